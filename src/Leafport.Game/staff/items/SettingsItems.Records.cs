using System.Text.Json.Serialization;

namespace Leafport.Game.Staff;

public sealed partial class SettingsItems
{
    public sealed class ItemsData
    {
        public ItemIds ItemId { get; init; }

        public ItemTypes ItemType { get; init; }

        public ItemRareties ItemRarity { get; init; }

        /// <summary>One number for a building's item; five joined by "/" for a citizen's.</summary>
        public string ItemStats { get; set; } = "0";

        public CurrenciesIds ItemCostCurrencyId { get; init; } = CurrenciesIds.Currency02;

        public int ItemCost { get; set; }

        /// <summary>Seconds that a timed item lasts; for a permanent one, seconds of merging for each star.</summary>
        public int ItemDuration { get; set; }

        /// <summary>The level of the seed market from which it is sold.</summary>
        public int UnlockLevel { get; init; } = 1;

        /// <summary>The sort of place that it takes in a room.</summary>
        public BuildingItemSlotType BuildingSlotType { get; init; }

        public float BuildingItemScaleFactor { get; init; } = 1;

        public bool IsItemAvailableInGameplay { get; init; } = true;

        public Sprite ItemIcon => field ??= $"items/{ItemId}";

        public Term ItemLocalizedName => $"Items/{ItemId}";

        /// <summary>Seconds that it lasts once applied; 0 is for ever.</summary>
        public int GetItemDuration() => IsPermanent(ItemType) ? 0 : ItemDuration;

        public string GetItemStats(int starsCount) => ItemType switch
        {
            ItemTypes.CitizenEquip or ItemTypes.CitizenWear => starsCount > 0 && starsCount <= CitizenEquipStarGrade.Count
                ? SaveText.Join(ItemStats.Split('/').Select(ParsedStat).OfType<int>().Select(stat => stat + CitizenEquipStarGrade[starsCount - 1]))
                : ItemStats,
            _ when IsPermanent(ItemType) => $"{SaveText.Int(ItemStats) * StarMultiplier(starsCount)}",
            _ => ItemStats,
        };

        /// <summary>The bonus of a building's item, in percent.</summary>
        public int GetBonus(int starsCount) => SaveText.Int(SaveText.Field(GetItemStats(starsCount), '/', 0));

        // A part that is no number is left out, rather than read as nothing and graded.
        private static int? ParsedStat(string stat) =>
            int.TryParse(stat, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

        private static int StarMultiplier(int stars) =>
            SettingsItems.Current.StarBonusMultipliers.Find(row => row.starsCount == stars)?.multiplier ?? 1;
    }

    public sealed class ItemRarityDataConfiguration
    {
        public ItemRareties rarity { get; init; }

        /// <summary>The most stars that an item of this rarity reaches.</summary>
        public int generalStarsCount { get; init; }

        public Accent accent { get; init; }

        public Sprite backgroundType => FrameSprite(accent);

        public Term LocalizedName => $"Items/Rarity/{rarity}";
    }

    public sealed class ItemTypeDropChanceByRarety
    {
        public ItemRareties RaretyType { get; init; }

        /// <summary>Percent of this rarity's drops that are clothes.</summary>
        public int WearDropChance { get; set; }
    }

    public sealed class StarBonusMultiplier
    {
        public int starsCount { get; init; }

        public int multiplier { get; init; }
    }

    /// <summary>A saved stack of identical items.</summary>
    public sealed class ItemSaveData()
    {
        public string ItemIdStringValue = nameof(ItemIds.ItemIdNone);
        public int CountInStorage;
        public int ItemStarsCount;

        public ItemSaveData(ItemIds id, int count = 1, int stars = 0) : this() =>
            (ItemId, CountInStorage, ItemStarsCount) = (id, count, stars);

        [JsonIgnore]
        public ItemIds ItemId { get => SaveText.Enum<ItemIds>(ItemIdStringValue); set => ItemIdStringValue = value.ToString(); }

        public bool IsSameAs(ItemSaveData other) => ItemIdStringValue == other.ItemIdStringValue && ItemStarsCount == other.ItemStarsCount;
    }

    public sealed class ItemSaveDataCollection
    {
        public List<ItemSaveData> Data = [];
    }

    /// <summary>Where one copy of an item lies; in the store when neither flag is set.</summary>
    public sealed class AppliedItemDTO
    {
        public bool isItemAppliedToBuilding;
        public BuildingId buildingId;
        public BuildingItemSlotId slotId;
        public bool isItemAppliedToCitizen;
        public CitizenId citizenId;
        public ItemTypes itemType;
        public ItemIds itemId;
        public ItemSaveData itemSaveData = new();
    }

    public sealed class ItemsMergeProcess
    {
        public int id;
        public List<AppliedItemDTO> mergeItems = [];
        public ItemSaveData resultMergeItems = new();
        public string processStartDateStringValue = "";

        /// <summary>Seconds.</summary>
        public int duration;

        [JsonIgnore]
        public DateTime ProcessStartDate
        {
            get => StaticVariables.ConvertStringToDateTime(processStartDateStringValue);
            set => processStartDateStringValue = StaticVariables.DateTimeAsSaveValue(value);
        }
    }

    public sealed class ItemsMergeAllProcesses
    {
        public List<ItemsMergeProcess> Data = [];
    }
}
