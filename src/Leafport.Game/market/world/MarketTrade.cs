namespace Leafport.Game.Market;

/// <summary>
/// What tells one shop's trade from another's inside: the piece on the wall beside the shelf, the picture under it, what stands
/// in the right-hand corner, what its tills carry and what lies on its floor. The shelf, the tills and the floor's bays stay where
/// every shop keeps them.
/// </summary>
internal sealed record MarketTrade(Sprite Wall, float WallWidth, Sprite Picture, Sprite Corner, float CornerWidth)
{
    /// <summary>The trade's own walls and floor; a general store takes the next of the town's shop colours instead.</summary>
    public RoomStyle? Style { get; init; }

    /// <summary>The counter at each till, with what the trade keeps on it.</summary>
    public string Till { get; init; } = "interiors/market/till";

    /// <summary>What lies on the floor before the tills.</summary>
    public string Rug { get; init; } = "interiors/market/rug";

    private static readonly MarketTrade Shop = new("interiors/market/chalkboard", 0.32f, "interiors/market/poster", "interiors/market/palm", 0.56f);
    private static readonly MarketTrade Bar = Of("dartboard", 0.28f, "pub-mirror", "stools", 0.6f) with { Style = new("sand", "brick", "walnut"), Till = Trade("bar-till"), Rug = Trade("rug-round") };
    private static readonly MarketTrade Cafe = Of("menu-board", 0.36f, "cake-stand", "cafe-table", 0.62f) with { Style = new("pink-pale", "plum", "paving", IsTiled: true), Till = Trade("cafe-till"), Rug = Trade("rug-round") };
    private static readonly MarketTrade Outfitter = Of("hat-rack", 0.4f, "mirror", "clothes-rail", 0.6f) with { Style = new("sky-pale", "navy", "wood"), Till = Trade("outfitter-till"), Rug = Trade("runner") };
    private static readonly MarketTrade Kiosk = Of("postcards", 0.34f, "lifebuoy", "paper-stand", 0.48f) with { Style = new("mint-pale", "teal", "paving", IsTiled: true), Till = Trade("kiosk-till"), Rug = Trade("jute") };
    private static readonly MarketTrade Tobacconist = Of("pipe-rack", 0.38f, "cigar-sign", "armchair", 0.58f) with { Style = new("plaster", "forest", "walnut"), Till = Trade("smoke-till"), Rug = Trade("rug-patterned") };

    private static readonly Dictionary<BuildingId, MarketTrade> Trades = new()
    {
        [BuildingId.BuildingId015] = Bar,
        [BuildingId.BuildingId039] = Bar,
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
