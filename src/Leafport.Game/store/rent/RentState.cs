namespace Leafport.Game.Store;

/// <summary>Where a premium building's rent stands. Saved by name.</summary>
public enum RentState
{
    None,
    InProgress,
    Completed,
}
