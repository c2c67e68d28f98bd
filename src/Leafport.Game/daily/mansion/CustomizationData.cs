namespace Leafport.Game.Daily;

/// <summary>The items that fit the plates of one size.</summary>
public sealed class CustomizationData
{
    public CustomizationType SizeType;

    /// <summary>The size of which the player must buy an item before this one can be used.</summary>
    public CustomizationType RequireAnyCustomizationOnSlot;

    /// <summary>The default item is no longer offered once another is bought.</summary>
    public bool IsLockDefaultSlotOnCustomization;
    public List<CustomizationItem> CustomizationItems = [];
}
