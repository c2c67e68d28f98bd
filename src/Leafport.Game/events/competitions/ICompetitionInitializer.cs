using Leafport.Services.Backend;

namespace Leafport.Game.Events;

/// <summary>Fills a new table with rivals and picks what the player must produce.</summary>
public interface ICompetitionInitializer
{
    void InitListOfCompetitors(CompetitionDataList competitions, CompetitionType type, IReadOnlyList<LeaderboardEntry> leaderboard);

    void InitCompetitionType(CompetitionDataList competitions, CompetitionType type);
}
