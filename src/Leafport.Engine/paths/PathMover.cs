namespace Leafport.Engine;

/// <summary>
/// Walks its node along the paths that a <see cref="Seeker"/> finds, a step each time its owner calls <see cref="Advance"/>:
/// a walker's owner steers it and moves it in one call a frame, where a crowd of separate per-frame behaviours would each be
/// looked up in memory every frame.
/// </summary>
public sealed class PathMover : Component
{
    /// <summary>The most frames' steps that a walker far out of view holds back.</summary>
    public const int MostOwed = 8;

    // Less than this short of its corner, a walker holding steps back steps them: the sums along the way round differently
    // from the distance left by far less.
    private const float CornerMargin = 0.01f;

    private readonly Seeker _seeker;

    // The strides of frames walked but not yet stepped, each as its frame worked it out: stepped in order they come to the
    // same place as stepping each in its frame. Only ever short of the next corner, so nothing about the way changes.
    private readonly float[] _owed = new float[MostOwed];
    private int _owedCount;
    private float _owedLength;

    // How far it may walk on while holding its steps back without coming near its corner; worked out as it begins to.
    private float _holdingReach;

    // Where it last put its node: steps are held back only while nobody else has moved it, and while the node's parent
    // leaves its place as it is given, so that the steps taken together add up as they would have frame by frame.
    private Vector2 _placed;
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
        seeker.PathFound += path =>
        {
            StepOwed();
            (_path, _count, _next, _target) = (path, path.Count, 0, path.Count > 0 ? path[0] : default);
        };
        seeker.PendingChanged += isPending =>
        {
            StepOwed();
            _isPending = isPending;
        };
    }

    /// <summary>Whether its owner may pick new destinations; the mover itself only carries the flag.</summary>
    public bool CanSearch { get; set; } = true;

    public bool CanMove
    {
        get;
        set
        {
            StepOwed();
            field = value;
        }
    } = true;

    /// <summary>Map units a second.</summary>
    public float MaxSpeed
    {
        get;
        set
        {
            StepOwed();
            field = value;
        }
    } = 1;

    /// <summary>Where it stands, with any steps it held back taken.</summary>
    public Vector2 Position
    {
        get
        {
            StepOwed();
            return Node.Position;
        }
    }

    /// <summary>Whether it holds back steps, which <see cref="Position"/> or <see cref="StepOwed"/> takes.</summary>
    public bool IsOwing => _owedCount > 0;

    /// <summary>Kept by whoever keeps a list of the movers that hold steps back, so that each is listed once.</summary>
    public bool IsListedAsOwing { get; set; }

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
        StepOwed();
        _seeker.CancelRequest();
        (_path, _count, _next) = ([], 0, 0);
    }

    /// <summary>Walks on for the frame's time, if it may move and has somewhere to go.</summary>
    /// <param name="mayHoldBack">
    /// The walker is far enough out of view that nothing drawn shows where it is: the step may be held back, with those of
    /// the frames after, until somebody asks where it is, it comes near its next corner or it holds <see cref="MostOwed"/>.
    /// </param>
    public void Advance(bool mayHoldBack = false)
    {
        if (!CanMove || _next == _count || IsPathPending)
        {
            return;
        }

        var stride = MaxSpeed * Time.Delta;
        if (mayHoldBack && _owedCount < MostOwed && (_owedCount > 0 || CanBeginHolding()) && _owedLength + stride < _holdingReach)
        {
            (_owed[_owedCount++], _owedLength) = (stride, _owedLength + stride);
            return;
        }

        var position = StepsHeldBack();
        Node.Position = _placed = Step(position, stride);
    }

    /// <summary>Where it last put its node, or where its held steps begin: read without the node, for a walker far out of view.</summary>
    public Vector2 LastPlaced => _placed;

    /// <summary>Takes the steps held back, each with its own frame's stride.</summary>
    public void StepOwed()
    {
        if (_owedCount == 0)
        {
            return;
        }

        Node.Position = _placed = StepsHeldBack();
    }

    // Held steps are only ever taken from where it last put its node, under a parent that leaves a place as given.
    private bool CanBeginHolding()
    {
        if (Node.Position != _placed || Node.Parent is { } parent && !parent.Matrix.IsIdentity)
        {
            return false;
        }

        _holdingReach = Vector2.Distance(_placed, _target) - CornerMargin;
        return true;
    }

    // Where the steps held back come to; none if something else has put the node elsewhere since, as its place then holds.
    private Vector2 StepsHeldBack()
    {
        var position = Node.Position;
        if (position == _placed)
        {
            for (var i = 0; i < _owedCount; i++)
            {
                position = Step(position, _owed[i]);
            }
        }

        (_owedCount, _owedLength) = (0, 0);
        return position;
    }

    // One frame's walk from where it stands, round as many corners as the stride reaches.
    private Vector2 Step(Vector2 position, float stride)
    {
        while (_next != _count)
        {
            var distance = Vector2.Distance(position, _target);
            if (distance > stride)
            {
                return Vector2.Lerp(position, _target, stride / distance);
            }

            (position, stride) = (_target, stride - distance);
            if (++_next == _count)
            {
                break;
            }

            _target = _path[_next];
        }

        return position;
    }
}
