namespace Leafport.Game.Staff;

/// <summary>Where an item can be used. The numbers are saved.</summary>
public enum ItemTypes
{
    ItemTypeNone,
    BuildingGrow,
    BuildingSell,
    CitizenEquip,
    CitizenWear,
    Junk,
    BuildingWarehouse,
    BuildingFactory,
    BuildingSkipGrowingBooster,
}
