namespace Leafport.Game.Ui;

/// <summary>A tile of the HUD: a picture, its name underneath, and marks on its corners.</summary>
public class HudButton : SquashButton
{
    public const float Side = 120;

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
