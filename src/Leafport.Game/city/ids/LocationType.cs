namespace Leafport.Game.City;

/// <summary>The maps: the main city and the event city.</summary>
public enum LocationType
{
    None,
    MainLocation,
    MiniLocation,
}
