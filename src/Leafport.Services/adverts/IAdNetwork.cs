namespace Leafport.Services.Adverts;

/// <summary>Where adverts come from.</summary>
public interface IAdNetwork
{
    IAdChannel Rewarded { get; }

    IAdChannel Interstitial { get; }

    bool HasUserConsent { get; set; }

    bool DoNotSell { get; set; }

    IDictionary<string, string> ExtraParameters { get; }

    /// <summary>Calls back on a later frame; never, when the network cannot be reached.</summary>
    void Initialize(Action initialized);
}
