namespace Leafport.Game.Events;

/// <summary>One pass over the rivals of a gardener competition; <c>tryToUpdateScore</c> runs when a score rose.</summary>
public interface IWeedCompetitionScore
{
    void ComputeWeedCompetitionRecordsScores(CompetitionDataList competitions, CompetitionProgress progress,
        ICompetitionCoroutineRunner runner, Action tryToUpdateScore);
}
