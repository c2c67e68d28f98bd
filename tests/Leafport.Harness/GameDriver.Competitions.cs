namespace Leafport.Harness;

// Competitions against a made-up rating table.
public sealed partial class GameDriver
{
    /// <summary>
    /// Where the competitions of this driver's worlds find their rivals: by default nowhere, so that no contest starts and
    /// puts its panel over a test that did not ask for one.
    /// </summary>
    public ICompetitionLeaderboard CompetitionRivals { get; private set; } = new CompetitionRivals(isEmpty: true);

    /// <summary>From now on, and after every restart, rivals come from the backend's own rating table.</summary>
    public void UseTheBackendsRivals()
    {
        World.MakeCurrent();
        World.Provide(CompetitionRivals = new BackendCompetitionLeaderboard());
    }

    /// <summary>From now on, and after every restart, rivals come from a made-up table, so contests start as the town's rules say.</summary>
    public void UseMadeUpRivals()
    {
        World.MakeCurrent();
        World.Provide(CompetitionRivals = new CompetitionRivals());
    }

    /// <summary>
    /// Restarts the game so that the competition of that kind starts as the town does: the table is drawn from made-up
    /// rivals, and every chance and wait is set to let it.
    /// </summary>
    public void RestartIntoCompetition(CompetitionType type, double seconds = 0)
    {
        Restart(seconds);
        MakeCompetitionsStart(type);
        WaitForCity();
    }

    /// <summary>For a launch under way, and the later ones: made-up rivals, and only that kind starts.</summary>
    public void MakeCompetitionsStart(CompetitionType type)
    {
        UseMadeUpRivals();
        foreach (var setup in SettingsCompetition.Current.CompetitionsDataSetup)
        {
            (setup.chanceToStartEvent, setup.minLevelToStartEvent) = setup.competitionType == type ? (100, 1) : (-1, 999);
        }
    }

    /// <summary>Both contests a few hours in, the player among the leaders of the growers' and behind in the traders'.</summary>
    private static void RunCompetitions()
    {
        var settings = SettingsCompetition.Current;
        var list = settings.InitEmptyCompetitionDataList();
        var rivals = new CompetitionRivals();
        rivals.RequestLeaderboard(settings.competitorsCount, 0);
        foreach (var (entry, own) in list.Competitions.Zip([40, 12]))
        {
            var progress = entry.CompetitionProgress;
            (progress.CompetitionState, progress.IsCompetitionStarted, progress.IsEntryPanelShown) = (CompetitionState.InProgress, true, true);
            progress.CompetitionStartDateTime = SettingsTime.Current.Now.AddHours(-5);
            progress.CompetitorRecords =
            [
                .. rivals.Leaderboard!.Take(settings.competitorsCount - 1).Select((rival, i) => new CompetitorRecord
                {
                    NickName = PlayFabLeaderBoardNotificator.NameOf(rival), AvatarId = PlayFabLeaderBoardNotificator.AvatarOf(rival.AvatarUrl),
                    Rating = 70 - i * 5,
                }),
                new CompetitorRecord { NickName = "You", Rating = own, IsMainPlayer = true },
            ];
            progress.CompetitorRecords = [.. progress.CompetitorRecords.OrderByDescending(record => record.Rating)];
            foreach (var (place, record) in progress.CompetitorRecords.Index())
            {
                record.Position = place + 1;
            }
        }

        list.GetCompetitionProgress(CompetitionType.Gardener)!.CompetitionTargetSeeds = [nameof(SeedType.SeedType01)];
        list.GetCompetitionProgress(CompetitionType.Gardener)!.CompetitionWeedType = CompetitionWeedType.WeedSpecificType;
        list.GetCompetitionProgress(CompetitionType.SellerProduction)!.CompetitionTargetProduction = settings.baseStartProduction;
        settings.SaveCompetitionDataList(list);
    }
}
