using Microsoft.Data.Sqlite;

namespace Leafport.Services.Storage;

/// <summary>Puts what the system reports about a file that cannot be used into words that the player can act on.</summary>
public static class StorageProblem
{
    private const int SqliteIoError = 10;
    private const int SqliteFull = 13;
    private const int SqliteReadOnly = 8;
    private const int SqliteCannotOpen = 14;
    private const int NoSpaceLeft = 28;
    private const int ReadOnlyFileSystem = 30;

    // Below this the system keeps its reserve, and SQLite cannot grow its log by a page.
    private const long NearlyFullBytes = 1 << 20;

    public static StorageException Failure(string path, Exception exception) =>
        IsDiskFull(path, exception)
            ? new($"The disk is full, so {path} cannot be written. Free some space on it.", exception, StorageFailure.DiskFull)
        : IsReadOnly(exception)
            ? new($"The data folder cannot be written, so {path} cannot be saved: {exception.Message}", exception, StorageFailure.ReadOnly)
        : new($"Cannot use {path}: {exception.Message}", exception);

    private static bool IsDiskFull(string path, Exception exception) => exception switch
    {
        SqliteException { SqliteErrorCode: SqliteFull } => true,

        // A log that cannot grow is reported as a failed write, which on a full disk is what it is.
        SqliteException { SqliteErrorCode: SqliteIoError } or IOException => ErrorNumber(exception) == NoSpaceLeft || IsNearlyFull(path),
        _ => false,
    };

    private static bool IsReadOnly(Exception exception) => exception is UnauthorizedAccessException
        or SqliteException { SqliteErrorCode: SqliteReadOnly or SqliteCannotOpen }
        || ErrorNumber(exception) == ReadOnlyFileSystem;

    private static int ErrorNumber(Exception exception) => exception is IOException ? exception.HResult & 0xFFFF : 0;

    private static bool IsNearlyFull(string path)
    {
        try
        {
            var directory = Path.GetDirectoryName(Path.GetFullPath(path)) ?? path;
            return new DriveInfo(directory).AvailableFreeSpace < NearlyFullBytes;
        }
        catch (Exception exception) when (exception is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
