namespace Leafport.Services.Backend;

/// <summary>How badly the local backend behaves, so that the game can be tried on a poor connection.</summary>
public sealed class BackendConditions
{
    /// <summary>Frames that a reply takes beyond the first.</summary>
    public int DelayFrames { get; set; }

    /// <summary>Given the name of each <see cref="IBackend"/> request as it arrives; true fails it.</summary>
    public Func<string, bool>? FailsWhen { get; set; }

    public bool IsFailing { get; set; }
}
