namespace Leafport.Game.Progression;

/// <summary>Runs the scripted tutorials, and holds back every interaction that the showing step doesn't teach.</summary>
public sealed partial class TutorialController : Component, ISingleton, IFixedStep
{
    private const int EventComicSeconds = 5;

    /// <summary>How long a running tutorial may show nothing before it counts as lost.</summary>
    private const float LostSeconds = 3;

    private TutorialTypes _tutorialTypeInProgress;

    /// <summary>Whether an interaction that no step teaches may go ahead.</summary>
    public static bool AllowsFreePlay => Allows(InteractKeys.InteractNone);

    /// <summary>The step on screen.</summary>
    public static TutorialView? View => GuiController.instance?.GetPanelOnScreen(SettingsGui.PanelTutorial);

    private static SettingsTutorials Settings => SettingsTutorials.Current;

    private static GuiController Gui => GuiController.Current;

    private static AnalyticsController Analytics => AnalyticsController.Current;

    private bool IsRunning => _tutorialTypeInProgress != TutorialTypes.None;

    private bool IsStepShowingOrDue => _delayedSteps.Count > 0 || View is not null;

    /// <summary>Asks the gate; without a controller everything is allowed.</summary>
    public static bool Allows(InteractKeys interaction) => TutorialController.instance?.IsCanInteract(interaction) ?? true;

    public bool IsCanInteract(InteractKeys targetKey) => !IsStepShowingOrDue
        || (targetKey != InteractKeys.InteractNone && (!IsRunning || View?.CurrentTutorialStep.Teaches(targetKey) == true));

    public TutorialTypes GetActiveTutorialType() => _tutorialTypeInProgress;

    public IReadOnlyList<TutorialData> GetActiveTutorialData() => Settings.GetSteps(_tutorialTypeInProgress);

    public void LaunchTutorial(TutorialTypes targetTutorialType)
    {
        if (Settings.GetSteps(targetTutorialType) is not [var first, ..])
        {
            Log.Warning("Can't find tutorial progress");
            return;
        }

        CancelDelayedSteps();
        _tutorialTypeInProgress = targetTutorialType;
        Analytics.LaunchTutorial(targetTutorialType);
        if (IsDone(first.Step))
        {
            LeaveTheRestToThePlayer();
        }
        else
        {
            CheckTutorials(first.Step);
        }
    }

    /// <summary>Ends the running tutorial if that is its last step.</summary>
    public void CheckTutorialLastStep(TutorialSteps targetStep)
    {
        if (GetActiveTutorialData() is not [.., var last] || last.Step != targetStep)
        {
            return;
        }

        Settings.SetTutorialStepCompleted(targetStep);
        Analytics.CompleteTutorial(_tutorialTypeInProgress);
        GameController.Current.IsOpenSpecialOfferPanelAfterBuildingExit |=
            targetStep.ToString().StartsWith("Tutor21", StringComparison.Ordinal);
        Stop();
    }

    /// <summary>Marks a tutorial as done; <see cref="TutorialTypes.None"/> means the running one, which also leaves the screen.</summary>
    public void SkipTutorial(TutorialTypes forceTutorialType = TutorialTypes.None)
    {
        if (forceTutorialType == TutorialTypes.None)
        {
            MarkSkipped(_tutorialTypeInProgress);
            Stop();
            Gui.ClosePanel(SettingsGui.PanelTutorial);
        }
        else if (MarkSkipped(forceTutorialType))
        {
            Analytics.TrackCustomKey(AnalyticsEventNameType.TutorialInterruptedSkip, new() { ["TutorialType"] = forceTutorialType });
        }
    }

    public void OnFixedStep()
    {
        if (!IsRunning)
        {
            return;
        }

        CameraRig.Current.AllowPan = CameraRig.Current.AllowZoom = false;
        if (IsStepShowingOrDue)
        {
            CancelTimer(nameof(LeaveTheRestToThePlayer));
        }
        else if (!IsTimerPending(nameof(LeaveTheRestToThePlayer)))
        {
            After(LostSeconds, LeaveTheRestToThePlayer);
        }
    }

    protected override void OnFirstFrame() => TryToShowMiniLocationTutorial();

    private static bool IsDone(TutorialSteps step) => Settings.IsTutorialStepWasCompleted(step);

    private static bool MarkSkipped(TutorialTypes type)
    {
        if (Settings.GetSteps(type) is not [_, ..] steps)
        {
            return false;
        }

        Analytics.SkipTutorial(type);
        Settings.SetTutorialSkipped(type);
        foreach (var data in steps)
        {
            Settings.SetTutorialStepCompleted(data.Step);
        }

        return true;
    }

    private static void TryToShowMiniLocationTutorial()
    {
        if (MiniLocationGameController.instance is not null && !Settings.IsMiniLocationTutorialShowedToday())
        {
            Gui.Open(SettingsGui.PanelComicTutor).Init(EventComicSeconds, ComicTutorialTypes.MiniLocationComicTutor);
            Settings.SaveMiniLocationTutorialDate();
        }
    }

    // The later steps point into panels that are closed by now, so a tutorial that was broken off cannot be taken up again.
    private void LeaveTheRestToThePlayer()
    {
        SkipTutorial(_tutorialTypeInProgress);
        Stop();
        Tell(new Term("Tutorial/CarryOn").Text);
    }

    private void Stop()
    {
        _tutorialTypeInProgress = TutorialTypes.None;
        CancelDelayedSteps();
        // The mansion hides the town's HUD itself and gives it back on the way out; a room only covers parts of it.
        if (LuxuryMansionController.instance?.IsCustomizationMode != true)
        {
            Gui.MainGameplayGuiView.IsActive = CameraRig.Current.AllowPan = CameraRig.Current.AllowZoom = true;
        }
    }
}
