namespace Leafport.Game.City;

/// <summary>The buttons that a kind of building shows around its room, besides going out and the info panel.</summary>
[Flags]
public enum IndoorButtons
{
    None = 0,

    /// <summary>The advertising campaigns, once they are unlocked.</summary>
    Campaign = 1,

    /// <summary>The seed market, and the fertilizer in store.</summary>
    SeedMarket = 2,

    /// <summary>The shelf, and the boosters' slots.</summary>
    Shelf = 4,

    /// <summary>The visitors' quests.</summary>
    Quests = 8,
}
