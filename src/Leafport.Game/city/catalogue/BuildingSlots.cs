using static Leafport.Game.City.SettingsBuildings;

namespace Leafport.Game.City;

/// <summary>Places items in the buildings' slots, lets timed ones run out, and takes them out again.</summary>
public sealed class BuildingSlots
{
    private BuildingSaveDataCollection _data = new();
    private string? _parsedText;

    public static BuildingSlots Current => World.Current.State<BuildingSlots>();

    /// <summary>The saved collection, parsed again only when the save has changed underneath, as at a cloud load.</summary>
    public BuildingSaveDataCollection BuildingsSaveData()
    {
        if (_parsedText != SaveText.Load(BuildingsSaveDataSaveKey))
        {
            _data = SettingsBuildings.Current.LoadBuildingsSaveData();
            _parsedText = SaveText.Load(BuildingsSaveDataSaveKey);
        }

        return _data;
    }

    public void SaveBuildingSaveData()
    {
        SettingsBuildings.Current.SaveBuildingsSaveData(BuildingsSaveData());
        _parsedText = SaveText.Load(BuildingsSaveDataSaveKey);
    }

    /// <summary>Whatever the slot held is dropped, so callers remove it first.</summary>
    public void SetItemToBuilding(BuildingId id, BuildingItemSlotId slot, SettingsItems.ItemSaveData item)
    {
        if (ItemsOf(id) is not { } items)
        {
            items = [];
            BuildingsSaveData().buildingsData.Add(new() { BuildingId = id, buildingSlotsItemSaveData = items });
        }

        if (items.Find(entry => entry.SlotId == slot) is not { } placed)
        {
            items.Add(placed = new() { SlotId = slot });
        }

        placed.appliedItem = item;
        placed.valueByCurrentDate = SettingsTime.Current.GetValueByCurrentDate();
        SaveBuildingSaveData();
    }

    /// <summary>The slot's item, or null. With <paramref name="isCheckCooldown"/>, one that has run out is removed first.</summary>
    public BuildingItemSaveData? GetItemFromBuilding(BuildingId id, BuildingItemSlotId slot, bool isCheckCooldown = true)
    {
        MigrateOlderKey(id, slot);
        // The grow houses ask for their slots at every refresh, and most buildings hold no items: no empty list for those.
        BuildingItemSaveData? placed = null;
        if (ItemsOf(id) is { } items)
        {
            foreach (var entry in items)
            {
                if (entry.SlotId == slot && entry.appliedItem.ItemId != ItemIds.ItemIdNone)
                {
                    placed = entry;
                    break;
                }
            }
        }

        if (isCheckCooldown && placed is { IsTimed: true, SecondsLeft: <= 0 })
        {
            DeleteBuildingSlotItem(id, slot);
            return null;
        }

        return placed;
    }

    /// <summary>Timed items never come back. A permanent one stays in its slot when the item store is full, unless forced.</summary>
    public void RemoveItemFromBuilding(BuildingId id, BuildingItemSlotId slot, bool isReturnToStorage, bool forceReturn = false)
    {
        var stores = SettingsStorageAndWarehouse.Current;
        if (GetItemFromBuilding(id, slot, isCheckCooldown: false) is not { } placed)
        {
            return;
        }

        if (!isReturnToStorage || placed.IsTimed)
        {
            DeleteBuildingSlotItem(id, slot);
        }
        else if (forceReturn || stores.IsCanAddItemToStorage(StorageType.StorageStorage, 1))
        {
            // A slot holds one copy, whatever the size of the stack that it was taken from.
            placed.appliedItem.CountInStorage = 1;
            stores.AddItemToPlayerStorage(placed.appliedItem, CurrencyAccuralType.Removable);
            DeleteBuildingSlotItem(id, slot);
            GuiController.instance?.OpenPlayerStorageButtonView.UpdateView();
        }
        else
        {
            Kit.Refuse(LocalizedMessages.NotEnoughSpace);
        }
    }

    public void DeleteBuildingSlotItem(BuildingId id, BuildingItemSlotId slot)
    {
        if (ItemsOf(id)?.RemoveAll(entry => entry.SlotId == slot) > 0)
        {
            SaveBuildingSaveData();
        }
    }

    // Without a lambda: the grow houses ask for their items every tick.
    private List<BuildingItemSaveData>? ItemsOf(BuildingId id)
    {
        foreach (var building in BuildingsSaveData().buildingsData)
        {
            if (building.BuildingId == id)
            {
                return building.buildingSlotsItemSaveData;
            }
        }

        return null;
    }

    /// <summary>Older saves kept a key per slot. One that names no known item is left alone.</summary>
    private void MigrateOlderKey(BuildingId id, BuildingItemSlotId slot)
    {
        var key = SaveKey.Of(BuildingItemSaveKey, id, slot);
        if (SaveText.Split(SaveText.Load(key)) is [var name, ..] && SaveText.Enum<ItemIds>(name) is not ItemIds.ItemIdNone and var item)
        {
            SetItemToBuilding(id, slot, new() { ItemId = item, CountInStorage = 1 });
            SettingsPlayer.SaveGameKeyString(key, SaveText.None);
        }
    }
}
