namespace Leafport.Game.Market;

/// <summary>
/// One market's goods: stocking its places from the warehouse, moving between them, and selling. Every call counts afresh,
/// since the staff go on selling while the player looks.
/// </summary>
public sealed class MarketStock(SettingsBuildings.BuildingsDataStruct market)
{
    public const int PlacesCount = 6;

    private const int LargestDrop = 10;

    /// <summary>The factory whose products it sells, all of them.</summary>
    public FactoryTypes? Factory => market.MarketSellingProductionType switch
    {
        MarketSellingProductionTypes.BreweryFactoryProduction => FactoryTypes.Brewery,
        MarketSellingProductionTypes.HempFactoryProduction => FactoryTypes.HempFactory,
        MarketSellingProductionTypes.BakeryFactoryProduction => FactoryTypes.Bakery,
        _ => null,
    };

    public bool IsEmpty => SaveText.IsNone(FlaconsText) && SaveText.IsNone(CasesText);

    private static SettingsStorageAndWarehouse Warehouse => SettingsStorageAndWarehouse.Current;

    private Shelf Flacons => SettingsWeedsAndSeeds.Current.GetShelf(market.BuildingId, BuildingType.Market);

    private Shelf Cases => SettingsFactories.Current.GetShelf(market.BuildingId, BuildingType.Market);

    private string FlaconsText => SettingsWeedsAndSeeds.Current.GetWeedsOnShelfIntoBuilding(market.BuildingId, BuildingType.Market);

    private string CasesText => SettingsFactories.Current.GetProductionOnShelfIntoBuilding(market.BuildingId, BuildingType.Market);

    public bool Sells(Goods goods) => market.MarketSellingProductionType switch
    {
        MarketSellingProductionTypes.Weeds => goods is { Strain: not null, IsLabSeed: false },
        MarketSellingProductionTypes.SpecialFactoryProduction => goods.Product?.ProductionType == market.MarketSellingFactoryProductionType,
        _ => Factory is { } kind && SettingsFactories.Current.GetFactorySetup(kind)?.AllProductions.Contains(goods.ProductionType) == true,
    };

    // Loops rather than queries: a query over these structs is compiled on its first use, in the flight into the market. The
    // shelves' texts are read as parsed, neither copied nor behind a shelf made for the call: a drop asks for its place
    // several times.
    public ShelfEntry? At(int place) => At(ShelfEntry.Parsed(FlaconsText), place) ?? At(ShelfEntry.Parsed(CasesText), place);

    private static ShelfEntry? At(ReadOnlySpan<ShelfEntry> entries, int place)
    {
        foreach (var entry in entries)
        {
            if (entry.Place == place)
            {
                return entry;
            }
        }

        return null;
    }

    public int CountOf(Goods goods) => ShelfOf(goods).CountOf(goods.Name);

    /// <summary>How many units a drop would move onto a place: from another place, or from the warehouse when none is given.</summary>
    public int DropSize(Goods goods, int? from, int to)
    {
        var room = At(to) is not { } held ? goods.Capacity : held.Product == goods.Name ? goods.Capacity - held.Count : 0;
        var available = from is { } place ? CountAt(goods, place) : Warehouse.GetPlayerStorageItemCount(goods.Name);
        return from == to ? 0 : Math.Clamp(Math.Min(room, available), 0, LargestDrop);
    }

    /// <returns>The units moved; see <see cref="DropSize"/>.</returns>
    public int MoveToPlace(Goods goods, int? from, int to)
    {
        var count = DropSize(goods, from, to);
        if (count > 0)
        {
            Take(goods, from, count);
            ShelfOf(goods).Add(goods.Name, count, to, goods.Capacity);
        }

        return count;
    }

    /// <returns>The units moved: as many as the warehouse has room for.</returns>
    public int MoveToWarehouse(Goods goods, int from)
    {
        var room = Warehouse.GetStorageCapacity(StorageType.StorageWarehouse) - Warehouse.GetWarehouseFullness();
        var count = Math.Max(Math.Min(room, CountAt(goods, from)), 0);
        if (count > 0)
        {
            Take(goods, from, count);
            Warehouse.ChangePlayerStorageItemsCount(goods.Name, count);
        }

        return count;
    }

    public int CountAt(Goods goods, int place) => At(place) is { } held && held.Product == goods.Name ? held.Count : 0;

    /// <summary>Removes units from a place, or from the warehouse when none is given.</summary>
    public void Take(Goods goods, int? from, int count)
    {
        if (from is { } place)
        {
            ShelfOf(goods).Remove(goods.Name, Math.Min(count, CountAt(goods, place)), place, isAnyPlace: false);
        }
        else
        {
            Warehouse.ChangePlayerStorageItemsCount(goods.Name, -count);
        }
    }

    /// <summary>Takes the goods off the shelves, announces the sale and earns its price. Only what is really there is sold.</summary>
    /// <param name="goods">What the customer buys.</param>
    /// <param name="count">How many.</param>
    /// <param name="seller">None for the player.</param>
    public SalePrice Sell(Goods goods, int count, CitizenId seller)
    {
        var sold = ShelfOf(goods).Remove(goods.Name, count);
        if (sold == 0)
        {
            AnnounceServed(isSold: false);
            return default;
        }

        if (goods.IsCompetitionTarget)
        {
            CompetitionController.Current.UpdateMainPlayerScore(sold, CompetitionType.SellerProduction);
        }

        GameEventsController.instance?.m_SellSeedEvent.Invoke(goods.Seed, goods.ProductionType, sold);
        AnnounceServed(isSold: true);
        return SettingsWeedsAndSeeds.Current.SellProductToCustomer(goods.Name, sold, seller, market.BuildingId);
    }

    public void AnnounceServed(bool isSold) =>
        GameEventsController.instance?.m_ServeCustomerInMarketEvent.Invoke(market.MarketSellingProductionType, isSold);

    private Shelf ShelfOf(Goods goods) => goods.Strain is null ? Cases : Flacons;
}
