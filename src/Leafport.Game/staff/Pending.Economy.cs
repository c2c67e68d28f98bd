/*
 * Answers questions about items with fixed results and defines the form in which owned items are
 * saved. `Current` builds a new object at each read, so a value set on one is not seen by the next
 * reader.
 */
namespace Leafport.Game.Staff;

// TODO(staff): the real thing.
public sealed class SettingsItems
{
    public static SettingsItems Current => new();

    public int countOfItemsToMerge = 3;
    public StarBonusMultiplier[] StarBonusMultipliers = [];

    public ItemsData? GetItemData(ItemIds id) => null;

    public void SaveCollectionItemView(ItemIds id) { }

    public RarityConfiguration GetConfigurationByRarity(int rarity) => new(0);

    public List<ItemSaveData> GetItemsAvailableForMerge(ItemSaveData item) => [];

    public sealed record StarBonusMultiplier(int starsCount, int multiplier);

    public sealed record RarityConfiguration(int generalStarsCount);

    public sealed record ItemsData(ItemTypes ItemType, int ItemRarity)
    {
        public string GetItemStats(int starsCount) => "0";

        public int GetItemDuration() => 0;
    }

    public sealed class ItemSaveData
    {
        public string ItemIdStringValue = "";
        public int CountInStorage;
        public int ItemStarsCount;

        /// <summary>
        /// Only the text is serialised; this property converts it on each access. The enum member's
        /// name is what gets stored, so renaming a member would cut off existing saves.
        /// </summary>
        [System.Text.Json.Serialization.JsonIgnore]
        public ItemIds ItemId { get => SaveText.Enum<ItemIds>(ItemIdStringValue); set => ItemIdStringValue = value.ToString(); }
    }

    public sealed class ItemSaveDataCollection
    {
        public List<ItemSaveData> Data = [];
    }
}
