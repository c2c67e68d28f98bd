using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Leafport.Services.Storage;

namespace Leafport.Services.LiveOps;

/// <summary>The local service's accounts, and this device's secrets for them. A storage fault is logged and costs only offers.</summary>
internal sealed class ProfileVault(IServiceHost host) : IDisposable
{
    private const int SecretLength = 48;

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS secrets (user TEXT PRIMARY KEY, secret TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS accounts (name TEXT PRIMARY KEY, password_hash TEXT NOT NULL, profile TEXT NOT NULL);
        """;

    private Database? _database;

    private Database Tables => _database ??= new Database(host, "liveops.db", Schema);

    // A secret is drawn only for a user who has none: the draw loads the system's cryptography library, which then stays in
    // memory for the whole game, and every start asks for the player's secret.
    public string SecretOf(string userName) => Attempt(() =>
    {
        const string Held = "SELECT secret FROM secrets WHERE user = $1";
        if (Tables.Query(Held, row => row.GetString(0), userName) is [var secret])
        {
            return secret;
        }

        Tables.Execute("INSERT OR IGNORE INTO secrets VALUES ($1, $2)", userName, RandomNumberGenerator.GetHexString(SecretLength));
        return Tables.Query(Held, row => row.GetString(0), userName)[0];
    }) ?? "";

    /// <summary>The account's profile; null for a wrong password.</summary>
    public LiveOpsProfile? Open(string account, string password) => password.Length == 0 ? null : Attempt(() =>
    {
        var hash = Convert.ToHexString(Sha256.HashData(Encoding.UTF8.GetBytes(password)));
        Tables.Execute("INSERT OR IGNORE INTO accounts VALUES ($1, $2, '{}')", account, hash);
        return Tables.Query("SELECT profile FROM accounts WHERE name = $1 AND password_hash = $2", row => row.GetString(0), account, hash)
            is [var json] ? Read(json) : null;
    });

    public void Save(string account, LiveOpsProfile profile) => Attempt(() =>
    {
        Tables.ExecuteTexts("UPDATE accounts SET profile = $2 WHERE name = $1", account, JsonSerializer.Serialize(profile, LiveOpsJsonContext.Default.LiveOpsProfile));
        return profile;
    });

    public void Dispose() => _database?.Dispose();

    private LiveOpsProfile Read(string json) => Attempt(() => JsonSerializer.Deserialize(json, LiveOpsJsonContext.Default.LiveOpsProfile)) ?? new LiveOpsProfile();

    private T? Attempt<T>(Func<T?> work) where T : class
    {
        try
        {
            return work();
        }
        catch (Exception exception) when (exception is StorageException or JsonException)
        {
            host.LogWarning(exception.Message);
            return null;
        }
    }
}
