namespace Leafport.Game.Core;

/// <summary>Covers the game while the save is being sent.</summary>
public sealed class PanelSaving : Panel
{
    protected override Widget Build() =>
        Dimmed(out _, Icon("loading/saving", 260).Set(icon => icon.TweenScale(1.08f, 0.5f).SetLoops(Tween.Forever)), Title("Saving/Title"));
}
