namespace Leafport.Game.City;

/// <summary>What a building's outside has to tell.</summary>
public enum BuildingState
{
    Locked,
    ForSale,
    UnderConstruction,
    Owned,
    Upgrading,
    LockedByPolice,
}
