namespace Leafport.Game.Cultivation;

/// <summary>The furniture of a grow house: three table places under a long shelf.</summary>
internal static class GrowRoom
{
    private const float TableSpacing = 1.2f;
    private const float TableLine = -0.56f;
    private const float TableWidth = 0.94f;
    private const float ShelfLine = 0.61f;
    private const float FlaconSpacing = 0.39f;
    private const int ShelfPlaces = 6;

    private static readonly RoomStyle[] Styles =
    [
        new("plaster", "teal", "wood"), new("mint-pale", "forest", "wood"), new("glass-pale", "mint", "paving", IsTiled: true),
        new("sand", "brick", "walnut-light"), new("sky-pale", "blue", "wood"), new("paper", "plum", "clay-light", IsTiled: true),
        new("yellow-pale", "coral", "stone", IsTiled: true),
    ];

    public static (IReadOnlyList<Node> Tables, IReadOnlyList<Node> Flacons) Furnish(Room room, BuildingId building)
    {
        room.Style = Styles[Math.Abs(building - BuildingId.BuildingId001) % Styles.Length];
        DressWall(room);
        DressFloor(room);

        var tables = new List<Node>();
        for (var place = 0; place < SettingsBuildings.StaffPlacesCount; place++)
        {
            var x = (place - 1) * TableSpacing;
            tables.Add(room.Point(x, TableLine));
            room.StaffPlaces.Add(room.Point(x - 0.58f, -0.88f));
            room.StaffActivityPlaces.Add(room.Point(x - 0.4f, -0.6f));
            room.AddItemPlace(x + 0.3f, -0.74f, 0.3f);
        }

        return (tables,
            [.. Enumerable.Range(0, ShelfPlaces).Select(place => room.Point((place - (ShelfPlaces - 1) / 2f) * FlaconSpacing, ShelfLine))]);
    }

    public static SpriteNode Bench() => ByFoot("interiors/grow/bench");

    /// <summary>What stands where the next upgrade will put a table.</summary>
    public static SpriteNode SpareTable() => ByFoot("interiors/grow/spare").Set(picture => picture.Layer = MapLayers.RoomStanding);

    private static SpriteNode ByFoot(Sprite sprite) => new(sprite) { Width = TableWidth, Pivot = new Vector2(0.5f, 0.04f) };

    private static void DressWall(Room room)
    {
        var trim = room.Style.Panelling;
        room.Hang("interiors/grow/shelf", 0, ShelfLine - 0.085f, 2.5f);
        foreach (var side in (int[])[-1, 1])
        {
            room.Hang(new Sprite("interiors/grow/window").With("main", trim), side * 1.68f, 0.62f, 0.66f);
            room.Hang("interiors/grow/herbs", side * 2.35f, 0.82f, 0.5f);
        }

        for (var strand = -3; strand <= 3; strand++)
        {
            room.Hang("interiors/grow/lights", strand, 1.04f, 1.02f);
        }

        room.Hang("interiors/grow/tools", -0.6f, 0.16f, 0.3f);
        room.Hang("interiors/grow/chart", 0.6f, 0.2f, 0.24f);
    }

    private static void DressFloor(Room room)
    {
        room.Hang(new Sprite("interiors/grow/rug").With("main", room.Style.Panelling), 0, -0.93f, 1.7f);
        room.Hang("interiors/grow/hose", -1.05f, -0.98f, 0.55f);
        room.Stand("interiors/grow/barrel", -1.92f, -0.3f, 0.4f);
        room.Stand("interiors/grow/sacks", 1.94f, -0.3f, 0.46f);
        room.Stand("interiors/grow/seedlings", 0.6f, -0.27f, 0.3f);
        room.Stand("icons/watering-can", -0.6f, -0.28f, 0.22f);
        room.Stand("interiors/grow/cat", 0.2f, -1.02f, 0.36f);
    }
}
