/*
 * Sets the pace and size of rival sellers' gains: the target product and the factory capacity are
 * looked up once per call, and RivalScoring then asks the rule about one rival at a time.
 */
namespace Leafport.Game.Events;

/// <summary>Seller rivals: they sell the target product as fast as it is made, the best of them a whole batch at a time.</summary>
public sealed class ProductionCompetitionScore : IProductionCompetitionScore
{
    private readonly RivalScoring _scoring = new();

    public void ComputeProductionCompetitionRecordsScores(CompetitionDataList competitions, CompetitionProgress progress,
        ICompetitionCoroutineRunner runner, Action tryToUpdateScore)
    {
        if (SettingsFactories.Current.GetProductionSetup(progress.CompetitionTargetProduction) is not { } production)
        {
            return;
        }

        // At least 1, so that a capacity of zero does not turn raises into nothing.
        var capacity = Math.Max(1, CompetitionCapacity.Of(BuildingType.Factory));
        _scoring.Run(competitions, progress, runner, record => Rule(record, production, capacity), tryToUpdateScore);
    }

    /// <summary>
    /// With a batch of 5 and a capacity of 3, a rival above the last three places gains 15, 6 (5 /
    /// 2 is cut to 2) or 3 by formula; in the last three places it gains 5, 2 or 1.
    /// </summary>
    public static (double Delay, int Amount)? Rule(CompetitorRecord record, SettingsFactories.FactoryProductionSetup production, int capacity)
    {
        var (factor, baseDelay) = (RivalScoring.Factor(record, capacity), production.BaseCraftDuration);
        return record.CompetitionFormulaType switch
        {
            CompetitionFormulaType.FirstPlaceFormula => (baseDelay, factor * production.ProductionAmount),
            CompetitionFormulaType.SecondPlaceFormula => (baseDelay, factor * (production.ProductionAmount / 2)),
            CompetitionFormulaType.ThirdPlaceFormula => (baseDelay, factor),
            CompetitionFormulaType.NotPrizePlaceFormula => (RivalScoring.NotPrizeDelay(baseDelay, record), factor),
            _ => null,
        };
    }
}
