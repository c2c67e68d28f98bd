/*
 * Adds presentation data to GameOffer; LocalLiveOps runs these from the catalogue's Offers list.
 */
namespace Leafport.Services.LiveOps;

/// <summary>An offer of goods.</summary>
public sealed class SmartOffer : GameOffer
{
    public string SpriteAsset { get; init; } = "";

    public int BonusPercentage { get; init; }

    public string AnalyticName { get; init; } = "";

    public OfferUiSettings UiSettings { get; init; } = new();
}
