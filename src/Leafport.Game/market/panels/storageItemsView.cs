namespace Leafport.Game.Market;

/// <summary>One kind of goods with its count, or an empty place. Its owner decides what dragging and removing mean.</summary>
public sealed class storageItemsView : Button, IDraggable
{
    public const float CellWidth = 196;
    public const float CellHeight = 200;

    private const float PictureSize = 108;

    private readonly Image _picture;
    private readonly Image _labSeedIcon;
    private readonly Label _titleText;
    private readonly Label _countText;
    private readonly Label _countToAddText;
    private readonly Widget _notSoldView;
    private readonly Widget _countView;
    private readonly Widget _outline;
    private readonly Button _removeButton;

    public storageItemsView(int? shelfPlace = null) : base($"Place{shelfPlace}")
    {
        ShelfPlace = shelfPlace;
        this.On("kit/card").Sized(CellWidth, CellHeight).Holding(
            Frame(Accent.Green).Covering().Hidden().As(out _outline),
            Icon(size: PictureSize).At(Anchors.Top, 0, -12).As(out _picture),
            Icon(SettingsGui.LabBottle, 56).At(Anchors.Left, 12, -10).As(out _labSeedIcon),
            // A long name breaks onto a second line at the size of the others, inside the card's rim.
            Caption().Sized(CellWidth - 24, 70).At(Anchors.Bottom, 0, 10).As(out _titleText),
            Pill(OverlaySmall().As(out _countText)).Padded(14, 2).At(Anchors.TopRight, -6, -6).As(out _countView),
            Title().Straddling(Anchors.Center, 0, 16).As(out _countToAddText),
            // Across the grey picture, above the laboratory's mark: goods in stock that this shop cannot sell, not goods still to
            // be won. A long wording shrinks to stay inside the card's rim.
            Pill(OverlaySmall("Market/NotSoldHere").AtMost(CellWidth - 12)).Padded(8, 2).Scaled(0.9f).At(Anchors.Top, 0, -46).Hidden()
                .As(out _notSoldView),
            IconButton("icons/minus", Accent.Yellow, 64).Named("Remove").At(Anchors.TopLeft, -4, 4).Hidden().As(out _removeButton));
        _removeButton.IsRepeatable = true;
        _removeButton.OnClick(() => RemovePressed?.Invoke());
        Clicked += ShowTooltip;
    }

    public event Action? RemovePressed;

    /// <summary>Null in the warehouse's grid.</summary>
    public int? ShelfPlace { get; }

    /// <summary>Null for an empty place.</summary>
    public Goods? Goods { get; private set; }

    /// <summary>Takes over its drags; without one it cannot be dragged.</summary>
    public GoodsDrag? Drag { get; init; }

    public bool IsLocked { get; private set; }

    /// <summary>An empty place only takes drops.</summary>
    public override bool HasAction => Goods is not null && base.HasAction;

    public void Init(Goods? goods, int count)
    {
        Goods = goods;
        Name = ShelfPlace is null ? goods?.Name ?? "Empty" : Name;
        (_picture.Sprite, _picture.Alpha) =
            (goods?.Icon ?? (ShelfPlace is null ? null : new Sprite("icons/plus")), goods is null ? 0.25f : 1);
        (_labSeedIcon.IsActive, _countView.IsActive) = (goods?.IsLabSeed == true, goods is not null);
        _titleText.Term = ShelfPlace is null ? goods?.Title ?? default : goods?.ShortTitle ?? "Market/EmptyPlace";
        _countText.Text = ShelfPlace is null ? Number(count) : $"{count}/{goods?.Capacity}";
        Alpha = goods is null && ShelfPlace is null ? 0.35f : 1;
        SetLocked(false);
    }

    /// <summary>Greys goods that cannot be used here, and says so.</summary>
    public void SetLocked(bool isLocked) =>
        IsLocked = _picture.IsGreyscale = _labSeedIcon.IsGreyscale = _notSoldView.IsActive = isLocked;

    public void ChangeRemoveButtonView(bool isShown) => _removeButton.IsActive = isShown && Goods is not null;

    /// <summary>Lights a place that can take so many of the dragged goods, and shows the number while they are over it.</summary>
    public void TryShowProductionToAdd(int countToAdd, bool isHovered) =>
        (_outline.IsActive, _countToAddText.Text) = (countToAdd > 0, countToAdd > 0 && isHovered ? $"+{countToAdd}" : "");

    public bool AcceptsDrag(Vector2 movement) => Drag is not null && Goods is not null && !IsLocked && !_removeButton.IsActive;

    public void OnDragBegin(DragEvent drag) => Drag?.BeginDrag(this);

    public void OnDrag(DragEvent drag) => Drag?.MoveTo(drag.Position);

    public void OnDragEnd(DragEvent drag) => Drag?.EndDrag(drag.Position);

    private void ShowTooltip()
    {
        if (Goods is { } goods && TutorialController.AllowsFreePlay)
        {
            var type = goods.IsLabSeed ? TooltipTypes.TooltipLabSeed
                : goods.Strain is null ? TooltipTypes.TooltipProduction
                : TooltipTypes.TooltipWeed;
            GuiController.Current.Open(SettingsGui.PanelTooltipView).Init(ScreenPosition, type, goods.Seed, goods.ProductionType);
        }
    }
}
