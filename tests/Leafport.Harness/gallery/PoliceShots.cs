/*
 * Stages the police station's tabs and a patrol in town. Suspect prepares the station shots: it
 * owns three buildings, writes their suspicion into the save, stocks bribes and steps the game
 * once, after which the shot adds its own state and opens the station. Patrol needs none of that
 * and works on the cops walking about. Both set the inspection chance to 0, so that no inspection
 * breaks into the shot.
 */
namespace Leafport.Harness;

public static class PoliceShots
{
    [GalleryShot(Level = 12)]
    public static void StationBuildings(GameDriver game)
    {
        Suspect(game);
        game.OpenPoliceStation();
    }

    [GalleryShot(Level = 12)]
    public static void StationJail(GameDriver game)
    {
        Suspect(game);
        // The arrest needs a citizen who exists, so one is put to work first and the returned id
        // is arrested.
        var held = game.PutToWork(BuildingId.BuildingId004, 1);
        SettingsPolice.Current.ArrestCitizen(held);
        game.OpenPoliceStation();
        game.Tap("TabStaff");
    }

    [GalleryShot(Level = 12)]
    public static void StationGoods(GameDriver game)
    {
        Suspect(game);
        // Written before the station opens, because the goods tab shows what the save holds at
        // that time.
        game.SetSave(SettingsPolice.ArrestedProductionSaveKey,
            """{"Data":[{"production":"SeedType02","count":24},{"production":"SeedType01","count":9},{"production":"Production003","count":6}]}""");
        game.OpenPoliceStation();
        game.Tap("TabGoods");
    }

    // More kinds than the well shows at once: they scroll.
    [GalleryShot(Level = 12)]
    public static void StationManyGoods(GameDriver game)
    {
        Suspect(game);
        // Doubled braces insert a value and single ones are plain JSON. Kind 3 gives
        // {"production":"SeedType03","count":3}; the two-digit format is needed to match the seed
        // names.
        var kinds = Enumerable.Range(1, 20).Select(kind => $$"""{"production":"SeedType{{kind:00}}","count":{{kind}}}""");
        game.SetSave(SettingsPolice.ArrestedProductionSaveKey, $$"""{"Data":[{{string.Join(",", kinds)}}]}""");
        game.OpenPoliceStation();
        game.Tap("TabGoods");
    }

    /// <summary>A bribe that the player cannot pay, for the shop at the top: the toast says so clear of the tabs and of the shop.</summary>
    [GalleryShot(Level = 12)]
    public static void StationNotEnoughBribes(GameDriver game) => RefuseBribe(game, BuildingId.BuildingId005);

    /// <summary>The station with no bribes in the warehouse, and a press on the pay button of that building's row.</summary>
    public static void RefuseBribe(GameDriver game, BuildingId building)
    {
        StationBuildings(game);
        var storage = SettingsStorageAndWarehouse.Current;
        var bribes = nameof(FactoryProductionType.Production028);
        // Takes away exactly what is held, so the 3 bribes from Suspect become 3 - 3 = 0 whatever
        // number it stocks.
        storage.ChangePlayerStorageItemsCount(bribes, -storage.GetPlayerStorageItemCount(bribes));
        // The path comes from the enum name, as in BuildingId005/Pay, so the building must have a
        // row in the station's list.
        game.Tap($"{building}/Pay");
        game.Wait(0.5);
    }

    [GalleryShot(Level = 12)]
    public static void StationShielded(GameDriver game)
    {
        Suspect(game);
        SettingsPolice.Current.ActivateShield(is7DaysProtection: true);
        game.OpenPoliceStation();
    }

    [GalleryShot(Level = 12)]
    public static void Patrol(GameDriver game)
    {
        SettingsPolice.Current.ChanceToMakeInspection = 0;
        // The long wait lets patrols come out and walk; First throws if there is still no leader.
        game.Wait(40);
        var leader = game.Cops.First(cop => cop.IsLeader);
        game.PanTo(leader.Officer.Node);
        game.Wheel(-30);
    }

    /// <summary>
    /// The values 8, 4 and 2 differ so that the rows can be told apart, with BuildingId005 highest.
    /// </summary>
    private static void Suspect(GameDriver game)
    {
        SettingsPolice.Current.ChanceToMakeInspection = 0;
        game.Own(BuildingId.BuildingId004);
        game.Own(BuildingId.BuildingId005);
        game.Own(BuildingId.BuildingId002);
        game.SetSave("BuildingId005Suspicion", "8");
        game.SetSave("BuildingId004Suspicion", "4");
        game.SetSave("BuildingId002Suspicion", "2");
        SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount(nameof(FactoryProductionType.Production028), 3);
        // Lets the game run one step on the new state before a shot opens the station.
        game.Step();
    }
}
