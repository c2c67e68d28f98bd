/*
 * Answers backend requests from a local database. A public method hands its work to Serve, which
 * returns an unfinished request at once and posts the work for a later frame. There Attempt runs
 * it and turns refusals and storage errors into error reports, and Complete then calls the
 * callbacks. Logging in sets the current player, whom most other work reads when it runs, not when
 * it is requested.
 */
using System.Runtime.CompilerServices;
using System.Text;
using Leafport.Services.Storage;

namespace Leafport.Services.Backend;

/// <summary>The backend as a database in the data folder, so that the game needs no server and no set-up.</summary>
/// <param name="rivals">The other players of the rating tables.</param>
/// <param name="catalogues">The catalogues that it serves, by version.</param>
public sealed partial class LocalBackend(IServiceHost host, IReadOnlyDictionary<string, string> titleData, BackendConditions conditions,
    RivalsCatalogue? rivals = null, IReadOnlyDictionary<string, List<CatalogueItem>>? catalogues = null) : IBackend, IDisposable
{
    public const string FileName = "backend.db";

    /// <summary>
    /// Eight bytes of a hash give the sixteen hexadecimal digits of a player id.
    /// </summary>
    private const int PlayerIdBytes = 8;
    /// <summary>
    /// The unique columns carry rules that the requests lean on: a device belongs to one account,
    /// and an account has at most one linked identity and one sign-in. A statement that moves any
    /// of these must first clear or replace the row that holds it.
    /// </summary>
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS accounts (
            player TEXT PRIMARY KEY, device TEXT NOT NULL UNIQUE,
            name TEXT NOT NULL DEFAULT '', avatar TEXT NOT NULL DEFAULT '', version INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS user_data (player TEXT NOT NULL, key TEXT NOT NULL, value TEXT NOT NULL, PRIMARY KEY (player, key));
        CREATE TABLE IF NOT EXISTS links (identity TEXT PRIMARY KEY, player TEXT NOT NULL UNIQUE);
        CREATE TABLE IF NOT EXISTS statistics (player TEXT NOT NULL, name TEXT NOT NULL, value INTEGER NOT NULL, PRIMARY KEY (player, name));
        CREATE TABLE IF NOT EXISTS sign_ins (
            name TEXT PRIMARY KEY, player TEXT NOT NULL UNIQUE, salt TEXT NOT NULL, hash TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS friends (player TEXT NOT NULL, friend TEXT NOT NULL, PRIMARY KEY (player, friend));
        """;

    private readonly Database _database = new(host, FileName, Schema);
    private string? _playerId;

    /// <summary>True when the file was found damaged at this start.</summary>
    public bool WasDamaged => _database.WasDamaged;

    /// <summary>
    /// Read this inside the work given to Serve: there the refusal becomes the request's error,
    /// while outside it would be thrown at the caller.
    /// </summary>
    private string PlayerId => _playerId ?? throw new BackendRefusal("Not logged in.");

    public BackendRequest<LoginResult> LogIn(string titleId, string deviceId) => Serve(() =>
    {
        // A device whose account went to a restored one gets a new account of its own, whose id must differ from the old.
        for (var attempt = 0; _database.QueryPairs("SELECT player, device FROM accounts WHERE device = $1", deviceId).Count == 0; attempt++)
        {
            // The time makes the id differ from one made earlier for the same device, and the
            // attempt number changes it on each pass.
            var seed = Encoding.UTF8.GetBytes($"{titleId}/{deviceId}/{host.Clock.GetUtcNow().UtcTicks}/{attempt}");
            var newId = Convert.ToHexString(Sha256.HashData(seed), 0, PlayerIdBytes);
            // Should the new id already be taken, the insert is ignored, the device still has no
            // account, and the loop tries another id. Normally one pass inserts the row and the
            // next check ends the loop.
            _database.Execute("INSERT OR IGNORE INTO accounts (player, device) VALUES ($1, $2)", newId, deviceId);
        }

        var login = _database.Query(
            "SELECT player, version FROM accounts WHERE device = $1",
            row => new LoginResult(row.GetString(0), row.GetInt64(1)), deviceId)[0];
        _playerId = login.PlayerId;
        return login;
    });

    public BackendRequest<IReadOnlyDictionary<string, string>> GetTitleData() => Serve(() => titleData);

    public BackendRequest<AccountInfo> GetAccountInfo() => Serve(ReadAccount);

    public BackendRequest<IReadOnlyList<CatalogueItem>> GetCatalogItems(string catalogVersion) =>
        Serve<IReadOnlyList<CatalogueItem>>(() => catalogues?.GetValueOrDefault(catalogVersion) ?? []);

    /// <summary>The local game service's code is no secret: it is the identity itself.</summary>
    public BackendRequest<AccountInfo> LinkGoogleAccount(string serverAuthCode, bool forceLink) => Serve(() =>
    {
        // An identity that this same account already holds is no conflict, so linking it again
        // succeeds unforced.
        if (!forceLink && _database.QueryPairs("SELECT identity, player FROM links WHERE identity = $1 AND player <> $2",
            serverAuthCode, PlayerId).Count > 0)
        {
            throw new BackendRefusal(BackendErrors.LinkedAccountAlreadyClaimed);
        }

        // Replacing removes any row that clashes on either column: the other account loses this
        // identity when forced, and this account loses the identity it had before.
        _database.Execute("INSERT OR REPLACE INTO links VALUES ($1, $2)", serverAuthCode, PlayerId);
        return ReadAccount();
    });

    /// <summary>This backend sends no pushes of its own, so it keeps no token.</summary>
    public BackendRequest<bool> AndroidDevicePushNotificationRegistration(string deviceToken) => Serve(() => true);

    public BackendRequest<IReadOnlyDictionary<string, string>> GetUserData() => Serve<IReadOnlyDictionary<string, string>>(() =>
        _database.QueryPairs("SELECT key, value FROM user_data WHERE player = $1 ORDER BY rowid", PlayerId).ToDictionary());

    public BackendRequest<long> UpdateUserData(IReadOnlyDictionary<string, string> data, IReadOnlyList<string> keysToRemove) => Serve(() =>
    {
        // Texts bound from a reused buffer, and the version read back through one: the cloud feed sends its keys here several
        // times a second.
        _database.InTransaction(() =>
        {
            // Removals run after writes, so a key given in both ends up removed. The version rises
            // by one for each call, not each key: three writes and a removal take it from 4 to 5,
            // and so does an empty update.
            foreach (var (key, value) in data)
            {
                _database.ExecuteTexts("INSERT INTO user_data VALUES ($1, $2, $3) ON CONFLICT DO UPDATE SET value = $3", PlayerId, key, value);
            }

            foreach (var key in keysToRemove)
            {
                _database.ExecuteTexts("DELETE FROM user_data WHERE player = $1 AND key = $2", PlayerId, key);
            }

            _database.ExecuteTexts("UPDATE accounts SET version = version + 1 WHERE player = $1", PlayerId);
        });
        return _database.QueryLongTexts("SELECT version FROM accounts WHERE player = $1", PlayerId)
            ?? throw new BackendRefusal("There is no such player.");
    });

    public BackendRequest<PlayerProfile> GetPlayerProfile(string playerId) => Serve(() => ReadProfile(playerId));

    public BackendRequest<PlayerProfile> UpdateDisplayName(string displayName) => Serve(() =>
    {
        _database.Execute("UPDATE accounts SET name = $2 WHERE player = $1", PlayerId, displayName);
        return ReadProfile(PlayerId);
    });

    public BackendRequest<PlayerProfile> UpdateAvatarUrl(string avatarUrl) => Serve(() =>
    {
        _database.Execute("UPDATE accounts SET avatar = $2 WHERE player = $1", PlayerId, avatarUrl);
        return ReadProfile(PlayerId);
    });

    public void Dispose() => _database.Dispose();

    /// <summary>
    /// Each query finds one row at most, and a missing one leaves null, which tells the game that
    /// nothing is linked.
    /// </summary>
    private AccountInfo ReadAccount() =>
        new(PlayerId, _database.Query("SELECT identity FROM links WHERE player = $1", row => row.GetString(0), PlayerId).FirstOrDefault(),
            SignInName: _database.Query("SELECT name FROM sign_ins WHERE player = $1", row => row.GetString(0), PlayerId).FirstOrDefault());

    /// <summary>
    /// Accounts are looked up first, then rivals, who exist only in the catalogue; an id found in
    /// neither is refused.
    /// </summary>
    private PlayerProfile ReadProfile(string playerId) =>
        _database.QueryPairs("SELECT name, avatar FROM accounts WHERE player = $1", playerId) is [var (name, avatar)]
            ? new PlayerProfile(playerId, name, avatar)
            : Rival(playerId) is { } rival ? new PlayerProfile(playerId, rival.Name, rival.Avatar)
            : throw new BackendRefusal("There is no such player.");

    // The work waits for a later frame too, so the backend never holds anything that the device has not yet committed.
    private BackendRequest<T> Serve<T>(Func<T> work, [CallerMemberName] string name = "")
    {
        var request = new BackendRequest<T>();
        // The delay is read when the request is made, but the failure switches only when its work
        // runs. Attach callbacks before then, as completion calls only those already added.
        PostAfter(conditions.DelayFrames, () =>
        {
            var (value, error) = Attempt(work, name);
            request.Complete(value, error);
        });
        return request;
    }

    private (T? Value, string? Error) Attempt<T>(Func<T> work, string name)
    {
        try
        {
            // Simulated failures are decided before the work starts, so a failed request has
            // changed nothing. The name is that of the public method, filled in by the compiler
            // because each one calls Serve directly.
            return conditions.IsFailing || conditions.FailsWhen?.Invoke(name) == true ? (default, "Service unavailable.") : (work(), null);
        }
        catch (Exception exception) when (exception is BackendRefusal or StorageException)
        {
            return (default, exception.Message);
        }
    }

    /// <summary>
    /// Each step posts the next with one frame fewer: a delay of 2 makes three posts, and 0 or less
    /// makes one, so the action is always posted, never run directly.
    /// </summary>
    private void PostAfter(int frames, Action action) => host.Post(frames > 0 ? () => PostAfter(frames - 1, action) : action);
}
