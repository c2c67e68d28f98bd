namespace Leafport.Game.Police;

/// <summary>Marks a point of a beat at the door of a building that the police may inspect there.</summary>
public sealed class PolicePatrollingInspectionPlace(BuildingId inspectionBuildingId) : Component
{
    public BuildingId InspectionBuildingId { get; } = inspectionBuildingId;

    /// <summary>The police look into what grows, sells or is stored; the rest of the town they only walk past.</summary>
    public static bool IsInspected(BuildingType type) => type is BuildingType.Cultivation or BuildingType.Market or BuildingType.Warehouse;
}
