namespace Leafport.Game.City;

/// <summary>What a wall or a roof is made of.</summary>
public enum Surface
{
    Plain,
    Tiles,
    Brick,
    Stone,
    Planks,
    Ribs,
    Glass,
    Timber,
    Stripes,
    Bands,
}
