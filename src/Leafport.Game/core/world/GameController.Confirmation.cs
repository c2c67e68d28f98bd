using static Leafport.Game.Core.ConfirmationResultState;

namespace Leafport.Game.Core;

// What a yes on the confirmation panel does. The panel itself carries out purchases and renewals.
public sealed partial class GameController
{
    public ConfirmationResultState ChoosenLogicToConfirm { get; set; }

    private static GuiController Gui => GuiController.Current;

    /// <summary>Closes the panel, acts on a yes and forgets the choice. A part count applies to removing a jar's content.</summary>
    public void ResultOfConfirmation(bool isYes, bool isPartiallyCountAdd = false, int countPartiallyAdd = 0)
    {
        Gui.ClosePanel(SettingsGui.ConfirmationPanel);
        var choice = isYes ? ChoosenLogicToConfirm : None;
        ChoosenLogicToConfirm = None;
        Action? act = choice switch
        {
            FlaconDelete => () => RemoveGoodsFromShelf(isPartiallyCountAdd ? countPartiallyAdd : null),
            GrowedWeedRemove => ClearTable,
            CitizenItemRemove => RemoveCitizenItem,
            BuildingItemRemove => RemoveBuildingItem,
            FiredCitizen => FireCitizen,
            DeleteAllSaves => SettingsPlayer.Current.DeleteAllSaves,
            SkipTutorial => SkipTutorialInProgress,
            BreakCitizenActivity => BreakTraining,
            _ => null,
        };
        act?.Invoke();
    }

    private static void RemoveCitizenItem() => Gui.GetPanelOnScreen(SettingsGui.CitizenViewPanel)?.RemoveAppliedItem();

    private static void SkipTutorialInProgress()
    {
        var skipped = TutorialController.Current.GetActiveTutorialType();
        TutorialController.Current.SkipTutorial();
        AnalyticsController.Current.TrackCustomKey(AnalyticsEventNameType.SkipTutorial, new() { [skipped.ToString()] = true });
    }

    private void RemoveGoodsFromShelf(int? partCount)
    {
        if (CurrentChoosenFlacon is null)
        {
            return;
        }

        CurrentChoosenFlacon.Get<CultivationWeedsFlaconController>()?.TakeFromShelf(partCount);
        Gui.ClosePanel(SettingsGui.PanelTooltipView);
        Gui.CloseAllOpenedPanelsExceptTargets([SettingsGui.BuildingIndoorPanel, SettingsGui.CustomerArrival]);
        HideAllOutlines();
        Gui.OpenGlobalStorageButtonView.UpdateView();
        CurrentChoosenFlacon = null;
    }

    private void ClearTable()
    {
        CurrentChoosenTable?.Get<CultivationTableController>()?.CleanTable();
        Gui.ClosePanel(SettingsGui.SeedsOverviewAndPlant);
        HideAllOutlines();

        HideAllOutlines();
    }

    private void RemoveBuildingItem()
    {
        Gui.CanvasOverlay.GetAllInChildren<PlantingBoosterController>()
            .FirstOrDefault(booster => booster.SlotId == CurrentChoosenBuildingItemSlotId)?.RemoveAppliedItem();
        ItemUsers.RefreshBuilding(CurrentOpenedBuildingId);
        Gui.GetPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades)?.UpdateView();
        Gui.UpdateSlots(closePanel: false);
    }

    private void FireCitizen()
    {
        var workplace = SettingsCitizens.Current.GetCitizenWorkBuildingId(CurrentChoosenCitizenId);
        SettingsCitizens.Current.FireCitizen(CurrentChoosenCitizenId);
        ItemUsers.RefreshBuilding(workplace);
        Gui.ClosePanel(SettingsGui.CitizenViewPanel, isForceDestroy: true);
        Gui.Open(SettingsGui.CitizenViewPanel);
        Gui.GetPanelOnScreen(SettingsGui.HiredStaffPanel)?.CreateAndSortByWork();
        ShowHiredCount();
    }

    private void BreakTraining()
    {
        SettingsCitizens.Current.DismissCitizenFromStaff(CurrentChoosenCitizenId);
        SettingsTrainings.Current.BreakActivity(CurrentOpenedBuildingId, BuildingSlotId);
        PushNotificationsController.Current.CancelCitizenTrainingCompletedNotification(CurrentChoosenCitizenId);
        (CurrentOpenedBuilding?.House as TrainingsHouseController)?.UpdateProgressData();
        Gui.GetPanelOnScreen(SettingsGui.BuildingTrainingsInfoAndUpgrades)?.UpdateView();
        Gui.ClosePanel(SettingsGui.CitizenViewPanel);
        var stat = SettingsTrainings.StatTrainedIn(CurrentOpenedBuildingId);
        NotificationsBottomScreenController.Current.HideNotification(
            new(BottomScreenNotificationTypes.TrainingCompleted, stat, CurrentOpenedBuildingId), isRemove: true);
    }
}
