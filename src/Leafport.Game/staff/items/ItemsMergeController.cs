/*
 * Holds the running item merges in one list, loaded by Init and written back whole after each
 * start, time skip or reset. Nothing counts down: the time left is worked out on demand from a
 * merge's saved start, its duration and the current time. A finished merge therefore stays in the
 * list, and keeps its id, until ResetItemsMergeProcess removes it. Handing over the result is left
 * to the caller, who must read the process before resetting it.
 */
namespace Leafport.Game.Staff;

/// <summary>Keeps the merges that run on the game clock, and announces the finished ones.</summary>
public sealed class ItemsMergeController : Service, ISingleton
{
    private const int MostProcesses = 999;

    private static readonly BottomNotificationData CompletedNotice = new(BottomScreenNotificationTypes.ItemsMergeCompleted);

    public static ItemsMergeController? Instance => ItemsMergeController.instance;

    public SettingsItems.ItemsMergeAllProcesses AllProcesses { get; private set; } = new();

    public override void Init()
    {
        // Loaded before the check is scheduled, because the check reads this list.
        AllProcesses = SettingsItems.Current.LoadAllItemsMergeProcesses();
        Every(0, 1, TryToNotifyMergeCompleted);
        IsInitialized = true;
    }

    public SettingsItems.ItemsMergeProcess? GetCurrentItemsMergeProcess(int processId) =>
        AllProcesses.Data.Find(process => process.id == processId);

    public bool IsItemsMergeInProcess(int processId) => GetCurrentItemsMergeProcess(processId) is not null;

    /// <summary>Whole seconds; below 1 the merge is finished.</summary>
    public int GetItemsMergeRemainingTime(int processId) => GetCurrentItemsMergeProcess(processId) is { } process
        ? (int)(process.duration - (SettingsTime.Current.Now - process.ProcessStartDate).TotalSeconds)
        : 0;

    /// <summary>Hours that one video takes off.</summary>
    public int GetItemsMergeTimeSkip(int processId) => !IsItemsMergeInProcess(processId) ? 0 : GetItemsMergeRemainingTime(processId) switch
    {
        > 48 * 3600 => 24,
        > 24 * 3600 => 12,
        > 10 * 3600 => 6,
        _ => 1,
    };

    /// <param name="mergeItems">The copies, already consumed.</param>
    /// <param name="item">The result.</param>
    /// <returns>The id of the new process.</returns>
    public int StartItemsMerge(List<SettingsItems.AppliedItemDTO> mergeItems, SettingsItems.ItemSaveData item)
    {
        // Changes the caller's own objects: the copies have already left their slots, so the saved
        // record must not point to them. The citizen fields stay.
        mergeItems.ForEach(copy => (copy.isItemAppliedToBuilding, copy.buildingId, copy.slotId) = (false, default, default));
        // The id is the lowest free one, so with 1 and 3 running the next is 2. The duration grows
        // with the result's stars: 600 seconds a star makes 1200 for two.
        var process = new SettingsItems.ItemsMergeProcess
        {
            id = Enumerable.Range(1, MostProcesses).FirstOrDefault(id => !IsItemsMergeInProcess(id)),
            mergeItems = mergeItems,
            resultMergeItems = item,
            ProcessStartDate = SettingsTime.Current.Now,
            duration = (SettingsItems.Current.GetItemData(item.ItemId)?.ItemDuration ?? 0) * item.ItemStarsCount,
        };
        AllProcesses.Data.Add(process);
        Save();
        return process.id;
    }

    /// <summary>
    /// Takes seconds, whereas GetItemsMergeTimeSkip answers in hours.
    /// </summary>
    public void SkipMergeItemsTime(int processId, int timeValue)
    {
        if (GetCurrentItemsMergeProcess(processId) is { } process)
        {
            // An earlier start shortens the wait: 1200 seconds long with 200 gone leaves 1000, and
            // skipping 600 leaves 400.
            process.ProcessStartDate = process.ProcessStartDate.AddSeconds(-timeValue);
            Save();
        }
    }

    public void ResetItemsMergeProcess(int processId)
    {
        if (GetCurrentItemsMergeProcess(processId) is { } process)
        {
            AllProcesses.Data.Remove(process);
            Save();
            // Hidden even if another merge is finished; the next check then shows it again.
            NotificationsBottomScreenController.instance?.HideNotification(CompletedNotice, isRemove: true);
        }
    }

    public void TryToNotifyMergeCompleted()
    {
        if (AllProcesses.Data.Count > 0 && AllProcesses.Data.Exists(process => GetItemsMergeRemainingTime(process.id) < 1))
        {
            NotificationsBottomScreenController.instance?.ShowNotification(CompletedNotice);
        }
    }

    private void Save() => SettingsItems.Current.SaveAllItemsMergeProcesses(AllProcesses);
}
