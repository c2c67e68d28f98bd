/*
 * Reports what happens around the store, adverts, offers, promotions and rented buildings. The
 * public methods say which moment it was, and the chain offer and rent ones hand a parameter name
 * to a private helper that builds the rest. Store openings, smart offers and rent use Report, and
 * the others use TrackCustomKey.
 */
using static Leafport.Game.Online.AnalyticsEventNameType;

namespace Leafport.Game.Online;

// The store, offers, adverts and rent.
public sealed partial class AnalyticsController
{
    /// <summary>
    /// One opening sends three events: a StoreOpened for each of the Premium and Soft stores, then
    /// the interaction event.
    /// </summary>
    public void OpenIapStore()
    {
        Report("StoreOpened", new() { ["Store"] = "Premium" });
        Report("StoreOpened", new() { ["Store"] = "Soft" });
        TrackCustomKey(InAppStoreInteraction, new() { ["IsOpen"] = true });
    }

    public void TrackAddIapPackToPlayer(IapPackIds packId, CurrencyAccuralType sourceType) =>
        TrackCustomKey(GrantedIapPackToPlayer, new() { ["PackId"] = packId, ["Source"] = sourceType });

    /// <summary>
    /// The kind of advert picks the event's name; a kind other than rewarded or interstitial is
    /// passed on under None, with its type and source still attached.
    /// </summary>
    public void TrackAdsVideoStatus(AnalyticsEventParameterType sourceName, AdType adType) => TrackCustomKey(
        adType switch { AdType.Rewarded => WatchRewardVideoAds, AdType.Interstitial => WatchInterstitialVideoAds, _ => None },
        new() { ["AdType"] = adType, ["Source"] = sourceName });

    public void ShowSmartOffer(string offerId, bool lastChance) =>
        Report("SmartOfferPanelView", new() { ["OfferId"] = offerId, ["PlayerLevel"] = Level, ["IsLastChance"] = lastChance });

    /// <summary>
    /// Here isShow is sent as a value, so a false is reported too, unlike the flags that are
    /// present only when true.
    /// </summary>
    public void TrackIsShowCelebritiesPromotion(bool isShow, bool isLastChance, CitizenId citizenId) => TrackCustomKey(CelebrityPromotion,
        new() { ["IsShowPanel"] = isShow, ["IsLastChance"] = isLastChance, ["CitizenId"] = citizenId, ["PlayerLevel"] = Level });

    public void ContentServiceInitialized() => TrackCustomKey(ContentServiceStatus, new() { ["Initialized"] = true });

    public void ContentServiceOffersInitialized() => TrackCustomKey(ContentServiceStatus, new() { ["OfferInitialized"] = true });

    public void TrackShowChainOffer() => TrackCustomKey(ChainOffer, new() { ["ShowPanel"] = true, ["PlayerLevel"] = Level });

    public void TrackChainOfferInteract(int storeItemId, int offerStep, string offerType) =>
        TrackChainStep("InteractWith", storeItemId, offerStep, offerType);

    public void TrackChainOfferGetReward(int storeItemId, int offerStep, string offerType) =>
        TrackChainStep("GetReward", storeItemId, offerStep, offerType);

    /// <summary>
    /// No rent type is sent, as the method is given none; the rent events below add it.
    /// </summary>
    public void TrackOpenRentPanelEvent(int playerLevel) =>
        Report("PremiumRent", new() { ["IsShowRentPanel"] = true, ["PlayerLevel"] = playerLevel });

    public void TrackClickRentButtonEvent(RentType rentType, int playerLevel) => TrackRent("IsTryBuy", rentType, playerLevel);

    public void TrackStartRentBuildingEvent(RentType rentType, int playerLevel) => TrackRent("IsLaunchRent", rentType, playerLevel);

    public void TrackFinishRentBuildingEvent(RentType rentType, int playerLevel) => TrackRent("IsFinishRent", rentType, playerLevel);

    public void TrackProlongRentBuildingEvent(RentType rentType, int playerLevel) => TrackRent("IsContinueRent", rentType, playerLevel);

    /// <summary>
    /// The action is the parameter's name and the item id its value: GetReward for item 12 at step
    /// 3 sends GetReward = 12 and OfferStep = 3.
    /// </summary>
    private void TrackChainStep(string action, int storeItemId, int offerStep, string offerType) =>
        TrackCustomKey(ChainOffer,
            new() { [action] = storeItemId, ["OfferStep"] = offerStep, ["OfferType"] = offerType, ["PlayerLevel"] = Level });

    /// <summary>
    /// The flag names the stage of the rent, such as IsTryBuy or IsFinishRent, under one shared
    /// event name. The level comes from the caller, not from Level as in the chain offers.
    /// </summary>
    private void TrackRent(string flag, RentType rentType, int playerLevel) =>
        Report("PremiumRent", new() { [flag] = true, ["RentType"] = rentType, ["PlayerLevel"] = playerLevel });
}
