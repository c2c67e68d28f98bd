namespace Leafport.Game.City;

/// <summary>Repeatable irregularity for decoration, which must not use up the game's dice.</summary>
public static class Scatter
{
    /// <summary>A number in [0, 1) that depends only on the arguments.</summary>
    public static float At(float x, float y, int salt = 0)
    {
        var hash = (uint)((int)(x * 16) * 374761393 + (int)(y * 16) * 668265263 + salt * 1442695041);
        hash = (hash ^ hash >> 13) * 1274126177;
        return ((hash ^ hash >> 16) & 0xffff) / 65536f;
    }

    public static T Pick<T>(IReadOnlyList<T> choices, Vector2 at, int salt = 0) => choices[(int)(At(at.X, at.Y, salt) * choices.Count)];

    /// <summary>One point somewhere in each cell of a grid over the area.</summary>
    public static IEnumerable<Vector2> Over(Rect area, float cell) =>
        from row in Enumerable.Range(0, (int)(area.Height / cell))
        from column in Enumerable.Range(0, (int)(area.Width / cell))
        select area.Min + new Vector2(column + At(column, row, 1) * 0.8f, row + At(column, row, 2) * 0.8f) * cell;
}
