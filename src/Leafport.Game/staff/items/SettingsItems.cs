namespace Leafport.Game.Staff;

/// <summary>The catalogue of items, their rarities and stars, the random drops, and the log of what the player has collected.</summary>
public sealed partial class SettingsItems : SettingsBase
{
    private const string CollectionSaveKey = "CollectionItemViewed";
    private const string NewCollectionItemSaveKey = "NewCollectionItemAdded";

    /// <summary>What every stat of a citizen's item gains at one to five stars.</summary>
    public static readonly IReadOnlyList<int> CitizenEquipStarGrade = [1, 2, 4, 6, 10];

    /// <summary>The share of its cost that selling an item pays.</summary>
    public float SellPercentageRatio { get; set; }

    public int countOfItemsToMerge { get; init; }

    public List<ItemsData> AllItems { get; init; } = [];

    /// <summary>Each at the position of its rarity's value.</summary>
    public List<ItemRarityDataConfiguration> itemRarityDataConfiguration { get; init; } = [];

    public List<ItemTypeDropChanceByRarety> AllItemTypeDropChanceByRareties { get; init; } = [];

    public List<StarBonusMultiplier> StarBonusMultipliers { get; init; } = [];

    /// <summary>The items of the collection that the player has ever received, in that order.</summary>
    public IReadOnlyList<ItemIds> CollectedItems =>
        [.. SaveText.Split(SaveText.Load(CollectionSaveKey)).Select(name => SaveText.Enum<ItemIds>(name))];

    /// <summary>The kinds that last for ever, carry stars and can be merged.</summary>
    public static bool IsPermanent(ItemTypes type) =>
        type is ItemTypes.BuildingGrow or ItemTypes.BuildingSell or ItemTypes.BuildingFactory or ItemTypes.CitizenEquip
            or ItemTypes.CitizenWear;

    public ItemsData? GetItemData(ItemIds id)
    {
        foreach (var item in AllItems)
        {
            if (item.ItemId == id)
            {
                return item;
            }
        }

        return null;
    }

    public Sprite? GetItemIcon(ItemIds id) => GetItemData(id)?.ItemIcon;

    public ItemTypes GetItemType(ItemIds id) => GetItemData(id)?.ItemType ?? ItemTypes.ItemTypeNone;

    public ItemRareties GetItemRarety(ItemIds id) => GetItemData(id)?.ItemRarity ?? ItemRareties.RaretyNone;

    public string GetItemName(ItemIds id) => GetItemData(id)?.ItemLocalizedName.Text ?? "";

    public int GetItemCost(ItemIds id) => GetItemData(id)?.ItemCost ?? 0;

    /// <summary>The frame in the colour of the item's rarity.</summary>
    public Sprite GetItemBg(ItemIds id) => GetConfigurationByRarity(GetItemRarety(id)).backgroundType;

    public int GetSellPrice(ItemIds id) => (int)MathF.Round(SellPercentageRatio * GetItemCost(id));

    public ItemRarityDataConfiguration GetConfigurationByRarity(ItemRareties rarity) =>
        itemRarityDataConfiguration.Find(configuration => configuration.rarity == rarity) ?? itemRarityDataConfiguration[0];

    /// <summary>The picture of an empty place for that kind of item.</summary>
    public Sprite GetItemPlaceholder(ItemTypes type) => type switch
    {
        ItemTypes.CitizenWear => "items/ItemId031",
        ItemTypes.CitizenEquip => "items/ItemId001",
        ItemTypes.BuildingGrow or ItemTypes.BuildingSkipGrowingBooster => "icons/leaf",
        // A counter bell, the first of them: a shop front here would read as a place for a seller.
        ItemTypes.BuildingSell => "items/ItemId082",
        ItemTypes.BuildingFactory => "icons/factory",
        _ => "icons/crate",
    };

    public ItemIds[] GetAllUncommonItemsByType(ItemTypes type) =>
        [.. AllItems.Where(item => item.ItemType == type && item.ItemRarity != ItemRareties.Common).Select(item => item.ItemId)];

    public ItemIds GetRandomItemByRarety(ItemRareties rarity)
    {
        var isWear = Rng.Range(1, 101) <= AllItemTypeDropChanceByRareties.Find(chance => chance.RaretyType == rarity)?.WearDropChance;
        return Draw(AllItems.Where(item =>
            item.IsItemAvailableInGameplay && item.ItemRarity == rarity && (item.ItemType == ItemTypes.CitizenWear) == isWear));
    }

    /// <param name="formula">"DropItem|kind|rarity|filter"; each of the three may be "none", and the filter "rem" means permanent.</param>
    public ItemIds GetItemFromSavedFormula(string formula)
    {
        var (kind, rarity, filter) = (SaveText.Field(formula, '|', 1), SaveText.Field(formula, '|', 2), SaveText.Field(formula, '|', 3));
        var (wantedKind, wantedRarity) = (SaveText.Enum<ItemTypes>(kind), SaveText.Enum<ItemRareties>(rarity));
        var isAnything = SaveText.IsNone(kind) && SaveText.IsNone(rarity) && SaveText.IsNone(filter);
        return Draw(AllItems.Where(item => (isAnything || item.IsItemAvailableInGameplay)
            && (wantedKind == default || item.ItemType == wantedKind)
            && (wantedRarity == default || item.ItemRarity == wantedRarity)
            && (!filter.StartsWith("rem", StringComparison.Ordinal) || item.GetItemDuration() == 0)));
    }

    public bool IsCollectionItemCanShow(ItemIds id) => CollectedItems.Contains(id);

    public void SaveCollectionItemView(ItemIds id)
    {
        if (GetItemRarety(id) > ItemRareties.Common && !IsCollectionItemCanShow(id))
        {
            SettingsPlayer.SaveGameKeyString(CollectionSaveKey,
                string.Join('/', [.. SaveText.Split(SaveText.Load(CollectionSaveKey)), id.ToString()]));
            SetNewCollectionItemViewedState("1");
        }
    }

    public void SetNewCollectionItemViewedState(string state)
    {
        SettingsPlayer.SaveGameKeyString(NewCollectionItemSaveKey, state);
        GameController.instance?.NewItemsPurchased.Invoke(state == "1");
    }

    public bool IsNewCollectionItemAdded() => SaveText.Load(NewCollectionItemSaveKey) == "1";

    /// <summary>Every caller expects an item, so an empty choice falls back on the whole catalogue.</summary>
    private ItemIds Draw(IEnumerable<ItemsData> choice) =>
        Rng.Pick(choice.ToList() is { Count: > 0 } items ? items : AllItems.FindAll(item => item.IsItemAvailableInGameplay)).ItemId;
}
