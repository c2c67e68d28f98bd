/*
 * Works out the ceiling of each rating part from the game's settings, as the counterpart of
 * RatingCounter.CountOf, which counts what the player has. MaximumOf picks the sum for a kind and
 * leaves staff houses and single buildings to its two helpers. It keeps no state and shares
 * RatedBuildingTypes and GetBuildingId with RatingCounter, so a change to either moves both the
 * count and its ceiling.
 */
namespace Leafport.Game.Online;

/// <summary>What each part of the rating comes to with everything in the game reached, before its multiplier.</summary>
public static class StatsCounter
{
    /// <summary>
    /// Multiplied by staff house places, the largest StaffMaxCount entry and the special citizens
    /// together: 4 places, a largest entry of 6 and 2 special citizens give 50 * 12 = 600.
    /// </summary>
    private const int StatsPerPlace = 50;
    private const int LevelsPerResearch = 5;

    private static SettingsBuildings Buildings => SettingsBuildings.Current;

    /// <summary>
    /// Factory slots use the same setup text as RatingCounter, but here every part counts, not just
    /// the "unlocked" ones. A kind without a case gives 0.
    /// </summary>
    public static int MaximumOf(MultiplierType kind) => kind switch
    {
        MultiplierType.PlayerLevel => SettingsPlayer.Current.PlayerLevelExpAndRewardTable.Count,
        MultiplierType.BuildingOpenedSlot => Buildings.BuildingsData
            .Where(building => RatingCounter.RatedBuildingTypes.Contains(building.BuildingType)).Sum(building => building.UnlockLevel.Count),
        MultiplierType.FactoryTerminalLevel => SettingsFactories.Current.AllFactories
            .Sum(factory => factory.FactoryTerminals.Sum(terminal => terminal.UpgradeCost.Length)),
        MultiplierType.FactoryTerminalOpenedSlot => SettingsFactories.Current.AllFactories.Sum(factory => factory.FactoryTerminals
            .Select((_, i) => SaveText.Split(SettingsFactories.Current.GetFactoryProductionLineSlotsSetup(
                RatingCounter.GetBuildingId(factory), factory.FactoryType, i)).Length).Sum()),
        MultiplierType.StaffStat => StatsPerPlace * (StaffHousePlaces() + SettingsPlayer.Current.StaffMaxCount.DefaultIfEmpty().Max()
            + SettingsCitizens.Current.GetSpecialCitizens().Count),
        MultiplierType.MarketLevel => LevelsOfFirst(BuildingType.BlackMarket),
        MultiplierType.WarehouseLevel => LevelsOfFirst(BuildingType.GlobalWarehouse),
        MultiplierType.StorageLevel => LevelsOfFirst(BuildingType.GlobalStorage),
        MultiplierType.PurchasedSeedType => Enum.GetValues<SeedType>().Length,
        MultiplierType.ResearchLevel => LevelsPerResearch * SettingsLaboratory.Current.AllLabResearches.Count,
        MultiplierType.LuxuryCustomization => SettingsLuxury.Current.CustomizationSetup
            .Sum(kind => kind.CustomizationItems.Select(item => item.RatingBonus).Append(0).Max()),
        _ => 0,
    };

    /// <summary>The places of every staff house at its top level: the last of its values.</summary>
    private static int StaffHousePlaces() => Buildings.BuildingsData.Where(building => building.BuildingType == BuildingType.StaffHouse)
        .Sum(house => int.TryParse(SaveText.Split(house.ValueText).LastOrDefault(), NumberStyles.None, CultureInfo.InvariantCulture, out var places)
            ? places : 0);

    /// <summary>
    /// Counts the unlock levels of the first building of the type in catalogue order; a type the
    /// catalogue lacks gives 0.
    /// </summary>
    private static int LevelsOfFirst(BuildingType type) =>
        Buildings.BuildingsData.FirstOrDefault(building => building.BuildingType == type)?.UnlockLevel.Count ?? 0;
}
