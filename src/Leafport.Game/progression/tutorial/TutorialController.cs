namespace Leafport.Game.Progression;

/// <summary>Runs the scripted tutorials, and holds back every interaction that the showing step doesn't teach.</summary>
// TODO(progression): launching, showing and skipping steps, and the gate.
public sealed class TutorialController : Component, ISingleton
{
    /// <summary>Whether an interaction that no step teaches may go ahead.</summary>
    public static bool AllowsFreePlay => Allows(InteractKeys.InteractNone);

    /// <summary>Asks the gate; without a controller everything is allowed.</summary>
    public static bool Allows(InteractKeys interaction) => TutorialController.instance?.IsCanInteract(interaction) ?? true;

    public bool IsCanInteract(InteractKeys targetKey) => true;

    public TutorialTypes GetActiveTutorialType() => TutorialTypes.None;

    public void LaunchTutorial(TutorialTypes targetTutorialType)
    {
    }

    /// <summary>Reports that the player did what leads to a step; <see cref="TutorialTypes.None"/> means whichever tutorial runs.</summary>
    public void CheckTutorials(TutorialSteps targetTutorialStep, TutorialTypes targetTutorialType = TutorialTypes.None)
    {
    }

    public void CheckTutorialLastStep(TutorialSteps targetStep)
    {
    }

    public void SkipTutorial(TutorialTypes forceTutorialType = TutorialTypes.None)
    {
    }
}
