/*
 * Serialized to JSON by SettingsSmartOffers under one save key. The dates are stored as text, and
 * the properties convert them at each access.
 */
using System.Text.Json.Serialization;

namespace Leafport.Game.Store;

/// <summary>Where the player stands in the rotation of offers.</summary>
public sealed class SmartOfferSaveData
{
    public string nextOfferTimeString = "";
    public string startTimeString = "";
    public string smartOfferId = "";
    public bool WasPurchased;
    public bool IsLastChanceShowed;

    /// <summary>
    /// Kept out of the JSON because nextOfferTimeString already carries the value.
    /// </summary>
    [JsonIgnore]
    public DateTime NextOfferTime
    {
        get => StaticVariables.ConvertStringToDateTime(nextOfferTimeString);
        set => nextOfferTimeString = StaticVariables.DateTimeAsSaveValue(value);
    }

    [JsonIgnore]
    public DateTime StartTime
    {
        get => StaticVariables.ConvertStringToDateTime(startTimeString);
        set => startTimeString = StaticVariables.DateTimeAsSaveValue(value);
    }
}
