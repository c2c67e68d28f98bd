/*
 * Handles a tap on a staff row: Choose marks the row, then either offers the one button that fits
 * or takes the player to the citizen, their workplace or the police station. The buttons run
 * Assign, Dismiss and StartTraining, which change the settings first and then refresh the panels
 * that show them. Assigning and training take their target from the building now open and the
 * place held by the parent list, so both must still be set when the button is pressed.
 */
namespace Leafport.Game.Staff;

// What a tap on the row leads to, and its three buttons.
public sealed partial class HiredStaffView
{
    /// <summary>Map units by which the camera looks past a citizen, so that the list does not hide them.</summary>
    private const float CameraOffset = 2.5f;

    private static GameController Game => GameController.Current;

    private static GuiController Gui => GuiController.Current;

    private static bool IsTrainingPanelOnScreen => Gui.IsPanelOnScreen(SettingsGui.BuildingTrainingsInfoAndUpgrades);

    /// <summary>
    /// Null while the citizen has no figure on the map; the row then offers no button and the
    /// camera stays put.
    /// </summary>
    private CitizenController? Figure => CitizensController.Current.GetCreatedCitizen(CurrentCitizenId);

    public void Choose()
    {
        // Until the content is made the button fields are null and Offer does nothing, so this
        // comes before an action is picked.
        _content.Make();
        Gui.ClosePanel(SettingsGui.CitizenViewPanel);
        // A second tap on a chosen row only takes the choice back.
        if (_isChoosen)
        {
            ClearChoise();
            return;
        }

        // Updated before the row is marked, since a row's UpdateView clears its choice and could
        // wipe the new mark.
        _parentHiredStaff.UpdateView();
        (_isChoosen, Background) = (true, FrameSprite(Accent.Yellow));
        if (IsArrested)
        {
            VisitPoliceStation();
        }
        else if (IsAnyBuildingPanelOnScreen() || _parentHiredStaff.IsFillingPlace)
        {
            // The first case that holds wins, and null leaves the activity in view. Work comes
            // before the place: someone employed is offered dismissal even with the training panel
            // open, and must be free before they can be trained.
            Offer(Figure is null || IsTraining || IsOnMission ? null
                : IsWorking ? _dismissButton
                : !IsPlaceOpen() ? null
                : IsTrainingPanelOnScreen ? _trainButton : _assignButton);
        }
        else if (!CitizensController.IsOnlyHiredMode)
        {
            (IsWorking ? (Action)VisitWorkplace : VisitInTheStreet)();
        }
    }

    public void Assign()
    {
        var building = Game.CurrentOpenedBuildingId;
        // The citizen or the open building may have changed since the button was offered; the row
        // is then redrawn, which also drops the choice.
        if (building == BuildingId.BuildingIdNone || !Citizens.IsIdle(CurrentCitizenId))
        {
            UpdateView();
            return;
        }

        PlaySound(audio => audio.ApplyItemClip);
        Citizens.AssignCitizenToBuilding(CurrentCitizenId, building, _parentHiredStaff.Place);
        GameEventsController.instance?.m_AssignEmployeeEvent.Invoke(CurrentCitizenId, building);
        ItemUsers.RefreshBuilding(building);
        _parentHiredStaff.Close();
        if (Gui.GetPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades) is { } buildingPanel)
        {
            buildingPanel.UpdateView();
            TutorialController.instance?.CheckTutorials(TutorialSteps.Tutor20e);
        }
    }

    /// <summary>Takes the citizen off their work. The list stays open, so that they can be given the new place at once.</summary>
    public void Dismiss()
    {
        // Workplace is looked up afresh on each read, so it is kept before the dismissal clears
        // it; the refresh needs the building just left.
        var building = Workplace;
        Citizens.DismissCitizenFromStaff(CurrentCitizenId);
        ItemUsers.RefreshBuilding(building);
        Gui.GetPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades)?.UpdateView();
        Gui.UpdateSlots(closePanel: false);
        UpdateView();
    }

    public void StartTraining()
    {
        var (trainings, building) = (SettingsTrainings.Current, Game.CurrentOpenedBuildingId);
        var stat = SettingsTrainings.StatTrainedIn(building);
        // Also keeps None from being used as an index into the stats below.
        if (stat == StatsNames.None || !Citizens.IsIdle(CurrentCitizenId))
        {
            UpdateView();
            return;
        }

        // A stat exactly at the limit is refused too. The list stays open with the row still
        // chosen, so another citizen can be picked.
        if (trainings.GetCitizenUpgradedStats(CurrentCitizenId)[(int)stat] >= SettingsCitizens.HighestStat)
        {
            Refuse(new Term("Staff/Row/FullyEnhanced").With(StatLooks.NameOf(stat).Text));
            return;
        }

        PlayClick();
        trainings.StartTrainingProgress(CurrentCitizenId, building, _parentHiredStaff.Place);
        Citizens.MoveCitizenToBuildingActivity(CurrentCitizenId);
        Gui.GetPanelOnScreen(SettingsGui.BuildingTrainingsInfoAndUpgrades)?.UpdateView();
        _parentHiredStaff.Close();
    }

    internal static bool IsAnyBuildingPanelOnScreen() => Array.Exists<Template>(
        [
            SettingsGui.BuildingInfoAndUpgrades, SettingsGui.BuildingTrainingsInfoAndUpgrades, SettingsGui.SeedsOverviewAndPlant,
            SettingsGui.PanelFactoryProductionView, SettingsGui.PanelItemsStorageAllView, SettingsGui.PanelItemsStorage,
        ], Gui.IsPanelOnScreen);

    /// <summary>The list may have been opened from the HUD, with no place picked: that must not cost a trainee their training.</summary>
    private bool IsPlaceOpen() => Game.CurrentOpenedBuilding is { IsBuyed: true } building && _parentHiredStaff.Place is var place
        && place < building.StaffPlaces.Count && (building.BuildingType != BuildingType.Training
            || SettingsTrainings.Current.GetSlot(building.BuildingId, place).Trainee == CitizenId.CitizenIdNone);

    private static void VisitPoliceStation()
    {
        // From inside a zoomed house the camera has to go back first, so the station is shown by
        // the delayed call; otherwise it is shown at once.
        if (Game.CurrentOpenedBuilding?.Interaction is { IsZoomed: true } house)
        {
            house.ReturnCamera();
            Game.DelayedShowPoliceStation();
        }
        else
        {
            Gui.CloseAllOpenedPanels();
            Game.ShowPoliceStation();
        }
    }

    private void VisitInTheStreet()
    {
        if (Gui.IsPanelOnScreen(SettingsGui.BuildingIndoorPanel) || Figure is not { } figure)
        {
            return;
        }

        // A figure at x = 10 is looked at from x = 12.5, which leaves it beside the middle of the
        // view.
        CameraMoveAndScaleController.Current.ShowOutdoorCitizen(figure.Node.Position + new Vector2(CameraOffset, 0));
        // For a trainee the tap ends with the camera move, and no card opens.
        if (!IsTraining)
        {
            (Game.CurrentChoosenCitizen, Game.CurrentChoosenCitizenId) = (figure.Node, CurrentCitizenId);

            // On a narrow screen the card cannot stand beside the list: it takes the list's place until it closes.
            Gui.Open(SettingsGui.CitizenViewPanel).TakesPlaceOfWhereOverlapping(_parentHiredStaff);
        }
    }

    private void VisitWorkplace()
    {
        // With another building open the tap does not lead away from it; with none open it goes
        // on.
        if (Game.CurrentOpenedBuilding is { } opened && opened.BuildingId != Workplace)
        {
            return;
        }

        if (Game.GetBuyedBuilding(Workplace) is { } building)
        {
            building.Interaction.MakeSimplieTapInteraction();
            // The simulated tap may have opened the panel already, so it is opened and set up here
            // only if it is missing.
            if (!Gui.IsPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades))
            {
                Gui.Open(SettingsGui.BuildingInfoAndUpgrades).Init(building.BuildingId);
            }

            Gui.GetPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades)?.SimulateInteractWithSlot(CurrentCitizenId);
        }
        else if (SettingsBuildings.Current[Workplace].LocationType.Contains(LocationType.MiniLocation))
        {
            // The workplace is not among the bought buildings, so there is none to visit, and the
            // tap offers dismissal instead.
            Offer(_dismissButton);
        }
    }
}
