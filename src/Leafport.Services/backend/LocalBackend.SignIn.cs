namespace Leafport.Services.Backend;

// The desktop's own sign-in: a name and a password that let the account be restored on another machine or data folder.
public sealed partial class LocalBackend
{
    /// <summary>
    /// Gives the account a sign-in, or checks the one it has. A name that another account holds needs its password, and then
    /// fails with a link conflict unless forced, when it moves here.
    /// </summary>
    public BackendRequest<AccountInfo> LinkSignIn(string name, string password, bool forceLink) => Serve(() =>
    {
        var key = SignInKey(name);
        if (ReadSignIn(key) is { } held)
        {
            if (!SignInSecret.Matches(password, held.Salt, held.Hash))
            {
                throw new BackendRefusal(BackendErrors.InvalidUsernameOrPassword);
            }

            if (held.Player != PlayerId && !forceLink)
            {
                throw new BackendRefusal(BackendErrors.LinkedAccountAlreadyClaimed);
            }
        }

        var (salt, hash) = SignInSecret.Make(password);
        _database.InTransaction(() =>
        {
            _database.Execute("DELETE FROM sign_ins WHERE name = $1 OR player = $2", key, PlayerId);
            _database.Execute("INSERT INTO sign_ins VALUES ($1, $2, $3, $4)", key, PlayerId, salt, hash);
        });
        return ReadAccount();
    });

    public BackendRequest<LoginResult> LogInWithSignIn(string titleId, string name, string password) => Serve(() =>
    {
        if (ReadSignIn(SignInKey(name)) is not { } held || !SignInSecret.Matches(password, held.Salt, held.Hash))
        {
            throw new BackendRefusal(BackendErrors.InvalidUsernameOrPassword);
        }

        _playerId = held.Player;
        return _database.Query("SELECT player, version FROM accounts WHERE player = $1",
            row => new LoginResult(row.GetString(0), row.GetInt64(1)), held.Player)[0];
    });

    /// <summary>Makes this device log in to the account now logged in; the account it had keeps its data, but no device.</summary>
    public BackendRequest<bool> LinkDeviceId(string deviceId) => Serve(() =>
    {
        _database.InTransaction(() =>
        {
            _database.Execute("UPDATE accounts SET device = 'unlinked/' || player WHERE device = $1 AND player <> $2", deviceId, PlayerId);
            _database.Execute("UPDATE accounts SET device = $2 WHERE player = $1", PlayerId, deviceId);
        });
        return true;
    });

    /// <summary>Names are told apart without regard to case or the spaces around them.</summary>
    private static string SignInKey(string name) => name.Trim().ToUpperInvariant();

    private (string Player, string Salt, string Hash)? ReadSignIn(string key) =>
        _database.Query("SELECT player, salt, hash FROM sign_ins WHERE name = $1",
            row => ((string, string, string)?)(row.GetString(0), row.GetString(1), row.GetString(2)), key) is [var found] ? found : null;
}
