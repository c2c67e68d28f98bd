/*
 * Shows how far the day's adverts have moved the track and lets the player collect a slot that is
 * ready. UpdateView loads the saved track, hands each slot its status and threshold, sets the bar
 * and starts the one-second timer. A collect click pays through the open cinema panel, marks the
 * slot in SettingsAds and runs UpdateView again.
 */
namespace Leafport.Game.Store;

/// <summary>The cinema's track for the day: a bar of adverts watched, and three slots that each pay one more prize.</summary>
public sealed class PanelCinemaAdDailyRewards : Flow
{
    private const int SlotCount = 3;
    private const float SlotGap = 14;
    /// <summary>
    /// Three cards of 190 and two gaps of 14 make 598, so the bar and hint are as wide as the row
    /// of slots.
    /// </summary>
    private const float TrackWidth = SlotCount * DailyRewardSignal.CardWidth + (SlotCount - 1) * SlotGap;

    private readonly DailyRewardSignal[] dailyRewardSignals;
    private readonly ProgressBar progressSlider;
    private readonly Label timerText;
    private SettingsAds.AdDailyRewards? _adDailyRewards;
    /// <summary>
    /// Keeps repeated UpdateView calls from starting a second timer.
    /// </summary>
    private bool _isTimerRunning;

    public PanelCinemaAdDailyRewards() : base(Axes.Y)
    {
        Name = nameof(PanelCinemaAdDailyRewards);
        dailyRewardSignals = [.. Enumerable.Range(0, SlotCount).Select(index => new DailyRewardSignal(index))];
        this.Spaced(18).On("kit/well").Padded(28).Holding(
            Heading("Cinema/Daily"),
            Caption("Cinema/DailyHint").Wide(TrackWidth),
            Bar(Accent.Violet, TrackWidth, 40).As(out progressSlider),
            Row(dailyRewardSignals).Spaced(SlotGap),
            Caption().As(out timerText));
    }

    /// <summary>Reads the day's track again and shows each slot as it stands.</summary>
    public void UpdateView()
    {
        var ads = SettingsAds.Current;
        _adDailyRewards = ads.LoadAdDailyRewards();
        var thresholds = ads.CountsOfWatchedAdsToGetRewards;
        foreach (var signal in dailyRewardSignals)
        {
            signal.collectButton.SetListener(() => CollectReward(signal));
            // A slot needs both a threshold and a saved status; with two thresholds the third slot
            // is hidden, which also keeps both lookups in range.
            var isShown = signal.index < thresholds.Length && signal.index < _adDailyRewards.adDailyRewardStatusList.Count;
            signal.IsActive = isShown;
            if (isShown)
            {
                signal.Show(_adDailyRewards.adDailyRewardStatusList[signal.index], thresholds[signal.index]);
            }
        }

        // The last threshold fills the bar, and 1 stands in when there are none. With a last
        // threshold of 5, seven watched adverts show as 5 of 5.
        var full = thresholds.Length > 0 ? thresholds[^1] : 1;
        progressSlider.Show(Math.Min(_adDailyRewards.countOfWatchedAds, full), full);
        if (!_isTimerRunning)
        {
            _isTimerRunning = true;
            Every(0, 1, UpdateTimer);
        }
    }

    // Pays one more prize drawn from the level row; the slots hold none of their own.
    private void CollectReward(DailyRewardSignal slot)
    {
        GuiController.Current.GetPanelOnScreen(SettingsGui.PanelCinema)?.ShowRewardPanel();
        SettingsAds.Current.CollectAdDailyReward(slot.index);
        // A threshold of 0 leaves the slot's caption text as it was.
        slot.Show(AdDailyRewardStatus.Collected, 0);
        UpdateView();
    }

    private void UpdateTimer()
    {
        if (_adDailyRewards is null)
        {
            return;
        }

        // The midnight that ends the reset time's day: a reset at 15:00 gives an end nine hours
        // later. Past it the label keeps its last text.
        var end = _adDailyRewards.ResetDateTime.Date.AddDays(1);
        var now = SettingsTime.Current.Now;
        if (now <= end)
        {
            timerText.Text = new Term("Cinema/ResetsIn").With(StaticVariables.ConvertNumberToTime2Places((long)(end - now).TotalSeconds));
        }
    }
}
