/*
 * Decides when the player may be offered a video, and completes the request once the reward
 * arrives. Each feature check starts from IsAbleShowAd, which covers readiness, payers, level and
 * currency held; most then add a cool-down or limit of their own. The one cool-down date written
 * here is that of the request, which holds interstitials back.
 */
using Leafport.Services.Adverts;

namespace Leafport.Game.Store;

/// <inheritdoc cref="IRewarded"/>
public sealed class Rewarded(AdsListener listener, IAdChannel channel) : AdWrapper(listener, channel, Settings.GetRewardedUnitId()),
    IRewarded
{
    private const int MinFertilizerForVideo = 5;

    public event Action<string, AdReward, AdInfo>? AdShowCompleted;

    private static int Buds => SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency01);

    public override void WatchAd(string adId, Action? adWatched = null, Action? adHidden = null, bool isCinema = false)
    {
        // Stamped at the request, not at the end, so a video that fails still delays
        // interstitials. Interstitial.IsAbleShowAd measures its wait from this date.
        CoolDowns.InterstitialAfterRewardedDateTime = SettingsTime.Current.Now;
        base.WatchAd(adId, adWatched, adHidden, isCinema);
    }

    public override void SubscribeAdCallbacks()
    {
        base.SubscribeAdCallbacks();
        // Must be paired with UnsubscribeAdCallbacks: a second subscription would handle each
        // reward twice.
        Channel.RewardReceived += OnRewardReceived;
    }

    public override void UnsubscribeAdCallbacks()
    {
        base.UnsubscribeAdCallbacks();
        Channel.RewardReceived -= OnRewardReceived;
    }

    /// <summary>
    /// The currency cap is exclusive: with a limit of 10, a player holding 9 may be offered a video
    /// and one holding 10 may not. isWithoutLevel lifts the level rule alone.
    /// </summary>
    public bool IsAbleShowAd(bool isWithoutLevel = false, int customLevel = DefaultLevel) => IsReady
        && !(Settings.IsBreakAdsForPayers && IsPayer)
        && (isWithoutLevel || LevelsAbove(customLevel) > 0)
        && Buds < Settings.PremiumCurrencyLimitToShowAds;

    public bool IsAbleShowAdDemandRenew() =>
        IsAbleShowAd() && IsOver(CoolDowns.DemandRenewVideoSkipDateTime, Settings.CooldownAdDemandRenew);

    public bool IsAbleShowAdSkipBuildingHour(BuildingId buildingId) =>
        IsAbleShowAd() && IsOver(CachedPrefs.Instance.GetBuildingVideoSkipDateTime(buildingId), Settings.CooldownAdReduceBuildingTime);

    public bool IsAbleShowAdSkipMergeItemsHour(int processId) =>
        IsAbleShowAd() && IsOver(CachedPrefs.Instance.GetMergeItemsVideoSkipDateTime(processId), Settings.CooldownAdReduceMergeItemsTime);

    /// <summary>
    /// Stricter than the shared currency cap: a single unit in hand rules this offer out.
    /// </summary>
    public bool IsAbleShowAdSkipFactoryLineProduction(BuildingId buildingId, int lineId) => IsAbleShowAd()
        && Buds == 0
        && IsOver(CachedPrefs.Instance.GetFactoryLineVideoSkipDateTime(buildingId, lineId), Settings.CooldownAdSkipFactoryProduction);

    public bool IsAbleShowAdNpcQuestRenew() =>
        IsAbleShowAd(isWithoutLevel: true) && IsOver(CoolDowns.NpcQuestRenewVideoSkipDateTime, Settings.CooldownAdNpcquestRenew);

    public bool IsAbleShowAdObjectiveRenew() =>
        IsAbleShowAd(isWithoutLevel: true) && IsOver(CoolDowns.ObjectiveRenewVideoSkipDateTime, Settings.CooldownAdObjectiveRenew);

    /// <summary>
    /// Fertilizer must lie between 5 and FertLimitToAdsAvailable, both included: with a limit of
    /// 20, 5 and 20 pass while 4 and 21 fail. The time left must exceed its minimum, so an equal
    /// value fails.
    /// </summary>
    public bool IsAbleShowAdSeedGrow(double growTimeLeft, DateTime videoSkipDate) => IsAbleShowAd()
        && SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency05) is >= MinFertilizerForVideo and var fertilizer
        && fertilizer <= Settings.FertLimitToAdsAvailable
        && growTimeLeft > Settings.MinElapsedGrowDuration
        && IsOver(videoSkipDate, Settings.CooldownFreeAdFertilizers);

    public bool IsAbleShowAdNotEnoughProduct(int resourcesCost) => IsAbleShowAd()
        && resourcesCost < Settings.MaxAdBuyFactoryProductionCost
        && IsOver(CoolDowns.BuyFactoryProductionSkipDateTime, Settings.CooldownAdBuyFactoryProduction);

    /// <summary>
    /// Flyers and newspapers keep separate dates but share one cool-down length, so using one does
    /// not block the other.
    /// </summary>
    public bool IsAbleShowAdCampaignAdType(AdsCampaignType campaignType) => IsAbleShowAd() && campaignType switch
    {
        AdsCampaignType.Flyers => IsOver(CoolDowns.FlyerAdSkipDateTime, Settings.CooldownAdLaunchAds),
        AdsCampaignType.NewsPapers => IsOver(CoolDowns.NewsPaperAdSkipDateTime, Settings.CooldownAdLaunchAds),
        _ => false,
    };

    public bool IsAbleShowAdToReduceSuspicion() => IsAbleShowAd(isWithoutLevel: true) && CachedPrefs.Instance.VerifyBribeAdCounts();

    public bool IsAbleShowAdToSkipBreeding() => IsAbleShowAd(isWithoutLevel: true);

    private void OnRewardReceived(string id, AdReward reward, AdInfo info)
    {
        Init();
        // These listeners run before CompleteRequest, so an open cinema has counted its video and
        // drawn the prize by then.
        AdShowCompleted?.Invoke(id, reward, info);
        CompleteRequest();
    }
}
