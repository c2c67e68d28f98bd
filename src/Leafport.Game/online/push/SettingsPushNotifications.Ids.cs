namespace Leafport.Game.Online;

// The ids that the service gave the pushes, in one saved map for each type of event id and suffix.
public sealed partial class SettingsPushNotifications
{
    /// <summary>Stands in a push's place while it is being created.</summary>
    public const string PendingMarker = "_pending_";

    private const string NoMap = "[]";

    public string NotificationKeyFormat = "PushNotificationScheduled{0}{1}";

    public void AddPendingScheduledNotification<T>(T eventId, string keySuffix = "") where T : struct, Enum =>
        Change<T>(keySuffix, map => map[eventId] = PendingMarker);

    /// <summary>Stores the id only while the event still waits for one.</summary>
    public void AddScheduledNotification<T>(T eventId, string notificationId, string keySuffix = "") where T : struct, Enum
    {
        if (HasPendingNotification(eventId, keySuffix))
        {
            Change<T>(keySuffix, map => map[eventId] = notificationId);
        }
    }

    public bool HasPendingNotification<T>(T eventId, string keySuffix = "") where T : struct, Enum =>
        GetScheduledNotificationId(eventId, keySuffix) == PendingMarker;

    /// <summary>The id, the pending marker, or an empty text.</summary>
    public string GetScheduledNotificationId<T>(T eventId, string keySuffix = "") where T : struct, Enum =>
        LoadMap<T>(keySuffix).GetValueOrDefault(eventId) ?? "";

    public void CancelScheduledNotification<T>(T eventId, string keySuffix = "") where T : struct, Enum =>
        Change<T>(keySuffix, map => map.Remove(eventId));

    private void Change<T>(string keySuffix, Action<Dictionary<T, string>> change) where T : struct, Enum
    {
        var map = LoadMap<T>(keySuffix);
        change(map);
        SaveText.SaveJson(KeyOf<T>(keySuffix), map.ToDictionary(entry => entry.Key.ToString(), entry => entry.Value));
    }

    private Dictionary<T, string> LoadMap<T>(string keySuffix) where T : struct, Enum
    {
        var saved = SettingsPlayer.LoadGameKeyString(KeyOf<T>(keySuffix), NoMap);
        var map = new Dictionary<T, string>();
        foreach (var (name, id) in saved == NoMap ? [] : SaveText.Json<Dictionary<string, string>>(saved) ?? [])
        {
            if (SaveText.TryEnum(name, out T eventId))
            {
                map[eventId] = id;
            }
        }

        return map;
    }

    private string KeyOf<T>(string keySuffix) =>
        string.Format(CultureInfo.InvariantCulture, NotificationKeyFormat, typeof(T).Name, keySuffix);
}
