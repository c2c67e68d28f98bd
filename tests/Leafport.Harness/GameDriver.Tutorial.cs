namespace Leafport.Harness;

// Playing as a beginner does.
public sealed partial class GameDriver
{
    private const double LongestStepSeconds = 90;

    /// <summary>The ways out of the pop-ups that may open over a tutorial step.</summary>
    private static readonly string[] PopUpButtons = ["GotIt", "Take", "Collect", "Close"];

    /// <summary>The step on screen.</summary>
    public TutorialSteps TutorialStep => TutorialController.View?.CurrentTutorialStep ?? TutorialSteps.TutorNone;

    public bool IsBeingTaught => Screen.Has(nameof(PanelIntro)) || !TutorialController.AllowsFreePlay
        || TutorialController.Current.GetActiveTutorialType() != TutorialTypes.None;

    /// <summary>A game on an empty data folder, at the first page of the intro.</summary>
    public static GameDriver NewGame(int width = 1280, int height = 720, int seed = 1, GameOptions? options = null)
    {
        var game = new GameDriver(seed, options: options);
        game.Resize(width, height);
        game.Launch();
        game.WaitForCity();
        return game;
    }

    /// <summary>
    /// Reads the intro and presses only where the tutorial points, until the player is free or <paramref name="until"/> shows.
    /// Returns at once when no tutorial is running; a game still loading is waited for first.
    /// </summary>
    /// <param name="until">The step to stop at, without doing it.</param>
    /// <param name="onStep">Hears of each step when it is ready to be done.</param>
    public void FollowTutorial(TutorialSteps until = TutorialSteps.TutorNone, Action<TutorialSteps>? onStep = null)
    {
        World.MakeCurrent();
        WaitForCity();
        var (current, announced, deadline) = (TutorialStep, TutorialSteps.TutorNone, World.Time + LongestStepSeconds);
        for (; IsBeingTaught; Step(4))
        {
            if (TutorialStep != current)
            {
                (current, deadline) = (TutorialStep, World.Time + LongestStepSeconds);
            }

            if (World.Time > deadline)
            {
                throw new HarnessException($"The tutorial is stuck at {current}.\n{Screen.Describe()}");
            }

            var move = NextMove();
            var playsByItself = TutorialController.View is { Arrow: null } view && view.Find("Continue") is { IsActive: false };
            if (current != announced && TutorialController.View is not null && (move is not null || playsByItself))
            {
                announced = current;
                onStep?.Invoke(current);
                if (current == until)
                {
                    return;
                }

                continue;
            }

            move?.Invoke();
        }
    }

    private Action? NextMove()
    {
        if (Screen.Has(nameof(PanelIntro)))
        {
            return FirstPressable(Screen.FindAll("PanelIntro/Next"));
        }

        if (TutorialController.View is not { } view)
        {
            return null;
        }

        var popUps = GuiController.Current.CanvasOverlay.Children.Skip(view.SiblingIndex + 1).OfType<Panel>().ToList();
        return WayOutOf(popUps) ?? view switch
        {
            _ when popUps.Count > 0 && World.Input.HitTest(view.Arrow?.Tip ?? default) is { } hit && popUps.Exists(hit.IsWithin) => null,
            { Arrow: { Tip: { } tip, DropPoint: { } drop } } => () => Drag(tip, drop),
            { Arrow.Tip: { } tip } when World.Screen.Bounds.Contains(tip) => () => TapAt(tip),
            { AwaitsTap: true } => () => TapAt(default),
            _ => null,
        };
    }

    private Action? WayOutOf(List<Panel> popUps) =>
        FirstPressable(PopUpButtons.SelectMany(name => popUps.SelectMany(popUp => popUp.Descendants()).Where(node => node.Name == name)));

    private Action? FirstPressable(IEnumerable<Node> nodes) =>
        nodes.Select(Screen.PointOn).FirstOrDefault(point => point is not null) is { } point ? () => TapAt(point) : null;
}
