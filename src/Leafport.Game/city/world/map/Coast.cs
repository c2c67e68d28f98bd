namespace Leafport.Game.City;

/// <summary>Where the land ends, in tiles: a straight quay beyond the last row of blocks, and a beach beyond the last column.</summary>
public readonly record struct Coast(Vector2 GridSize)
{
    /// <summary>The v of the quay's edge.</summary>
    public float Quay => GridSize.Y + 4.9f;

    /// <summary>The u at which the sand begins.</summary>
    public float Promenade => GridSize.X + 1.9f;

    /// <summary>The u of the waterline.</summary>
    public float Shore(float v) => Promenade + 4.6f + 0.55f * MathF.Sin(v * 0.5f) + 0.3f * MathF.Sin(v * 0.19f + 1);

    public bool IsSea(Vector2 tile, float margin = 0) => tile.Y > Quay + margin || tile.X > Shore(tile.Y) + margin;
}
