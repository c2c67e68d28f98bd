using System.Text.Json.Serialization;

namespace Leafport.Game.Store;

/// <summary>How many store products the player has bought, and when the last.</summary>
public sealed class PurchaseCounter
{
    public string LastPurchaseDateTimeStringValue = "";
    public int PurchasesCount;

    [JsonIgnore]
    public DateTime LastPurchaseDateTime
    {
        get => SaveText.Date(LastPurchaseDateTimeStringValue);
        set => LastPurchaseDateTimeStringValue = StaticVariables.DateTimeAsSaveValue(value);
    }
}
