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
        catch (IOException exception) when (File.Exists(path))
        {
            throw new StorageException($"It is already running on the saves in {directory}.", exception);
        }
    }

    public void Dispose() => _file.Dispose();
}
