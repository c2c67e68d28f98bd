namespace Leafport.Game.Laboratory;

/// <summary>Where breeding or research stands.</summary>
public enum ActivityProgressStateTypes
{
    None,
    Empty,
    CanBeStarted,
    InProgress,
    Ready,
}
