using System.Diagnostics;
using System.Reflection;
using System.Runtime;

namespace Leafport.Tools;

/// <summary>
/// Times the openings of panels: every panel template of the game opened in turn, and what players open by a press: the
/// HUD's panels, a building's menu from a tap on the map, the rooms of a grow house, a market and a factory with the flights
/// into them, and a citizen's card. Each is timed from the press to the first frame on the screen that shows it.
/// </summary>
internal sealed class PanelOpenings(BenchWindow window)
{
    /// <summary>Every built panel template, found by type, so that a new panel is measured as soon as it is declared.</summary>
    public static IReadOnlyList<Template> Templates { get; } = [.. typeof(SettingsGui).GetProperties(BindingFlags.Public | BindingFlags.Static)
        .Where(property => property.PropertyType.IsGenericType && property.PropertyType.GetGenericTypeDefinition() == typeof(Template<>)
            && property.PropertyType.GetGenericArguments()[0].IsAssignableTo(typeof(Panel)))
        .Select(property => (Template)property.GetValue(null)!)
        .Where(template => template.IsBuilt)
        .OrderBy(template => template.Name, StringComparer.Ordinal)];

    private const int PatienceFrames = 300;
    private const int TriedCitizens = 8;

    private static readonly BuildingType[] Rooms = [BuildingType.Cultivation, BuildingType.Market, BuildingType.Factory];

    private readonly List<Opening> _openings = [];

    private World World => window.World;

    private static GuiController Gui => GuiController.Current;

    private ScreenReader Screen => new(World);

    /// <summary>Opens every template in turn, each with nothing else open, as the game does when it is asked for one.</summary>
    /// <returns>Each opening, and the templates that would not open with no arguments, and why.</returns>
    public (IReadOnlyList<Opening> Openings, IReadOnlyList<string> Failed) OpenEveryTemplate(Func<string, bool>? isChosen = null)
    {
        List<string> failed = [];
        foreach (var template in Templates.Where(template => isChosen?.Invoke(template.Name) ?? true))
        {
            Settle();
            window.Doing = $"opening {template.Name}";
            try
            {
                var game = GameController.Current;
                var selection = (game.CurrentOpenedBuilding, game.CurrentOpenedBuildingId, game.CurrentOpenedBuildingType);
                var table = game.TargetCultivationTable;
                var open = OpenerOf(template);
                if (open is null)
                {
                    failed.Add($"{template.Name} (opened only where it belongs)");
                }
                else if (Time(open, () => Gui.IsPanelOnScreen(template)) is { } opening)
                {
                    _openings.Add(opening with { Name = template.Name });
                }
                else
                {
                    failed.Add($"{template.Name} (never shown)");
                }

                Gui.CloseAllOpenedPanels();
                (game.CurrentOpenedBuilding, game.CurrentOpenedBuildingId, game.CurrentOpenedBuildingType) = selection;
                game.TargetCultivationTable = table;
                if (OfflineActivityHolder.instance is { Node.IsDoomed: false } summary)
                {
                    summary.Node.Destroy();
                }
            }
            catch (Exception exception)
            {
                var cause = exception.InnerException ?? exception;
                failed.Add($"{template.Name} ({cause.GetType().Name}: {cause.Message})");
            }
        }

        Settle();
        return (_openings, failed);
    }

    /// <summary>How the game opens a template; null for one that is opened only in its place, such as a room's.</summary>
    private static Action? OpenerOf(Template template) => template.Name switch
    {
        nameof(SettingsGui.PanelLevelUpUnlocksView) => () => Gui.Open(SettingsGui.PanelLevelUpUnlocksView)
            .ShowSeedTypeUnlock(SettingsWeedsAndSeeds.Current.AllWeeds[^1].Seed),
        nameof(SettingsGui.PanelFactoryProductionView) => Town.Current.Buildings.FirstOrDefault(building => building.IsBuyed
            && building.House is FactoryHouseController) is { House: FactoryHouseController factory }
            ? () => factory.OpenFactoryProductionView(0)
            : null,
        nameof(SettingsGui.PanelOfflineActivity) => OpenOfflineSummary,

        // Opened with no tab chosen, it would lay its three tabs over one another, the statistics on top.
        nameof(SettingsGui.PanelLeaderBoard) => () => Gui.Open(SettingsGui.PanelLeaderBoard).Init(),

        // A new game's first start alone opens it, which a late save never is: measured there (`bench --measure DIR --new-game`).
        nameof(SettingsGui.PanelIntro) => null,
        nameof(SettingsGui.BuyBuilding) => AsSelected(building => building.IsBuyed, template),
        nameof(SettingsGui.BuildingTrainingsInfoAndUpgrades) =>
            AsSelected(building => building.IsBuyed && building.BuildingType == BuildingType.Training, template),

        // A player plants from inside a grow house, at the table chosen there: the panel is that table's.
        nameof(SettingsGui.SeedsOverviewAndPlant) => AsSelected(building => building.IsBuyed && building.House is CultivationHouseController,
            template, () => GameController.Current.TargetCultivationTable = CultivationTableId.CultivationTableId01),
        _ => () => Gui.ShowPanel(template),
    };

    /// <summary>
    /// Opens a building's panel with that building standing as the one the player opened, as a tap or a room makes it; the
    /// selection is put back after. A purchase is shown for a building the late save owns, as it owns them all.
    /// </summary>
    /// <param name="choose">What else the player chooses there before the panel opens.</param>
    private static Action? AsSelected(Func<BuildingController, bool> isWanted, Template template, Action? choose = null)
    {
        if (Town.Current.Buildings.FirstOrDefault(isWanted) is not { } building)
        {
            return null;
        }

        return () =>
        {
            var game = GameController.Current;
            (game.CurrentOpenedBuilding, game.CurrentOpenedBuildingId, game.CurrentOpenedBuildingType) =
                (building, building.BuildingId, building.BuildingType);
            choose?.Invoke();
            Gui.ShowPanel(template);
        };
    }

    /// <summary>The summary of a day away in which the staff sold and grew the late save's first strains.</summary>
    private static void OpenOfflineSummary()
    {
        var summary = OfflineActivityHolder.Init();
        summary.AddElapsedTimeValue(24 * 60 * 60);
        summary.AddCurrency(125_000);
        foreach (var (index, strain) in SettingsWeedsAndSeeds.Current.MainLocationWeeds.Take(9).Index())
        {
            summary.AddSeed(strain.Seed, 40 * (index + 1));
        }

        summary.IsLaunchGameState = false;
        PanelOfflineActivity.TryShow();
    }

    /// <returns>For each opening by a press, the time to its first frame on the screen and its slowest frame until settled.</returns>
    public IReadOnlyList<Opening> Measure()
    {
        // Where the memory lies after each stretch, to tell which of them leaves the crowded town's C heap higher.
        PressHudButtons();
        Console.WriteLine($"memory after the buttons: {MemoryReport.Describe(window)}");
        foreach (var type in Rooms)
        {
            if (Town.Current.Buildings.FirstOrDefault(building => building.BuildingType == type && building.IsBuyed) is { } building)
            {
                TapBuilding(building);
                Enter(building);
                Console.WriteLine($"memory after the {type}'s menu and room: {MemoryReport.Describe(window)}");
            }
        }

        TapCitizen();
        return _openings;
    }

    private void PressHudButtons()
    {
        foreach (var button in Gui.MainGameplayGuiView.GetAllInChildren<Button>().ToList())
        {
            Settle();
            window.Doing = $"pressing {button.Name}";
            if (Screen.PointOn(button) is { } point && Time(() => Click(point), () => Gui.OpenedPanels.Count > 0) is { } opening)
            {
                _openings.Add(opening with { Name = Gui.OpenedPanels[0].TemplateName });
            }
        }
    }

    private void TapBuilding(BuildingController building)
    {
        LookAt(building.Node);
        window.Doing = $"tapping a {building.BuildingType}";
        if (Screen.PointOn(building.Outdoor) is not { } point)
        {
            Console.WriteLine($"not tapped: the {building.BuildingType}, as {Screen.WhyUnreachable(building.Outdoor)}");
        }
        else if (Time(() => Click(point), () => Gui.OpenedPanels.Count > 0) is { } opening)
        {
            _openings.Add(opening with { Name = $"{Gui.OpenedPanels[0].TemplateName} of {building.BuildingType}" });
        }
    }

    private void Enter(BuildingController building)
    {
        LookAt(building.Node);
        if (Screen.PointOn(building.Outdoor) is not { } point)
        {
            Console.WriteLine($"not entered: the {building.BuildingType}, as {Screen.WhyUnreachable(building.Outdoor)}");
            return;
        }

        // The flight in counts as well as the room, since the room is prepared during it.
        window.Doing = $"entering a {building.BuildingType}";
        var camera = CameraMoveAndScaleController.Current;
        if (Time(() => DoubleClick(point), () => building.Interaction.IsZoomed, () => !camera.IsZoomInInProgress) is { } inside)
        {
            _openings.Add(inside with { Name = $"inside {building.BuildingType}" });
        }

        window.Doing = $"leaving a {building.BuildingType}";
        GuiController.TryLeaveBuilding();
        window.Play(1.5);
    }

    /// <summary>
    /// Enters the first owned building of <paramref name="type"/> by a double tap, as a player does, runs
    /// <paramref name="inside"/> once the flight in has ended, and leaves.
    /// </summary>
    /// <returns>Why it did not get in; null once it did.</returns>
    public string? Visit(BuildingType type, Action inside)
    {
        if (Town.Current.Buildings.FirstOrDefault(building => building.BuildingType == type && building.IsBuyed) is not { } building)
        {
            return $"no {type} is owned";
        }

        LookAt(building.Node);
        if (Screen.PointOn(building.Outdoor) is not { } point)
        {
            return $"the {type} cannot be tapped: {Screen.WhyUnreachable(building.Outdoor)}";
        }

        window.Doing = $"inside a {type}";
        var camera = CameraMoveAndScaleController.Current;
        DoubleClick(point);
        for (var frame = 0; frame < PatienceFrames && !(building.Interaction.IsZoomed && !camera.IsZoomInInProgress); frame++)
        {
            window.Update();
            window.Draw();
        }

        var isInside = building.Interaction.IsZoomed;
        if (isInside)
        {
            window.Play(1);
            inside();
        }

        GuiController.TryLeaveBuilding();
        window.Play(1.5);
        return isInside ? null : $"the flight into the {type} did not end in {PatienceFrames} frames";
    }

    private void TapCitizen()
    {
        Settle();
        var candidates = World.Root.Descendants().Select(node => node.Get<CitizenController>())
            .OfType<CitizenController>()
            .Where(citizen => citizen.CurrentCitizenType == CitizenTypes.CitizenTypeSimple && !citizen.IsWantToTellCityLegend
                && !Crowd.IsCopy(citizen.CurrentCitizenId))
            .Take(50).ToList();
        window.Doing = "tapping a citizen";
        foreach (var citizen in candidates.Take(TriedCitizens))
        {
            LookAt(citizen.Node);
            if (Screen.PointOn(citizen.Node) is { } point
                && Time(() => Click(point), () => Gui.IsPanelOnScreen(SettingsGui.CitizenViewPanel)) is { } opening)
            {
                _openings.Add(opening with { Name = Gui.OpenedPanels[0].TemplateName });
                return;
            }
        }
    }

    /// <summary>Plays from a press until <paramref name="isShown"/>, and on until <paramref name="isSettled"/>.</summary>
    /// <returns>
    /// The time from the press to the end of the first frame on the screen that shows it, and the slowest frame from that one
    /// to the one on which it has settled; null when it never showed.
    /// </returns>
    private Opening? Time(Action press, Func<bool> isShown, Func<bool>? isSettled = null)
    {
        if (window.FrameParts is not null)
        {
            Console.WriteLine($"{window.Doing}:");
        }

        var rehearsing = World.Root.Descendants().OfType<Rehearsal>().FirstOrDefault()?.Name;
        var pressed = Stopwatch.GetTimestamp();
        var pressedCpu = ProcessorTimes.Milliseconds();
        var counters = OpeningWork.Counters.Now();
        var nurseryUsed = window.CalmCollections.Used(counters.Allocated);
        var pressedMethods = JitInfo.GetCompiledMethodCount(currentThread: true);
        press();
        if (window.FrameParts is not null)
        {
            Console.WriteLine($"  press {Stopwatch.GetElapsedTime(pressed).TotalMilliseconds:0.0} ms, processor {ProcessorTimes.Milliseconds() - pressedCpu:0.0} ms,"
                + $" {JitInfo.GetCompiledMethodCount(currentThread: true) - pressedMethods} methods compiled");
        }

        // From the press when it opened the panel itself, else from the start of the frame that did: a tap on the map waits
        // first to see whether it is a double click, and a flight takes its time, in frames like any other.
        var opening = isShown() ? pressed : (long?)null;
        var (toShown, slowest) = ((double?)null, Stopwatch.GetElapsedTime(pressed).TotalMilliseconds);
        var (rasters, work) = (default(OpeningWork), default(OpeningWork));
        for (var frame = 0; frame < PatienceFrames; frame++)
        {
            var start = Stopwatch.GetTimestamp();

            // Counted over the span that is timed: from the frame that opens it, when the press alone did not.
            if (opening is null && toShown is null)
            {
                (counters, rasters) = (OpeningWork.Counters.Now(), default);
            }

            window.FrameParts?.BeginUpdate();
            window.Update();
            window.FrameParts?.EndUpdate();
            var isOpen = isShown();
            window.Draw();
            if (isOpen)
            {
                // Until on the screen: the game shows a frame only when it begins the next.
                window.Show();
            }

            var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (toShown is null)
            {
                rasters += window.Rasters.LastFrame;
            }

            if (isOpen && toShown is null)
            {
                toShown = Stopwatch.GetElapsedTime(opening ?? start).TotalMilliseconds;
                work = OpeningWork.Counters.Now().Since(counters, rasters);
            }

            // After the clock is read: naming the methods compiled waits for the runtime's events to come in.
            window.FrameParts?.Print(frame, isOpen, milliseconds);
            slowest = Math.Max(slowest, milliseconds);
            if (!isOpen)
            {
                continue;
            }

            if (isSettled?.Invoke() ?? true)
            {
                break;
            }
        }

        // The frames after, for comparison.
        for (var frame = 0; window.FrameParts is not null && frame < 20; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            window.FrameParts.BeginUpdate();
            window.Update();
            window.FrameParts.EndUpdate();
            window.Draw();
            window.FrameParts.Print(-1 - frame, true, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return toShown is { } shown ? new Opening("", shown, slowest, work, rehearsing, nurseryUsed) : null;
    }

    private void Settle()
    {
        // The mansion's button opens no panel but takes the town's taps away.
        if (LuxuryMansionController.instance is { IsCustomizationMode: true } mansion)
        {
            mansion.ExitLuxuryMode();
            window.Play(1);
        }

        Gui.CloseAllOpenedPanels();
        GroundCheckerController.ClearSelection();

        // A HUD group that a press unfolded takes the next tap anywhere to fold, as a player's tap beside it does.
        foreach (var group in Gui.MainGameplayGuiView.GetAllInChildren<HudGroup>().Where(group => group.IsOpen))
        {
            group.Fold();
        }

        window.Play(0.5);
    }

    private void LookAt(Node node)
    {
        Settle();
        CameraRig.Current.PanTarget.Position = node.Position;
        window.Play(1);

        // What opened itself meanwhile, such as the summary of a time away, would cover the building.
        Settle();
    }

    /// <summary>A press and a release a frame apart, as the map's taps need.</summary>
    private void Click(Vector2 point)
    {
        World.Input.PressPointer(World.Screen.ToPixels(point));
        window.Update();
        window.Draw();
        World.Input.ReleasePointer(World.Screen.ToPixels(point));
    }

    private void DoubleClick(Vector2 point)
    {
        Click(point);
        window.Update();
        window.Draw();
        Click(point);
    }
}
