using System.Text.Json.Serialization;

namespace Leafport.Game.City;

// What the items placed in a building are worth, and their saved form. BuildingSlots places and removes them.
public sealed partial class SettingsBuildings
{
    public const string BuildingItemSaveKey = "BuildingItem_";
    public const string BuildingItemSlotUpgradedSaveKey = "BuildingItemSlotUpgraded_";
    public const string BuildingsSaveDataSaveKey = "BuildingsSaveData";

    /// <summary>The item slot of table, cashier line or workplace 0, 1 or 2.</summary>
    public static BuildingItemSlotId SlotOfPlace(int place) =>
        place is >= 0 and < StaffPlacesCount ? BuildingItemSlotId.BuildingItemSlotId001 + place : BuildingItemSlotId.BuildingItemSlotIdNone;

    /// <summary>Seconds left of a timed item; 0 for an empty slot.</summary>
    public int GetBuildingItemCounter(BuildingId id, BuildingItemSlotId slot) =>
        BuildingSlots.Current.GetItemFromBuilding(id, slot, isCheckCooldown: false)?.SecondsLeft ?? 0;

    /// <summary>The percentage that the item in a slot gives; 0 for an empty slot.</summary>
    public int GetItemBuffValue(BuildingId id, BuildingItemSlotId slot) =>
        BuildingSlots.Current.GetItemFromBuilding(id, slot)?.appliedItem is { } item
            ? SaveText.Int(SettingsItems.Current.GetItemData(item.ItemId)?.GetItemStats(item.ItemStarsCount))
            : 0;

    public int GetBuildingEquippedItemsTotalBuffValue(BuildingId id) =>
        GetBuildingData(id)?.BuildingSlots.Sum(slot => GetItemBuffValue(id, slot.SlotId)) ?? 0;

    public void SetBuildingItemSlotUpgrade(BuildingId id, BuildingItemSlotId slot) =>
        SettingsPlayer.SaveGameKeyString($"{BuildingItemSlotUpgradedSaveKey}{id}{slot}", "1");

    public BuildingSaveDataCollection LoadBuildingsSaveData() =>
        SaveText.LoadOrCreateJson(BuildingsSaveDataSaveKey, () => new BuildingSaveDataCollection());

    public void SaveBuildingsSaveData(BuildingSaveDataCollection data) => SaveText.SaveJson(BuildingsSaveDataSaveKey, data);

    /// <summary>An item in a slot.</summary>
    public sealed class BuildingItemSaveData
    {
        public string slotIdStringValue = "";

        /// <summary>When it was placed, in the game clock's seconds.</summary>
        public long valueByCurrentDate;
        public SettingsItems.ItemSaveData appliedItem = new();

        [JsonIgnore]
        public BuildingItemSlotId SlotId
        {
            get => SaveText.Enum<BuildingItemSlotId>(slotIdStringValue);
            set => slotIdStringValue = value.ToString();
        }

        public bool IsTimed => Duration != 0;

        public int SecondsLeft => int.CreateSaturating(Duration + valueByCurrentDate - SettingsTime.Current.GetValueByCurrentDate());

        private int Duration => SettingsItems.Current.GetItemData(appliedItem.ItemId)?.GetItemDuration() ?? 0;
    }

    /// <summary>The occupied slots of one building.</summary>
    public sealed class BuildingSaveData
    {
        public string buildingIdStringValue = "";
        public List<BuildingItemSaveData> buildingSlotsItemSaveData = [];

        [JsonIgnore]
        public BuildingId BuildingId
        {
            get => SaveText.Enum<BuildingId>(buildingIdStringValue);
            set => buildingIdStringValue = value.ToString();
        }
    }

    public sealed class BuildingSaveDataCollection
    {
        public List<BuildingSaveData> buildingsData = [];
    }
}
