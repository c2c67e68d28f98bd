namespace Leafport.Game.Progression;

/// <summary>Credits tasks whose goal the player had reached before the task appeared.</summary>
public static class ScenarioTaskPreFireComplete
{
    /// <summary>Adds one to an open task whose goal is met; ask again until it says false to fill the counter.</summary>
    public static bool TryToPreFireTaskComplete(ScenarioTaskSetup taskSetup, ScenarioId taskScenario, int targetTaskIdInList,
        string savesTaskProgress)
    {
        if (savesTaskProgress == SettingsScenarios.CollectedSaveValue || SaveText.Int(savesTaskProgress) >= taskSetup.RequireCount
            || !IsGoalMet(taskSetup))
        {
            return false;
        }

        SettingsScenarios.Current.AddScenarioTaskProgress(taskScenario, targetTaskIdInList, 1);
        ScenariosController.instance?.UpdateScenarioOnMapView(taskScenario);
        return true;
    }

    private static bool IsGoalMet(ScenarioTaskSetup task) =>
        (task.IsBuyBuilding && IsBoughtOrBeingBuilt(task.TargetBuildingId))
        || (task.IsBuildingUpgradeToLevel
            && SettingsBuildings.Current.GetBuildingUpgradeLevel(task.TargetBuildingId) > task.UniversalValueInt)
        || (task.IsLabBreedNewStrain && SettingsWeedsAndSeeds.Current.IsSeedUnlocked(task.RequireSeedType))
        || (task.IsUnlockCitizenMissionType && SettingsMissions.Current.IsMissionUnlocked(task.MissionTypeId))
        || (task.IsUnlockProductionOnTerminal && CanMake(task.TargetFactoryProductionType, task.FactoryWorkplaceId));

    private static bool IsBoughtOrBeingBuilt(BuildingId building) => SettingsBuildings.Current.IsBuildingWasBuyed(building)
        || !SaveText.IsNone(SettingsBuildings.Current.GetBuildingLevelUpgrading(building));

    private static bool CanMake(FactoryProductionType type, int workplace)
    {
        var factories = SettingsFactories.Current;
        return factories.AllProductions.FirstOrDefault(product => product.ProductionType == type) is { } product
            && factories.AllFactories.FirstOrDefault(factory => factory.AllProductions.Contains(type)) is { } factory
            && factories.GetFactoryWorkplaceLevel(factory.FactoryType, workplace) + 1 >= product.UnlockOnWorkplaceLevel;
    }
}
