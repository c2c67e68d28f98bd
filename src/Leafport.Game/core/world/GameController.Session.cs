namespace Leafport.Game.Core;

// The start of play, the timers, and pause and resume.
public sealed partial class GameController
{
    private const float DefaultCameraZoom = 7;
    private const float ReloadAfterSeconds = 60;
    private const float DemandNoticeSeconds = 60;
    private const float DemandNoticeRetrySeconds = 15;

    private bool _isPaused;

    /// <summary>Set while an advert or a sign-in has the screen, so that coming back does not reload the game.</summary>
    public bool IsSkipReloadSceneTrigger { get; set; }

    /// <summary>False while paused and once another scene is on its way.</summary>
    public bool IsRunning => !_isPaused && !World.Current.Scenes.IsLoading;

    /// <summary>True once the launch bonuses have been offered, the last step of the start of play.</summary>
    public bool HasCheckedBonuses { get; private set; }

    /// <summary>
    /// True once every kind of panel rehearsed after the launch (<see cref="PanelRehearsals"/>) has been: the code they ran and
    /// the shaders they compiled, all through the libraries' files, are not run again, and the rehearsals left draw pictures.
    /// </summary>
    public bool HasRehearsedEveryKind { get; internal set; }

    public void OnPause(bool isPaused)
    {
        SettingsPlayer.SavePlayerPrefsKeys();
        if (!StaticVariables.IsFeaturesDisabled())
        {
            if (isPaused)
            {
                PlayFabController.Current.SaveEverything();
            }
            else
            {
                ReloadAfterLongAbsence();
            }
        }

        _isPaused = isPaused;
    }

    /// <summary>For when an advert or a sign-in hands the screen back.</summary>
    public void ResetSkipReloadTrigger()
    {
        PlayFabController.Current.SaveGame();
        IsSkipReloadSceneTrigger = false;
    }

    /// <summary>Called when the intro comic ends.</summary>
    public void StartTutorial()
    {
        RevealCity(cameraDelay: 0.3f);
        TutorialController.Current.LaunchTutorial(TutorialTypes.LaunchGameFromLuxury);
    }

    public void PrepareCamera()
    {
        World.Current.Camera.SizeAhead = null;
        CameraMoveAndScaleController.Current.SetLastCameraZoom(DefaultCameraZoom);
        if (!IsInsideBuilding)
        {
            CameraRig.Current.ZoomTo(DefaultCameraZoom, 0.5f, Ease.Linear);
        }
    }

    /// <summary>Gives every market one to three customers who gathered during an absence of so many seconds.</summary>
    public void AddCustomersToMarkets(int offlineElapsedTime)
    {
        const int ShortestAbsence = 31;
        const int LowestLevel = 5;
        if (offlineElapsedTime < ShortestAbsence || SettingsPlayer.Current.GetPlayerLevel() < LowestLevel)
        {
            return;
        }

        foreach (var market in MarketHouseController.Active)
        {
            for (var customer = 0; customer < Math.Clamp((int)offlineElapsedTime / 60, 1, 3); customer++)
            {
                market.ForceAddCustomer();
            }
        }
    }

    protected override void OnFirstFrame()
    {
        AnalyticsController.Current.TrackLaunchGameplay();
        Gui.UpdateCurrencyCounters();
        ShowHiredCount();
        CameraMoveAndScaleController.Current.DisableInput();
        CameraMoveAndScaleController.Current.ActivateInput();
        SettingsWeedsAndSeeds.Current.GetAllWeedsDemands();
        UpdatePlayerData(isAvatarUpdating: true, isInitializing: true);
        After(DemandNoticeSeconds, ShowDemandNextNotification);
        Every(SettingsPlayer.PlayTimeStepSeconds, SettingsPlayer.PlayTimeStepSeconds, UpdateTotalPlayTime);
        if (!SceneController.IsInEventCity)
        {
            StartRoutine(CheckBonusesOnLaunch());
        }

        AnalyticsController.Current.TrackCustomKey(AnalyticsEventNameType.AppSandboxType, new() { ["SandboxType"] = "NotSandboxed" });
        if (SettingsPlayer.Current.IsGameIntroWasShowed())
        {
            RevealCity(cameraDelay: 0.5f);
        }
        else
        {
            AnalyticsController.Current.ChangeFtueStep(2, false, false);
            Gui.Open(SettingsGui.PanelIntro).ShowComic();
        }
    }

    /// <summary>Writes the number of hired staff on the HUD.</summary>
    public static void ShowHiredCount() =>
        Gui.TotalHiredCitizensCountText.Text = Number(SettingsCitizens.Current.GetTotalHiredCitizenCount());

    private static void UpdateTotalPlayTime()
    {
        SettingsPlayer.Current.UpdateTotalPlayedTime();
        AnalyticsController.Current.SeUserProperty(AnalyticsUserPropertyNameType.SecondsPlayed, "",
            SettingsPlayer.Current.GetTotalPlayedTime());
    }

    private void RevealCity(float cameraDelay)
    {
        // The loading screen, while it is still up, makes the city ready at the size the camera is about to zoom to.
        World.Current.Camera.SizeAhead = DefaultCameraZoom;
        After(cameraDelay, PrepareCamera);
        CameraRig.instance?.TransitionIn(Color.White, 0.5f);
        AudioController.Current.PlayCityMusic();
    }

    private IEnumerator<Wait> CheckBonusesOnLaunch()
    {
        yield return Wait.Until(() => ServiceRunner.Instance?.IsInitialized != false);
        yield return Wait.Seconds(1);

        // A player who went straight into the mansion came to furnish its grounds: what comes of itself at the start waits for
        // the town, where the mansion's own counters and plates are not beneath it. Only then, as a wait takes a frame at least.
        if (IsInMansion)
        {
            yield return Wait.Until(() => !IsInMansion);
        }

        Gui.Open(SettingsGui.PanelLevelUpUnlocksView).InitBonusesOnLaunchGame();
        Gui.UpdateLockedFeaturesButtonsView();
        HasCheckedBonuses = true;
        StartRoutine(PanelRehearsals.Run(Node));
    }

    private static bool IsInMansion => LuxuryMansionController.instance?.IsCustomizationMode == true;

    private void ShowDemandNextNotification()
    {
        if (!NotificationsBottomScreenController.Current.IsCanShowNotification())
        {
            After(DemandNoticeRetrySeconds, ShowDemandNextNotification);
        }
        else if (!SceneController.IsInEventCity && SettingsWeedsAndSeeds.Current.IsSeedUnlocked(SeedType.SeedType02))
        {
            GuiController.Current.Open(SettingsGui.PanelDemandNextNotification);
        }
    }

    private void ReloadAfterLongAbsence()
    {
        var time = SettingsTime.Current;
        time.SessionStart();
        var absence = (time.Now - time.GetLastSaveDateTime(isPause: true)).TotalSeconds;
        if (absence >= ReloadAfterSeconds && !IsSkipReloadSceneTrigger)
        {
            PlayFabController.Current.StopAutosave();
            AnalyticsController.Current.TrackCustomKey(AnalyticsEventNameType.ReloadSceneByOffline,
                new() { ["OfflineTimeSeconds"] = absence });
            SceneController.Current.LoadScene(SceneController.StartupScene, isReset: true);
        }
    }
}
