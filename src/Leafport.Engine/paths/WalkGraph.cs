namespace Leafport.Engine;

/// <summary>The ways that walkers keep to in a scene: straight stretches joined where they share a point.</summary>
public sealed class WalkGraph : Component, ISingleton
{
    /// <summary>Points that round to the same hundredth of a map unit are one junction.</summary>
    private const float JunctionsPerUnit = 100;

    private readonly List<Vector2> _points = [];
    private readonly List<List<int>> _neighbours = [];
    private readonly List<(int From, int To)> _stretches = [];
    private readonly Dictionary<Vector2, int> _junctions = [];

    // A search's working sets, kept for the next: citizens ask for paths all day.
    private readonly Dictionary<int, (float Cost, int From)> _reached = [];
    private readonly PriorityQueue<int, float> _open = new();
    private readonly List<Vector2> _corners = [];

    /// <summary>Adds a way through these map points, in order.</summary>
    public void AddWay(params IEnumerable<Vector2> points)
    {
        var previous = -1;
        foreach (var junction in points.Select(JunctionAt))
        {
            if (previous >= 0 && previous != junction)
            {
                _stretches.Add((previous, junction));
                _neighbours[previous].Add(junction);
                _neighbours[junction].Add(previous);
            }

            previous = junction;
        }
    }

    /// <summary>
    /// The corners of the shortest walk, from <paramref name="start"/> to <paramref name="end"/>; both step straight onto the
    /// nearest way. Null when no ways join them.
    /// </summary>
    public List<Vector2>? FindPath(Vector2 start, Vector2 end) => FindPath(start, end, []) is var path && path.Count > 0 ? path : null;

    /// <summary>As above, written into <paramref name="path"/>, which is left empty when no ways join them.</summary>
    public List<Vector2> FindPath(Vector2 start, Vector2 end, List<Vector2> path)
    {
        path.Clear();
        if (_stretches.Count == 0)
        {
            return path;
        }

        var (entry, exit) = (Nearest(start), Nearest(end));
        _corners.Clear();
        if (entry.Stretch != exit.Stretch && !Search(entry, exit))
        {
            return path;
        }

        path.Add(start);
        path.Add(entry.Point);
        path.AddRange(_corners);
        path.Add(exit.Point);
        path.Add(end);
        return path;
    }

    private int JunctionAt(Vector2 point)
    {
        var key = Vector2.Round(point * JunctionsPerUnit);
        if (_junctions.TryAdd(key, _points.Count))
        {
            _points.Add(point);
            _neighbours.Add([]);
        }

        return _junctions[key];
    }

    private Foothold Nearest(Vector2 point)
    {
        var (best, bestDistance) = (default(Foothold), float.MaxValue);
        foreach (var stretch in _stretches)
        {
            var (from, span) = (_points[stretch.From], _points[stretch.To] - _points[stretch.From]);
            var foot = from + span * Math.Clamp(Vector2.Dot(point - from, span) / span.LengthSquared(), 0, 1);
            if (Vector2.DistanceSquared(foot, point) is var distance && distance < bestDistance)
            {
                (best, bestDistance) = (new Foothold(stretch, foot), distance);
            }
        }

        return best;
    }

    // A*. The estimate is exact at the two ends of the exit's stretch, so the first of them to leave the queue is the better one.
    private bool Search(Foothold entry, Foothold exit)
    {
        var (reached, open) = (_reached, _open);
        reached.Clear();
        open.Clear();
        Reach(entry.Stretch.From, -1, Vector2.Distance(entry.Point, _points[entry.Stretch.From]));
        Reach(entry.Stretch.To, -1, Vector2.Distance(entry.Point, _points[entry.Stretch.To]));
        while (open.TryDequeue(out var junction, out _))
        {
            if (junction == exit.Stretch.From || junction == exit.Stretch.To)
            {
                for (; junction >= 0; junction = reached[junction].From)
                {
                    _corners.Add(_points[junction]);
                }

                _corners.Reverse();
                return true;
            }

            foreach (var next in _neighbours[junction])
            {
                Reach(next, junction, reached[junction].Cost + Vector2.Distance(_points[junction], _points[next]));
            }
        }

        return false;

        void Reach(int junction, int from, float cost)
        {
            if (!reached.TryGetValue(junction, out var known) || cost < known.Cost)
            {
                reached[junction] = (cost, from);
                open.Enqueue(junction, cost + Vector2.Distance(_points[junction], exit.Point));
            }
        }
    }

    private readonly record struct Foothold((int From, int To) Stretch, Vector2 Point);
}
