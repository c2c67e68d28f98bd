namespace Leafport.Game.Ui;

// Takes the player to a building's panels, a factory or a quest giver.
public sealed partial class GuiController
{
    private const float LeaveBuildingSeconds = 0.3f;

    /// <summary>Leaves the building that the camera is in.</summary>
    /// <returns>False when it was in none.</returns>
    public static bool TryLeaveBuilding()
    {
        if (GameController.Current.CurrentOpenedBuilding?.Interaction is not { IsZoomed: true } taps)
        {
            return false;
        }

        taps.ReturnCamera(true, false, false);
        return true;
    }

    /// <summary>Moves the camera to that quest giver and talks to them, if they are in town.</summary>
    public static void VisitNpc(NpcIdTypes npcId)
    {
        if (NpcQuestsController.instance?.Find(npcId) is { } giver)
        {
            CameraMoveAndScaleController.instance?.MoveCamera(giver.Node.Position);
            giver.Interact();
        }
    }

    /// <summary>Opens the info panel of the building that the camera is in; in a training building it toggles.</summary>
    public void OpenBuildingInfo()
    {
        var game = GameController.Current;
        game.CurrentChoosenCitizen = default;
        if (IsPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades))
        {
            TutorialController.instance?.CheckTutorials(TutorialSteps.Tutor21a, TutorialTypes.None);
            return;
        }

        if (IsPanelOnScreen(SettingsGui.BuildingTrainingsInfoAndUpgrades))
        {
            ClosePanel(SettingsGui.BuildingTrainingsInfoAndUpgrades);
            ClosePanel(SettingsGui.HiredStaffPanel);
            return;
        }

        CloseAllOpenedPanelsExceptTargets([SettingsGui.BuildingIndoorPanel, SettingsGui.PanelItemsStorageAllView,
            SettingsGui.PanelItemsStorage]);
        if (game.CurrentOpenedBuildingType == BuildingType.Training)
        {
            Open(SettingsGui.BuildingTrainingsInfoAndUpgrades);
        }
        else
        {
            Open(SettingsGui.BuildingInfoAndUpgrades).Init(game.CurrentOpenedBuildingId);
        }

        ReportBuildingInfoToTutorial();
    }

    /// <summary>Terminal n exists from building level n + 1.</summary>
    public void OpenTerminal(int terminalId)
    {
        var game = GameController.Current;
        if (terminalId < SettingsBuildings.Current.GetBuildingUpgradeLevel(game.CurrentOpenedBuildingId))
        {
            (game.CurrentOpenedBuilding?.House as FactoryHouseController)?.OpenFactoryProductionView(terminalId);
        }
    }

    /// <summary>From inside a building only.</summary>
    public void InteractWithNpc(NpcIdTypes npcId)
    {
        if (TryLeaveBuilding())
        {
            After(LeaveBuildingSeconds, () => VisitNpc(npcId));
        }
    }

    public void InteractWithFactory(BuildingId buildingId)
    {
        CloseAllOpenedPanels();
        TryLeaveBuilding();
        After(LeaveBuildingSeconds, () =>
        {
            GameController.Current.HideAllOutlines();
            GameController.Current.ResetGameVariables();
            GameController.Current.GetBuildingOnMap(buildingId)?.Interaction.MakeTapOnNotification();
        });
    }

    private static void ReportBuildingInfoToTutorial()
    {
        var tutorial = TutorialController.instance;
        switch (tutorial?.GetActiveTutorialType())
        {
            case TutorialTypes.HireAndAssign:
                var isSecondVisit = SettingsTutorials.Current.IsTutorialStepWasCompleted(TutorialSteps.Tutor20c);
                tutorial.CheckTutorials(isSecondVisit ? TutorialSteps.Tutor24b : TutorialSteps.Tutor20c, TutorialTypes.None);
                break;
            case TutorialTypes.BuySecondCultivationTable:
                tutorial.CheckTutorials(TutorialSteps.TutorBSCT02, TutorialTypes.BuySecondCultivationTable);
                break;
        }
    }
}
