/*
 * Holds an item's size type and id as enum names, compared by value, so Contains finds a bought
 * item.
 */
namespace Leafport.Game.Daily;

/// <summary>A mansion item as saves name it.</summary>
public sealed record BoughtItemData
{
    public string CustomizationType = "";
    public string CustomizationItemId = "";

    public static BoughtItemData Of(CustomizationType type, CustomizationItemId id) =>
        new() { CustomizationType = type.ToString(), CustomizationItemId = id.ToString() };
}
