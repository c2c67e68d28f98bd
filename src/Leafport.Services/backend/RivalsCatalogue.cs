using System.Globalization;

namespace Leafport.Services.Backend;

/// <summary>The other players of the local backend, so that its leaderboard is a living table.</summary>
public sealed class RivalsCatalogue
{
    /// <summary>The day on which every rival had their starting rating, as year-month-day.</summary>
    public string FirstDay { get; init; } = "2026-01-01";

    public DateTime FirstDate => DateTime.ParseExact(FirstDay, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);

    public List<RivalPlayer> Rivals { get; init; } = [];
}
