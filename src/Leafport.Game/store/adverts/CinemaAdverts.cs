using Leafport.Services.Adverts;

namespace Leafport.Game.Store;

/// <summary>
/// What an open cinema hears of the rewarded video. A video of the cinema's own unit watched to its end is counted, so the
/// day's limit and the rest between adverts apply, moves the day's track on, wins a prize and is told to the town; the
/// video's other news reaches the log. The cinema hears nothing once this is disposed.
/// </summary>
public sealed class CinemaAdverts : IDisposable
{
    private readonly IRewarded _video;
    private readonly Action _statusChanged;
    private readonly Action _otherLoaded;
    private readonly Action<CinemaPrize?> _won;

    /// <param name="statusChanged">The cinema's video or its limits may have changed.</param>
    /// <param name="otherLoaded">A video of another unit is ready, so the cinema's is not.</param>
    /// <param name="won">A watched video's prize, to be shown and granted, before the town is told of the video.</param>
    public CinemaAdverts(IRewarded video, Action statusChanged, Action otherLoaded, Action<CinemaPrize?> won)
    {
        (_video, _statusChanged, _otherLoaded, _won) = (video, statusChanged, otherLoaded, won);
        video.AdLoaded += RewardedAdsRewardedAdLoaded;
        video.AdLoadFailed += RewardedAdsLoadFailed;
        video.AdShowFailed += RewardedAdsShowFailed;
        video.AdShowStarted += RewardedAdsShowStarted;
        video.AdShowClicked += RewardedAdsClicked;
        video.AdShowCompleted += RewardedAdsShowComplete;
    }

    private static SettingsAds Ads => SettingsAds.Current;

    public void Dispose()
    {
        _video.AdLoaded -= RewardedAdsRewardedAdLoaded;
        _video.AdLoadFailed -= RewardedAdsLoadFailed;
        _video.AdShowFailed -= RewardedAdsShowFailed;
        _video.AdShowStarted -= RewardedAdsShowStarted;
        _video.AdShowClicked -= RewardedAdsClicked;
        _video.AdShowCompleted -= RewardedAdsShowComplete;
    }

    /// <summary>One prize drawn from the player's level row of the cinema's table; null when the row holds none.</summary>
    public static CinemaPrize? DrawPrize()
    {
        var table = WeightedPrize.ParseTable(SettingsPlayer.Current.GetLevelRelatedReward(Ads.LevelRelatedRewards));
        return WeightedPrize.Draw(table) is { } prize
            ? new CinemaPrize(prize.Name, prize.DrawAmount(), [.. table.Select(each => each.Name)])
            : null;
    }

    // A loaded advert is only offered when the limit and the rest allow it.
    private void RewardedAdsRewardedAdLoaded(string adUnitId, AdInfo info)
    {
        if (adUnitId == Ads.GetRewardedUnitId())
        {
            _statusChanged();
        }
        else
        {
            _otherLoaded();
        }
    }

    private void RewardedAdsShowComplete(string adUnitId, AdReward reward, AdInfo info)
    {
        GameController.instance?.ResetSkipReloadTrigger();
        if (adUnitId == Ads.GetRewardedUnitId())
        {
            Ads.RiseAdsCounter();
            (GameController.instance?.CurrentOpenedBuilding?.House as CinemaHouseController)?.UpdateNotificationView();
            Ads.TryToUnlockAdDailyReward();
            _won(DrawPrize());
            GameEventsController.instance?.m_WatchRewardVideoAdsEvent.Invoke(1);
            AnalyticsController.Current.TrackAdsVideoStatus(AnalyticsEventParameterType.CinemaPanel, AdType.Rewarded);
        }

        _statusChanged();
    }

    private static void RewardedAdsLoadFailed(string adUnitId, AdError error) => Log.Warning($"Error loading Ad Unit {adUnitId}: {error}");

    private static void RewardedAdsShowFailed(string adUnitId, AdError error, AdInfo info) =>
        Log.Warning($"Error showing Ad Unit {adUnitId}: {error} - {info}");

    private static void RewardedAdsShowStarted(string adUnitId, AdInfo info) => Log.Info($"Ad {adUnitId} started");

    private static void RewardedAdsClicked(string adUnitId, AdInfo info) => Log.Info($"Ad {adUnitId} clicked");
}

/// <summary>A cinema prize: its name and count, and every name its level row could have paid.</summary>
public sealed record CinemaPrize(string Name, int Count, IReadOnlyCollection<string> Names);
