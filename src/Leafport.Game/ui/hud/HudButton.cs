namespace Leafport.Game.Ui;

/// <summary>A tile of the HUD: a picture, its name underneath, and marks on its corners.</summary>
public class HudButton : SquashButton
{
    public const float Side = 120;

    /// <param name="name">Also the last step of its caption's term.</param>
    /// <param name="icon">The feature's picture.</param>
    public HudButton(string name, Sprite icon) : base(name)
    {
        Picture = Add(Icon(icon, 92).Straddling(Anchors.Center, 0, 11));
        // No wider than a tile and its gap, so that neighbours' captions never run together; a long one shrinks.
        CaptionLabel = Add(OverlaySmall($"Hud/{name}").Sized(Side + 12, 38).Straddling(Anchors.Bottom, 0, 10));
        this.On("kit/hud-tile").Sized(Side);
    }

    public Image Picture { get; }

    public Label CaptionLabel { get; }

    /// <summary>Adds a hidden "!" on the upper right corner.</summary>
    public Widget AddDot(Accent accent) =>
        Add(Badge(out var mark).On(new Sprite("kit/round-button").In(accent)).Named($"{accent}Dot").Hidden()
            .Set(_ => mark.Style = Theme.OverlaySmall.On(accent)));

    /// <summary>Adds a hidden small picture on a corner.</summary>
    public Image AddMark(Sprite icon, Vector2 corner)
    {
        var inward = (Anchors.Center - corner) * 20;
        return Add(Icon(icon, 54).Named(LastStep(icon.Path)).Straddling(corner, inward.X, inward.Y).Hidden());
    }

    /// <summary>Adds a hidden ring around the picture that shows a share of time.</summary>
    public Image AddProgressRing() =>
        Add(Icon(new Sprite("kit/ring").In(Accent.Green), 66).Named("Progress").Straddling(Anchors.TopLeft, 10, -10).Hidden()
            .Set(ring => ring.FillMode = FillMode.Clockwise));
}
