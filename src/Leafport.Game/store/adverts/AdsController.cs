/*
 * Links the advert network to attribution. Revenue handlers are attached on creation, the network
 * is initialised on the first frame, and the handlers come off on destruction. Initialized turns
 * true only in the network's completion callback, and SettingsAds.IsCinemaAdsAvailable reads it,
 * so the cinema offers nothing before then. With features disabled the network is not initialised
 * here and the flag stays false.
 */
using Leafport.Services.Adverts;

namespace Leafport.Game.Store;

/// <summary>Starts the advert network once for the life of the game, and reports what its adverts earn. Nothing waits for it.</summary>
public sealed class AdsController : Component, ISingleton
{
    private const string RevenueSource = "poster_network";

    private readonly IAdNetwork _network = World.Current.Require<IAdNetwork>();
    private readonly IAttribution _attribution = World.Current.Require<IAttribution>();

    public bool Initialized { get; private set; }

    protected override void OnCreated()
    {
        _network.Rewarded.RevenuePaid += OnRewardedAdRevenuePaidEvent;
        // Both kinds share one handler: the report carries the ad unit and placement, which tell
        // them apart.
        _network.Interstitial.RevenuePaid += OnRewardedAdRevenuePaidEvent;
        _attribution.Start(new AttributionConfig());
    }

    protected override void OnFirstFrame() => InitializeAds();

    protected override void OnDestroyed()
    {
        _network.Rewarded.RevenuePaid -= OnRewardedAdRevenuePaidEvent;
        _network.Interstitial.RevenuePaid -= OnRewardedAdRevenuePaidEvent;
    }

    private void InitializeAds()
    {
        if (!StaticVariables.IsFeaturesDisabled())
        {
            _network.DoNotSell = false;
            _network.ExtraParameters["pisw"] = "true";
            _network.Initialize(() => Initialized = true);
        }
    }

    private void OnRewardedAdRevenuePaidEvent(string adUnitId, AdInfo adInfo) =>
        _attribution.TrackAdRevenue(
            new AdRevenue(RevenueSource, adInfo.Revenue, "USD", adInfo.NetworkName, adInfo.AdUnitIdentifier, adInfo.Placement));
}
