namespace Leafport.Game.Daily;

/// <summary>The week's calendar of login rewards: six days, and the seventh that a week without a missed day earns.</summary>
public sealed class PanelDailyReward : Panel
{
    private Grid _dailyRewardsHolder = null!;
    private Widget _finalRewardHolder = null!;
    private readonly List<DailyRewardView> _createdDaysView = [];
    private DailyRewardView? _finalDayView;

    // The explanation reads at the size of the other panels' words, not as a caption: the week's cards take the whole card,
    // which the smaller screen draws small.
    protected override Widget Build() => Dialog("DailyReward/Title",
        Body("DailyReward/Explanation").Wide(1300),
        Row(
            Grid(3).As(out _dailyRewardsHolder),
            Stack().As(out _finalRewardHolder)).Spaced(28)).InAccent(Accent.Orange);

    protected override void OnBuilt()
    {
        RecreateDaysView();
        this.RefreshingOnSave(RecreateDaysView, [SettingsDailyReward.DailyRewardSaveKey]);
        Every(0, 1, CheckAdsAvailable);
    }

    /// <summary>Builds the seven days again from the save.</summary>
    public void RecreateDaysView()
    {
        _dailyRewardsHolder.DestroyChildren();
        _createdDaysView.Clear();
        for (var day = 0; day < SettingsDailyReward.FinalDay; day++)
        {
            _createdDaysView.Add(_dailyRewardsHolder.Add(new DailyRewardView(day, WatchAd)));
        }

        _finalDayView?.Destroy();
        _finalDayView = _finalRewardHolder.Add(new DailyRewardView(SettingsDailyReward.FinalDay, WatchAd));
        CheckAdsAvailable();
    }

    /// <summary>The watch buttons of missed days take a press while an advert is ready.</summary>
    public void CheckAdsAvailable()
    {
        var isAdsLoaded = AdsListener.Instance is { IsInitialized: true, Rewarded.AdStatus: AdvertisementLoadStatus.Loaded }
            && SettingsDailyReward.CanRedeemMissedDays;
        _createdDaysView.ForEach(day => day.ChangeWatchAdButtonView(isAdsLoaded));
    }

    /// <summary>Plays an advert, and redeems the missed day once it was seen to its end.</summary>
    public void WatchAd(DailyRewardView dayView) =>
        AdsListener.Instance?.WatchRewarded(AnalyticsEventParameterType.DailyRewardPanel, () => dayView.Collect(isRedeemed: true));

    // The queue goes on; when the town itself is going, there is none.
    protected override void OnClosed() => GuiController.instance?.GetPanelOnScreen(SettingsGui.PanelLevelUpUnlocksView)?.ShowNewUnlock();
}
