namespace Leafport.Game.Ui;

/// <summary>One sentence that pops up in the middle of the screen and fades by itself.</summary>
public sealed class Toast : Widget
{
    private const float ReadingSeconds = 2.2f;
    private const float FadeSeconds = 0.35f;
    private const float Lift = 150;
    private const float Gap = 16;

    // What lying over a group of the HUD weighs, against the pixels moved: more than any move on the screen.
    private const float OverHud = 100_000;

    // What hiding a word of the panel it speaks of weighs: more than any move, less than the HUD.
    private const float OverWord = 10_000;

    private float _lift = Lift;
    private float _shift;

    public Toast(string text, Sprite? background) : base(nameof(Toast))
    {
        // Above panels that open while it shows.
        (Layer, IgnoresInput) = (GuiController.FeedbackLayer, true);
        Add(Overlay().Showing(text).Wrapping());
        this.On(background ?? "kit/toast").Padded(new Insets(64, 26, 64, 36)).AtLeast(520).AtMost(1300).Straddling(Anchors.Center, 0, Lift);
    }

    /// <summary>
    /// Moves off the amounts rising from sales and harvests and off the notice card, as little as it can: below the amounts, as
    /// they rise, or above them only when there is no room below; on the card's side towards the middle. It moves from where it
    /// stands, so that it can be asked again when more is on screen. The HUD's groups and the open panels' tabs are kept clear of too where a place allows
    /// it; where none does, the amounts and the card come first. A toast about a part of a panel keeps off the panel's
    /// <paramref name="words"/> as well, and may move aside for them, as it never does otherwise: in a list of rows, the only
    /// room clear of every word may lie between two rows' buttons.
    /// </summary>
    public void KeepClearOf(IReadOnlyList<Rect> rising, Rect? notice, IReadOnlyList<Rect> hud, IReadOnlyList<Rect>? words = null)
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
        var screen = World.Current.Screen.Bounds;
        words ??= [];
        // Each height it may take, with what it weighs beyond the move.
        List<(float Bottom, float Penalty)> heights = [(whole.Bottom, 0)];
        foreach (var band in rising)
        {
            heights.Add((band.Bottom - gap - whole.Height, 0));
            heights.Add((band.Top + gap, screen.Height));
        }

        // Towards the middle of the screen, not over the buttons along the edge beyond the card.
        if (notice is { } card)
        {
            heights.Add((card.Center.Y < screen.Center.Y ? card.Top + gap : card.Bottom - gap - whole.Height, 0));
        }

        foreach (var group in hud.Where(group => group.Left < whole.Right && group.Right > whole.Left || words.Count > 0))
        {
            heights.Add((group.Bottom - gap - whole.Height, 0));
            heights.Add((group.Top + gap, 0));
        }

        List<float> lefts = [whole.Left];
        foreach (var word in words)
        {
            heights.Add((word.Bottom - gap - whole.Height, 0));
            heights.Add((word.Top + gap, 0));
            lefts.Add(word.Right + gap);
            lefts.Add(word.Left - gap - whole.Width);
        }

        var (best, cost) = (whole.Min, float.MaxValue);
        foreach (var left in lefts)
        {
            foreach (var (bottom, penalty) in heights)
            {
                Consider(left, bottom, penalty);
            }
        }

        if (best != whole.Min)
        {
            _shift += (best.X - whole.Left) / perUnit;
            _lift += (best.Y - whole.Bottom) / perUnit;
            this.Straddling(Anchors.Center, _shift, _lift);
        }

        void Consider(float left, float bottom, float penalty)
        {
            var there = whole with { Left = left, Bottom = bottom };
            var moved = MathF.Abs(left - whole.Left) + MathF.Abs(bottom - whole.Bottom) + penalty + (hud.Any(there.Overlaps) ? OverHud : 0)
                + (OverWord * words.Count(there.Overlaps));
            if (moved < cost && bottom >= screen.Bottom + gap && there.Top <= screen.Top - gap && left >= screen.Left + gap
                && there.Right <= screen.Right - gap && !rising.Any(there.Overlaps) && notice?.Overlaps(there) != true)
            {
                (best, cost) = (new Vector2(left, bottom), moved);
            }
        }
    }

    protected override void OnCreated()
    {
        this.Scaled(0.6f).TweenScale(1, 0.25f).SetEase(Ease.OutBack);
        this.TweenAlpha(0, FadeSeconds).SetDelay(ReadingSeconds).OnComplete(Destroy);
    }
}
