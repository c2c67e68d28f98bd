/*
 * Turns loads and showings of posters into advert events, all sent through the host's Post so that
 * listeners run after Load or Show has returned. Show asks the screen for a poster: a refusal
 * leads to DisplayFailed alone, while success posts Displayed and RevenuePaid and leaves the rest
 * to the closing callback.
 */
namespace Leafport.Services.Adverts;

/// <summary>One kind of advert of the <see cref="PosterNetwork"/>. Posters earn nothing.</summary>
public sealed class PosterChannel(IServiceHost host, IAdScreen screen, bool isRewarded) : IAdChannel
{
    private const string NetworkName = "Town posters";

    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<string, AdInfo>? Displayed;

    public event Action<string, AdError, AdInfo>? DisplayFailed;

    public event Action<string, AdInfo>? Clicked;

    public event Action<string, AdInfo>? RevenuePaid;

    public event Action<string, AdReward, AdInfo>? RewardReceived;

    public event Action<string, AdInfo>? Hidden;

    /// <summary>While set, every load and every showing fails.</summary>
    public bool IsFailing { get; set; }

    /// <summary>
    /// IsFailing is read at the call, so changing it later does not alter a reply already posted.
    /// </summary>
    public void Load(string adUnitId) => host.Post(IsFailing
        ? () => LoadFailed?.Invoke(adUnitId, new AdError("No advert to load."))
        : () => Loaded?.Invoke(adUnitId, InfoOf(adUnitId)));

    public void Show(string adUnitId)
    {
        var info = InfoOf(adUnitId);
        // IsFailing is tested first, so a failing channel never puts a poster up.
        if (IsFailing || !screen.TryPresent(isRewarded, () => Post(() => Clicked), OnClosed))
        {
            host.Post(() => DisplayFailed?.Invoke(adUnitId, new AdError("The advert cannot be shown."), info));
            return;
        }

        Post(() => Displayed);
        Post(() => RevenuePaid);

        void OnClosed(bool wasWatched)
        {
            // Posted ahead of Hidden, to keep the order that IAdChannel promises.
            if (isRewarded && wasWatched)
            {
                host.Post(() => RewardReceived?.Invoke(adUnitId, new AdReward("Poster", 1), info));
            }

            Post(() => Hidden);
        }

        // The listeners are looked up on arrival, so that one who has left meanwhile hears nothing.
        void Post(Func<Action<string, AdInfo>?> listeners) => host.Post(() => listeners()?.Invoke(adUnitId, info));
    }

    private AdInfo InfoOf(string adUnitId) => new(adUnitId, NetworkName, "", 0, isRewarded ? "REWARDED" : "INTERSTITIAL");
}
