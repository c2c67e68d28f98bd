using Leafport.Services.Backend;
using Leafport.Services.Push;

namespace Leafport.Game.Online;

/// <summary>The game's client of the push service. Callers never wait for it, and a refused push troubles nobody.</summary>
public sealed partial class PushNotificationsController : Component, ISingleton
{
    private const float PermissionPromptSeconds = 3;

    private static IPushService Service => World.Current.Require<IPushService>();

    private static SettingsPushNotifications Settings => SettingsPushNotifications.Current;

    /// <summary>
    /// Events that a push was asked for since the start. The rules refuse most pushes, and a process may be cancelled twice or run
    /// twice at once (a quest giver has several slots), so a cancel that finds no push is only strange for an event not in here.
    /// </summary>
    private readonly HashSet<string> _asked = [];

    private static bool IsOff => StaticVariables.IsFeaturesDisabled();

    public bool IsNotificationsEnabled() => !IsOff && Service.IsPermissionGranted;

    public void MakePushRequest()
    {
        if (!IsOff)
        {
            Service.PromptForPermission();
            After(PermissionPromptSeconds, RegisterPlayFab);
        }
    }

    /// <summary>Creates a push unless the rules refuse it; <paramref name="done"/> gets its id, or an empty text.</summary>
    public void ScheduleNotification(PushNotificationType type, string notificationText, DateTime startTime, int durationSec,
        Action<string> done)
    {
        var due = startTime.AddSeconds(durationSec);
        if (IsOff || !TryPassRules(type, startTime, due) || !IsNotificationsEnabled())
        {
            done("");
            return;
        }

        var utc = due - World.Current.Clock.LocalTimeZone.GetUtcOffset(due);
        var sendAfter = utc.ToString("dddd, MMMM d, yyyy h:mm:ss tt", CultureInfo.InvariantCulture);
        var request = new PushRequest(new Dictionary<string, string> { ["en"] = notificationText }, [Service.SubscriptionId], sendAfter);
        Service.Create(request, answer =>
        {
            if (answer?.Id is { } id)
            {
                Log.Info($"Will show notification {id} with text {notificationText} at {sendAfter}");
            }
            else
            {
                Log.Warning($"Scheduling push notification failed: {answer?.Errors ?? "no result returned"}");
            }

            done(answer?.Id ?? "");
        });
    }

    /// <summary>Asks the service to drop a push. A failure is only logged.</summary>
    public void CancelNotification(string notificationId)
    {
        if (!IsNotificationsEnabled())
        {
            return;
        }

        if (notificationId == SettingsPushNotifications.PendingMarker)
        {
            Log.Info("Cancelled pending notification");
            return;
        }

        Log.Info("Cancel notification start progress with id " + notificationId);
        Service.Delete($"{IPushService.NotificationsPath}{Uri.EscapeDataString(notificationId)}?app_id={Settings.OneSignalAppId}",
            isDone => Log.Info($"Cancel notification {(isDone ? "successful with" : "failed for")} id {notificationId}"));
    }

    protected override void OnFirstFrame()
    {
        if (!IsOff)
        {
            Service.Initialize(Settings.OneSignalAppId);
        }
    }

    private static bool TryPassRules(PushNotificationType type, DateTime startTime, DateTime due)
    {
        // Callers read the clock a moment earlier than this does; whole seconds keep that from deciding.
        if (Math.Round((due - SettingsTime.Current.Now).TotalSeconds) < Settings.MinDelayToSendPush
            || !Settings.IsCooldownBetweenPushesPassed(startTime))
        {
            return false;
        }

        Settings.VerifyNewPushNotification(type, out var isTodaySent);
        return !isTodaySent;
    }

    private void RegisterPlayFab()
    {
        if (IsNotificationsEnabled())
        {
            World.Current.Require<IBackend>().AndroidDevicePushNotificationRegistration(Service.PushToken);
        }
    }

    private void Schedule<T>(PushNotificationType type, T eventId, string text, DateTime startTime, int durationSec, string suffix = "")
        where T : struct, Enum
    {
        if (IsOff)
        {
            return;
        }

        _asked.Add(EventKey(eventId, suffix));
        Settings.AddPendingScheduledNotification(eventId, suffix);
        ScheduleNotification(type, text, startTime, durationSec, id =>
        {
            if (id.Length == 0)
            {
                Settings.CancelScheduledNotification(eventId, suffix);
                return;
            }

            Settings.AddScheduledNotification(eventId, id, suffix);
            if (Settings.GetScheduledNotificationId(eventId, suffix) != id)
            {
                // The event was cancelled or replaced while its push was being created.
                CancelNotification(id);
            }
        });
    }

    // The entry goes at once, not with the service's answer, which would take with it a push scheduled in between.
    private void Cancel<T>(T eventId, string suffix = "", bool isExpected = true) where T : struct, Enum
    {
        if (IsOff)
        {
            return;
        }

        if (Settings.GetScheduledNotificationId(eventId, suffix) is { Length: > 0 } id)
        {
            Settings.CancelScheduledNotification(eventId, suffix);
            CancelNotification(id);
        }
        else if (isExpected && !_asked.Contains(EventKey(eventId, suffix)))
        {
            Log.Warning($"Trying to cancel push notification for {eventId} that was not scheduled.");
        }
    }

    private static string EventKey<T>(T eventId, string suffix) where T : struct, Enum => $"{typeof(T).Name}.{eventId}{suffix}";
}
