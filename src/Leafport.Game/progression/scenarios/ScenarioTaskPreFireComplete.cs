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
        || (task.IsUnlockProductionOnTerminal && CanMake(task.TargetFactoryProductionType, task.FactoryWorkplaceId))
        || (task.IsMoveAndHireAnyCitizen && IsStaffFull)
        || (task.IsAssignEmployeeToAnyBuilding && (task.IsAssignEmployeeToTargetBuilding
            ? IsStaffed(task.TargetBuildingId)
            : IsStaffFull && !SettingsCitizens.Current.AnyHiredNonDoingCitizens()));

    /// <summary>
    /// Nobody more can be hired, so a hire or a first job that the player saw to before the task appeared could not be repeated
    /// for it until the next level or staff house.
    /// </summary>
    private static bool IsStaffFull =>
        SettingsCitizens.Current.HiredCitizens.Any() && !SettingsCitizens.Current.IsCanBeHiredAnotherCitizen();

    private static bool IsStaffed(BuildingId building) => Enumerable.Range(0, SettingsBuildings.StaffPlacesCount)
        .Any(place => SettingsBuildings.Current.GetStaffAt(building, place) != CitizenId.CitizenIdNone);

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
