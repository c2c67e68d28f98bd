namespace Leafport.Game.Online;

// The save passes that carry the feed to the backend.
public sealed partial class PlayFabController
{
    public const float AutosaveSeconds = 5;

    private const float RetrySeconds = 1;
    private const int UnableConnectLimit = 3;

    // Bounds on the drain at quit: a late town's feed is a few dozen batches, and the local backend replies within a few rounds.
    private const int LongestDrainBatches = 1000;
    private const int LongestReplyRounds = 100;

    private int _unableToSaveCount;

    public CloudSaveFeed Feed { get; } = World.Current.Require<CloudSaveFeed>();

    public bool IsSaving { get; private set; }

    public void AddDataToSaveFeed(string saveKey, string saveValue) => Feed.Add(saveKey, saveValue);

    public string? GetPendingSaves(string saveKey) => Feed.GetPending(saveKey);

    public void MoveDynamicSavesToTransactionSavesList() => Feed.MakeUrgent();

    /// <summary>
    /// Starts a pass that sends everything pending, in as many batches as it takes, unless a pass is running. A busy town
    /// changes dozens of values between passes, and a pass of one batch would fall further behind with every one.
    /// </summary>
    public void SaveGame()
    {
        if (!IsSaving && IsLoginSuccess)
        {
            Feed.MakeUrgent();
            StartRoutine(SavePass());
        }

        StampOpenCity();
    }

    /// <summary>Sends everything there is; <see cref="IsSaving"/> holds until the backend has it all.</summary>
    public void SaveEverything()
    {
        StampOpenCity();
        MoveDynamicSavesToTransactionSavesList();
        SaveGame();
    }

    public void StartSaving()
    {
        UpdatePlayerName();
        StopAutosave();
        Every(AutosaveSeconds, AutosaveSeconds, SaveGame);
    }

    /// <summary>
    /// Sends what the feed still holds as the game shuts down, when no frame follows to carry the replies: they are delivered
    /// here, for as long as the backend answers at once. What it has not taken stays in the device's save for the next start.
    /// </summary>
    public void DrainAtQuit()
    {
        StampOpenCity();
        if (!IsLoginSuccess)
        {
            return;
        }

        // Committed first, so that the backend holds nothing that the device has not.
        World.Current.Find<SaveCommitter>()?.Commit();
        Feed.MakeUrgent();
        for (var batches = 0; Feed.HasUrgent && batches < LongestDrainBatches; batches++)
        {
            var request = Feed.SendBatch(Backend);
            for (var rounds = 0; !request.IsDone && rounds < LongestReplyRounds; rounds++)
            {
                World.Current.RunPosted();
            }

            if (request.Error is not null)
            {
                Log.Warning($"{Feed.Unsent.Count} changes are left for the next start: {request.Error}");
                return;
            }
        }
    }

    /// <summary>A running pass goes on.</summary>
    public void StopAutosave() => CancelTimer(nameof(SaveGame));

    // Only a running city is up to date: a stamp at any other moment would swallow time that offline progress has yet to count.
    private static void StampOpenCity()
    {
        if (GameController.instance is { IsRunning: true })
        {
            SettingsTime.Current.StampLastSave(isPause: true);
        }
    }

    private IEnumerator<Wait> SavePass()
    {
        IsSaving = true;
        while (Feed.HasUrgent)
        {
            var request = Feed.SendBatch(Backend);
            yield return Wait.Until(() => request.IsDone);
            if (request.Error is { } error)
            {
                OnSaveFailed(error);
                yield return Wait.Seconds(RetrySeconds);
            }
            else
            {
                _unableToSaveCount = 0;
                AnalyticsController.Current.TrackSaving(true);
            }
        }

        IsSaving = false;
    }

    private void OnSaveFailed(string error)
    {
        Log.Error(error);
        if (++_unableToSaveCount < UnableConnectLimit)
        {
            return;
        }

        if (GuiController.instance is { } gui && !IsCantConnectShown)
        {
            gui.Open(SettingsGui.PanelConnectionLost);
        }
        else
        {
            ShowCantConnect();
        }

        StopAutosave();
        _unableToSaveCount = 0;
        AnalyticsController.Current.TrackSaving(false);
    }
}
