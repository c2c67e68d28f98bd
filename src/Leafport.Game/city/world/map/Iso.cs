namespace Leafport.Game.City;

/// <summary>The isometric grid. A tile is two map units wide and one high; u runs to the lower right, v to the lower left.</summary>
public static class Iso
{
    public static Vector2 ToMap(float u, float v, float height = 0) => new(u - v, height - (u + v) / 2);

    public static Vector2 ToMap(Vector2 tile) => ToMap(tile.X, tile.Y);

    public static Vector2 ToTile(Vector2 point) => new(point.X / 2 - point.Y, -point.X / 2 - point.Y);
}
