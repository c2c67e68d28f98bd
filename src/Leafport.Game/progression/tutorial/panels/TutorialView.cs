using static Leafport.Game.Progression.TutorialSteps;

namespace Leafport.Game.Progression;

/// <summary>One tutorial step on screen: Gran's words, and an arrow or a tap to go on. Panels opened later lie over it.</summary>
public sealed partial class TutorialView : Panel, ILateFrame
{
    private const float TapCooldownSeconds = 2;
    private const float HideSeconds = 0.3f;

    private Button _interactFreeSpaceButton = null!;
    private TutorialDialogue? _dialogue;

    public override float OpeningPunch => 0;

    public override bool ClosesAtOnce => true;

    public TutorialSteps CurrentTutorialStep { get; private set; }

    /// <summary>Null for a step that points at nothing.</summary>
    public TutorialArrow? Arrow { get; private set; }

    /// <summary>Where Gran's card and its skip tab lie; null for a step without words.</summary>
    public Rect? WordsArea => _dialogue is { IsActive: true } dialogue ? dialogue.CardArea : null;

    /// <summary>Whether a tap anywhere would go on.</summary>
    public bool AwaitsTap => _interactFreeSpaceButton.IsActive && !IsInCooldown;

    // Gran's words are read before a tap goes on: until then a tap still lands on the cover, and does nothing.
    private bool IsInCooldown
    {
        get => !_interactFreeSpaceButton.IsInteractable;
        set => _interactFreeSpaceButton.IsInteractable = !value;
    }

    private static TutorialController Controller => TutorialController.Current;

    private static GuiController Gui => GuiController.Current;

    private static CameraMoveAndScaleController Camera => CameraMoveAndScaleController.Current;

    public void Init(TutorialSteps targetStep)
    {
        var data = TakeStep(targetStep);
        if (data is { IsPreparingStep: true, IsCreateArrow: false })
        {
            if (data.IsExitFromHouse)
            {
                GuiController.TryLeaveBuilding();
            }

            Close();
            return;
        }

        _interactFreeSpaceButton.IsActive = data.IsShowFullscreenButton;
        if (data.IsCreateArrow)
        {
            Arrow = Add(new TutorialArrow(data));
        }

        if (!data.IsForceHideDialogue)
        {
            _dialogue = Add(new TutorialDialogue(data, () => PanelConfirmation.Ask(ConfirmationResultState.SkipTutorial, SkipTutorial)));
            IsInCooldown = true;
            After(TapCooldownSeconds, DisableInteractionCooldown);
        }

        MoveCamera(data);
        SetTheScene(data);
    }

    // Gran's card lies over the HUD's bottom row: the buttons it reaches over give way rather than show cut.
    protected override void AddContentAreas(List<Rect> areas)
    {
        if (_dialogue is { IsActive: true })
        {
            areas.Add(_dialogue.CardArea);
        }
    }

    /// <summary>Goes on to another step's words, leaving everything else as it is.</summary>
    public void UpdateView(TutorialSteps targetStep)
    {
        var data = TakeStep(targetStep);
        _dialogue?.Retype(data);
    }

    /// <summary>Fades out a step that has been done, while the next is on its way.</summary>
    public void Hide()
    {
        IsInCooldown = true;
        CancelTimer(nameof(DisableInteractionCooldown));
        Arrow?.Retire();
        _dialogue?.Set(dialogue => dialogue.IsInputFrozen = true).TweenAlpha(0, HideSeconds);
    }

    /// <summary>Closes the step and lets the tutorial go on, or end.</summary>
    public void Close()
    {
        Dismiss();
        switch (CurrentTutorialStep)
        {
            case Tutor20a:
                Gui.ClosePanel(SettingsGui.CitizenViewPanel);
                Enter(BuildingId.BuildingId061);
                break;
            case Tutor21e:
                Gui.GetPanelOnScreen(SettingsGui.SeedsOverviewAndPlant)?.ClosePanel();
                break;
        }

        if (NextAfterClosing(CurrentTutorialStep) is { } next)
        {
            Controller.CheckTutorials(next);
        }
        else
        {
            Controller.CheckTutorialLastStep(CurrentTutorialStep);
        }
    }

    protected override Widget Build() => new Button("Continue").Covering().Hidden().As(out _interactFreeSpaceButton);

    protected override void OnBuilt() => _interactFreeSpaceButton.Clicked += Interact;

    protected override void OnClosed()
    {
        // A step that was showing when the game closed has not been done.
        if (World.Current.Scenes.IsUnloading || TutorialController.instance is null)
        {
            return;
        }

        MarkCompleted();
        if (CurrentTutorialStep == Tutor11)
        {
            Gui.GetPanelOnScreen(SettingsGui.SeedsOverviewAndPlant)?.ClosePanel();
            Controller.CheckTutorials(Tutor13);
        }
        else if (CurrentTutorialStep == TutorLGT01)
        {
            Controller.CheckTutorialLastStep(TutorLGT01);
        }
    }

    private static TutorialSteps? NextAfterTap(TutorialSteps step) => step switch
    {
        Tutor01 => Tutor01b,
        Tutor12b => Tutor12c,
        Tutor19 => Tutor19b,
        Tutor20 => Tutor20a,
        Tutor25 => Tutor26,
        TutorLGFL01 => TutorLGFL02,
        _ => null,
    };

    private static TutorialSteps? NextAfterClosing(TutorialSteps step) => step switch
    {
        Tutor01b => Tutor02,
        Tutor03b => Tutor04,
        Tutor04b => Tutor05,
        Tutor14a => Tutor16,
        Tutor20a => Tutor20b,
        Tutor21e => Tutor22a,
        TutorBSCT05 => TutorBSCT01,
        _ => null,
    };

    private TutorialData TakeStep(TutorialSteps step)
    {
        CurrentTutorialStep = step;
        return Controller.GetActiveTutorialData().First(data => data.Step == step);
    }

    private void MarkCompleted() => SettingsTutorials.Current.SetTutorialStepCompleted(CurrentTutorialStep);

    private void DisableInteractionCooldown() => IsInCooldown = false;

    private static void SkipTutorial()
    {
        var skipped = Controller.GetActiveTutorialType();
        Controller.SkipTutorial();
        AnalyticsController.Current.TrackCustomKey(AnalyticsEventNameType.SkipTutorial, new() { [skipped.ToString()] = true });
    }

    private void Interact()
    {
        if (IsInCooldown)
        {
            return;
        }

        PlayClick();
        MarkCompleted();
        if (NextAfterTap(CurrentTutorialStep) is { } next)
        {
            Controller.CheckTutorials(next);
        }
        else
        {
            Hide();
            After(HideSeconds, Close);
        }
    }
}
