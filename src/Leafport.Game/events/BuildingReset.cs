namespace Leafport.Game.Events;

/// <summary>Takes one building back to its unbought state, or tells whether it is in it.</summary>
internal sealed class BuildingReset(SettingsBuildings.BuildingsDataStruct building, bool isForced)
{
    private static readonly IReadOnlyList<StorageType> GoodsStores =
        [StorageType.StorageWarehouse, StorageType.StorageWeeds, StorageType.StorageLabSeed];

    private readonly BuildingId _id = building.BuildingId;
    private readonly BuildingType _type = building.BuildingType;

    public bool IsDone => Prefs().All(pref => pref.IsPrefCleared) && FilledSlots().Count == 0;

    private bool HasShelves => _type is BuildingType.Cultivation or BuildingType.Market;

    private IEnumerable<CultivationTableId> Tables => _type == BuildingType.Cultivation
        ? Enum.GetValues<CultivationTableId>().Where(table => table != CultivationTableId.CultivationTableIdNone)
        : [];

    public void Apply(bool isReturnProductionToStorage)
    {
        if (isReturnProductionToStorage && HasShelves)
        {
            ReturnProductionToStorage();
        }

        var staff = SaveText.Split(SettingsBuildings.Current.GetBuildingStaff(_id)).Select(id => SaveText.Enum<CitizenId>(id));
        foreach (var citizen in staff.Where(citizen => citizen != CitizenId.CitizenIdNone))
        {
            SettingsCitizens.Current.DismissCitizenFromStaff(citizen);
        }

        foreach (var pref in Prefs())
        {
            pref.ClearPref();
        }

        foreach (var slot in FilledSlots())
        {
            BuildingSlots.Current.RemoveItemFromBuilding(_id, slot, true, isForced);
            new ClearedPref(SettingsBuildings.BuildingItemSlotUpgradedSaveKey + _id + slot).ClearPref();
        }
    }

    private List<BuildingItemSlotId> FilledSlots() =>
    [
        .. building.BuildingSlots.Select(slot => slot.SlotId)
            .Where(slot => BuildingSlots.Current.GetItemFromBuilding(_id, slot, true) is not null),
    ];

    private void ReturnProductionToStorage()
    {
        var (strains, storage) = (SettingsWeedsAndSeeds.Current, SettingsStorageAndWarehouse.Current);
        foreach (var table in Tables)
        {
            if (SaveText.Split(strains.GetPlantedSeedData(_id, _type, table)) is [var planted, ..]
                && SaveText.TryEnum(planted, out SeedType _))
            {
                storage.ChangePlayerStorageItemsCount(planted, strains.GetTableGrowResult(_id, _type, table));
            }
        }

        foreach (var entry in SaveText.Split(strains.GetWeedsOnShelfIntoBuilding(_id, _type)))
        {
            if (entry.Split(':') is [_, var goods, var count])
            {
                storage.ChangePlayerStorageItemsCount(goods, SaveText.Int(count));
            }
        }
    }

    private List<ClearedPref> Prefs()
    {
        var isWarehouse = _type == BuildingType.GlobalWarehouse;
        List<ClearedPref> prefs =
        [
            // A warehouse stays the player's, at its first level.
            new(_id + SettingsBuildings.BuildingWasBuyedSaveKey, isWarehouse ? "1" : "0"),
            new(_id + SettingsBuildings.BuildingUpgradeLevelSaveKey, isWarehouse ? "1" : SaveText.None),
            new(_id + SettingsBuildings.BuildingStaffSaveKey),
            new(_id + SettingsBuildings.BuildingSuspicionSaveKey),
            .. Tables.Select(table => new ClearedPref($"{_id}{_type}{table}")),
            .. Tables.Select(table => new ClearedPref($"{_id}{_type}{table}{SettingsWeedsAndSeeds.WateringCountSaveKey}")),
        ];
        if (HasShelves)
        {
            prefs.Add(new ClearedPref($"{_id}{_type}{SettingsWeedsAndSeeds.WeedsOnShelfSaveKey}"));
        }
        else if (isWarehouse && isForced)
        {
            prefs.AddRange(GoodsStores.Select(store => new ClearedPref($"MiniLocationPlayer{store}")));
        }
        else if (_type == BuildingType.Factory
            && SettingsFactories.Current.AllFactories.FirstOrDefault(factory => factory.FactoryType == building.FactoryType) is { } factory)
        {
            prefs.AddRange(factory.FactoryTerminals.Select((terminal, line) =>
                new ClearedPref($"{_id}{factory.FactoryType}LineSlotsSetup{line}", terminal.ProductionLineSlotsUnlocksSetup)));
        }

        return prefs;
    }
}
