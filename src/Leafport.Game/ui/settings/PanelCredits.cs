/*
 * Lays out a fixed dialog of translated terms; its close button comes out of the Dialog call and
 * is wired to Dismiss afterwards.
 */
namespace Leafport.Game.Ui;

/// <summary>Who and what made the game.</summary>
public sealed class PanelCredits : Panel
{
    protected override Widget Build() =>
        Dialog("Settings/Credits", out var close,
            Stack(Rays(300), Icon("icons/leaf", 170)),
            Heading("Credits/Team"),
            Well(Strong("Credits/Tools"), Body("Credits/ToolList")).Spaced(6).Wide(860),
            Row(Icon("icons/heart", 48), Strong("Credits/Thanks")).Spaced(12))
        .InAccent(Accent.Teal).Set(_ => close.Clicked += Dismiss);
}
