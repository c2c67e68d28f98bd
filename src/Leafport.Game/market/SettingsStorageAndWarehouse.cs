namespace Leafport.Game.Market;

/// <summary>The player's goods and items. No write checks capacity: callers ask <see cref="IsCanAddItemToStorage"/> first.</summary>
public sealed partial class SettingsStorageAndWarehouse : SettingsBase
{
    public const BuildingId GlobalWarehouse = BuildingId.BuildingId045;
    public const string MainCityKeyPrefix = "Player";
    public const string EventCityKeyPrefix = "MiniLocationPlayer";

    private readonly Dictionary<string, ParsedSave<List<(string Name, int Count)>>> _goods = [];

    /// <summary>The store that goods of that name belong in.</summary>
    public static StorageType StorageOf(string goodsName) => goodsName switch
    {
        _ when goodsName.StartsWith("Seed", StringComparison.Ordinal) => StorageType.StorageWeeds,
        _ when goodsName.StartsWith("Prod", StringComparison.Ordinal) => StorageType.StorageWarehouse,
        _ when goodsName.StartsWith("LabSeed", StringComparison.Ordinal) => StorageType.StorageLabSeed,
        _ => StorageType.StorageNone,
    };

    public string GetPlayerStorage(StorageType type) => SaveText.Load(KeyOf(type, SceneController.IsInEventCity));

    /// <summary>What a goods store of the city in view holds, in the order of arrival.</summary>
    public List<(string Name, int Count)> GetGoods(StorageType type) => ReadGoods(GetPlayerStorage(type));

    /// <summary>Adds goods, or takes them with a negative count. Only weed stays in the event city: the rest is sent home.</summary>
    public void ChangePlayerStorageItemsCount(string targetItem, int count)
    {
        var type = StorageOf(targetItem);
        var isWeed = type == StorageType.StorageWeeds;
        if (isWeed && !(SaveText.TryEnum(targetItem, out SeedType strain) && strain != SeedType.SeedTypeNone))
        {
            return;
        }

        var key = KeyOf(type, isWeed && SceneController.IsInEventCity);
        var goods = ReadGoods(SaveText.Load(key));
        if (goods.FindIndex(entry => entry.Name == targetItem) is >= 0 and var index)
        {
            goods[index] = (targetItem, int.CreateSaturating((long)goods[index].Count + count));
        }
        else
        {
            goods.Add((targetItem, count));
        }

        SettingsPlayer.SaveGameKeyString(key, SaveText.JoinCounts(goods.Where(entry => entry.Count > 0), countSeparator: '_'));
    }

    /// <summary>The stock of a strain, product or laboratory seed, or the size of an item's first stack.</summary>
    public int GetPlayerStorageItemCount(string targetItem)
    {
        if (StorageOf(targetItem) is StorageType.StorageNone)
        {
            return GetStorageStorage().Data.Find(stack => stack.ItemIdStringValue == targetItem)?.CountInStorage ?? 0;
        }

        // Shops and quests ask for stock many times a second, so the list is parsed only when it has changed.
        var key = KeyOf(StorageOf(targetItem), SceneController.IsInEventCity);
        if (!_goods.TryGetValue(key, out var goods))
        {
            _goods[key] = goods = new(key, ReadGoods);
        }

        foreach (var (name, count) in goods.Value)
        {
            if (name == targetItem)
            {
                return count;
            }
        }

        return 0;
    }

    public int GetWarehouseFullness() =>
        UnitsIn(StorageType.StorageWarehouse) + UnitsIn(StorageType.StorageWeeds) + UnitsIn(StorageType.StorageLabSeed);

    public bool IsCanAddItemToStorage(StorageType storageType, int addCount)
    {
        if (storageType is not (StorageType.StorageStorage or StorageType.StorageWarehouse))
        {
            Log.Warning($"Can't find storage type: {storageType}");
            return false;
        }

        var fullness = storageType == StorageType.StorageStorage ? GetPlayerStorageFulness() : GetWarehouseFullness();
        return GetStorageCapacity(storageType) - fullness >= addCount;
    }

    public int GetStorageCapacity(StorageType storageType)
    {
        if (GetStorageBuilding(storageType) is { } building)
        {
            return SettingsBuildings.Current.GetBuildingValueTextData(building.BuildingId);
        }

        Log.Error($"Can't find storage capacity: {storageType}");
        return 0;
    }

    public BuildingId GetCurrentWarehouseId() =>
        (SceneController.IsInEventCity ? SettingsEventsInGameplay.Current.GetCurrentEventSetup()?.WarehouseId : null) ?? GlobalWarehouse;

    /// <summary>The building whose level sets a store's capacity.</summary>
    public SettingsBuildings.BuildingsDataStruct? GetStorageBuilding(StorageType storageType) => storageType switch
    {
        StorageType.StorageWarehouse => SettingsBuildings.Current.GetBuildingData(GetCurrentWarehouseId()),
        StorageType.StorageStorage => SettingsBuildings.Current.FindOfType(BuildingType.GlobalStorage),
        _ => null,
    };

    public int GetStorageUpgradeLevel(StorageType storageType) =>
        SettingsBuildings.Current.GetBuildingUpgradeLevel(GetStorageBuilding(storageType)?.BuildingId ?? BuildingId.BuildingIdNone);

    /// <summary>The event city's goods stores, as a reset of its warehouse leaves them: empty.</summary>
    public static IEnumerable<ClearedPref> EventStoresReset =>
        new[] { StorageType.StorageWarehouse, StorageType.StorageWeeds, StorageType.StorageLabSeed }
            .Select(store => new ClearedPref(KeyOf(store, isEventCity: true)));

    private static string KeyOf(StorageType type, bool isEventCity) =>
        SaveKey.Of(isEventCity ? EventCityKeyPrefix : MainCityKeyPrefix, type);

    private static List<(string Name, int Count)> ReadGoods(string text) => SaveText.Counts(text, countSeparator: '_');

    private int UnitsIn(StorageType type) => GetGoods(type).Sum(entry => entry.Count);
}
