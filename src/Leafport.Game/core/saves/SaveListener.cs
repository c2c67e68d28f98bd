namespace Leafport.Game.Core;

/// <summary>
/// Runs a refresh after each frame that changed the save, while its node is shown. Coming back into view, it refreshes at
/// once if the save changed while it was away, so a hidden screen need not keep listening. One that hides itself when it has
/// nothing to show listens for as long as it lasts instead. Given fragments of keys, it hears only a frame that wrote a key
/// containing one of them.
/// </summary>
public sealed class SaveListener(Action refresh, IReadOnlyList<string>? about, bool isHeardWhileHidden) : Component
{
    private long _seen;
    private bool _isListening;

    internal void Hear(SaveChanges changes)
    {
        if (_isListening && (about is null || changes.HasWritten(about)))
        {
            Refresh(changes.Version);
        }
    }

    private void Refresh(long version)
    {
        _seen = version;
        refresh();
    }

    protected override void OnCreated()
    {
        _seen = SaveChanges.Current.Version;
        if (isHeardWhileHidden)
        {
            Listen();
        }
    }

    protected override void OnEnabled()
    {
        if (!isHeardWhileHidden)
        {
            Listen();
            if (SaveChanges.Current.Version != _seen)
            {
                Refresh(SaveChanges.Current.Version);
            }
        }
    }

    protected override void OnDisabled()
    {
        if (!isHeardWhileHidden)
        {
            Forget();
        }
    }

    protected override void OnDestroyed() => Forget();

    private void Listen()
    {
        if (!_isListening)
        {
            SaveChanges.Current.Add(this);
            _isListening = true;
        }
    }

    private void Forget()
    {
        if (_isListening)
        {
            _isListening = false;
            World.Current.Find<SaveChanges>()?.Remove(this);
        }
    }
}
