namespace Leafport.Harness;

/// <summary>
/// Gets about the screen as a player does, who reads and dismisses whatever pops up. A move returns false when a celebration, a
/// tutorial or the camera took over, since the screen is then no longer where it was; a target that is simply out of reach is a failure.
/// </summary>
internal sealed class Hands(GameDriver game)
{
    private const double PatienceSeconds = 3;
    private const double ZoomSeconds = 5;
    private const int MostPanelsInARow = 30;
    private const string AdvertCross = "AdPoster/Close";
    private const string NoticeHide = "NotificationsHolder/Notification/Hide";

    private static readonly string[] Acknowledgements =
        ["Take", "GotIt", "PanelOfflineActivity/Collect", "PanelComicTutor/Close", "PanelRewardView/Collect", "PanelCompetition/Join"];

    /// <summary>
    /// What leaves a panel: its cross; for one that has none, its own button (a pack's reward is left by taking its cards, a new
    /// strain of the breeding by revealing it, an advert's prize by collecting it); and last, a tap beside it, as a tooltip is left.
    /// </summary>
    private static readonly string[] ExitNames = ["Close", "TakeAll", "Reveal", "Collect", "Backdrop"];

    /// <summary>Set on the game as the hands take it: they change it only through the pointer, so the screen may be read once a frame.</summary>
    private readonly bool _readsOncePerFrame = game.ReadsOncePerFrame = true;

    /// <summary>Seconds spent taking in a screen before each click.</summary>
    public double ThinkingSeconds { get; init; } = 1;

    /// <summary>Whether a notice that slides in is put away at once, as a player who knows the town does with one over a button.</summary>
    public bool HidesNotices { get; set; }

    /// <summary>Looks at an offer that came up before it is closed; true when it took something from it.</summary>
    public Func<bool>? OfferTaker { get; set; }

    /// <summary>Leaves a panel whose way out is a deed of its own, as the breeding's cards are; true when it did.</summary>
    public Func<bool>? Unstick { get; set; }

    /// <summary>Hears each pop-up's button as it is pressed.</summary>
    public Action<string>? Acknowledged { get; set; }

    /// <summary>The building that the player is in.</summary>
    public static BuildingId Inside =>
        GameController.Current.CurrentOpenedBuilding is { Interaction.IsZoomed: true } building ? building.BuildingId : default;

    private static IEnumerable<Panel> Dialogs => GuiController.Current.OpenedPanels.OfType<Panel>()
        .Where(panel => panel is { IsClosing: false, IsActiveInHierarchy: true }
            and not (PanelBuildingIndoor or PanelCustomerArrivalController or TutorialView));

    /// <summary>On the way across the map, something else opened or the camera went into a building.</summary>
    private static bool IsInterrupted => Inside != default || Dialogs.Any();

    /// <summary>Something is being shown that ends on a button.</summary>
    private static bool IsCelebrating => GameController.Current.IsLevelUpPanelOnScreen
        || Dialogs.Any(panel => panel is PanelComicTutor or BusinessIsGrowingPanel or PanelNewWeedPreview);

    public bool Press(string name)
    {
        if (!Await(name))
        {
            return false;
        }

        game.Tap(name);
        return true;
    }

    /// <summary>Turns to a tab, unless it is the one open already, which is drawn as chosen and is no button to press.</summary>
    public bool Choose(string name)
    {
        if (!Await(name, mayBeChosen: true))
        {
            return false;
        }

        if (!IsChosen(name))
        {
            game.Tap(name);
        }

        return true;
    }

    public bool Drag(string name, string onto)
    {
        if (!Await(name))
        {
            return false;
        }

        game.Drag(name, onto);
        return true;
    }

    /// <summary>Presses a button that comes and goes by itself, if it is still there.</summary>
    public bool PressIfOffered(string name)
    {
        game.Wait(ThinkingSeconds);
        if (AttendToPopUps() || game.Screen.FindAll(name).Select(game.Screen.PointOn).FirstOrDefault(at => at is not null) is not { } point)
        {
            return false;
        }

        game.TapAt(point);
        return true;
    }

    /// <summary>Goes out to the map, pans to something on it and clicks it.</summary>
    public bool Visit(Node target, bool mayWalkOff = false)
    {
        if (!GoOutside())
        {
            return false;
        }

        game.PanTo(target);
        game.Wait(ThinkingSeconds);
        if (AttendToPopUps() || IsInterrupted || (mayWalkOff && game.Screen.PointOn(target) is null))
        {
            return false;
        }

        game.Tap(target);
        return true;
    }

    public bool Enter(BuildingId id)
    {
        if (Inside != id)
        {
            if (!GoOutside())
            {
                return false;
            }

            game.PanTo(game.Building(id).Node);
            if (!Await($"{id}/Outdoor") || IsInterrupted)
            {
                return false;
            }

            // A double click that something else took (a passer-by, a notice sliding in) leaves the camera outside.
            game.DoubleTap($"{id}/Outdoor");
            for (var deadline = game.World.Time + ZoomSeconds; !IsZoomedInto(id); game.Step())
            {
                if (game.World.Time > deadline)
                {
                    return false;
                }
            }
        }

        game.Wait(ThinkingSeconds);
        return !AttendToPopUps();
    }

    private static bool IsZoomedInto(BuildingId id) =>
        Inside == id && !CameraMoveAndScaleController.Current.IsZoomInInProgress;

    /// <summary>Closes everything but the room that the player is in.</summary>
    public void Tidy()
    {
        for (var closed = 0; closed < MostPanelsInARow; closed++)
        {
            if (AttendToPopUps())
            {
                continue;
            }

            // A menu of the HUD left unfolded by a deed that was interrupted covers the map until it is clicked away.
            if (game.Screen.FindAll("ClickAway").Select(game.Screen.PointOn).FirstOrDefault(at => at is not null) is { } away)
            {
                game.TapAt(away);
                continue;
            }

            if (!Dialogs.Any())
            {
                return;
            }

            if (Unstick?.Invoke() == true)
            {
                continue;
            }

            if (Dialogs.Reverse().SelectMany(panel => ExitNames.Select(panel.Find)).OfType<Node>().Select(game.Screen.PointOn)
                .FirstOrDefault(point => point is not null) is { } exit)
            {
                game.TapAt(exit);
            }

            game.Wait(0.5);
        }

        throw new HarnessException($"No way out of {string.Join(", ", Dialogs.Select(panel => panel.Name))}.\n{game.Screen.Describe()}");
    }

    public bool GoOutside()
    {
        if (Inside == default)
        {
            return true;
        }

        var hasLeft = Press("BuildingIndoorPanel/Exit");
        game.Wait(1);
        return hasLeft && !AttendToPopUps();
    }

    private bool IsChosen(string name) => game.Screen.FindAll(name).Any(node => node is KitButton { IsChosen: true } && game.Screen.Sees(name));

    private bool Await(string name, bool mayBeChosen = false)
    {
        var (room, open) = (Inside, Dialogs.ToList());
        game.Wait(ThinkingSeconds);
        for (var deadline = game.World.Time + PatienceSeconds; !AttendToPopUps() && Inside == room; game.Step(4))
        {
            if (game.Screen.CanPress(name) || (mayBeChosen && IsChosen(name)))
            {
                return true;
            }

            // A target in sight that cannot be pressed is a fault; one that never came, because something else opened
            // instead or opened over it (as a building's menu does after a level), or that faded away under a card, only an
            // interruption.
            if (game.World.Time > deadline)
            {
                return game.Screen.Sees(name) && !Dialogs.Except(open).Any();
            }
        }

        return false;
    }

    private bool AttendToPopUps()
    {
        if (game.IsBeingTaught)
        {
            game.FollowTutorial();
            return true;
        }

        // An advert between two deeds is closed at its cross, as most players do.
        if (game.Screen.CanPress(AdvertCross) || (HidesNotices && game.Screen.CanPress(NoticeHide)))
        {
            var cross = game.Screen.CanPress(AdvertCross) ? AdvertCross : NoticeHide;
            game.Wait(ThinkingSeconds);
            // The moment of thought may bring the town over the notice, as a building's menu or the camera moves.
            if (game.Screen.CanPress(cross))
            {
                game.Tap(cross);
            }

            return true;
        }

        if (OfferTaker?.Invoke() == true || game.CloseOfferPopUp())
        {
            return true;
        }

        try
        {
            game.WaitUntil(() => !IsCelebrating || Acknowledgements.Any(game.Screen.CanPress) || game.IsBeingTaught);
        }
        catch (HarnessException stuck)
        {
            throw new HarnessException($"{stuck.Message}\n{game.Screen.Describe()}", stuck);
        }

        if (!(IsCelebrating || Dialogs.Any()) || Acknowledgements.FirstOrDefault(game.Screen.CanPress) is not { } button)
        {
            return false;
        }

        game.Wait(ThinkingSeconds);
        // The moment of thought may bring another celebration over it, as the level that an objective's experience reaches.
        if (game.Screen.CanPress(button))
        {
            game.Tap(button);
            Acknowledged?.Invoke(button);
        }

        return true;
    }
}
