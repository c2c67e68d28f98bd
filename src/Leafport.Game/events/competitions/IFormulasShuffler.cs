namespace Leafport.Game.Events;

/// <summary>Deals the rivals' roles anew when it is time.</summary>
public interface IFormulasShuffler
{
    void TryToShuffleCompetitionFormulas(CompetitionDataList competitions, CompetitionType type);
}
