namespace Leafport.Game.Core;

/// <summary>The markets during an absence: each minute one customer tries one of them, and buys if it is staffed and stocked.</summary>
internal static class OfflineSales
{
    private const int SecondsPerCustomer = 60;
    private const int LargestOrder = 4;

    public static void CalculateMarketActivity(List<SettingsBuildings.BuildingsDataStruct> markets, int seconds)
    {
        // Weeks away mean tens of thousands of customers, so a market drops out as soon as it has nothing to sell.
        var open = markets.Where(market => IsStaffed(market.BuildingId) && IsStocked(market)).ToHashSet();
        var customers = seconds < SecondsPerCustomer ? 0 : (int)MathF.Ceiling((float)seconds / SecondsPerCustomer);
        for (; customers > 0 && open.Count > 0; customers--)
        {
            var market = Rng.Pick(markets);
            if (open.Contains(market) && TryMakeDeal(market) && !IsStocked(market))
            {
                open.Remove(market);
            }
        }
    }

    private static bool IsStaffed(BuildingId market) => Enumerable.Range(0, SettingsBuildings.StaffPlacesCount)
        .Any(place => SettingsBuildings.Current.GetStaffAt(market, place) != CitizenId.CitizenIdNone);

    private static bool IsStocked(SettingsBuildings.BuildingsDataStruct market) => ShelfOf(market).Read().Count > 0;

    private static Shelf ShelfOf(SettingsBuildings.BuildingsDataStruct market) =>
        market.MarketSellingProductionType == MarketSellingProductionTypes.Weeds
            ? SettingsWeedsAndSeeds.Current.GetShelf(market.BuildingId, BuildingType.Market)
            : SettingsFactories.Current.GetShelf(market.BuildingId, BuildingType.Market);

    private static bool TryMakeDeal(SettingsBuildings.BuildingsDataStruct market)
    {
        var product = SettingsWeedsAndSeeds.Current.GetProductTypeToCustomerNeeds(market);
        var units = Rng.Range(1, LargestOrder + 1);
        var shelf = ShelfOf(market);
        if (shelf.CountOf(product) < units)
        {
            return false;
        }

        shelf.Remove(product, units);
        SettingsWeedsAndSeeds.Current.SellProductToCustomer(product, units, CitizenId.CitizenIdNone, market.BuildingId);
        return true;
    }
}
