namespace Leafport.Game.Staff;

/// <summary>How rare an item is, which also limits its stars.</summary>
public enum ItemRareties
{
    RaretyNone,
    Common,
    Special,
    Rare,
    Epic,
}
