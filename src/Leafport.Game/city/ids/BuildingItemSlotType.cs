namespace Leafport.Game.City;

/// <summary>The kind of a building item, and of the place where it is drawn.</summary>
public enum BuildingItemSlotType
{
    BuildingItemSlotNone,
    BuildingItemSlotSmall,
    BuildingItemSlotWall,
    BuildingItemSlotBig,
    BuildingItemSlotGrowPot,
    BuildingItemSlotGrowWall,
    BuildingItemSlotGrowFloor,
}
