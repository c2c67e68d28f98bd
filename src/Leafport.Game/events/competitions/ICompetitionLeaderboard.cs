using Leafport.Services.Backend;

namespace Leafport.Game.Events;

/// <summary>
/// Where a competition finds its rivals and the player's own profile. A request forgets the last page and the page stays
/// absent until its answer arrives; a profile stays until the next one arrives.
/// </summary>
public interface ICompetitionLeaderboard
{
    /// <summary>The page of the rating table last asked for, in its order; null until it arrived.</summary>
    IReadOnlyList<LeaderboardEntry>? Leaderboard { get; }

    /// <summary>The last profile of the player; null until one arrived.</summary>
    PlayerProfile? PlayerProfile { get; }

    /// <summary>Asks for <paramref name="recordsCount"/> rows of the rating table from place <paramref name="startIndex"/>.</summary>
    void RequestLeaderboard(int recordsCount, int startIndex);

    void RequestPlayerData();
}
