namespace Leafport.Game.Cultivation;

/// <summary>The furniture of a grow house: three table places under a long shelf.</summary>
internal static class GrowRoom
{
    private const float TableSpacing = 1.2f;
    private const float TableLine = -0.56f;
    private const float TableWidth = 0.94f;
    private const float ShelfLine = 0.605f;
    private const float FlaconSpacing = 0.39f;
    private const int ShelfPlaces = 6;

    /// <summary>
    /// Where each table's gardener works and waits, from the table's foot. Each works at the right-hand end of their own table:
    /// the first two from the gaps, waiting a step in front of the same place, and the last from behind the table's far end,
    /// where the buttons along the right leave no gap beside it. So nobody stands before a table's pots, its drops or its
    /// buttons, which the player reads and taps, nor walks across them; and they stand near enough the tables that a table's
    /// card along the foot of the screen covers their legs, not all but the hat.
    /// </summary>
    private static readonly (Vector2 Work, Vector2 Wait)[] GardenerSpots =
    [
        (new(0.62f, -0.06f), new(0.6f, -0.28f)),
        (new(0.62f, -0.02f), new(0.6f, -0.28f)),
        (new(0.38f, 0.1f), new(0.38f, 0.12f)),
    ];

    public static (IReadOnlyList<Node> Tables, IReadOnlyList<Node> Flacons) Furnish(Room room, BuildingId building)
    {
        var plan = GrowRoomPlans.Kinds.Of(building);
        room.Style = GrowRoomPlans.Kinds.ShellOf(building);
        plan.Dress(room, GrowRoomPlans.Kinds.PlaceOf(building));
        room.Hang(plan.Furniture.Shelf, 0, ShelfLine - 0.085f, 2.5f);

        var tables = new List<Node>();
        for (var place = 0; place < SettingsBuildings.StaffPlacesCount; place++)
        {
            var x = (place - 1) * TableSpacing;
            tables.Add(room.Point(x, TableLine));
            var (work, wait) = GardenerSpots[place];
            room.StaffPlaces.Add(room.Point(x + wait.X, TableLine + wait.Y));
            room.StaffActivityPlaces.Add(room.Point(x + work.X, TableLine + work.Y));
            room.AddItemPlace(x + 0.3f, -0.74f, 0.3f);
        }

        return (tables,
            [.. Enumerable.Range(0, ShelfPlaces).Select(place => room.Point((place - (ShelfPlaces - 1) / 2f) * FlaconSpacing, ShelfLine))]);
    }

    /// <summary>The table of the house's kind that the pots stand on, its lamp above and its shelf below.</summary>
    public static SpriteNode Bench(BuildingId building) => ByFoot(GrowRoomPlans.Kinds.Of(building).Furniture.Bench);

    /// <summary>What stands where the next upgrade will put a table.</summary>
    public static SpriteNode SpareTable(BuildingId building) =>
        ByFoot(GrowRoomPlans.Kinds.Of(building).Furniture.Spare).Set(picture => picture.Layer = MapLayers.RoomStanding);

    private static SpriteNode ByFoot(Sprite sprite) => new(sprite) { Width = TableWidth, Pivot = new Vector2(0.5f, 0.04f) };
}
