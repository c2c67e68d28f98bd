using static Leafport.Game.Progression.TutorialSteps;

namespace Leafport.Game.Progression;

// From a reported action to the step on screen.
public sealed partial class TutorialController
{
    private const int FirstCustomers = 4;

    private readonly HashSet<TutorialSteps> _delayedSteps = [];

    /// <summary>Reports that the player did what leads to a step; <see cref="TutorialTypes.None"/> means whichever tutorial runs.</summary>
    public void CheckTutorials(TutorialSteps targetTutorialStep, TutorialTypes targetTutorialType = TutorialTypes.None)
    {
        var step = StepToShowFor(targetTutorialStep);
        if ((targetTutorialType != TutorialTypes.None && targetTutorialType != _tutorialTypeInProgress) || !IsStillToCome(step))
        {
            return;
        }

        Prepare(step);
        if (DelayOf(step) is > 0 and var delay)
        {
            View?.Hide();
            _delayedSteps.Add(step);
            After(delay, () => DelayedTutorialActivation(step));
        }
        else
        {
            ShowTutorialStep(step);
        }
    }

    private static TutorialSteps StepToShowFor(TutorialSteps reported) => reported switch
    {
        Tutor01 when IsDone(Tutor01) => Tutor02,
        Tutor06 => IsDone(Tutor11) ? Tutor21b : Tutor11,
        Tutor21c when !IsDone(Tutor13) => TutorNone,
        _ => reported,
    };

    /// <summary>Seconds for the camera, a panel or a celebration to finish first.</summary>
    private static float DelayOf(TutorialSteps step) => step switch
    {
        TutorLGFL02 => 0.3f,
        Tutor13 or Tutor17b => 0.5f,
        Tutor04b or Tutor17a => 0.7f,
        Tutor18a or Tutor19b or Tutor20b or Tutor20c or Tutor21c or Tutor24b or TutorLGFL05 => 1,
        Tutor03b or TutorLGFL04 => 2,
        _ => 0,
    };

    /// <summary>Brings on whatever the step is going to point at.</summary>
    private static void Prepare(TutorialSteps step)
    {
        switch (step)
        {
            case TutorLGFL02:
                LuxuryMansionController.instance?.FirstLaunchGamePreparing();
                break;
            case Tutor13:
                Gui.ClosePanel(SettingsGui.PanelTutorial);
                break;
            case Tutor18a:
                for (var customer = 0; customer < FirstCustomers; customer++)
                {
                    MarketHouseController.Opened?.ForceAddCustomer();
                }

                break;
            case Tutor17 or Tutor19:
                // The player was free a moment ago, and may have opened something that would hide the street.
                GuiController.TryLeaveBuilding();
                GroundCheckerController.ClearSelection();
                break;
            case Tutor19b:
                CitizensController.instance?.TeleportCitizenToTargetPlace();
                break;
        }
    }

    private static void ShowTutorialStep(TutorialSteps targetStep)
    {
        if (View is { } view && targetStep is Tutor21e or Tutor01b or Tutor12c or Tutor26)
        {
            view.UpdateView(targetStep);
            return;
        }

        Gui.ClosePanel(SettingsGui.PanelTutorial);
        if (targetStep == Tutor21c)
        {
            GameController.Current.TargetCultivationTable = CultivationTableId.CultivationTableId01;
            Gui.Open(SettingsGui.SeedsOverviewAndPlant);
        }

        Gui.Open(SettingsGui.PanelTutorial).Init(targetStep);
    }

    // Gameplay reports an action whenever it happens. One that this tutorial has no use for must leave the showing step alone.
    private bool IsStillToCome(TutorialSteps step) => GetActiveTutorialData().Any(data => data.Step == step)
        && !IsDone(step) && View?.CurrentTutorialStep != step && !_delayedSteps.Contains(step);

    private void DelayedTutorialActivation(TutorialSteps targetStep)
    {
        _delayedSteps.Remove(targetStep);
        ShowTutorialStep(targetStep);
    }

    private void CancelDelayedSteps()
    {
        CancelAllTimers();
        _delayedSteps.Clear();
    }
}
