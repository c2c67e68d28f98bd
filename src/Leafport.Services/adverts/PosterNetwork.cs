/*
 * Provides a rewarded and an interstitial channel over one host and one screen, so a poster of
 * either kind blocks the other while it is up.
 */
namespace Leafport.Services.Adverts;

/// <summary>Adverts that never leave the machine: posters for the town's own businesses.</summary>
public sealed class PosterNetwork(IServiceHost host, IAdScreen screen) : IAdNetwork
{
    public PosterChannel Rewarded { get; } = new(host, screen, isRewarded: true);

    public PosterChannel Interstitial { get; } = new(host, screen, isRewarded: false);

    public bool HasUserConsent { get; set; } = true;

    public bool DoNotSell { get; set; }

    public IDictionary<string, string> ExtraParameters { get; } = new Dictionary<string, string>();

    /// <summary>
    /// Callers of the class get the concrete channel, with its IsFailing; the interface returns the
    /// same object.
    /// </summary>
    IAdChannel IAdNetwork.Rewarded => Rewarded;

    IAdChannel IAdNetwork.Interstitial => Interstitial;

    public void Initialize(Action initialized) => host.Post(initialized);
}
