namespace Leafport.Game.Online;

/// <summary>How the player answered the rate-us prompt.</summary>
public sealed class RateUsData
{
    /// <summary>The store page was opened: never ask again.</summary>
    public bool IsRated { get; set; }

    /// <summary>Closed, and the waiting days have not yet been cleared.</summary>
    public bool IsClosed { get; set; }

    /// <summary>Game-clock time of the last close, as a save stamp.</summary>
    public string LastTimeClosed { get; set; } = "";
}
