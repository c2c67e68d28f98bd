namespace Leafport.Harness;

public sealed partial class GameDriver
{
    /// <summary>The player's first grow house.</summary>
    public CultivationHouseController Shed => (CultivationHouseController)Building(BuildingId.BuildingId001).House!;

    /// <summary>Plants the first seeds of a strain by pointer, leaving the planting panel open.</summary>
    public void Plant(SeedType seed, int table = 0)
    {
        Tap($"Table{table}/Plant");
        Wait(0.5);
        Tap($"SeedsOverviewAndPlant/{seed}");
        Wait(0.4);
        Tap("TapToPlant");
    }

    /// <summary>Puts a plant on a table of the first grow house with that share of its growth behind it: a shortcut.</summary>
    public void Sow(SeedType seed, int table = 0, float grown = 0)
    {
        var weeds = SettingsWeedsAndSeeds.Current;
        weeds.SavePlantedSeed(BuildingId.BuildingId001, BuildingType.Cultivation, (CultivationTableId)table, seed,
            (int)(weeds.GetSeedDefaultGrowDuration(seed) * (1 - grown)));
        Shed.UpdatePotValues();
    }
}
