namespace Leafport.Game.Events;

/// <summary>The player's own row of a table.</summary>
public interface IMainPlayerRecord
{
    IEnumerator<Wait> InitMainPlayerRecord(CompetitionDataList competitions, CompetitionType type);

    IEnumerator<Wait> UpdateMainPlayerRecord(CompetitionDataList competitions, CompetitionType type, string name, string avatar);
}
