namespace Leafport.Game.Quests;

/// <summary>
/// Counts every running trip down, ends each when its time is up, and shows the station's state: its bubble, the coach on
/// the road, and the notice that a trip is back.
/// </summary>
public sealed class BusStationHouseController : HouseController
{
    private const float ReminderDelaySeconds = 60;

    private readonly BusView _bus = new();

    private static SettingsMissions Missions => SettingsMissions.Current;

    /// <summary>One for each kind of trip, in the order of the catalogue; the place in the list is the trip's id here.</summary>
    public List<BusStationProgressController> AllMissionsProgress { get; } = [];

    public bool IsBusAway => _bus.IsAway;

    /// <summary>The station's controller, while the player owns it.</summary>
    public static BusStationHouseController? Of() => SettingsBuildings.Current.FindOfType(BuildingType.Missions) is { } station
        ? GameController.instance?.GetBuyedBuilding(station.BuildingId)?.House as BusStationHouseController
        : null;

    private BottomNotificationData ReturnedNotice => new(BottomScreenNotificationTypes.TripReturned, buildingId: Building.BuildingId);

    public override void Init()
    {
        if (AllMissionsProgress.Count > 0)
        {
            UpdateNotificationView();
            return;
        }

        Node.Add(_bus);
        foreach (var mission in Missions.AllMissions)
        {
            AllMissionsProgress.Add(new BusStationProgressController(mission));
            UpdateCache(AllMissionsProgress.Count - 1);
        }

        After(ReminderDelaySeconds, TryToActivateBusStationScenario);
    }

    public int IdOf(MissionType mission) => AllMissionsProgress.FindIndex(progress => progress.MissionData.TypeOfMission == mission);

    /// <summary>Reads one trip from the save, and counts it down if it has started.</summary>
    public void UpdateCache(int missionId)
    {
        var progress = AllMissionsProgress[missionId];
        if (MissionTrip.Parse(Missions.GetMissionData(progress.MissionData.TypeOfMission, true)) is { StartedAt: { } start })
        {
            progress.MissionStartDateTime = start;
            progress.Duration = SecondsLeft(progress);
            progress.MissionProgress?.Stop();
            progress.MissionProgress = StartRoutine(MissionProgress(missionId), $"{nameof(MissionProgress)}{missionId}");
        }

        UpdateNotificationView();
    }

    public IEnumerator<Wait> MissionProgress(int missionId)
    {
        // Worked out from the start each time, so that a pause or a slow frame loses no time.
        var progress = AllMissionsProgress[missionId];
        while ((progress.Duration = SecondsLeft(progress)) > 0)
        {
            yield return Wait.Seconds(1);
        }

        var mission = progress.MissionData.TypeOfMission;
        Missions.ReachNowRecall(mission);
        progress.IsMissionWasEnd = true;
        progress.MissionProgress = null;
        PushNotificationsController.instance?.CancelMissionCompletedNotification(mission);
        GuiController.instance?.Missions.UpdateView();
        UpdateNotificationView();
    }

    private static int SecondsLeft(BusStationProgressController progress) =>
        progress.MissionData.MissionDuration - (int)(SettingsTime.Current.Now - progress.MissionStartDateTime).TotalSeconds;

    public void CleanMissionProgress(MissionType missionType)
    {
        if (AllMissionsProgress.Find(progress => progress.MissionData.TypeOfMission == missionType) is not { } progress)
        {
            return;
        }

        progress.MissionProgress?.Stop();
        (progress.MissionStartDateTime, progress.MissionProgress, progress.IsMissionWasEnd, progress.Duration) =
            (StaticVariables.DefaultDateTime, null, false, 0);
        UpdateNotificationView();
    }

    public void UpdateNotificationView()
    {
        _bus.Follow(AllMissionsProgress.Exists(progress => progress.Duration > 0));
        if (!Building.IsBuyed)
        {
            return;
        }

        var buildings = SettingsBuildings.Current;
        if (AllMissionsProgress.Exists(progress => progress.Duration > 0))
        {
            HouseNotificationSprite.Show(buildings.BusStationIdleNotificationSprite);
            return;
        }

        var isBack = AllMissionsProgress.Exists(progress => progress.IsMissionWasEnd);
        if (isBack)
        {
            NotificationsBottomScreenController.instance?.ShowNotification(ReturnedNotice);
        }

        HouseNotificationSprite.Show(isBack ? buildings.BusStationIdleNotificationSprite : buildings.BusStationEmptyNotificationSprite);
    }

    /// <summary>After a quiet spell with no trips, a scenario reminds the player of the station.</summary>
    public void TryToActivateBusStationScenario()
    {
        if (Missions.GetDueReminder() is { } reminder)
        {
            ScenariosController.Current.ActivateScenario(reminder.Scenario);
        }
    }
}
