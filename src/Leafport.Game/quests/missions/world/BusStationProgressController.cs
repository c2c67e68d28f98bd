namespace Leafport.Game.Quests;

/// <summary>The countdown of one kind of trip at the bus station.</summary>
public sealed class BusStationProgressController(SettingsMissions.MissionData missionData)
{
    public SettingsMissions.MissionData MissionData { get; } = missionData;

    public DateTime MissionStartDateTime { get; set; } = StaticVariables.DefaultDateTime;

    /// <summary>Seconds left; 0 or less while nothing counts.</summary>
    public int Duration { get; set; }

    public Routine? MissionProgress { get; set; }

    /// <summary>A trip has ended and waits for its loot to be collected.</summary>
    public bool IsMissionWasEnd { get; set; }
}
