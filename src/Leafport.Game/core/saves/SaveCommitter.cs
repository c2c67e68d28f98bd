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
    private double _failingSince;

    public SaveCommitter(World world, SaveStore store)
    {
        (_world, _store) = (world, store);
        world.FrameEnded += OnFrameEnded;
        world.PauseChanged += _ => Commit();
        world.Quitting += CommitAtQuit;
    }

    /// <summary>Heard when the disk begins or ceases to refuse the save, and when a close of the window is held back.</summary>
    public event Action? FailureChanged;

    /// <summary>True once a close of the window has been held back while the disk refuses the save.</summary>
    public bool IsCloseHeldBack { get; private set; }

    /// <summary>Why the disk refuses the save; null while all is well. The changes stay in memory and are tried again.</summary>
    public StorageException? Failure { get; private set; }

    /// <summary>Seconds of play since the last commit that the disk took; 0 while all is well.</summary>
    public double UnsavedSeconds => Failure is null ? 0 : _world.Time - _failingSince;

    /// <summary>
    /// Whether a close of the window may quit. While the disk refuses the save the first close is held back, so that the
    /// player reads what quitting loses: a window's close button asks no question of its own.
    /// </summary>
    public bool MayClose()
    {
        if (Failure is null || IsCloseHeldBack)
        {
            return true;
        }

        IsCloseHeldBack = true;
        FailureChanged?.Invoke();
        return false;
    }

    public void Commit()
    {
        try
        {
            _store.Commit();
            if (Failure is not null)
            {
                Log.Info("The save is written again.");
                (Failure, IsCloseHeldBack) = (null, false);
                FailureChanged?.Invoke();
            }
        }
        catch (StorageException exception)
        {
            _retryAt = _world.Time + RetrySeconds;
            if (Failure is null)
            {
                Log.Error(exception.Message);
                (Failure, _failingSince) = (exception, _world.Time);
                FailureChanged?.Invoke();
            }
        }
    }

    private void CommitAtQuit()
    {
        Commit();
        if (Failure is { } failure)
        {
            Log.Error($"The last {StaticVariables.ConvertNumberToTime2Places((long)UnsavedSeconds)} of play are lost: {failure.Message}");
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
