/*
 * Throws a single burst of 40 star and leaf particles from a screen point onto the GUI's overlay
 * canvas, then puts the emitter on the feedback layer. It needs a current GuiController.
 */
namespace Leafport.Game.Ui;

/// <summary>A shower of coloured stars over the screen.</summary>
public static class Confetti
{
    private const int Count = 40;

    private static readonly ParticleStyle Style = new("icons/star", "icons/star?main=pink", "icons/star?main=sky", "icons/leaf")
    {
        Life = (0.9f, 1.6f),
        Speed = (500, 1300),
        Size = (26, 54),
        Spin = 300,
        Growth = 0.4f,
        Gravity = new Vector2(0, -900),
        Drag = 0.85f,
    };

    public static void Burst(Vector2 screenPoint) =>
        ParticleEmitter.Burst(GuiController.Current.CanvasOverlay, Style, Count, screenPoint).Layer = GuiController.FeedbackLayer;
}
