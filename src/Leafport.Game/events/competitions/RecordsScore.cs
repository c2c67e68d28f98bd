namespace Leafport.Game.Events;

/// <summary>Hands each pass to the scoring of its kind, and ranks the table by score.</summary>
public sealed class RecordsScore : IRecordsScore
{
    public IWeedCompetitionScore WeedCompetitionScore => field ??= new WeedCompetitionScore();

    public IProductionCompetitionScore ProductionCompetitionScore => field ??= new ProductionCompetitionScore();

    public void TryToUpdateRecordsScore(CompetitionDataList competitions, CompetitionType type, ICompetitionCoroutineRunner runner)
    {
        if (competitions.GetCompetitionProgress(type) is not { } progress)
        {
            return;
        }

        switch (type)
        {
            case CompetitionType.SellerProduction:
                ProductionCompetitionScore.ComputeProductionCompetitionRecordsScores(competitions, progress, runner, Ranked);
                break;
            case CompetitionType.Gardener:
                WeedCompetitionScore.ComputeWeedCompetitionRecordsScores(competitions, progress, runner, Ranked);
                break;
        }

        void Ranked()
        {
            SortByScore(competitions, type);
        }
    }

    /// <summary>Highest score first, ties in their old order; the player's button is told of a better place.</summary>
    public void SortByScore(CompetitionDataList competitions, CompetitionType type)
    {
        if (competitions.GetCompetitionProgress(type) is not { } progress)
        {
            return;
        }

        var before = progress.CompetitorRecords.Find(record => record.IsMainPlayer)?.Position;
        progress.CompetitorRecords = [.. progress.CompetitorRecords.OrderByDescending(record => record.Rating)];
        foreach (var (index, record) in progress.CompetitorRecords.Index())
        {
            record.Position = index + 1;
        }

        CompetitionController.Current.SetAndSaveCompetitionProgress(competitions);
        var button = GuiController.instance?.CompetitionButton(type);
        button?.UpdateMainPlayerPosition();
        if (progress.CompetitorRecords.Find(record => record.IsMainPlayer) is { } own && own.Position < before)
        {
            button?.ShowNotification();
        }
    }
}
