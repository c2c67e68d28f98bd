/*
 * Goes through the buildings held by BuildingsController and calls Init on each one's House,
 * skipping those without one, then marks itself initialized. Its other two methods repeat that
 * call for a single building, given directly or by id.
 */
namespace Leafport.Game.City;

/// <summary>Starts each building's own kind of controller, once the buildings themselves are up.</summary>
public sealed class BuildingTypeInitializer : Service, ISingleton
{
    public static BuildingTypeInitializer? Instance => BuildingTypeInitializer.instance;

    public static void UpdateTypeBuilding(BuildingController building) => building.House?.Init();

    public override void Init()
    {
        ServiceRunner.Current.ShowStatusText(ServiceRunner.Current.updatingPots.Text);
        foreach (var building in BuildingsController.Current.GetBuildingsControllers)
        {
            UpdateTypeBuilding(building);
        }

        IsInitialized = true;
    }

    /// <summary>
    /// Does nothing when no building has the id or the one found has no House.
    /// </summary>
    public void ReInitSpecificTypeBuilding(BuildingId id) =>
        BuildingsController.Current.GetBuildingsControllers.FirstOrDefault(building => building.BuildingId == id)?.House?.Init();
}
