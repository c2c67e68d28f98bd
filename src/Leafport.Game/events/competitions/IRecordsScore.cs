namespace Leafport.Game.Events;

/// <summary>Moves the rivals' scores on and ranks the table.</summary>
public interface IRecordsScore
{
    void SortByScore(CompetitionDataList competitions, CompetitionType type);

    void TryToUpdateRecordsScore(CompetitionDataList competitions, CompetitionType type, ICompetitionCoroutineRunner runner);
}
