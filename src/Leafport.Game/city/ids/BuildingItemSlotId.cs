namespace Leafport.Game.City;

/// <summary>A building's item slots. Member names are saved.</summary>
public enum BuildingItemSlotId
{
    BuildingItemSlotIdNone,
    BuildingItemSlotId001,
    BuildingItemSlotId002,
    BuildingItemSlotId003,
    BuildingItemSlotId004,
    BuildingItemSlotId005,
    BuildingItemSlotId006,
    BuildingItemSlotId007,
    BuildingItemSlotId008,
    BuildingItemSlotId009,
}
