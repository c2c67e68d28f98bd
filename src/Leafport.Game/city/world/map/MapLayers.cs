namespace Leafport.Game.City;

/// <summary>The values of <see cref="Node.Layer"/> on the map, from the back to the front.</summary>
public static class MapLayers
{
    public const int Ground = 1;
    public const int GroundMarks = 2;

    /// <summary>Buildings, trees and people, sorted by where they stand.</summary>
    public const int Standing = 10;
    public const int Effects = 15;
    public const int Bubbles = 20;

    /// <summary>The walls and floor of an interior, which cover everything below.</summary>
    public const int Room = 30;

    /// <summary>Furniture and people indoors, sorted by where they stand.</summary>
    public const int RoomStanding = 40;
    public const int RoomBubbles = 50;
}
