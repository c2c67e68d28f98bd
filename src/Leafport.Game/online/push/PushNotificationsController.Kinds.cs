/*
 * Gives each kind of timed process its own schedule and cancel calls, all of which end in the
 * shared Schedule and Cancel. The type of the event id and the suffix pick a saved map, and the id
 * picks the entry in it, so a cancel finds its push only with the same id and suffix that
 * scheduled it. Production pushes can also be moved to a new time, which runs as a routine that
 * first waits for a push still being created.
 */
namespace Leafport.Game.Online;

// A schedule and a cancel operation for each timed process.
public sealed partial class PushNotificationsController
{
    private const string ProductionTerminalSuffixFormat = "_terminal_{0}";
    /// <summary>
    /// Keeps an upgrade's push apart from the built push of the same building, which is saved under
    /// the same id type without a suffix.
    /// </summary>
    private const string UpgradeSuffix = "_upgrade";
    private const float PendingPollSeconds = 0.5f;
    /// <summary>
    /// Ten polls of half a second make Reschedule wait about 5 seconds at the longest.
    /// </summary>
    private const int PendingPollLimit = 10;

    public void ScheduleNpcQuestCompleteNotification(NpcIdTypes npcId, DateTime startTime, int durationSec) => Schedule(
        PushNotificationType.NpcQuestCompleted, npcId, Format(Settings.NpcQuestCompletedNotificationText, NameOf(npcId)), startTime,
            durationSec);

    public void CancelNpcQuestCompletedNotification(NpcIdTypes npcId) => Cancel(npcId);

    public void ScheduleBuildingBuiltNotification(BuildingId buildingId, DateTime startTime, int durationSec) => Schedule(
        PushNotificationType.BuildingBuilt, buildingId, About(Settings.BuildingBuiltNotificationText, buildingId), startTime, durationSec);

    public void CancelBuildingBuiltNotification(BuildingId buildingId) => Cancel(buildingId);

    public void ScheduleBuildingUpgradedNotification(BuildingId buildingId, DateTime startTime, int durationSec) =>
        Schedule(PushNotificationType.BuildingUpgraded, buildingId, About(Settings.BuildingUpgradedNotificationText, buildingId),
            startTime, durationSec, UpgradeSuffix);

    public void CancelBuildingUpgradedNotification(BuildingId buildingId) => Cancel(buildingId, UpgradeSuffix);

    public void ScheduleCitizenTrainingCompleteNotification(CitizenId citizenId, DateTime startTime, int durationSec) => Schedule(
        PushNotificationType.CitizenTrainingCompleted, citizenId, Settings.CitizenTrainingCompletedNotificationText.Text, startTime,
            durationSec);

    public void CancelCitizenTrainingCompletedNotification(CitizenId citizenId) => Cancel(citizenId);

    public void ScheduleMissionCompleteNotification(MissionType missionType, DateTime startTime, int durationSec) => Schedule(
        PushNotificationType.CitizenTripCompleted, missionType, Settings.CitizenTripCompletedNotificationText.Text, startTime, durationSec);

    /// <summary>
    /// Finding no push to cancel is an ordinary case here, so isExpected is false and no warning is
    /// logged.
    /// </summary>
    public void CancelMissionCompletedNotification(MissionType missionType) => Cancel(missionType, isExpected: false);

    public void ScheduleSmartOfferNotification(SmartOfferType offerType, DateTime startTime, int durationSec) =>
        Schedule(PushNotificationType.SmartOffer, offerType, Settings.SmartOfferNotificationText.Text, startTime, durationSec);

    public void CancelSmartOfferNotification(SmartOfferType offerType) => Cancel(offerType, isExpected: false);

    public void ScheduleProductionCompletedNotification(BuildingId buildingId, int terminalId, DateTime startTime, int durationSec) =>
        Schedule(PushNotificationType.ProductionCompleted, buildingId, About(Settings.ProductionCompletedNotificationText, buildingId),
            startTime, durationSec, TerminalSuffix(terminalId));

    public void CancelProductionCompletedNotification(BuildingId buildingId, int terminalId) =>
        Cancel(buildingId, TerminalSuffix(terminalId), isExpected: false);

    public void RescheduleProductionCompletedNotification(BuildingId buildingId, int terminalId, DateTime startTime, int durationSec) =>
        StartRoutine(Reschedule(buildingId, terminalId, startTime, durationSec));

    /// <summary>
    /// Terminal 2 gives "_terminal_2", so each terminal number of a building has its own entry.
    /// </summary>
    private static string TerminalSuffix(int terminalId) =>
        string.Format(CultureInfo.InvariantCulture, ProductionTerminalSuffixFormat, terminalId);

    private static string Format(Term text, string argument) => text.With(argument, "{0}");

    private static string About(Term text, BuildingId buildingId) =>
        Format(text, SettingsBuildings.Current.GetBuildingTitle(buildingId));

    /// <summary>
    /// An NPC without data falls back to CitizenIdNone, so the name lookup still gets an id.
    /// </summary>
    private static string NameOf(NpcIdTypes npcId) =>
        SettingsCitizens.Current.GetCitizenName(SettingsNpcQuests.Current.GetNpcData(npcId)?.citizenId ?? CitizenId.CitizenIdNone);

    /// <summary>
    /// Waits while an earlier push is being created. Without that, its late answer could find the
    /// new marker and store its own id there, and the push with the new time would be cancelled as
    /// the replaced one.
    /// </summary>
    private IEnumerator<Wait> Reschedule(BuildingId buildingId, int terminalId, DateTime startTime, int durationSec)
    {
        // Bounded, since a marker left by a game that was closed mid-creation never clears.
        for (var poll = 0; poll < PendingPollLimit && Settings.HasPendingNotification(buildingId, TerminalSuffix(terminalId)); poll++)
        {
            yield return Wait.Seconds(PendingPollSeconds);
        }

        // Cancelling first removes the old entry and asks for its push to be dropped; scheduling
        // then sets a fresh marker.
        CancelProductionCompletedNotification(buildingId, terminalId);
        ScheduleProductionCompletedNotification(buildingId, terminalId, startTime, durationSec);
    }
}
