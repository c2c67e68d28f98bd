/*
 * Offers the chores of the bakery, unloading a finished batch and starting a new one, each judged
 * from the oven's queue, the warehouse and the demand at the moment the chores are enumerated.
 */
namespace Leafport.Harness;

// Cookies, for as long as somebody asks for them.
public sealed partial class ScriptedPlayer
{
    private const BuildingId Bakery = BuildingId.BuildingId020;
    private const FactoryProductionType Cookie = FactoryProductionType.Production012;

    private IEnumerable<Chore> BakeryChores()
    {
        if (!Owns(Bakery))
        {
            yield break;
        }

        var (oven, recipe) = (new Workplace(Bakery, 0), SettingsFactories.Current[Cookie]);
        if (oven.Queue.FindIndex(slot => slot.IsReady) is >= 0 and var ready && HasWarehouseRoom)
        {
            yield return new("Unload", Cookie, () => OpenOven() && _hands.Press($"Line{ready}"));
        }

        // Filled slots count as stock to come, finished ones included. With 3 in the warehouse,
        // two filled slots and 5 to a batch, another is baked only if more than 13 are requested.
        var baking = oven.Queue.Count(slot => !slot.IsEmpty) * recipe.ProductionAmount;
        if (oven.FreeSlot is not null && InWarehouse($"{Cookie}") + baking < Requested($"{Cookie}") && Money >= recipe.CraftCost
            && recipe.Ingredients.TrueForAll(need => InWarehouse(need.Name) >= need.Count))
        {
            yield return new("Bake", Cookie, () => OpenOven() && _hands.Drag($"PanelFactoryProductionView/{Cookie}", "Line0"));
        }
    }

    private bool OpenOven() => _hands.Enter(Bakery) && _hands.Press("Workplace0");
}
