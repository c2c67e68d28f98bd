/*
 * Sets the pace and size of rival gardeners' gains. Each call boils the target strains down to one
 * delay and one list of yields, and has RivalScoring ask the rule about one rival at a time. A
 * competition without targets is passed to the initializer on the way.
 */
namespace Leafport.Game.Events;

/// <summary>Gardener rivals: they harvest the target strains as often as those grow, the best of them the richest yield.</summary>
public sealed class WeedCompetitionScore : IWeedCompetitionScore
{
    private readonly RivalScoring _scoring = new();
    private readonly CompetitionInitializer _competitionInitializer = new();

    public void ComputeWeedCompetitionRecordsScores(CompetitionDataList competitions, CompetitionProgress progress,
        ICompetitionCoroutineRunner runner, Action tryToUpdateScore)
    {
        var weeds = SettingsWeedsAndSeeds.Current;
        // Targets without weed data come back as null, and OfType drops them.
        var strains = progress.CompetitionTargetSeeds.Select(name => weeds.GetWeedData(SaveText.Enum<SeedType>(name)))
            .OfType<SettingsWeedsAndSeeds.WeedData>().ToList();
        if (progress.CompetitionTargetSeeds.Count == 0)
        {
            _competitionInitializer.InitCompetitionType(competitions, CompetitionType.Gardener);
        }

        var capacity = CompetitionCapacity.Of(BuildingType.Cultivation);
        // A yield text such as "2/3/6" gives 2, 3 and 6; pieces that are not whole numbers are
        // left out.
        var yields = strains.SelectMany(strain => strain.WeedGrowResult.Split('/'))
            .Select(text => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var units) ? units : (int?)null)
            .OfType<int>().ToList();
        // Without targets the delay is 0, which avoids a division by zero; growing times of 100
        // and 201 give 150.
        var baseDelay = progress.CompetitionTargetSeeds.Count == 0 ? 0 : strains.Sum(strain => strain.GrowDuration) / progress.CompetitionTargetSeeds.Count;
        _scoring.Run(competitions, progress, runner, record => Rule(record, yields, baseDelay, capacity), tryToUpdateScore);
    }

    /// <param name="baseDelay">Whole seconds: the mean growing time of the targets.</param>
    public static (double Delay, int Amount)? Rule(CompetitorRecord record, IReadOnlyList<int> yields, int baseDelay, int capacity)
    {
        // Max and Min throw on an empty list and the mean would divide by zero, so without yields
        // the rivals' scores stay as they are.
        if (yields.Count == 0)
        {
            return null;
        }

        var factor = RivalScoring.Factor(record, capacity);
        // Yields of 2, 3 and 6 at a factor of 4 give 24 for the first formula, 12 for the second
        // (11 / 3 is cut to 3) and 8 for the other two.
        return record.CompetitionFormulaType switch
        {
            CompetitionFormulaType.FirstPlaceFormula => (baseDelay, factor * yields.Max()),
            CompetitionFormulaType.SecondPlaceFormula => (baseDelay, factor * (yields.Sum() / yields.Count)),
            CompetitionFormulaType.ThirdPlaceFormula => (baseDelay, factor * yields.Min()),
            CompetitionFormulaType.NotPrizePlaceFormula => (RivalScoring.NotPrizeDelay(baseDelay, record), factor * yields.Min()),
            _ => null,
        };
    }
}
