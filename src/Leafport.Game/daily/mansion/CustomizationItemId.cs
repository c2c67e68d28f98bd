/*
 * Lists the ids that, paired with a CustomizationType, let SettingsLuxury find an item's settings.
 */
namespace Leafport.Game.Daily;

/// <summary>A mansion item's id, which identifies it only together with its size type.</summary>
public enum CustomizationItemId
{
    /// <summary>
    /// BoughtItemData.Of writes these names into saves as text, and LocalizedName builds its key
    /// from them. Renaming a member therefore cuts off entries saved under the old name, which then
    /// resolve to null and add nothing to the rating. The first member has the value 0, so an item
    /// whose Id was left unset passes for CustomizationItem001.
    /// </summary>
    CustomizationItem001, CustomizationItem002, CustomizationItem003, CustomizationItem004, CustomizationItem005, CustomizationItem006,
    CustomizationItem007, CustomizationItem008, CustomizationItem009, CustomizationItem010, CustomizationItem011, CustomizationItem012,
    CustomizationItem013, CustomizationItem014, CustomizationItem015, CustomizationItem016, CustomizationItem017, CustomizationItem018,
    CustomizationItem019, CustomizationItem020, CustomizationItem021, CustomizationItem022, CustomizationItem023, CustomizationItem024,
    CustomizationItem025, CustomizationItem026, CustomizationItem027, CustomizationItem028, CustomizationItem029, CustomizationItem030,
    CustomizationItem031, CustomizationItem032, CustomizationItem033, CustomizationItem034, CustomizationItem035, CustomizationItem036,
    CustomizationItem037, CustomizationItem038, CustomizationItem039, CustomizationItem040, CustomizationItem041, CustomizationItem042,
    CustomizationItem043, CustomizationItem044, CustomizationItem045, CustomizationItem046, CustomizationItem047, CustomizationItem048,
    CustomizationItem049, CustomizationItem050, CustomizationItem051, CustomizationItem052, CustomizationItem053, CustomizationItem054,
}
