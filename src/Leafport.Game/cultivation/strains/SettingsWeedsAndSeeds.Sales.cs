namespace Leafport.Game.Cultivation;

// What customers ask for and what they pay.
public sealed partial class SettingsWeedsAndSeeds
{
    /// <summary>Up to this player level, customers ask for one unit, and of whatever starter strain is on the shelf.</summary>
    private const int LastBeginnerLevel = 4;

    private static bool IsBeginner => SettingsPlayer.Current.GetPlayerLevel() <= LastBeginnerLevel;

    /// <summary>Sales made on the way into the event city, while its offline progress is worked out, are already its own.</summary>
    private static bool IsSellingInEventCity => SceneController.IsInEventCity || SceneController.IsHeadingToEventCity;

    /// <summary>Draws the name of what a customer of this market wants; "none" when there is nothing to want.</summary>
    public string GetProductTypeToCustomerNeeds(SettingsBuildings.BuildingsDataStruct market) => market.MarketSellingProductionType switch
    {
        MarketSellingProductionTypes.Weeds => DrawWantedStrain(market.BuildingId),
        MarketSellingProductionTypes.BreweryFactoryProduction => DrawWantedProduct(FactoryTypes.Brewery),
        MarketSellingProductionTypes.HempFactoryProduction => DrawWantedProduct(FactoryTypes.HempFactory),
        MarketSellingProductionTypes.BakeryFactoryProduction => DrawWantedProduct(FactoryTypes.Bakery),
        MarketSellingProductionTypes.SpecialFactoryProduction => market.MarketSellingFactoryProductionType.ToString(),
        _ => SaveText.None,
    };

    public int GetProductCountToCustomerNeeds(Vector2 range) => IsBeginner ? 1 : Rng.Range((int)range.X, (int)range.Y + 1);

    public int GetTotalWeedSellValue(string product, int count) =>
        count * (StrainNamed(product)?.WeedSellCost ?? SettingsFactories.Current.GetProductionSetup(product)?.BaseSellPrice ?? 0);

    /// <summary>The player serves as <see cref="CitizenId.CitizenIdNone"/>.</summary>
    public SalePrice CalculateProductionSellCost(string product, int count, CitizenId seller, BuildingId market) =>
        SalePrice.WithBuff(GetTotalWeedSellValue(product, count),
            SettingsLaboratory.Current.GetTotalSellBuffValue(seller, market, product));

    /// <summary>Books the proceeds. The caller takes the goods off the shelf and announces the sale.</summary>
    public SalePrice SellProductToCustomer(string product, int count, CitizenId seller, BuildingId market)
    {
        var price = CalculateProductionSellCost(product, count, seller, market);
        EarnCurrencyForSelling(price.Total);
        if (OfflineActivityHolder.instance is { IsLaunchGameState: true } offline)
        {
            offline.AddCurrency(price.Total);
        }

        return price;
    }

    private static void EarnCurrencyForSelling(int total)
    {
        var setup = IsSellingInEventCity ? SettingsEventsInGameplay.Current.GetCurrentEventSetup() : null;
        Earn(setup?.MiniLocationCurrencyId ?? CurrenciesIds.Currency02);
        if (setup is { IsUseAnotherCurrencyForProgression: true })
        {
            Earn(setup.MiniLocationRewardCurrencyId);
        }

        void Earn(CurrenciesIds currency) =>
            SettingsPlayer.Current.EarnCurrencyValue(currency, total, AccrualType.Earned, CurrencyAccuralType.SellWeed);
    }

    private static string DrawWantedProduct(FactoryTypes kind) =>
        SettingsFactories.Current.GetUnlockedProductions(kind) is { Count: > 0 } products ? Rng.Pick(products).ToString() : SaveText.None;

    private string DrawWantedStrain(BuildingId market)
    {
        if (IsBeginner && !SceneController.IsInEventCity)
        {
            var shelf = GetShelf(market, BuildingType.Market);
            string[] starters = [nameof(SeedType.SeedType02), nameof(SeedType.SeedType01)];
            if (Array.Find(starters, name => shelf.CountOf(name) > 0) is { } stocked)
            {
                return stocked;
            }
        }

        return GetAllWeedsDemands() is { Length: > 0 } demands
            ? demands[StaticVariables.GetRandomValue(Array.ConvertAll(demands, demand => demand.DemandValue))].TargetSeedType.ToString()
            : SaveText.None;
    }
}
