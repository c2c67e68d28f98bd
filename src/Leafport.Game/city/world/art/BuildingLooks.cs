namespace Leafport.Game.City;

/// <summary>The pictures of the buildings.</summary>
// TODO(city): the exteriors.
public static class BuildingLooks
{
    /// <summary>The outside of a building in a skin, for the map and for panels.</summary>
    public static Sprite SpriteOf(BuildingId building, BuildingSkinIds skin) => "icons/leaf";
}
