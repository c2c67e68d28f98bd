namespace Leafport.Game.Core;

/// <summary>
/// Tells the screens that the save changed: a key, and so also a balance, a stock or a level. A write only marks the frame;
/// as the frame ends, before the commit, each listener hears once however many keys were written, so that a screen reads
/// the save again at most once a frame and a write costs nothing more than the mark.
/// </summary>
public sealed class SaveChanges
{
    private readonly List<SaveListener> _listeners = [];
    private readonly List<string> _written = [];
    private SaveListener[] _calling = [];
    private int _callingCount = -1;
    private bool _isChanged;
    private bool _isEverything;

    public SaveChanges(World world) => world.FrameEnded += Deliver;

    public static SaveChanges Current => World.Current.Require<SaveChanges>();

    /// <summary>Counts the frames that changed the save; a listener that was away compares it with what it last saw.</summary>
    public long Version { get; private set; }

    public int ListenerCount => _listeners.Count;

    /// <summary>Marks this frame as one that changed the save, for every listener.</summary>
    public void Announce() => (_isChanged, _isEverything) = (true, true);

    /// <summary>Marks this frame as one that changed <paramref name="key"/>.</summary>
    public void Announce(string key)
    {
        _isChanged = true;
        _written.Add(key);
    }

    /// <summary>Whether this frame wrote a key that contains one of <paramref name="fragments"/>, or announced everything.</summary>
    internal bool HasWritten(IReadOnlyList<string> fragments)
    {
        if (_isEverything)
        {
            return true;
        }

        foreach (var key in _written)
        {
            for (var i = 0; i < fragments.Count; i++)
            {
                if (key.Contains(fragments[i], StringComparison.Ordinal))
                {
                    return true;
                }
            }
        }

        return false;
    }

    internal void Add(SaveListener listener)
    {
        _listeners.Add(listener);
        _callingCount = -1;
    }

    internal void Remove(SaveListener listener)
    {
        _listeners.Remove(listener);
        _callingCount = -1;
    }

    private void Deliver()
    {
        if (!_isChanged)
        {
            return;
        }

        // A refresh that writes is heard in the next frame, not in a loop within this one.
        _isChanged = false;
        Version++;
        if (_callingCount < 0)
        {
            if (_calling.Length < _listeners.Count)
            {
                _calling = new SaveListener[_listeners.Count * 2];
            }

            _listeners.CopyTo(_calling);
            _callingCount = _listeners.Count;
        }

        // Copied, so that a refresh may open or close a panel; one closed by an earlier refresh is passed over.
        for (var i = 0; i < _callingCount; i++)
        {
            _calling[i].Hear(this);
        }

        _isEverything = false;
        _written.Clear();
    }
}
