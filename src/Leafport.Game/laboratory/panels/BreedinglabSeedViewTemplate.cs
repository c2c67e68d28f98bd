namespace Leafport.Game.Laboratory;

/// <summary>
/// One strain on the breeding panel's shelf, with the lab seeds of it that are held: dragged onto a holder, it goes into the
/// breeding. In the strain catalogue the same tile shows the strain's card.
/// </summary>
public sealed class BreedinglabSeedViewTemplate : Button, IDraggable
{
    private const float OutlineWidth = 7;

    // A press shows the outline at once and the strain's tooltip a moment later, unless a drag has begun by then.
    private const float TooltipDelay = 0.1f;

    private readonly PanelLaboratoryBreeding? _panel;
    private readonly Image _hex = Icon(size: 150);
    private readonly Image _seedIconImage = Icon(size: 96);
    private readonly Widget _countHolder;
    private readonly Label _countText = OverlaySmall();
    private readonly Image _questionMark = Icon("icons/question", 52);
    private readonly Image _flaskIcon = Icon("icons/Currency06", 44);
    private readonly CarriedPicture _carried = new();
    private int _count;

    public BreedinglabSeedViewTemplate(SeedType seedType, PanelLaboratoryBreeding? panel) : base(seedType.ToString())
    {
        (SeedType, _panel) = (seedType, panel);
        this.Sized(160).Holding(
            _hex.Straddling(Anchors.Center),
            _seedIconImage.Straddling(Anchors.Center),
            _questionMark.Straddling(Anchors.Center, 0, -34),
            _flaskIcon.Straddling(Anchors.BottomLeft, 10, 10),
            _countHolder = Pill(_countText).Padded(14, 2).Straddling(Anchors.TopRight, -8, -8));
        Clicked += ShowDelayedTooltip;
        _hex.OutlineColor = Theme.Gold;
    }

    public SeedType SeedType { get; }

    public bool IsLocked => _count < 1;

    /// <summary>Shows how many are held; none greys it and keeps it from being dragged.</summary>
    public void Init(int count)
    {
        _count = count;
        var weeds = SettingsWeedsAndSeeds.Current;
        var isUnlocked = weeds.IsSeedUnlocked(SeedType);
        var strain = weeds[SeedType];
        _seedIconImage.Sprite = strain.SeedIcon;
        _hex.Sprite = weeds.AllStrainColorsArray.Find(family => family.StrainType == strain.WeedStrain)?.HexBgSprite;
        _flaskIcon.IsActive = isUnlocked;
        // A strain still to be found shows as a shadow of its seed, asked after at its foot.
        _questionMark.IsActive = !isUnlocked && count < 1;
        _seedIconImage.Tint = _questionMark.IsActive ? Theme.Dimmer.WithAlpha(0.4f) : Color.White;
        _hex.IsGreyscale = _seedIconImage.IsGreyscale = count < 1;
        _countHolder.IsActive = count > 0;
        _countText.Text = $"x{count}";
    }

    public bool AcceptsDrag(Vector2 movement) => _panel is not null && !IsLocked && _panel.IsAcceptingSeeds;

    /// <summary>Marks the tile the tooltip speaks of.</summary>
    public void ChangeOutlineView(bool newState) => _hex.OutlineWidth = newState ? OutlineWidth : 0;

    public void OnDragBegin(DragEvent drag)
    {
        CloseTooltip();
        const float Size = CarriedPicture.Size;
        _carried.Lift(_panel!, Stack(Icon(_hex.Sprite, Size), Icon(_seedIconImage.Sprite, Size * 0.64f).Straddling(Anchors.Center)).Sized(Size),
            drag.Position, _seedIconImage);
        _panel?.SetStatePossibleSeedToAdd(true);
    }

    public void OnDrag(DragEvent drag) => _carried.Follow(drag.Position);

    public void OnDragEnd(DragEvent drag)
    {
        _carried.Drop();
        PlaySound(audio => audio.ProductionStartClip);
        _panel?.SetStatePossibleSeedToAdd(false);
        _panel?.DropSeed(SeedType, drag.Position);
        ChangeOutlineView(false);
    }

    /// <summary>A tile with seeds names its strain; one with nothing to drag, or a catalogue's, shows the strain's card.</summary>
    private void ShowDelayedTooltip()
    {
        if (_panel is null || IsLocked)
        {
            PanelLaboratoryBreeding.ShowInCatalogue(SeedType);
            return;
        }

        CloseTooltip();
        _panel.ClearOutlines();
        ChangeOutlineView(true);
        After(TooltipDelay, ShowTooltip, nameof(ShowTooltip));
    }

    private void ShowTooltip() => GuiController.Current.Open(SettingsGui.PanelTooltipView)
        .Init(ScreenPosition, TooltipTypes.TooltipSimple, SeedType);

    private void CloseTooltip()
    {
        CancelTimer(nameof(ShowTooltip));
        GuiController.Current.ClosePanel(SettingsGui.PanelTooltipView);
    }
}
