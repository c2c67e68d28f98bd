namespace Leafport.Game.Staff;

// Takes items out of the store to use or to sell them.
public sealed partial class SettingsItems
{
    /// <summary>The old item goes back to the store, even a full one. False while a timed item is in the way.</summary>
    public bool TryGiveToCitizen(ItemSaveData item, CitizenId citizen)
    {
        var (citizens, type) = (SettingsCitizens.Current, GetItemType(item.ItemId));
        var old = citizens.GetCitizenItemRecord(citizen, type)?.Item ?? ItemIds.ItemIdNone;
        if (!citizens.IsCitizenHired(citizen) || GetItemData(old)?.GetItemDuration() > 0
            || !SettingsStorageAndWarehouse.Current.RemoveItemFromPlayerStorage(item))
        {
            return false;
        }

        citizens.RemoveCitizenItem(citizen, type, old);
        citizens.SetItemToCitizen(citizen, item.ItemId, item.ItemStarsCount);
        return true;
    }

    /// <summary>False while the slot holds something.</summary>
    public bool TryPlaceInBuilding(ItemSaveData item, BuildingId building, BuildingItemSlotId slot)
    {
        if (building == BuildingId.BuildingIdNone || BuildingSlots.Current.GetItemFromBuilding(building, slot) is not null
            || !SettingsStorageAndWarehouse.Current.RemoveItemFromPlayerStorage(item))
        {
            return false;
        }

        BuildingSlots.Current.SetItemToBuilding(building, slot, new ItemSaveData(item.ItemId, 1, item.ItemStarsCount));
        return true;
    }

    /// <summary>The citizen's stats with that item in place of the present one. They may pass the highest stat.</summary>
    public float[] PreviewStats(CitizenId citizen, ItemSaveData item)
    {
        var isWear = GetItemType(item.ItemId) == ItemTypes.CitizenWear;
        var gains = SettingsCitizens.ReadStats(GetItemData(item.ItemId)?.GetItemStats(item.ItemStarsCount));
        return [.. SettingsCitizens.Current.GetCitizenTotalStats(citizen, isWear, !isWear).Zip(gains, (own, gain) => own + gain)];
    }

    /// <summary>Sells one copy, or throws it away when it is worth nothing. False when the store held none.</summary>
    public bool TrySell(ItemSaveData item)
    {
        if (!SettingsStorageAndWarehouse.Current.RemoveItemFromPlayerStorage(item))
        {
            return false;
        }

        if (GetSellPrice(item.ItemId) is > 0 and var price)
        {
            GameEventsController.instance?.m_PlayerStorageItemSoldEvent.Invoke(price);
            SettingsPlayer.Current.EarnCurrencyValue(CurrenciesIds.Currency02, price, AccrualType.Earned, CurrencyAccuralType.Item);
        }

        return true;
    }
}
