/*
 * Moves a label up 110 units from its starting point and destroys it on arrival; StartAt sets this
 * going.
 */
namespace Leafport.Game.Ui;

/// <summary>A short note that rises from where something happened.</summary>
public sealed class PopUpText : Label
{
    private const float Rise = 110;
    private const float LifeSeconds = 1.4f;

    public PopUpText(string text) : base(Theme.Overlay) =>
        (Text, IsFloating, IgnoresInput, Layer) = (text, true, true, GuiController.FeedbackLayer);

    public void StartAt(Vector2 screenPoint)
    {
        ScreenPosition = screenPoint;
        this.TweenScreenPosition(screenPoint + new Vector2(0, Rise), LifeSeconds).OnComplete(Destroy);
        // Waits about 0.93 s, then fades over 0.47 s, so both tweens end together at 1.4 s.
        this.TweenAlpha(0, LifeSeconds / 3).SetDelay(LifeSeconds * 2 / 3);
    }
}
