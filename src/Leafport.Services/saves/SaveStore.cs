using Leafport.Services.Storage;

namespace Leafport.Services.Saves;

/// <summary>The device's save. It lives in memory; <see cref="Commit"/> writes all that changed in one transaction.</summary>
public sealed class SaveStore : IDisposable
{
    public const string FileName = "save.db";

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY, value TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS unsent (key TEXT PRIMARY KEY, value TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS unreadable (key TEXT NOT NULL, value TEXT NOT NULL, PRIMARY KEY (key, value));
        """;

    private readonly Database _database;
    private readonly List<(string Key, string Value)> _toSetAside = [];
    private readonly Action _writeChanges;

    public SaveStore(IServiceHost host)
    {
        _database = new Database(host, FileName, Schema);
        _writeChanges = WriteChanges;
        Preferences = Read("preferences");
        Unsent = Read("unsent");
        Protected = new ProtectedPreferences(Preferences, (key, value) =>
        {
            host.LogWarning($"The saved value of '{key}' fails its checksum and is set aside.");
            SetAside(key, value);
        });
    }

    /// <summary>The last chance to add to a commit.</summary>
    public event Action? Committing;

    public Preferences Preferences { get; }

    public ProtectedPreferences Protected { get; }

    /// <summary>The latest value of each key that the backend has not accepted yet.</summary>
    public Preferences Unsent { get; }

    /// <summary>True when the file was found damaged at this start.</summary>
    public bool WasDamaged => _database.WasDamaged;

    /// <summary>Every value that was ever set aside, as of the last commit.</summary>
    public List<(string Key, string Value)> UnreadableValues => _database.QueryPairs("SELECT key, value FROM unreadable");

    /// <summary>Keeps a copy of a value for good, where neither a wipe nor a later write reaches it.</summary>
    public void SetAside(string key, string value) => _toSetAside.Add((key, value));

    /// <exception cref="StorageException">Nothing was written; the changes wait for the next commit.</exception>
    public void Commit()
    {
        Committing?.Invoke();
        if (Preferences.ChangedKeys.Count + Unsent.ChangedKeys.Count + _toSetAside.Count > 0)
        {
            _database.InTransaction(_writeChanges);
            Preferences.ChangedKeys.Clear();
            Unsent.ChangedKeys.Clear();
            _toSetAside.Clear();
        }
    }

    public void Dispose() => _database.Dispose();

    private Preferences Read(string table)
    {
        var entries = new Preferences();
        foreach (var (key, value) in _database.Exists ? _database.QueryPairs($"SELECT key, value FROM {table} ORDER BY rowid") : [])
        {
            entries.Set(key, value);
        }

        entries.ChangedKeys.Clear();
        return entries;
    }

    private void WriteChanges()
    {
        Write(Preferences, "INSERT INTO preferences VALUES ($1, $2) ON CONFLICT (key) DO UPDATE SET value = $2",
            "DELETE FROM preferences WHERE key = $1");
        Write(Unsent, "INSERT INTO unsent VALUES ($1, $2) ON CONFLICT (key) DO UPDATE SET value = $2", "DELETE FROM unsent WHERE key = $1");
        foreach (var (key, value) in _toSetAside)
        {
            _database.ExecuteTexts("INSERT OR IGNORE INTO unreadable VALUES ($1, $2)", key, value);
        }
    }

    private void Write(Preferences entries, string upsert, string delete)
    {
        foreach (var key in entries.ChangedKeys)
        {
            if (entries.Get(key) is { } value)
            {
                _database.ExecuteTexts(upsert, key, value);
            }
            else
            {
                _database.ExecuteTexts(delete, key);
            }
        }
    }
}
