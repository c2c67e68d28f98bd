namespace Leafport.Game.Ui;

/// <summary>Notifications, oldest first and no two alike.</summary>
public sealed class NotificationsQueue
{
    private readonly List<BottomNotificationData> _notifications = [];

    public bool IsEmpty() => _notifications.Count == 0;

    public bool Contains(BottomNotificationData data) => _notifications.Contains(data);

    public void Push(BottomNotificationData data)
    {
        if (!Contains(data))
        {
            _notifications.Add(data);
        }
    }

    public void Erase(BottomNotificationData data) => _notifications.Remove(data);

    public void Clear() => _notifications.Clear();

    /// <summary>Takes out the oldest, passing over those that <paramref name="isHeldBack"/> keeps waiting.</summary>
    public BottomNotificationData? Pop(Func<BottomNotificationData, bool>? isHeldBack = null)
    {
        var index = isHeldBack is null ? (IsEmpty() ? -1 : 0) : _notifications.FindIndex(data => !isHeldBack(data));
        if (index < 0)
        {
            return null;
        }

        var oldest = _notifications[index];
        _notifications.RemoveAt(index);
        return oldest;
    }

    public string Print() => string.Concat(_notifications.Select(data => $"{data.type}+\n"));
}
