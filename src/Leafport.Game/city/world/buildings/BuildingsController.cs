/*
 * Holds the map's buildings, initializes them in list order and hands the list to other code.
 */
namespace Leafport.Game.City;

/// <summary>Brings every building of the map up behind the loading screen.</summary>
public sealed class BuildingsController(IReadOnlyList<BuildingController> buildingControllers) : Service, ISingleton
{
    public static BuildingsController? Instance => BuildingsController.instance;

    public IReadOnlyList<BuildingController> GetBuildingsControllers => buildingControllers;

    /// <summary>
    /// Asked of the buildings anew each time, so it turns true only when the last one is
    /// initialized; an empty list counts as initialized.
    /// </summary>
    public override bool IsInitialized => buildingControllers.All(building => building.IsInitialized);

    public override void Init()
    {
        ServiceRunner.Current.ShowStatusText(ServiceRunner.Current.checkingWeedsAndSeeds.Text);
        foreach (var building in buildingControllers)
        {
            building.Init();
        }
    }
}
