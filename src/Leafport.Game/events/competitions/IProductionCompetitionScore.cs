namespace Leafport.Game.Events;

/// <summary>One pass over the rivals of a seller competition; <c>tryToUpdateScore</c> runs when a score rose.</summary>
public interface IProductionCompetitionScore
{
    void ComputeProductionCompetitionRecordsScores(CompetitionDataList competitions, CompetitionProgress progress,
        ICompetitionCoroutineRunner runner, Action tryToUpdateScore);
}
