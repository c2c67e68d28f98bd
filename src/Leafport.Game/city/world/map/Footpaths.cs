/*
 * Builds the walking graph of a town once, in the constructor, and afterwards only answers
 * queries. Join turns each run of tiles into edges between neighbours, and IndexOf merges tiles
 * that several runs share, which is what connects blocks, crossings and promenade. Tiles are the
 * keys while building; callers get map units.
 */
namespace Leafport.Game.City;

/// <summary>Where people may walk, in map units: each block's pavement and cross path, the crossings, and the promenade.</summary>
public sealed class Footpaths
{
    private const float Near = CityMap.PavementOffset;
    private const float Far = CityMap.BlockPitch - Near;

    private static readonly float[] Lines = [Near, CityMap.BlockPitch / 2, Far];
    /// <summary>
    /// The stops at 3.2 and 6.8 are not in Lines. PointsOfInterest takes points with exactly one
    /// coordinate in Lines, which makes 12 for each block.
    /// </summary>
    private static readonly float[] Stops = [Near, CityMap.NearLot, CityMap.BlockPitch / 2, CityMap.FarLot, Far];

    /// <summary>
    /// Lookup needs exactly equal floats. Runs from different blocks meet at offsets of 1.25 and
    /// 8.75, which a float holds without rounding.
    /// </summary>
    private readonly Dictionary<Vector2, int> _indexOfTile = [];
    private readonly List<Vector2> _points = [];
    private readonly HashSet<(int From, int To)> _edges = [];
    private readonly CityMap _map;

    public Footpaths(CityMap map)
    {
        _map = map;
        var size = map.GridSize;
        foreach (var origin in map.Blocks.Select(block => block.Origin))
        {
            foreach (var line in Lines)
            {
                Join(Stops.Select(stop => origin + new Vector2(stop, line)));
                Join(Stops.Select(stop => origin + new Vector2(line, stop)));
            }

            foreach (var side in (float[])[Near, Far])
            {
                // A crossing runs from 8.75 to 11.25, which is the near pavement of the next block
                // or, after the last one, the promenade.
                Join([origin + new Vector2(Far, side), origin + new Vector2(Far + 2 * Near, side)]);
                Join([origin + new Vector2(side, Far), origin + new Vector2(side, Far + 2 * Near)]);
            }
        }

        // Both arms of the promenade end at the same corner point, which joins them.
        Join([.. Along(size.X).Select(u => new Vector2(u, size.Y + Near)), size + new Vector2(Near)]);
        Join([.. Along(size.Y).Select(v => new Vector2(size.X + Near, v)), size + new Vector2(Near)]);
    }

    public IReadOnlyList<Vector2> Points => _points;

    /// <summary>Pairs of indices into <see cref="Points"/>; each can be walked both ways.</summary>
    public IReadOnlyCollection<(int From, int To)> Edges => _edges;

    /// <summary>Places to linger in a district: in front of its lots and where its paths meet, clear of the crossings.</summary>
    public IReadOnlyList<Vector2> PointsOfInterest(DistrictIds district) => [.. Blocks(district).SelectMany(block =>
        from u in Stops
        from v in Stops
        where Lines.Contains(u) != Lines.Contains(v)
        select Iso.ToMap(block.Origin + new Vector2(u, v)))];

    public IReadOnlyList<Vector2> SpawnPoints(DistrictIds district) => [.. Blocks(district).SelectMany(block =>
        from u in Lines from v in Lines select Iso.ToMap(block.Origin + new Vector2(u, v)))];

    /// <summary>
    /// A length of 20 gives ten values, from 1.25 to 8.75 and from 11.25 to 18.75.
    /// </summary>
    private static IEnumerable<float> Along(float length) =>
        Enumerable.Range(0, (int)(length / CityMap.BlockPitch))
            .SelectMany(block => Stops.Select(stop => block * CityMap.BlockPitch + stop));

    private IEnumerable<CityMap.Block> Blocks(DistrictIds district) => _map.Blocks.Where(block => block.District == district);

    /// <summary>
    /// Order matters, as each tile is linked to the one after it: five stops make four edges.
    /// </summary>
    private void Join(IEnumerable<Vector2> tiles)
    {
        var indices = tiles.Select(IndexOf).ToList();
        _edges.UnionWith(indices.Zip(indices.Skip(1)));
    }

    private int IndexOf(Vector2 tile)
    {
        // The count before adding is the index that the new point will take; a known tile leaves
        // both collections alone.
        if (_indexOfTile.TryAdd(tile, _points.Count))
        {
            _points.Add(Iso.ToMap(tile));
        }

        return _indexOfTile[tile];
    }
}
