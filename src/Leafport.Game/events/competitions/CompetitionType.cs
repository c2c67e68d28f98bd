namespace Leafport.Game.Events;

/// <summary>What a competition scores: harvests or sales.</summary>
public enum CompetitionType
{
    None,
    Gardener,
    SellerProduction,
}
