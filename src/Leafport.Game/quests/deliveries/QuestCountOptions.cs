namespace Leafport.Game.Quests;

/// <summary>How many units a new quest may ask for: by player level, or in the event city by what its warehouse holds.</summary>
internal sealed class QuestCountOptions
{
    private const int Step = 5;

    /// <summary>From this level of the event's warehouse on, quests grow with its capacity.</summary>
    private const int LargeWarehouseLevel = 5;

    private readonly int _warehouseLevel;
    private int[] _strains;
    private int[] _products;

    public QuestCountOptions(NpcIdTypes npcId)
    {
        var level = SettingsPlayer.Current.GetPlayerLevel();
        _products = level switch { < 10 => [3], < 15 => [5, 10], < 20 => [10, 15], _ => [10, 15, 20] };
        _strains = level switch { < 10 => [5], < 15 => [5, 10], < 20 => [10, 15], _ => [15, 20, 25] };
        if (SettingsNpcQuests.IsMiniLocationNpc(npcId) && SettingsEventsInGameplay.Current.GetCurrentEventSetup() is { } setup)
        {
            _warehouseLevel = SettingsBuildings.Current.GetBuildingUpgradeLevel(setup.WarehouseId);
            var isModest = Rng.Range(0, 2) == 0;
            _strains = _warehouseLevel switch
            {
                <= 0 => _strains,
                <= 3 => [Step],
                < LargeWarehouseLevel => isModest ? [5, 10] : [5, 10, 15, 20],
                _ => StepsBelow(isModest ? Capacity - Step : Capacity),
            };
        }
    }

    private static int Capacity => SettingsStorageAndWarehouse.Current.GetStorageCapacity(StorageType.StorageWarehouse);

    public int DrawForProduct() => Rng.Pick(_products);

    /// <summary>With a large event warehouse, a second strain then asks for about the room that the first leaves.</summary>
    public int DrawForStrain()
    {
        var count = Rng.Pick(_strains);
        if (_warehouseLevel >= LargeWarehouseLevel)
        {
            var room = Math.Max(Capacity - count, 1);
            _strains = [room > Step ? room - Step : room];
        }

        return count;
    }

    /// <summary>Halves each option, unless that gives a count of the renewed quest.</summary>
    public void ReduceRequirementsCountOfElementsInQuestData(NpcQuest renewed)
    {
        int Half(int count) => renewed.Requirements.Any(need => need.Count == count / 2) ? count : count / 2;

        _strains = Array.ConvertAll(_strains, Half);
        _products = Array.ConvertAll(_products, Half);
    }

    private static int[] StepsBelow(int limit) => [.. Enumerable.Range(1, Math.Max((limit - 1) / Step, 1)).Select(steps => steps * Step)];
}
