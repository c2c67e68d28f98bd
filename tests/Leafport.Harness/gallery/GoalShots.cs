/*
 * Fills in saved goals and missions, then opens the screen by tapping, as a player would. The trip
 * pages start with PrepareStation, because SendTraveller looks up the station's controller and
 * OpenStation taps its building. PrepareStation unlocks only Trip; a page that sends someone on
 * another mission has to unlock that one itself, as Trips does.
 */
namespace Leafport.Harness;

// The objectives and the bus station's trips.
public static class GoalShots
{
    private const MissionType Trip = MissionType.MissionType01;

    [GalleryShot(Level = 14)]
    public static void Objectives(GameDriver game)
    {
        var objectives = SettingsObjectives.Current;
        var required = objectives.GetCurrentRow(ObjectiveTypes.SellAnyWeed)!.RequiredAmount;
        // Selling weed is saved at exactly the amount its current row requires, so that goal
        // stands at its target.
        game.SetSave(SettingsObjectives.ActiveObjectivesSaveKey, $"HarvestTargetWeed:12/SellAnyWeed:{required}/EarnMoney:1800");
        // The city is already running, so the controller is set up again to take in the new save.
        ObjectivesController.Current.InitObjectives();
        game.Tap("Hud/Objectives");
    }

    [GalleryShot(Level = 26)]
    public static void Trips(GameDriver game)
    {
        PrepareStation(game);
        SettingsMissions.Current.UnlockMission(MissionType.MissionType02);
        SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount("Production026", 3);
        SendTraveller(game, MissionType.MissionType02, hours: 0.3);
        OpenStation(game);
    }

    [GalleryShot(Level = 14)]
    public static void TripTravellers(GameDriver game)
    {
        PrepareStation(game);
        SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount("Production026", 4);
        game.AddToStaff();
        game.AddToStaff();
        // A third citizen goes to work in the market, beside the two just added to the staff.
        game.PutToWork(game.OpenStockedMarket().Building.BuildingId, 0);
        OpenStation(game);
        game.Tap($"{Trip}/Open");
    }

    [GalleryShot(Level = 14)]
    public static void TripUnderWay(GameDriver game)
    {
        PrepareStation(game);
        SendTraveller(game, Trip, hours: 0.4);
        OpenStation(game);
        game.Tap($"{Trip}/Open");
    }

    [GalleryShot(Level = 14)]
    public static void TripOnTheMap(GameDriver game)
    {
        PrepareStation(game);
        game.PanTo(game.Building(BuildingId.BuildingId041).Node);
        game.Wheel(-8);
    }

    private static void PrepareStation(GameDriver game)
    {
        game.Own(BuildingId.BuildingId041);
        SettingsMissions.Current.UnlockMission(Trip);
    }

    private static void SendTraveller(GameDriver game, MissionType trip, double hours)
    {
        var missions = SettingsMissions.Current;
        missions.AssignToMission(trip, game.AddToStaff());
        missions.LaunchMission(trip);
        // Hours become whole seconds: 0.3 moves the clock 1080 seconds and 0.4 moves it 1440. The
        // progress is updated only after that.
        game.Clock.Advance((int)(hours * 3600));
        missions.UpdateMissionProgress(trip);
        var station = BusStationHouseController.Of()!;
        // The station keeps a cache for the trip, refreshed here once the progress has changed.
        station.UpdateCache(station.IdOf(trip));
    }

    private static void OpenStation(GameDriver game)
    {
        game.TapBuilding(BuildingId.BuildingId041);
        game.WaitUntil(() => game.Screen.Has("PanelMissions"));
        game.Wait(0.5);
    }
}
