namespace Leafport.Game.City;

/// <summary>
/// The game's hand on the camera: flights, zooming into buildings and out again, and taking the player's input away meanwhile.
/// </summary>
public sealed class CameraMoveAndScaleController : Component, ISingleton
{
    private const float FlightSeconds = 0.5f;
    private const float ZoomSeconds = 0.5f;
    private const float SettleSeconds = 0.3f;
    private const float RetrySeconds = 0.1f;
    private const float CitizenZoom = 3;

    // How far outside its settled size a room is first shown on entry.
    private const float RoomEntryZoomOut = 1.12f;

    private HousesInteractionController? _lastTargetHouse;
    private float? _indoorZoom;
    private Vector2? _roomAt;
    private bool forbiddenActivation;

    /// <summary>The size to return to when an interior is left.</summary>
    public float CameraLastOrthSize { get; set; } = 7;

    /// <summary>A building is being entered; taps are ignored.</summary>
    public bool IsZoomInInProgress { get; set; }

    /// <summary>The view is held inside a building or on the mansion.</summary>
    public bool IsZoomedIn => _indoorZoom is not null;

    private static CameraRig Rig => CameraRig.Current;

    public void MoveCamera(Vector2 point)
    {
        CancelTimer(nameof(AllowPan));
        Fly(point, FlightSeconds).OnComplete(() => After(SettleSeconds, AllowPan));
    }

    public void MoveCameraToHouse(HousesInteractionController house)
    {
        UnlockInteractLastHouse(house);
        SetTargetHouse(house);
        MoveCamera(house.MenuViewPos);
    }

    /// <summary>Flies there and leaves panning off.</summary>
    public void MoveCameraToPosition(Vector2 point, float duration)
    {
        CancelTimer(nameof(AllowPan));
        Fly(point, duration);
    }

    public void ShowOutdoorCitizen(Vector2 point) => Fly(point, SettleSeconds).OnComplete(CloseInOnCitizen);

    public void ShowHiredSpecialCitizen(Vector2 point, float delay) =>
        Fly(point, FlightSeconds).SetDelay(delay).OnComplete(CloseInOnCitizen);

    public void AllowPan()
    {
        GameController.Current.CurrentOpenedBuilding?.Interaction.IsCanInteract = true;
        if (_indoorZoom is null)
        {
            StartChecking();
            Rig.AllowPan |= TutorialController.AllowsFreePlay;
        }
    }

    public void StopMoving() => Rig.PanTarget.KillTweens();

    public void StartChecking() => CameraController.Current.StartChecking();

    public void StopChecking() => CameraController.Current.StopChecking();

    public void SetTargetHouse(HousesInteractionController house) => _lastTargetHouse = house;

    public void UnlockInteractLastHouse(HousesInteractionController house)
    {
        if (_lastTargetHouse is { } last && last != house)
        {
            (last.IsCanInteract, _lastTargetHouse) = (true, null);
        }
    }

    /// <param name="targetZoom">The size on a 16:9 screen; a squarer one sees more above and below instead of less at the sides.</param>
    /// <param name="roomAt">
    /// Where a room lies that is being entered. A room covers the view from its first frame, so the camera is put over it at
    /// once and the zoom starts a little outside its settled size: from the town's view it would show the room tiny in the
    /// middle of a screenful of bare wall and floor, sliding into place. A squarer screen sees what it has more of as wall
    /// above, under the top bar (<see cref="RoomView"/>).
    /// </param>
    public void ZoomInBuildingIndoor(float targetZoom, Vector2? roomAt = null)
    {
        GuiController.Current.ToggleLuxuryButtonsStates(false);
        Rig.ZoomFinished -= ActivatePanAndZoom;
        CancelTimer(nameof(ActivateInput));
        CameraLastOrthSize = _indoorZoom is null && !Rig.IsZooming ? World.Current.Camera.Size : CameraLastOrthSize;
        if (roomAt is { } room)
        {
            StopMoving();
            var camera = World.Current.Camera;
            (Rig.PanTarget.Position, camera.Position) = (RoomView(room), RoomView(room));
            camera.Size = Math.Min(camera.Size, FittedToScreen(targetZoom * RoomEntryZoomOut));
        }

        (_indoorZoom, _roomAt, Rig.AllowPan, Rig.AllowZoom) = (targetZoom, roomAt, false, false);
        DisableInput();
        ChangeCameraZoom(FittedToScreen(targetZoom));
        CancelTimer(nameof(FollowWindowShape));
        Every(ZoomSeconds, RetrySeconds, FollowWindowShape);
    }

    public void ZoomOutBuildingOutdoor()
    {
        GuiController.Current.ToggleLuxuryButtonsStates(true);
        CancelTimer(nameof(FollowWindowShape));
        (_indoorZoom, _roomAt) = (null, null);
        Rig.ZoomFinished -= ActivatePanAndZoom;
        Rig.ZoomFinished += ActivatePanAndZoom;
        ChangeCameraZoom(CameraLastOrthSize);
    }

    public void ActivatePanAndZoom(float size = 0)
    {
        Rig.ZoomFinished -= ActivatePanAndZoom;
        Rig.AllowPan = Rig.AllowZoom = true;
        ActivateInput();
    }

    /// <summary>Gives the pointer back to the player as soon as it is not held down, so that a drag begun meanwhile cannot jump.</summary>
    public void ActivateInput()
    {
        CancelTimer(nameof(ActivateInput));
        if (World.Current.Input.IsPointerDown || forbiddenActivation)
        {
            After(RetrySeconds, ActivateInput);
        }
        else
        {
            Rig.IsInputEnabled = true;
        }
    }

    public void DisableInput() => Rig.IsInputEnabled = false;

    public void ChangeCameraZoom(float value) => Rig.ZoomTo(value, ZoomSeconds);

    public void SetLastCameraZoom(float value) => CameraLastOrthSize = value;

    public void DisableCameraForTime(float time)
    {
        if (forbiddenActivation)
        {
            return;
        }

        forbiddenActivation = true;
        CancelTimer(nameof(AllowPan));
        DisableInput();
        StopMoving();
        StopChecking();
        Rig.AllowPan = false;
        After(time, () =>
        {
            forbiddenActivation = false;
            if (!Rig.PanTarget.IsTweening)
            {
                AllowPan();
            }

            ActivateInput();
        });
    }

    public void FlyToIndoorBuildingWithDelay(BuildingId buildingId, float delayTime, bool openTerminal = false, int terminalId = 0) =>
        StartRoutine(MoveIntoTargetBuilding(buildingId, delayTime, openTerminal, terminalId));

    /// <summary>
    /// Opens a building's menu as a first tap on it would, for a button of a panel that leads there. Whatever stood selected
    /// is let go first: a tap on another building would only drop that one, and one on this building again with its menu
    /// already open under the panel would do nothing.
    /// </summary>
    public void OpenBuildingInfoWithDelay(BuildingId buildingId, float delayTime) => After(delayTime, () =>
    {
        if (House(buildingId) is { } house)
        {
            GameController.Current.HideAllOutlines();
            GameController.Current.ResetGameVariables();
            house.InteractWithObject();
        }
    });

    public void DelayedMoveCameraToQuestNpc(NpcIdTypes npcId, float delayTime) => After(delayTime, () => GuiController.VisitNpc(npcId));

    public void DelayedMoveCameraToFactory(FactoryProductionType productionType, float delayTime) => After(delayTime, () =>
    {
        if (SettingsFactories.Current.AllFactories.Find(setup => setup.AllProductions.Contains(productionType)) is { } maker
            && SettingsBuildings.Current.FindFactory(maker.FactoryType) is { } factory)
        {
            House(factory.BuildingId)?.MakeTapOnNotification();
        }
    });

    private static HousesInteractionController? House(BuildingId id) => GameController.Current.GetBuildingOnMap(id)?.Interaction;

    public static float FittedToScreen(float size) => size * World.Current.Screen.Size.Y / Screen.ReferenceSize.Y;

    /// <summary>
    /// Where the camera stands to show a room: over its middle on a 16:9 screen. A squarer screen, which shows the room's whole
    /// width and more than its height, keeps the floor at the foot of the screen where 16:9 has it, and shows the rest above,
    /// where the top bar takes the first of it; a floor bare below the furniture would take up the bottom of the screen.
    /// </summary>
    public static Vector2 RoomView(Vector2 room) =>
        room + new Vector2(0, Math.Max(0, (World.Current.Screen.Size.Y - Screen.ReferenceSize.Y) / 2 / Room.ReferenceUnitsPerMapUnit));

    private IEnumerator<Wait> MoveIntoTargetBuilding(BuildingId buildingId, float delayTime, bool openTerminal, int terminalId)
    {
        yield return Wait.Seconds(delayTime);
        House(buildingId)?.MakeTapOnNotification();
        yield return Wait.Seconds(1);
        if (openTerminal && GameController.Current.CurrentOpenedBuildingId == buildingId)
        {
            GuiController.Current.OpenTerminal(terminalId);
        }
    }

    private Tween Fly(Vector2 point, float duration)
    {
        StopMoving();
        StopChecking();
        Rig.AllowPan = false;
        return Rig.PanTarget.TweenPosition(point, duration).SetEase(Ease.Linear);
    }

    private void CloseInOnCitizen()
    {
        Rig.AllowPan = true;
        ChangeCameraZoom(CitizenZoom);
        StartChecking();
    }

    private void FollowWindowShape()
    {
        if (_indoorZoom is { } size && !Rig.IsZooming)
        {
            World.Current.Camera.Size = FittedToScreen(size);
            if (_roomAt is { } room)
            {
                (Rig.PanTarget.Position, World.Current.Camera.Position) = (RoomView(room), RoomView(room));
            }
        }
    }
}
