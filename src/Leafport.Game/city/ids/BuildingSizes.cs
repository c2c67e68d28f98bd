namespace Leafport.Game.City;

/// <summary>How large a building is shown to be.</summary>
public enum BuildingSizes
{
    BuildingSmall,
    BuildingMedium,
    BuildingBig,
}
