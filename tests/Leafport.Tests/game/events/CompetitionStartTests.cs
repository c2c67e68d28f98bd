/*
 * Launches whole games to check when a competition may leave Ready for InProgress.
 * EveryKindMayStart loosens the start conditions between a launch or restart and WaitForCity, and
 * Progress then reads the outcome from the current controller. The cool-down theory calls its rule
 * directly with fixed dates. The last test swaps in Silent, a leaderboard with null data that
 * ignores requests.
 */
using Leafport.Services.Backend;

namespace Leafport.Tests.Events;

public sealed class CompetitionStartTests
{
    private static CompetitionProgress Progress(CompetitionType type) =>
        CompetitionController.Current.Competitions.GetCompetitionProgress(type)!;

    [Fact]
    public void TheLaunchThatMakesTheRecordStartsNoneAndALaterOneStartsOnlyTheFirstKind()
    {
        using var game = new GameDriver();
        game.UseTheBackendsRivals();
        game.PrepareSave(level: 8);
        game.Launch();
        EveryKindMayStart(game);
        game.WaitForCity();
        Assert.All([CompetitionType.Gardener, CompetitionType.SellerProduction],
            type => Assert.Equal(CompetitionState.Ready, Progress(type).CompetitionState));

        game.Restart();
        // Both kinds are given the same open conditions again, so the difference asserted below
        // comes from the rule that one launch starts one kind, not from chance, level or
        // cool-down.
        EveryKindMayStart(game);
        game.WaitForCity();
        Assert.Equal((CompetitionState.InProgress, CompetitionState.Ready),
            (Progress(CompetitionType.Gardener).CompetitionState, Progress(CompetitionType.SellerProduction).CompetitionState));
        Assert.Equal(["SeedType01"], Progress(CompetitionType.Gardener).CompetitionTargetSeeds);
        // From the backend's own rating table, which is long enough to fill a table from any place the draw starts at.
        Assert.Equal(SettingsCompetition.Current.competitorsCount, Progress(CompetitionType.Gardener).CompetitorRecords.Count);
        Assert.True(GuiController.Current.weedCompetitionButton.IsActive);
    }

    /// <summary>
    /// The limit itself still holds: 3600 seconds after the end a 3600-second cool-down is not
    /// over, and at 3601 it is. With the cool-down switched off, even 0 seconds is enough.
    /// </summary>
    [Theory]
    [InlineData(true, 3600, false)]
    [InlineData(true, 3601, true)]
    [InlineData(false, 0, true)]
    public void ACoolDownHoldsTheNextStartToTheSecond(bool isCooldownActive, int secondsSinceTheLastEnd, bool isOver)
    {
        using var game = new GameDriver();
        var end = new DateTime(2027, 3, 8, 10, 0, 0);
        var setup = new CompetitionDataSetup { isCooldownActive = isCooldownActive, cooldownDuration = 3600 };

        Assert.Equal(isOver, CompetitionController.IsCooldownOver(setup, new CompetitionProgress { CompetitionEndDateTime = end },
            end.AddSeconds(secondsSinceTheLastEnd)));
    }

    [Fact]
    public void ABackendThatNeverAnswersHoldsTheTownBackOnlyBriefly()
    {
        using var game = GameDriver.InCity(level: 8);
        game.Restart();
        game.MakeCompetitionsStart(CompetitionType.Gardener);
        // Silent must be in place before WaitForCity, so that what is asked for on the way to the
        // city gets no answer. Reaching the city at all shows that the wait is bounded.
        game.World.Provide<ICompetitionLeaderboard>(new Silent());
        game.WaitForCity();

        Assert.Equal(CompetitionState.Ready, Progress(CompetitionType.Gardener).CompetitionState);
        Assert.False(GuiController.Current.weedCompetitionButton.IsActive);
    }

    private static void EveryKindMayStart(GameDriver game)
    {
        game.World.MakeCurrent();
        foreach (var setup in SettingsCompetition.Current.CompetitionsDataSetup)
        {
            (setup.chanceToStartEvent, setup.minLevelToStartEvent, setup.isCooldownActive) = (100, 1, false);
        }
    }

    private sealed class Silent : ICompetitionLeaderboard
    {
        public IReadOnlyList<LeaderboardEntry>? Leaderboard => null;

        public PlayerProfile? PlayerProfile => null;

        public void RequestLeaderboard(int recordsCount, int startIndex)
        {
        }

        public void RequestPlayerData()
        {
        }
    }
}
