namespace Leafport.Game.Online;

// The save passes that carry the feed to the backend.
public sealed partial class PlayFabController
{
    public const float AutosaveSeconds = 5;

    private const float RetrySeconds = 1;
    private const int UnableConnectLimit = 3;

    private int _unableToSaveCount;

    public CloudSaveFeed Feed { get; } = World.Current.Require<CloudSaveFeed>();

    public bool IsSaving { get; private set; }

    public void AddDataToSaveFeed(string saveKey, string saveValue) => Feed.Add(saveKey, saveValue);

    public string? GetPendingSaves(string saveKey) => Feed.GetPending(saveKey);

    public void MoveDynamicSavesToTransactionSavesList() => Feed.MakeUrgent();

    /// <summary>Starts a pass that sends the urgent entries, or else one batch of pending ones, unless a pass is running.</summary>
    public void SaveGame()
    {
        if (!IsSaving && IsLoginSuccess)
        {
            Feed.MakeUrgent(Feed.HasUrgent ? 0 : CloudSaveFeed.BatchSize);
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
