namespace Leafport.Services.Adverts;

/// <summary>
/// One kind of advert. Every event carries the ad unit's id and arrives on a later frame. A showing raises displayed, revenue,
/// reward (for a rewarded video watched to its end) and hidden, in that order; or else only the failure.
/// </summary>
public interface IAdChannel
{
    event Action<string, AdInfo>? Loaded;

    event Action<string, AdError>? LoadFailed;

    event Action<string, AdInfo>? Displayed;

    event Action<string, AdError, AdInfo>? DisplayFailed;

    event Action<string, AdInfo>? Clicked;

    event Action<string, AdInfo>? RevenuePaid;

    event Action<string, AdReward, AdInfo>? RewardReceived;

    event Action<string, AdInfo>? Hidden;

    void Load(string adUnitId);

    void Show(string adUnitId);
}
