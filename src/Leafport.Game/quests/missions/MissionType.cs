namespace Leafport.Game.Quests;

/// <summary>The trips from the bus station. A name is the prefix of the trip's save keys.</summary>
public enum MissionType
{
    MissionNone,
    MissionType01,
    MissionType02,
    MissionType03,
    MissionType04,
    MissionType05,
    MissionType06,
}
