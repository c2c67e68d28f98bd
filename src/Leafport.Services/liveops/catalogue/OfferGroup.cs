namespace Leafport.Services.LiveOps;

/// <summary>Several store items on sale together; in a chain deal, one after another.</summary>
public sealed class OfferGroup : TimedContent
{
    private const int ChainDealType = 1;

    public int Type { get; init; }

    public List<StoreItem> StoreItems { get; init; } = [];

    /// <summary>A chain deal's look.</summary>
    public OfferUiSettings UiSettings { get; init; } = new();

    public bool IsChainDeal => Type == ChainDealType;
}
