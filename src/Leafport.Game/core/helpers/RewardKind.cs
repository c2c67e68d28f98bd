namespace Leafport.Game.Core;

/// <summary>What a reward's name gives.</summary>
public enum RewardKind
{
    /// <summary>A name that no rule knows: it grants nothing and has no picture.</summary>
    Unknown,

    /// <summary>Stands for something drawn by whoever gives it: "Citizen", "DropItem…", "ProductionRandomUnlocked", "PlayerAvatarRandomLocked".</summary>
    Placeholder,
    Exp,
    Currency,
    Pack,

    /// <summary>A strain: unlocked by a list, goods of it as a single reward.</summary>
    Strain,

    /// <summary>"Lab" and a strain: the laboratory's seeds of it.</summary>
    LabSeed,
    Product,
    Avatar,
    Item,

    /// <summary>Collection cards of a special citizen.</summary>
    Citizen,

    /// <summary>A random item of that rarity.</summary>
    Rarity,

    /// <summary>A mansion decoration and its slot type, joined by "_".</summary>
    Customization,
}
