using static Leafport.Game.City.BuildingId;

namespace Leafport.Game.Market;

/// <summary>
/// What tells one shop's trade from another's inside: its shelf, its counters and its floor, what hangs at either side of the shelf
/// and under it, what stands in the corners and beside a till not yet earned. The shelf, the tills and the floor's bays stay where
/// every shop keeps them, so the jars, the sellers and the queues stand in the same places in every trade.
/// </summary>
internal static class MarketTrades
{
    private const string TradesFolder = "interiors/market/trades";
    private const string StoreFolder = "interiors/market";

    /// <summary>What a shop's room lays out and sells from, at the places every shop keeps them.</summary>
    /// <param name="Shelf">The shelf on the back wall that the jars stand on.</param>
    /// <param name="Till">
    /// The counter at each till, with what the trade keeps on it; on a <paramref name="Bar"/>, only what stands on the bar.
    /// </param>
    /// <param name="Rug">What lies on the floor before the tills.</param>
    /// <param name="Display">What stands beside a till not yet earned; without one, the general store's display and barrels.</param>
    /// <param name="Bar">
    /// A length of counter that runs on under and between the tills, so that they stand on one bar; without it, each till stands
    /// alone.
    /// </param>
    internal sealed record Furniture(string Shelf, string Till, string Rug, string? Display = null, string? Bar = null);

    // The general stores, which sell a bit of everything, each in colours of its own.
    private static readonly RoomPlan<Furniture> GeneralStore = new(
        Fitted(StoreFolder, "shelf", "till", "rug"),
        [
            new("plaster", "forest", "wood"), new("sky-pale", "navy", "wood"), new("yellow-pale", "orange", "stone", IsTiled: true),
            new("mint-pale", "teal", "paving", IsTiled: true), new("pink-pale", "plum", "paving", IsTiled: true),
            new("sand", "brick", "walnut"), new("cream", "coral", "walnut-light"),
        ],
        Dressed(StoreFolder, ("chalkboard", 0.32f), "poster", ("palm", 0.56f), window: "window", side: "palm"),
        BuildingId004, BuildingId036, BuildingId046, BuildingId050, BuildingId072, BuildingId074, BuildingId076);

    private static readonly RoomPlan<Furniture> Pub = new(
        Fitted(TradesFolder, "pub-backbar", "pub-till", "pub-rug", display: "pub-kegs", bar: "pub-bar"),
        [new("clay-pale", "forest", "walnut-light"), new("cream", "red", "walnut"), new("sand", "navy", "wood")],
        Dressed(TradesFolder, ("dartboard", 0.28f), "pub-bottle", ("stools", 0.6f), window: "pub-window", side: "pub-barrel"),
        BuildingId015, BuildingId039);

    private static readonly RoomPlan<Furniture> Outfitter = new(
        Fitted(TradesFolder, "outfitter-shelf", "outfitter-till", "runner", display: "outfitter-rack"),
        [new("sky-pale", "navy", "wood"), new("peach", "plum", "walnut-light"), new("cream", "forest", "wood"), new("sand", "teal", "walnut")],
        Dressed(TradesFolder, ("wall-rail", 0.38f), "spool", ("clothes-rail", 0.6f), window: "fitting-room", side: "dress-form"),
        BuildingId016, BuildingId035, BuildingId044, BuildingId057);

    private static readonly RoomPlan<Furniture> Cafe = new(
        Fitted(TradesFolder, "cafe-shelf", "cafe-till", "rug-round", display: "cafe-tables", bar: "cafe-counter"),
        [
            new("pink-pale", "plum", "paving", IsTiled: true), new("yellow-pale", "coral", "paving", IsTiled: true),
            new("sky-pale", "blue", "stone", IsTiled: true), new("mint-pale", "forest", "paving", IsTiled: true),
        ],
        Dressed(TradesFolder, ("menu-board", 0.36f), "cafe-cup", ("cafe-table", 0.62f), window: "cafe-window", side: "cafe-aboard"),
        BuildingId013, BuildingId032, BuildingId034, BuildingId054);

    private static readonly RoomPlan<Furniture> Kiosk = new(
        Fitted(TradesFolder, "kiosk-shelf", "kiosk-till", "jute", display: "kiosk-bundles"),
        [
            new("mint-pale", "teal", "paving", IsTiled: true), new("yellow-pale", "orange", "stone", IsTiled: true),
            new("pink-pale", "red", "paving", IsTiled: true), new("peach", "violet", "paving", IsTiled: true),
        ],
        Dressed(TradesFolder, ("postcards", 0.34f), "kiosk-lolly", ("paper-stand", 0.48f), window: "kiosk-window", side: "kiosk-gumballs"),
        BuildingId005, BuildingId017, BuildingId030, BuildingId048);

    private static readonly RoomPlan<Furniture> Tobacconist = new(
        Fitted(TradesFolder, "smoke-shelf", "smoke-till", "rug-patterned", display: "smoke-jars"),
        [new("forest-pale", "walnut", "wood"), new("sand", "plum", "walnut")],
        Dressed(TradesFolder, ("pipe-rack", 0.38f), "cigar-sign", ("armchair", 0.58f), window: "smoke-cabinet", side: "smoke-globe"),
        BuildingId027, BuildingId068);

    // The colours of a shop that no trade names.
    private static readonly RoomStyle[] Colours =
    [
        new("plaster", "forest", "wood"), new("mint-pale", "teal", "paving", IsTiled: true), new("sky-pale", "navy", "wood"),
        new("pink-pale", "plum", "paving", IsTiled: true), new("sand", "brick", "walnut"),
    ];

    /// <summary>Each shop's trade; a general store's for those that sell a bit of everything.</summary>
    public static readonly RoomPlans<Furniture> Kinds =
        new(GeneralStore, (BuildingId004, Colours), GeneralStore, Pub, Outfitter, Cafe, Kiosk, Tobacconist);

    private static Furniture Fitted(string folder, string shelf, string till, string rug, string? display = null, string? bar = null) =>
        new($"{folder}/{shelf}", $"{folder}/{till}", $"{folder}/{rug}", display is null ? null : $"{folder}/{display}", bar is null ? null : $"{folder}/{bar}");

    /// <summary>
    /// A board on the wall at the right of the shelf and a picture under its left end, a piece in the right-hand corner, and at the
    /// left of the shelf what hangs on the wall and what stands in the corner.
    /// </summary>
    private static Action<Room, int> Dressed(
        string folder, (string Piece, float Width) wall, string picture, (string Piece, float Width) corner, string window, string side)
    {
        Sprite Piece(string name) => $"{folder}/{name}";
        var (wallPiece, picturePiece, cornerPiece, windowPiece, sidePiece) =
            (Piece(wall.Piece), Piece(picture), Piece(corner.Piece), Piece(window), Piece(side));
        return (room, _) =>
        {
            room.Hang(windowPiece, -1.76f, 0.55f, 0.56f);
            // Above the heads and the bubbles of the queues.
            room.Hang(wallPiece, 1.3f, MarketInterior.ShelfHeight + 0.12f, wall.Width);
            // Clear of the arrow that points up at the sign of empty shelves.
            room.Hang(picturePiece, -1.22f, MarketInterior.ShelfHeight - 0.22f, 0.2f);
            room.Stand(cornerPiece, 1.85f, -0.3f, corner.Width);
            room.Stand(sidePiece, -2.02f, -0.32f, 0.5f);
        };
    }
}
