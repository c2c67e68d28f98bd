namespace Leafport.Game.Factories;

// Starting, skipping and collecting production runs.
public sealed partial class Workplace
{
    /// <summary>Up to this player level, whatever money there is pays for a run.</summary>
    public const int LastLenientLevel = 5;

    public List<QueueSlot> Queue => Factories.GetQueue(BuildingId, Id);

    public int? FreeSlot => Queue.FindIndex(slot => slot.IsEmpty) is >= 0 and var free && TermsOf(free).IsUnlocked ? free : null;

    public int SkipCost => Player.GetSkipTimeCost(Queue[0].Seconds, SkipTimeType.SkipProduction);

    private static SettingsStorageAndWarehouse Stores => SettingsStorageAndWarehouse.Current;

    public static bool IsLacking(SettingsFactories.FactoryProductionSetup product) => MissingResources.For(product) is var missing
        && (missing.Ingredients.Count > 0 || (missing.Money > 0 && Player.GetPlayerLevel() > LastLenientLevel));

    /// <summary>Takes the recipe and the craft cost, as far as the player has them, and returns the money taken.</summary>
    public static int PayFor(SettingsFactories.FactoryProductionSetup product)
    {
        var price = Math.Min(product.CraftCost, Player.GetCurrencyValue(CurrenciesIds.Currency02));
        Player.SpendCurrencyValue(CurrenciesIds.Currency02, 1, price, CurrencyAccuralType.FactoryProductionCraft, CurrencyPurchaseType.Buy);
        product.Ingredients.ForEach(entry => Stores.ChangePlayerStorageItemsCount(entry.Name, -entry.Count));
        return price;
    }

    public void Enqueue(SettingsFactories.FactoryProductionSetup product, int slot)
    {
        Factories.SaveProductionProgressInSlot(BuildingId, Id, slot, product.ProductionType, product.BaseCraftDuration);
        GameEventsController.instance?.m_LaunchFactoryProductionEvent.Invoke(product.ProductionType);
        OnProductionQueueChanged();
    }

    /// <summary>Moves a finished run into the warehouse; false when there is no room.</summary>
    public bool TryCollect(int slot)
    {
        if (Queue[slot] is not { IsReady: true } run || !TryStore(run.Product))
        {
            return false;
        }

        Factories.StopProductionInFactoryLineId(BuildingId, Id, slot);
        return true;
    }

    /// <summary>Ends the run under way. True when its goods went into the warehouse; without room they wait in the queue.</summary>
    public bool SkipRun()
    {
        var isStored = TryStore(Queue[0].Product);
        Factories.SkipProductionInFactoryLineId(BuildingId, Id, isForceRemove: isStored);
        OnProductionQueueChanged();
        return isStored;
    }

    private static bool TryStore(FactoryProductionType product)
    {
        var amount = Factories[product].ProductionAmount;
        if (!Stores.IsCanAddItemToStorage(StorageType.StorageWarehouse, amount))
        {
            return false;
        }

        Stores.ChangePlayerStorageItemsCount(product.ToString(), amount);
        AnalyticsController.Current.TrackFactoryProductionComplete(product);
        Factories.SetFactoryProductionCompletedCount();
        return true;
    }

    private void OnProductionQueueChanged()
    {
        PushNotificationsController.Current.CancelProductionCompletedNotification(BuildingId, Id);
        if (Factories.GetProductionProgressTime(BuildingId, Id) is > 0 and var seconds)
        {
            PushNotificationsController.Current.ScheduleProductionCompletedNotification(BuildingId, Id, SettingsTime.Current.Now, seconds);
        }
    }
}
