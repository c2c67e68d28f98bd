/*
 * Answers what one workplace may make, what its next level costs and how long a running upgrade
 * still takes, and starts and completes that upgrade. It holds no level or timer itself: Level and
 * UpgradeSecondsLeft read SettingsFactories each time, so the answers move with the save.
 * StartUpgrading records the start and then takes the price; CompleteUpgrading raises the level,
 * clears the timer and only then raises its events.
 */
namespace Leafport.Game.Factories;

/// <summary>The rules of one workplace of one factory, straight on the save. This file holds its level.</summary>
public sealed partial class Workplace(BuildingId building, int id)
{
    public BuildingId BuildingId => building;

    public int Id => id;

    public FactoryTypes Kind { get; } = SettingsBuildings.Current[building].FactoryType;

    public SettingsFactories.FactorySetup Setup =>
        Factories.GetFactorySetup(Kind) ?? throw new InvalidOperationException($"{building} is not a factory.");

    public SettingsFactories.FactoryTerminal Terminal => Setup.FactoryTerminals[id];

    public bool IsUsable => id < SettingsBuildings.Current.GetBuildingUpgradeLevel(building);

    /// <summary>Stored from 0, and shown from 1.</summary>
    public int Level => Factories.GetFactoryWorkplaceLevel(Kind, id);

    /// <summary>
    /// Level + 1 is the entry of the next level: at level 0 this reads entry 1. Past the end of the
    /// table it gives 0.
    /// </summary>
    public int UpgradeCost => Terminal.UpgradeCost.ElementAtOrDefault(Level + 1);

    public int UpgradeDuration => Terminal.UpgradeDuration.ElementAtOrDefault(Level + 1);

    public int UpgradePlayerLevel => Terminal.UnlockLevel.ElementAtOrDefault(Level + 1);

    /// <summary>Null without an upgrade; 0 or less once it waits to be completed.</summary>
    public double? UpgradeSecondsLeft => Factories.GetFactoryWorkplaceUpgrading(Kind, id) is var entry && SaveText.IsNone(entry)
        ? null
        : SecondsLeft(StaticVariables.ConvertStringToDateTime(SaveText.Field(entry, '_', 2)), UpgradeDuration);

    public IEnumerable<SettingsFactories.FactoryProductionSetup> Products => Setup.AllProductions.Select(product => Factories[product]);

    /// <summary>
    /// Products count levels from 1, so at level 0 the next level is their 2.
    /// </summary>
    public IEnumerable<SettingsFactories.FactoryProductionSetup> NextLevelProducts =>
        Products.Where(product => product.UnlockOnWorkplaceLevel == Level + 2);

    private static SettingsFactories Factories => SettingsFactories.Current;

    private static SettingsPlayer Player => SettingsPlayer.Current;

    public bool CanMake(SettingsFactories.FactoryProductionSetup product) => product.UnlockOnWorkplaceLevel <= Level + 1;

    /// <summary>
    /// The product's place in AllProductions picks the entry, held within the table: with three
    /// entries the fifth product reads the last, and an unlisted one (index -1) the first. The
    /// table must not be empty.
    /// </summary>
    public int PlayerLevelFor(SettingsFactories.FactoryProductionSetup product) =>
        Terminal.UnlockLevel[Math.Clamp(Setup.AllProductions.IndexOf(product.ProductionType), 0, Terminal.UnlockLevel.Length - 1)];

    /// <summary>Pays and starts the timer, unless one runs already. The caller checks the balance.</summary>
    public bool StartUpgrading()
    {
        if (!Factories.StartFactoryWorkplaceUpgrading(Kind, id))
        {
            return false;
        }

        Player.SpendCurrencyValue(
            CurrenciesIds.Currency02, 1, UpgradeCost, CurrencyAccuralType.FactoryProductionLevel, CurrencyPurchaseType.Buy);
        GameEventsController.instance?.m_LaunchFactoryWorkplaceUpgradeEvent.Invoke(Kind, id, Level + 1);
        return true;
    }

    /// <summary>Raises the level, but only for an upgrade that was started.</summary>
    public bool CompleteUpgrading()
    {
        // Only a started upgrade is asked for, not an elapsed one: the caller decides when it is
        // due.
        if (UpgradeSecondsLeft is null)
        {
            return false;
        }

        // Listed before the level rises, since the lazy query reads Level as it runs and would
        // then name the products one level further on.
        var unlocked = NextLevelProducts.ToList();
        Factories.SetFactoryWorkplaceLevel(Kind, id, Level + 1);
        Factories.CompleteUpgrading(Kind, id);
        GameEventsController.instance?.m_FactoryTerminalUpgradedEvent.Invoke(Kind, id);
        unlocked.ForEach(product => GameEventsController.instance?.m_UnlockProductionOnTerminal.Invoke(id, product.ProductionType));
        return true;
    }

    /// <summary>
    /// Not held at 0: 600 seconds begun 610 seconds ago give -10.
    /// </summary>
    private static double SecondsLeft(DateTime start, int duration) => duration - (SettingsTime.Current.Now - start).TotalSeconds;
}
