namespace Leafport.Game.Events;

/// <summary>How far the player is with the latest event.</summary>
public enum MiniLocationEventStateType
{
    None,
    Started,
    Completed,
}
