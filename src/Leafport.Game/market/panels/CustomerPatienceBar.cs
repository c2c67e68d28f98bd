namespace Leafport.Game.Market;

/// <summary>How long the waiting customer will stay, as a shrinking bar with the seconds written on it.</summary>
public static class CustomerPatienceBar
{
    public static ProgressBar Create(float width) => Bar(Accent.Orange, width, 40);

    /// <summary>Eases the bar to what is left over <paramref name="seconds"/>; a lesson's customer waits for ever, so it says nothing.</summary>
    public static void Follow(ProgressBar bar, MarketHouseController? market, float seconds)
    {
        bar.TweenFill(market?.Patience ?? 0, seconds);
        bar.Label.Text = market is { CustomerDealCountdownTimer: > 0 and var left } && TutorialController.AllowsFreePlay
            ? new Term("Market/LeavesIn").With(Duration(left))
            : "";
    }
}
