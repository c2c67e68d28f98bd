namespace Leafport.Services.Storage;

/// <summary>Keeps a second game out of the data folder. The system lifts it however the process ends.</summary>
public sealed class DataFolderLock : IDisposable
{
    private readonly FileStream _file;

    public DataFolderLock(string directory)
    {
        Directory.CreateDirectory(directory);
        var path = Path.Combine(directory, "lock");
        try
        {
            _file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be written refuses the lock too, and is no sign of another game.
            throw CanWrite(directory)
                ? new StorageException($"It is already running on the saves in {directory}.", exception, StorageFailure.InUse)
                : new StorageException($"Its data folder {directory} cannot be written: {exception.Message}", exception,
                    StorageFailure.ReadOnly);
        }
    }

    public void Dispose() => _file.Dispose();

    private static bool CanWrite(string directory)
    {
        try
        {
            using var probe = new FileStream(Path.Combine(directory, $"write-check-{Environment.ProcessId}"), FileMode.Create,
                FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
