/*
 * Follows a rented building from trial to run-out, hand-back, prolonging and purchase, by moving
 * the game's clock or restarting after a time away. Some tests rent through the panel's buttons;
 * others call RentController directly, setting the currently opened building first. The results
 * are read from the rent record, the ownership flag, the currency balance and the warehouse. A
 * rent whose time has passed stays in progress and owned until it is handed back, and most of the
 * checks rest on that difference.
 */
namespace Leafport.Tests.Store;

public sealed class RentJourneyTests
{
    private const BuildingId GrowHouse = BuildingId.BuildingId067;
    private const BuildingId Shop = BuildingId.BuildingId068;
    private const int TrialSeconds = 1800;
    /// <summary>
    /// Three times 86,400 seconds; used both for the rent's length and for clock moves just short
    /// of it or past it.
    /// </summary>
    private const int ThreeDays = 259_200;

    /// <summary>
    /// Null while the panel is not on screen. It is looked up at each use, so the waiting
    /// conditions see it open, close or change face.
    /// </summary>
    private static PanelPremiumRent? Panel => GuiController.Current.GetPanelOnScreen(SettingsGui.PanelPremiumRent);

    /// <summary>
    /// Loaded again at each use, so it shows the state after the latest action; null if the
    /// building has no rent record.
    /// </summary>
    private static SettingsRent.RentBuildingData? Record => SettingsRent.Current.LoadRentBuildings().Find(GrowHouse);

    /// <summary>
    /// True for a rented building as well as a bought one, and false again once the rent is handed
    /// back.
    /// </summary>
    private static bool IsOwned => SettingsBuildings.Current.IsBuildingWasBuyed(GrowHouse);

    [Fact]
    public void TheTrialRunsOutHandsTheHarvestToTheWarehouseAndAPaidRentOutlastsARestartAndAWeekAway()
    {
        using var game = GameDriver.InCity(level: 20);
        var weeds = SettingsWeedsAndSeeds.Current;

        game.TapBuilding(GrowHouse);
        game.WaitUntil(() => Panel is not null, timeoutSeconds: 5);
        // The order is half hour, three days, seven days, for good. A first offer has the trial
        // and three days; the run-out face has seven days and for good.
        Assert.Equal((true, true, false, false), Offers(game));
        game.Tap("HalfHour");
        game.Wait(1);

        Assert.True(IsOwned);
        Assert.Equal(3, SettingsBuildings.Current.GetBuildingUpgradeLevel(GrowHouse));
        Assert.True(SettingsRent.Current.LoadRentBuildings().IsFreeTrialActivated);
        Assert.False(game.Building(GrowHouse).Bubble.NotificationForRent.IsActive);

        // It grows like a house of the player's own, and its panel counts the rent down.
        weeds.SavePlantedSeed(GrowHouse, BuildingType.Cultivation, CultivationTableId.CultivationTableId01, SeedType.SeedType01, 0);
        game.TapBuilding(GrowHouse);
        // The rent began at 30 minutes and at least a second has passed, so 29 whole minutes are
        // left.
        Assert.True(game.Screen.Shows("Rented: 29m"), string.Join(" | ", game.Screen.Texts));
        game.Tap("Close");

        // Half an hour on, a tap brings the run-out face, which lets go only after its countdown.
        game.Clock.Advance(TrialSeconds + 1);
        // Taken before the hand-back, as the baseline that the harvest must raise.
        var stocked = SettingsStorageAndWarehouse.Current.GetWarehouseFullness();
        game.TapBuilding(GrowHouse);
        game.WaitUntil(() => Panel is { IsExpiredFace: true }, timeoutSeconds: 5);
        Assert.Equal((false, false, true, true), Offers(game));
        // Right after the face appears neither way out can be pressed; the wait below outlasts the
        // countdown that holds them.
        Assert.False(game.Screen.CanPress("GiveBack") || game.Screen.CanPress("PanelPremiumRent/Close"));
        game.Wait(5.5);
        game.Tap("GiveBack");
        game.Wait(1);

        Assert.False(IsOwned);
        // Handing back keeps the record and marks it completed.
        Assert.Equal(RentState.Completed, Record!.RentState);
        Assert.True(SettingsStorageAndWarehouse.Current.GetWarehouseFullness() > stocked, "The harvest went to the warehouse.");
        Assert.DoesNotContain(game.Building(GrowHouse), GameController.Current.AllBuyedBuildings);

        // Offered again, without the trial; three days for buds.
        SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency01, 100);
        game.TapBuilding(GrowHouse);
        game.WaitUntil(() => Panel is { IsExpiredFace: false }, timeoutSeconds: 5);
        Assert.Equal((false, true, true, false), Offers(game));
        game.Tap("ThreeDays");
        game.Wait(1);
        Assert.Equal(100 - 35, SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency01));
        // The building has been rented twice by now, yet it must have one record, not a second
        // beside the completed one.
        Assert.Single(SettingsRent.Current.LoadRentBuildings().Data);

        // An hour short of three days, so the rent must still be running after the restart.
        game.Restart(ThreeDays - 3600);
        game.WaitForCity();
        Assert.True(IsOwned);
        Assert.True(RentController.Instance!.IsBuildingRent(GrowHouse));

        // A week away: the start-up pop-ups put the run-out rent first.
        game.Restart(7 * 86_400);
        game.WaitForCity();
        AnswerStartUpPopUpsUntilTheRentOf(game, GrowHouse);
    }

    // Put off with Escape, the first run-out rent leaves the queue to go on to the next one of that start.
    [Fact]
    public void TheStartUpQueueOffersEachRunOutRentInTurn()
    {
        using var game = GameDriver.InCity(level: 20);
        SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency01, 1000);
        foreach (var building in (BuildingId[])[GrowHouse, Shop])
        {
            GameController.Current.CurrentOpenedBuildingId = building;
            RentController.Instance!.StartBuildingRent(building, RentType.ThreeDaysRent);
        }

        // A day past the end of both rents, so the one start-up has two of them to offer.
        game.Restart(ThreeDays + 86_400);
        game.WaitForCity();
        AnswerStartUpPopUpsUntilTheRentOf(game, GrowHouse);
        // The helper does not close a rent panel, so without this key press the wait for the
        // second building would run out.
        game.Press(Key.Escape);
        AnswerStartUpPopUpsUntilTheRentOf(game, Shop);
        // Putting it off is not handing it back: the first building is still owned and its rent
        // still in progress.
        Assert.Equal((true, RentState.InProgress), (IsOwned, Record!.RentState));
    }

    [Fact]
    public void ProlongingChargesEachTimeEvenForATrialAndBuyingForGoodEndsTheCountdown()
    {
        using var game = GameDriver.InCity(level: 20);
        var rent = RentController.Instance!;
        SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency01, 1000);
        GameController.Current.CurrentOpenedBuildingId = GrowHouse;
        rent.StartBuildingRent(GrowHouse, RentType.ThreeDaysRent);
        game.Clock.Advance(ThreeDays + 1);
        Assert.True(SettingsRent.Current.IsRentOfBuildingExpired(GrowHouse));

        // The trial, taken to prolong, uses the trial up: it cannot then be taken again for nothing.
        rent.ProlongRentOfBuilding(GrowHouse, RentType.HalfHour);
        Assert.True(rent.IsFreeTrialRentActivated());
        Assert.False(SettingsRent.Current.IsRentOfBuildingExpired(GrowHouse));

        // The half hour has to run out as well, so that buying for good starts from an expired
        // rent.
        game.Clock.Advance(TrialSeconds + 1);
        rent.ProlongRentOfBuilding(GrowHouse, RentType.Forever);
        // 1000 less 35 for the three days and 410 for good leaves 555, so the half hour took
        // nothing from the balance.
        Assert.Equal(1000 - 35 - 410, SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency01));
        // Four hundred days is far beyond any of the timed rents, so a countdown still running
        // would show as expired.
        game.Clock.Advance(400 * 86_400);
        Assert.False(SettingsRent.Current.IsRentOfBuildingExpired(GrowHouse));
        Assert.False(SettingsRent.Current.IsAnyRentOfBuildingExpired(out _));
        Assert.True(rent.IsBuildingBoughtForever(GrowHouse));
    }

    [Fact]
    public void GoingIntoABuildingWhoseRentRanOutPutsTheRentFirst()
    {
        using var game = GameDriver.InCity(level: 20);
        GameController.Current.CurrentOpenedBuildingId = GrowHouse;
        RentController.Instance!.StartBuildingRent(GrowHouse, RentType.HalfHour);
        game.Wait(1);
        game.Clock.Advance(TrialSeconds + 1);

        game.PanTo(game.Building(GrowHouse).Node);
        game.DoubleTap($"{GrowHouse}/Outdoor");
        game.WaitUntil(() => Panel is { IsExpiredFace: true }, timeoutSeconds: 5);
        // The double tap would otherwise go inside; the view must stay out while the rent panel is
        // up.
        Assert.False(game.Building(GrowHouse).Interaction.IsZoomed);
    }

    // The countdown guards the hand-back buttons; Escape, pressed in it or after, closes the panel and hands nothing back.
    [Theory]
    [InlineData(0.5)]
    [InlineData(6)]
    public void EscapeOnARunOutRentPutsTheChoiceOffAndTheBuildingStaysRented(double seconds)
    {
        using var game = GameDriver.InCity(level: 20);
        GameController.Current.CurrentOpenedBuildingId = GrowHouse;
        RentController.Instance!.StartBuildingRent(GrowHouse, RentType.HalfHour);
        game.Wait(1);
        game.Clock.Advance(TrialSeconds + 1);

        game.TapBuilding(GrowHouse);
        game.WaitUntil(() => Panel is { IsExpiredFace: true }, timeoutSeconds: 5);
        // Half a second falls within the countdown and six seconds after it, so Escape is tried in
        // both states.
        game.Wait(seconds);
        game.Press(Key.Escape);
        game.Wait(1);
        Assert.Equal((false, true, RentState.InProgress), (Panel is not null, IsOwned, Record!.RentState));

        // The choice was only put off, so another tap must bring the same run-out face back.
        game.TapBuilding(GrowHouse);
        game.WaitUntil(() => Panel is { IsExpiredFace: true }, timeoutSeconds: 5);
    }

    // Handed-back goods come in whatever the room, as a harvest once in is not thrown away; the warehouse says by how much.
    [Fact]
    public void HandingBackIntoAFullWarehouseOverfillsItAndItsCardSaysByHowMuch()
    {
        using var game = GameDriver.InCity(level: 20);
        var stores = SettingsStorageAndWarehouse.Current;
        GameController.Current.CurrentOpenedBuildingId = GrowHouse;
        RentController.Instance!.StartBuildingRent(GrowHouse, RentType.HalfHour);
        SettingsWeedsAndSeeds.Current.SavePlantedSeed(GrowHouse, BuildingType.Cultivation, CultivationTableId.CultivationTableId01, SeedType.SeedType01, 0);
        var capacity = stores.GetStorageCapacity(StorageType.StorageWarehouse);
        // Fills exactly the room that is left: with a capacity of 100 and 30 in store, 70 are
        // added. Anything the harvest brings is then over the limit.
        stores.ChangePlayerStorageItemsCount(nameof(FactoryProductionType.Production001), capacity - stores.GetWarehouseFullness());
        game.Wait(1);
        game.Clock.Advance(TrialSeconds + 1);

        game.TapBuilding(GrowHouse);
        game.WaitUntil(() => Panel is { IsExpiredFace: true }, timeoutSeconds: 5);
        game.Wait(5.5);
        game.Tap("GiveBack");
        game.Wait(1);
        var over = stores.GetWarehouseFullness() - capacity;
        Assert.True(over > 0, "The harvest came in over the room.");

        game.Tap("GuiController/Hud/Warehouse");
        game.Wait(1);
        Assert.True(game.Screen.Shows($"Over by {over}"), string.Join(" | ", game.Screen.Texts));
        // The overfilled card shows the excess in place of its usual wording, not beside it.
        Assert.False(game.Screen.Shows("Room used"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheRentSignShowsOnAnUnrentedBuildingOnlyWhereTheBuildHasIt(bool includesMobileFeatures)
    {
        using var game = GameDriver.InCity(level: 20, options: GameOptions.Isolated with { IncludesMobileFeatures = includesMobileFeatures });
        Assert.Equal(includesMobileFeatures, game.Building(GrowHouse).Bubble.NotificationForRent.IsActive);
        game.TapBuilding(GrowHouse);
        // The flag governs only the sign; the rent panel must open on a tap in both builds.
        game.WaitUntil(() => Panel is not null, timeoutSeconds: 5);
    }

    // The pop-ups before it are answered as a player would; the queue then goes on to the building's run-out rent.
    private static void AnswerStartUpPopUpsUntilTheRentOf(GameDriver game, BuildingId building)
    {
        // The condition also acts: each time it is checked it taps whichever answer can be
        // pressed, until the wanted panel is up or 30 seconds have gone.
        game.WaitUntil(() =>
        {
            foreach (var answer in (string[])["Collect", "Close"])
            {
                // The rent panel has a Close of its own, so tapping stops once it is up; otherwise
                // the helper could dismiss the very panel it waits for.
                if (Panel is null && game.Screen.CanPress(answer))
                {
                    game.Tap(answer);
                }
            }

            // Both the face and the building must match, so another building's rent panel does not
            // end the wait.
            return Panel is { IsExpiredFace: true } && Panel.CurrentBuildingId == building;
        }, timeoutSeconds: 30);
    }

    /// <summary>
    /// Reports what can be pressed at this moment, so a button that is shown but disabled counts as
    /// not offered.
    /// </summary>
    private static (bool HalfHour, bool ThreeDays, bool SevenDays, bool Forever) Offers(GameDriver game) => (
        game.Screen.CanPress("HalfHour"), game.Screen.CanPress("ThreeDays"), game.Screen.CanPress("SevenDays"), game.Screen.CanPress("Forever"));
}
