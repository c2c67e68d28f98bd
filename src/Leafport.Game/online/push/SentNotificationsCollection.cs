namespace Leafport.Game.Online;

/// <summary>The saved send log: one entry a kind.</summary>
public sealed class SentNotificationsCollection
{
    public List<SentNotification> Data = [];
}
