namespace Leafport.Game.Ui;

/// <summary>The words that screens are written in; see docs/screens.md. Null children are left out.</summary>
public static partial class Kit
{
    public static Flow Row(params IEnumerable<Node?> children) => new Flow(Axes.X) { Gap = Theme.Gap }.Holding(children);

    public static Flow Column(params IEnumerable<Node?> children) => new Flow(Axes.Y) { Gap = Theme.Gap }.Holding(children);

    /// <summary>Children on top of each other, the first at the back.</summary>
    public static Widget Stack(params IEnumerable<Node?> children) => new Widget().Holding(children);

    public static Grid Grid(int columns, params IEnumerable<Node?> children) => new Grid(columns) { Gap = Theme.Gap }.Holding(children);

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static Widget Spacer() => new Widget().Growing();

    /// <summary>
    /// Makes the texts of cards that stand side by side as tall as the tallest of them, so that a description a line longer than
    /// its neighbours' does not put its card's pictures and buttons out of line with theirs. Call it again when one changes.
    /// </summary>
    public static void LineUp(IEnumerable<Widget> texts)
    {
        var all = texts.ToList();
        all.ForEach(text => text.MinSize = default);
        var tallest = all.Count == 0 ? 0 : all.Max(text => text.NaturalSize.Y - text.Margin.Total.Y);
        all.ForEach(text => text.MinSize = new Vector2(0, tallest));
    }

    /// <summary>A raised, light column: one entry among several.</summary>
    public static Flow Card(params IEnumerable<Node?> children) => Column(children).AsCard();

    /// <summary>A sunken column that groups things.</summary>
    public static Flow Well(params IEnumerable<Node?> children) => Column(children).On("kit/well").Padded(24);

    /// <summary>A dark capsule for overlay text.</summary>
    public static Flow Pill(params IEnumerable<Node?> children) => Row(children).Spaced(8).On("kit/pill").Padded(22, 6);

    /// <summary>A coloured frame around a picture: rarities, rewards, slots. Recolour it with <see cref="FrameSprite"/>.</summary>
    public static Widget Frame(Accent accent, params IEnumerable<Node?> children) => Stack(children).On(FrameSprite(accent)).Padded(18);

    public static Sprite FrameSprite(Accent accent) => new Sprite("kit/frame").In(accent);

    /// <summary>A speech bubble whose tail points down.</summary>
    public static Flow Bubble(params IEnumerable<Node?> children) =>
        Column(children).On("kit/bubble").Padded(28, 24).Holding(new Image("kit/bubble-tail").Straddling(Anchors.Bottom, 0, -3));

    /// <summary>A speech bubble whose tail points up, for words under the picture of whoever says them.</summary>
    public static Flow BubbleBelow(params IEnumerable<Node?> children) =>
        Column(children).On("kit/bubble").Padded(28, 24)
            .Holding(new Image("kit/bubble-tail") { Rotation = 180 }.Straddling(Anchors.Top, 0, 3));

    /// <summary>A speech bubble whose tail points left, for words beside the picture of whoever says them.</summary>
    public static Flow BubbleBeside(params IEnumerable<Node?> children) =>
        Column(children).On("kit/bubble").Padded(28, 24)
            .Holding(new Image("kit/bubble-tail-side").Straddling(Anchors.Left, -3, 0));

    /// <summary>A vertical list in a well. Give it a size; fill <paramref name="items"/>.</summary>
    public static ScrollView ScrollList(out Flow items) => Scrolling(Axes.Y, Column().Spaced(14).Justified(0).As(out items));

    public static ScrollView ScrollRow(out Flow items) => Scrolling(Axes.X, Row().Spaced(14).Justified(0).As(out items));

    public static ScrollView ScrollGrid(int columns, out Grid items) =>
        Scrolling(Axes.Y, Grid(columns).Set(grid => grid.Gap = 14).As(out items));

    public static Image Icon(Sprite? sprite = null, float size = 64) => new Image(sprite).Sized(size);

    /// <summary>The picture of a currency or a stat.</summary>
    public static Sprite IconOf(Enum currencyOrStat) => $"icons/{currencyOrStat}";

    /// <summary>Slowly turning sunbeams to put behind a prize.</summary>
    public static Image Rays(float size) => Icon("kit/rays", size).Straddling(Anchors.Center)
        .Set(rays => rays.TweenRotation(-360, 24).SetEase(Ease.Linear).SetLoops(Tween.Forever, yoyo: false));

    /// <summary>A large picture with a few sentences beside it: the body of a plain message.</summary>
    public static Flow Notice(Sprite picture, Term text) => Row(Icon(picture, 200), Body(text).LeftAligned().AtMost(600)).Spaced(32);

    /// <summary>An icon with a figure beside it.</summary>
    public static Flow Stat(Sprite? icon, out Label value, float iconSize = 52) =>
        Row(Icon(icon, iconSize), Strong().As(out value)).Spaced(8);

    /// <summary>An icon with a figure beside it on a dark pill, in white: what the player holds, over a card or a picture.</summary>
    public static Flow StatPill(Sprite? icon, out Label value, float iconSize = 52) =>
        Pill(Icon(icon, iconSize), Overlay().As(out value));

    /// <summary>A row of stars of which the first are lit.</summary>
    public static Flow Stars(int lit, int total, float size = 52) =>
        Row(Enumerable.Range(0, total).Select(index => Icon(index < lit ? "icons/star" : "icons/star-empty", size))).Spaced(2);

    /// <summary>The red dot with a count or "!" on the corner of a button.</summary>
    public static Widget Badge(out Label text) => Stack(Text(Theme.OverlaySmall.On(Accent.Red)).Showing("!").As(out text))
        .On(new Sprite("kit/round-button").In(Accent.Red)).Sized(50).Padded(new Insets(8, 4, 8, 8)).Straddling(Anchors.TopRight, -10, -10);

    public static ProgressBar Bar(Accent accent = Accent.Green, float width = 400, float height = 44) =>
        new ProgressBar(accent).Sized(width, height);

    public static Slider Slider(float width) => new Slider(
            new Image(new Sprite("kit/bar-fill").In(Accent.Green)) { KeepsAspect = false }.Covering(4),
            Icon(new Sprite("kit/round-button").In(Accent.Yellow)))
        .On("kit/bar-track").Sized(width, 44);

    public static TextInput TextField(float width) => new TextInput(Theme.Body).On("kit/well").Sized(width, 76).Padded(24, 0);

    /// <summary>Wraps interface for the map, so that 100 reference units make one map unit before <paramref name="scale"/>.</summary>
    public static Widget OnMap(Widget content, float scale = 1) => Stack(content).Scaled(scale / SpriteNode.ArtUnitsPerMapUnit);

    public static T AsCard<T>(this T widget) where T : Widget => widget.On("kit/card").Padded(new Insets(24, 18, 24, 26));

    public static T Spaced<T>(this T flow, float gap) where T : Flow => flow.Set(each => each.Gap = gap);

    /// <summary>Gathers the children at the start (0), middle (0.5) or end (1).</summary>
    public static T Justified<T>(this T flow, float justify) where T : Flow => flow.Set(each => each.Justify = justify);

    /// <summary>A well that scrolls <paramref name="content"/> along one axis.</summary>
    public static ScrollView Scrolling(Axes axis, Widget content) =>
        new ScrollView(axis, content.Padded(20)) { BarColor = Theme.Muted.WithAlpha(0.5f) }.On("kit/well");
}
