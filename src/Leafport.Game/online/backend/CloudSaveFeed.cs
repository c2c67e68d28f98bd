using Leafport.Services.Backend;
using Leafport.Services.Saves;

namespace Leafport.Game.Online;

/// <summary>
/// The values that wait to be sent to the backend. Each is also in the device's save until the backend accepts it, committed
/// together with the change itself, so neither a kill nor an outage can lose or split one.
/// </summary>
public sealed class CloudSaveFeed
{
    public const int BatchSize = 8;

    /// <summary>The preference that holds the backend's data version as this device last heard it.</summary>
    public const string DataVersionKey = "CloudDataVersion";

    private readonly OrderedDictionary<string, string> _dynamicSavesList = [];
    private readonly OrderedDictionary<string, string> _transactionSavesList = [];
    private readonly SaveStore _store;

    public CloudSaveFeed(SaveStore store)
    {
        _store = store;
        foreach (var (key, value) in Unsent)
        {
            _dynamicSavesList[key] = value;
        }
    }

    /// <summary>The latest value of every key that is pending, urgent or in flight.</summary>
    public List<(string Key, string Value)> Unsent => [.. _store.Unsent.Keys.Select(key => (key, _store.Unsent.Get(key) ?? ""))];

    public bool HasUrgent => _transactionSavesList.Count > 0;

    /// <summary>0 until the backend has accepted something from this device.</summary>
    public long KnownDataVersion
    {
        get => SaveText.Long(_store.Preferences.Get(DataVersionKey));
        private set => _store.Preferences.Set(DataVersionKey, value.ToString(CultureInfo.InvariantCulture));
    }

    public void Add(string key, string value)
    {
        _dynamicSavesList[key] = value;
        _store.Unsent.Set(key, value);
    }

    public string? GetPending(string key) => _dynamicSavesList.GetValueOrDefault(key);

    /// <summary>Hands the oldest pending entries to the next, or the running, save pass.</summary>
    public void MakeUrgent(int count = int.MaxValue)
    {
        foreach (var (key, value) in _dynamicSavesList.Take(count).ToList())
        {
            _transactionSavesList[key] = value;
            _dynamicSavesList.Remove(key);
        }
    }

    /// <summary>Sends one batch of urgent entries. They stay urgent until the backend accepts them.</summary>
    public BackendRequest<long> SendBatch(IBackend backend)
    {
        // Picked out by hand: a busy town sends a dozen batches every few seconds, and the queries made a handful of
        // collections for each.
        var batch = new KeyValuePair<string, string>[Math.Min(BatchSize, _transactionSavesList.Count)];
        var values = new Dictionary<string, string>(batch.Length);
        List<string>? removals = null;
        for (var i = 0; i < batch.Length; i++)
        {
            var entry = batch[i] = _transactionSavesList.GetAt(i);
            if (entry.Value.StartsWith(StaticVariables.NoneKeyName, StringComparison.Ordinal))
            {
                (removals ??= []).Add(entry.Key);
            }
            else
            {
                values.Add(entry.Key, entry.Value);
            }
        }

        return backend.UpdateUserData(values, removals ?? []).Then(version =>
        {
            KnownDataVersion = version;
            foreach (var accepted in batch)
            {
                Forget(accepted);
            }
        });
    }

    /// <summary>Removes records at once, past the queue.</summary>
    public BackendRequest<long> SendRemoval(IBackend backend, IReadOnlyList<string> keys) =>
        backend.UpdateUserData(new Dictionary<string, string>(), keys).Then(version => KnownDataVersion = version);

    /// <summary>Forgets everything unsent: for a reset or a change of account.</summary>
    public void Drop()
    {
        _dynamicSavesList.Clear();
        _transactionSavesList.Clear();
        Unsent.ForEach(entry => _store.Unsent.Delete(entry.Key));
    }

    /// <summary>Forgets everything unsent and takes up the version of the account the device now belongs to.</summary>
    public void SwitchAccount(long backendVersion)
    {
        Drop();
        KnownDataVersion = backendVersion;
    }

    /// <summary>At login, finds out whether either copy has gone back in time, as after a restored backup, and trusts the other.</summary>
    public void Reconcile(long backendVersion)
    {
        // One ahead is normal: the game may have ended between the backend's write and our note of it.
        if (backendVersion > KnownDataVersion + 1)
        {
            Log.Warning("The device's save is older than the backend's; its unsent changes are set aside.");
            Unsent.ForEach(entry => _store.SetAside(entry.Key, entry.Value));
            Drop();
            _store.Protected.Delete(SettingsPlayer.NeeedToDeleteSavesSaveKey);
        }
        else if (backendVersion < KnownDataVersion)
        {
            Log.Warning("The backend's save is older than the device's; everything is sent again.");
            foreach (var key in SettingsPlayer.UserPlayerPrefKeys)
            {
                Add(key, SettingsPlayer.LoadGameKeyString(key));
            }
        }

        KnownDataVersion = backendVersion;
    }

    private void Forget(KeyValuePair<string, string> accepted)
    {
        if (_transactionSavesList.GetValueOrDefault(accepted.Key) == accepted.Value)
        {
            _transactionSavesList.Remove(accepted.Key);
            if (!_dynamicSavesList.ContainsKey(accepted.Key))
            {
                _store.Unsent.Delete(accepted.Key);
            }
        }
    }
}
