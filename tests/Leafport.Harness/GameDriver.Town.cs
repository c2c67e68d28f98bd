namespace Leafport.Harness;

// Getting about town by pointer.
public sealed partial class GameDriver
{
    public BuildingController Building(BuildingId id)
    {
        World.MakeCurrent();
        return Town.Current.Buildings.Single(building => building.BuildingId == id);
    }

    /// <summary>The town's buildings of one type that open at some level: those a grown town holds.</summary>
    public static IEnumerable<BuildingId> OpeningBuildings(BuildingType type) =>
        SettingsBuildings.Current.GetCurrentLocationBuildings()
            .Where(building => building.BuildingType == type && building.UnlockLevel is [< SettingsBuildings.NeverUnlocks, ..])
            .Select(building => building.BuildingId);

    /// <summary>Makes a building the player's at that level, for nothing: a shortcut for setting a test up.</summary>
    public BuildingController Own(BuildingId id, int level = 1)
    {
        var building = Building(id);
        SettingsBuildings.Current.SetBuildingBuyed(id);
        SettingsBuildings.Current.SetBuildingUpgradeLevel(id, level);
        building.ReInit();
        building.UpdateBuildingComponents();
        Step();
        return building;
    }

    /// <summary>Pans to a building and taps it once, which opens its menu.</summary>
    public void TapBuilding(BuildingId id)
    {
        PanTo(Building(id).Node);
        Tap(Building(id).Outdoor);
        Wait(1.2);
    }

    /// <summary>Pans to an owned building and goes in with a double click.</summary>
    public void Enter(BuildingId id)
    {
        var building = Building(id);
        PanTo(building.Node);
        DoubleTap($"{id}/Outdoor");
        WaitUntil(() => building.Interaction.IsZoomed && !CameraMoveAndScaleController.Current.IsZoomInInProgress, 5);
    }

    /// <summary>Comes back once a bought building's build time is over, and takes it over from the notice.</summary>
    public void ComeBackToTheFinishedBuilding(BuildingId id)
    {
        Restart(SettingsBuildings.Current.GetStepDuration(id));
        WaitForCity();
        WaitUntil(() => Screen.CanPress("Notification/Check"));
        Wait(1);
        Tap("Notification/Check");
        WaitUntil(() => Screen.CanPress("Finish"));
        Wait(1);
        Tap("Finish");
    }

    public void OpenBuildingPanel(BuildingId id)
    {
        TapBuilding(id);
        WaitUntil(() => GuiController.Current.IsPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades));
        Wait(0.6f);
    }

    public void Leave()
    {
        Tap("BuildingIndoorPanel/Exit");
        Wait(0.8);
    }
}
