namespace Leafport.Game.City;

/// <summary>The places of an interior where items are drawn.</summary>
public enum BuildingItemSlotPlaceId
{
    BuildingItemSlotPlaceIdNone,
    BuildingItemSlotPlaceId001,
    BuildingItemSlotPlaceId002,
    BuildingItemSlotPlaceId003,
}
