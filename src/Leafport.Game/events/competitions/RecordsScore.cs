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
        // Ranked at every raise of a rival and every harvest: in place, by insertion, which keeps ties in their order and finds
        // the table nearly sorted already.
        var records = progress.CompetitorRecords;
        for (var i = 1; i < records.Count; i++)
        {
            var (record, place) = (records[i], i);
            for (; place > 0 && records[place - 1].Rating < record.Rating; place--)
            {
                records[place] = records[place - 1];
            }

            records[place] = record;
        }

        for (var i = 0; i < records.Count; i++)
        {
            records[i].Position = i + 1;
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
