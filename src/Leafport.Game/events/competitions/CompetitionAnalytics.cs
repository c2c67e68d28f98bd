/*
 * Builds the join and finish reports from a competition's progress, looked up through
 * CompetitionController for each value. Both carry the competition's target as text and the
 * player's pot count; the finish adds the player's place and the best rival's score. Values that
 * cannot be found become 0 or an empty or general text, and without an AnalyticsController nothing
 * is sent.
 */
namespace Leafport.Game.Events;

/// <summary>Tells analytics who joined a competition and how it ended.</summary>
public static class CompetitionAnalytics
{
    public static void SendJoinCompetitionAnalytics(CompetitionType type) =>
        AnalyticsController.instance?.TrackJoinCompetitionEvent(GetRule(type), GetCountOfPlayerPots());

    public static void SendFinishCompetitionAnalytics(CompetitionType type) =>
        AnalyticsController.instance?.TrackFinishCompetitionEvent(GetRule(type), GetCountOfPlayerPots(),
            GetMainPlayerCompetitionPosition(type), GetBestCompetitionNonPlayerScore(type));

    /// <summary>The tables of the player's grow houses in town: the sum of their levels.</summary>
    public static int GetCountOfPlayerPots() => CompetitionCapacity.Of(BuildingType.Cultivation);

    private static string GetRule(CompetitionType type) => type switch
    {
        CompetitionType.SellerProduction => GetCompetitionProductionTarget(),
        CompetitionType.Gardener => GetCompetitionWeedTarget(),
        _ => "",
    };

    private static CompetitionProgress? Progress(CompetitionType type) => CompetitionController.instance?.Competitions.GetCompetitionProgress(type);

    /// <summary>
    /// Falls back to the general production term when there is no progress or the target has no
    /// setup.
    /// </summary>
    private static string GetCompetitionProductionTarget() =>
        Progress(CompetitionType.SellerProduction) is { } progress
        && SettingsFactories.Current.GetProductionSetup(progress.CompetitionTargetProduction) is { } production
            ? production.LocalizedTitleUsedDescription.Text
            : new Term("Competition/Production").Text;

    private static string GetCompetitionWeedTarget()
    {
        // Only the first target seed is looked up; no progress, an empty seed list or a seed
        // without weed data gives an empty text.
        if (Progress(CompetitionType.Gardener) is not { CompetitionTargetSeeds: [var first, ..] } progress
            || SettingsWeedsAndSeeds.Current.GetWeedData(SaveText.Enum<SeedType>(first)) is not { } weed)
        {
            return "";
        }

        return progress.CompetitionWeedType == CompetitionWeedType.WeedStrain ? weed.WeedStrain.ToString() : weed.Seed.ToString();
    }

    /// <summary>
    /// 0 stands for no progress, or no record of the player in it.
    /// </summary>
    private static int GetMainPlayerCompetitionPosition(CompetitionType type) =>
        Progress(type)?.CompetitorRecords.Find(record => record.IsMainPlayer)?.Position ?? 0;

    private static int GetBestCompetitionNonPlayerScore(CompetitionType type)
    {
        if (Progress(type) is not { } progress || progress.CompetitorRecords.Find(record => record.IsMainPlayer) is not { } own)
        {
            return 0;
        }

        // The best rival holds place 1 unless the player does: an own Position of 3 reads place 1,
        // an own Position of 1 reads place 2.
        var place = own.Position == 1 ? 2 : 1;
        return progress.CompetitorRecords.Find(record => record.Position == place)?.Rating ?? 0;
    }
}
