/*
 * Plays laboratory research through the running game, from buying the building to the sale that
 * pays the higher bonus. Each test starts its own city, sets currencies, levels or save entries,
 * then works the panels by taps or through GuiController. Results are read from the screen,
 * ResearchStatus and the player's currencies. A running study is one save entry made of its id and
 * start time, so a test can place it at any point by writing an earlier start. Reached levels are
 * kept in a separate entry, and a finished study raises its level only once it is completed.
 */
using static Leafport.Game.Core.CurrenciesIds;
using static Leafport.Game.Laboratory.LabResearchTypeId;

namespace Leafport.Tests.Laboratory;

public sealed class ResearchJourneyTests
{
    private const BuildingId Lab = BuildingId.BuildingId043;
    private const BuildingId Market = BuildingId.BuildingId004;

    private static SettingsPlayer Player => SettingsPlayer.Current;

    private static SettingsLaboratory Laboratory => SettingsLaboratory.Current;

    /// <summary>
    /// Reads the status anew at each call, so an assertion after a tap sees the new level and
    /// running flag. An id without a status throws here.
    /// </summary>
    private static ResearchStatus Status(LabResearchTypeId id) => ResearchStatus.Of(id)!.Value;

    [Fact]
    public void The_laboratory_card_closes_up_from_its_story_to_its_two_ways()
    {
        using var game = GameDriver.InCity(level: 24);
        game.Own(Lab);
        game.OpenBuildingPanel(Lab);
        game.Wait(1);

        var view = GuiController.Current.CanvasOverlay.GetAllInChildren<PanelLaboratoryView>().Single();
        // Relies on the order of the view's children: the story label second, the row with the two
        // ways third. Another order breaks the casts or measures the wrong gap.
        var (story, ways) = ((Label)view.Children[1], (Widget)view.Children[2]);
        // Measures the drawn words and not the label's box, which can be wider than its text.
        var words = story.LocalToScreen(story.TextBounds);
        // No wider than the row's own spacing, at whatever scale the card is drawn.
        Assert.InRange(ways.ScreenBounds.Left - words.Right, 0, view.Gap * ways.ScreenBounds.Width / ways.Size.X + 1);
    }

    // A running study's countdown lay over its card's outline at the foot, in the list and beside the study's own panel.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_running_studys_countdown_keeps_clear_of_its_cards_foot(bool isUpgradePanel)
    {
        using var game = GameDriver.InCity(level: 24);
        game.Own(Lab);
        Laboratory.StartResearching(ResearchType009);
        if (isUpgradePanel)
        {
            GuiController.Current.Open(SettingsGui.PanelLaboratoryResearchUpgrades).Init(ResearchType009);
        }
        else
        {
            GuiController.Current.Open(SettingsGui.PanelLaboratoryResearch);
        }

        game.Wait(1);
        // Only the active view of this study counts, as Single would fail if a hidden copy matched
        // too.
        var card = GuiController.Current.CanvasOverlay.GetAllInChildren<LaboratoryResearchTypeView>()
            .Single(view => view.ResearchTypeId == ResearchType009 && view.IsActiveInHierarchy);
        var countdown = card.GetAllInChildren<ProgressBar>().Single(bar => bar.IsActiveInHierarchy);
        // Screen pixels per unit of the card, which keeps the margin below independent of the
        // window's scale.
        var unit = card.ScreenBounds.Height / card.Size.Y;
        // Screen y grows upwards, so the difference is positive when the bar ends above the card's
        // foot. It must be at least 16 card units.
        Assert.InRange((countdown.ScreenBounds.Bottom - card.ScreenBounds.Bottom) / unit, 16, card.Size.Y);
    }

    [Fact]
    public void A_bought_laboratory_researches_for_flasks_and_the_next_sale_pays_the_higher_bonus()
    {
        using var game = GameDriver.InCity(level: 12, prepare: _ => SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount("SeedType01", 30));
        Player.SetCurrencyValue(Currency02, 1_000_000);
        // Has to cover the first step of ResearchType005; the remainder is checked as 25 - cost.
        Player.SetCurrencyValue(Currency06, 25);
        game.OpenBuildingPanel(Lab);
        game.Tap("Pay");
        // Restarts with the whole building time gone by, so the building waits to be finished by
        // the player.
        game.Restart(SettingsBuildings.Current.GetStepDuration(Lab));
        game.WaitForCity();
        game.TapWhenShown("Notification/Check");
        game.TapWhenShown("Finish");
        Assert.True(SettingsBuildings.Current.IsBuildingWasBuyed(Lab));
        game.WaitUntil(() => game.Building(Lab).Interaction.IsZoomed);
        game.ClosePopUps();
        game.Leave();

        // Taken before the study starts, as the last assertion compares the bonus after completion
        // with this one.
        var before = Laboratory.GetTotalSellBuffValue(CitizenId.CitizenIdNone, Market, "SeedType01");
        var cost = Status(ResearchType005).Cost;
        game.Wait(2);
        game.Tap("LaboratoryResearch");
        game.TapWhenShown($"PanelLaboratoryResearch/{ResearchType005}");
        game.Tap("PanelLaboratoryResearchUpgrades/Start");
        Assert.Equal(25 - cost, Player.GetCurrencyValue(Currency06));
        Assert.True(Status(ResearchType005).IsRunning);

        // A second study while one runs: the busy panel, and nothing is spent.
        game.Tap("PanelLaboratoryResearchUpgrades/Close");
        game.Tap($"PanelLaboratoryResearch/{ResearchType001}");
        game.Tap("PanelLaboratoryResearchUpgrades/Start");
        Assert.True(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelResearchBusy));
        Assert.Equal(25 - cost, Player.GetCurrencyValue(Currency06));
        // One Escape for each panel lying over another: the busy notice, the study's panel and the
        // list.
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        game.Press(Key.Escape);

        // Finished while the game was closed, it waits for the player, who follows the notice.
        game.Restart(Status(ResearchType005).Duration + 5);
        game.WaitForCity();
        game.WaitUntil(() => game.Building(Lab).House is LaboratoryHouseController { } house
            && house.GetResearchActivity() == ActivityProgressStateTypes.Ready, 10);
        game.TapWhenShown("Notification/Check");
        game.TapWhenShown($"PanelLaboratoryResearch/{ResearchType005}");
        // Being ready does not raise the level: it stays 0 until the complete button is tapped.
        Assert.Equal(0, Status(ResearchType005).Level);
        game.TapWhenShown("PanelLaboratoryResearchUpgrades/CompleteButton");
        Assert.Equal(1, Status(ResearchType005).Level);
        Assert.True(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelLaboratoryResearchUpgradeComplete));

        // BoosterValue is indexed by level, so element 1 is what the first level adds.
        var step = Laboratory.AllLabResearches.Single(research => research.ResearchTypeId == ResearchType005).BoosterValue[1];
        Assert.Equal(before + step, Laboratory.GetTotalSellBuffValue(CitizenId.CitizenIdNone, Market, "SeedType01"));
    }

    [Fact]
    public void The_research_list_shows_the_flasks_and_buds_in_hand_from_its_first_frame_in_a_quiet_town()
    {
        using var game = GameDriver.InCity(level: 20);
        game.Own(Lab);
        // Two different amounts, so that each pill can be told from the other by its text alone.
        Player.SetCurrencyValue(Currency06, 4_321);
        Player.SetCurrencyValue(Currency01, 8_765);
        // Lets the changes made above run their course before the list exists; otherwise they
        // could fill the pills and hide a list that does not fill them itself.
        game.Wait(2);

        // Nothing is bought or sold while the list opens, so no change of the save fills the pills for it.
        game.Tap("LaboratoryResearch");
        game.Wait(1);
        Assert.True(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelLaboratoryResearch));
        var pills = GuiController.Current.GetPanelOnScreen(SettingsGui.PanelLaboratoryResearch)!.GetAllInChildren<Label>()
            .Select(label => label.Text).ToList();
        Assert.Contains(Kit.Number(4_321), pills);
        Assert.Contains(Kit.Number(8_765), pills);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("ru")]
    public void A_study_the_flasks_cannot_pay_for_is_refused_in_words_that_stand_on_their_own(string language)
    {
        using var game = GameDriver.InCity(level: 20, options: GameOptions.Isolated with { SystemLanguage = language });
        game.Own(Lab);
        // Below the 10 flasks that the first step of ResearchType001 costs, while level 20 is high
        // enough, so only the flasks stand in the way.
        Player.SetCurrencyValue(Currency06, 3);
        GuiController.Current.Open(SettingsGui.PanelLaboratoryResearchUpgrades).Init(ResearchType001);
        game.Wait(1);

        game.Tap("PanelLaboratoryResearchUpgrades/Start");
        // Read after the city has started, so the words are in the language given in the options.
        var words = LocalizedMessages.NotEnough.Text;
        Assert.True(game.Screen.Shows(words), game.Screen.Describe());

        // Nothing follows the toast's words, so they must not end as the start of a phrase ("Not enough ", "Pas assez : ").
        Assert.Equal(words.Trim(), words);
        Assert.False(words.EndsWith(':'), words);
        Assert.Equal(3, Player.GetCurrencyValue(Currency06));
    }

    [Fact]
    public void A_finished_research_keeps_its_complete_button_while_the_town_saves_and_one_tap_completes_it()
    {
        using var game = GameDriver.InCity(level: 12);
        game.Own(Lab);
        // Writes a start lying a full duration and five seconds back, which makes the study
        // finished but not yet completed.
        game.SetSave(SettingsLaboratory.ResearchTypeIdUpgradingProccessSaveKey,
            $"{ResearchType001}_{StaticVariables.DateTimeAsSaveValue(SettingsTime.Current.Now.AddSeconds(-Status(ResearchType001).Duration - 5))}");
        GuiController.Current.Open(SettingsGui.PanelLaboratoryResearchUpgrades).Init(ResearchType001);
        game.Wait(1);

        // A busy town writes its save every few frames (a sale, a harvest), and the panel shows itself again at each: the button
        // must not drop out under the pointer between the press and the release, as it did until the countdown's next tick.
        Player.SetCurrencyValue(Currency02, Player.GetCurrencyValue(Currency02) + 1);
        // No wait stands between the save and this check. A wait would let a later countdown tick
        // bring the button back, and the test would pass without proving anything.
        Assert.True(game.Screen.CanPress("PanelLaboratoryResearchUpgrades/CompleteButton"));
        game.Tap("PanelLaboratoryResearchUpgrades/CompleteButton");
        Assert.Equal((1, false), (Status(ResearchType001).Level, Status(ResearchType001).IsRunning));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_running_research_is_hurried_for_buds_only_where_the_build_has_them(bool areFeaturesDisabled)
    {
        using var game = GameDriver.InCity(level: 12, options: new GameStart { AreFeaturesDisabled = areFeaturesDisabled }.Options);
        game.Own(Lab);
        Laboratory.StartResearching(ResearchType001);
        var events = new List<LabResearchTypeId>();
        // Collects completion events, so the end of the test can tell one completion from none or
        // two.
        GameEventsController.Current.m_LabResearchCompletedEvent.AddListener(events.Add);
        GuiController.Current.Open(SettingsGui.PanelLaboratoryResearchUpgrades).Init(ResearchType001);
        game.Wait(1);
        Assert.Equal(!areFeaturesDisabled, game.Screen.CanPress("PanelLaboratoryResearchUpgrades/Skip"));
        if (areFeaturesDisabled)
        {
            // Without the button there is nothing to hurry, so this case ends here.
            return;
        }

        // Read once and used for both tries. The 3 buds left at the end show that the same amount
        // is still charged a second later.
        var price = Status(ResearchType001).SkipCost;
        // One bud short: the tap must leave the study running.
        Player.SetCurrencyValue(Currency01, price - 1);
        game.Tap("PanelLaboratoryResearchUpgrades/Skip");
        Assert.True(Status(ResearchType001).IsRunning);

        Player.SetCurrencyValue(Currency01, price + 3);
        game.Wait(1);
        game.Tap("PanelLaboratoryResearchUpgrades/Skip");
        Assert.Equal((3, 1, false), (Player.GetCurrencyValue(Currency01), Status(ResearchType001).Level, Status(ResearchType001).IsRunning));
        Assert.Equal([ResearchType001], events);
        Assert.True(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelLaboratoryResearchUpgradeComplete));
    }

    /// <summary>
    /// ResearchType001 needs level 12 and 10 flasks. The rows miss the level by one, miss the
    /// flasks by one, and meet both exactly, which leaves 0 flasks.
    /// </summary>
    [Theory]
    [InlineData(11, 100, false)]
    [InlineData(12, 9, false)]
    [InlineData(12, 10, true)]
    public void A_research_starts_only_at_its_level_and_with_its_flasks(int level, int flasks, bool isStarted)
    {
        using var game = GameDriver.InCity(level: level);
        game.Own(Lab);
        Player.SetCurrencyValue(Currency06, flasks);
        GuiController.Current.Open(SettingsGui.PanelLaboratoryResearchUpgrades).Init(ResearchType001);
        game.Wait(1);
        // The button depends on the level alone: with 9 flasks at level 12 it can be pressed, and
        // the refusal comes afterwards.
        Assert.Equal(level >= 12, game.Screen.CanPress("PanelLaboratoryResearchUpgrades/Start"));
        // Called directly, not by a tap, so the level is tested inside Upgrade as well, where the
        // button cannot be pressed.
        GuiController.Current.GetPanelOnScreen(SettingsGui.PanelLaboratoryResearchUpgrades)!.Upgrade();
        Assert.Equal(isStarted, Status(ResearchType001).IsRunning);
        Assert.Equal(isStarted ? 0 : flasks, Player.GetCurrencyValue(Currency06));
    }

    /// <summary>
    /// The fraction is dropped, not rounded: 12.7 seconds show as 12, and 0.4 shows as 0 and
    /// already counts as done.
    /// </summary>
    [Theory]
    [InlineData(12.7, 12, false)]
    [InlineData(0.4, 0, true)]
    public void The_time_left_is_cut_to_whole_seconds_and_a_tile_at_zero_shows_the_result_and_stops(double left, int shown, bool isDone)
    {
        using var game = GameDriver.InCity(level: 12);
        game.Own(Lab);
        var duration = Status(ResearchType001).Duration;
        game.SetSave(SettingsLaboratory.ResearchTypeIdUpgradingProccessSaveKey,
            $"{ResearchType001}_{StaticVariables.DateTimeAsSaveValue(SettingsTime.Current.Now.AddSeconds(left - duration))}");
        Assert.Equal((shown, isDone), (Status(ResearchType001).SecondsLeft, Status(ResearchType001).IsDone));

        GuiController.Current.Open(SettingsGui.PanelLaboratoryResearch);
        // Two seconds are short enough for the 12.7 second study to be still running when its tile
        // is examined.
        game.Wait(2);
        var tile = (LaboratoryResearchTypeView)game.Screen.Find($"PanelLaboratoryResearch/{ResearchType001}");
        // A running tile keeps its repeating update pending; a finished one must have none left.
        Assert.Equal(!isDone, tile.IsTimerPending("TimerUpdating"));
        Assert.Equal(isDone, game.Screen.Shows(new Term("Research/Complete").Text));
    }

    [Fact]
    public void A_price_research_raises_what_the_deal_offers_and_says_so()
    {
        using var game = GameDriver.InCity(level: 12);
        game.OpenStockedMarket(Market);
        game.Enter(Market);
        game.WaitUntil(() => GuiController.Current.IsPanelOnScreen(SettingsGui.CustomerArrival));
        game.Wait(0.5);
        var (before, step) = (Laboratory.GetTotalSellBuffValue(CitizenId.CitizenIdNone, Market, "SeedType01"),
            Laboratory.AllLabResearches.Single(research => research.ResearchTypeId == ResearchType005).BoosterValue[1]);
        // Set while the customer is already waiting, so the deal has to take the bonus when it
        // opens and not when the customer arrived.
        Laboratory.SetResearchTypeIdUpgradeLevel(ResearchType005, 1);
        game.Tap("Serve");
        game.Wait(0.5);

        // The format keeps at most one decimal and drops a trailing zero: 7.5 reads "+7.5%" and 7
        // reads "+7%".
        Assert.True(game.Screen.Shows(FormattableString.Invariant($"+{before + step:0.#}%")));
    }

    [Fact]
    public void A_finished_price_research_shows_on_a_sellers_card_and_the_deal_and_the_next_sale_pays_it()
    {
        const BuildingId OtherMarket = BuildingId.BuildingId005;
        using var game = GameDriver.InCity(level: 12);
        game.OpenStockedMarket(Market);
        game.Own(OtherMarket);
        var seller = game.PutToWork(OtherMarket, 0);
        var step = Laboratory.AllLabResearches.Single(research => research.ResearchTypeId == ResearchType005).BoosterValue[1];
        // The seller's bonus is asked for with no goods named, the player's for SeedType01 with no
        // citizen. Both are taken before the level is set.
        var (sellerBefore, playerBefore) = (Laboratory.GetTotalSellBuffValue(seller, OtherMarket, SaveText.None),
            Laboratory.GetTotalSellBuffValue(CitizenId.CitizenIdNone, Market, "SeedType01"));
        Laboratory.SetResearchTypeIdUpgradeLevel(ResearchType005, 1);

        // The seller's card in their market adds the research to their charm.
        game.Enter(OtherMarket);
        // A worker may still be on the way in, so this waits up to 30 seconds for a figure that is
        // indoors and has a point that can be tapped.
        game.WaitUntil(() => CitizensController.Current.GetCreatedCitizen(seller) is { IsIndoors: true } figure
            && game.Screen.PointOn(figure.Node) is not null, 30);
        // The point is looked up again at the moment of the tap, as the figure may have moved
        // since the wait ended.
        game.TapAt(game.Screen.PointOn(CitizensController.Current.GetCreatedCitizen(seller)!.Node)!.Value);
        Assert.Equal(seller, GameController.Current.CurrentChoosenCitizenId);
        // The seller's card shows up to two decimals, the deal below only one, so the two formats
        // differ.
        Assert.True(game.Screen.Shows(FormattableString.Invariant($"+{sellerBefore + step:0.##}%")));
        game.Tap("CitizenViewPanel/Close");
        game.Leave();

        // The player's own deal says the same, and pays it.
        game.Enter(Market);
        game.WaitUntil(() => GuiController.Current.IsPanelOnScreen(SettingsGui.CustomerArrival));
        game.Wait(0.5);
        game.Tap("Serve");
        game.Wait(0.5);
        Assert.True(game.Screen.Shows(FormattableString.Invariant($"+{playerBefore + step:0.#}%")));
        var sold = new List<(SeedType Seed, int Count)>();
        // Listens before the sale, because the strain and the count sold are known only from this
        // event.
        GameEventsController.Current.m_SellSeedEvent.AddListener((seed, _, count) => sold.Add((seed, count)));
        var money = Player.GetCurrencyValue(Currency02);
        game.DoubleTap("CustomerDialogue/Sell");
        var (strain, units) = Assert.Single(sold);
        var price = SettingsWeedsAndSeeds.Current.GetTotalWeedSellValue(strain.ToString(), units);
        // Asked again for the strain that was really sold, which need not be SeedType01.
        var bonus = Laboratory.GetTotalSellBuffValue(CitizenId.CitizenIdNone, Market, strain.ToString());
        Assert.True(bonus >= step);
        // The bonus is rounded to a whole amount before it is added, and MathF.Round takes halves
        // to the even number: a price of 50 with 5% gives 2.5, rounded to 2, so 52 is paid.
        Assert.Equal(price + (int)MathF.Round(price * bonus / 100), Player.GetCurrencyValue(Currency02) - money);
    }

    /// <summary>
    /// Entries are read one by one, so the unreadable level of ResearchType001 does not spoil the
    /// next entry, where 99 is held to 5. A negative level, or text with no entry in it, reads as
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("ResearchType001_x;ResearchType005_99", 0, 5)]
    [InlineData("ResearchType001_-3", 0, 0)]
    [InlineData("garbage", 0, 0)]
    public void Malformed_levels_from_the_cloud_read_as_none_and_are_held_to_the_last(string saved, int first, int fifth)
    {
        using var game = GameDriver.InCity(level: 12);
        game.SetSave(SettingsLaboratory.ResearchTypeIdUpgradeLevelSaveKey, saved);
        Assert.Equal((first, fifth), (Status(ResearchType001).Level, Status(ResearchType005).Level));
        // Also shows that the bonus can be worked out at the last level, where no further step
        // follows.
        Assert.True(Status(ResearchType005).Bonus >= 0);
        // Nothing is asserted afterwards: the check is that the list opens and runs for a second
        // with such levels without throwing.
        GuiController.Current.Open(SettingsGui.PanelLaboratoryResearch);
        game.Wait(1);
    }
}
