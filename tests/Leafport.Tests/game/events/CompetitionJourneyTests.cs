namespace Leafport.Tests.Events;

public sealed class CompetitionJourneyTests
{
    private const double Day = TimeSpan.SecondsPerDay;

    private static CompetitionProgress Gardener =>
        CompetitionController.Current.Competitions.GetCompetitionProgress(CompetitionType.Gardener)!;

    private static CompetitorRecord Own => Gardener.CompetitorRecords.Find(record => record.IsMainPlayer)!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASecondLaunchStartsAContestThatAHarvestClimbsAndThePlaceWinsItsPrize(bool includesMobileFeatures)
    {
        using var game = GameDriver.InCity(level: 5, options: GameOptions.Isolated with { IncludesMobileFeatures = includesMobileFeatures });
        game.MakeCompetitionsStart(CompetitionType.Gardener);
        Assert.False(game.Screen.Has("Hud/WeedCompetition"));

        // The launch that made the record of the contests starts none; the next one does, and puts its panel to the player.
        game.RestartIntoCompetition(CompetitionType.Gardener);
        game.WaitUntil(() => game.Screen.CanPress("Join"), timeoutSeconds: 30);
        Assert.True(game.Screen.Shows(SettingsWeedsAndSeeds.Current.GetWeedName(SeedType.SeedType01)));
        game.Tap("Join");
        game.WaitUntil(() => GuiController.Current.IsPanelOnScreen(SettingsGui.PanelCompetitionLeaderboard));
        Assert.Equal(SettingsCompetition.Current.competitorsCount, Gardener.CompetitorRecords.Count);
        Assert.True(game.Screen.Shows("<b>Bold</b>"));
        Assert.Equal(Gardener.CompetitorRecords.Count, Own.Position);
        // The table says what its points count, as the HUD button opens it with no description before it.
        Assert.Contains(SettingsWeedsAndSeeds.Current.GetWeedName(SeedType.SeedType01),
            ((Label)game.Screen.Find("PanelCompetitionLeaderboard/Goal")).Text, StringComparison.Ordinal);
        // The hint tells the contest again over the table, with a way back in place of joining.
        game.Tap("Hint");
        game.WaitUntil(() => game.Screen.CanPress("Back"));
        Assert.False(game.Screen.CanPress("Join"));
        game.Tap("Back");
        game.Wait(0.5);
        game.Tap("PanelCompetitionLeaderboard/Close");
        game.WaitUntil(() => game.Screen.CanPress("Hud/WeedCompetition"));

        game.Enter(BuildingId.BuildingId001);
        game.Sow(SeedType.SeedType01, grown: 0.99f);
        game.WaitUntil(() => game.Screen.CanPress("Table0/Harvest"));
        game.Tap("Table0/Harvest");
        game.Wait(1);
        Assert.Equal(1, Own.Position);
        Assert.True(Own.Rating > 0);
        game.Leave();
        game.WaitUntil(() => game.Screen.CanPress("Hud/WeedCompetition"));
        Assert.Equal("1", ((Label)game.Screen.Find("Hud/WeedCompetition/Place").Children[0]).Text);

        // Time runs out while the game is open: the button says so and opens the result, whose prize is collected.
        game.Clock.Advance(Day);
        game.Wait(1.5);
        Assert.True(game.Screen.Shows(new Term("Competition/Complete").Text));
        var packs = SettingsInappAndPacks.Current.GetPlayerInventoryPacksCount();
        game.Tap("Hud/WeedCompetition");
        game.WaitUntil(() => game.Screen.CanPress("CollectPrize"));
        Assert.True(game.Screen.Has("FirstPlace"));
        Assert.False(game.Screen.Shows(new Term("Competition/Subtitle").Text));
        game.Tap("CollectPrize");
        game.WaitUntil(() => SettingsInappAndPacks.Current.GetPlayerInventoryPacksCount() == packs + 1);
        Assert.True(Gardener.IsRewardsCollected);
        Assert.False(game.Screen.Has("Hud/WeedCompetition"));

        // A second collection gives nothing, and the next launch ends the contest without offering it again.
        CompetitionController.Current.CollectRewards(CompetitionType.Gardener);
        game.Restart();
        game.WaitForCity();
        Assert.Equal(packs + 1, SettingsInappAndPacks.Current.GetPlayerInventoryPacksCount());
        Assert.Equal((CompetitionState.Ready, true), (Gardener.CompetitionState, Gardener.IsCompetitionFinished));
        Assert.False(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelCompetition));
    }

    // Both contests ended while the player was away: the first's prize card is shown and collected before the second's result.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TwoResultsDueAtStartUpComeOneAfterTheOtherEachPrizeCardBetween(bool includesMobileFeatures)
    {
        using var game = new GameDriver(options: GameOptions.Isolated with { IncludesMobileFeatures = includesMobileFeatures });
        game.EnterLateCity();
        game.Restart(2 * Day);
        game.WaitForCity();
        var gui = GuiController.Current;
        game.WaitUntil(() =>
        {
            // The pop-ups before the results are answered as a player would, the daily gift's card among them.
            if (!gui.IsPanelOnScreen(SettingsGui.PanelCompetition) && Array.Find(["Collect", "Close"], game.Screen.CanPress) is { } answer)
            {
                game.Tap(answer);
            }

            return game.Screen.CanPress("CollectPrize");
        }, timeoutSeconds: 60);
        var first = gui.GetPanelOnScreen(SettingsGui.PanelCompetition)!.Type;

        game.Tap("CollectPrize");
        game.Wait(3);
        Assert.Equal((true, false), (gui.IsPanelOnScreen(SettingsGui.PanelRewardView), gui.IsPanelOnScreen(SettingsGui.PanelCompetition)));
        game.Tap("PanelRewardView/CardContentView/Collect");
        game.WaitUntil(() => game.Screen.CanPress("CollectPrize"), timeoutSeconds: 10);
        Assert.NotEqual(first, gui.GetPanelOnScreen(SettingsGui.PanelCompetition)!.Type);
    }

    // Join opens the contest's table as its panel goes: the run-out rent after it in the queue waits for the table to close.
    [Fact]
    public void TheStartUpQueueWaitsForTheTableThatJoinOpened()
    {
        const BuildingId GrowHouse = BuildingId.BuildingId067;
        using var game = GameDriver.InCity(level: 20);
        SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency01, 1000);
        GameController.Current.CurrentOpenedBuildingId = GrowHouse;
        RentController.Instance!.StartBuildingRent(GrowHouse, RentType.ThreeDaysRent);
        game.MakeCompetitionsStart(CompetitionType.Gardener);
        game.RestartIntoCompetition(CompetitionType.Gardener, 4 * Day);
        var gui = GuiController.Current;
        game.WaitUntil(() =>
        {
            if (!gui.IsPanelOnScreen(SettingsGui.PanelCompetition) && Array.Find(["Collect", "Close"], game.Screen.CanPress) is { } answer)
            {
                game.Tap(answer);
            }

            return game.Screen.CanPress("Join");
        }, timeoutSeconds: 60);

        game.Tap("Join");
        game.Wait(3);
        Assert.Equal((true, false), (gui.IsPanelOnScreen(SettingsGui.PanelCompetitionLeaderboard), gui.IsPanelOnScreen(SettingsGui.PanelPremiumRent)));
        game.Tap("PanelCompetitionLeaderboard/Close");
        game.WaitUntil(() => gui.IsPanelOnScreen(SettingsGui.PanelPremiumRent), timeoutSeconds: 10);
        Assert.False(gui.IsPanelOnScreen(SettingsGui.PanelCompetitionLeaderboard));
    }

    [Theory]
    [InlineData("table")]
    [InlineData("entry")]
    public void ADayInTheBackgroundWithAContestsPanelOpenReloadsTheTownCleanly(string open)
    {
        using var game = GameDriver.InCity(level: 5);
        game.MakeCompetitionsStart(CompetitionType.Gardener);
        game.RestartIntoCompetition(CompetitionType.Gardener);
        game.WaitUntil(() => game.Screen.CanPress("Join"), timeoutSeconds: 30);
        if (open == "table")
        {
            game.Tap("Join");
            game.WaitUntil(() => GuiController.Current.IsPanelOnScreen(SettingsGui.PanelCompetitionLeaderboard));
        }

        // A day in the background reloads the town: the panels close as it is taken down, with no interface left to tell.
        game.Pause(Day + 3600);
        game.WaitForCity();
        Assert.False(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelCompetitionLeaderboard));
    }

    [Fact]
    public void SellingTheTargetProductInAShopScoresInTheTradersContest()
    {
        const string Product = nameof(FactoryProductionType.Production012);
        using var game = GameDriver.InCity(level: 8,
            prepare: _ => SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount(Product, 10));
        game.RestartIntoCompetition(CompetitionType.SellerProduction);
        var controller = CompetitionController.Current;
        var traders = controller.Competitions.GetCompetitionProgress(CompetitionType.SellerProduction)!;
        traders.CompetitionTargetProduction = FactoryProductionType.Production012;
        controller.SetAndSaveCompetitionProgress(controller.Competitions);
        game.ClosePopUps();

        var market = game.ShelveFromWarehouse(BuildingId.BuildingId013, Product);
        market.ForceAddCustomer();
        game.TapWhenShown("Serve");
        game.TapWhenShown("CustomerDialogue/Sell");

        var sold = 10 - market.Stock.CountOf(new Goods(Product));
        Assert.InRange(sold, 1, 9);
        Assert.Equal(sold, traders.CompetitorRecords.Single(record => record.IsMainPlayer).Rating);
    }
}
