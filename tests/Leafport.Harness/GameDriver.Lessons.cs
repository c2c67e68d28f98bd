namespace Leafport.Harness;

// The tutorials that start when the player first does something.
public sealed partial class GameDriver
{
    /// <summary>The building that a lesson is given in.</summary>
    public static BuildingId PlaceOf(TutorialTypes lesson) => lesson switch
    {
        TutorialTypes.SellingIntoMarket => BuildingId.BuildingId004,
        TutorialTypes.HireAndAssign => BuildingId.BuildingId061,
        _ => BuildingId.BuildingId001,
    };

    /// <summary>A game at the level of that lesson, past every tutorial but that one.</summary>
    public static GameDriver BeforeLesson(TutorialTypes lesson)
    {
        var game = new GameDriver();
        game.EnterCityBefore(lesson);
        return game;
    }

    /// <summary>What <see cref="BeforeLesson"/> does, for a driver that exists already.</summary>
    public void EnterCityBefore(TutorialTypes lesson) => EnterCity(lesson == TutorialTypes.HireAndAssign ? 3 : 2, _ =>
        CompleteTutorials(except: SettingsTutorials.Current.GetSteps(lesson).Select(data => data.Step)));

    /// <summary>Does by pointer what starts the lesson: buys its building if need be, and goes in.</summary>
    public void StartLesson(TutorialTypes lesson)
    {
        var place = PlaceOf(lesson);
        if (!Building(place).IsBuyed)
        {
            OpenBuildingPanel(place);
            Tap("BuildingInfoAndUpgrades/Pay");
            if (SettingsBuildings.Current.IsStepRunning(place))
            {
                WaitUntil(() => SettingsBuildings.Current.IsStepReady(place));
                Tap("BuildingInfoAndUpgrades/Finish");
            }

            // The purchase leads on by itself, once the milestone of a first shop has been answered.
            const string Milestone = "PanelBusinessIsGrowing/GotIt";
            WaitUntil(() => IsBeingTaught || Screen.CanPress(Milestone));
            if (!IsBeingTaught)
            {
                Tap(Milestone);
                WaitUntil(() => IsBeingTaught);
            }
        }
        else
        {
            Enter(place);
        }
    }

    /// <summary>Answers celebrations and closes dialogs until a few seconds pass without one.</summary>
    public void ClosePopUps()
    {
        const double QuietSeconds = 4;
        for (var (start, quietFrom) = (World.Time, World.Time); World.Time < quietFrom + QuietSeconds; Step(4))
        {
            if (World.Time > start + LongestStepSeconds)
            {
                throw new HarnessException($"A pop-up will not close.\n{Screen.Describe()}");
            }

            if (WayOutOf([.. GuiController.Current.CanvasOverlay.Children.OfType<Panel>()]) is { } press)
            {
                press();
                quietFrom = World.Time;
            }
        }
    }
}
