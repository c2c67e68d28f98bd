/*
 * Stages the grow houses and the seed market for the gallery. GalleryPage brings a new game to the
 * city at the attribute's Level, calls the method, lets the screen settle for 0.8 seconds and
 * takes the picture, so a method has only to leave the right screen open. The pages write saved
 * state through the Settings singletons and then enter the building or open the panel. GrowHouse
 * is also the starting point of Watering and Growing, and FurnishedGrowHouse fills five houses
 * alike. Strains takes no game and returns sprites for a contact sheet.
 */
using static Leafport.Game.Cultivation.SeedType;

namespace Leafport.Harness;

public static class CultivationShots
{
    private const BuildingId Shed = BuildingId.BuildingId001;

    /// <summary>
    /// SelectMany keeps a strain's four pictures next to each other, in the order plant, seed icon,
    /// storage icon, flacon.
    /// </summary>
    [GalleryShot(Cell = 150)]
    public static IEnumerable<Sprite> Strains() => SettingsWeedsAndSeeds.Current.AllWeeds
        .SelectMany(strain => new[] { strain.PlantModelUi, strain.SeedIcon, strain.SeedStorageIcon, strain.FlaconIcon });

    [GalleryShot(Level = 1)]
    public static void FirstVisit(GameDriver game) => game.Enter(Shed);

    [GalleryShot(Level = 12)]
    public static void GrowHouse(GameDriver game)
    {
        game.Own(Shed, 3);
        // The tables stand at three stages: 17% grown, 62% grown and ready to harvest. Watering
        // harvests table 2 and Growing taps table 1, so a change to these numbers changes those
        // pages too.
        game.Sow(SeedType01, 0, grown: 0.17f);
        game.Sow(SeedType07, 1, grown: 0.62f);
        game.Sow(SeedType03, 2, grown: 1);
        game.Shed.MakeWatering(CultivationTableId.CultivationTableId02);
        foreach (var (seed, count) in new[] { (SeedType01, 14), (SeedType02, 10), (SeedType05, 7), (SeedType10, 3) })
        {
            // Stock is keyed by the strain's name, which ToString gives here and nameof gives in
            // the other pages.
            SettingsWeedsAndSeeds.Current.AddWeedCountIntoBuildingStorage(Shed, BuildingType.Cultivation, seed.ToString(), count);
        }

        SettingsCitizens.Current.HireCitizen(CitizenId.CitizenId001);
        SettingsCitizens.Current.AssignCitizenToBuilding(CitizenId.CitizenId001, Shed, 1);
        game.Enter(Shed);
    }

    [GalleryShot(Level = 12)]
    public static void Watering(GameDriver game)
    {
        GrowHouse(game);
        game.Tap("Table2/Harvest");
        // GalleryPage waits 0.8 seconds after this returns, so the watering starts at 0.5 and the
        // picture catches it about 0.3 seconds in.
        game.Shed.ViewOf(CultivationTableId.CultivationTableId01)!.After(0.5f, () => game.Shed.ViewOf(default)!.MakeWatering());
    }

    [GalleryShot(Level = 12)]
    public static void Gardeners(GameDriver game)
    {
        const BuildingId Cottage = BuildingId.BuildingId002;
        game.Own(Cottage, 3);
        game.GiveItem(ItemIds.ItemId061);
        SettingsItems.Current.TryPlaceInBuilding(new(ItemIds.ItemId061), Cottage, BuildingItemSlotId.BuildingItemSlotId003);
        // PutToWork runs first and returns the citizen at place 0, who is then set to plant
        // SeedType01.
        SettingsCitizens.Current.AssignAutoplanting(game.PutToWork(Cottage, 0), SeedType01);
        game.PutToWork(Cottage, 1);
        game.PutToWork(Cottage, 2);
        SettingsWeedsAndSeeds.Current.SavePlantedSeed(Cottage, BuildingType.Cultivation, CultivationTableId.CultivationTableId02,
            SeedType12, 0);
        SettingsWeedsAndSeeds.Current.SavePlantedSeed(Cottage, BuildingType.Cultivation, CultivationTableId.CultivationTableId03,
            SeedType19, 0);
        game.Enter(Cottage);
        // With the settling time, 7.8 seconds pass inside before the picture.
        game.Wait(7);
    }

    [GalleryShot(Level = 12)]
    public static void SecondGrowHouse(GameDriver game)
    {
        // Workshop shows the same building, but owned at 3 and furnished.
        game.Own(BuildingId.BuildingId061, 2);
        game.PutToWork(BuildingId.BuildingId061, 0);
        game.Enter(BuildingId.BuildingId061);
    }

    [GalleryShot(Level = 40)]
    public static void Parlour(GameDriver game) => FurnishedGrowHouse(game, BuildingId.BuildingId002);

    [GalleryShot(Level = 40)]
    public static void Glasshouse(GameDriver game) => FurnishedGrowHouse(game, BuildingId.BuildingId003);

    [GalleryShot(Level = 40)]
    public static void Barn(GameDriver game) => FurnishedGrowHouse(game, BuildingId.BuildingId006);

    [GalleryShot(Level = 40)]
    public static void Boathouse(GameDriver game) => FurnishedGrowHouse(game, BuildingId.BuildingId019);

    [GalleryShot(Level = 40)]
    public static void Workshop(GameDriver game) => FurnishedGrowHouse(game, BuildingId.BuildingId061);

    private static void FurnishedGrowHouse(GameDriver game, BuildingId house)
    {
        game.Own(house, 3);
        var weeds = SettingsWeedsAndSeeds.Current;
        // Sixty percent of the strain's own duration, cut to a whole number: 601 would give 360.
        weeds.SavePlantedSeed(house, BuildingType.Cultivation, CultivationTableId.CultivationTableId01, SeedType02,
            (int)(weeds.GetSeedDefaultGrowDuration(SeedType02) * 0.6f));
        weeds.SavePlantedSeed(house, BuildingType.Cultivation, CultivationTableId.CultivationTableId02, SeedType05, 0);
        game.PutToWork(house, 2);
        SettingsWeedsAndSeeds.Current.AddWeedCountIntoBuildingStorage(house, BuildingType.Cultivation, nameof(SeedType02), 8);
        game.Enter(house);
    }

    [GalleryShot]
    public static void Flacon(GameDriver game)
    {
        SettingsWeedsAndSeeds.Current.AddWeedCountIntoBuildingStorage(Shed, BuildingType.Cultivation, nameof(SeedType02), 16);
        game.Enter(Shed);
        game.Tap("Flacon1/Jar");
    }

    [GalleryShot(Level = 12)]
    public static void Growing(GameDriver game)
    {
        GrowHouse(game);
        game.Tap("Table1/Pots");
    }

    [GalleryShot]
    public static void SeedChoice(GameDriver game)
    {
        Array.ForEach([SeedType01, SeedType02, SeedType03, SeedType08], seed => SettingsPlayer.Current.ChangeCurrentSeedCount(seed, 12));
        game.Enter(Shed);
        game.Tap("Table0/Plant");
        // Gives the seed panel time to open before a seed in it is tapped.
        game.Wait(0.5);
        game.Tap("SeedsOverviewAndPlant/SeedType03");
    }

    [GalleryShot(Level = 8)]
    public static void SeedMarket(GameDriver game)
    {
        SettingsBuildings.Current.SetBuildingUpgradeLevel(BuildingId.BuildingId060, 4);
        SettingsPlayer.Current.ChangeCurrentSeedCount(SeedType02, 12);
        GuiController.Current.Open(SettingsGui.SeedsMarket);
    }

    [GalleryShot]
    public static void SeedMarketItems(GameDriver game)
    {
        SettingsBuildings.Current.BeginStep(BuildingId.BuildingId060);
        GuiController.Current.Open(SettingsGui.SeedsMarket).DelayedOpenTab(ItemTypes.BuildingGrow);
    }

    [GalleryShot]
    public static void Catalogue(GameDriver game)
    {
        // SeedType15, selected below, is not among the strains unlocked here.
        foreach (var seed in new[] { SeedType02, SeedType03, SeedType05 })
        {
            SettingsWeedsAndSeeds.Current.ForceUnlockSeedType(seed);
        }

        GuiController.Current.Open(SettingsGui.PanelWeedTypeCatalog).SelectWeed(SeedType15);
    }
}
