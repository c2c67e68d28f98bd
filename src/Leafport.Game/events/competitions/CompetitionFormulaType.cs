namespace Leafport.Game.Events;

/// <summary>The place that a simulated rival aims for; the player has none.</summary>
public enum CompetitionFormulaType
{
    None,
    FirstPlaceFormula,
    SecondPlaceFormula,
    ThirdPlaceFormula,
    NotPrizePlaceFormula,
}
