namespace Leafport.Services.LiveOps;

/// <summary>An entry of the event city's calendar.</summary>
public sealed class MiniLocationEvent
{
    /// <summary>The id of its <see cref="MiniLocation"/>.</summary>
    public string SetupId { get; init; } = "";

    public List<TimeRange> TimeRanges { get; init; } = [];
}
