/*
 * Keeps a tab and an option as text, which the JSON-ignored properties parse on each read and
 * overwrite when set.
 */
using System.Text.Json.Serialization;

namespace Leafport.Game.Store;

/// <summary>A tab and option whose first-buy bonus has been used.</summary>
public sealed class InAppStoreDisabledTab
{
    /// <summary>
    /// Holds the member's name, such as "Cash", not its number: reordering the enum keeps old
    /// records readable, renaming a member does not.
    /// </summary>
    public string InAppStoreTabStringValue = "";
    public string InAppStoreOptionIdStringValue = "";

    [JsonIgnore]
    public InAppStoreTab InAppStoreTab
    {
        get => SaveText.Enum(InAppStoreTabStringValue, InAppStoreTab.None);
        set => InAppStoreTabStringValue = value.ToString();
    }

    [JsonIgnore]
    public InAppStoreOptionId InAppStoreOptionId
    {
        get => SaveText.Enum<InAppStoreOptionId>(InAppStoreOptionIdStringValue);
        set => InAppStoreOptionIdStringValue = value.ToString();
    }
}
