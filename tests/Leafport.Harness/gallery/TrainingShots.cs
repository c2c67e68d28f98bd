using static Leafport.Game.City.BuildingId;

namespace Leafport.Harness;

public static class TrainingShots
{
    [GalleryShot(Level = 20)]
    public static void Gym(GameDriver game) => EnterBusy(game, BuildingId009, level: 3);

    [GalleryShot(Level = 20)]
    public static void Library(GameDriver game) => EnterBusy(game, BuildingId010, level: 2);

    [GalleryShot(Level = 20)]
    public static void Circus(GameDriver game) => EnterBusy(game, BuildingId011, level: 3);

    [GalleryShot(Level = 20)]
    public static void Theatre(GameDriver game) => EnterBusy(game, BuildingId012, level: 3);

    [GalleryShot(Level = 20)]
    public static void TraineeMenu(GameDriver game)
    {
        Gym(game);
        game.Tap(game.Building(BuildingId009).BuildingStaffList[0].Node);
    }

    /// <summary>A full gym, its middle trainee's card and menu open between the other two.</summary>
    [GalleryShot(Level = 20)]
    public static void TraineeMenuFullRoom(GameDriver game)
    {
        Full(game);
        game.Tap(game.Building(BuildingId009).BuildingStaffList[1].Node);
    }

    /// <summary>The same, with the card's full stats open.</summary>
    [GalleryShot(Level = 20)]
    public static void TraineeStatsFullRoom(GameDriver game)
    {
        TraineeMenuFullRoom(game);
        game.Tap("CitizenViewPanel/ShowStats");
    }

    /// <summary>A full gym, the full stats open on the card of the trainee at the front left, whose sign hangs lowest.</summary>
    [GalleryShot(Level = 20)]
    public static void FirstTraineeStats(GameDriver game) => StatsOf(game, 0);

    /// <summary>The same for the trainee at the back right, whose card stands on his left.</summary>
    [GalleryShot(Level = 20)]
    public static void LastTraineeStats(GameDriver game) => StatsOf(game, 2);

    /// <summary>A gym with all three places taken: the first trainee still training, the second done, the third just begun.</summary>
    public static void Full(GameDriver game)
    {
        game.Own(BuildingId009, level: 3);
        game.PutToTraining(BuildingId009, 0);
        game.PutToTraining(BuildingId009, 1, secondsLeft: 0);
        game.PutToTraining(BuildingId009, 2);
        game.Enter(BuildingId009);
    }

    [GalleryShot(Level = 20)]
    public static void Places(GameDriver game)
    {
        Library(game);
        SettingsBuildings.Current.BeginStep(BuildingId010);
        game.Tap("Place2/Locked");
    }

    [GalleryShot(Level = 6)]
    public static void ChoosingTrainee(GameDriver game)
    {
        game.Own(BuildingId010);
        game.AddToStaff();
        game.TapBuilding(BuildingId010);
        game.Tap("Slot0/Choose");
    }

    [GalleryShot(Level = 6)]
    public static void Upgrade(GameDriver game)
    {
        game.Own(BuildingId010);
        game.TapBuilding(BuildingId010);
        game.Tap("Slot1/Unlock");
    }

    /// <summary>The last place, whose level is paid in buds.</summary>
    [GalleryShot(Level = 12)]
    public static void UpgradeLastPlace(GameDriver game)
    {
        game.Own(BuildingId010, level: 2);
        game.TapBuilding(BuildingId010);
        game.Tap("Slot2/Unlock");
    }

    [GalleryShot(Level = 6)]
    public static void Unlocking(GameDriver game)
    {
        game.Own(BuildingId010);
        SettingsBuildings.Current.BeginStep(BuildingId010);
        game.Clock.Advance(20);
        game.TapBuilding(BuildingId010);
    }

    [GalleryShot(Level = 6)]
    public static void Upgraded(GameDriver game)
    {
        var data = game.Own(BuildingId010).BuildingsData;
        SettingsBuildings.Current.BeginStep(BuildingId010);
        game.Clock.Advance(data.UnlockDuration[1]);
        game.TapBuilding(BuildingId010);
        game.Tap("Slot1/Complete");
    }

    private static void StatsOf(GameDriver game, int place)
    {
        Full(game);
        game.Tap(game.Building(BuildingId009).BuildingStaffList[place].Node);
        game.Tap("CitizenViewPanel/ShowStats");
    }

    private static void EnterBusy(GameDriver game, BuildingId building, int level)
    {
        game.Own(building, level);
        game.PutToTraining(building, 0);
        game.PutToTraining(building, 1, secondsLeft: 0);
        game.Enter(building);
    }
}
