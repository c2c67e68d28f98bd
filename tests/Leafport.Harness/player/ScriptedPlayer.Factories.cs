namespace Leafport.Harness;

// Every factory that the player owns, once the first hour is over: what the orders ask for, made from what the warehouse holds.
public sealed partial class ScriptedPlayer
{
    private static IEnumerable<Workplace> Workplaces => Buildings.GetCurrentLocationBuildings()
        .Where(building => building.BuildingType == BuildingType.Factory && Owns(building.BuildingId))
        .SelectMany(building => Enumerable.Range(0, building.MaxLevel).Select(id => new Workplace(building.BuildingId, id)))
        .Where(workplace => workplace.IsUsable && workplace.Id < workplace.Setup.FactoryTerminals.Count);

    private IEnumerable<Chore> FactoryChores()
    {
        if (!IsSeasoned)
        {
            foreach (var chore in BakeryChores())
            {
                yield return chore;
            }

            yield break;
        }

        foreach (var workplace in Workplaces)
        {
            var (id, line) = (workplace.BuildingId, workplace.Id);
            if (workplace.Queue.FindIndex(slot => slot.IsReady) is >= 0 and var ready && HasWarehouseRoom)
            {
                yield return new("Unload", id, () => OpenWorkplace(workplace) && _hands.Press($"Line{ready}"));
            }

            // A level of the workplace opens a product that an order asks for.
            if (workplace.NextLevelProducts.FirstOrDefault() is { } opened)
            {
                var product = opened.ProductionType;
                if (workplace.UpgradeSecondsLeft is <= 0)
                {
                    yield return new("Complete", product, () => OpenWorkplace(workplace) && _hands.Press($"{product}/Complete"));
                }
                else if (workplace.UpgradeSecondsLeft is null && workplace.UpgradePlayerLevel <= Level && Money >= workplace.UpgradeCost + CashKeptBack
                    && workplace.NextLevelProducts.Any(next => Wanted($"{next.ProductionType}") > 0))
                {
                    yield return new("Upgrade", product, () => OpenWorkplace(workplace) && _hands.Press($"{product}/Unlock")
                        && _hands.Press("PanelBuildingProductionLevelUpgrades/Upgrade"));
                }
            }

            if (workplace.FreeSlot is null)
            {
                continue;
            }

            var making = workplace.Queue.Where(slot => !slot.IsEmpty).Select(slot => slot.Product).ToList();
            var wanted = workplace.Products.Where(product => product.UnlockOnWorkplaceLevel <= workplace.Level + 1
                    && Money >= product.CraftCost && product.Ingredients.TrueForAll(need => InWarehouse(need.Name) >= need.Count))
                .FirstOrDefault(product => InWarehouse($"{product.ProductionType}")
                    + making.Count(made => made == product.ProductionType) * product.ProductionAmount < Wanted($"{product.ProductionType}"));
            if (wanted is not null)
            {
                yield return new("Make", wanted.ProductionType,
                    () => OpenWorkplace(workplace) && _hands.Drag($"PanelFactoryProductionView/{wanted.ProductionType}", "Line0"));
            }
        }
    }

    /// <summary>Units of a strain or product that the factories need for what is wanted of them, which stay off the shelves.</summary>
    private static int Reserved(string goods) => Workplaces.SelectMany(workplace => workplace.Products
            .Where(product => product.UnlockOnWorkplaceLevel <= workplace.Level + 1)).DistinctBy(product => product.ProductionType)
        .Sum(product => (Wanted($"{product.ProductionType}") - InWarehouse($"{product.ProductionType}")) is > 0 and var missing
            ? (missing + product.ProductionAmount - 1) / product.ProductionAmount * product.Ingredients.Where(need => need.Name == goods).Sum(need => need.Count)
            : 0);

    private bool OpenWorkplace(Workplace workplace) => _hands.Enter(workplace.BuildingId) && _hands.Press($"Workplace{workplace.Id}");
}
