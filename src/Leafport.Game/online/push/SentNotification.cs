/*
 * Keeps a push kind and its time as text fields for the JSON save, with typed properties that
 * convert on each access and stay out of the JSON.
 */
using System.Text.Json.Serialization;

namespace Leafport.Game.Online;

/// <summary>When a push of one kind was last let through.</summary>
public sealed class SentNotification
{
    public string pushNotificationTypeStringValue = "";
    public string dayOfSendingStringValue = "";

    [JsonIgnore]
    public PushNotificationType PushNotificationType
    {
        get => SaveText.Enum<PushNotificationType>(pushNotificationTypeStringValue);
        // Stored as the member's name, so renaming an enum member breaks the match with saved
        // entries.
        set => pushNotificationTypeStringValue = value.ToString();
    }

    [JsonIgnore]
    public DateTime DayOfSending
    {
        get => StaticVariables.ConvertStringToDateTime(dayOfSendingStringValue);
        set => dayOfSendingStringValue = StaticVariables.DateTimeAsSaveValue(value);
    }
}
