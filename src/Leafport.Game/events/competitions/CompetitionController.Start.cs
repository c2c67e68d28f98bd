using Leafport.Services.Backend;

namespace Leafport.Game.Events;

// Starting and ending competitions, once each time the city starts.
public sealed partial class CompetitionController
{
    /// <summary>How long the start waits for the rivals, so that a backend that never answers cannot hold the city back.</summary>
    private const float LeaderboardWaitSeconds = 10;

    private const int LeaderboardPages = 100;

    private IReadOnlyList<LeaderboardEntry>? _leaderboardResult;

    /// <summary>
    /// At most one competition starts in a pass, and none on the launch that made the document, nor without rivals: a
    /// table of one would hand the player the first prize for nothing.
    /// </summary>
    private IEnumerator<Wait> CheckCompetitionStatus()
    {
        if (IsFirstInitialization)
        {
            yield break;
        }

        var isStartedInThisPass = false;
        var level = SettingsPlayer.Current.GetPlayerLevel();
        foreach (var entry in Competitions.Competitions)
        {
            var (type, progress) = (entry.CompetitionType, entry.CompetitionProgress);
            if (Settings.GetCompetitionDataSetup(type) is not { } setup)
            {
                continue;
            }

            if (progress.CompetitionState == CompetitionState.Ready)
            {
                yield return Wait.For(WaitWhileDataIsEmpty());
                var roll = Rng.Range(0, 100);
                if (_leaderboardResult is { Count: > 0 } rivals && IsCooldownOver(setup, progress, SettingsTime.Current.Now)
                    && level >= setup.minLevelToStartEvent && roll <= setup.chanceToStartEvent && !isStartedInThisPass)
                {
                    isStartedInThisPass = true;
                    yield return Wait.For(StartCompetition(type, progress, rivals));
                }
            }

            if (progress.CompetitionState == CompetitionState.InProgress && GetCompetitionDuration(type) <= 0)
            {
                EndCompetition(progress);
            }
        }
    }

    /// <summary>The cool-down counts from the end of the last competition, or from the collection of its prize.</summary>
    public static bool IsCooldownOver(CompetitionDataSetup setup, CompetitionProgress progress, DateTime now) =>
        !setup.isCooldownActive || now > progress.CompetitionEndDateTime.AddSeconds(setup.cooldownDuration);

    private IEnumerator<Wait> WaitWhileDataIsEmpty()
    {
        var leaderboard = BackendCompetitionLeaderboard.Current;
        _leaderboardResult = null;
        leaderboard.RequestLeaderboard(Settings.competitorsCount, Rng.Range(0, LeaderboardPages));
        var giveUp = SettingsTime.Current.Now.AddSeconds(LeaderboardWaitSeconds);
        yield return Wait.Until(() => leaderboard.Leaderboard is not null || SettingsTime.Current.Now >= giveUp);
        _leaderboardResult = leaderboard.Leaderboard;
        if (_leaderboardResult is null)
        {
            Log.Warning("The rivals did not come; no competition starts this time.");
        }
    }

    private IEnumerator<Wait> StartCompetition(CompetitionType type, CompetitionProgress progress, IReadOnlyList<LeaderboardEntry> rivals)
    {
        progress.CompetitionState = CompetitionState.InProgress;
        progress.CompetitionStartDateTime = SettingsTime.Current.Now;
        progress.CompetitionEndDateTime = StaticVariables.DefaultDateTime;
        _competitionInitializer.InitListOfCompetitors(Competitions, type, rivals);
        yield return Wait.For(_mainPlayerRecord.InitMainPlayerRecord(Competitions, type));
        (progress.IsRewardsCollected, progress.IsCompetitionStarted, progress.IsCompetitionFinished) = (false, true, false);
        _competitionInitializer.InitCompetitionType(Competitions, type);
        SetAndSaveCompetitionProgress(Competitions);
    }

    /// <summary>The prize waits to be collected; a collection made before the end keeps its date, from which the cool-down counts.</summary>
    private void EndCompetition(CompetitionProgress progress)
    {
        progress.CompetitionState = CompetitionState.Ready;
        progress.CompetitionStartDateTime = StaticVariables.DefaultDateTime;
        if (progress.CompetitionEndDateTime == StaticVariables.DefaultDateTime)
        {
            progress.CompetitionEndDateTime = SettingsTime.Current.Now;
        }

        (progress.IsEntryPanelShown, progress.IsCompetitionStarted, progress.IsCompetitionFinished) = (false, false, true);
        progress.CompetitionTargetProduction = FactoryProductionType.none;
        SetAndSaveCompetitionProgress(Competitions);
    }
}
