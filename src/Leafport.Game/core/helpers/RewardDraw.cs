namespace Leafport.Game.Core;

/// <summary>What a placeholder reward stands for: whoever gives it draws the real one.</summary>
public enum RewardDraw
{
    None,

    /// <summary>"Cit…": cards of a special citizen who still lacks some.</summary>
    CitizenCards,

    /// <summary>"DropItem…": an item drawn by the formula the name holds.</summary>
    Item,

    /// <summary>A product the player can already make.</summary>
    Product,

    /// <summary>A portrait the player does not own yet.</summary>
    Avatar,
}
