/*
 * Gives each rival a random role once the shuffling delay has passed since the last deal, then
 * saves the table. The controller calls it repeatedly for running competitions, so most of the
 * timing rests on the stamp kept in the progress.
 */
namespace Leafport.Game.Events;

/// <summary>Deals the rivals' roles: one each for the three prizes, the rest to fall short, and none for the player.</summary>
public sealed class FormulasShuffler : IFormulasShuffler
{
    private static readonly CompetitionFormulaType[] PrizeRoles =
        [CompetitionFormulaType.FirstPlaceFormula, CompetitionFormulaType.SecondPlaceFormula, CompetitionFormulaType.ThirdPlaceFormula];

    public void TryToShuffleCompetitionFormulas(CompetitionDataList competitions, CompetitionType type)
    {
        if (competitions.GetCompetitionProgress(type) is not { } progress
            || SettingsCompetition.Current.GetCompetitionDataSetup(type) is not { } setup)
        {
            return;
        }

        var now = SettingsTime.Current.Now;
        // A table never dealt is due at once. Otherwise, with a delay of 600 seconds, a deal at
        // 12:00 allows the next one just after 12:10.
        var isDue = !SavedStamp.IsSet(progress.CompetitionFormulasLastShufflingDateTimeStringValue)
            || progress.CompetitionFormulasLastShufflingDateTime.AddSeconds(setup.competitionFormulasShufflingDelay) < now;
        if (!isDue)
        {
            return;
        }

        progress.CompetitionFormulasLastShufflingDateTime = now;
        // One row is taken to be the player's. Twenty rows give 19 rivals: three prize roles and
        // 16 others; three rows give two rivals, and Take drops the third-place role.
        var rivals = Math.Max(0, progress.CompetitorRecords.Count - 1);
        var roles = PrizeRoles.Concat(Enumerable.Repeat(CompetitionFormulaType.NotPrizePlaceFormula, Math.Max(0, rivals - PrizeRoles.Length)))
            .Take(rivals).ToList();
        Rng.Shuffle(roles);
        var next = 0;
        foreach (var record in progress.CompetitorRecords)
        {
            record.CompetitionFormulaType = record.IsMainPlayer ? CompetitionFormulaType.None
                : next < roles.Count ? roles[next++] : CompetitionFormulaType.NotPrizePlaceFormula;
        }

        CompetitionController.Current.SetAndSaveCompetitionProgress(competitions);
    }
}
