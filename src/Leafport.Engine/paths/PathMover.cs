namespace Leafport.Engine;

/// <summary>
/// Walks its node along the paths that a <see cref="Seeker"/> finds, a step each time its owner calls <see cref="Advance"/>:
/// a walker's owner steers it and moves it in one call a frame, where a crowd of separate per-frame behaviours would each be
/// looked up in memory every frame.
/// </summary>
public sealed class PathMover : Component
{
    private readonly Seeker _seeker;
    private List<Vector2> _path = [];

    // Its own copy of the path's length, so that a figure standing at its end is known as such from the mover alone.
    private int _count;
    private int _next;

    // The corner it walks to, path[_next] while one is left: a walker mid-way reads neither the list nor its array.
    private Vector2 _target;

    // The seeker's own flag, kept here too: every walker asks it every frame, and the seeker is one more object to read.
    private bool _isPending;

    public PathMover(Seeker seeker)
    {
        (_seeker, _isPending) = (seeker, seeker.IsPending);
        seeker.PathFound += path => (_path, _count, _next, _target) = (path, path.Count, 0, path.Count > 0 ? path[0] : default);
        seeker.PendingChanged += isPending => _isPending = isPending;
    }

    /// <summary>Whether its owner may pick new destinations; the mover itself only carries the flag.</summary>
    public bool CanSearch { get; set; } = true;

    public bool CanMove { get; set; } = true;

    /// <summary>Map units a second.</summary>
    public float MaxSpeed { get; set; } = 1;

    public Vector2 Position => Node.Position;

    public bool IsPathPending => _isPending;

    /// <summary>False without a path, and from the moment a new one is asked for.</summary>
    public bool HasReachedEndOfPath => _count > 0 && _next == _count && !IsPathPending;

    /// <summary>Sets off from where it stands.</summary>
    public void WalkTo(Vector2 destination) => _seeker.StartPath(Position, destination);

    /// <summary>Jumps there and forgets its path.</summary>
    public void Teleport(Vector2 position)
    {
        ClearPath();
        Node.Position = position;
    }

    public void ClearPath()
    {
        _seeker.CancelRequest();
        (_path, _count, _next) = ([], 0, 0);
    }

    /// <summary>Walks on for the frame's time, if it may move and has somewhere to go.</summary>
    public void Advance()
    {
        if (!CanMove || _next == _count || IsPathPending)
        {
            return;
        }

        var (position, stride) = (Position, MaxSpeed * Time.Delta);
        while (true)
        {
            var distance = Vector2.Distance(position, _target);
            if (distance > stride)
            {
                position = Vector2.Lerp(position, _target, stride / distance);
                break;
            }

            (position, stride) = (_target, stride - distance);
            if (++_next == _count)
            {
                break;
            }

            _target = _path[_next];
        }

        Node.Position = position;
    }
}
