namespace Leafport.Game.Online;

/// <summary>
/// The player's rating: how far the business has grown, one count a kind, each times its multiplier. <see cref="CountRating"/>
/// sends the rating to the backend's table; <see cref="Count"/> and the parts alone send nothing.
/// </summary>
public sealed class RatingCounter : Component, ISingleton
{
    /// <summary>The kinds of building whose levels count.</summary>
    public static readonly IReadOnlySet<BuildingType> RatedBuildingTypes = new HashSet<BuildingType>
    {
        BuildingType.Cultivation, BuildingType.Market, BuildingType.Training, BuildingType.Factory, BuildingType.StaffHouse,
        BuildingType.Laboratory,
    };

    private static SettingsBuildings Buildings => SettingsBuildings.Current;

    public int CountRating()
    {
        var rating = Count();
        PlayFabLeaderBoardNotificator.instance?.SubmitRating(rating);
        return rating;
    }

    /// <summary>The rating as it stands, sent nowhere: for a caller that sends it itself, or has sent it already.</summary>
    public static int Count() => Enum.GetValues<MultiplierType>().Sum(kind => CountOf(kind) * SettingsPlayer.Current.GetRatingMultiplier(kind));

    /// <summary>How many of a kind the player has, before its multiplier.</summary>
    public static int CountOf(MultiplierType kind) => kind switch
    {
        MultiplierType.PlayerLevel => SettingsPlayer.Current.GetPlayerLevel(),
        MultiplierType.BuildingOpenedSlot => CountBuildingsSlots(),
        MultiplierType.FactoryTerminalLevel => BoughtFactories().Sum(factory =>
            factory.FactoryTerminals.Select((_, i) => SettingsFactories.Current.GetFactoryWorkplaceLevel(factory.FactoryType, i) + 1).Sum()),
        MultiplierType.FactoryTerminalOpenedSlot => BoughtFactories().Sum(factory => factory.FactoryTerminals.Select((_, i) =>
            SaveText.Split(SettingsFactories.Current.GetFactoryProductionLineSlotsSetup(GetBuildingId(factory), factory.FactoryType, i))
                .Count(part => part == "unlocked")).Sum()),
        MultiplierType.StaffStat => SettingsCitizens.Current.Citizens.Where(citizen => SettingsCitizens.Current.IsCitizenHired(citizen.CitizenId))
            .Sum(citizen => SettingsCitizens.Current.GetCitizenTotalStats(citizen.CitizenId).Sum(stat => (int)stat)),
        MultiplierType.MarketLevel => Buildings.BuildingsData.FirstOrDefault(building => building.BuildingType == BuildingType.BlackMarket)
            is { } market && Buildings.IsBuildingWasBuyed(market.BuildingId) ? Buildings.GetBuildingUpgradeLevel(market.BuildingId) : 0,
        MultiplierType.WarehouseLevel => SettingsStorageAndWarehouse.Current.GetStorageUpgradeLevel(StorageType.StorageWarehouse) + 1,
        MultiplierType.StorageLevel => SettingsStorageAndWarehouse.Current.GetStorageUpgradeLevel(StorageType.StorageStorage) + 1,
        MultiplierType.PurchasedSeedType => Enum.GetValues<SeedType>().Count(SettingsWeedsAndSeeds.Current.IsSeedUnlockedInTown),
        MultiplierType.ResearchLevel => Enum.GetValues<LabResearchTypeId>().Sum(SettingsLaboratory.Current.GetResearchTypeIdUpgradeLevel),
        MultiplierType.LuxuryCustomization => (int)SettingsLuxury.Current.CalculateNewCurrentRating(),
        _ => 0,
    };

    /// <summary>The building that houses a factory; none when the catalogue has none.</summary>
    public static BuildingId GetBuildingId(SettingsFactories.FactorySetup factory) => Buildings.BuildingsData
        .FirstOrDefault(building => building.BuildingType == BuildingType.Factory && building.FactoryType == factory.FactoryType)
        ?.BuildingId ?? BuildingId.BuildingIdNone;

    protected override void OnFirstFrame() => StartRoutine(SubmitOnceReady());

    private static int CountBuildingsSlots() => Buildings.BuildingsData
        .Where(building => RatedBuildingTypes.Contains(building.BuildingType) && building.LocationType.Contains(LocationType.MainLocation)
            && Buildings.IsBuildingWasBuyed(building.BuildingId))
        .Sum(building => Buildings.GetBuildingUpgradeLevel(building.BuildingId));

    private static IEnumerable<SettingsFactories.FactorySetup> BoughtFactories() =>
        SettingsFactories.Current.AllFactories.Where(factory => Buildings.IsBuildingWasBuyed(GetBuildingId(factory)));

    private IEnumerator<Wait> SubmitOnceReady()
    {
        yield return Wait.Until(() => PlayFabLeaderBoardNotificator.instance is not null && PlayFabController.Current.IsLoginSuccess);
        CountRating();
    }
}
