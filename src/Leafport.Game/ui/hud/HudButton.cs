namespace Leafport.Game.Ui;

/// <summary>A tile of the HUD: a picture, its name underneath, and marks on its corners.</summary>
public class HudButton : SquashButton
{
    public const float Side = 120;

    private const float WhySeconds = 2.5f;
    private static readonly Vector2 WhySize = new(380, 110);

    private Image? _lock;
    private Widget? _why;

    /// <summary>How far below the top edge the marks on the upper corners sit, so that they leave the caption above alone.</summary>
    private const float MarkDrop = 18;

    /// <param name="name">Also the last step of its caption's term.</param>
    /// <param name="icon">The feature's picture.</param>
    public HudButton(string name, Sprite icon) : base(name)
    {
        Picture = Add(Icon(icon, 92).Straddling(Anchors.Center, 0, 11));
        // No wider than a tile and its gap, so that neighbours' captions never run together; a long one shrinks. It sits
        // low on the tile but hardly below it, so that it stays clear of the marks on the corners of the tile beneath.
        CaptionLabel = Add(OverlaySmall($"Hud/{name}").Sized(Side + 12, 38).Straddling(Anchors.Bottom, 0, 14));
        this.On("kit/hud-tile").Sized(Side);
    }

    public Image Picture { get; }

    public Label CaptionLabel { get; }

    public bool IsLocked => _lock is { IsActive: true };

    /// <summary>
    /// Greys the whole tile, puts a padlock on its corner and writes under it the level that opens it, so that it reads as
    /// shut at a glance; null opens it again.
    /// </summary>
    public void ShowLocked(int? level)
    {
        IsGreyscale = level is not null;
        (_lock ??= AddMark("icons/lock", Anchors.TopRight)).IsActive = level is not null;
        CaptionLabel.Text = level is { } shut ? new Term("Hud/Locked").With(shut) : new Term($"Hud/{Name}").Text;
    }

    /// <summary>Says beside the tile, for a moment, at which level it opens: where the player looks, not in the middle of the screen.</summary>
    public void SayWhyLocked(int level)
    {
        PlaySound(audio => audio.NegativeActionClip);
        this.PunchScale(0.12f, 0.25f);
        _why?.Destroy();
        var canvas = GuiController.Current.CanvasOverlay;
        var (tile, screen) = (ScreenBounds, canvas.ScreenBounds);
        var perUnit = tile.Height / Side;
        var isAbove = tile.Center.Y < screen.Center.Y;
        Widget bubble = Stack(Caption().Showing(new Term("Hud/Locked/Why").With(level)).Sized(WhySize.X - 40, WhySize.Y - 30))
            .On("kit/bubble").Sized(WhySize.X, WhySize.Y).Named("WhyLocked").Straddling(Anchors.Center)
            .Holding(new Image("kit/bubble-tail").Rotated(isAbove ? 0 : 180).Straddling(isAbove ? Anchors.Bottom : Anchors.Top, 0, isAbove ? -3 : 3));
        _why = canvas.Add(bubble);
        // Over the tile, or under it for one near the top; drawn in from an edge that would cut it.
        var reach = ((WhySize.X / 2) + 12) * perUnit;
        var x = Math.Clamp(tile.Center.X, screen.Left + reach, screen.Right - reach);
        var lift = ((Side + WhySize.Y) / 2 + 16) * perUnit * (isAbove ? 1 : -1);
        bubble.ScreenPosition = new Vector2(x, tile.Center.Y + lift);
        bubble.Destroy(WhySeconds);
    }

    /// <summary>Adds a hidden "!" on the upper right corner, peeking out no further than the gap to the tile above.</summary>
    public Widget AddDot(Accent accent) =>
        Add(Badge(out var mark).On(new Sprite("kit/round-button").In(accent)).Named($"{accent}Dot").Hidden()
            .Straddling(Anchors.TopRight, -8, -MarkDrop)
            .Set(_ => mark.Style = Theme.OverlaySmall.On(accent)));

    /// <summary>Adds a hidden round badge where the "!" would be, holding a small picture: news told by a picture rather than a "!".</summary>
    public Image AddPictureBadge(out Widget disc)
    {
        var picture = Icon(size: 36).Straddling(Anchors.Center, 0, 2);
        disc = Add(Stack(picture).On(new Sprite("kit/round-button").In(Accent.Green)).Sized(54).Named("Badge").Hidden()
            .Straddling(Anchors.TopRight, -8, -MarkDrop));
        return picture;
    }

    /// <summary>Adds a hidden small picture on a corner, peeking out as little as the "!".</summary>
    public Image AddMark(Sprite icon, Vector2 corner)
    {
        var inward = (Anchors.Center - corner) * new Vector2(20, 2 * MarkDrop);
        return Add(Icon(icon, 54).Named(LastStep(icon.Path)).Straddling(corner, inward.X, inward.Y).Hidden());
    }

    /// <summary>Adds a hidden ring around the picture that shows a share of time.</summary>
    public Image AddProgressRing() =>
        Add(Icon(new Sprite("kit/ring").In(Accent.Green), 66).Named("Progress").Straddling(Anchors.TopLeft, 10, -10).Hidden()
            .Set(ring => ring.FillMode = FillMode.Clockwise));
}
