/*
 * Keeps the store's drawn deals and its free options in one record, which SettingsInappAndPacks
 * loads and saves whole as JSON under a single key. Times are stored as text, and the DateTime
 * properties parse them on each read and stay out of the JSON.
 */
using System.Text.Json.Serialization;

namespace Leafport.Game.Store;

/// <summary>The daily deals drawn last, and when each free option of the store was taken.</summary>
public sealed class DailyItemDealsData
{
    public string generatedTime = "";
    public List<DailyItemData> items = [];
    /// <summary>
    /// 1 once taken, 0 when free to take; the paired day text holds when it was taken, from which
    /// the wait is counted.
    /// </summary>
    public int freeMoneyReceived;
    public string DayOfMoney = "";
    public int freeFertilizersReceived;
    public string DayOfFertilizers = "";
    public int freeIapPackId03Received;
    public int freeIapPackId04Received;
    public string DayOfPack03 = "";
    public string DayOfPack04 = "";

    [JsonIgnore]
    public DateTime GeneratedTime
    {
        get => StaticVariables.ConvertStringToDateTime(generatedTime);
        set => generatedTime = StaticVariables.DateTimeAsSaveValue(value);
    }

    [JsonIgnore]
    public DateTime DayOfMoneyReceiving => StaticVariables.ConvertStringToDateTime(DayOfMoney);

    [JsonIgnore]
    public DateTime DayOfFertilizersReceiving => StaticVariables.ConvertStringToDateTime(DayOfFertilizers);

    [JsonIgnore]
    public DateTime DayOfPack03Receiving => StaticVariables.ConvertStringToDateTime(DayOfPack03);

    [JsonIgnore]
    public DateTime DayOfPack04Receiving => StaticVariables.ConvertStringToDateTime(DayOfPack04);
}
