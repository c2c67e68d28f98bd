/*
 * Holds two separate records for the queue slots: which are open, saved as one text for each
 * building, kind and line, and which are being opened, saved as one JSON collection for all lines.
 * A paid slot enters the collection through AddNewSlotUnlockProgress, with the time it started.
 * Opening it takes two calls, both made by Workplace.UnlockSlot: CompleteSlotUnlock drops the
 * timer and SetFactoryProductionLineSlotsSetup marks the slot as open. Neither method checks
 * whether the time has run out.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;

namespace Leafport.Game.Factories;

// Which queue slots are open, and the timers of those being opened.
public sealed partial class SettingsFactories
{
    public const string ProductionLineSlotsSetupSaveKey = "LineSlotsSetup";
    public const string FactoryTerminalSlotUnlockSaveKey = "FactoryTerminalSlotUnlock";
    public const string UnlockedSlot = "unlocked";

    // Every factory asks each second whether a slot is being opened.
    private ParsedSave<FactoryTerminalSlotUnlockCollection>? _slotUnlocks;

    public string GetFactoryProductionLineSlotsSetup(BuildingId id, FactoryTypes kind, int lineId)
    {
        var saved = SaveText.Load(SlotsSetupKey(id, kind, lineId));
        // Five entries have four separators, so "unlocked/unlocked" counts as 2 and is turned
        // down. A text of any other length falls back to the catalogue's setup.
        if (!SaveText.IsNone(saved) && saved.AsSpan().Count('/') + 1 == QueueLength)
        {
            return saved;
        }

        SaveText.ReportUnreadable(saved);
        // An unknown kind or a line outside the list gives SaveText.None in place of an exception.
        return GetFactorySetup(kind)?.FactoryTerminals.ElementAtOrDefault(lineId)?.ProductionLineSlotsUnlocksSetup ?? SaveText.None;
    }

    public bool IsQueueSlotUnlocked(BuildingId id, FactoryTypes kind, int lineId, int slotId) =>
        SaveText.FieldSpan(GetFactoryProductionLineSlotsSetup(id, kind, lineId), '/', slotId)
            .StartsWith(UnlockedSlot, StringComparison.Ordinal);

    /// <summary>Opens a slot.</summary>
    public void SetFactoryProductionLineSlotsSetup(BuildingId id, FactoryTypes kind, int slotId, int lineId)
    {
        // The first slot opened on a line also writes the catalogue's entries for the other slots
        // into the save, and from then on that copy is read. The slot comes before the line in the
        // parameters here, but after it in IsQueueSlotUnlocked; both are ints, so the compiler
        // won't notice a swap.
        var slots = SaveText.Split(GetFactoryProductionLineSlotsSetup(id, kind, lineId));
        SettingsPlayer.SaveGameKeyString(
            SlotsSetupKey(id, kind, lineId), SaveText.Join(slots.Select((slot, index) => index == slotId ? UnlockedSlot : slot)));
    }

    public FactoryTerminalSlotUnlock AddNewSlotUnlockProgress(FactoryTypes factoryType, int terminalId, int slotId)
    {
        // No search for an earlier entry of the same slot is made; Workplace.StartSlotUnlock asks
        // UnlockSecondsLeft first.
        var unlock = new FactoryTerminalSlotUnlock
        {
            FactoryType = factoryType,
            FactoryTerminalId = terminalId,
            FactoryTerminalSlotId = slotId,
            SlotUnlockStartDateTime = SettingsTime.Current.Now,
        };
        var unlocks = LoadSlotsUnlockInProgress();
        unlocks.Data.Add(unlock);
        SaveSlotsUnlock(unlocks);
        return unlock;
    }

    public bool IsSlotUnlockInProgress(
        FactoryTypes factoryType, int terminalId, int slotId, [NotNullWhen(true)] out FactoryTerminalSlotUnlock? result)
    {
        // The parsed collection is created at the first question and kept in the field. The lambda
        // ignores its argument because LoadSlotsUnlockInProgress reads the same key itself.
        result = (_slotUnlocks ??= new(FactoryTerminalSlotUnlockSaveKey, _ => LoadSlotsUnlockInProgress())).Value
            .Find(factoryType, terminalId, slotId);
        return result is not null;
    }

    public void CompleteSlotUnlock(FactoryTypes factoryType, int terminalId, int slotId)
    {
        var unlocks = LoadSlotsUnlockInProgress();
        // Without a matching entry nothing is saved, so a repeated call does no harm to the
        // collection.
        if (unlocks.Find(factoryType, terminalId, slotId) is { } unlock)
        {
            unlocks.Data.Remove(unlock);
            SaveSlotsUnlock(unlocks);
        }
    }

    /// <summary>The queues as a reset of the factory leaves them: with the slots that each line opens with.</summary>
    public IEnumerable<ClearedPref> LineSlotsReset(BuildingId id, FactoryTypes kind) =>
        GetFactorySetup(kind)?.FactoryTerminals.Select((terminal, line) =>
            new ClearedPref(SlotsSetupKey(id, kind, line), terminal.ProductionLineSlotsUnlocksSetup)) ?? [];

    /// <summary>
    /// The kind is part of this key, while the timers know only kind, workplace and slot, and no
    /// building.
    /// </summary>
    private static string SlotsSetupKey(BuildingId id, FactoryTypes kind, int lineId) =>
        SaveKey.Of((id, kind, lineId), static parts => $"{parts.id}{parts.kind}{ProductionLineSlotsSetupSaveKey}{parts.lineId}");

    private static FactoryTerminalSlotUnlockCollection LoadSlotsUnlockInProgress() =>
        SaveText.LoadOrCreateJson(FactoryTerminalSlotUnlockSaveKey, () => new FactoryTerminalSlotUnlockCollection());

    private static void SaveSlotsUnlock(FactoryTerminalSlotUnlockCollection unlocks) =>
        SaveText.SaveJson(FactoryTerminalSlotUnlockSaveKey, unlocks);

    /// <summary>A queue slot that has been paid for and is being opened.</summary>
    public sealed class FactoryTerminalSlotUnlock
    {
        /// <summary>
        /// Kind and start time are stored as text; the typed properties below convert on each read
        /// and write, and JsonIgnore keeps them from being saved a second time.
        /// </summary>
        public string FactoryTypeStringValue = "";
        public int FactoryTerminalId;
        public int FactoryTerminalSlotId;
        public string SlotUnlockStartDateTimeStringValue = "";

        [JsonIgnore]
        public FactoryTypes FactoryType
        {
            get => SaveText.Enum<FactoryTypes>(FactoryTypeStringValue);
            set => FactoryTypeStringValue = value.ToString();
        }

        [JsonIgnore]
        public DateTime SlotUnlockStartDateTime
        {
            get => StaticVariables.ConvertStringToDateTime(SlotUnlockStartDateTimeStringValue);
            set => SlotUnlockStartDateTimeStringValue = StaticVariables.DateTimeAsSaveValue(value);
        }
    }

    public sealed class FactoryTerminalSlotUnlockCollection
    {
        public List<FactoryTerminalSlotUnlock> Data = [];

        public FactoryTerminalSlotUnlock? Find(FactoryTypes kind, int terminalId, int slotId)
        {
            // The first match wins, and null means that the slot has no timer, whether it is open
            // or still locked.
            foreach (var unlock in Data)
            {
                if (unlock.FactoryType == kind && unlock.FactoryTerminalId == terminalId && unlock.FactoryTerminalSlotId == slotId)
                {
                    return unlock;
                }
            }

            return null;
        }
    }
}
