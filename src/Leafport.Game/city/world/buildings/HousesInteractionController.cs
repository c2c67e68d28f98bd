namespace Leafport.Game.City;

/// <summary>
/// Turns taps on a building into selecting it, opening its menu and going in. Code that sends the player somewhere taps too.
/// </summary>
public sealed partial class HousesInteractionController(BuildingController building) : Component
{
    // A mouse's double click is slower than a finger's double tap.
    private const float DoubleTapSeconds = 0.3f;
    private const float EntryFlightSeconds = 0.2f;
    private const float GlowLeastWidth = 0.025f;
    private const float GlowMostWidth = 0.07f;

    // Of the visible height: a building whose menu is open stands this much above the middle, clear of the panel's ribbon.
    private const float MenuLookLift = 0.13f;

    private Rehearsal? _menuRehearsal;

    public float CameraZoomSize { get; } = 1.2f;

    /// <summary>Where the camera looks when this building is selected or entered.</summary>
    public Vector2 CameraZommedPos => Node.Position;

    /// <summary>Where the camera looks while this building's menu covers the lower part of the screen.</summary>
    public Vector2 MenuViewPos => Node.Position - new Vector2(0, MenuLookLift * World.Current.Camera.VisibleArea.Height);

    public bool IsZoomed { get; private set; }

    /// <summary>Between the two clicks of a double click, which keeps to this building whoever walks under the pointer.</summary>
    public bool IsAwaitingSecondTap => IsTimerPending(nameof(MakeSimplieTapInteraction));

    /// <summary>False while the camera flies to it and while the player is inside.</summary>
    public bool IsCanInteract { get; set; } = true;

    private static GameController Game => GameController.Current;

    private static GuiController Gui => GuiController.Current;

    private static CameraMoveAndScaleController Camera => CameraMoveAndScaleController.Current;

    private static bool AreTapsSuspended => Camera.IsZoomInInProgress || LuxuryMansionController.instance?.IsCustomizationMode == true;

    private bool PassesTutorialGate => TutorialController.Allows(building.BuildingId switch
    {
        BuildingId.BuildingId001 => InteractKeys.InteractCultivation,
        BuildingId.BuildingId004 => InteractKeys.InteractMarket,
        _ => InteractKeys.InteractNone,
    });

    // A rent that ran out is put to the player before they may go in again.
    private bool IsRentRunOut => building.BuildingsData is { IsForRent: true } rented
        && SettingsPlayer.Current.GetPlayerLevel() >= rented.UnlockLevel[0] && SettingsRent.Current.IsRentOfBuildingExpired(building.BuildingId);

    public bool IsZoomAvailable() => building.Kind.HasInterior;

    public void InteractWithObject()
    {
        if (!IsCanInteract || Camera.IsZoomInInProgress || DropsOtherSelection() || !PassesTutorialGate)
        {
            return;
        }

        if (!building.IsBuyed)
        {
            MakeSimplieTapInteraction();
        }
        else if (building.IsLockedByPolice)
        {
            SendToPolice();
        }
        else
        {
            var isSecondTap = IsTimerPending(nameof(MakeSimplieTapInteraction));
            CancelTimer(nameof(MakeSimplieTapInteraction));
            if (isSecondTap && IsZoomAvailable())
            {
                MakeTapOnNotification();
            }
            else
            {
                RehearseMenu();
                After(DoubleTapSeconds, MakeSimplieTapInteraction);
            }
        }
    }

    public void MakeSimplieTapInteraction()
    {
        // A first tap's wait for a second may end once the player has gone into another building: it is dropped then.
        if (!IsCanInteract || AreTapsSuspended || Game.CurrentOpenedBuilding is { Interaction.IsZoomed: true } inside && inside != building)
        {
            return;
        }

        var isFirstTap = Game.CurrentOpenedBuilding is null || !CameraController.IsLookingAt(MenuViewPos);
        if (isFirstTap)
        {
            Select();
        }

        var isMenuOpen = Gui.IsPanelOnScreen(building.Kind.OwnMenu ?? SettingsGui.BuildingInfoAndUpgrades)
            || Gui.IsPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades) || Gui.IsPanelOnScreen(SettingsGui.BuyBuilding);
        var canEnter = building.IsBuyed && IsZoomAvailable();
        if (!TutorialController.AllowsFreePlay && canEnter && building.BuildingType != BuildingType.Seaport && (isFirstTap || !isMenuOpen))
        {
            MakeTapOnNotification();
        }
        else if (isFirstTap)
        {
            FlyHereAndOpenMenu();
        }
        else if (!isMenuOpen)
        {
            PlayOwnSound(!IsZoomAvailable() && building.BuildingType != BuildingType.GlobalStorage);
            building.ViewMenu();
        }
        else if (canEnter && building.BuildingType != BuildingType.Seaport)
        {
            Game.HideAllOutlines();
            PlaySound(audio => audio.ZoomInOutClip);
            Camera.StopChecking();
            ZoomCamera();
        }
    }

    public void MakeTapOnNotification()
    {
        if (AreTapsSuspended || IsZoomed || DropsOtherSelection())
        {
            return;
        }

        if (!building.IsBuyed || !IsZoomAvailable())
        {
            InteractWithObject();
        }
        else if (building.IsLockedByPolice)
        {
            SendToPolice();
        }
        else if (building.BuildingType == BuildingType.Seaport)
        {
            MakeSimplieTapInteraction();
        }
        else if (PassesTutorialGate && IsRentRunOut)
        {
            GuiController.Current.Open(SettingsGui.PanelPremiumRent).Init(building.BuildingId);
        }
        else if (PassesTutorialGate)
        {
            GoIn();
        }
    }

    public void DelayedTapOnNotification(float delayTime) => After(delayTime, MakeTapOnNotification);

    public void StartBuildingOutdoorAnimation()
    {
        StopBuildingOutdoorAnimation();
        var picture = building.Outdoor.Picture;
        (picture.OutlineColor, picture.OutlineWidth) = (Theme.Hue("yellow"), GlowLeastWidth);
        picture.TweenValue(() => picture.OutlineWidth, width => picture.OutlineWidth = width, GlowMostWidth, 0.8f)
            .SetEase(Ease.InOutSine).SetLoops(Tween.Forever);
    }

    public void StopBuildingOutdoorAnimation()
    {
        building.Outdoor.Picture.KillTweens();
        building.Outdoor.Picture.OutlineWidth = 0;
    }

    protected override void OnCreated() => Game.AllObjectsToHideWhileZoomView.Add(building);

    private static void SendToPolice() => Game.GetBuildingOnMap(PoliceStationKind.Station)?.Interaction.MakeSimplieTapInteraction();

    /// <summary>A tap on this building while another is selected only lets go of that one.</summary>
    private bool DropsOtherSelection()
    {
        Camera.UnlockInteractLastHouse(this);
        var isOtherSelected = Game.CurrentOpenedBuilding is { } selected && selected != building;
        if (isOtherSelected && Game.CurrentOpenedBuilding is { Interaction.IsZoomed: false })
        {
            GroundCheckerController.ClearSelection();
        }

        return isOtherSelected;
    }

    private void Select()
    {
        Game.HideAllOutlines();
        Game.ResetGameVariables();
        (Game.CurrentOpenedBuilding, Game.CurrentOpenedBuildingId, Game.CurrentOpenedBuildingType) =
            (building, building.BuildingId, building.BuildingType);
    }

    private void FlyHereAndOpenMenu()
    {
        Camera.MoveCameraToHouse(this);
        StartBuildingOutdoorAnimation();
        IsCanInteract = false;
        PlayOwnSound(building.Kind.OpensAfterFlight);
        if (building.Kind.OpensAfterFlight)
        {
            After(1, DelayedOpenMenu);
        }
        else
        {
            building.ViewMenu();
        }
    }

    private void DelayedOpenMenu()
    {
        if (Game.CurrentOpenedBuilding == building && !IsZoomed)
        {
            building.ViewMenu();
        }
    }

    /// <summary>
    /// While a first tap waits to see whether a second follows, has the pictures of the menu it may open made: the staff's
    /// figures among them, which the menus rehearsed after the launch show only for the buildings they were rehearsed for.
    /// </summary>
    private void RehearseMenu()
    {
        if (Rehearsal.IsWorthwhile && building.Kind.OwnMenu is null
            && !Gui.IsPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades))
        {
            _menuRehearsal = PanelRehearsals.OfBuilding(SettingsGui.BuildingInfoAndUpgrades, building, Gui.Node,
                menu => menu.Init(building.BuildingId));
        }
    }

    private void PlayOwnSound(bool hasOwn) => PlaySound(audio => hasOwn ? building.BuildingsData.BuildingSfxClip : audio.SimpleClickClip);

    private void GoIn()
    {
        CancelTimer(nameof(MakeSimplieTapInteraction));
        // A double tap goes in without the menu, whose rehearsal would only add to the flight's frames.
        _menuRehearsal?.Destroy();
        _menuRehearsal = null;
        PlaySound(audio => audio.ZoomInOutClip);
        Gui.ToggleLuxuryButtonsStates(false);
        Select();
        Camera.SetTargetHouse(this);
        Camera.MoveCameraToPosition(CameraZommedPos, EntryFlightSeconds);
        (IsCanInteract, Camera.IsZoomInInProgress) = (false, true);
        building.Indoor.Parent!.Add(
            new RoomPreview(building, CameraMoveAndScaleController.RoomView(CameraZommedPos), CameraMoveAndScaleController.FittedToScreen(CameraZoomSize)));
        After(0.3f, ZoomCamera);
    }
}
