namespace Leafport.Game.Ui;

/// <summary>The cream card with its title ribbon and close button, over a dimmed screen that closes it too.</summary>
public sealed class DialogFrame : Widget
{
    // Far larger than the screen, so that it still covers it while the panel shrinks or springs.
    private const float BackdropOverhang = -2000;

    // A card along the bottom keeps its whole edge and last row on screen, clear of the window's border.
    private const float DrawerGap = 12;

    // A card at the side starts below the money and the level, which the player watches while choosing.
    private const float HudTopRow = 132;

    // How far down the screen the money, the buds and the level with its portrait reach, less the clear rim that a
    // card may touch: a card's ribbon stays below it.
    private const float CountersDepth = 140;

    // What stands out over a card's top keeps this far below the screen's top edge, even where it covers the counters.
    private const float ScreenEdgeGap = 12;

    // A centred card that is too tall to start below them is drawn this much smaller at the least, to make room.
    private const float LeastScale = 0.85f;

    // The ribbon reaches this far above the card's top edge: half its height, less how far down it is set.
    private const float RibbonReach = RibbonHeight / 2 - RibbonDrop;
    private const float RibbonHeight = 128;
    private const float RibbonDrop = 22;

    // The ribbon's width for a short title, and how far in from its ends the title keeps, clear of the folds.
    private const float RibbonWidth = 700;
    private const float TitleInset = 84;

    // A ribbon wider than its least stops this far in from each side of the card, clear of the close button on its corner.
    private const float RibbonSideRoom = 90;

    // The cream kept beside the content of a narrow card, less than a dialog's so that two item tiles fit side by side.
    private const float NarrowSidePadding = 36;

    // A narrow card's ribbon is as wide as the card, its folds drawn narrower with it: its title keeps clear of the left fold,
    // and on the right of the close button, which stands over that end of the ribbon.
    private const float NarrowTitleInsetLeft = 48;
    private const float NarrowTitleInsetRight = 86;

    // A button of the HUD that the close button merely touches would read as stuck under it: it reaches this much further.
    private const float CloseButtonReach = 20;

    // Light enough that the panel beneath still reads, dark enough that this one reads as on top of it.
    private const float ShadeAlpha = 0.4f;


    // How far the card's picture keeps its solid edge inside its area: beyond lie its shadows, which may fall on the HUD.
    private static readonly Vector2 CardInsetBottomLeft = new(12, 13.5f);
    private static readonly Vector2 CardInsetTopRight = new(12, 5.5f);

    private readonly Widget _ribbon;
    private readonly Widget _shade;
    private readonly Widget _overCardShade;
    private bool _isDrawer;
    private bool _isNarrow;

    public DialogFrame(Term title, IEnumerable<Node?> content) : base(nameof(Widget))
    {
        Stretch = Axes.Both;
        CloseButton = IconButton("kit/cross", Accent.Red, 88).Named("Close").Straddling(Anchors.TopRight, -34, -32);
        Backdrop = Add(new Button(nameof(Backdrop)) { BackgroundColor = Theme.Dimmer }.Covering(BackdropOverhang));
        _overCardShade = Add(Panel.OverCardShade());
        _shade = Add(new Widget { BackgroundColor = Theme.Dimmer.WithAlpha(ShadeAlpha), IsActive = false }.Covering(BackdropOverhang));
        Backdrop.Clicked += () => (CloseButton is { IsActive: true, IsInteractable: true } ? CloseButton : null)?.Click();
        TitleLabel = Title(title).Set(label => label.KeepsToOneLine = true).Covering(new Insets(TitleInset, 8, TitleInset, 28));
        _ribbon = Stack(TitleLabel).Sized(RibbonWidth, RibbonHeight).Straddling(Anchors.Top, 0, -RibbonDrop);
        Card = Add(Column(content).Spaced(24).On("kit/dialog").Blocking().Padded(new Insets(60, 104, 60, 66)).AtLeast(880).AtMost(1840)
            .Margined(new Insets(0, 36, 0, 0)).Holding(_ribbon, CloseButton));
        InAccent(Accent.Green);
    }

    public Button Backdrop { get; }

    /// <summary>The column that holds the content; at most 1720x860 of content fits on every screen.</summary>
    public Flow Card { get; }

    public Label TitleLabel { get; }

    public Button CloseButton { get; }

    /// <summary>The title's ribbon, which stands out over the card's top edge.</summary>
    public Widget Ribbon => _ribbon;

    /// <summary>
    /// Adds where the card, its ribbon and its close button, which stand out over its edges, lie on the screen; nothing while
    /// the card has stepped aside for another, as its bounds then are where it last stood.
    /// </summary>
    public void AddAreas(List<Rect> areas)
    {
        if (!Card.IsActiveInHierarchy)
        {
            return;
        }

        var card = Card.ScreenBounds;
        areas.Add(Rect.Between(card.Min + CardInsetBottomLeft, card.Max - CardInsetTopRight));
        if (_ribbon.IsActiveInHierarchy)
        {
            areas.Add(_ribbon.ScreenBounds);
        }

        if (CloseButton.IsActiveInHierarchy && CloseButton.ScreenBounds is var close && Card.Size.X > 0)
        {
            areas.Add(close.Inflated(CloseButtonReach * card.Width / Card.Size.X));
        }
    }

    public DialogFrame InAccent(Accent accent)
    {
        (_ribbon.Background, TitleLabel.Style) = (new Sprite("kit/ribbon").In(accent), Theme.Title.On(accent));
        return this;
    }

    /// <summary>Leaves the town visible and usable, and puts the card at that side of the screen.</summary>
    public DialogFrame Docked(Vector2 side)
    {
        (Backdrop.IsActive, _isDrawer) = (false, side.Y == Anchors.Bottom.Y);
        Card.Aligned(side).Margined(new Insets(16, _isDrawer ? 56 : HudTopRow, 16, _isDrawer ? DrawerGap : 8));
        return this;
    }

    /// <summary>Darkens the dimming of a dialog opened over another card, so that the other card's buttons fall back behind it.</summary>
    public void ShadeOverCard(bool isOverCard) => _overCardShade.IsActive = isOverCard && Backdrop.IsActive;

    public bool IsShadedOverCard => _overCardShade.IsActive;

    /// <summary>Shades what lies beneath a docked card, still letting it be pressed, while the card works for another panel.</summary>
    public void ShadeBeneath(bool isShaded) => _shade.IsActive = isShaded;

    /// <summary>Docks the card at the side of the screen that <paramref name="place"/> is not on, so that the place stays in view.</summary>
    public DialogFrame DockedAwayFrom(Widget place, Widget screen) =>
        Docked(place.ScreenBounds.Center.X > screen.ScreenBounds.Center.X ? Anchors.Left : Anchors.Right);

    /// <summary>
    /// Lays the card out, then moves it down until its ribbon clears the counters along the top of the screen, as far
    /// as the room below allows; a card too tall for that is drawn smaller, down to <see cref="LeastScale"/>, and what
    /// it still covers of the counters gives way to it. A drawer along the bottom stays where it is.
    /// </summary>
    protected override void ArrangeContent(Rect area)
    {
        (Card.UniformScale, Card.AnchoredPosition) = (1, default);
        base.ArrangeContent(area);
        if (RibbonWidthForTitle() is var width && width != _ribbon.Width)
        {
            _ribbon.Width = width;
            base.ArrangeContent(area);
        }

        if (_isDrawer)
        {
            return;
        }

        var half = Card.Size.Y / 2;
        var (scale, down) = ClearOfCounters(area, Card.LocalPosition.Y, half + RibbonReach, half, LeastScale);
        (Card.UniformScale, Card.AnchoredPosition) = (scale, new Vector2(0, -down));
    }

    /// <summary>
    /// A long title, as a building's name with the verb of its upgrade, gets a longer ribbon rather than shrinking on the
    /// short one, as far as the card is wide; only beyond that does it shrink.
    /// </summary>
    private float RibbonWidthForTitle()
    {
        if (_isNarrow)
        {
            return MathF.Ceiling(Card.Size.X);
        }

        var title = TitleLabel.ShownScale > 0 ? TitleLabel.TextBounds.Width / TitleLabel.ShownScale : 0;
        var widest = Math.Max(RibbonWidth, Card.Size.X - 2 * RibbonSideRoom);
        return MathF.Ceiling(Math.Clamp(title + 2 * TitleInset + 8, RibbonWidth, widest));
    }

    /// <summary>
    /// How much smaller, down to <paramref name="leastScale"/>, and how far down a card in the middle of
    /// <paramref name="screen"/> goes for its top to clear the counters, keeping its bottom on the screen; a card too tall
    /// even so goes smaller still, for its top to stay on the screen.
    /// </summary>
    /// <param name="centre">The height of the card's centre, about which it is scaled.</param>
    /// <param name="reach">How far above the centre the card and what stands out over its top reach.</param>
    /// <param name="depth">How far below the centre the card reaches.</param>
    public static (float Scale, float Down) ClearOfCounters(Rect screen, float centre, float reach, float depth, float leastScale)
    {
        var (highest, lowest) = (screen.Top - CountersDepth, screen.Bottom + DrawerGap);
        // Below the least scale it would cover the counters; it goes smaller still only to keep whole on the screen.
        var scale = Math.Min(Math.Clamp((highest - lowest) / (reach + depth), leastScale, 1), (screen.Top - ScreenEdgeGap - lowest) / (reach + depth));
        var down = Math.Min(Math.Max(centre + scale * reach - highest, 0), centre - scale * depth - lowest);
        return (scale, Math.Max(down, 0));
    }

    /// <summary>
    /// Lays the card out as narrow as its content, with its ribbon as wide as the card, for a card that stands beside what it
    /// is about where a dialog's width would hide it.
    /// </summary>
    public DialogFrame Narrow()
    {
        _isNarrow = true;
        Card.MinSize = Vector2.Zero;
        Card.Padding = Card.Padding with { Left = NarrowSidePadding, Right = NarrowSidePadding };
        TitleLabel.Margined(new Insets(NarrowTitleInsetLeft, 8, NarrowTitleInsetRight, 28));
        return this;
    }

    /// <summary>For a dialog that the player must answer.</summary>
    public DialogFrame WithoutClose()
    {
        CloseButton.IsActive = false;
        return this;
    }
}
