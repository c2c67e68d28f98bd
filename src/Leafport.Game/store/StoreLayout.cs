namespace Leafport.Game.Store;

/// <summary>How the store lays out its goods. The player turns from one to the next with the button in the store's corner.</summary>
public enum StoreLayout
{
    /// <summary>The live-ops service's own pages, side by side on one strip.</summary>
    Live,

    /// <summary>The game's shelves on one strip, with the day's deals and the first-buy bonuses.</summary>
    Shelves,

    /// <summary>One page at a time behind its tab, with the conversions of buds into money and fertilizer.</summary>
    Tabs,
}
