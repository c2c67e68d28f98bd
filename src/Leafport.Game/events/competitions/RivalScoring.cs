namespace Leafport.Game.Events;

/// <summary>
/// The pass that both kinds of competition share: one rival a frame, each raised by its role's amount once its delay has gone
/// by since its last raise. Missed delays are not made up.
/// </summary>
internal sealed class RivalScoring
{
    private Routine? _routine;
    private bool _isScoreChanged;

    /// <param name="rule">A rival's role and place give the seconds between raises and the amount; null leaves it alone.</param>
    public void Run(CompetitionDataList competitions, CompetitionProgress progress, ICompetitionCoroutineRunner runner,
        Func<CompetitorRecord, (double Delay, int Amount)?> rule, Action tryToUpdateScore)
    {
        _isScoreChanged = false;
        runner.StopCompetitionCoroutine(_routine);
        _routine = runner.StartCompetitionCoroutine(Score(competitions, progress, rule, tryToUpdateScore));
    }

    /// <summary>The last three places of a full table gain one amount a raise, the rest as much as the player's trade could.</summary>
    public static int Factor(CompetitorRecord record, int capacity) =>
        record.Position > SettingsCompetition.Current.competitorsCount - 3 ? 1 : capacity;

    /// <summary>A rival who falls short waits a little longer than the prize places, by its place and by chance.</summary>
    public static double NotPrizeDelay(double baseDelay, CompetitorRecord record) => baseDelay + record.Position / 100.0 + Rng.Range(1, 4);

    private IEnumerator<Wait> Score(CompetitionDataList competitions, CompetitionProgress progress,
        Func<CompetitorRecord, (double Delay, int Amount)?> rule, Action tryToUpdateScore)
    {
        foreach (var record in progress.CompetitorRecords.Where(record => !record.IsMainPlayer).ToList())
        {
            var now = SettingsTime.Current.Now;
            if (!SavedStamp.IsSet(record.CompetitionLastScoreUpdatingDateTimeStringValue))
            {
                record.CompetitionLastScoreUpdatingDateTime = now;
                CompetitionController.Current.SetAndSaveCompetitionProgress(competitions);
            }

            if (rule(record) is var (delay, amount) && record.CompetitionLastScoreUpdatingDateTime.AddSeconds(delay) < now)
            {
                record.CompetitionLastScoreUpdatingDateTime = now;
                record.Rating += amount;
                _isScoreChanged = true;
            }

            yield return Wait.Frame;
        }

        if (_isScoreChanged)
        {
            tryToUpdateScore();
        }
    }
}
