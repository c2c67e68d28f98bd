namespace Leafport.Game.Store;

/// <summary>The kinds of advert.</summary>
public enum AdType
{
    None,
    Rewarded,
    Interstitial,
}
