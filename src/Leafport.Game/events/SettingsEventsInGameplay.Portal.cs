namespace Leafport.Game.Events;

// What the town's portal may show, on the game's clock, and the event's start and stop on its way. The portal asks these as it
// sets itself up and once a second, keeps what it found, and shows it.
public sealed partial class SettingsEventsInGameplay
{
    private static readonly TimeSpan ComingSoonLead = TimeSpan.FromDays(1);

    private static DateTime Now => SettingsTime.Current.Now;

    /// <summary>From its start on, or sooner with early access.</summary>
    public static bool IsEventOpen(EventData? current, bool isEarlyAccess) =>
        current is not null && (Now >= current.StartEventDate || isEarlyAccess);

    /// <summary>The time left to the start during the event's last day ahead, when no early access has opened it already.</summary>
    public static TimeSpan? TimeToComingStart(EventData? current, bool isEarlyAccess) =>
        current is { } coming && coming.StartEventDate > Now && coming.StartEventDate - Now < ComingSoonLead && !isEarlyAccess
            ? coming.StartEventDate - Now
            : null;

    /// <summary>The time left to the stop while the event runs; none once it has ended.</summary>
    public static TimeSpan? TimeToStop(EventData current) => Now < current.StopEventDate ? current.StopEventDate - Now : null;

    /// <summary>
    /// The portal's set-up: stops an event that is over, then joins the current one if it is open, granting its launch money.
    /// True when this joined it.
    /// </summary>
    /// <param name="isEarlyAccess">Early access was bought, which opens the event before its start.</param>
    /// <param name="isRewardWasCollected">The stop collected an ended event's ready rewards.</param>
    /// <param name="current">The current event, read again after the stop.</param>
    public bool SettleEvent(bool isEarlyAccess, out bool isRewardWasCollected, out EventData? current)
    {
        StopEvent(out isRewardWasCollected);
        current = GetEventData();
        return IsEventOpen(current, isEarlyAccess) && TryToStartEvent();
    }

    /// <summary>
    /// Whether the portal leads into the event: once the launch tutorial is done, within the event's dates or early, while the
    /// track's last reward is not ready.
    /// </summary>
    public bool IsPortalDue(EventData? current, bool isEarlyAccess) =>
        SettingsTutorials.Current.IsTutorialTypeCompleted(TutorialTypes.LaunchGameTutorial) && current is not null
        && ((Now >= current.StartEventDate && Now <= current.StopEventDate) || isEarlyAccess) && !IsLastRewardReadyToCollect();

    /// <summary>
    /// Whether the portal becomes the tile that collects: once the event has ended, or sooner when the track's last reward is
    /// ready, while the track holds a reward both left and ready. An ended event with nothing left is stopped here.
    /// </summary>
    /// <param name="current">The event the portal last read.</param>
    /// <param name="isStopped">The event was stopped, so that the portal reads it again.</param>
    public bool IsCollectDue(EventData? current, out bool isStopped)
    {
        isStopped = false;
        if (current is null || (Now < current.StopEventDate && !IsLastRewardReadyToCollect()) || LoadCollectedRewardStatus() is not { } state)
        {
            return false;
        }

        if (!state.IsAnyLeft() || !state.IsAnyReady())
        {
            StopEvent(out _);
            isStopped = true;
            return false;
        }

        return true;
    }
}
