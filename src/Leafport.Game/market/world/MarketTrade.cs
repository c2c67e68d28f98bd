namespace Leafport.Game.Market;

/// <summary>
/// What tells one shop's trade from another's inside: its shelf, what hangs at either side of it and under it, what stands in the
/// corners and beside a till not yet earned, its counters and its floor. The shelf, the tills and the floor's bays stay where every
/// shop keeps them, so the jars, the sellers and the queues stand in the same places in every trade.
/// </summary>
internal sealed record MarketTrade(Sprite Wall, float WallWidth, Sprite Picture, Sprite Corner, float CornerWidth)
{
    /// <summary>
    /// The trade's own walls and floors, taken in turn by its shops, so that the town's second kiosk is not the first one again; a
    /// general store, which has none, takes the next of the town's shop colours instead.
    /// </summary>
    public IReadOnlyList<RoomStyle> Styles { get; init; } = [];

    /// <summary>The counter at each till, with what the trade keeps on it; on a <see cref="Bar"/>, only what stands on the bar.</summary>
    public string Till { get; init; } = "interiors/market/till";

    /// <summary>What lies on the floor before the tills.</summary>
    public string Rug { get; init; } = "interiors/market/rug";

    /// <summary>The shelf on the back wall that the jars stand on.</summary>
    public string Shelf { get; init; } = "interiors/market/shelf";

    /// <summary>What hangs on the wall at the left of the shelf.</summary>
    public Sprite Window { get; init; } = "interiors/market/window";

    /// <summary>What stands in the left-hand corner.</summary>
    public Sprite Side { get; init; } = "interiors/market/palm";

    /// <summary>What stands beside a till not yet earned; without one, the general store's display and barrels.</summary>
    public string? Display { get; init; }

    /// <summary>A length of counter that runs on under and between the tills, so that they stand on one bar; without it, each till stands alone.</summary>
    public string? Bar { get; init; }

    private static readonly MarketTrade Shop = new("interiors/market/chalkboard", 0.32f, "interiors/market/poster", "interiors/market/palm", 0.56f);

    private static readonly MarketTrade Pub = Furnished(
        [new("clay-pale", "forest", "walnut-light"), new("cream", "red", "walnut"), new("sand", "navy", "wood")],
        ("dartboard", 0.28f), "pub-bottle", ("stools", 0.6f),
        shelf: "pub-backbar", window: "pub-window", side: "pub-barrel", till: "pub-till", bar: "pub-bar", display: "pub-kegs", rug: "pub-rug");

    private static readonly MarketTrade Cafe = Furnished(
        [
            new("pink-pale", "plum", "paving", IsTiled: true), new("yellow-pale", "coral", "paving", IsTiled: true),
            new("sky-pale", "blue", "stone", IsTiled: true),
        ], ("menu-board", 0.36f), "cafe-cup", ("cafe-table", 0.62f),
        shelf: "cafe-shelf", window: "cafe-window", side: "cafe-aboard", till: "cafe-till", bar: "cafe-counter", display: "cafe-tables", rug: "rug-round");

    private static readonly MarketTrade Outfitter = Furnished(
        [new("sky-pale", "navy", "wood"), new("peach", "plum", "walnut-light"), new("cream", "forest", "wood")],
        ("wall-rail", 0.38f), "spool", ("clothes-rail", 0.6f),
        shelf: "outfitter-shelf", window: "fitting-room", side: "dress-form", till: "outfitter-till", display: "outfitter-rack", rug: "runner");

    private static readonly MarketTrade Kiosk = Furnished(
        [
            new("mint-pale", "teal", "paving", IsTiled: true), new("yellow-pale", "orange", "stone", IsTiled: true),
            new("pink-pale", "red", "paving", IsTiled: true),
        ], ("postcards", 0.34f), "kiosk-lolly", ("paper-stand", 0.48f),
        shelf: "kiosk-shelf", window: "kiosk-window", side: "kiosk-gumballs", till: "kiosk-till", display: "kiosk-bundles", rug: "jute");

    private static readonly MarketTrade Tobacconist = Furnished(
        [new("forest-pale", "walnut", "wood"), new("sand", "plum", "walnut")], ("pipe-rack", 0.38f), "cigar-sign",
        ("armchair", 0.58f),
        shelf: "smoke-shelf", window: "smoke-cabinet", side: "smoke-globe", till: "smoke-till", display: "smoke-jars", rug: "rug-patterned");

    private static readonly Dictionary<BuildingId, MarketTrade> Trades = new()
    {
        [BuildingId.BuildingId015] = Pub,
        [BuildingId.BuildingId039] = Pub,
        [BuildingId.BuildingId013] = Cafe,
        [BuildingId.BuildingId032] = Cafe,
        [BuildingId.BuildingId034] = Cafe,
        [BuildingId.BuildingId054] = Cafe,
        [BuildingId.BuildingId016] = Outfitter,
        [BuildingId.BuildingId035] = Outfitter,
        [BuildingId.BuildingId044] = Outfitter,
        [BuildingId.BuildingId057] = Outfitter,
        [BuildingId.BuildingId005] = Kiosk,
        [BuildingId.BuildingId017] = Kiosk,
        [BuildingId.BuildingId030] = Kiosk,
        [BuildingId.BuildingId048] = Kiosk,
        [BuildingId.BuildingId027] = Tobacconist,
        [BuildingId.BuildingId068] = Tobacconist,
    };

    /// <summary>The shop's trade; a general store's for those that sell a bit of everything.</summary>
    public static MarketTrade Of(BuildingId market) => Trades.GetValueOrDefault(market, Shop);

    /// <summary>
    /// The walls and floor of the shop's trade, the next of its trade's in the order of the town's shops; none for a general store.
    /// </summary>
    public static RoomStyle? StyleOf(BuildingId market)
    {
        var trade = Of(market);
        if (trade.Styles.Count == 0)
        {
            return null;
        }

        var before = Trades.TakeWhile(entry => entry.Key != market).Count(entry => entry.Value == trade);
        return trade.Styles[before % trade.Styles.Count];
    }

    /// <summary>
    /// A trade of its own, its pieces named within the trades' folder; a piece it does not name is the general store's, and without a
    /// bar each till stands alone.
    /// </summary>
    private static MarketTrade Furnished(
        RoomStyle[] styles, (string Piece, float Width) wall, string picture, (string Piece, float Width) corner, string? shelf = null,
        string? window = null, string? side = null, string? till = null, string? bar = null, string? display = null, string? rug = null)
    {
        var trade = new MarketTrade(Trade(wall.Piece), wall.Width, Trade(picture), Trade(corner.Piece), corner.Width) { Styles = styles };
        return trade with
        {
            Shelf = shelf is null ? trade.Shelf : Trade(shelf),
            Window = window is null ? trade.Window : Trade(window),
            Side = side is null ? trade.Side : Trade(side),
            Till = till is null ? trade.Till : Trade(till),
            Bar = bar is null ? null : Trade(bar),
            Display = display is null ? null : Trade(display),
            Rug = rug is null ? trade.Rug : Trade(rug),
        };
    }

    private static string Trade(string piece) => $"interiors/market/trades/{piece}";
}
