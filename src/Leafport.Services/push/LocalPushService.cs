/*
 * Stores, lists and deletes scheduled pushes in a database that is opened on first use. Create and
 * Delete do their work at once inside Attempt, which turns a storage fault into a logged failure,
 * and hand the answer to host.Post. Nothing here fires a push: one that falls due just drops out
 * of Scheduled, and the next Create removes its row.
 */
using System.Globalization;
using Leafport.Services.Storage;

namespace Leafport.Services.Push;

/// <summary>
/// Keeps the schedule of pushes in a table in the data folder. It sends nothing anywhere, so it needs no one's permission.
/// </summary>
public sealed class LocalPushService(IServiceHost host) : IPushService, IDisposable
{
    /// <summary>
    /// AUTOINCREMENT keeps the id of a deleted push from being used again, so a stale id can't
    /// delete a newer push.
    /// </summary>
    private const string Schema =
        "CREATE TABLE IF NOT EXISTS pushes (id INTEGER PRIMARY KEY AUTOINCREMENT, text TEXT NOT NULL, due INTEGER NOT NULL)";

    private Database? _database;

    public bool IsPermissionGranted { get; set; } = true;

    /// <summary>While set, every request fails.</summary>
    public bool IsFailing { get; set; }

    public string SubscriptionId => "this-device";

    public string PushToken { get; private set; } = "";

    /// <summary>What is not yet due, soonest first.</summary>
    public List<ScheduledPush> Scheduled => Table.Query("SELECT id, text, due FROM pushes WHERE due > $1 ORDER BY due",
        row => new ScheduledPush(row.GetString(0), row.GetString(1), DateTimeOffset.FromUnixTimeSeconds(row.GetInt64(2))), Now);

    private Database Table => _database ??= new Database(host, "push.db", Schema);

    private long Now => host.Clock.GetUtcNow().ToUnixTimeSeconds();

    public void Initialize(string appId) => PushToken = $"local:{appId}";

    public void PromptForPermission() => IsPermissionGranted = true;

    public void Create(PushRequest request, Action<PushAnswer?> answered)
    {
        // Stays null if the time can't be read or the work fails, and that is what makes the
        // answer an error.
        string? id = null;
        // A time without an offset is taken as UTC, and the invariant culture puts the month
        // first: 02/03/2030 is 3 February.
        if (DateTimeOffset.TryParse(request.SendAfter, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var due))
        {
            Attempt(() =>
            {
                Table.Execute("DELETE FROM pushes WHERE due <= $1", Now);
                id = Table.Query("INSERT INTO pushes (text, due) VALUES ($1, $2) RETURNING id", row => row.GetString(0),
                    request.Contents.GetValueOrDefault("en", ""), due.ToUnixTimeSeconds())[0];
            });
        }

        host.Post(() => answered(new PushAnswer(id, id is null ? "The push was not stored." : null)));
    }

    public void Delete(string pathAndQuery, Action<bool> answered)
    {
        var path = pathAndQuery.Split('?')[0];
        // For "api/v1/notifications/7?x=1" the id is 7. Another path answers false without
        // touching the table; an id that isn't there still answers true, as only a failed request
        // counts.
        var isDone = path.StartsWith(IPushService.NotificationsPath, StringComparison.Ordinal) && Attempt(() =>
            Table.Execute("DELETE FROM pushes WHERE id = $1", Uri.UnescapeDataString(path[IPushService.NotificationsPath.Length..])));
        host.Post(() => answered(isDone));
    }

    public void Dispose() => _database?.Dispose();

    private bool Attempt(Action work)
    {
        // Checked before the work runs, so a simulated failure leaves the table as it was.
        if (IsFailing)
        {
            return false;
        }

        try
        {
            work();
            return true;
        }
        catch (StorageException exception)
        {
            host.LogWarning(exception.Message);
            return false;
        }
    }
}
