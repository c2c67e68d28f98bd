using static Leafport.Game.City.BuildingId;

namespace Leafport.Game.Cultivation;

/// <summary>
/// How a grow house is dressed around its tables and shelf: each kind of house in its own way, from the glazing of a glasshouse to
/// the rafters of a barn and the nets of a boathouse. The tables and the shelf stay where the gardeners and the player expect them.
/// </summary>
internal static class GrowRoomPlans
{
    private const float CeilingPieceLength = 1.2f;
    private const float BayWidth = 1.2f;
    private const string BoathouseShell = "interiors/grow/boathouse/shell";

    // Forward at the left, at the screen's edge and just above the buttons in the corner; at the right, the buttons would hide them.
    private static readonly Vector2 SacksPlace = new(-1.98f, -0.85f);
    private const float SacksWidth = 0.3f;

    // The piece at the left stands forward on the floor, level with the tables' feet and short of the first one's end, just behind
    // the sacks, which cover no more than its foot; so it may stand as tall as the room that the column of faces above leaves it
    // at every screen's shape.
    private const float CornerLine = -0.6f;
    private const float CornerTop = -0.07f;
    private const float CornerX = -1.89f;
    private const float CornerWidth = 0.42f;

    /// <summary>The tables, the shelf and what waits where a table will come, each kind of house with its own.</summary>
    internal sealed record Furniture(string Bench, string Shelf, string Spare);

    private static readonly RoomPlan<Furniture> PottingShed =
        new(new("interiors/grow/bench", "interiors/grow/shelf", "interiors/grow/spare"), [], (room, _) => DressAsPottingShed(room));

    private static readonly RoomPlan<Furniture> Parlour =
        new(Kind("parlour"), [], DressAsParlour, BuildingId002, BuildingId055);

    // Glazed above a dwarf wall of brick, stone, slate, clay or tarred or oiled boards.
    private static readonly RoomPlan<Furniture> Glasshouse = new(
        Kind("glasshouse"),
        [
            new("glass-pale", "brick", "paving", IsTiled: true), new("glass-pale", "stone", "clay-light", IsTiled: true),
            new("glass-pale", "slate", "sand", IsTiled: true), new("glass-pale", "clay", "stone", IsTiled: true),
            new("glass-pale", "coal", "wood"), new("glass-pale", "walnut", "clay", IsTiled: true),
        ],
        DressAsGlasshouse,
        BuildingId003, BuildingId042, BuildingId063, BuildingId066, BuildingId067, BuildingId075);

    // Boards limewashed, tarred red or left bare.
    private static readonly RoomPlan<Furniture> Barn = new(
        Kind("barn"),
        [new("sand", "walnut", "wood"), new("cream", "red", "walnut-light"), new("peach", "forest", "wood"), new("paper", "slate", "walnut")],
        DressAsBarn,
        BuildingId006, BuildingId031, BuildingId071, BuildingId073);

    private static readonly RoomPlan<Furniture> Boathouse = new(
        Kind("boathouse"),
        [
            new("sky-pale", "navy", "wood", Shell: BoathouseShell), new("mint-pale", "teal", "walnut-light", Shell: BoathouseShell),
            new("cream", "blue", "wood", Shell: BoathouseShell), new("sand", "red", "walnut-light", Shell: BoathouseShell),
        ],
        DressAsBoathouse,
        BuildingId019, BuildingId049, BuildingId064, BuildingId069);

    private static readonly RoomPlan<Furniture> Workshop = new(
        Kind("workshop"),
        [new("mint-pale", "forest", "wood"), new("sand", "brick", "walnut-light"), new("steel-pale", "slate", "stone", IsTiled: true), new("sky-pale", "blue", "wood")],
        DressAsWorkshop,
        BuildingId037, BuildingId053, BuildingId058, BuildingId061);

    // The colours of the houses whose kind has no walls of its own.
    private static readonly RoomStyle[] Colours =
    [
        new("plaster", "teal", "wood"), new("mint-pale", "forest", "wood"), new("glass-pale", "mint", "paving", IsTiled: true),
        new("sand", "brick", "walnut-light"), new("sky-pale", "blue", "wood"), new("paper", "plum", "clay-light", IsTiled: true),
        new("yellow-pale", "coral", "stone", IsTiled: true),
    ];

    // What sets each house of a kind apart from the others, by its place among them, the first as the town has always known it.

    // What hangs at the ends of the glass, what hangs on the dwarf wall at the left, what stands at the left and whether the sun
    // falls in.
    private static readonly (string Ends, string Wall, string Corner, bool Sunlit)[] Glasshouses =
    [
        ("interiors/grow/basket", "interiors/grow/glasshouse/packets", "interiors/grow/staging", true),
        ("interiors/grow/glasshouse/fern", "interiors/grow/glasshouse/vine", "interiors/grow/glasshouse/palm", true),
        ("interiors/grow/basket", "interiors/grow/glasshouse/vine", "interiors/grow/glasshouse/palm", false),
        ("interiors/grow/glasshouse/fern", "interiors/grow/glasshouse/packets", "interiors/grow/glasshouse/palm", false),
        ("interiors/grow/glasshouse/fern", "interiors/grow/glasshouse/vine", "interiors/grow/staging", true),
        ("interiors/grow/basket", "interiors/grow/glasshouse/packets", "interiors/grow/glasshouse/palm", true),
    ];

    // What hangs on the boards at the left, what stands at the left and whether a bale lies on the floor.
    private static readonly (string Wall, string Corner, bool Bale)[] Barns =
    [
        ("interiors/grow/barn/pitchfork", "interiors/grow/barn/haystack", true),
        ("interiors/grow/barn/horseshoe", "interiors/grow/barn/wheel", true),
        ("interiors/grow/barn/pitchfork", "interiors/grow/barn/wheel", false),
        ("interiors/grow/barn/horseshoe", "interiors/grow/barn/haystack", false),
    ];

    // What hangs on the wall at the left and what stands at the left.
    private static readonly (string Wall, string Corner)[] Boathouses =
    [
        ("interiors/grow/boathouse/lifebuoy", "interiors/grow/oars"),
        ("interiors/grow/boathouse/wheel", "interiors/grow/boathouse/buoys"),
        ("interiors/grow/boathouse/lifebuoy", "interiors/grow/boathouse/buoys"),
        ("interiors/grow/boathouse/wheel", "interiors/grow/oars"),
    ];

    // What hangs on the wall at the left and whether crates or a drum stand at the left.
    private static readonly (string Wall, bool Crates)[] Workshops =
    [
        ("interiors/garage/pegboard", true), ("interiors/grow/workshop/saws", false), ("interiors/garage/pegboard", false),
        ("interiors/grow/workshop/saws", true),
    ];

    // What hangs on the wall at the left.
    private static readonly string[] Parlours = ["interiors/grow/parlour/portrait", "interiors/grow/parlour/mirror"];

    /// <summary>Each grow house's kind; a house of no particular kind is a potting shed.</summary>
    public static readonly RoomPlans<Furniture> Kinds =
        new(PottingShed, (BuildingId001, Colours), Parlour, Glasshouse, Barn, Boathouse, Workshop);

    private static Furniture Kind(string kind) =>
        new($"interiors/grow/{kind}/bench", $"interiors/grow/{kind}/shelf", $"interiors/grow/{kind}/spare");

    /// <summary>
    /// Glazed from the dwarf wall up, under a glass roof: the garden shows through, sunlight falls across the room in most, baskets
    /// or ferns hang at the ends, seed packets or a vine and a thermometer on the dwarf wall, a staging of seedlings or a palm in a
    /// pot of the dwarf wall's colour stands at the left and a sprayer between the frames, on a duckboard path.
    /// </summary>
    private static void DressAsGlasshouse(Room room, int place)
    {
        var (ends, wall, corner, sunlit) = Glasshouses[place % Glasshouses.Length];
        var trim = room.Style.Panelling;
        for (var bay = -3; bay <= 3; bay++)
        {
            room.Hang("interiors/grow/glazing", bay * BayWidth, 0.86f, BayWidth + 0.01f);
        }

        foreach (var x in sunlit ? (float[])[-1.5f, -0.3f, 0.9f] : [])
        {
            room.Hang("interiors/grow/sunbeam", x, 0.2f, 0.6f);
        }

        foreach (var side in (int[])[-1, 1])
        {
            room.Hang(ends, side * 1.5f, 0.88f, 0.26f);
        }

        room.Hang("interiors/grow/glasshouse/thermometer", 0.6f, 0.22f, 0.13f);
        room.Hang(wall, -0.6f, 0.2f, 0.32f);
        room.Hang("interiors/grow/duckboard", 0, -0.95f, 2.0f);
        StandInTheCorner(room, corner == "interiors/grow/staging" ? corner : new Sprite(corner).With("main", trim));

        room.Stand("interiors/grow/sacks", SacksPlace.X, SacksPlace.Y, SacksWidth);
        room.Stand("interiors/grow/glasshouse/sprayer", 0.6f, -0.27f, 0.2f);
        room.Stand("icons/watering-can", -0.6f, -0.28f, 0.22f);
    }

    /// <summary>
    /// Rafters, a round loft window, hay bales or a cart wheel, a lantern, a pitchfork or a horseshoe and a milk churn: a barn
    /// whose troughs are turned over to the plants.
    /// </summary>
    private static void DressAsBarn(Room room, int place)
    {
        var (wall, corner, bale) = Barns[place % Barns.Length];
        AlongTheCeiling(room, "interiors/grow/rafters", 1.04f);

        foreach (var side in (int[])[-1, 1])
        {
            room.Hang("interiors/grow/loft-window", side * 1.74f, 0.62f, 0.5f);
            room.Hang("interiors/grow/storm-lantern", side * 0.6f, 0.86f, 0.15f);
        }

        room.Hang(wall, -0.6f, 0.16f, wall == "interiors/grow/barn/pitchfork" ? 0.3f : 0.26f);
        room.Hang("interiors/grow/herbs", 0.6f, 0.3f, 0.34f);
        StandInTheCorner(room, corner);
        room.Stand("interiors/grow/sacks", SacksPlace.X, SacksPlace.Y, SacksWidth);
        room.Stand("interiors/grow/barn/churn", 0.6f, -0.27f, 0.18f);
        room.Stand("icons/watering-can", -0.6f, -0.28f, 0.22f);
        if (bale)
        {
            room.Stand("interiors/grow/hay", 0.8f, -1.04f, 0.4f);
        }
    }

    /// <summary>
    /// Portholes, a net of floats under the ceiling, oars in a tub or buoys, a lifebuoy or a ship's wheel, an anchor, a creel and a coil of
    /// rope, and before each table a slip of open water with a slipway running down into it: a boathouse that grows.
    /// </summary>
    private static void DressAsBoathouse(Room room, int place)
    {
        var (wall, corner) = Boathouses[place % Boathouses.Length];
        AlongTheCeiling(room, "interiors/grow/net", 1.02f);

        foreach (var side in (int[])[-1, 1])
        {
            room.Hang("interiors/training/porthole", side * 1.7f, 0.62f, 0.42f);
        }

        room.Hang(wall, -0.6f, 0.2f, 0.26f);
        room.Hang("interiors/training/anchor", 0.6f, 0.2f, 0.24f);
        StandInTheCorner(room, corner);
        room.Stand("interiors/grow/sacks", SacksPlace.X, SacksPlace.Y, SacksWidth);
        room.Stand("interiors/grow/boathouse/creel", 0.6f, -0.27f, 0.3f);
        room.Stand("icons/watering-can", -0.6f, -0.28f, 0.22f);
        // On the boards between the first two slips, clear of the water.
        room.Hang("interiors/grow/boathouse/rope", -0.6f, -1.02f, 0.46f);
    }

    /// <summary>Arched windows, fairy lights, the garden tools, a hose and the cat on the rug.</summary>
    private static void DressAsPottingShed(Room room)
    {
        var trim = room.Style.Panelling;
        foreach (var side in (int[])[-1, 1])
        {
            room.Hang(new Sprite("interiors/grow/window").With("main", trim), side * 1.68f, 0.62f, 0.66f);
        }

        for (var strand = -3; strand <= 3; strand++)
        {
            room.Hang("interiors/grow/lights", strand, 1.04f, 1.02f);
        }

        room.Hang("interiors/grow/tools", -0.6f, 0.16f, 0.3f);
        room.Hang("interiors/grow/chart", 0.6f, 0.2f, 0.24f);
        room.Hang(new Sprite("interiors/grow/rug").With("main", trim), 0, -0.93f, 1.7f);
        room.Hang("interiors/grow/hose", -1.05f, -0.98f, 0.55f);
        StandInTheCorner(room, "interiors/grow/barrel");
        room.Stand("interiors/grow/sacks", SacksPlace.X, SacksPlace.Y, SacksWidth);
        room.Stand("interiors/grow/seedlings", 0.6f, -0.27f, 0.3f);
        room.Stand("icons/watering-can", -0.6f, -0.28f, 0.22f);
        room.Stand("interiors/grow/cat", 0.85f, -1.02f, 0.36f);
    }

    /// <summary>
    /// Lace-curtained windows under a fringed pelmet, hanging lamps, a portrait or a mirror in a gilt oval, a garden painted in a gilt frame
    /// high over the shelf, a clock, a bookcase, a gramophone and a fringed carpet: a front room given over to the plants.
    /// </summary>
    private static void DressAsParlour(Room room, int place)
    {
        var trim = room.Style.Panelling;
        foreach (var side in (int[])[-1, 1])
        {
            room.Hang(new Sprite("interiors/grow/parlour/window").With("main", trim), side * 1.72f, 0.6f, 0.7f);
            room.Hang(new Sprite("interiors/factory/lamp").With("main", trim), side * 0.62f, 0.93f, 0.28f);
        }

        room.HangHigh("interiors/grow/parlour/landscape", 0);
        room.Hang(Parlours[place % Parlours.Length], -0.6f, 0.18f, 0.24f);
        room.Hang("interiors/grow/parlour/clock", 0.6f, 0.22f, 0.15f);
        room.Hang("interiors/grow/parlour/rug", 0, -0.95f, 2.3f);
        StandInTheCorner(room, "interiors/grow/parlour/gramophone");
        // Between the last table and the buttons along the right, which would hide it further out.
        room.Stand("interiors/training/bookcase", 1.62f, -0.3f, 0.32f);
        room.Stand(new Sprite("interiors/grow/pot").With("pot", trim), -0.6f, -0.27f, 0.2f);
        room.Stand("icons/watering-can", 0.6f, -0.28f, 0.22f);
    }

    /// <summary>
    /// Workshop windows, a pipe under the ceiling, tools on a pegboard or saws, a rack of clamps, a toolbox and crates or a drum on a
    /// bare floor.
    /// </summary>
    private static void DressAsWorkshop(Room room, int place)
    {
        var (wall, crates) = Workshops[place % Workshops.Length];
        var trim = room.Style.Panelling;
        AlongTheCeiling(room, new Sprite("interiors/factory/pipe").With("main", trim), 1.02f);

        foreach (var side in (int[])[-1, 1])
        {
            room.Hang(new Sprite("interiors/factory/window").With("main", trim), side * 1.74f, 0.56f, 0.54f);
        }

        room.Hang(wall, -0.6f, 0.2f, 0.34f);
        room.Hang("interiors/grow/workshop/clamps", 0.6f, 0.16f, 0.32f);
        if (crates)
        {
            // One on another, the top one standing just behind the lower one's lid.
            room.Stand("interiors/warehouse/crate", CornerX, CornerLine, 0.36f);
            room.Stand("interiors/warehouse/crate", CornerX - 0.02f, CornerLine + 0.3f, 0.26f);
        }
        else
        {
            StandInTheCorner(room, new Sprite("interiors/grow/workshop/drum").With("main", trim));
        }
        room.Stand("interiors/grow/sacks", SacksPlace.X, SacksPlace.Y, SacksWidth);
        room.Stand("interiors/grow/workshop/toolbox", -0.6f, -0.27f, 0.3f);
        room.Stand("icons/watering-can", 0.6f, -0.28f, 0.22f);
    }

    /// <summary>
    /// Stands what a kind of house keeps at the left forward on the floor, just behind the seed sacks, as large as the floor between
    /// the screen's edge and the first table and the room that the column of faces above leave it, so that it shows whole at every
    /// screen's shape.
    /// </summary>
    private static void StandInTheCorner(Room room, Sprite piece)
    {
        var picture = room.Stand(piece, CornerX, CornerLine, CornerWidth);
        if (picture.Bounds.Height > CornerTop - CornerLine)
        {
            picture.Width = CornerWidth * (CornerTop - CornerLine) / picture.Bounds.Height;
        }
    }

    /// <summary>One piece after another along the length of the ceiling: rafters, a net of floats, a pipe.</summary>
    private static void AlongTheCeiling(Room room, Sprite piece, float height)
    {
        for (var length = -3; length <= 3; length++)
        {
            room.Hang(piece, length * CeilingPieceLength, height, CeilingPieceLength + 0.01f);
        }
    }
}
