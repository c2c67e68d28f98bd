namespace Leafport.Game.Factories;

// The levels of the workplaces and their running upgrades, kept by kind of factory.
public sealed partial class SettingsFactories
{
    public const string FactoryWorkplaceLevelSaveKey = "FactoryWorkplacesLevels_";
    public const string FactoryWorkplaceUpgradingProccessSaveKey = "FactoryWorkplaceUpgradingProccess";

    public int GetFactoryWorkplaceLevel(FactoryTypes factoryType, int workplaceId) =>
        Math.Max(WorkplaceLevels(factoryType).Find(entry => entry.Name == WorkplaceName(workplaceId)).Count, 0);

    /// <summary>
    /// Whether some workplace of the town can still be raised a level at the player's level, once its factory and the factory's
    /// level that opens it are bought. Every one at its top, an upgrade can be asked for again only when a later level allows one.
    /// </summary>
    public bool IsAnyWorkplaceLeftToUpgrade()
    {
        var level = SettingsPlayer.Current.GetPlayerLevel();
        return SettingsBuildings.Current.BuildingsData.Exists(building => building.BuildingType == BuildingType.Factory
            && building.LocationType.Contains(LocationType.MainLocation) && GetFactorySetup(building.FactoryType) is { } setup
            && setup.FactoryTerminals.Select((terminal, id) => (terminal, id)).Any(each =>
                building.UnlockLevel.ElementAtOrDefault(each.id) is > 0 and var opensAt && opensAt <= level
                && each.terminal.UnlockLevel.ElementAtOrDefault(GetFactoryWorkplaceLevel(building.FactoryType, each.id) + 1) is > 0
                    and var needed && needed <= level));
    }

    public void SetFactoryWorkplaceLevel(FactoryTypes factoryType, int workplaceId, int newLevel)
    {
        var levels = WorkplaceLevels(factoryType);
        var name = WorkplaceName(workplaceId);
        if (levels.FindIndex(entry => entry.Name == name) is >= 0 and var index)
        {
            levels[index] = (name, newLevel);
        }
        else
        {
            levels.Add((name, newLevel));
        }

        SettingsPlayer.SaveGameKeyString(FactoryWorkplaceLevelSaveKey + factoryType, SaveText.JoinCounts(levels));
    }

    /// <summary>"kind_workplace_stamp of the start", or "none".</summary>
    public string GetFactoryWorkplaceUpgrading(FactoryTypes factoryType, int workplaceId) =>
        RunningUpgrades().Find(entry => entry.StartsWith($"{factoryType}_{workplaceId}_", StringComparison.Ordinal)) ?? SaveText.None;

    /// <summary>False, and nothing changes, while the workplace is already being upgraded: take the price only on true.</summary>
    public bool StartFactoryWorkplaceUpgrading(FactoryTypes factoryType, int workplaceId)
    {
        if (!SaveText.IsNone(GetFactoryWorkplaceUpgrading(factoryType, workplaceId)))
        {
            return false;
        }

        SaveRunningUpgrades([.. RunningUpgrades(), $"{factoryType}_{workplaceId}_{StaticVariables.CurrentDateTimeAsSaveValue()}"]);
        return true;
    }

    /// <summary>Stops the timer; the caller raises the level.</summary>
    public void CompleteUpgrading(FactoryTypes factoryType, int workplaceId)
    {
        var upgrades = RunningUpgrades();
        if (upgrades.Remove(GetFactoryWorkplaceUpgrading(factoryType, workplaceId)))
        {
            SaveRunningUpgrades(upgrades);
        }
    }

    private static string WorkplaceName(int workplaceId) => $"workplace_{workplaceId}";

    private static List<(string Name, int Count)> WorkplaceLevels(FactoryTypes kind) =>
        SaveText.Counts(SaveText.Load(FactoryWorkplaceLevelSaveKey + kind));

    private static List<string> RunningUpgrades() => [.. SaveText.Split(SaveText.Load(FactoryWorkplaceUpgradingProccessSaveKey), ';')];

    private static void SaveRunningUpgrades(List<string> upgrades) =>
        SettingsPlayer.SaveGameKeyString(FactoryWorkplaceUpgradingProccessSaveKey, SaveText.Join(upgrades, ';'));
}
