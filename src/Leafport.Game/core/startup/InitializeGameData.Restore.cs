/*
 * Start-up fetches the player's records and either continues into a session or starts the game
 * over. FetchUserData first pushes unsent writes, then hands the backend's records to
 * UpdateUserData. The usual path goes through ReplaceLocalSave to BeginSession, which ends by
 * loading a city. A requested reset, or an abandoned launch tutorial, removes the backend's keys
 * in batches, and FinishReset then fetches again, this time as a new game.
 * SettingsPlayer.IsResetRequested selects the branch, and Await moves to the next step only when a
 * request succeeds.
 */
using Leafport.Services.Saves;

namespace Leafport.Game.Core;

// Replacing the device's save by the backend's, or wiping both.
public sealed partial class InitializeGameData
{
    private const int RemovalBatchSize = 10;
    private const int HighestLevelInLaunchTutorial = 3;
    private const float RemovalPauseSeconds = 0.5f;

    private static string LoadFailureLeadIn => $"{StartupTexts.CantLoadPlayerData} ";

    public void GetUserUpdateData() => StartRoutine(FetchUserData());

    private static void ReplaceLocalSave(IReadOnlyDictionary<string, string> records)
    {
        // The device's values must be read before the wipe below, which would leave nothing to
        // compare with.
        var kept = SoundDeviceValuesFor(records);
        SettingsPlayer.DeleteAllPlayerPrefs();
        SettingsTutorials.Current.ClearSavesDic();
        CachedPrefs.Instance.ResetVariables();
        if (records.ContainsKey(FirstLaunchGamePreparedSaveKey))
        {
            // Whatever was written while the records were on their way is newer than they are.
            var values = records.Select(record => (record.Key, kept.GetValueOrDefault(record.Key, record.Value))).Concat(Cloud.Feed.Unsent);

            // The tutorial's progress goes last, because storing it consults the tutorial's other records.
            foreach (var (key, value) in values.OrderBy(entry => entry.Key == TutorialProgressSave.Key))
            {
                // A key can come twice, from the records and from Unsent. The sort is stable and
                // Unsent is concatenated last, so its value is written second and wins.
                SettingsPlayer.SaveGameKeyString(key, value, isUploadToCloud: false);
            }

            TutorialProgressSave.Repair();
        }

        // Sent back, so that the backend's copy is mended too.
        foreach (var (key, value) in kept)
        {
            Cloud.AddDataToSaveFeed(key, value);
        }

        if (kept.Count > 0)
        {
            Cloud.AlertCanvas.Add(new PanelSaveRecovered(SaveRecovery.DeviceValueKept));
        }
    }

    /// <summary>The device's values for the keys whose value in <paramref name="records"/> cannot be read.</summary>
    private static Dictionary<string, string> SoundDeviceValuesFor(IReadOnlyDictionary<string, string> records)
    {
        var kept = new Dictionary<string, string>();
        foreach (var (key, value) in records)
        {
            var device = SettingsPlayer.LoadGameKeyString(key);
            // For a key containing "Level", a backend "abc" beside a device "12" keeps "12", while
            // a backend "7" is accepted.
            if (BackendValueCheck.IsUnreadableBeside(key, value, device))
            {
                Log.Warning($"The backend's value '{value}' of '{key}' cannot be read; the device's '{device}' is kept.");
                // The restore writes the device's value in its place, so the rejected one is put
                // aside first.
                World.Current.Require<SaveStore>().SetAside(key, value);
                kept[key] = device;
            }
        }

        return kept;
    }

    // The launch tutorial cannot be resumed, so such a game starts over. The level keeps a grown town safe whatever its records say.
    private static bool IsLaunchTutorialAbandoned() =>
        !SettingsTutorials.Current.IsTutorialTypeCompleted(TutorialTypes.LaunchGameTutorial)
        && SettingsPlayer.Current.GetPlayerLevel() <= HighestLevelInLaunchTutorial;

    private static void StartAnalytics(bool isNewGame)
    {
        var analytics = AnalyticsController.Current;
        analytics.InitDevtodev();
        if (isNewGame)
        {
            analytics.SetNewLevel(SettingsPlayer.Current.GetPlayerLevel());
            analytics.SeUserProperty(AnalyticsUserPropertyNameType.PlayFabID, Cloud.PlayFabId, 0);
            analytics.ChangeFtueStep(0);
        }
    }

    private IEnumerator<Wait> FetchUserData()
    {
        ShowStatus(StartupTexts.LoadingSaves);
        if (SettingsPlayer.IsResetRequested)
        {
            // Otherwise SaveEverything would send writes of the game that is about to be wiped.
            Cloud.Feed.Drop();
        }

        Cloud.SaveEverything();
        yield return Wait.While(() => Cloud.IsSaving);
        Cloud.HideCantConnect();
        Await(PlayFabController.Backend.GetUserData(), LoadFailureLeadIn, UpdateUserData);
    }

    // From the wipe to the new stamp all happens within one frame, and so in one commit: a kill cannot fall in between.
    private void UpdateUserData(IReadOnlyDictionary<string, string> records)
    {
        ShowStatus(StartupTexts.PreparingSaves);
        if (!SettingsPlayer.IsResetRequested)
        {
            ShowStatus(StartupTexts.UpdateSavesData);
            ReplaceLocalSave(records);
            // The new-game test comes first because a game just reset has not completed the launch
            // tutorial either, and could be reset again without end.
            if (IsNewGame || !IsLaunchTutorialAbandoned())
            {
                BeginSession();
                return;
            }

            AnalyticsController.Current.TrackCustomKey(AnalyticsEventNameType.ResetGameProgress,
                new() { ["Reason"] = "Unfinished_LaunchGameTutorial" });
            SettingsPlayer.IsResetRequested = true;
        }

        AnalyticsController.Current.ResetAnalyticsUserData();
        ShowStatus(StartupTexts.WaitResetInProgress);
        RemoveCloudKeys([.. records.Keys.Reverse()]);
    }

    private void BeginSession()
    {
        Cloud.StartSaving();
        // The long 1L keeps the sum from wrapping: 2147483647 becomes 2147483648, not a negative
        // number.
        SaveText.SaveInt(SessionsCount, SaveText.LoadInt(SessionsCount) + 1L);
        SettingsPlayer.SaveGameKeyString(AppVersionSaveKey, SettingsApplication.AppVersion);
        World.Current.Terms.Language = SettingsPlayer.Current.CurrentLanguage();
        // IsNewGame reads the save at each call, so the answer is taken before SetDefaultSaves
        // writes there; StartAnalytics needs it later.
        var isNewGame = IsNewGame;
        if (isNewGame)
        {
            ShowStatus(StartupTexts.CreateSaveData);
            SettingsPlayer.Current.SetDefaultSaves();
        }

        // Upgrading precedes OfflineProgress because one step clears the saved exit time.
        SaveMigration.UpdateDatabaseAfterRemake(ShowStatus);
        ShowStatus(StartupTexts.InitializeAnalytics);
        StartAnalytics(isNewGame);
        ShowStatus(StartupTexts.CalculateOfflineActivity);
        OfflineProgress.Calculate(ShowStatus);
        ShowStatus(StartupTexts.CheckTime);
        Log.Info($"PlayFabID: {Cloud.PlayFabId}");
        ShowStatus(StartupTexts.LoadOffers);
        StartRoutine(LoadCity());
    }

    /// <summary>
    /// Removes the first ten keys, then calls itself with the rest: 25 keys go as 10, 10 and 5,
    /// with two pauses. Exactly ten, or none, take one request before FinishReset.
    /// </summary>
    private void RemoveCloudKeys(List<string> keys) =>
        Await(Cloud.Feed.SendRemoval(PlayFabController.Backend, [.. keys.Take(RemovalBatchSize)]), LoadFailureLeadIn, _ =>
        {
            if (keys.Count > RemovalBatchSize)
            {
                After(RemovalPauseSeconds, () => RemoveCloudKeys(keys[RemovalBatchSize..]));
            }
            else
            {
                FinishReset();
            }
        });

    private void FinishReset()
    {
        void ShowError(string error) => ProgressText.Text = error;

        var backend = PlayFabController.Backend;
        // Neither profile request is waited for; a failure only changes the progress text, and the
        // reset goes on.
        backend.UpdateAvatarUrl(nameof(PlayerAvatarId.PlayerAvatarNone)).Then(_ => Log.Info("Avatar successfully reseted"), ShowError);
        backend.UpdateDisplayName(Cloud.DefaultPlayerName).Then(_ => Log.Info("Display name was successfully reseted"), ShowError);
        Cloud.Feed.Drop();
        ReplaceLocalSave(new Dictionary<string, string>());
        // Cleared before the new fetch, or UpdateUserData would turn to removal again instead of
        // beginning a session.
        SettingsPlayer.IsResetRequested = false;
        GetUserUpdateData();
    }
}
