/*
 * Runs one advert unit through a cycle of load, show, hide and load again, which derived classes
 * can extend. Init asks the channel for an advert, and the channel's events come back to the
 * handlers here, which move AdStatus, let the city reload again and raise this class's own events.
 * Subscribe before the first Init, or the answer to that load can be missed. WatchAd keeps the
 * caller's callback until CompleteRequest runs it.
 */
using Leafport.Services.Adverts;

namespace Leafport.Game.Store;

/// <summary>What the two kinds of advert share: loading, passing events on, and keeping the city from reloading meanwhile.</summary>
public abstract class AdWrapper(AdsListener listener, IAdChannel channel, string adUnitId) : IAd
{
    /// <summary>Stands for <see cref="SettingsAds.MinPlayerLvlFreeAd"/>.</summary>
    protected const int DefaultLevel = -1;

    private const float RetrySeconds = 5;

    public event Action<string, AdInfo>? AdLoaded;

    public event Action<string, AdError>? AdLoadFailed;

    public event Action<string, AdError, AdInfo>? AdShowFailed;

    public event Action<string, AdInfo>? AdShowStarted;

    public event Action<string, AdInfo>? AdShowClicked;

    public event Action<string, AdInfo>? AdRevenuePaid;

    public event Action? AdWatched;

    public AdvertisementLoadStatus AdStatus { get; set; }

    protected static SettingsAds Settings => SettingsAds.Current;

    protected static SettingsAds.VideoSkipCoolDowns CoolDowns => CachedPrefs.Instance.LoadVideoSkipCoolDowns();

    protected static bool IsPayer => SettingsInappAndPacks.Current.LoadPurchaseCounter().PurchasesCount > 0;

    protected IAdChannel Channel => channel;

    protected bool IsReady => AdStatus == AdvertisementLoadStatus.Loaded && !StaticVariables.IsFeaturesDisabled();

    public void Init()
    {
        // Set before the call, so that a channel answering at once does not have its result
        // overwritten.
        AdStatus = AdvertisementLoadStatus.Loading;
        channel.Load(adUnitId);
    }

    public virtual void WatchAd(string adId, Action? adWatched = null, Action? adHidden = null, bool isCinema = false)
    {
        AdWatched = adWatched;
        if (AdsController.instance is { Initialized: true })
        {
            // Raised before the advert covers the game, so that coming back from it does not
            // reload the city.
            GameController.instance?.IsSkipReloadSceneTrigger = true;
            channel.Show(adId);
        }
    }

    /// <summary>
    /// Pair each call with UnsubscribeAdCallbacks: subscribing twice would run every handler twice
    /// per event.
    /// </summary>
    public virtual void SubscribeAdCallbacks()
    {
        channel.Loaded += OnLoaded;
        channel.LoadFailed += OnLoadFailed;
        channel.Displayed += OnDisplayed;
        channel.DisplayFailed += OnDisplayFailed;
        channel.Clicked += OnClicked;
        channel.RevenuePaid += OnRevenuePaid;
        channel.Hidden += OnHidden;
    }

    public virtual void UnsubscribeAdCallbacks()
    {
        channel.Loaded -= OnLoaded;
        channel.LoadFailed -= OnLoadFailed;
        channel.Displayed -= OnDisplayed;
        channel.DisplayFailed -= OnDisplayFailed;
        channel.Clicked -= OnClicked;
        channel.RevenuePaid -= OnRevenuePaid;
        channel.Hidden -= OnHidden;
    }

    /// <summary>
    /// The limit itself is not over yet: with 60 seconds, 60 gives false and 61 gives true.
    /// </summary>
    protected static bool IsOver(DateTime start, int seconds) => (SettingsTime.Current.Now - start).TotalSeconds > seconds;

    /// <summary>
    /// Negative while the player is below the level: at level 7, a requirement of 5 gives 2 and one
    /// of 10 gives -3.
    /// </summary>
    protected static int LevelsAbove(int level) =>
        SettingsPlayer.Current.GetPlayerLevel() - (level == DefaultLevel ? Settings.MinPlayerLvlFreeAd : level);

    protected void CompleteRequest()
    {
        // Taken and cleared before it runs, so it cannot run twice, and a callback that starts
        // another advert keeps the new one's callback.
        var watched = AdWatched;
        AdWatched = null;
        AllowReload();
        watched?.Invoke();
    }

    protected virtual void OnDisplayed(string id, AdInfo info) => AdShowStarted?.Invoke(id, info);

    protected virtual void OnHidden(string id, AdInfo info)
    {
        Init();
        AllowReload();
    }

    // However an advert ends, this must follow: otherwise the next absence would bring no offline progress.
    private static void AllowReload()
    {
        if (GameController.instance is { IsSkipReloadSceneTrigger: true } game)
        {
            game.ResetSkipReloadTrigger();
        }
    }

    private void OnLoaded(string id, AdInfo info)
    {
        // A prefix is enough, so an id that adds a suffix to the unit's own also counts; other ids
        // are only passed on.
        if (id.StartsWith(adUnitId, StringComparison.Ordinal))
        {
            AdStatus = AdvertisementLoadStatus.Loaded;
        }

        AdLoaded?.Invoke(id, info);
    }

    private void OnLoadFailed(string id, AdError error)
    {
        AdStatus = AdvertisementLoadStatus.NotLoaded;
        listener.StartCheckAdsStatus(Retry());
        AdLoadFailed?.Invoke(id, error);
    }

    private IEnumerator<Wait> Retry()
    {
        yield return Wait.Seconds(RetrySeconds);
        // Another Init during the wait has already moved the status on, and a second request is
        // then skipped.
        if (AdStatus == AdvertisementLoadStatus.NotLoaded)
        {
            Init();
        }
    }

    private void OnDisplayFailed(string id, AdError error, AdInfo info)
    {
        AllowReload();
        AdShowFailed?.Invoke(id, error, info);
    }

    private void OnClicked(string id, AdInfo info) => AdShowClicked?.Invoke(id, info);

    private void OnRevenuePaid(string id, AdInfo info)
    {
        AnalyticsController.Current.TrackAdRevenue(info.AdUnitIdentifier, info.NetworkName, info.Placement, info.AdFormat, info.Revenue);
        AdRevenuePaid?.Invoke(id, info);
    }
}
