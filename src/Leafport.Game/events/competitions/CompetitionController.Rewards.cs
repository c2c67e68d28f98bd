/*
 * Pays out a competition's prize and closes its progress. CollectRewards picks the prize from the
 * player's place, reports the finish, resets the progress, saves it and only then opens the reward
 * card. IsRewardsCollected makes a second call return early, until StartCompetition sets it back
 * to false.
 */
namespace Leafport.Game.Events;

// The prize of a finished competition.
public sealed partial class CompetitionController
{
    /// <summary>Places 1 to 3 win their pack, every other place the consolation money. Once only.</summary>
    public void CollectRewards(CompetitionType type)
    {
        if (Competitions.GetCompetitionProgress(type) is not { IsRewardsCollected: false } progress
            || progress.CompetitorRecords.Find(record => record.IsMainPlayer) is not { } own
            || Settings.GetCompetitionDataSetup(type) is not { } setup)
        {
            return;
        }

        var (prize, count) = own.Position switch
        {
            1 => (setup.firstPlace.ToString(), 1),
            2 => (setup.secondPlace.ToString(), 1),
            3 => (setup.thirdPlace.ToString(), 1),
            _ => (nameof(CurrenciesIds.Currency02), setup.consolationPrizeCount),
        };
        // Sent before the reset, since the Gardener report reads the target seeds that are cleared
        // below.
        CompetitionAnalytics.SendFinishCompetitionAnalytics(type);
        progress.IsRewardsCollected = true;
        progress.CompetitionStartDateTime = StaticVariables.DefaultDateTime;
        // The cool-down counts from this moment: EndCompetition replaces only an end date that is
        // still the default.
        progress.CompetitionEndDateTime = SettingsTime.Current.Now;
        progress.CompetitionTargetSeeds.Clear();
        progress.CompetitionFormulasLastShufflingDateTime = StaticVariables.DefaultDateTime;
        foreach (var record in progress.CompetitorRecords)
        {
            record.CompetitionLastScoreUpdatingDateTime = StaticVariables.DefaultDateTime;
        }

        (progress.IsCompetitionStarted, progress.IsCompetitionFinished) = (false, true);
        SetAndSaveCompetitionProgress(Competitions);
        // Written before the card shows, which grants the prize in the same frame.
        GuiController.Current.Open(SettingsGui.PanelRewardView).Init(prize, count, CurrencyAccuralType.Competition);
    }
}
