namespace Leafport.Game.Market;

/// <summary>
/// What tells one shop's trade from another's inside: its shelf, what hangs at either side of it and under it, what stands in the
/// corners and beside a till not yet earned, its counters and its floor. The shelf, the tills and the floor's bays stay where every
/// shop keeps them, so the jars, the sellers and the queues stand in the same places in every trade.
/// </summary>
internal sealed record MarketTrade(Sprite Wall, float WallWidth, Sprite Picture, Sprite Corner, float CornerWidth)
{
    /// <summary>The trade's own walls and floor; a general store takes the next of the town's shop colours instead.</summary>
    public RoomStyle? Style { get; init; }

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
    private static readonly MarketTrade Pub = Of("dartboard", 0.28f, "pub-bottle", "stools", 0.6f) with
    {
        Style = new("clay-pale", "forest", "walnut-light"),
        Shelf = Trade("pub-backbar"),
        Window = Trade("pub-window"),
        Side = Trade("pub-barrel"),
        Till = Trade("pub-till"),
        Bar = Trade("pub-bar"),
        Display = Trade("pub-kegs"),
        Rug = Trade("pub-rug"),
    };

    private static readonly MarketTrade Cafe = Of("menu-board", 0.36f, "cafe-cup", "cafe-table", 0.62f) with
    {
        Style = new("pink-pale", "plum", "paving", IsTiled: true),
        Shelf = Trade("cafe-shelf"),
        Window = Trade("cafe-window"),
        Side = Trade("cafe-aboard"),
        Till = Trade("cafe-till"),
        Bar = Trade("cafe-counter"),
        Display = Trade("cafe-tables"),
        Rug = Trade("rug-round"),
    };

    private static readonly MarketTrade Outfitter = Of("wall-rail", 0.38f, "spool", "clothes-rail", 0.6f) with
    {
        Style = new("sky-pale", "navy", "wood"),
        Shelf = Trade("outfitter-shelf"),
        Window = Trade("fitting-room"),
        Side = Trade("dress-form"),
        Till = Trade("outfitter-till"),
        Display = Trade("outfitter-rack"),
        Rug = Trade("runner"),
    };

    private static readonly MarketTrade Kiosk = Of("postcards", 0.34f, "kiosk-lolly", "paper-stand", 0.48f) with
    {
        Style = new("mint-pale", "teal", "paving", IsTiled: true),
        Shelf = Trade("kiosk-shelf"),
        Window = Trade("kiosk-window"),
        Side = Trade("kiosk-gumballs"),
        Till = Trade("kiosk-till"),
        Display = Trade("kiosk-bundles"),
        Rug = Trade("jute"),
    };

    private static readonly MarketTrade Tobacconist = Of("pipe-rack", 0.38f, "cigar-sign", "armchair", 0.58f) with
    {
        Style = new("forest-pale", "walnut", "wood"),
        Shelf = Trade("smoke-shelf"),
        Window = Trade("smoke-cabinet"),
        Side = Trade("smoke-globe"),
        Till = Trade("smoke-till"),
        Display = Trade("smoke-jars"),
        Rug = Trade("rug-patterned"),
    };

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

    private static MarketTrade Of(string wall, float wallWidth, string picture, string corner, float cornerWidth) =>
        new(Trade(wall), wallWidth, Trade(picture), Trade(corner), cornerWidth);

    private static string Trade(string piece) => $"interiors/market/trades/{piece}";
}
