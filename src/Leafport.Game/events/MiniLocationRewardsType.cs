namespace Leafport.Game.Events;

/// <summary>Which reward track an event uses.</summary>
public enum MiniLocationRewardsType
{
    None,
    CurrentEvent,
    Default,
}
