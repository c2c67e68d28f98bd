namespace Leafport.Game.Quests;

/// <summary>Where a quest giver's three quests stand, taken together.</summary>
public enum NpcProgressStatusType
{
    Disabled,
    Activated,
    InProgress,
    ReadyToCollect,
}
