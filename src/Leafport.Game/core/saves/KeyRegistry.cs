using Leafport.Services.Saves;

namespace Leafport.Game.Core;

/// <summary>Every save key ever written on this device, in order of first use: what a wipe has to delete.</summary>
internal sealed class KeyRegistry
{
    private const double SaveIntervalSeconds = 10;

    private readonly List<string> _keys = [];
    private readonly HashSet<string> _known = [];
    private readonly SaveStore _store;
    private bool _hasGrown;
    private double _savedAt = double.NegativeInfinity;

    public KeyRegistry(SaveStore store)
    {
        _store = store;
        store.Committing += () =>
        {
            // The list is long and a new town adds keys every second, so it is written at most every few seconds. A key that a
            // kill keeps off the list escapes no wipe: Load counts the store's keys too.
            if (_hasGrown && World.Current.Time - _savedAt >= SaveIntervalSeconds)
            {
                Save();
            }
        };
    }

    public IReadOnlyList<string> Keys => _keys;

    public void Add(string key)
    {
        if (_known.Add(key))
        {
            _keys.Add(key);
            _hasGrown = true;
        }
    }

    /// <summary>Merges the stored list in. The store's own keys count too, so a damaged list lets none escape a wipe.</summary>
    public void Load()
    {
        var stored = SaveText.Json<List<string?>>(_store.Preferences.Get(SettingsPlayer.Key)) ?? [];
        foreach (var key in stored.OfType<string>().Concat(_store.Protected.Keys)
            .Where(key => key != SettingsPlayer.NeeedToDeleteSavesSaveKey))
        {
            Add(key);
        }
    }

    public void Save()
    {
        (_hasGrown, _savedAt) = (false, World.Current.Time);
        _store.Preferences.Set(SettingsPlayer.Key, SaveText.ToJson(_keys));
    }
}
