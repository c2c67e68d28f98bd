namespace Leafport.Services.LiveOps;

/// <summary>
/// All that the service delivers. Names and descriptions are text keys, pictures are names of store icons, times are seconds.
/// </summary>
public sealed class LiveOpsCatalogue
{
    public List<GameItem> GameItems { get; init; } = [];

    /// <summary>The default store, in display order.</summary>
    public List<MyStorePage> StorePages { get; init; } = [];

    public List<SmartOffer> Offers { get; init; } = [];

    public List<CharacterOffer> CharacterOffers { get; init; } = [];

    public List<OfferGroup> OfferGroups { get; init; } = [];

    public List<MiniLocationEvent> MiniLocationEvents { get; init; } = [];

    public List<MiniLocation> MiniLocations { get; init; } = [];

    public GameItem? FindItem(string currencyId) => GameItems.Find(item => item.CurrencyId == currencyId);
}
