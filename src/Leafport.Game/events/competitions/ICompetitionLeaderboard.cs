using Leafport.Services.Backend;

namespace Leafport.Game.Events;

/// <summary>
/// Where a competition finds its rivals and the player's own profile. Each request replaces the last result, and a result
/// stays until the next one arrives; a failed request leaves the old one.
/// </summary>
public interface ICompetitionLeaderboard
{
    /// <summary>The last page of the rating table, in its order; null until one arrived.</summary>
    IReadOnlyList<PlayerProfile>? Leaderboard { get; }

    /// <summary>The last profile of the player; null until one arrived.</summary>
    PlayerProfile? PlayerProfile { get; }

    /// <summary>Asks for <paramref name="recordsCount"/> rows of the rating table from place <paramref name="startIndex"/>.</summary>
    void RequestLeaderboard(int recordsCount, int startIndex);

    void RequestPlayerData();
}
