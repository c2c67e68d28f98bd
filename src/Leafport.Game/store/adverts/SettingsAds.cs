/*
 * Holds the tunable limits for adverts and keeps the cinema's daily count. Unit ids, the cinema's
 * limit and its cool-down depend on the platform: Android has its own values, and anything else
 * takes the iOS ones. The cinema's state is one saved string, a date and a count joined by an
 * underscore. RiseAdsCounter writes it, LoadWatched reads it, and the limit, cool-down and
 * availability checks derive from it.
 */
namespace Leafport.Game.Store;

/// <summary>When adverts are offered, and the cinema's daily count. Cool-downs and durations are in seconds.</summary>
public sealed partial class SettingsAds : SettingsBase
{
    private const string WatchedCountKey = "AdsWatchedCount";

    public string RewardedUnitIdAndroid = "";
    public string RewardedUnitIdIos = "";
    public string InterstitialUnitIdAndroid = "";
    public string InterstitialUnitIdIos = "";

    public List<LvlRelatedRewardsData> LevelRelatedRewards = [];
    /// <summary>
    /// One threshold for each slot of the daily track, matched by index: 1, 3, 5 would give three
    /// slots, made ready by the first, third and fifth video.
    /// </summary>
    public int[] CountsOfWatchedAdsToGetRewards = [];
    public int CinemaAdsLimitPerDayIos;
    public int CinemaAdsCooldownIos;
    public int CinemaAdsLimitPerDayAndroid;
    public int CinemaAdsCooldownAndroid;

    public int PremiumCurrencyLimitToShowAds;
    public int MinPlayerLvlFreeAd;
    public bool IsBreakAdsForPayers;
    public int CooldownFreeAdFertilizers;
    public int MinElapsedGrowDuration;
    public int FertLimitToAdsAvailable;
    public int CooldownAdDemandRenew;
    public int CooldownAdNpcquestRenew;
    public int CooldownAdObjectiveRenew;
    public int CooldownAdReduceBuildingTime;
    public int MaxAdBuyFactoryProductionCost;
    public int CooldownAdBuyFactoryProduction;
    public int CooldownAdSkipFactoryProduction;
    public int CooldownAdReduceMergeItemsTime;
    public int CooldownAdLaunchAds;
    public int MaxHourlyAdReduceSuspitions;
    public int MaxDaylyAdReduceSuspitions;

    public int TimeBeforeShowInterstitial;
    public int InterstitialAfterRewardedAdCooldown;
    public int LevelUpInterstitialStartLevel;

    /// <summary>The lowest level for the interstitial of the quests.</summary>
    public int MinPlayerLevel;
    public int NpcQuestsInterstitialCooldown;

    private static DateTime Now => SettingsTime.Current.Now;

    private int CinemaLimit => OperatingSystem.IsAndroid() ? CinemaAdsLimitPerDayAndroid : CinemaAdsLimitPerDayIos;

    private int CinemaCooldown => OperatingSystem.IsAndroid() ? CinemaAdsCooldownAndroid : CinemaAdsCooldownIos;

    public string GetRewardedUnitId() => OperatingSystem.IsAndroid() ? RewardedUnitIdAndroid : RewardedUnitIdIos;

    public string GetInterstitialUnitId() => OperatingSystem.IsAndroid() ? InterstitialUnitIdAndroid : InterstitialUnitIdIos;

    /// <summary>Counts a cinema advert that was watched to its end, which starts the cool-down.</summary>
    public void RiseAdsCounter() =>
        SettingsPlayer.SaveGameKeyString(WatchedCountKey, $"{StaticVariables.CurrentDateTimeAsSaveValue()}_{WatchedToday() + 1}");

    /// <summary>
    /// With nothing watched today the limit does not count as reached, whatever its value. With a
    /// limit of 5, the fifth video reaches it.
    /// </summary>
    public bool IsCinemaAdsLimitReached() => WatchedToday() is > 0 and var watched && watched >= CinemaLimit;

    /// <summary>
    /// Strictly less, so with a cool-down of 300 the cinema is free at exactly 300 seconds.
    /// </summary>
    public bool IsCinemaAdsInCooldown() => SecondsSinceLastWatched() < CinemaCooldown;

    /// <summary>The time left as text, or "none".</summary>
    public string GetCinemaAdsCooldown() => IsCinemaAdsInCooldown()
        ? StaticVariables.ConvertNumberToTime2Places((long)(CinemaCooldown - SecondsSinceLastWatched()))
        : SaveText.None;

    /// <summary>
    /// If the building has no data, the unlock level is null and the comparison is false, so the
    /// cinema stays unavailable.
    /// </summary>
    public bool IsCinemaAdsAvailable() =>
        SettingsPlayer.Current.GetPlayerLevel() >= SettingsBuildings.Current.GetBuildingData(BuildingId.BuildingId008)?.UnlockLevel[0]
        && AdsController.instance is { Initialized: true }
        && !IsCinemaAdsLimitReached()
        && !IsCinemaAdsInCooldown();

    /// <summary>
    /// A count from another day reads as zero, so no reset step is needed: after four videos
    /// yesterday, the next RiseAdsCounter saves 1.
    /// </summary>
    private static int WatchedToday() => LoadWatched() is var (last, count) && last.Date == Now.Date ? count : 0;

    /// <summary>
    /// Measured from the full date, not the day, so a cool-down carries over midnight even though
    /// the count starts again.
    /// </summary>
    private static double SecondsSinceLastWatched() => (Now - LoadWatched().Last).TotalSeconds;

    // A damaged stamp reads as never: read as now, it would keep the cinema in its cool-down for good.
    private static (DateTime Last, int Count) LoadWatched()
    {
        // Field 0 is the date and field 1 the count, so the date's text must not contain an
        // underscore itself.
        var saved = SaveText.Load(WatchedCountKey);
        return (SaveText.Date(SaveText.Field(saved, '_', 0)), SaveText.Int(SaveText.Field(saved, '_', 1)));
    }
}
