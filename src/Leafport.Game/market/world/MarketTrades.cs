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

    // Where the right-hand corner piece ends, short of the column of buttons along the right at every screen's shape.
    private const float RightCornerEdge = 1.74f;

    // The piece at the left stands forward on the floor, between the card of demand and the rug, where the column of faces leaves it
    // whole; no taller than leaves the first till's counter in sight behind it.
    private static readonly Vector2 SidePlace = new(-1.46f, -0.84f);
    private const float SideWidth = 0.48f;
    private const float SideHeight = 0.54f;

    /// <summary>What a shop's room lays out and sells from, at the places every shop keeps them.</summary>
    /// <param name="Shelf">The shelf on the back wall that the jars stand on.</param>
    /// <param name="Till">
    /// The counter at each till, with what the trade keeps on it; on a <paramref name="Bar"/>, only what stands on the bar.
    /// </param>
    /// <param name="Display">What stands beside a till not yet earned; without one, the general store's display and barrels.</param>
    /// <param name="Bar">
    /// A length of counter that runs on under and between the tills, so that they stand on one bar; without it, each till stands
    /// alone.
    /// </param>
    internal sealed record Furniture(string Shelf, string Till, string? Display = null, string? Bar = null);

    /// <summary>
    /// What dresses one shop of a trade around its furniture: what hangs at the left of the shelf, the board at its right and the
    /// picture under its left end, what stands beside the third till and forward on the floor at the left, the rug before the tills,
    /// and what hangs, if anything, on the bare wall between the shelf and the board.
    /// </summary>
    internal sealed record Dressing(
        string Window, (string Piece, float Width) Board, string Picture, (string Piece, float Width) Corner, string Side, string Rug,
        (string Piece, float Width)? Wall = null);

    // Each trade's shops are dressed in turn, the first as the town has always known it; each later one has a piece of its own on the
    // bare wall and differs from every other of its trade in at least two more of the board, the picture, the two corners and the
    // rug, all from the trade's own pictures. Every shop of a trade hangs the trade's own piece on the high wall over the shelf.

    // The general stores, which sell a bit of everything, each in colours of its own.
    private static readonly RoomPlan<Furniture> GeneralStore = new(
        Fitted(StoreFolder, "shelf", "till"),
        [
            new("plaster", "forest", "wood"), new("sky-pale", "navy", "wood"), new("yellow-pale", "orange", "stone", IsTiled: true),
            new("mint-pale", "teal", "paving", IsTiled: true), new("pink-pale", "plum", "paving", IsTiled: true),
            new("sand", "brick", "walnut"), new("cream", "coral", "walnut-light"),
        ],
        Dressed(
            StoreFolder,
            "hanging-sign",
            new("window", ("chalkboard", 0.32f), "poster", ("palm", 0.56f), "palm", "rug"),
            new("window", ("clock", 0.26f), "calendar", ("crates", 0.5f), "palm", "rug", ("pennants", 0.54f)),
            new("window", ("clock", 0.26f), "poster", ("palm", 0.56f), "ficus", "rug-striped", ("sconce", 0.28f)),
            new("window", ("chalkboard", 0.32f), "calendar", ("crates", 0.5f), "ficus", "rug-striped", ("hanging-plant", 0.3f))),
        BuildingId004, BuildingId036, BuildingId046, BuildingId050, BuildingId072, BuildingId074, BuildingId076);

    private static readonly RoomPlan<Furniture> Pub = new(
        Fitted(TradesFolder, "pub-backbar", "pub-till", display: "pub-kegs", bar: "pub-bar"),
        [new("clay-pale", "forest", "walnut-light"), new("cream", "red", "walnut"), new("sand", "navy", "wood")],
        Dressed(
            TradesFolder,
            "pub-tankards",
            new("pub-window", ("dartboard", 0.28f), "pub-bottle", ("stools", 0.6f), "pub-barrel", "pub-rug"),
            new("pub-window", ("pub-bell", 0.24f), "pub-pint", ("pub-table", 0.5f), "pub-jukebox", "pub-rug-anchor", ("pub-lantern", 0.32f))),
        BuildingId015, BuildingId039);

    private static readonly RoomPlan<Furniture> Outfitter = new(
        Fitted(TradesFolder, "outfitter-shelf", "outfitter-till", display: "outfitter-hats"),
        [new("sky-pale", "navy", "wood"), new("peach", "plum", "walnut-light"), new("cream", "forest", "wood"), new("sand", "teal", "walnut")],
        Dressed(
            TradesFolder,
            "outfitter-plates",
            new("fitting-room", ("wall-rail", 0.38f), "spool", ("clothes-rail", 0.6f), "dress-form", "runner"),
            new("fitting-room", ("outfitter-scarves", 0.34f), "outfitter-scissors", ("outfitter-shoes", 0.5f), "dress-form", "runner", ("outfitter-hatboxes", 0.42f)),
            new("fitting-room", ("outfitter-scarves", 0.34f), "spool", ("clothes-rail", 0.6f), "outfitter-mirror", "outfitter-rug", ("outfitter-tape", 0.28f)),
            new("fitting-room", ("wall-rail", 0.38f), "outfitter-scissors", ("outfitter-shoes", 0.5f), "outfitter-mirror", "outfitter-rug", ("outfitter-lamp", 0.34f))),
        BuildingId016, BuildingId035, BuildingId044, BuildingId057);

    private static readonly RoomPlan<Furniture> Cafe = new(
        Fitted(TradesFolder, "cafe-shelf", "cafe-till", display: "cafe-tables", bar: "cafe-counter"),
        [
            new("pink-pale", "plum", "paving", IsTiled: true), new("yellow-pale", "coral", "paving", IsTiled: true),
            new("sky-pale", "blue", "stone", IsTiled: true), new("mint-pale", "forest", "paving", IsTiled: true),
        ],
        Dressed(
            TradesFolder,
            "cafe-plates",
            new("cafe-window", ("menu-board", 0.36f), "cafe-cup", ("cafe-table", 0.62f), "cafe-aboard", "rug-round"),
            new("cafe-window", ("cafe-mugs", 0.36f), "cafe-cake", ("cafe-sofa", 0.56f), "cafe-aboard", "rug-round", ("cafe-lamp", 0.34f)),
            new("cafe-window", ("cafe-mugs", 0.36f), "cafe-cup", ("cafe-table", 0.62f), "cafe-sacks", "cafe-rug", ("cafe-plant", 0.34f)),
            new("cafe-window", ("menu-board", 0.36f), "cafe-cake", ("cafe-sofa", 0.56f), "cafe-sacks", "cafe-rug", ("cafe-garland", 0.54f))),
        BuildingId013, BuildingId032, BuildingId034, BuildingId054);

    private static readonly RoomPlan<Furniture> Kiosk = new(
        Fitted(TradesFolder, "kiosk-shelf", "kiosk-till", display: "kiosk-bundles"),
        [
            new("mint-pale", "teal", "paving", IsTiled: true), new("yellow-pale", "orange", "stone", IsTiled: true),
            new("pink-pale", "red", "paving", IsTiled: true), new("peach", "violet", "paving", IsTiled: true),
        ],
        Dressed(
            TradesFolder,
            "kiosk-comics",
            new("kiosk-window", ("postcards", 0.34f), "kiosk-lolly", ("paper-stand", 0.48f), "kiosk-gumballs", "jute"),
            new("kiosk-window", ("kiosk-map", 0.36f), "kiosk-ticket", ("kiosk-freezer", 0.5f), "kiosk-gumballs", "jute", ("kiosk-flags", 0.54f)),
            new("kiosk-window", ("kiosk-map", 0.36f), "kiosk-lolly", ("paper-stand", 0.48f), "kiosk-spinner", "kiosk-mat", ("kiosk-balloons", 0.3f)),
            new("kiosk-window", ("postcards", 0.34f), "kiosk-ticket", ("kiosk-freezer", 0.5f), "kiosk-spinner", "kiosk-mat", ("kiosk-kite", 0.28f))),
        BuildingId005, BuildingId017, BuildingId030, BuildingId048);

    private static readonly RoomPlan<Furniture> Tobacconist = new(
        Fitted(TradesFolder, "smoke-shelf", "smoke-till", display: "smoke-jars"),
        [new("forest-pale", "walnut", "wood"), new("sand", "plum", "walnut")],
        Dressed(
            TradesFolder,
            "smoke-sign",
            new("smoke-cabinet", ("pipe-rack", 0.38f), "cigar-sign", ("armchair", 0.58f), "smoke-globe", "rug-patterned"),
            new("smoke-cabinet", ("smoke-barometer", 0.22f), "smoke-ship", ("smoke-lamp", 0.3f), "smoke-humidor", "smoke-rug", ("smoke-sconce", 0.34f))),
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

    private static Furniture Fitted(string folder, string shelf, string till, string? display = null, string? bar = null) =>
        new($"{folder}/{shelf}", $"{folder}/{till}", display is null ? null : $"{folder}/{display}", bar is null ? null : $"{folder}/{bar}");

    /// <summary>
    /// Each shop of a trade by its place among them: the rug before the tills, in the trim's colour as the shelf and the counters
    /// are; a board on the wall at the right of the shelf and a picture under its left end, a piece beside the third till, the window at
    /// the left of the shelf and what stands on the floor before the first till; and the trade's <paramref name="high"/> piece.
    /// </summary>
    /// <param name="high">
    /// What hangs over the shelf on the wall that a squarer screen shows above it: a sign, a rack or a shelf of the trade's things, or
    /// pictures.
    /// </param>
    private static Action<Room, int> Dressed(string folder, string high, params Dressing[] shops)
    {
        Sprite Piece(string name) => $"{folder}/{name}";
        return (room, place) =>
        {
            var shop = shops[place % shops.Length];
            room.Hang(Piece(shop.Rug).With("main", room.Style.Panelling), 0, -0.88f, 2.5f);
            // The first of a trade's shops keeps the window the town has always known; each later one frames it in its own trim.
            room.Hang(place == 0 ? Piece(shop.Window) : Piece(shop.Window).With("main", room.Style.Panelling), -1.76f, 0.55f, 0.56f);
            // Above the heads and the bubbles of the queues.
            room.Hang(Piece(shop.Board.Piece), 1.3f, MarketInterior.ShelfHeight + 0.12f, shop.Board.Width);
            // Clear of the arrow that points up at the sign of empty shelves.
            room.Hang(Piece(shop.Picture), -1.22f, MarketInterior.ShelfHeight - 0.22f, 0.2f);
            room.Stand(Piece(shop.Corner.Piece), RightCornerEdge - (shop.Corner.Width / 2), -0.3f, shop.Corner.Width);
            var side = room.Stand(Piece(shop.Side), SidePlace.X, SidePlace.Y, SideWidth);
            if (side.Bounds.Height > SideHeight)
            {
                side.Width = SideWidth * SideHeight / side.Bounds.Height;
            }
            // Over the middle of the jars, short of where the cards of notices come down at the top right; on a 16:10 screen, just
            // over the shelf's roof.
            room.HangHigh(Piece(high), MarketInterior.ShelfX, above: MarketInterior.ShelfTop);
            if (shop.Wall is (string wall, float width))
            {
                // Over the third till, under the top of the screen and above its seller's head and bubble.
                room.Hang(Piece(wall), 0.62f, 0.7f, width);
            }
        };
    }
}
