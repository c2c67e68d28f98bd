/*
 * Reads a task's flags and carries out each step they ask for: moving to a building, a citizen, a
 * quest giver or the mansion, and opening panels. Go runs the steps in a fixed order after closing
 * the scenario panel, and they don't exclude each other, so one task can both move the camera and
 * open a panel. Where reaching the place is itself the task, the route reports the progress to
 * ScenariosController, using the scenario and task index it was made with.
 */
namespace Leafport.Game.Progression;

/// <summary>Takes the player to where a task can be done.</summary>
public sealed class ScenarioTaskRoute(ScenarioTaskSetup task, ScenarioId scenario, int taskIndex)
{
    private const float LeaveBuildingSeconds = 0.7f;
    private const int LastBeginnerLevel = 2;

    private static GameController Game => GameController.Current;

    private static GuiController Gui => GuiController.Current;

    private static CameraMoveAndScaleController Camera => CameraMoveAndScaleController.Current;

    public void Go()
    {
        // A task with a building of its own leads there, and nowhere else.
        if (task is { IsMoveToNpc: false, TargetBuildingId: BuildingId.BuildingIdNone }
            && SettingsPlayer.Current.GetPlayerLevel() <= LastBeginnerLevel)
        {
            PanelScenario.NudgeToSecondPlanting();
        }

        // Closed before any step runs, because closing inside a building brings the indoor panel
        // back, which would otherwise happen on top of what the steps open.
        Gui.GetPanelOnScreen(SettingsGui.PanelScenario)?.Close();
        if (task.TargetBuildingId != BuildingId.BuildingIdNone)
        {
            GoToBuilding();
        }

        if (task.IsMoveAndHireAnyCitizen)
        {
            OutdoorsOnly(MeetCitizen);
        }

        if (task.IsMoveToNpc)
        {
            GoToQuestGiver();
        }

        OpenPanel();
        if (task.IsMoveToLuxuryView || task.IsBuyLuxuryCustomization)
        {
            OutdoorsOnly(() => LuxuryMansionController.instance?.MoveIntoMansion());
        }
    }

    private static void OutdoorsOnly(Action action)
    {
        // These steps don't lead out of a building by themselves; the player is told to leave
        // first.
        if (Game.IsInsideBuilding)
        {
            Tell(LocalizedMessages.InsideTheHouse.Text);
        }
        else
        {
            action();
        }
    }

    private static void MeetCitizen()
    {
        if (CitizensController.instance?.GetRandomCitizen() is { } citizen)
        {
            Camera.MoveCamera(citizen.Node.Position);
            citizen.Interact();
        }
    }

    private void GoToBuilding()
    {
        // Being inside some other building is not enough: that one is left in FlyToBuilding.
        if (Game.IsInsideBuilding && Game.CurrentOpenedBuildingId == task.TargetBuildingId)
        {
            StayInBuilding();
        }
        else
        {
            FlyToBuilding();
        }

        if (task.IsQuestIsMoveToBuildingPlace)
        {
            // Counts as soon as the route is taken, without waiting for the camera, and also when
            // the player is in the building already.
            ScenariosController.Current.AddScenarioProgress(scenario, taskIndex);
        }

        if (task.IsMoveToBuildingAndShowCustomizationTab || task.IsOpenBuildingCustomizationTab)
        {
            // The building's panel may open only after the flight, so the routine keeps looking
            // for it. It runs on the controller, as this class is no component.
            ScenariosController.Current.StartRoutine(ScenariosController.Current.DelayedActivateCustomizationTab());
        }
    }

    private void StayInBuilding()
    {
        if (task.IsUnlockProductionOnTerminal)
        {
            Gui.OpenTerminal(task.FactoryWorkplaceId);
        }
        else if (task.IsShowBuildingInfoAfterMoving)
        {
            Gui.OpenBuildingInfo();
        }
        else
        {
            Tell(LocalizedMessages.YouAlreadyHere.Text);
        }
    }

    private void FlyToBuilding()
    {
        // TryLeaveBuilding must stay on the left: it does the leaving, and behind a true terminal
        // flag it would be skipped. Either one being true gives a delay of 0.7 seconds, otherwise
        // the camera starts at once.
        var delay = GuiController.TryLeaveBuilding() || task.IsUnlockProductionOnTerminal ? LeaveBuildingSeconds : 0;
        Game.HideAllOutlines();
        Game.ResetGameVariables();
        // A building not yet bought shows its info whatever the task's flag says, instead of being
        // entered.
        if (task.IsShowBuildingInfoAfterMoving || !SettingsBuildings.Current.IsBuildingWasBuyed(task.TargetBuildingId))
        {
            Camera.OpenBuildingInfoWithDelay(task.TargetBuildingId, delay);
        }
        else
        {
            Camera.FlyToIndoorBuildingWithDelay(task.TargetBuildingId, delay, task.IsUnlockProductionOnTerminal, task.FactoryWorkplaceId);
        }
    }

    private void GoToQuestGiver()
    {
        if (GuiController.TryLeaveBuilding())
        {
            Camera.DelayedMoveCameraToQuestNpc(task.NpcId, LeaveBuildingSeconds);
        }
        else if (NpcQuestsController.instance?.GetListOfNPCs().Any(giver => giver.CitizenNpcIdType == task.NpcId) == true)
        {
            Camera.StopChecking();
            Camera.DelayedMoveCameraToQuestNpc(task.NpcId, 0);
            if (task.IsQuestIsMoveToNpcPlace)
            {
                ScenariosController.Current.AddScenarioProgress(scenario, taskIndex);
            }
        }
    }

    private void OpenPanel()
    {
        if (task.IsOpenPanel || task.IsLaunchAdsCampaign)
        {
            var campaigns = Gui.Open(SettingsGui.PanelAdsCampaign);
            if (task.AdsCampaign is AdsCampaignType.Flyers or AdsCampaignType.RadioAds)
            {
                // Flyers is passed as 1 and RadioAds as 2; with another campaign type the panel
                // opens without a choice made.
                campaigns.SimulateAdsChooseClick(task.AdsCampaign == AdsCampaignType.Flyers ? 1 : 2);
            }
        }

        if (task.IsCollectDailyReward)
        {
            Gui.Open(SettingsGui.PanelDailyReward);
        }

        if (task.IsPlayerNameChange || task.IsPlayerAvatarChange)
        {
            Gui.Open(SettingsGui.PanelAvatarChanging);
        }

        if (task.IsPlayerStorageItemSell || task.IsMoneyEarnOnItemSell)
        {
            Gui.Open(SettingsGui.StoragePanel);
        }
    }
}
