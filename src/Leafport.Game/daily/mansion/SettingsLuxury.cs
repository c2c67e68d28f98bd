namespace Leafport.Game.Daily;

/// <summary>The mansion's items, and what follows from those that the player has bought and placed.</summary>
public sealed class SettingsLuxury : SettingsBase
{
    public const string LuxuryBoughtItemsSaveKey = "LuxuryBoughtItems";
    public const string LuxuryItemOnPlateDataCollectionSaveKey = "LuxuryItemOnPlateDataCollection";

    private static readonly PlateId[] Plates = Enum.GetValues<PlateId>();

    public CurrenciesIds LuxuryCurrency;
    public int InitialLuxury;
    public int LuxuryUnlockLevel;
    public List<CustomizationData> CustomizationSetup = [];

    /// <summary>Kept here rather than in the scene, because packs and the laboratory ask about the mansion from anywhere.</summary>
    public MansionDataCache MansionDataCache { get; } = new();

    public CustomizationData? GetCustomizationData(CustomizationType type)
    {
        foreach (var data in CustomizationSetup)
        {
            if (data.SizeType == type)
            {
                return data;
            }
        }

        return null;
    }

    public CustomizationItem? GetCustomizationItem(CustomizationType type, CustomizationItemId id)
    {
        foreach (var item in GetCustomizationData(type)?.CustomizationItems ?? [])
        {
            if (item.Id == id)
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>The item that a saved entry names; null when there is no such item any more.</summary>
    public CustomizationItem? GetCustomizationItem(BoughtItemData saved) =>
        SaveText.TryEnum(saved.CustomizationType, out CustomizationType type)
        && SaveText.TryEnum(saved.CustomizationItemId, out CustomizationItemId id)
            ? GetCustomizationItem(type, id)
            : null;

    public CustomizationItem? GetCustomizationItemOnPlate(PlateId id)
    {
        // Asked for every plate and item at each sale, so without a closure or the plate's name made anew.
        var name = Enum.GetName(id) ?? id.ToString();
        foreach (var placed in MansionDataCache.ItemOnPlateDataCollection.Data)
        {
            if (placed.PlateId == name)
            {
                return GetCustomizationItem(placed.Item);
            }
        }

        return null;
    }

    public bool IsCustomizationItemBought(CustomizationType customizationType, CustomizationItemId customizationItemId) =>
        MansionDataCache.BoughtMansionItems.Data.Contains(BoughtItemData.Of(customizationType, customizationItemId));

    public void SaveBoughtMansionItem(CustomizationType customizationType, CustomizationItemId itemId)
    {
        if (!IsCustomizationItemBought(customizationType, itemId))
        {
            var bought = MansionDataCache.BoughtMansionItems;
            bought.Data.Add(BoughtItemData.Of(customizationType, itemId));
            MansionDataCache.BoughtMansionItems = bought;
        }
    }

    public void SaveItemOnPlateDataCollection(ItemOnPlateDataCollection collection) =>
        MansionDataCache.ItemOnPlateDataCollection = collection;

    /// <summary>An item stands on one plate at most; one that already stands somewhere stays there.</summary>
    public void SetItemOnPlate(PlateId plate, CustomizationType type, CustomizationItemId itemId)
    {
        var (layout, item) = (MansionDataCache.ItemOnPlateDataCollection, BoughtItemData.Of(type, itemId));
        if (!layout.Data.Exists(entry => entry.Item == item))
        {
            layout.Data.RemoveAll(entry => entry.PlateId == plate.ToString());
            layout.Data.Add(new ItemOnPlateData { PlateId = plate.ToString(), Item = item });
            SaveItemOnPlateDataCollection(layout);
        }
    }

    /// <summary>Gives a plate on which nothing was ever put its size's default item, if there is one.</summary>
    public void FurnishIfEmpty(PlateId plate, CustomizationType size)
    {
        if (!MansionDataCache.ItemOnPlateDataCollection.Data.Exists(entry => entry.PlateId == plate.ToString())
            && GetCustomizationData(size)?.CustomizationItems.Find(item => item.IsDefaultItem) is { } first)
        {
            SetItemOnPlate(plate, size, first.Id);
            SaveBoughtMansionItem(size, first.Id);
        }
    }

    /// <summary>Whether some item is still for sale, now or at a later level or rating; none is once all have been bought.</summary>
    public bool IsAnyItemLeftForSale() => CustomizationSetup.Exists(data => data.CustomizationItems
        .Exists(item => !item.IsDefaultItem && !IsCustomizationItemBought(data.SizeType, item.Id)));

    /// <summary>Whether the player's level and the mansion's rating allow buying some item, on a plate that can take it.</summary>
    public bool IsAnyItemOnOffer() => CustomizationSetup.Exists(data => IsAnyBoughtRequireItem(data.SizeType)
        && data.CustomizationItems.Exists(item => IsOnOffer(data.SizeType, item)));

    /// <summary>The player's level and the mansion's rating allow buying it.</summary>
    public bool IsUnlocked(CustomizationItem item) =>
        item.UnlockLevel <= SettingsPlayer.Current.GetPlayerLevel() && item.UnlockRating <= CalculateNewCurrentRating();

    public bool IsOnOffer(CustomizationType size, CustomizationItem item) =>
        !item.IsDefaultItem && !IsCustomizationItemBought(size, item.Id) && IsUnlocked(item);

    /// <summary>Only items that stand on a plate count.</summary>
    public float CalculateNewCurrentRating()
    {
        var rating = 0;
        foreach (var plate in Plates)
        {
            rating += GetCustomizationItemOnPlate(plate)?.RatingBonus ?? 0;
        }

        return rating;
    }

    /// <summary>Whether plates of this size can be used: some wait for a real purchase, not a default item, of another size.</summary>
    public bool IsAnyBoughtRequireItem(CustomizationType plateSize) =>
        GetCustomizationData(plateSize) is not { RequireAnyCustomizationOnSlot: not CustomizationType.None and var required }
        || BoughtItemsOf(required).Any(item => !item.IsDefaultItem);

    public bool IsMostExpensiveCustomizationBought(CustomizationType plateSize) =>
        GetCustomizationData(plateSize)?.CustomizationItems.MaxBy(item => item.Cost) is { } dearest
        && IsCustomizationItemBought(plateSize, dearest.Id);

    public bool IsAnyAvailableCustomizations(out List<CustomizationTypeAndIdPair> list)
    {
        list = GetAvailableCustomizations();
        return list.Count > 0;
    }

    /// <summary>The items that a pack may award now. A house is never among them.</summary>
    public List<CustomizationTypeAndIdPair> GetAvailableCustomizations()
    {
        var (level, rating) = (SettingsPlayer.Current.GetPlayerLevel(), CalculateNewCurrentRating());
        return
        [
            .. from data in CustomizationSetup
               where data.SizeType != CustomizationType.H1 && IsAnyBoughtRequireItem(data.SizeType)
               from item in data.CustomizationItems
               where item.UnlockLevel <= level && item.UnlockRating <= rating && item.BuyCurrency == LuxuryCurrency
               where !IsCustomizationItemBought(data.SizeType, item.Id)
               select new CustomizationTypeAndIdPair(data.SizeType, item.Id),
        ];
    }

    /// <summary>Breeding unlocks a strain only while the player has fewer than this; the best house bought sets it.</summary>
    public int LimitForNewSeedBreeds() => BoughtItemsOf(CustomizationType.H1).Max(house => (int?)house.MaxSeedTypeCountCanBreeded)
        ?? GetCustomizationData(CustomizationType.H1)?.CustomizationItems.FirstOrDefault()?.MaxSeedTypeCountCanBreeded
        ?? int.MaxValue;

    private IEnumerable<CustomizationItem> BoughtItemsOf(CustomizationType type) =>
        GetCustomizationData(type)?.CustomizationItems.Where(item => IsCustomizationItemBought(type, item.Id)) ?? [];
}
