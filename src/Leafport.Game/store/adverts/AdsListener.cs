using Leafport.Services.Adverts;

namespace Leafport.Game.Store;

/// <summary>
/// The city's way to adverts. A build without mobile features has none that is initialised, and then no check answers yes.
/// </summary>
public sealed class AdsListener : Service, ISingleton
{
    public AdsListener()
    {
        var network = World.Current.Require<IAdNetwork>();
        Rewarded = new Rewarded(this, network.Rewarded);
        Interstitial = new Interstitial(this, network.Interstitial);
    }

    public static AdsListener? Instance => AdsListener.instance;

    public IRewarded Rewarded { get; }

    public IInterstitial Interstitial { get; }

    private IAd[] Wrappers => [Rewarded, Interstitial];

    public override void Init()
    {
        foreach (var wrapper in Wrappers)
        {
            wrapper.SubscribeAdCallbacks();
            wrapper.Init();
        }

        IsInitialized = true;
    }

    /// <summary>Reports the request and shows a video; <paramref name="watched"/> runs only when it was seen to its end.</summary>
    public void WatchRewarded(AnalyticsEventParameterType placement, Action watched)
    {
        AnalyticsController.Current.TrackAdsVideoStatus(placement, AdType.Rewarded);
        Rewarded.WatchAd(SettingsAds.Current.GetRewardedUnitId(), watched);
    }

    /// <summary>Runs a wrapper's routine here, so that it ends with the city.</summary>
    public void StartCheckAdsStatus(IEnumerator<Wait> routine) => StartRoutine(routine);

    protected override void OnDestroyed()
    {
        foreach (var wrapper in Wrappers)
        {
            wrapper.UnsubscribeAdCallbacks();
        }
    }
}
