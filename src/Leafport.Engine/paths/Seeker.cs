namespace Leafport.Engine;

/// <summary>Asks the scene's <see cref="WalkGraph"/> for paths. The answer comes at the next timer pass, unless cancelled.</summary>
public sealed class Seeker : Component
{
    // Every answer is written into this one list, which its walker follows until the next: a crowd asks for a path every
    // other frame.
    private readonly List<Vector2> _path = [];
    private (Vector2 Start, Vector2 End) _request;
    private Action? _answer;

    /// <summary>Raised with the path, which the seeker writes over at its next answer.</summary>
    public event Action<List<Vector2>>? PathFound;

    /// <summary>Raised as a request is made, answered or cancelled, with whether one is pending now.</summary>
    internal event Action<bool>? PendingChanged;

    public bool IsPending
    {
        get;
        private set
        {
            if (field != value)
            {
                field = value;
                PendingChanged?.Invoke(value);
            }
        }
    }

    /// <summary>Replaces any request that has not been answered yet.</summary>
    public void StartPath(Vector2 start, Vector2 end)
    {
        CancelRequest();
        (_request, IsPending) = ((start, end), true);
        After(0, _answer ??= Answer, nameof(Answer));
    }

    public void CancelRequest()
    {
        IsPending = false;
        CancelTimer(nameof(Answer));
    }

    // Where no ways lead there, the walker cuts across: better than standing for ever.
    private void Answer()
    {
        IsPending = false;
        if (WalkGraph.instance?.FindPath(_request.Start, _request.End, _path) is not { Count: > 0 })
        {
            _path.Clear();
            _path.Add(_request.Start);
            _path.Add(_request.End);
        }

        PathFound?.Invoke(_path);
    }
}
