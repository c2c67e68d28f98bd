using System.Text.Json.Serialization;

namespace Leafport.Game.Store;

/// <summary>
/// The rents of the premium buildings, saved as one list. A rent whose time is up stays in progress, and its building stays the
/// player's, until it is prolonged or given back: running out is worked out from the clock, not saved.
/// </summary>
public sealed class SettingsRent : SettingsBase
{
    public const string PremiumRentBuildingsKey = "PremiumRentBuildings";

    private static DateTime Now => SettingsTime.Current.Now;

    public RentBuildingsList LoadRentBuildings()
    {
        var saved = SaveText.Load(PremiumRentBuildingsKey);
        if (!saved.StartsWith(SaveText.None, StringComparison.Ordinal) && SaveText.Json<RentBuildingsList>(saved) is { } list)
        {
            return list;
        }

        var fresh = new RentBuildingsList();
        SaveLoadRent(fresh);
        return fresh;
    }

    public void SaveLoadRent(RentBuildingsList list) => SaveText.SaveJson(PremiumRentBuildingsKey, list);

    /// <summary>Starts a period of <paramref name="duration"/> seconds from now; a building rented before keeps its record.</summary>
    public void RentNewBuilding(BuildingId id, int duration, RentType rentType)
    {
        var list = LoadRentBuildings();
        if (list.Find(id) is { } record)
        {
            (record.RentState, record.RentStartDateTime, record.Duration) = (RentState.InProgress, Now, duration);
        }
        else
        {
            list.Data.Add(new RentBuildingData { BuildingId = id, RentState = RentState.InProgress, RentStartDateTime = Now, Duration = duration });
        }

        if (rentType == RentType.HalfHour)
        {
            list.IsFreeTrialActivated = true;
        }

        SaveLoadRent(list);
    }

    public void StopBuildingRent(BuildingId id)
    {
        var list = LoadRentBuildings();
        if (list.Find(id) is { } record)
        {
            record.RentState = RentState.Completed;
            SaveLoadRent(list);
        }
    }

    /// <summary>Whether the building's rent ran out and it has been neither prolonged nor given back.</summary>
    public bool IsRentOfBuildingExpired(BuildingId id)
    {
        var list = LoadRentBuildings();
        if (list.Find(id) is not { IsForeverBought: false } record || record.RentState == RentState.Completed)
        {
            return false;
        }

        if (record.RentState == RentState.None)
        {
            record.RentState = RentState.InProgress;
            SaveLoadRent(list);
        }

        return Now > record.RentStartDateTime.AddSeconds(record.Duration);
    }

    /// <summary>The first building, in the order of their first rent, whose rent ran out.</summary>
    public bool IsAnyRentOfBuildingExpired(out BuildingId expiredRentBuildingId)
    {
        expiredRentBuildingId = ExpiredRents().FirstOrDefault();
        return expiredRentBuildingId != BuildingId.BuildingIdNone;
    }

    /// <summary>The buildings whose rent ran out and waits for an answer, in the order they were rented.</summary>
    public IEnumerable<BuildingId> ExpiredRents() => LoadRentBuildings().Data.Select(record => record.BuildingId).Where(IsRentOfBuildingExpired);

    public sealed class RentBuildingsList
    {
        /// <summary>The half-hour trial has been taken once, and is not offered again.</summary>
        public bool IsFreeTrialActivated;
        public List<RentBuildingData> Data = [];

        public RentBuildingData? Find(BuildingId id) => Data.Find(record => record.BuildingId == id);
    }

    public sealed class RentBuildingData
    {
        public string BuildingIdStringValue = "";
        public string RentStateStringValue = "";
        public string RentStartDateTimeStringValue = "";

        /// <summary>Seconds of the present period.</summary>
        public int Duration;
        public bool IsForeverBought;

        [JsonIgnore]
        public BuildingId BuildingId
        {
            get => SaveText.Enum<BuildingId>(BuildingIdStringValue);
            set => BuildingIdStringValue = value.ToString();
        }

        [JsonIgnore]
        public RentState RentState
        {
            get => RentStateStringValue.Length == 0 ? RentState.None : SaveText.Enum<RentState>(RentStateStringValue);
            set => RentStateStringValue = value.ToString();
        }

        [JsonIgnore]
        public DateTime RentStartDateTime
        {
            get => StaticVariables.ConvertStringToDateTime(RentStartDateTimeStringValue);
            set => RentStartDateTimeStringValue = StaticVariables.DateTimeAsSaveValue(value);
        }
    }
}
