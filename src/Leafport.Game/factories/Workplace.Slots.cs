namespace Leafport.Game.Factories;

// Opening the slots of the queue, which happens strictly in order.
public sealed partial class Workplace
{
    /// <summary>The slot that can be opened next; the length of the queue when all are open.</summary>
    public int NextLockedSlot
    {
        get
        {
            var slot = 0;
            while (slot < SettingsFactories.QueueLength && IsUnlocked(slot))
            {
                slot++;
            }

            return slot;
        }
    }

    public SlotTerms TermsOf(int slot) =>
        SlotTerms.Parse(SaveText.Field(Factories.GetFactoryProductionLineSlotsSetup(BuildingId, Kind, Id), '/', slot));

    // As TermsOf(slot).IsUnlocked, read in place: each factory asks every second.
    private bool IsUnlocked(int slot) => Factories.IsQueueSlotUnlocked(BuildingId, Kind, Id, slot);

    /// <summary>Null unless the slot has been paid for; 0 or less once it waits to be completed.</summary>
    public double? UnlockSecondsLeft(int slot) => Factories.IsSlotUnlockInProgress(Kind, Id, slot, out var unlock)
        ? SecondsLeft(unlock.SlotUnlockStartDateTime, Terminal.SlotUnlockDurations.ElementAtOrDefault(slot))
        : null;

    /// <summary>Pays and starts the timer, unless one runs already. The caller checks the balance.</summary>
    public void StartSlotUnlock(int slot)
    {
        if (TermsOf(slot) is { IsUnlocked: false } terms && UnlockSecondsLeft(slot) is null)
        {
            Player.SpendCurrencyValue(terms.Currency, 1, terms.Price, CurrencyAccuralType.BuyFactoryLineSlot, CurrencyPurchaseType.Buy);
            Factories.AddNewSlotUnlockProgress(Kind, Id, slot);
        }
    }

    public void UnlockSlot(int slot)
    {
        Factories.CompleteSlotUnlock(Kind, Id, slot);
        Factories.SetFactoryProductionLineSlotsSetup(BuildingId, Kind, slot, Id);
        GameEventsController.instance?.m_FactoryProductionLineSlotUnlockedEvent.Invoke(Kind, slot);

        // The new room belongs between the waiting runs and the finished ones.
        if (Queue[slot].IsEmpty)
        {
            Factories.StopProductionInFactoryLineId(BuildingId, Id, slot);
        }
    }
}
