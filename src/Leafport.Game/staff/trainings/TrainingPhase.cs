namespace Leafport.Game.Staff;

/// <summary>Where one place of a training building stands.</summary>
public enum TrainingPhase
{
    /// <summary>The building's level does not open it yet.</summary>
    Locked,
    Free,
    Running,

    /// <summary>The point waits to be collected.</summary>
    Done,

    /// <summary>The trainee has nothing left to learn here.</summary>
    Max,
}
