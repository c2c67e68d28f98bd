/*
 * Keeps the finished products of a building on a shelf that is saved under the building's id and
 * type. Changes to one building go through GetShelf, which builds a Shelf from that key and the
 * number of places. Totals and RemoveProductionInStock go through OwnedShelves instead, which
 * picks the player's buildings by type.
 */
namespace Leafport.Game.Factories;

// The cases of products on the shelves of factories and markets.
public sealed partial class SettingsFactories
{
    public const string ProductionOnShelfSaveKey = "Production";

    public Shelf GetShelf(BuildingId id, BuildingType type) =>
        new(ShelfKey(id, type), SettingsWeedsAndSeeds.Current.GetBuildingShelfPlacesCount(id, type, isWeedsOnShelf: false));

    public string GetProductionOnShelfIntoBuilding(BuildingId id, BuildingType type) => SaveText.Load(ShelfKey(id, type));

    /// <summary>
    /// Id and type are both part of the save key, so changing their order or the suffix would lose
    /// sight of shelves already saved.
    /// </summary>
    private static string ShelfKey(BuildingId id, BuildingType type) =>
        SaveKey.Of((id, type), static parts => $"{parts.id}{parts.type}{ProductionOnShelfSaveKey}");

    public void ClearProductionOnShelfIntoBuilding(BuildingId id, BuildingType type) => GetShelf(id, type).Clear();

    public void AddProductionToBuildingStorage(BuildingId id, BuildingType type, string product, int addCount, int place = Shelf.AnyPlace)
    {
        // A name that is not in the catalogue adds nothing, as its case capacity is unknown.
        if (GetProductionSetup(product) is { } setup)
        {
            GetShelf(id, type).Add(product, addCount, place, setup.CaseCapacity);
        }
    }

    public void RemoveProductCountIntoBuildingShelfPlace(
        BuildingId id, BuildingType type, string product, int count, int placeId, bool isAnyPlace) =>
        GetShelf(id, type).Remove(product, count, placeId, isAnyPlace);

    /// <summary>The units on the shelves of all the player's factories and markets.</summary>
    public int GetProductionTotalStock(FactoryProductionType product) =>
        OwnedShelves(BuildingType.Factory, BuildingType.Market).Sum(shelf => shelf.CountOf(product.ToString()));

    /// <summary>The units on the shelves of the factories alone.</summary>
    public int GetProductionTotalInWarehouse(FactoryProductionType product) =>
        OwnedShelves(BuildingType.Factory).Sum(shelf => shelf.CountOf(product.ToString()));

    public void RemoveProductionInStock(FactoryProductionType product, int count)
    {
        foreach (var shelf in OwnedShelves(BuildingType.Factory, BuildingType.Market))
        {
            // What one shelf gives up lowers what the next is asked for: of 10 units, a shelf that
            // yields 4 leaves 6. A remainder after the last shelf is not reported.
            count -= shelf.Remove(product.ToString(), count);
        }
    }

    /// <summary>
    /// A lazy query: the shelves are built anew each time it is run through.
    /// </summary>
    private IEnumerable<Shelf> OwnedShelves(params BuildingType[] types) => SettingsBuildings.Current.GetOwnedBuildings()
        .Where(building => types.Contains(building.BuildingType))
        .Select(building => GetShelf(building.BuildingId, building.BuildingType));
}
