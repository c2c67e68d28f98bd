/*
 * Keeps notifications in one list, added at the end and popped from the front; the controller uses
 * one instance for waiting cards and another for those hidden. Record equality decides what counts
 * as a duplicate.
 */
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

    /// <summary>Takes out every waiting one of the kind, oldest first.</summary>
    public List<BottomNotificationData> TakeAll(BottomScreenNotificationTypes type)
    {
        // Gathered before the removal; with kinds A, B, A it returns both A and leaves B.
        var taken = _notifications.FindAll(data => data.type == type);
        _notifications.RemoveAll(data => data.type == type);
        return taken;
    }

    /// <summary>
    /// Null on an empty queue, which ShowNextNotification takes as nothing to show.
    /// </summary>
    public BottomNotificationData? Pop()
    {
        if (_notifications is not [var oldest, ..])
        {
            return null;
        }

        _notifications.RemoveAt(0);
        return oldest;
    }

    public string Print() => string.Concat(_notifications.Select(data => $"{data.type}+\n"));
}
