namespace Leafport.Services.LiveOps;

/// <summary>A reward for a price: a row of the store, an offer's goods or a step of a chain.</summary>
public sealed class StoreItem
{
    public int Id { get; init; }

    public Price Price { get; init; } = new();

    public List<RewardEntry> Reward { get; init; } = [];

    /// <summary>Above 1 while a first-purchase bonus applies.</summary>
    public float Multiplier { get; init; } = 1;

    public string SpriteAsset { get; init; } = "";

    /// <summary>The title of the shelf that it stands on.</summary>
    public string StoreGroup { get; init; } = "";

    public int BonusPercentage { get; init; }

    /// <summary>In an offer group, the glow behind its goods, as "#rrggbb".</summary>
    public string VfxColor { get; init; } = "";

    /// <summary>In an offer group, a store picture behind the item.</summary>
    public string CustomBackground { get; init; } = "";

    /// <summary>A bigger glow, for the best item of a group.</summary>
    public bool BigVfx { get; init; }

    /// <summary>Store pictures that stand in for the goods' own, one a reward entry; an empty name keeps the good's.</summary>
    public List<string> OverrideImages { get; init; } = [];
}
