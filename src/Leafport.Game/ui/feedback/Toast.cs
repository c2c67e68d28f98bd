namespace Leafport.Game.Ui;

/// <summary>One sentence that pops up in the middle of the screen and fades by itself.</summary>
public sealed class Toast : Widget
{
    private const float ReadingSeconds = 2.2f;
    private const float FadeSeconds = 0.35f;

    public Toast(string text, Sprite? background) : base(nameof(Toast))
    {
        // Above panels that open while it shows.
        (Layer, IgnoresInput) = (GuiController.FeedbackLayer, true);
        Add(Overlay().Showing(text).Wrapping());
        this.On(background ?? "kit/toast").Padded(new Insets(64, 26, 64, 36)).AtLeast(520).AtMost(1300).Straddling(Anchors.Center, 0, 150);
    }

    protected override void OnCreated()
    {
        this.Scaled(0.6f).TweenScale(1, 0.25f).SetEase(Ease.OutBack);
        this.TweenAlpha(0, FadeSeconds).SetDelay(ReadingSeconds).OnComplete(Destroy);
    }
}
