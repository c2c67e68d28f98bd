namespace Leafport.Game.Events;

/// <summary>The saved state of all competitions, one entry a kind.</summary>
public sealed class CompetitionDataList
{
    public List<CompetitionData> Competitions = [];

    public CompetitionProgress? GetCompetitionProgress(CompetitionType type) =>
        Competitions.Find(entry => entry.CompetitionType == type)?.CompetitionProgress;
}
