namespace Leafport.Services.LiveOps;

/// <summary>A stretch of the calendar, in seconds since 1970 on the player's own clock.</summary>
public sealed class TimeRange
{
    public long Start { get; init; }

    public long Finish { get; init; }

    /// <summary>The period; 0 for once.</summary>
    public long Repeat { get; init; }
}
