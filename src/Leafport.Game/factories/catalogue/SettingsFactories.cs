namespace Leafport.Game.Factories;

/// <summary>The kinds of factory, their products, and everything that the player has under way in them.</summary>
public sealed partial class SettingsFactories : SettingsBase
{
    /// <summary>The workplace level of a product that no upgrade unlocks.</summary>
    public const int NeverUnlocks = 9999;

    public List<FactorySetup> AllFactories = [];
    public List<FactoryProductionSetup> AllProductions = [];

    /// <summary>The record of a product that is known to be in the catalogue.</summary>
    public FactoryProductionSetup this[FactoryProductionType product] =>
        GetProductionSetup(product) ?? throw new ArgumentOutOfRangeException(nameof(product), product, "Not in the catalogue.");

    // Asked by every factory's timers each second: a loop, where a search with a lambda made a closure a call.
    public FactorySetup? GetFactorySetup(FactoryTypes kind)
    {
        foreach (var factory in AllFactories)
        {
            if (factory.FactoryType == kind)
            {
                return factory;
            }
        }

        return null;
    }

    public FactoryProductionSetup? GetProductionSetup(FactoryProductionType product)
    {
        foreach (var row in AllProductions)
        {
            if (row.ProductionType == product)
            {
                return row;
            }
        }

        return null;
    }

    public FactoryProductionSetup? GetProductionSetup(string productName) =>
        SaveText.TryEnum(productName, out FactoryProductionType product) ? GetProductionSetup(product) : null;

    /// <summary>The products that the player's level allows, whether or not factory and upgrade have been bought.</summary>
    public List<FactoryProductionType> GetAllAvailableProductions(bool includeBankLabGas = false)
    {
        var level = SettingsPlayer.Current.GetPlayerLevel();
        return [.. AllFactories
            .Where(factory => includeBankLabGas
                || factory.FactoryType is not (FactoryTypes.none or FactoryTypes.PharmaLab or FactoryTypes.GasStation or FactoryTypes.Bank))
            .Where(factory => SettingsBuildings.Current.FindFactory(factory.FactoryType)?.UnlockLevel[0] <= level)
            .SelectMany(factory => factory.AllProductions.Where((product, index) => index == 0 || IsWithinReach(factory, product)))];

        bool IsWithinReach(FactorySetup factory, FactoryProductionType product) =>
            GetProductionSetup(product)?.UnlockOnWorkplaceLevel is { } needed and >= 1 and not NeverUnlocks
            && factory.FactoryTerminals.Exists(workplace =>
                needed <= workplace.UnlockLevel.Length && workplace.UnlockLevel[needed - 1] <= level);
    }

    /// <summary>The products that some workplace of that kind of factory has been upgraded far enough to make.</summary>
    public List<FactoryProductionType> GetUnlockedProductions(FactoryTypes kind)
    {
        if (GetFactorySetup(kind) is not { FactoryTerminals.Count: > 0 } factory)
        {
            return [];
        }

        var best = Enumerable.Range(0, factory.FactoryTerminals.Count).Max(workplace => GetFactoryWorkplaceLevel(kind, workplace));
        return factory.AllProductions.FindAll(product => GetProductionSetup(product)?.UnlockOnWorkplaceLevel <= best + 1);
    }

    /// <summary>How much faster a workplace works, in percent.</summary>
    public float GetBuffTotalvalue(int slotId, BuildingId targetBuilding)
    {
        var buildings = SettingsBuildings.Current;
        var worker = buildings.GetStaffAt(targetBuilding, slotId);
        return SettingsCitizens.Current.GetBonusValue(worker, StatsBonusesType.FactoryProductionSpeed, StatsNames.Strength)
            + buildings.GetItemBuffValue(targetBuilding, SettingsBuildings.SlotOfPlace(slotId))
            + ResearchBonus(buildings[targetBuilding].FactoryType);
    }

    private static float ResearchBonus(FactoryTypes kind)
    {
        var laboratory = SettingsLaboratory.Current;
        var researched = kind == FactoryTypes.HempFactory ? FactoryTypes.CannabisFactory : kind;
        // Read each second by every running workplace, so without a query.
        foreach (var research in laboratory.AllLabResearches)
        {
            if (research.ResearchBoosterType == LabResearchBoosterType.ProduceSpeed && research.FactoryType == researched)
            {
                return laboratory.GetResearchTypeIdUpgradeLevel(research.ResearchTypeId) is >= 1 and var level
                    ? research.BoosterValue[Math.Min(level, research.BoosterValue.Length - 1)]
                    : 0;
            }
        }

        return 0;
    }
}
