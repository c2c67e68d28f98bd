/*
 * Gives grow house tests a fresh game and short names for the first house's pot, shelf and seeds.
 * The static shortcuts look up the current settings on each use, so they follow the game even
 * after a restart.
 */
namespace Leafport.Tests.Cultivation;

/// <summary>A player in town who owns the first grow house, with ten seeds and no luck in drops.</summary>
public abstract class GrowHouseTest : IDisposable
{
    protected const BuildingId Shed = BuildingId.BuildingId001;
    protected const SeedType Seed = SeedType.SeedType01;

    protected GrowHouseTest()
    {
        // Seeds dropped at harvest would upset the exact counts that tests compare.
        Weeds.IsEnableOnHarvestingSeedDrop = false;
        Player.ChangeCurrentSeedCount(Seed, 10 - Seeds);
    }

    /// <summary>
    /// Initialised before the constructor body runs, so the settings changed there already belong
    /// to this game.
    /// </summary>
    protected GameDriver Game { get; } = GameDriver.InCity(level: 5);

    protected static SettingsWeedsAndSeeds Weeds => SettingsWeedsAndSeeds.Current;

    protected static SettingsPlayer Player => SettingsPlayer.Current;

    protected static SettingsStorageAndWarehouse Stores => SettingsStorageAndWarehouse.Current;

    protected static Shelf Shelf => Weeds.GetShelf(Shed, BuildingType.Cultivation);

    protected static int Seeds => Player.GetCurrentSeedCount(Seed);

    protected static int OnShelf => Shelf.CountOf(Seed.ToString());

    protected static int[] Yields => Weeds.GetSeedGrowResult(Seed);

    protected CultivationHouseGrowValues Pot => Game.Shed.GrowValues[0];

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void Shelve(SeedType seed, int count) =>
        Weeds.AddWeedCountIntoBuildingStorage(Shed, BuildingType.Cultivation, seed.ToString(), count);

    protected void TapWhenOffered(string name)
    {
        // The button may appear only after a walk or growth, hence the long limit.
        Game.WaitUntil(() => Game.Screen.CanPress(name), 120);
        Game.Wait(0.5);
        Game.Tap(name);
    }
}
