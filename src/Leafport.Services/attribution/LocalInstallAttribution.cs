using System.Globalization;
using System.Security.Cryptography;
using Leafport.Services.Storage;

namespace Leafport.Services.Attribution;

/// <summary>
/// Keeps the install's id in the data folder. No store or campaign tells a desktop copy where it came from, so its conversion
/// data holds only what the folder knows: when this install first started, and whether this start is that one.
/// </summary>
public sealed class LocalInstallAttribution(IServiceHost host) : IInstallAttribution, IDisposable
{
    public const string InstallTimeKey = "install_time";
    public const string FirstLaunchKey = "is_first_launch";

    private const string FileName = "attribution.db";
    private const string Schema = "CREATE TABLE IF NOT EXISTS install (id TEXT NOT NULL, started INTEGER NOT NULL)";
    private const int IdLength = 32;

    private Database? _database;
    private string? _id;
    private long _started;
    private bool _isFirstLaunch;
    private string? _problem;

    public string DeviceId
    {
        get
        {
            Open();
            return _id;
        }
    }

    public void Start(Action<IReadOnlyDictionary<string, string>> conversionDataReceived, Action<string> conversionDataFailed)
    {
        Open();
        if (_problem is { } problem)
        {
            host.Post(() => conversionDataFailed(problem));
            return;
        }

        var data = new Dictionary<string, string>
        {
            [InstallTimeKey] = DateTimeOffset.FromUnixTimeSeconds(_started).ToString("O", CultureInfo.InvariantCulture),
            [FirstLaunchKey] = _isFirstLaunch ? "true" : "false",
        };
        host.Post(() => conversionDataReceived(data));
    }

    public void Dispose() => _database?.Dispose();

    /// <summary>A kept id that is not one of ours is replaced, as a new install would be; one that cannot be kept lasts this run.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(_id))]
    private void Open()
    {
        if (_id is not null)
        {
            return;
        }

        try
        {
            var table = _database ??= new Database(host, FileName, Schema);
            if (table.Query("SELECT id, started FROM install LIMIT 2", row => (Id: row.GetString(0), Started: row.GetInt64(1)))
                is [var kept] && IsId(kept.Id))
            {
                (_id, _started) = kept;
                return;
            }

            Create();
            table.InTransaction(() =>
            {
                table.Execute("DELETE FROM install");
                table.Execute("INSERT INTO install (id, started) VALUES ($1, $2)", _id, _started);
            });
        }
        catch (StorageException exception)
        {
            host.LogWarning(exception.Message);
            _problem = exception.Message;
            Create();
        }
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(_id))]
    private void Create()
    {
        _id ??= RandomNumberGenerator.GetHexString(IdLength, lowercase: true);
        _started = host.Clock.GetUtcNow().ToUnixTimeSeconds();
        _isFirstLaunch = true;
    }

    private static bool IsId(string text) => text.Length == IdLength && text.All(char.IsAsciiHexDigitLower);
}
