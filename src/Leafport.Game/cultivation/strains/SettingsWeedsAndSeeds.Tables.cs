/*
 * Keeps two saved texts for each table, one for the plant and one for its waterings, both split by
 * slashes and read field by field. Planting and watering write them, CleanGrowSaves empties the
 * pair, and the growth and harvest figures are worked out from them on request. GetTableGrowResult
 * turns the waterings into a yield, which ReturnTablesToStorage credits to the player. A table's
 * number also serves as its place number, which links it to the item slot and the gardener that
 * boost it.
 */
namespace Leafport.Game.Cultivation;

// What grows on each table of a grow house.
public sealed partial class SettingsWeedsAndSeeds
{
    public const string WateringCountSaveKey = "WateringCount";

    /// <summary>
    /// Has the same three fields as a saved watering record, so a table without one reads as zero
    /// waterings.
    /// </summary>
    private const string NeverWatered = "0/0/0";
    private const int FullyWatered = 3;
    private const float MaxGrowSpeedBuff = 75;

    /// <summary>
    /// The order of the fields is fixed by the readers: GetPlantedSeed takes the first and
    /// GetGrossTimeLeft the second.
    /// </summary>
    public void SavePlantedSeed(BuildingId id, BuildingType type, CultivationTableId table, SeedType seed, int growTimeLeft,
        string videoSkipStamp = SaveText.None) =>
        SettingsPlayer.SaveGameKeyString(TableKey(id, type, table), $"{seed}/{growTimeLeft}/{videoSkipStamp}");

    /// <summary>"strain/seconds left/stamp of an advert skip", or "none" for an empty table.</summary>
    public string GetPlantedSeedData(BuildingId id, BuildingType type, CultivationTableId table) =>
        SaveText.Load(TableKey(id, type, table));

    public SeedType GetPlantedSeed(BuildingId id, CultivationTableId table, BuildingType type = BuildingType.Cultivation) =>
        SaveText.EnumField<SeedType>(GetPlantedSeedData(id, type, table), '/', 0);

    public int GetGrossTimeLeft(BuildingId id, BuildingType type, CultivationTableId table) =>
        SaveText.IntField(GetPlantedSeedData(id, type, table), '/', 1);

    /// <summary>Counts one more watering, or when forced, sets both counters to <paramref name="wateringCount"/>.</summary>
    public void SaveWateringCountFromTable(BuildingId id, BuildingType type, CultivationTableId table, float lastWateringTime,
        int wateringCount, bool isForceSaving = false)
    {
        // Loaded before the save below, since Next works out both counters from the old record.
        var record = LoadWateringCountFromTable(id, type, table);
        // Stops at the maximum, while the third field goes on counting. A first watering turns
        // 0/0/0 into 1, the time and 1.
        var count = isForceSaving ? wateringCount : Math.Min(Next(0), MaxWateringValue);
        var made = isForceSaving ? wateringCount : Next(2);
        // The time is a float, so the invariant culture keeps its decimal sign the same whatever
        // the device's language.
        SettingsPlayer.SaveGameKeyString(
            WateringKey(id, type, table), string.Create(CultureInfo.InvariantCulture, $"{count}/{lastWateringTime}/{made}"));

        // A field that falls back to -1 comes out as 0, so a damaged record restarts its counter.
        int Next(int field) => SaveText.IntField(record, '/', field, fallback: -1) + 1;
    }

    /// <summary>"waterings that count/time of the last/waterings made".</summary>
    public string LoadWateringCountFromTable(BuildingId id, BuildingType type, CultivationTableId table) =>
        SettingsPlayer.LoadGameKeyString(WateringKey(id, type, table), NeverWatered);

    public int GetWateringCount(BuildingId id, CultivationTableId table, BuildingType type = BuildingType.Cultivation) =>
        SaveText.IntField(LoadWateringCountFromTable(id, type, table), '/', 0);

    /// <summary>
    /// Both records go together; if the waterings stayed, they would raise the yield of the next
    /// plant on this table.
    /// </summary>
    public void CleanGrowSaves(BuildingId id, BuildingType type, CultivationTableId table)
    {
        SettingsPlayer.SaveGameKeyString(TableKey(id, type, table), SaveText.None);
        SettingsPlayer.SaveGameKeyString(WateringKey(id, type, table), NeverWatered);
    }

    /// <summary>The tables as a reset of the building leaves them: nothing planted, never watered.</summary>
    public IEnumerable<ClearedPref> TablesReset(BuildingId id, BuildingType type) => Tables.SelectMany(table =>
        new ClearedPref[] { new(TableKey(id, type, table)), new(WateringKey(id, type, table)) });

    /// <summary>Harvests every planted table into the player's stores, as it stands, and leaves the tables as they were.</summary>
    public void ReturnTablesToStorage(BuildingId id, BuildingType type)
    {
        foreach (var table in Tables)
        {
            if (GetPlantedSeed(id, table, type) is var seed and not SeedType.SeedTypeNone)
            {
                // Since the table stays planted, a second call would credit the same harvest
                // again; clearing it is up to the caller.
                SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount(seed.ToString(), GetTableGrowResult(id, type, table));
            }
        }
    }

    /// <summary>How much faster a table grows, in percent.</summary>
    public float GetTotalGrowSpeedBuffValue(BuildingId id, CultivationTableId table)
    {
        // Adds up percentages from the slot's item, the gardener, happiness, research for all
        // strains and research for the planted strain's family. The last is 0 when nothing known
        // is planted.
        var buff = SettingsBuildings.Current.GetItemBuffValue(id, SettingsBuildings.SlotOfPlace((int)table))
            + GardenerBonus(id, table, StatsBonusesType.GrowSeed)
            + SettingsHappiness.Current.GetCurrentHappinessData(StatsBonusesType.GrowSeed).BonusAmount
            + GrowResearchBonus(WeedStrainType.All)
            + (GetWeedData(GetPlantedSeed(id, table)) is { } weed ? GrowResearchBonus(weed.WeedStrain) : 0);
        // The sum is capped, not its parts: 40 + 20 + 10 + 10 makes 80 and gives 75.
        return Math.Min(buff, MaxGrowSpeedBuff);
    }

    /// <summary>The units that harvesting the table would give now.</summary>
    public int GetTableGrowResult(BuildingId id, BuildingType type, CultivationTableId table)
    {
        // An empty yield list must leave here too, as the clamp below would throw with an upper
        // bound of -1.
        if (GetSeedGrowResult(GetPlantedSeed(id, table, type)) is not { Length: > 0 } yields)
        {
            return 0;
        }

        // During the launch tutorial the plant counts as fully watered, whatever its record says.
        var isFirstHarvest = TutorialController.instance?.GetActiveTutorialType() == TutorialTypes.LaunchGameTutorial;
        var waterings = isFirstHarvest ? FullyWatered : GetWateringCount(id, table, type);
        // The waterings pick the yield, and more of them than the list has steps take its last
        // entry: with two yields, 3 waterings use index 1. The gardener's bonus loses its
        // fraction, so 2.9 adds 2 units.
        var units = yields[Math.Clamp(waterings, 0, yields.Length - 1)] + (int)GardenerBonus(id, table, StatsBonusesType.AddWeedOnHarvest);
        // Halves round to the even number: 7 units at a factor of 1.5 make 10.5 and give 10.
        return (int)MathF.Round(units * SettingsBuildings.Current[id].GrowResultModificator);
    }

    /// <summary>
    /// The enum's none value is left out, because it stands for no table and would produce keys of
    /// its own.
    /// </summary>
    private static IEnumerable<CultivationTableId> Tables =>
        Enum.GetValues<CultivationTableId>().Where(table => table != CultivationTableId.CultivationTableIdNone);

    private static string TableKey(BuildingId id, BuildingType type, CultivationTableId table) => SaveKey.Of(id, type, table);

    /// <summary>
    /// The suffix keeps this record apart from the plant's, whose key has the same first three
    /// parts.
    /// </summary>
    private static string WateringKey(BuildingId id, BuildingType type, CultivationTableId table) =>
        SaveKey.Of(id, type, table, WateringCountSaveKey);

    /// <summary>
    /// The table's number is passed as the staff place, so a gardener helps only the table with the
    /// number of their place.
    /// </summary>
    private static float GardenerBonus(BuildingId id, CultivationTableId table, StatsBonusesType bonus) =>
        SettingsCitizens.Current.GetBonusValue(SettingsBuildings.Current.GetStaffAt(id, (int)table), bonus, StatsNames.Intelligence);

    /// <summary>
    /// The first growth research of exactly this family decides, and 0 means there is none.
    /// Research for all strains is therefore asked for separately.
    /// </summary>
    private static float GrowResearchBonus(WeedStrainType family)
    {
        var laboratory = SettingsLaboratory.Current;
        foreach (var research in laboratory.AllLabResearches)
        {
            if (research.ResearchBoosterType == LabResearchBoosterType.GrowSpeed && research.WeedStrainType == family)
            {
                return laboratory.GetResearchTotalBonusValue(research);
            }
        }

        return 0;
    }
}
