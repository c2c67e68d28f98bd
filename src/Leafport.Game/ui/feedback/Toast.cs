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
        var perUnit = whole.Height / Size.Y;
        var gap = Gap * perUnit;
        var place = Past(whole, bands, gap, isDown: true);
        if (place.Bottom < World.Current.Screen.Bounds.Bottom + gap)
        {
            place = Past(whole, bands, gap, isDown: false);
        }

        var shift = place.Bottom - whole.Bottom;
        if (shift == 0)
        {
            return;
        }

        this.Straddling(Anchors.Center, 0, Lift + shift / perUnit);
    }

    // Steps down (or up) past each band in the way, until none is.
    private static Rect Past(Rect place, IReadOnlyList<Rect> bands, float gap, bool isDown)
    {
        for (var step = 0; step <= bands.Count && bands.Where(place.Overlaps).ToList() is { Count: > 0 } hit; step++)
        {
            place = place with { Bottom = isDown ? hit.Min(band => band.Bottom) - gap - place.Height : hit.Max(band => band.Top) + gap };
        }

        return place;
    }

    protected override void OnCreated()
    {
        this.Scaled(0.6f).TweenScale(1, 0.25f).SetEase(Ease.OutBack);
        this.TweenAlpha(0, FadeSeconds).SetDelay(ReadingSeconds).OnComplete(Destroy);
    }
}
