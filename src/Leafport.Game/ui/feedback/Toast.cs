namespace Leafport.Game.Ui;

/// <summary>One sentence that pops up in the middle of the screen and fades by itself.</summary>
public sealed class Toast : Widget
{
    private const float ReadingSeconds = 2.2f;
    private const float FadeSeconds = 0.35f;
    private const float Lift = 150;
    private const float Gap = 16;

    public Toast(string text, Sprite? background) : base(nameof(Toast))
    {
        // Above panels that open while it shows.
        (Layer, IgnoresInput) = (GuiController.FeedbackLayer, true);
        Add(Overlay().Showing(text).Wrapping());
        this.On(background ?? "kit/toast").Padded(new Insets(64, 26, 64, 36)).AtLeast(520).AtMost(1300).Straddling(Anchors.Center, 0, Lift);
    }

    /// <summary>
    /// Moves below the amounts rising from sales and harvests that it would cover, or above them when there is no room below,
    /// so that the player reads both.
    /// </summary>
    public void KeepClearOf(IReadOnlyList<Rect> bands)
    {
        var shown = ScreenBounds;
        if (shown.Height <= 0 || UniformScale <= 0)
        {
            return;
        }

        // It is still growing in: weigh it at its full size.
        var whole = Rect.Around(shown.Center, shown.Size / UniformScale);
        var hit = bands.Where(whole.Overlaps).ToList();
        if (hit.Count == 0)
        {
            return;
        }

        var perUnit = whole.Height / Size.Y;
        var gap = Gap * perUnit;
        var down = hit.Min(band => band.Bottom) - gap - whole.Top;
        var up = hit.Max(band => band.Top) + gap - whole.Bottom;
        var shift = whole.Bottom + down >= World.Current.Screen.Bounds.Bottom + gap ? down : up;
        this.Straddling(Anchors.Center, 0, Lift + shift / perUnit);
    }

    protected override void OnCreated()
    {
        this.Scaled(0.6f).TweenScale(1, 0.25f).SetEase(Ease.OutBack);
        this.TweenAlpha(0, FadeSeconds).SetDelay(ReadingSeconds).OnComplete(Destroy);
    }
}
