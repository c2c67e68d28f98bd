namespace Leafport.Game.Staff;

// Which copies a merge can use, what it costs, and the saved merges.
public sealed partial class SettingsItems
{
    private const string MergesSaveKey = "ItemsMergeProcesses";
    private const int LastLevelOfFreeMerges = 5;

    /// <summary>Every identical copy: those in the store first, then in buildings, then on citizens.</summary>
    public List<AppliedItemDTO> GetItemsAvailableForMerge(ItemSaveData item)
    {
        var (citizens, type) = (SettingsCitizens.Current, GetItemType(item.ItemId));
        var stored = Enumerable.Range(0, SettingsStorageAndWarehouse.Current.GetItemsCountInStock(item))
            .Select(_ => new AppliedItemDTO { itemSaveData = item });
        var placed =
            from building in BuildingSlots.Current.BuildingsSaveData().buildingsData
            where SettingsBuildings.Current.GetBuildingType(building.BuildingId) is BuildingType.Cultivation or BuildingType.Market
                or BuildingType.Factory
            from slot in building.buildingSlotsItemSaveData
            where slot.appliedItem.IsSameAs(item)
            select new AppliedItemDTO
            {
                isItemAppliedToBuilding = true,
                buildingId = building.BuildingId,
                slotId =
                slot.SlotId,
                itemSaveData = item
            };
        var carried = (type is ItemTypes.CitizenWear or ItemTypes.CitizenEquip ? citizens.HiredCitizens : [])
            .Where(id => citizens.GetCitizenItemRecord(id, type) is { } record && record.Item == item.ItemId
                && record.Stars == item.ItemStarsCount)
            .Select(id => new AppliedItemDTO
            {
                isItemAppliedToCitizen = true,
                citizenId = id,
                itemType = type,
                itemId =
                item.ItemId,
                itemSaveData = item
            });
        return [.. stored, .. placed, .. carried];
    }

    /// <summary>The most stars that the item can reach; 0 for the kinds that carry none.</summary>
    public int GetStarLimit(ItemIds id) => IsPermanent(GetItemType(id)) ? GetConfigurationByRarity(GetItemRarety(id)).generalStarsCount : 0;

    public bool CanMerge(ItemSaveData item) =>
        item.ItemStarsCount < GetStarLimit(item.ItemId) && GetItemsAvailableForMerge(item).Count >= countOfItemsToMerge;

    /// <summary>In money, whatever currency the item is sold for.</summary>
    public int GetMergePrice(ItemSaveData item) => SettingsPlayer.Current.GetPlayerLevel() <= LastLevelOfFreeMerges
        ? 0
        : GetItemCost(item.ItemId) * (item.ItemStarsCount + 1) * countOfItemsToMerge;

    /// <summary>Takes one copy out of the game, wherever it lies. The caller refreshes the citizen's or building's look.</summary>
    public void ConsumeForMerge(AppliedItemDTO copy)
    {
        if (copy.isItemAppliedToBuilding)
        {
            BuildingSlots.Current.RemoveItemFromBuilding(copy.buildingId, copy.slotId, isReturnToStorage: false);
            return;
        }

        if (copy.isItemAppliedToCitizen)
        {
            SettingsCitizens.Current.RemoveCitizenItem(copy.citizenId, copy.itemType, copy.itemId);
        }

        SettingsStorageAndWarehouse.Current.RemoveItemFromPlayerStorage(new ItemSaveData(copy.itemSaveData.ItemId, 1,
            copy.itemSaveData.ItemStarsCount));
    }

    public ItemsMergeAllProcesses LoadAllItemsMergeProcesses() => SaveText.LoadJson<ItemsMergeAllProcesses>(MergesSaveKey) ?? new();

    public void SaveAllItemsMergeProcesses(ItemsMergeAllProcesses value) => SaveText.SaveJson(MergesSaveKey, value);
}
