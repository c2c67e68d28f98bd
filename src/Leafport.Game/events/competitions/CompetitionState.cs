namespace Leafport.Game.Events;

/// <summary>Whether a competition waits for its start or runs.</summary>
public enum CompetitionState
{
    None,
    Ready,
    InProgress,
}
