using System.Diagnostics;

namespace Leafport.Tools;

/// <summary>
/// Times what players open most, each for the first time in the run: the HUD's panels, a building's menu from a tap on the
/// map, the rooms of a grow house, a market and a factory with the flights into them, and a citizen's card.
/// </summary>
internal sealed class PanelOpenings(BenchWindow window)
{
    private const int PatienceFrames = 300;
    private const int TriedCitizens = 8;

    private static readonly BuildingType[] Rooms = [BuildingType.Cultivation, BuildingType.Market, BuildingType.Factory];

    private readonly List<(double Milliseconds, string Opening)> _openings = [];

    private World World => window.World;

    private static GuiController Gui => GuiController.Current;

    private ScreenReader Screen => new(World);

    /// <returns>For each opening, the slowest frame from the one that first shows it to the one on which it has settled.</returns>
    public IReadOnlyList<(double Milliseconds, string Opening)> Measure()
    {
        PressHudButtons();
        foreach (var type in Rooms)
        {
            if (Town.Current.Buildings.FirstOrDefault(building => building.BuildingType == type && building.IsBuyed) is { } building)
            {
                TapBuilding(building);
                Enter(building);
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
            if (Screen.PointOn(button) is { } point && Time(() => Click(point), () => Gui.OpenedPanels.Count > 0).Shown is { } milliseconds)
            {
                _openings.Add((milliseconds, Gui.OpenedPanels[0].TemplateName));
            }
        }
    }

    private void TapBuilding(BuildingController building)
    {
        LookAt(building.Node);
        window.Doing = $"tapping a {building.BuildingType}";
        if (Screen.PointOn(building.Outdoor) is { } point && Time(() => Click(point), () => Gui.OpenedPanels.Count > 0).Shown is { } milliseconds)
        {
            _openings.Add((milliseconds, $"{Gui.OpenedPanels[0].TemplateName} of {building.BuildingType}"));
        }
    }

    private void Enter(BuildingController building)
    {
        LookAt(building.Node);
        if (Screen.PointOn(building.Outdoor) is not { } point)
        {
            return;
        }

        // The flight in counts as well as the room, since the room is prepared during it.
        window.Doing = $"entering a {building.BuildingType}";
        var camera = CameraMoveAndScaleController.Current;
        var (flight, inside) = Time(() => DoubleClick(point), () => building.Interaction.IsZoomed, () => !camera.IsZoomInInProgress);
        if (inside is not null)
        {
            _openings.Add((flight, $"flight into {building.BuildingType}"));
            _openings.Add((inside.Value, $"inside {building.BuildingType}"));
        }

        window.Doing = $"leaving a {building.BuildingType}";
        GuiController.TryLeaveBuilding();
        window.Play(1.5);
    }

    private void TapCitizen()
    {
        Settle();
        var candidates = World.Root.Descendants().Select(node => node.Get<CitizenController>())
            .OfType<CitizenController>()
            .Where(citizen => citizen.CurrentCitizenType == CitizenTypes.CitizenTypeSimple && !citizen.IsWantToTellCityLegend)
            .Take(50).ToList();
        window.Doing = "tapping a citizen";
        foreach (var citizen in candidates.Take(TriedCitizens))
        {
            LookAt(citizen.Node);
            if (Screen.PointOn(citizen.Node) is { } point
                && Time(() => Click(point), () => Gui.IsPanelOnScreen(SettingsGui.CitizenViewPanel)).Shown is { } milliseconds)
            {
                _openings.Add((milliseconds, Gui.OpenedPanels[0].TemplateName));
                return;
            }
        }
    }

    /// <summary>Plays from a press until <paramref name="isShown"/>, and on until <paramref name="isSettled"/>.</summary>
    /// <returns>The slowest frame before the one that first shows it, and from that one on: null when it never showed.</returns>
    private (double Before, double? Shown) Time(Action press, Func<bool> isShown, Func<bool>? isSettled = null)
    {
        if (window.FrameParts is not null)
        {
            Console.WriteLine($"{window.Doing}:");
        }

        press();
        var before = 0.0;
        double? slowest = null;
        for (var frame = 0; frame < PatienceFrames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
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
            window.FrameParts?.Print(frame, isOpen, milliseconds);
            if (!isOpen)
            {
                before = Math.Max(before, milliseconds);
                continue;
            }

            slowest = Math.Max(slowest ?? 0, milliseconds);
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

        return (before, slowest);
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
        window.Play(0.5);
    }

    private void LookAt(Node node)
    {
        Settle();
        CameraRig.Current.PanTarget.Position = node.Position;
        window.Play(1);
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
