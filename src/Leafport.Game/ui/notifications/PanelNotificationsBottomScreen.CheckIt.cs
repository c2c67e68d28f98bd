/*
 * Leads the player from a card to its subject when the check button is pressed. CheckIt closes the
 * building panels, then follows the first destination that fits: another building, a citizen, a
 * factory's terminal, a quest giver or a product's factory. Where a building has to be left first,
 * the next step waits a fixed time before it runs. The building route hides the card through the
 * controller, the citizen route directly.
 */
using static Leafport.Game.Ui.BottomScreenNotificationTypes;

namespace Leafport.Game.Ui;

// Takes the player to what the card is about.
public sealed partial class PanelNotificationsBottomScreen
{
    private const int MergeTab = 2;
    private const float LeaveForBuildingSeconds = 0.5f;
    private const float LeaveForMapSeconds = 0.7f;
    private const float EnterFactorySeconds = 0.75f;
    private const float FlightSeconds = 1.5f;

    private static GuiController Gui => GuiController.Current;

    private static GameController Game => GameController.Current;

    private BuildingController? Target => Game.GetBuildingOnMap(Data.buildingId);

    private static BuildingId? FactoryOf(FactoryProductionType product)
    {
        var kind = SettingsFactories.Current.AllFactories.Find(factory => factory.AllProductions.Contains(product))?.FactoryType;
        return SettingsBuildings.Current.BuildingsData.Find(building => building.FactoryType == kind)?.BuildingId;
    }

    private void CheckIt()
    {
        Gui.GetPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades)?.ClosePanel();
        Gui.GetPanelOnScreen(SettingsGui.BuildingTrainingsInfoAndUpgrades)?.ClosePanel();
        if (Data.type == ItemsMergeCompleted)
        {
            // No return here: the routes below still run for whichever fields the notification
            // carries.
            Gui.Open(SettingsGui.StoragePanel).ChooseTab(MergeTab);
        }

        // A card about the building the player is already in falls through: a finished terminal
        // upgrade there reaches InteractWithTerminal without any travel.
        if (Data.buildingId != BuildingId.BuildingIdNone && Data.buildingId != Game.CurrentOpenedBuildingId)
        {
            GoToBuilding();
        }
        else if (Data.citizenId != default)
        {
            TryToShowCollectionsPanel();
        }
        else if (Data.terminalId != BottomNotificationData.NoTerminal)
        {
            InteractWithTerminal();
        }
        else if (Data.questNpcId != default)
        {
            After(GuiController.TryLeaveBuilding() ? LeaveForMapSeconds : 0, TryToShowQuestNpc);
        }
        else if (Data.productionType != FactoryProductionType.none)
        {
            GoToFactoryOfProduct();
        }
    }

    private void GoToBuilding()
    {
        if (Game.CurrentOpenedBuilding is null)
        {
            MoveToTargetBuilding();
        }
        else
        {
            Gui.CloseAllOpenedPanelsExceptTargets([SettingsGui.BuildingIndoorPanel, SettingsGui.CustomerArrival]);
            GuiController.TryLeaveBuilding();
            // The card lingers three seconds after hiding, so it outlasts this wait and the later
            // 0.75 seconds before the terminal opens, 1.25 in all.
            After(LeaveForBuildingSeconds, MoveToTargetBuilding);
        }

        // Going through the controller also starts the pause before the next card; the erasing
        // does nothing when this notification isn't queued.
        Controller.HideNotification(Data, true);
    }

    private void MoveToTargetBuilding()
    {
        // The pattern joins only the two types, so an open building is required for both of them.
        if (Data.type is BuildingBought or BuildingUpgraded && Game.CurrentOpenedBuilding is not null)
        {
            Gui.CloseAllOpenedPanels();
            Game.HideAllOutlines();
            Game.ResetGameVariables();
        }

        if (Data.type is BuildingUpgraded or BreedingCompleted or ResearchCompleted)
        {
            Target?.Interaction.InteractWithObject();
            Target?.Node.Get<LaboratoryHouseController>()?.ShowDelayedPanel(Data.type);
        }
        else
        {
            Target?.Interaction.MakeTapOnNotification();
        }

        if (Data.type == TerminalUpgraded)
        {
            After(EnterFactorySeconds, InteractWithTerminal);
        }
    }

    /// <summary>Opens the upgraded line once the player is inside its factory; one who went elsewhere meanwhile stays there.</summary>
    private void InteractWithTerminal()
    {
        if (Target is { Interaction.IsZoomed: true } factory)
        {
            factory.Node.Get<FactoryHouseController>()?.OpenFactoryProductionView(Data.terminalId);
        }
    }

    private void TryToShowQuestNpc() => GuiController.VisitNpc(Data.questNpcId);

    private void TryToShowCollectionsPanel()
    {
        if (Gui.IsPanelOnScreen(SettingsGui.PanelCollections))
        {
            // With the collections already open there is nowhere to lead: the player hears a
            // refusal and the card stays.
            PlaySound(audio => audio.NegativeActionClip);
            return;
        }

        Gui.Open(SettingsGui.PanelCollections);
        Hide();
    }

    private void GoToFactoryOfProduct()
    {
        if (Game.IsInsideBuilding && Game.CurrentOpenedBuildingId == FactoryOf(Data.productionType))
        {
            Tell(LocalizedMessages.YouAlreadyHere.Text);
            return;
        }

        var camera = CameraMoveAndScaleController.instance;
        camera?.DisableCameraForTime(FlightSeconds);
        // Off for the 1.5 seconds the camera is held, so a second press can't start another flight
        // meanwhile.
        _checkItButton.IsInteractable = false;
        After(FlightSeconds, () => _checkItButton.IsInteractable = true);
        camera?.DelayedMoveCameraToFactory(Data.productionType, GuiController.TryLeaveBuilding() ? LeaveForMapSeconds : 0);
    }
}
