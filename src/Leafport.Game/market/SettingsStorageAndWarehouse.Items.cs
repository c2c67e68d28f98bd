/*
 * Keeps the player's item stacks as one JSON text under a single save key. Reads go through
 * GetStorageStorage, which also converts the older format; adding and removing load the
 * collection, change it and write it back whole. FindStack tells stacks apart by item and star
 * count together, so copies of one item with different stars are counted separately.
 */
namespace Leafport.Game.Market;

// The item store: stacks of one item at one star count, shared by both cities.
public sealed partial class SettingsStorageAndWarehouse
{
    public const string PlayerStorageSaveKey = "PlayerStorage";

    public SettingsItems.ItemSaveDataCollection GetStorageStorage()
    {
        var text = SaveText.Load(PlayerStorageSaveKey);
        // A save that reads "none" also falls through to the conversion, so the first look already
        // writes a JSON record.
        if (!SaveText.IsNone(text) && !text.StartsWith("ItemId", StringComparison.Ordinal))
        {
            var saved = SaveText.Json<SettingsItems.ItemSaveDataCollection>(text) ?? new();

            // A count below zero is read as an empty stack.
            if (saved.Data.RemoveAll(stack => stack.CountInStorage < 0) > 0)
            {
                // The cleaned collection is not saved here; it reaches the save with the next add
                // or removal.
                SaveText.ReportUnreadable(text);
            }

            return saved;
        }

        // Older saves wrote items as they write goods.
        var store = new SettingsItems.ItemSaveDataCollection();
        store.Data.AddRange(ReadGoods(text)
            .Select(entry => new SettingsItems.ItemSaveData { ItemIdStringValue = entry.Name, CountInStorage = entry.Count }));
        // Saved at once, so that the next look finds JSON and does not convert again.
        SaveText.SaveJson(PlayerStorageSaveKey, store);
        return store;
    }

    public void AddItemToPlayerStorage(SettingsItems.ItemSaveData item, CurrencyAccuralType sourceType)
    {
        SettingsItems.Current.SaveCollectionItemView(item.ItemId);
        var store = GetStorageStorage();
        if (FindStack(store, item) is not { } stack)
        {
            // Starts at zero because the count is added below for new and old stacks alike.
            store.Data.Add(stack = new() { ItemId = item.ItemId, CountInStorage = 0, ItemStarsCount = item.ItemStarsCount });
        }

        stack.CountInStorage += item.CountInStorage;
        SaveText.SaveJson(PlayerStorageSaveKey, store);
        AnalyticsController.instance?.TrackAddItemToPlayerStorage(item.ItemId, sourceType);
        // Asked after the save, since fullness is read from there: the scenario is triggered by an
        // add that leaves no room for one more.
        if (!IsCanAddItemToStorage(StorageType.StorageStorage, 1))
        {
            ScenariosController.instance?.ActivateScenario(ScenarioId.Scenario040);
        }
    }

    /// <summary>Takes one copy, whatever count the argument carries. False when there was none.</summary>
    public bool RemoveItemFromPlayerStorage(SettingsItems.ItemSaveData item)
    {
        var store = GetStorageStorage();
        if (FindStack(store, item) is not { } stack)
        {
            return false;
        }

        stack.CountInStorage--;
        // Taking the last copy leaves a count of 0, and the stack goes with it.
        store.Data.RemoveAll(other => other.CountInStorage < 1);
        SaveText.SaveJson(PlayerStorageSaveKey, store);
        return true;
    }

    public int GetItemsCountInStock(SettingsItems.ItemSaveData item) => FindStack(GetStorageStorage(), item)?.CountInStorage ?? 0;

    /// <summary>
    /// Counts copies, not stacks: stacks of 3 and 2 make 5.
    /// </summary>
    public int GetPlayerStorageFulness() => GetStorageStorage().Data.Sum(stack => stack.CountInStorage);

    public bool IsHasItemTypeInStorage(ItemTypes itemType) =>
        GetStorageStorage().Data.Exists(stack => SettingsItems.Current.GetItemData(stack.ItemId)?.ItemType == itemType);

    /// <summary>Whether a stored item, of one of those types if any are given, has enough equal copies to gain a star.</summary>
    public bool IsMergeItemsAvailableInInventory(IReadOnlyCollection<ItemTypes>? itemTypes = null)
    {
        var items = SettingsItems.Current;
        // With no types given the comparison is null != false, which lets every type pass; an
        // empty collection lets none pass.
        return GetStorageStorage().Data.Exists(stack => items.GetItemData(stack.ItemId) is { } data
            && itemTypes?.Contains(data.ItemType) != false
            && stack.ItemStarsCount < items.GetConfigurationByRarity(data.ItemRarity).generalStarsCount
            && items.GetItemsAvailableForMerge(stack).Count >= items.countOfItemsToMerge);
    }

    private static SettingsItems.ItemSaveData? FindStack(SettingsItems.ItemSaveDataCollection store, SettingsItems.ItemSaveData item) =>
        store.Data.Find(stack => stack.ItemIdStringValue == item.ItemIdStringValue && stack.ItemStarsCount == item.ItemStarsCount);
}
