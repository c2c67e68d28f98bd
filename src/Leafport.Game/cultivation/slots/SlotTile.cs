namespace Leafport.Game.Cultivation;

/// <summary>The look that item slots and staff places share: an empty well, or a framed picture with a name and a remove button.</summary>
public abstract class SlotTile : SquashButton
{
    public static readonly Vector2 TileSize = new(156, 164);

    private readonly Widget _emptyView;
    private readonly Image _placeholder;
    private readonly Widget _canFillView;

    protected SlotTile(string name) : base(name)
    {
        this.Sized(TileSize.X, TileSize.Y).Holding(
            Stack(Icon(size: 92).Set(icon => (icon.Alpha, icon.IsGreyscale) = (0.4f, true)).As(out _placeholder),
                Icon("icons/plus", 52).At(Anchors.BottomRight, -14, 14)).Covering().As(out _emptyView),
            Stack().Covering(new Insets(12, 12, 12, 18)).As(out var filledView),
            OverlaySmall().On("kit/price-plate").Padded(6, 0).Sized(TileSize.X - 8, 34).At(Anchors.Bottom, 0, 4).As(out var nameText),
            IconButton("kit/cross", Accent.Red, 54).Named("Remove").Straddling(Anchors.TopRight, -12, -12).As(out var removeButton),
            Badge(out _).As(out _canFillView));
        (FilledView, NameText, RemoveButton) = (filledView, nameText, removeButton);
    }

    public bool IsEmpty => _emptyView.IsActive;

    /// <summary>Whether a press on the filled tile has anything to do; its remove button does the rest.</summary>
    public Func<bool> IsFilledPressable { get; set; } = () => true;

    public override bool HasAction => base.HasAction && (IsEmpty || IsFilledPressable());

    protected static GameController Game => GameController.Current;

    protected static GuiController Gui => GuiController.Current;

    protected Widget FilledView { get; }

    protected Label NameText { get; }

    protected Button RemoveButton { get; }

    /// <param name="placeholder">A faint picture of what belongs here.</param>
    /// <param name="canFill">Whether the player has something to put in.</param>
    protected void ShowEmpty(Sprite placeholder, bool canFill)
    {
        (Background, _placeholder.Sprite, _emptyView.IsActive, _canFillView.IsActive) = ("kit/well", placeholder, true, canFill);
        FilledView.IsActive = NameText.IsActive = RemoveButton.IsActive = false;
    }

    protected void ShowFilled(Accent accent, string name)
    {
        (Background, NameText.Text, _emptyView.IsActive, _canFillView.IsActive) = (FrameSprite(accent), name, false, false);
        FilledView.IsActive = NameText.IsActive = RemoveButton.IsActive = true;
    }
}
