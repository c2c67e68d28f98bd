/*
 * Plays the daily wheel as a player would: a simulated city is started, the panel is opened from
 * the HUD or its building, and buttons are tapped while balances, labels and the wheel's angle are
 * checked. The tests read the live panel and settings through shared accessors, so these follow
 * the game of the running test. Several tests start with a cool-down that has ten minutes left,
 * which rules out a free turn until the clock is moved. Reward overrides and balances are set
 * before the panel opens, and a turn has to be collected before the next one is offered.
 */
namespace Leafport.Tests.Daily;

public sealed class WheelJourneyTests
{
    private const CurrenciesIds Buds = CurrenciesIds.Currency01;

    private static SettingsDailySpins Wheel => SettingsDailySpins.Current;

    /// <summary>
    /// Looked up again on each access and null while the panel is not on screen, so it serves both
    /// to wait for opening and to prove closing.
    /// </summary>
    private static PanelDailySpins? Panel => GuiController.Current.GetPanelOnScreen(SettingsGui.PanelDailySpins);

    /// <summary>
    /// Seconds of cool-down still to run. The tests save a last reset of now + 600 -
    /// SpinsCooldownTime; with a cool-down of 3600 that is 3000 seconds ago, so the free turn falls
    /// due 600 seconds from now.
    /// </summary>
    private const int CoolDownLeft = 600;

    private static long Held(CurrenciesIds currency) => SettingsPlayer.Current.GetCurrencyValue(currency);

    [Fact]
    public void TheFreeSpinEasesOutOntoTheSectorShownAndPaysItThenPaidSpinsGetDearer()
    {
        using var game = GameDriver.InCity(level: 8);
        game.Tap("Hud/DailySpins");
        game.WaitUntil(() => Panel is not null && game.Screen.CanPress("Free"), timeoutSeconds: 10);
        var before = Held(Buds);

        game.Tap("Free");
        var angles = new List<float>();
        var rattles = new List<bool>();
        // The condition doubles as a sampler, recording angle and sound each time it is evaluated.
        // More than ten samples are required so that a wheel which has not started yet is not
        // taken for one that has stopped.
        game.WaitUntil(() =>
        {
            angles.Add(Panel!.WheelAngle);
            rattles.Add(AudioController.Current.LoopedSfxPlaying == AudioController.Current.DailySpinsRollClip);
            return angles.Count > 10 && !Panel.IsTurning;
        }, timeoutSeconds: 10);

        // The first turn is scripted to be kind: fifteen buds, in whichever sector the layout put them.
        var sector = Panel!.DrawnSector;
        var cell = Panel.GetAllInChildren<WheelPrizeCell>().Single(each => each.Name == $"Sector{sector + 1}");
        // The wheel turns towards negative angles and makes five full turns (5 x 360 = 1800)
        // before the sector's own angle: a sector at 90 stops at -1890.
        Assert.Equal(-(PanelDailySpins.SectorAngles[sector] + 1800), Panel.WheelAngle, 0.01f);
        // The angle falls, so from - to is positive while the wheel moves. Dropping the zero steps
        // makes the last entry the final real movement, not a frame at rest.
        var steps = angles.Zip(angles.Skip(1), (from, to) => from - to).Where(step => step > 0).ToList();
        Assert.True(steps[^1] < steps.Max() / 4, "The wheel eases out before it stops.");
        // The last sample is left out because it is the one that saw the wheel at rest, when the
        // sound may already have ended.
        Assert.True(rattles.Take(rattles.Count - 1).All(rattle => rattle), "The wheel rattles all the while it turns.");
        Assert.Null(AudioController.Current.LoopedSfxPlaying);
        game.Tap("Collect");
        // Checks two things at once: the balance rose by fifteen, and the cell under the pointer
        // advertised the same fifteen.
        Assert.Equal((before + 15, 15), (Held(Buds), cell.Count));

        // Now the cool-down runs, and the wheel turns for buds at a price that rises with each paid turn.
        SettingsPlayer.Current.SetCurrencyValue(Buds, 1000);
        game.WaitUntil(() => game.Screen.CanPress("Spin"), timeoutSeconds: 5);
        // Read before the tap, since paying for a turn raises the price that the same call returns
        // next.
        var first = Wheel.GetActualSpinCost();
        game.Tap("Spin");
        Assert.Equal(1000 - first, Held(Buds));
        Assert.True(Wheel.GetActualSpinCost() > first);
        Assert.False(game.Screen.CanPress("Free"));
    }

    // Early wheels write their money in full; once the largest prize is written in thousands, so is every one of a thousand
    // or more, as the player reads one wheel.
    [Theory]
    [InlineData(30, "x27,000", "x81,000")]
    [InlineData(40, "x45K", "x135K")]
    public void OneWheelWritesItsPrizesInOneStyle(int level, string smaller, string larger)
    {
        using var game = GameDriver.InCity(level: level);
        game.TapBuilding(Wheel.BuildingIdWithFeature);
        game.WaitUntil(() => Panel is not null, timeoutSeconds: 10);

        // Single also demands exactly one label in each cell; a second label would throw here
        // before any text is compared.
        var texts = Panel!.GetAllInChildren<WheelPrizeCell>().Select(cell => cell.GetAllInChildren<Label>().Single().Text).ToList();
        Assert.Contains(smaller, texts);
        Assert.Contains(larger, texts);
    }

    [Fact]
    public void TheBundlesForSaleAndTheCoolDownShowFromThePanelsFirstFrameThoughTheTurnsWaitHalfASecond()
    {
        // The saved reset date puts the end of the cool-down CoolDownLeft seconds ahead, so the
        // panel has a running timer to show.
        using var game = GameDriver.InCity(level: 8, prepare: game => game.SetSave(SettingsDailySpins.DailySpinLastResetDateSaveKey,
            StaticVariables.DateTimeAsSaveValue(SettingsTime.Current.Now.AddSeconds(CoolDownLeft - Wheel.SpinsCooldownTime))));
        game.TapBuilding(Wheel.BuildingIdWithFeature);
        game.WaitUntil(() => Panel is not null, timeoutSeconds: 10);

        // Checked straight after the panel appears, with no wait between: the turn button must
        // still be missing here and arrive within the two seconds allowed at the end.
        Assert.False(game.Screen.CanPress("Spin"));
        // Returns true here although some 600 seconds remain, so the result alone does not mean
        // that a free turn can be taken. The seconds left come through the out argument, and the
        // cast drops their fraction to match the label.
        Assert.True(Panel!.IsTimeForFreeSpin(out var left));
        Assert.True(game.Screen.Shows(StaticVariables.ConvertValueToFullTimeView((long)left)));
        var bundle = SettingsInappAndPacks.Current.ticketsBuyVariants[0];
        Assert.True(game.Screen.Shows(new Term("DailySpins/BuyTickets").With(bundle.ticketsCount, "<count>")));
        Assert.Equal(Kit.Price(Buds, bundle.BudsPrice), ((KitButton)game.Screen.Find("BuyTickets1")).Detail);
        game.WaitUntil(() => game.Screen.CanPress("Spin"), timeoutSeconds: 2);
    }

    [Fact]
    public void ACoolDownThatEndsDuringAPaidTurnOffersNoFreeTurnUntilThePrizeIsCollected()
    {
        using var game = GameDriver.InCity(level: 8, prepare: game => game.SetSave(SettingsDailySpins.DailySpinLastResetDateSaveKey,
            StaticVariables.DateTimeAsSaveValue(SettingsTime.Current.Now.AddSeconds(CoolDownLeft - Wheel.SpinsCooldownTime))));
        SettingsPlayer.Current.SetCurrencyValue(Buds, 1000);
        game.TapBuilding(Wheel.BuildingIdWithFeature);
        game.WaitUntil(() => game.Screen.CanPress("Spin"), timeoutSeconds: 10);
        game.Tap("Spin");
        // Moves the clock past the whole remaining cool-down while the wheel is still turning; the
        // wait then gives the panel time to react, yet is short enough that the turn has not
        // ended.
        game.Clock.Advance(CoolDownLeft);
        game.Wait(1.5);

        Assert.True(Panel!.IsTurning);
        Assert.False(game.Screen.CanPress("Free"));
        // The prize of this turn is not fixed, so either reward card may appear and the test
        // collects through whichever button it offers.
        game.WaitUntil(() => game.Screen.CanPress("Collect") || game.Screen.CanPress("CollectPrize"), timeoutSeconds: 10);
        Assert.False(game.Screen.CanPress("Free"));
        game.Tap(game.Screen.CanPress("Collect") ? "Collect" : "CollectPrize");
        game.WaitUntil(() => game.Screen.CanPress("Free"), timeoutSeconds: 5);
    }

    // Tickets come on the advert reward card, buds on the full reward card: Escape collects either, and the next closes the wheel.
    [Theory]
    [InlineData("Currency03:1_2", CurrenciesIds.Currency03)]
    [InlineData("Currency01:1_15", Buds)]
    public void EscapeCollectsTheTurnsPrizeWhicheverCardShowsItAndTheNextClosesTheWheel(string prize, CurrenciesIds currency)
    {
        using var game = GameDriver.InCity(level: 8);
        // Entry 0 is the reward of the first turn, so replacing it before the wheel opens decides
        // which prize, and so which card, the test gets.
        Wheel.SpinsCountRewards[0].Reward = prize;
        game.TapBuilding(Wheel.BuildingIdWithFeature);
        game.WaitUntil(() => game.Screen.CanPress("Free"), timeoutSeconds: 10);
        var before = Held(currency);
        game.Tap("Free");
        game.WaitUntil(() => game.Screen.CanPress("Collect"), timeoutSeconds: 10);

        game.Press(Key.Escape);
        game.Wait(1);
        Assert.False(game.Screen.CanPress("Collect"));
        // Compared with the balance taken before the turn; only a rise is required, which lets
        // both prizes share the check.
        Assert.True(Held(currency) > before);
        game.Press(Key.Escape);
        game.Wait(1);
        Assert.Null(Panel);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARefusedDoubleSpinDoublesNothingLaterAndWithoutAdvertsThereAreNoPaidSpins(bool includesMobileFeatures)
    {
        using var game = GameDriver.InCity(level: 8, options: GameOptions.Isolated with { IncludesMobileFeatures = includesMobileFeatures },
            prepare: game =>
            {
                // The cool-down ends in a few minutes, and the coming turn is the third, which brings one supply sack.
                game.SetSave(SettingsDailySpins.DailySpinLastResetDateSaveKey,
                    StaticVariables.DateTimeAsSaveValue(SettingsTime.Current.Now.AddSeconds(CoolDownLeft - Wheel.SpinsCooldownTime)));
                // Two increments leave the count at two, so the turn taken below is number three.
                Wheel.IncrementGeneralSpinCount();
                Wheel.IncrementGeneralSpinCount();
                // With nothing to pay with, the double turn must be refused. Without mobile
                // features one ticket is given instead, as it is then the means of taking the
                // turn.
                SettingsPlayer.Current.SetCurrencyValue(Buds, 0);
                SettingsPlayer.Current.SetCurrencyValue(Wheel.FeatureCurrencyId, includesMobileFeatures ? 0 : 1);
            });
        var packs = SettingsInappAndPacks.Current.GetPlayerInventoryPacksCount();
        game.TapBuilding(Wheel.BuildingIdWithFeature);
        game.WaitUntil(() => Panel is not null, timeoutSeconds: 10);
        game.Wait(1);

        if (includesMobileFeatures)
        {
            // The refused tap must leave no trace: if the doubling were remembered, the free turn
            // that follows would bring two sacks and the final count would be packs + 2.
            game.Tap("SpinX2");
            Assert.False(Panel!.IsTurning);
            game.Clock.Advance(CoolDownLeft);
            game.Wait(1.5);
            game.Tap("Free");
        }
        else
        {
            Assert.False(game.Screen.CanPress("Spin") || game.Screen.CanPress("SpinX2"));
            game.Tap("Ticket");
        }

        game.WaitUntil(() => game.Screen.CanPress("Collect"), timeoutSeconds: 10);
        game.Tap("Collect");
        Assert.Equal(packs + 1, SettingsInappAndPacks.Current.GetPlayerInventoryPacksCount());
    }
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TicketsBoughtForBudsPayForATurnWhosePrizeTheAdvertRewardCardGrants(bool includesMobileFeatures)
    {
        using var game = GameDriver.InCity(level: 8, options: GameOptions.Isolated with { IncludesMobileFeatures = includesMobileFeatures },
            prepare: game => game.SetSave(SettingsDailySpins.DailySpinLastResetDateSaveKey,
                StaticVariables.DateTimeAsSaveValue(SettingsTime.Current.Now.AddSeconds(CoolDownLeft - Wheel.SpinsCooldownTime))));
        SettingsPlayer.Current.SetCurrencyValue(Buds, 100);
        Wheel.SpinsCountRewards[0].Reward = "Currency03:1_2";
        game.TapBuilding(Wheel.BuildingIdWithFeature);
        game.WaitUntil(() => Panel is not null, timeoutSeconds: 10);
        game.Wait(1);
        // Without mobile features no ticket bundle can be bought, so the rest of the journey does
        // not apply.
        if (!includesMobileFeatures)
        {
            Assert.False(game.Screen.CanPress("BuyTickets1") || game.Screen.CanPress("BuyTickets2"));
            return;
        }

        var bundle = SettingsInappAndPacks.Current.ticketsBuyVariants[0];
        game.Tap("BuyTickets1");
        Assert.Equal((100 - bundle.BudsPrice, bundle.ticketsCount), (Held(Buds), Held(Wheel.FeatureCurrencyId)));
        Assert.False(game.Screen.CanPress("BuyTickets2"));

        game.WaitUntil(() => game.Screen.CanPress("Ticket"), timeoutSeconds: 5);
        game.Tap("Ticket");
        Assert.Equal(bundle.ticketsCount - 1, Held(Wheel.FeatureCurrencyId));
        game.WaitUntil(() => GuiController.Current.IsPanelOnScreen(SettingsGui.PanelAdReward), timeoutSeconds: 10);
        // The prize is already held when the card appears, before Collect is tapped. With a bundle
        // of 5 tickets the count goes 5, then 4 on paying, then 6 with the prize of two.
        Assert.Equal(bundle.ticketsCount + 1, Held(Wheel.FeatureCurrencyId));
        game.Tap("Collect");
        game.WaitUntil(() => game.Screen.CanPress("Ticket"), timeoutSeconds: 5);

        // With too few buds for a bundle nothing is spent.
        SettingsPlayer.Current.SetCurrencyValue(Wheel.FeatureCurrencyId, 0);
        SettingsPlayer.Current.SetCurrencyValue(Buds, bundle.BudsPrice - 1);
        // The balances were set behind the open panel, so it is laid out again before the tap. One
        // bud short of the price must leave both balances as they are.
        Panel!.PrepareView();
        game.Tap("BuyTickets1");
        Assert.Equal((bundle.BudsPrice - 1, 0), (Held(Buds), Held(Wheel.FeatureCurrencyId)));
    }
}
