/*
 * Saves what each citizen wears and holds, one record per citizen and kind of item, and counts
 * collection cards. ItemKey picks the save key, and CitizenItemRecord packs the item, the time it
 * was put on and its stars into one string. Expiry is worked out when IsCitizenItemActive is
 * asked, and a run-out item is then cleared through RemoveCitizenItem.
 */
namespace Leafport.Game.Citizens;

// What citizens wear and hold, and the collection cards of the special ones.
public sealed partial class SettingsCitizens
{
    /// <summary>
    /// These texts are part of the keys in saved games; change one and what was saved under it is
    /// no longer found.
    /// </summary>
    public const string CitizenWearItemSaveKey = "CitizenWearItem_";
    public const string CitizenEquipItemSaveKey = "CitizenEquipItem_";
    public const string CitizenCollectionCardsCountSaveKey = "CitizenCollectionCardsCount_";
    public const string IsOutfitHideKey = "_IsOutFitHide";

    /// <summary>Replaces what the citizen had of that kind; the caller takes that off first.</summary>
    public void SetItemToCitizen(CitizenId id, ItemIds item, int stars)
    {
        // Kinds other than wear and equipment have no key, and nothing is saved for them.
        if (ItemKey(id, SettingsItems.Current.GetItemType(item)) is { } key)
        {
            SettingsPlayer.SaveGameKeyString(key,
                new CitizenItemRecord(item, SettingsTime.Current.GetValueByCurrentDate(), stars).ToString());
        }
    }

    public string GetCitizenItem(CitizenId id, ItemTypes type) => ItemKey(id, type) is { } key ? SaveText.Load(key) : SaveText.None;

    public CitizenItemRecord? GetCitizenItemRecord(CitizenId id, ItemTypes type) => CitizenItemRecord.Read(GetCitizenItem(id, type));

    /// <summary>An item that has run out is taken off here.</summary>
    public bool IsCitizenItemActive(CitizenId id, ItemIds item, ItemTypes type, long applyTime)
    {
        // A duration of 0 means permanent. An item with duration 3600 put on at 1000 is active up
        // to 4599 and has run out at 4600.
        var isActive =
            DurationOf(item) is var duration && (duration == 0 || SettingsTime.Current.GetValueByCurrentDate() - applyTime < duration);
        if (!isActive)
        {
            RemoveCitizenItem(id, type, item);
        }

        return isActive;
    }

    /// <summary>A permanent item goes back to the store with its stars; a timed one is lost.</summary>
    public void RemoveCitizenItem(CitizenId id, ItemTypes type, ItemIds item)
    {
        // With no record there is nothing to take off, so a second call does not hand the item out
        // again. The caller passes the item that is on: its duration decides whether it is
        // returned, while the stars come from the record.
        if (GetCitizenItemRecord(id, type) is { } record && ItemKey(id, type) is { } key)
        {
            SettingsPlayer.SaveGameKeyString(key, SaveText.None);
            if (DurationOf(item) == 0)
            {
                SettingsStorageAndWarehouse.Current.AddItemToPlayerStorage(new SettingsItems.ItemSaveData(item, 1, record.Stars),
                    CurrencyAccuralType.Removable);
            }
        }
    }

    public int GetCollectionCitizenItemsCount(CitizenId id) => SaveText.LoadCount(SaveKey.Of(CitizenCollectionCardsCountSaveKey, id));

    public void AddCollectionCitizenItem(CitizenId id, int count)
    {
        // Capped at the cost in cards: with 8 of 10 owned, adding 5 saves 10.
        var owned = Math.Min(GetCollectionCitizenItemsCount(id) + count, GetCitizenHireCost(id));
        SaveText.SaveInt(SaveKey.Of(CitizenCollectionCardsCountSaveKey, id), owned);
        if (id != CitizenId.CitizenId018 && owned >= GetCitizenHireCost(id))
        {
            StaffPlacement.AnnounceCardsComplete();
        }
    }

    /// <summary>The special citizens whose cards a reward may still hold.</summary>
    public List<CitizenId> GetAvailableSpecialCitizenIdsToReward() =>
    [
        .. GetSpecialCitizens().Where(data => !data.IsAvailableInOffer && !IsCitizenHired(data.CitizenId)
            && GetCollectionCitizenItemsCount(data.CitizenId) < data.HireCost).Select(data => data.CitizenId),
    ];

    /// <summary>
    /// Here the id comes first, as in "CitizenId018_IsOutFitHide".
    /// </summary>
    public bool IsCitizenOutfitIsHidden(CitizenId id) => SaveText.LoadBool(id + IsOutfitHideKey);

    public void SetNewCitizenOutfitStatus(CitizenId id, bool isHide) => SaveText.SaveBool(id + IsOutfitHideKey, isHide);

    /// <summary>
    /// An item without data counts as 0, and so as permanent.
    /// </summary>
    private static int DurationOf(ItemIds item) => SettingsItems.Current.GetItemData(item)?.GetItemDuration() ?? 0;

    /// <summary>
    /// Null for a kind that citizens cannot carry; callers check for it before they touch the save.
    /// </summary>
    private static string? ItemKey(CitizenId id, ItemTypes type) => type switch
    {
        ItemTypes.CitizenWear => SaveKey.Of(CitizenWearItemSaveKey, id),
        ItemTypes.CitizenEquip => SaveKey.Of(CitizenEquipItemSaveKey, id),
        _ => null,
    };
}
