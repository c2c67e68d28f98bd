using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Leafport.Game.Factories;

// The production queue of each workplace. Slot 0 is the run under way; finished runs gather at the far end.
public sealed partial class SettingsFactories
{
    public const string ProductionLineProgressSaveKey = "ProductionLineProgress";
    public const string ProductionLineProgressDefaultSaveKey = "empty_empty_empty_empty_empty";
    public const string FactoryProductionCompletedCountSaveKey = "FactoryProductionCompletedCount";
    public const int QueueLength = 5;

    public string GetProductionLineProgress(BuildingId id, int lineId) =>
        SettingsPlayer.LoadGameKeyString(QueueKey(id, lineId), ProductionLineProgressDefaultSaveKey);

    /// <summary>Always <see cref="QueueLength"/> slots.</summary>
    public List<QueueSlot> GetQueue(BuildingId id, int lineId)
    {
        var queue = new List<QueueSlot>(QueueLength);
        CollectionsMarshal.SetCount(queue, QueueLength);
        ReadQueue(id, lineId, CollectionsMarshal.AsSpan(queue));
        return queue;
    }

    /// <summary>
    /// Reads the queue into <paramref name="queue"/>'s <see cref="QueueLength"/> slots, free ones past the saved entries: every
    /// running workplace reads it each second, so without a list of its own.
    /// </summary>
    public void ReadQueue(BuildingId id, int lineId, Span<QueueSlot> queue)
    {
        var (text, count) = (GetProductionLineProgress(id, lineId), 0);
        foreach (var range in text.AsSpan().Split('_'))
        {
            if (count == QueueLength)
            {
                break;
            }

            queue[count++] = QueueSlot.Parse(text.AsSpan()[range]);
        }

        queue[count..QueueLength].Clear();
    }

    /// <summary>The run under way, or a free or finished slot 0.</summary>
    public QueueSlot GetQueueHead(BuildingId id, int lineId)
    {
        Span<QueueSlot> queue = stackalloc QueueSlot[QueueLength];
        ReadQueue(id, lineId, queue);
        return queue[0];
    }

    public void SaveProductionProgressInSlot(BuildingId id, int lineId, int slotId, FactoryProductionType product, int progressTime)
    {
        Span<QueueSlot> queue = stackalloc QueueSlot[QueueLength];
        ReadQueue(id, lineId, queue);
        queue[slotId] = new(product, Math.Max(progressTime, 0));
        SaveQueue(id, lineId, queue);
    }

    /// <summary>Seconds until the whole queue is done, without buffs.</summary>
    public int GetProductionProgressTime(BuildingId id, int lineId) => GetQueue(id, lineId).Sum(slot => slot.Seconds);

    /// <summary>Finishes the run in slot 0 and moves the others up. When forced, the finished run is not kept.</summary>
    public void SetLineProductionSlotAsReady(BuildingId id, int lineId, bool isForce = false)
    {
        var queue = GetQueue(id, lineId);
        var finished = queue[0];
        if (finished.IsEmpty)
        {
            return;
        }

        queue.RemoveAt(0);
        queue.Add(default);
        if (!isForce)
        {
            var kind = SettingsBuildings.Current[id].FactoryType;
            var free = Enumerable.Range(0, QueueLength).Where(slot => queue[slot].IsEmpty).ToList();

            // Paid-for goods wait in a locked slot sooner than vanish.
            queue[free.LastOrDefault(slot => IsQueueSlotUnlocked(id, kind, lineId, slot), free[0])] =
                new(finished.Product, 0, IsReady: true);
        }

        SaveQueue(id, lineId, CollectionsMarshal.AsSpan(queue));
    }

    /// <summary>Frees a slot. Waiting runs behind it close up, except behind slot 0.</summary>
    public void StopProductionInFactoryLineId(BuildingId id, int lineId, int slotId)
    {
        var queue = GetQueue(id, lineId);
        if (slotId == 0)
        {
            queue[0] = default;
        }
        else
        {
            TakeOut(queue, slotId);
        }

        SaveQueue(id, lineId, CollectionsMarshal.AsSpan(queue));
    }

    /// <summary>Leaves the run in slot 0 with no time to go, or takes it out for the caller to credit.</summary>
    public void SkipProductionInFactoryLineId(BuildingId id, int lineId, bool isForceRemove)
    {
        var queue = GetQueue(id, lineId);
        if (isForceRemove)
        {
            TakeOut(queue, 0);
        }
        else
        {
            queue[0] = new(queue[0].Product, 0);
        }

        SaveQueue(id, lineId, CollectionsMarshal.AsSpan(queue));
    }

    public int GetFactoryProductionCompletedCount() => SaveText.LoadInt(FactoryProductionCompletedCountSaveKey);

    /// <summary>Counts one more collected run.</summary>
    public void SetFactoryProductionCompletedCount() =>
        SaveText.SaveInt(FactoryProductionCompletedCountSaveKey, GetFactoryProductionCompletedCount() + 1);

    private static string QueueKey(BuildingId id, int lineId) =>
        SaveKey.Of((id, lineId), static parts => $"{parts.id}{ProductionLineProgressSaveKey}{parts.lineId}");

    private static void SaveQueue(BuildingId id, int lineId, ReadOnlySpan<QueueSlot> queue)
    {
        // Written every second of every run, so the slots go straight into one string.
        var text = new DefaultInterpolatedStringHandler(0, 0, CultureInfo.InvariantCulture, stackalloc char[256]);
        for (var slot = 0; slot < queue.Length; slot++)
        {
            if (slot > 0)
            {
                text.AppendLiteral("_");
            }

            queue[slot].WriteTo(ref text);
        }

        SettingsPlayer.SaveGameKeyString(QueueKey(id, lineId), text.ToStringAndClear());
    }

    private static void TakeOut(List<QueueSlot> queue, int slotId)
    {
        queue.RemoveAt(slotId);
        queue.Insert(queue.TakeWhile(slot => slot.IsRun).Count(), default);
    }
}
