/*
 * Lays the open building's slots out in a line, pairing a tile from the given factory with a
 * SlotBlocker stacked over it. UpdateSlots redraws the row in place after a change of building or
 * save.
 */
namespace Leafport.Game.Cultivation;

/// <summary>The open building's three item slots or staff places, each under its cover.</summary>
public sealed class BuildingSlotRow : Flow
{
    public BuildingSlotRow(Func<BuildingItemSlotId, SlotTile> createTile, Axes axis = Axes.X) : base(axis)
    {
        Gap = 12;
        for (var place = 0; place < SettingsBuildings.StaffPlacesCount; place++)
        {
            var slot = SettingsBuildings.SlotOfPlace(place);
            var tile = createTile(slot);
            // The blocker comes second in the stack, so it lies over the tile, and it holds the
            // tile as Covered to switch it off while the slot is closed.
            Add(Stack(tile, new SlotBlocker(slot) { Covered = tile }).Named($"Slot{place}")
                .Sized(SlotTile.TileSize.X, SlotTile.TileSize.Y));
        }
    }

    public IEnumerable<PlantingBoosterController> Boosters => GetAllInChildren<PlantingBoosterController>(includeInactive: true);

    public static BuildingSlotRow OfItems(Axes axis = Axes.X) => new(slot => new PlantingBoosterController(slot), axis);

    public static BuildingSlotRow OfStaff(Axes axis = Axes.X) => new(slot => new PlantingStaffController(slot), axis);

    public void UpdateSlots()
    {
        // ToList completes the walk before the first redraw, so a redraw that alters the tree
        // cannot upset it.
        foreach (var node in Descendants(includeInactive: true).ToList())
        {
            (node as PlantingBoosterController)?.UpdateView();
            (node as PlantingStaffController)?.UpdateView();
            (node as SlotBlocker)?.UpdateSlot();
        }
    }
}
