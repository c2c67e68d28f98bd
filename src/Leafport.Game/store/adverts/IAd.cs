using Leafport.Services.Adverts;

namespace Leafport.Game.Store;

/// <summary>Keeps one advert of a kind loaded and shows it on request. Events carry the ad unit's id first.</summary>
public interface IAd
{
    event Action<string, AdInfo>? AdLoaded;

    event Action<string, AdError>? AdLoadFailed;

    event Action<string, AdError, AdInfo>? AdShowFailed;

    event Action<string, AdInfo>? AdShowStarted;

    event Action<string, AdInfo>? AdShowClicked;

    event Action<string, AdInfo>? AdRevenuePaid;

    /// <summary>The current request's completion; the next request replaces its listeners.</summary>
    event Action? AdWatched;

    AdvertisementLoadStatus AdStatus { get; set; }

    /// <summary>Starts loading afresh.</summary>
    void Init();

    /// <summary>Neither callback runs when the advert fails. <paramref name="adHidden"/> is for interstitials only.</summary>
    void WatchAd(string adId, Action? adWatched = null, Action? adHidden = null, bool isCinema = false);

    void SubscribeAdCallbacks();

    void UnsubscribeAdCallbacks();
}
