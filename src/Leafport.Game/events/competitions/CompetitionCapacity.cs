namespace Leafport.Game.Events;

/// <summary>How much the player can make: the levels of the bought buildings of one type in town, added up.</summary>
internal static class CompetitionCapacity
{
    public static int Of(BuildingType type)
    {
        var buildings = SettingsBuildings.Current;
        return buildings.BuildingsData
            .Where(building => building.BuildingType == type && building.LocationType.Contains(LocationType.MainLocation)
                && buildings.IsBuildingWasBuyed(building.BuildingId))
            .Sum(building => buildings.GetBuildingUpgradeLevel(building.BuildingId));
    }
}
