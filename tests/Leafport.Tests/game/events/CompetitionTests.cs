/*
 * Checks the competition rules in a running town: who gets into the table, which role each rival
 * is dealt, what a role gains, how places change and what a place pays. Table builds a ready
 * contest for the tests that need one, while the score rules and naming helpers are called
 * directly with plain values. Progress and Own look the data up again at each call, so assertions
 * read the controller's present state. Roles have to be dealt before scores are computed, because
 * a rival without a role gains nothing.
 */
using Leafport.Services.Backend;

namespace Leafport.Tests.Events;

public sealed class CompetitionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own level
    /// 5 town and disposes of it; changes to the settings singletons are made against that game.
    /// </summary>
    private readonly GameDriver _game = GameDriver.InCity(level: 5);

    private static CompetitionController Controller => CompetitionController.Current;

    private static CompetitionProgress Progress(CompetitionType type) => Controller.Competitions.GetCompetitionProgress(type)!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheCompetitionsAndTheFairsPanelsOpenWhenALongAbsenceReloadsTheGameCloseWithoutAFault()
    {
        PanelCompetitionLeaderBoard.Show(CompetitionType.Gardener);
        PanelCompetition.Show(CompetitionType.Gardener);
        GuiController.Current.Open(SettingsGui.MiniLocationEventFinishedPanel);
        _game.Pause(4 * 3600);
        _game.WaitForCity();
        Assert.False(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelCompetitionLeaderboard));
    }

    /// <summary>
    /// With no display name the name is "User_" plus the first five characters of the id, so
    /// 9F3A1C77 gives User_9F3A1. An id shorter than five is used whole.
    /// </summary>
    [Theory]
    [InlineData("", "9F3A1C77", "User_9F3A1")]
    [InlineData("Ann", "9F3A1C77", "Ann")]
    [InlineData("", "AB", "User_AB")]
    public void ARowIsNamedByTheDisplayNameOrElseByTheId(string displayName, string id, string expected) =>
        Assert.Equal(expected, CompetitionInitializer.NameOf(new PlayerProfile(id, displayName, "")));

    [Theory]
    [InlineData("PlayerAvatar012", PlayerAvatarId.PlayerAvatar012)]
    [InlineData("", PlayerAvatarId.PlayerAvatarNone)]
    [InlineData("https://pictures.example/me.png", PlayerAvatarId.PlayerAvatarNone)]
    [InlineData("PlayerAvatar9999", PlayerAvatarId.PlayerAvatarNone)]
    [InlineData("PlayerAvatarNone", PlayerAvatarId.PlayerAvatarNone)]
    public void APortraitThatNamesNoneOfOursReadsAsNone(string avatar, PlayerAvatarId expected) =>
        Assert.Equal(expected, PlayFabLeaderBoardNotificator.AvatarOf(avatar));

    /// <summary>
    /// Of 10 seats one is the player's, which leaves 9. A page of 10 holding the player loses that
    /// row, a page of 10 strangers loses one, and a page of 4 stays at 4. In the last case the
    /// player still takes place 10, not 5.
    /// </summary>
    [Theory]
    [InlineData(10, true, 9, 10)]
    [InlineData(10, false, 9, 10)]
    [InlineData(4, false, 4, 10)]
    public void RivalsFillTheTableButOneRowAndThePlayerStartsLast(int pageSize, bool pageHoldsPlayer, int rivals, int ownPlace)
    {
        SettingsCompetition.Current.competitorsCount = 10;
        var page = Enumerable.Range(0, pageSize).Select(i => new LeaderboardEntry($"id{i}", $"Rival {i}", i, 0, "")).ToList();
        if (pageHoldsPlayer)
        {
            // The player's row is known by its id, not its name. It sits in the middle of the
            // page, so dropping it would leave a gap at place 4 if the rivals were not numbered
            // afresh.
            page[3] = new LeaderboardEntry(PlayFabController.Current.PlayFabId, "Me", 3, 0, "");
        }

        new CompetitionInitializer().InitListOfCompetitors(Controller.Competitions, CompetitionType.Gardener, page);
        var routine = Controller.StartCompetitionCoroutine(new MainPlayerRecord().InitMainPlayerRecord(Controller.Competitions, CompetitionType.Gardener));
        // The start runs as a routine over several frames, so the records are read only once it
        // has stopped.
        _game.WaitUntil(() => !routine.IsRunning);

        var records = Progress(CompetitionType.Gardener).CompetitorRecords;
        Assert.Equal(rivals, records.Count(record => !record.IsMainPlayer));
        Assert.Equal([.. Enumerable.Range(1, rivals)], records.Where(record => !record.IsMainPlayer).Select(record => record.Position));
        Assert.DoesNotContain(records, record => record.NickName == "Me");
        Assert.Equal(ownPlace, records.Single(record => record.IsMainPlayer).Position);
    }

    /// <summary>
    /// The row count includes the player. Ten rows hold 9 rivals: one for each of the three prize
    /// roles and 6 without a prize. Three rows hold 2 rivals, so the roles run out after second
    /// place.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 1, 1, 6)]
    [InlineData(3, 1, 1, 0, 0)]
    public void ADealGivesOneRivalEachPrizeRoleAndTheRestFallShort(int rows, int first, int second, int third, int noPrize)
    {
        Table(CompetitionType.Gardener, rows);
        new FormulasShuffler().TryToShuffleCompetitionFormulas(Controller.Competitions, CompetitionType.Gardener);

        var roles = Progress(CompetitionType.Gardener).CompetitorRecords.Where(record => !record.IsMainPlayer)
            .Select(record => record.CompetitionFormulaType).ToList();
        Assert.Equal([first, second, third, noPrize], new[]
        {
            CompetitionFormulaType.FirstPlaceFormula, CompetitionFormulaType.SecondPlaceFormula,
            CompetitionFormulaType.ThirdPlaceFormula, CompetitionFormulaType.NotPrizePlaceFormula,
        }.Select(role => roles.Count(each => each == role)));
        Assert.Equal(CompetitionFormulaType.None, Progress(CompetitionType.Gardener).CompetitorRecords.Single(r => r.IsMainPlayer).CompetitionFormulaType);
    }

    /// <summary>
    /// With 3 tables the first role gains 10 x 3 = 30, the second 5 x 3 = 15 and the third 2 x 3 =
    /// 6. At place 8 of 10, within the last three, the first role gains a single 10. Place 7 is
    /// just outside them, so the role without a prize still gains 2 x 3 = 6.
    /// </summary>
    [Theory]
    [InlineData(CompetitionFormulaType.FirstPlaceFormula, 5, 75, 30)]
    [InlineData(CompetitionFormulaType.SecondPlaceFormula, 5, 75, 15)]
    [InlineData(CompetitionFormulaType.ThirdPlaceFormula, 5, 75, 6)]
    [InlineData(CompetitionFormulaType.FirstPlaceFormula, 8, 75, 10)]
    [InlineData(CompetitionFormulaType.NotPrizePlaceFormula, 7, 75.07, 6)]
    public void AGardenerRivalGainsItsRolesYieldTimesThePlayersTablesButInTheLastThreePlaces(CompetitionFormulaType role, int place,
        double leastDelay, int amount)
    {
        SettingsCompetition.Current.competitorsCount = 10;
        var rival = new CompetitorRecord { Position = place, CompetitionFormulaType = role };
        int[] yields = [2, 3, 4, 5, 4, 6, 8, 10];
        // Integer division: 151 / 2 is 75, which is the delay the prize roles must return.
        var baseDelay = (60 + 91) / 2;

        var (delay, gained) = WeedCompetitionScore.Rule(rival, yields, baseDelay, capacity: 3)!.Value;

        Assert.Equal(amount, gained);
        // For a prize role the range has no width, so the delay must be exact. The role without a
        // prize may vary, here between 75.07 and 78.07.
        Assert.InRange(delay, leastDelay, leastDelay + (role == CompetitionFormulaType.NotPrizePlaceFormula ? 3 : 0));
        Assert.Null(WeedCompetitionScore.Rule(new CompetitorRecord { Position = 2 }, yields, baseDelay, 3));
    }

    [Fact]
    public void ASellerRivalInSecondPlaceSellsHalfABatch()
    {
        SettingsCompetition.Current.competitorsCount = 10;
        var production = new SettingsFactories.FactoryProductionSetup { ProductionAmount = 5, BaseCraftDuration = 40 };

        // Half of a batch of 5 is rounded down to 2, and the delay is the craft duration of 40.
        // Place 8 of 10 is among the last three, and the final argument of 4 does not multiply the
        // gain.
        Assert.Equal((40.0, 2), ProductionCompetitionScore.Rule(
            new CompetitorRecord { Position = 8, CompetitionFormulaType = CompetitionFormulaType.SecondPlaceFormula }, production, 4));
    }

    /// <summary>
    /// A contest's dates are "not set" until the rules write them, whether they were never read, read (which fills in the
    /// minimum date) or reset when the prizes were collected: the first pass then deals the roles and starts each rival's
    /// timer, and nobody gains points at once.
    /// </summary>
    [Theory]
    [InlineData("never read")]
    [InlineData("read")]
    [InlineData("reset")]
    public void TheFirstPassDealsRolesAndStartsTheRivalsTimersHoweverTheirUnsetDatesWereTouched(string dates)
    {
        Table(CompetitionType.SellerProduction, 4);
        var progress = Progress(CompetitionType.SellerProduction);
        // A craft longer than 60 seconds cannot finish during the one-second wait below, so a
        // rating above 0 would mean points given at once. A batch above 1 keeps even half of it at
        // 1 or more, so such a gain would show.
        progress.CompetitionTargetProduction = SettingsFactories.Current.AllProductions
            .First(product => product is { BaseCraftDuration: > 60, ProductionAmount: > 1 }).ProductionType;
        var rivals = progress.CompetitorRecords.Where(record => !record.IsMainPlayer).ToList();
        if (dates == "read")
        {
            // These discarded reads are the case under test, because the getters themselves change
            // the stored state. They must not be removed as dead code.
            _ = progress.CompetitionFormulasLastShufflingDateTime;
            rivals.ForEach(rival => _ = rival.CompetitionLastScoreUpdatingDateTime);
        }
        else if (dates == "reset")
        {
            progress.CompetitionFormulasLastShufflingDateTime = StaticVariables.DefaultDateTime;
            rivals.ForEach(rival => rival.CompetitionLastScoreUpdatingDateTime = StaticVariables.DefaultDateTime);
        }

        var before = SettingsTime.Current.Now.AddSeconds(-1);
        new FormulasShuffler().TryToShuffleCompetitionFormulas(Controller.Competitions, CompetitionType.SellerProduction);
        // Comes after the shuffle, since the score rule returns null for a rival that has no role
        // yet.
        new ProductionCompetitionScore().ComputeProductionCompetitionRecordsScores(Controller.Competitions, progress, Controller, () => { });
        _game.Wait(1);

        Assert.InRange(progress.CompetitionFormulasLastShufflingDateTime, before, SettingsTime.Current.Now);
        Assert.All(rivals, rival =>
        {
            Assert.NotEqual(CompetitionFormulaType.None, rival.CompetitionFormulaType);
            Assert.Equal(0, rival.Rating);
            Assert.InRange(rival.CompetitionLastScoreUpdatingDateTime, before, SettingsTime.Current.Now);
        });
    }

    [Fact]
    public void TiesKeepTheirOrderAndOnlyAClimbFlashesTheButton()
    {
        Table(CompetitionType.Gardener, 5);
        var records = Progress(CompetitionType.Gardener).CompetitorRecords;
        records[0].Rating = 9;
        records[1].Rating = 9;
        // Adding 0 points changes no rating but still sorts the table. The two rivals at 9 and the
        // three records at 0 must each keep the order they had.
        Controller.UpdateMainPlayerScore(0, CompetitionType.Gardener);
        Assert.Equal(["Rival 0", "Rival 1", "Rival 2", "Rival 3", "Me"], Progress(CompetitionType.Gardener).CompetitorRecords.Select(r => r.NickName));

        var button = GuiController.Current.weedCompetitionButton;
        _game.WaitUntil(() => _game.Screen.CanPress("Hud/WeedCompetition"));
        // The ratings are now 9, 9, 5, 0, 0, which puts the player third. The button had to be on
        // screen first for its notification to be seen.
        Controller.UpdateMainPlayerScore(5, CompetitionType.Gardener);
        Assert.Equal((3, true), (Own(CompetitionType.Gardener).Position, button.IsNotificationShown));
        _game.Wait(4);
        Assert.False(button.IsNotificationShown);
        // The last record is by now a rival at 0. Raised to 40 it passes everyone, so the order
        // becomes 40, 9, 9, 5 and the player drops to fourth, which must not light the
        // notification again.
        Progress(CompetitionType.Gardener).CompetitorRecords[^1].Rating = 40;
        Controller.UpdateMainPlayerScore(0, CompetitionType.Gardener);
        Assert.Equal((4, false), (Own(CompetitionType.Gardener).Position, button.IsNotificationShown));
    }

    [Theory]
    [InlineData(4, "Currency02", 1500)]
    [InlineData(2, "IapPackId02", 1)]
    public void APlaceWinsItsPrizeOnce(int place, string prize, int count)
    {
        Table(CompetitionType.Gardener, 6);
        var own = Own(CompetitionType.Gardener);
        own.Position = place;
        var before = Held(prize);

        Controller.CollectRewards(CompetitionType.Gardener);
        // The second call must pay nothing: the balance below allows for one prize only.
        Controller.CollectRewards(CompetitionType.Gardener);

        Assert.Equal(before + count, Held(prize));
        Assert.Equal((true, false, true), (Progress(CompetitionType.Gardener).IsRewardsCollected,
            Progress(CompetitionType.Gardener).IsCompetitionStarted, Progress(CompetitionType.Gardener).IsCompetitionFinished));
    }

    [Fact]
    public void AFamilyContestTakesInANewStrainOfItsFamilyOnly()
    {
        var weeds = SettingsWeedsAndSeeds.Current;
        var gardener = Progress(CompetitionType.Gardener);
        (gardener.CompetitionState, gardener.CompetitionWeedType, gardener.CompetitionTargetSeeds) =
            (CompetitionState.InProgress, CompetitionWeedType.WeedStrain, ["SeedType01"]);
        var family = weeds.GetWeedData(SeedType.SeedType01)!.WeedStrain;
        // SeedType01 is left out because it is already a target, and finding it again would prove
        // nothing about adding a strain.
        var same = weeds.AllWeeds.First(weed => weed.Seed != SeedType.SeedType01 && weed.WeedStrain == family).Seed;
        var other = weeds.AllWeeds.First(weed => weed.WeedStrain != family).Seed;

        // The stranger to the family is offered first and must be refused, then the relative is
        // taken in. After the switch to a specific type the last call must leave the list alone,
        // so the relative stands in it once.
        Controller.TryToAddNewSeedTypeToListTargetSeeds(other);
        Controller.TryToAddNewSeedTypeToListTargetSeeds(same);
        gardener.CompetitionWeedType = CompetitionWeedType.WeedSpecificType;
        Controller.TryToAddNewSeedTypeToListTargetSeeds(same);

        Assert.Equal(["SeedType01", same.ToString()], gardener.CompetitionTargetSeeds);
    }

    /// <summary>
    /// A prize name is tried as a pack first and read as a currency only if that fails. IapPackId02
    /// therefore sums the held packs of that kind, while Currency02 gives a balance.
    /// </summary>
    private static int Held(string prize) => SaveText.TryEnum<IapPackIds>(prize, out var pack)
        ? SettingsInappAndPacks.Current.GetHeldPacks().Where(entry => entry.Pack == pack).Sum(entry => entry.Count)
        : SettingsPlayer.Current.GetCurrencyValue(SaveText.Enum<CurrenciesIds>(prize));

    private static CompetitorRecord Own(CompetitionType type) => Progress(type).CompetitorRecords.Single(record => record.IsMainPlayer);

    /// <summary>A running contest of that many rows at no points, the player's last.</summary>
    private static void Table(CompetitionType type, int rows)
    {
        // The row count includes the player: 5 rows make rivals at places 1 to 4 and the player at
        // 5. The shuffling and scoring dates are left untouched, which the test of unset dates
        // relies on. The button is refreshed last, once the contest is running.
        var progress = Progress(type);
        (progress.CompetitionState, progress.IsCompetitionStarted, progress.CompetitionStartDateTime) =
            (CompetitionState.InProgress, true, SettingsTime.Current.Now);
        progress.CompetitorRecords =
        [
            .. Enumerable.Range(0, rows - 1).Select(i => new CompetitorRecord { Position = i + 1, NickName = $"Rival {i}", Rating = 0 }),
            new CompetitorRecord { Position = rows, NickName = "Me", Rating = 0, IsMainPlayer = true },
        ];
        GuiController.Current.TryToEnableCompetitionButton();
    }
}
