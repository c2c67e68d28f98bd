/*
 * Swaps the town view for a building's room and back. ZoomCamera selects the building, hides the
 * outdoors, shows the room and opens the indoor panel; ReturnCamera undoes this, and does nothing
 * unless IsZoomed is set. Both write the camera's IsZoomInInProgress flag, which suspends taps
 * while it is true. The remaining methods handle taps inside the room and the visibility of the
 * building's two sides.
 */
namespace Leafport.Game.City;

// Entering and leaving the interior.
public sealed partial class HousesInteractionController
{
    private const float TapsResumeSeconds = 1;
    private const float AfterLeavingSeconds = 0.7f;

    /// <summary>
    /// Runs 0.3 seconds after GoIn, or directly from a tap on a building whose menu is already
    /// open.
    /// </summary>
    public void ZoomCamera()
    {
        // Whatever closed or panned during the flight, the player ends up inside a selected building.
        (Game.CurrentOpenedBuilding, Game.CurrentOpenedBuildingId, Game.CurrentOpenedBuildingType) =
            (building, building.BuildingId, building.BuildingType);
        Camera.MoveCameraToPosition(CameraZommedPos, EntryFlightSeconds);
        Camera.ZoomInBuildingIndoor(CameraZoomSize, roomAt: CameraZommedPos);
        (IsZoomed, Camera.IsZoomInInProgress) = (true, true);
        Game.HideAllBuildings();
        // GoIn adds this preview for the flight; entry straight from the menu adds none, so
        // finding nothing is normal.
        building.Indoor.Parent!.Find(nameof(RoomPreview))?.Destroy();
        Town.Current.Outdoors.IsActive = false;
        building.Indoor.IsActive = true;
        (building.House as IIndoorInitializer)?.ViewHouseIndoor();

        // Comes before ShowPanel, as the other order would close the indoor panel as well.
        Gui.CloseAllOpenedPanels();
        Gui.ShowPanel(SettingsGui.BuildingIndoorPanel, isOpenWithPunchScale: false);
        ShowOutdoorHud(false);
        building.ChangeStaffView(true);
        building.UpdateBuildingItemsView();
        building.House?.OnEntered();
        Game.ZoomIntoBuilding.Invoke(true);
        After(TapsResumeSeconds, SetZoomedIn);
    }

    /// <param name="isForceExit">Leave even with other panels open; without it they are only closed.</param>
    /// <param name="isShowLevelUpUnlockWindow">Keep the level-up unlocks panel open.</param>
    /// <param name="isSkinPanel">Keep the building selected and its info panel open, to try skins on.</param>
    public void ReturnCamera(bool isForceExit = true, bool isShowLevelUpUnlockWindow = false, bool isSkinPanel = false)
    {
        if (!IsZoomed)
        {
            return;
        }

        // An unforced exit with some other panel open closes that panel and stays inside; calling
        // again then leaves.
        if (!isForceExit && Gui.IsAnyPanelOnScreenExceptTargets(IndoorPanels))
        {
            Gui.CloseAllOpenedPanelsExceptTargets(IndoorPanels);
            return;
        }

        // Left pending, this timer could clear the camera flag in the middle of a later entry.
        CancelTimer(nameof(SetZoomedIn));
        (IsZoomed, IsCanInteract, Camera.IsZoomInInProgress) = (false, true, false);
        Game.ResetAllBuildingsView();
        Town.Current.Outdoors.IsActive = true;
        Camera.ZoomOutBuildingOutdoor();
        building.ChangeStaffView(false);
        PlaySound(audio => audio.ZoomInOutClip);
        AudioController.Current.PlayCityMusic();
        After(AfterLeavingSeconds, ShowDelayedTutorial);
        Game.HideAllOutlines();
        if (!isSkinPanel)
        {
            Game.ResetGameVariables();
        }

        (building.House as IIndoorInitializer)?.ClearHouse();
        // The level-up panel wins if both flags are set; with neither, the empty list spares no
        // panel.
        Gui.CloseAllOpenedPanelsExceptTargets(
            isShowLevelUpUnlockWindow ? [SettingsGui.PanelLevelUpUnlocksView] : isSkinPanel ? [SettingsGui.BuildingInfoAndUpgrades] : []);
        ShowOutdoorHud(true);
        RemoveDrops();
        Game.ZoomOutBuilding.Invoke(true);
        // This can only turn the request off, never on: disabled features drop it, otherwise it
        // keeps its value.
        Game.IsOpenSpecialOfferPanelAfterBuildingExit &= !StaticVariables.IsFeaturesDisabled();
        if (Game.IsOpenSpecialOfferPanelAfterBuildingExit && ProceduralSmartOffersController.Instance is { HasCharacterOffer: true } offers)
        {
            offers.ShowCharacterOffer();
        }
    }

    public void ExitFromHouse()
    {
        if (TutorialController.Allows(InteractKeys.InteractExitHouseButton))
        {
            ReturnCamera();
        }
    }

    public void HideAll() => building.Outdoor.IsActive = building.Indoor.IsActive = false;

    /// <summary>
    /// Also ends the outline pulse begun when the building was selected, which would otherwise loop
    /// on.
    /// </summary>
    public void ResetZoomView()
    {
        (building.Outdoor.IsActive, building.Indoor.IsActive) = (true, false);
        StopBuildingOutdoorAnimation();
    }

    /// <summary>A tap on the room itself.</summary>
    public void CloseAllPanels()
    {
        if (TutorialController.AllowsFreePlay)
        {
            Gui.CloseAllOpenedPanelsExceptTargets(IndoorPanels);
            Game.HideAllOutlines();
        }
    }

    public void OpenStorage()
    {
        if (TutorialController.Allows(InteractKeys.InteractShelfOpenStorageButton))
        {
            Game.HideAllOutlines();
            // Unlike a tap on the room, this closes the customer arrival panel too.
            Gui.CloseAllOpenedPanelsExceptTarget(SettingsGui.BuildingIndoorPanel);
            Gui.Open(SettingsGui.PanelItemsStorage);
            TutorialController.instance?.CheckTutorials(TutorialSteps.Tutor17b, TutorialTypes.SellingIntoMarket);
        }
    }

    /// <summary>
    /// The panels that belong to being inside; they neither block an unforced exit nor close on a
    /// tap on the room.
    /// </summary>
    private static Template[] IndoorPanels => [SettingsGui.BuildingIndoorPanel, SettingsGui.CustomerArrival];

    private static void ShowOutdoorHud(bool isShown)
    {
        Gui.MiddleLeftButtonsHolder.IsActive = Gui.MiddleRightButtonsHolder.IsActive = Gui.BottomLeftButtonsHolder.IsActive = isShown;
    }

    private static void RemoveDrops() => DropViewController.Current.RemoveAllDrops();

    /// <summary>
    /// A named method, so that ReturnCamera can cancel its timer by name.
    /// </summary>
    private void SetZoomedIn() => Camera.IsZoomInInProgress = false;

    private void ShowDelayedTutorial()
    {
        Game.ActivateSpecialEvent();
        TutorialController.instance?.CheckTutorials(TutorialSteps.Tutor17, TutorialTypes.None);
    }
}
