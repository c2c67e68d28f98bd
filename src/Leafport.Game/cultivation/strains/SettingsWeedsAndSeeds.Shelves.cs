/*
 * Gives access to the stock on a building's shelves, kept as one saved text for each building and
 * type. GetShelf joins that record's key with the number of places, and the Shelf it returns does
 * the adding, removing and clearing. Capacity depends on the product: a strain brings its own
 * flacon size, and other goods use the standard one. IsCanAddWeedFlaconToBuilding answers
 * beforehand whether a harvest will fit and changes nothing.
 */
namespace Leafport.Game.Cultivation;

// The flacons on each building's shelves.
public sealed partial class SettingsWeedsAndSeeds
{
    public const string WeedsOnShelfSaveKey = "Weeds";
    public const int StandardContainerCapacity = 10;

    public Shelf GetShelf(BuildingId id, BuildingType type) => new(ShelfKey(id, type), GetBuildingShelfPlacesCount(id, type));

    public string GetWeedsOnShelfIntoBuilding(BuildingId id, BuildingType type) => SaveText.Load(ShelfKey(id, type));

    private static string ShelfKey(BuildingId id, BuildingType type) =>
        SaveKey.Of((id, type), static parts => $"{parts.id}{parts.type}{WeedsOnShelfSaveKey}");

    public void CleanBuildingStorage(BuildingId id, BuildingType type) => GetShelf(id, type).Clear();

    // A loop: the queries over these entries were compiled on the frame of the first sale that read a shelf.
    public int GetProductTypeCountIntoBuilding(string product, string shelfText)
    {
        // One product may fill several entries, so they are summed; an overflow throws instead of
        // wrapping to a wrong count.
        var total = 0;
        foreach (var entry in ShelfEntry.Parsed(shelfText))
        {
            total = entry.Product == product ? checked(total + entry.Count) : total;
        }

        return total;
    }

    /// <summary>
    /// The flag matters for factories alone: at upgrade level 2 one has 12 places for weeds and 8
    /// otherwise. Types not listed have no places.
    /// </summary>
    public int GetBuildingShelfPlacesCount(BuildingId id, BuildingType type, bool isWeedsOnShelf = true) => type switch
    {
        BuildingType.Cultivation or BuildingType.Market => 6,
        BuildingType.Factory => SettingsBuildings.Current.GetBuildingUpgradeLevel(id) * (isWeedsOnShelf ? 6 : 4),
        BuildingType.Warehouse => SettingsBuildings.Current.GetBuildingUpgradeLevel(id) * 12,
        _ => 0,
    };

    public void AddWeedCountIntoBuildingStorage(BuildingId id, BuildingType type, string product, int count, int place = Shelf.AnyPlace) =>
        GetShelf(id, type).Add(product, count, place, ContainerCapacity(product));

    public void RemoveProductCountIntoBuildingShelfPlace(
        BuildingId id, BuildingType type, string product, int count, int place, bool isAnyPlace) =>
        GetShelf(id, type).Remove(product, count, place, isAnyPlace);

    /// <summary>Whether a harvest fits. With every place taken, it must fit whole into the first open flacon of its strain.</summary>
    public bool IsCanAddWeedFlaconToBuilding(BuildingId id, BuildingType type, int count, string product)
    {
        var shelf = GetShelf(id, type);
        var capacity = ContainerCapacity(product);
        // This comes before the rest, so the branches below deal only with a count that the shelf
        // itself has room for.
        if (id == BuildingId.BuildingIdNone || count > shelf.RoomFor(product, capacity))
        {
            return false;
        }

        // Read in place: a harvest asks at every table.
        var entries = shelf.Entries;
        if (entries.Length < shelf.Places)
        {
            var units = 0;
            foreach (var entry in entries)
            {
                units = checked(units + entry.Count);
            }

            // With a place free, the units of all products together are held to the standard
            // capacity: 6 places allow 60, so beside 55 units a harvest of 5 fits and one of 6
            // does not.
            return entries.Length == 0 || units + count <= shelf.Places * StandardContainerCapacity;
        }

        // On a full shelf only a real amount of a known strain can still go in, by topping up a
        // flacon.
        if (count < 1 || StrainNamed(product) is null)
        {
            return false;
        }

        foreach (var entry in entries)
        {
            if (entry.Product == product && entry.Count < capacity)
            {
                // The first open flacon decides, and later ones are not tried: at a capacity of
                // 10, one holding 7 takes 3 more but refuses 4.
                return entry.Count + count <= capacity;
            }
        }

        return false;
    }

    /// <summary>
    /// Null for a name that is no seed type or has no strain data, which callers take as the sign
    /// of other goods.
    /// </summary>
    private WeedData? StrainNamed(string product) => SaveText.TryEnum(product, out SeedType seed) ? GetWeedData(seed) : null;

    private int ContainerCapacity(string product) => StrainNamed(product)?.FlaconWeedCapacity ?? StandardContainerCapacity;
}
