/*
 * Polls the laboratory once a second and reduces its research and its breeding to one activity
 * state each. A Ready state asks for a notice, and a changed state refreshes the matching
 * laboratory view. Init starts the polling once the building is bought. ShowDelayedPanel leads
 * from a notice to the panel, and opening that panel hides the notice.
 */
using static Leafport.Game.Ui.BottomScreenNotificationTypes;

namespace Leafport.Game.Laboratory;

/// <summary>Watches the research and the breeding of the bought laboratory, and calls the player when either is done.</summary>
public sealed class LaboratoryHouseController : HouseController
{
    private const float PanelDelay = 1;

    /// <summary>
    /// Both states are as of the last tick, so the getters below can lag the laboratory by about a
    /// second.
    /// </summary>
    private ActivityProgressStateTypes _researchProgressType;
    private ActivityProgressStateTypes _breedingProgressType;

    private static GuiController Gui => GuiController.Current;

    private static NotificationsBottomScreenController Notices => NotificationsBottomScreenController.Current;

    public override void Furnish(Room room) => LaboratoryInterior.Furnish(room);

    public override void Init()
    {
        HouseNotificationSprite.Show(null);
        // The three timers start together, so one pending timer stands for them all and a repeated
        // Init doesn't double them. Before the purchase nothing starts, so Init has to run again
        // once the building is bought.
        if (Building.IsBuyed && !IsTimerPending(nameof(UpdateAllResearchesInProgress)))
        {
            Every(1, 1, UpdateAllResearchesInProgress);
            Every(1, 1, UpdateNotificationIcon);
            Every(1, 1, UpdateBreedingInProgress);
        }
    }

    public ActivityProgressStateTypes GetResearchActivity() => _researchProgressType;

    public ActivityProgressStateTypes GetBreedingActivity() => _breedingProgressType;

    /// <summary>
    /// Showing and hiding both build their notice here, which keeps type and building id the same
    /// on either side.
    /// </summary>
    public static BottomNotificationData NoticeOf(BottomScreenNotificationTypes type, BuildingId laboratory) =>
        new(type, buildingId: laboratory);

    /// <summary>Sends away the bought laboratory's notice of that kind, with any copies still queued.</summary>
    public static void RemoveNotice(BottomScreenNotificationTypes type)
    {
        // Being static, this has no building of its own and looks for the bought laboratory; with
        // none, it does nothing.
        if (GameController.Current.AllBuyedBuildings.Find(building => building.BuildingType == BuildingType.Laboratory) is { } laboratory)
        {
            Notices.HideNotification(NoticeOf(type, laboratory.BuildingId), isRemove: true);
        }
    }

    public void UpdateAllResearchesInProgress()
    {
        var laboratory = SettingsLaboratory.Current;
        // A finished research still counts as in progress until it is completed, which is how
        // Ready is reached. With nothing running, the state tells whether some research could
        // start. A running research without a status reads as InProgress.
        var state = !laboratory.IsAnyResearchInProgress(out var running)
            ? laboratory.IsAnyResearchReadyForStart() ? ActivityProgressStateTypes.CanBeStarted : ActivityProgressStateTypes.Empty
            : ResearchStatus.Of(running) is { IsDone: true } ? ActivityProgressStateTypes.Ready
            : ActivityProgressStateTypes.InProgress;
        // Asked for on each tick while Ready, not only on the change, unlike the view refresh
        // below.
        if (state == ActivityProgressStateTypes.Ready)
        {
            Notices.ShowNotification(NoticeOf(ResearchCompleted, Building.BuildingId));
        }

        if (state != _researchProgressType)
        {
            _researchProgressType = state;
            Gui.LaboratoryResearch.UpdateView();
        }
    }

    public void UpdateBreedingInProgress()
    {
        var breeding = SettingsLaboratory.Current.GetBreedingInProgress();
        // Ready begins below zero: at 0 seconds left the state is still InProgress, at -1 it is
        // Ready. Breeding has no CanBeStarted, so no breeding means Empty.
        var state = breeding is not { } running ? ActivityProgressStateTypes.Empty
            : running.SecondsLeft < 0 ? ActivityProgressStateTypes.Ready
            : ActivityProgressStateTypes.InProgress;
        if (state == ActivityProgressStateTypes.Ready)
        {
            Notices.ShowNotification(NoticeOf(BreedingCompleted, Building.BuildingId));
        }

        if (state != _breedingProgressType)
        {
            _breedingProgressType = state;
            Gui.LaboratoryBreeding.UpdateView();
        }
    }

    public void UpdateNotificationIcon()
    {
        HouseNotificationSprite.WorkInProgress.IsActive = false;
        Building.NotificationUpdateProgressView();
        HouseNotificationSprite.Show(SettingsBuildings.Current.LabEmptyNotificationSprite);
    }

    /// <summary>Follows a notice that the research or the breeding is done, once the camera has come.</summary>
    public void ShowDelayedPanel(BottomScreenNotificationTypes panelType)
    {
        // Notices of other kinds open nothing.
        if (panelType == BreedingCompleted)
        {
            After(PanelDelay, OpenBreedingPanel);
        }
        else if (panelType == ResearchCompleted)
        {
            After(PanelDelay, OpenResearchPanel);
        }
    }

    public void OpenResearchPanel()
    {
        Gui.Open(SettingsGui.PanelLaboratoryResearch);
        // Opening the panel doesn't complete the research, so the notice is hidden with isRemove
        // false. Celebrate, which follows completion, goes through RemoveNotice and passes true.
        Notices.HideNotification(NoticeOf(ResearchCompleted, Building.BuildingId), isRemove: false);
    }

    public void OpenBreedingPanel()
    {
        Gui.Open(SettingsGui.PanelLaboratoryBreeding);
        Notices.HideNotification(NoticeOf(BreedingCompleted, Building.BuildingId), isRemove: false);
    }
}
