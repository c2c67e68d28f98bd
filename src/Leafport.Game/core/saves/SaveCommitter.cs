using Leafport.Services.Saves;
using Leafport.Services.Storage;

namespace Leafport.Game.Core;

/// <summary>Writes the save between frames, where no purchase is half done, and at pause and exit.</summary>
public sealed class SaveCommitter
{
    private const double RetrySeconds = 1;

    private readonly World _world;
    private readonly SaveStore _store;
    private double _retryAt;

    public SaveCommitter(World world, SaveStore store)
    {
        (_world, _store) = (world, store);
        world.FrameEnded += OnFrameEnded;
        world.PauseChanged += _ => Commit();
        world.Quitting += Commit;
    }

    /// <summary>Why the disk refuses the save; null while all is well. The changes stay in memory and are tried again.</summary>
    public string? Failure { get; private set; }

    public void Commit()
    {
        try
        {
            _store.Commit();
            Failure = null;
        }
        catch (StorageException exception)
        {
            if (Failure is null)
            {
                Log.Error(exception.Message);
            }

            Failure = exception.Message;
            _retryAt = _world.Time + RetrySeconds;
        }
    }

    private void OnFrameEnded()
    {
        if (_world.Time >= _retryAt)
        {
            Commit();
        }
    }
}
