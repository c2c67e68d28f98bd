namespace Leafport.Game.Market;

// The three campaigns that the radio station's staff must prepare, one at each staff place.
public sealed partial class SettingsAdsCampaigns
{
    public const string PreparingSaveKey = "StartPreparing";

    public BuildingId RadioStationBuildingId { get; init; }

    /// <summary>Percent of the preparing time that each point of Charm saves.</summary>
    public int BuffMultiplyByEveryCharm { get; init; }

    public static int? SlotOf(AdsCampaignType type) => type >= AdsCampaignType.RadioAds ? type - AdsCampaignType.RadioAds : null;

    public static AdsCampaignType CampaignOf(int slotId) => AdsCampaignType.RadioAds + slotId;

    public void StartPreparing(int slotId, bool isUpdateView = true) => SavePreparing(slotId, Now, isUpdateView);

    public void RemovePreparing(int slotId, bool isUpdateView = true) =>
        SavePreparing(slotId, StaticVariables.DefaultDateTime, isUpdateView);

    /// <summary><see cref="StaticVariables.DefaultDateTime"/> while the slot is not preparing.</summary>
    public DateTime GetPreparingStartDate(int slotId) =>
        SaveText.Date(SaveText.Load(PreparingKey(slotId)), StaticVariables.DefaultDateTime);

    public bool IsPreparingStarted(int slotId) => GetPreparingStartDate(slotId) != StaticVariables.DefaultDateTime;

    /// <summary>Percent of the preparing time that the slot's staff and item save.</summary>
    public float GetBuffTotalValue(int slotId)
    {
        var charm = SettingsCitizens.Current.GetCitizenTotalStats(SettingsCitizens.StaffOf(RadioStationBuildingId)[slotId])[(int)StatsNames.Charm];
        return SettingsBuildings.Current.GetItemBuffValue(RadioStationBuildingId, SettingsBuildings.SlotOfPlace(slotId))
            + charm * BuffMultiplyByEveryCharm;
    }

    /// <summary>Seconds of preparing with the slot's present staff and item.</summary>
    public float GetPreparingTime(int slotId) =>
        GetCampaign(CampaignOf(slotId)).PreparingTime is var time ? time + GetBuffTotalValue(slotId) * time / -100 : 0;

    /// <summary>Whole seconds left of a preparing that has started; below 1 it is finished.</summary>
    public int GetPreparingSecondsLeft(int slotId) =>
        (int)Math.Max(-1, MathF.Round(GetPreparingTime(slotId) - (float)(Now - GetPreparingStartDate(slotId)).TotalSeconds));

    public void SkipPreparingDuration(int slotId)
    {
        if (IsPreparingStarted(slotId))
        {
            SavePreparing(slotId, GetPreparingStartDate(slotId).AddMonths(-1), isUpdateView: false);
        }
    }

    /// <summary>An unfinished preparation leaves with its staff. A finished one stays finished, although their bonus leaves too.</summary>
    public void RemoveStaff(CitizenId id)
    {
        if (id == CitizenId.CitizenIdNone || Array.IndexOf(SettingsCitizens.StaffOf(RadioStationBuildingId), id) is not (>= 0 and var slot))
        {
            return;
        }

        if (IsPreparingStarted(slot) && GetPreparingSecondsLeft(slot) >= 1)
        {
            RemovePreparing(slot, isUpdateView: false);
        }
        else
        {
            SkipPreparingDuration(slot);
        }
    }

    private string PreparingKey(int slotId) => $"{RadioStationBuildingId}_{PreparingSaveKey}_{slotId}";

    private void SavePreparing(int slotId, DateTime start, bool isUpdateView)
    {
        SettingsPlayer.SaveGameKeyString(PreparingKey(slotId), StaticVariables.DateTimeAsSaveValue(start));
        if (isUpdateView && GameController.instance?.GetBuyedBuilding(RadioStationBuildingId)?.House is RadiostationHouseController station)
        {
            station.UpdateView();
        }
    }
}
