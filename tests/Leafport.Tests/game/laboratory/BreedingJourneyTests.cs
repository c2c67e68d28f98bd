/*
 * Plays the laboratory's breeding through a simulated game: lab seeds go into two holders, the
 * breeding runs or is skipped, cards are dealt and chosen, and End clears the way for the next.
 * Breeder builds the common start and opens the panel, and Breed fills the holders and starts.
 * Tests act through the driver or, to reach a state quickly, through SettingsLaboratory, and read
 * the outcome from the saved record, the stores and the player. Waits between steps matter,
 * because cards and panels take no taps while they are moving.
 */
using static Leafport.Game.Core.CurrenciesIds;
using static Leafport.Game.Cultivation.SeedType;

namespace Leafport.Tests.Laboratory;

public sealed class BreedingJourneyTests
{
    private const BuildingId Lab = BuildingId.BuildingId043;

    private static SettingsLaboratory Laboratory => SettingsLaboratory.Current;

    private static SettingsStorageAndWarehouse Stores => SettingsStorageAndWarehouse.Current;

    private static SettingsPlayer Player => SettingsPlayer.Current;

    /// <summary>
    /// Lab seeds lie in the store under a key of their own, apart from the harvested goods of the
    /// same strain, which are kept under the strain's name.
    /// </summary>
    private static int LabSeeds(SeedType seed) => Stores.GetPlayerStorageItemCount(SettingsLaboratory.LabSeedOf(seed));

    /// <summary>
    /// Loads the breeding again at each use, so a check after a tap sees what the tap saved. It may
    /// be used only while there is a breeding on record.
    /// </summary>
    private static LabRewardsSetup Record => Laboratory.LoadBreedingProgress()!;

    [Fact]
    public void Two_dragged_lab_seeds_breed_and_the_chosen_cards_pay_out_while_the_rest_turn_grey()
    {
        using var game = Breeder(options: null);
        game.Drag($"PanelLaboratoryBreeding/{SeedType04}", "Holder1");
        game.Drag($"PanelLaboratoryBreeding/{SeedType06}", "Holder2");
        // Filling the holders takes nothing from the store; the seeds are spent at Start, one from
        // each strain, 2 to 1 and 1 to 0.
        Assert.Equal(2, LabSeeds(SeedType04));
        game.Tap("PanelLaboratoryBreeding/Start");
        Assert.Equal((1, 0, LabBreedingState.Breeding), (LabSeeds(SeedType04), LabSeeds(SeedType06), Laboratory.GetBreedingState()));

        // A known balance that can pay for the skip; the check after it asks only that something
        // was charged.
        Player.SetCurrencyValue(Currency01, 100);
        game.Tap("PanelLaboratoryBreeding/Skip");
        Assert.True(Player.GetCurrencyValue(Currency01) < 100);
        game.Tap("PanelLaboratoryBreeding/Complete");
        Assert.False(game.Screen.CanPress("Card0"), "The cards are still being dealt.");
        // The deal has to end before a card can be pressed.
        game.Wait(1.2);

        game.Tap("Card0");
        Assert.Equal(1, Record.Data.Count(card => card.IsCollected));
        // What is still to choose, as the status line asks for it: the last one in the singular.
        string[] asked = ["Choose 2 rewards", "Choose a reward"];
        // Begins at 1 because Card0 is already taken. The two texts serve a quota of three: before
        // Card1 two are left to choose, before Card2 one.
        for (var card = 1; card < Laboratory.RewardCountToChoose; card++)
        {
            // The reward of the card before has to be collected first, since it holds back the
            // next card.
            game.TapWhenShown("PanelRewardView/Collect");
            game.Wait(0.5);
            Assert.True(game.Screen.Shows(asked[card - 1]), $"The status should read \"{asked[card - 1]}\".");
            game.Tap($"Card{card}");
        }

        game.TapWhenShown("PanelRewardView/Collect");
        game.Wait(0.5);
        Assert.Equal(LabBreedingState.CloseOrAnotherTry, Record.State);
        // Past the quota a card opens only after another try, however quick the tap.
        Assert.Equal(-1, Laboratory.TryOpenCard(5));
        // The refused attempt must not have marked a further card as collected.
        Assert.Equal(Laboratory.RewardCountToChoose, Record.Data.Count(card => card.IsCollected));

        // Price and balance are read before the tap, so the check below can show that exactly this
        // price was paid and that one card beyond the quota was opened.
        var price = Laboratory.GetBreedingAnotherTryToGetRewardCost();
        var buds = Player.GetCurrencyValue(Currency01);
        game.Tap("PanelLaboratoryBreeding/AnotherTry");
        game.Wait(1.2);
        game.Tap("Card6");
        Assert.Equal((buds - price, Laboratory.RewardCountToChoose + 1), (Player.GetCurrencyValue(Currency01), Record.Data.Count(card => card.IsCollected)));
        game.TapWhenShown("PanelRewardView/Collect");
        game.Wait(0.5);

        game.Tap("PanelLaboratoryBreeding/End");
        Assert.Equal(LabBreedingState.None, Laboratory.GetBreedingState());
        // Ending the breeding puts the price of another try back to the first in its list.
        Assert.Equal(Laboratory.BreedingAnotherTryToGetRewardCost[0], Laboratory.GetBreedingAnotherTryToGetRewardCost());
        Assert.True(game.Screen.CanPress($"PanelLaboratoryBreeding/{SeedType04}") || LabSeeds(SeedType04) == 0);
    }

    // On a wide screen the HUD's buttons stand beside a reward card, so the breeding can open over one left uncollected.
    [Fact]
    public void A_reward_card_left_beneath_the_breeding_does_not_hold_back_its_cards()
    {
        using var game = Breeder(options: null);
        Breed(game, SeedType04, SeedType06);
        Player.SetCurrencyValue(Currency01, 100);
        game.Tap("PanelLaboratoryBreeding/Skip");
        // Opens a reward that has nothing to do with the breeding and leaves it uncollected.
        PanelRewardView.Give(nameof(Currency01), 30, CurrencyAccuralType.DailyReward);
        var beneath = GuiController.Current.GetPanelOnScreen(SettingsGui.PanelRewardView)!;
        // Taking over the breeding panel's place among its siblings puts the reward beneath it,
        // the state this test is about.
        beneath.SiblingIndex = GuiController.Current.GetPanelOnScreen(SettingsGui.PanelLaboratoryBreeding)!.SiblingIndex;
        game.Tap("PanelLaboratoryBreeding/Complete");
        game.Wait(1.2);

        game.Tap("Card0");
        Assert.Equal(1, Record.Data.Count(card => card.IsCollected));

        // Its own reward brings the card to the front, and the next card waits for it to be taken.
        Assert.True(beneath.SiblingIndex > GuiController.Current.GetPanelOnScreen(SettingsGui.PanelLaboratoryBreeding)!.SiblingIndex);
        // Card1 is held back now because the reward panel is in front, whereas the same panel
        // lying beneath did not stop Card0.
        Assert.False(game.Screen.CanPress("Card1"));
        // Two rewards wait in the one panel, the one given above and the card's, so it takes two
        // collects to clear the way for Card1.
        game.TapWhenShown("PanelRewardView/Collect");
        game.TapWhenShown("PanelRewardView/Collect");
        game.Wait(0.5);
        game.Tap("Card1");
        Assert.Equal(2, Record.Data.Count(card => card.IsCollected));
    }

    [Fact]
    public void A_new_strain_is_revealed_counted_and_kept_after_a_restart()
    {
        using var game = Breeder(options: null);
        var bred = new List<SeedType>();
        // Gathers the strains announced, so the check below can ask for exactly one announcement
        // of the right strain.
        GameEventsController.Current.m_LabBreedNewStrainEvent.AddListener(bred.Add);
        Breed(game, SeedType04, SeedType06);

        // Missed often enough before, the new strain's chance is certain.
        var record = Record;
        // The raised count has to be saved before the cards are dealt, because the chance is
        // worked out from the record.
        record.CountOfFailedAttemptsToUnlockNewSeed = 5;
        Laboratory.SaveBreedingProgress(record, isReset: false);
        // Ends the breeding by a direct call, so the test needs no balance for the Skip button;
        // the wait after it lets the panel show Complete.
        Laboratory.SkipBreeding();
        game.Wait(1.5);
        game.Tap("PanelLaboratoryBreeding/Complete");
        game.Wait(1.2);
        game.Tap("Card3");
        Assert.True(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelLaboratoryBreedingResult));
        game.Wait(0.5);
        game.Tap("PanelLaboratoryBreedingResult/Reveal");
        Assert.True(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelNewWeedPreview));
        Assert.Equal([SeedType15], bred);
        Assert.True(SettingsWeedsAndSeeds.Current.IsSeedUnlocked(SeedType15));

        game.Restart(seconds: 60);
        game.WaitForCity();
        Assert.True(SettingsWeedsAndSeeds.Current.IsSeedUnlocked(SeedType15));
        Assert.True(Player.GetCurrentSeedCount(SeedType15) > 0);
        // One card was taken, fewer than the quota, so the choice is still open after the restart.
        Assert.Equal(LabBreedingState.ChooseReward, Laboratory.GetBreedingState());
        game.ClosePopUps();

        // After the restart it is grown, harvested and sold like any other strain, and counted as one.
        var (harvested, sold) = (new List<SeedType>(), new List<SeedType>());
        // These listeners are added after the restart, so they belong to the events of the game
        // now running.
        GameEventsController.Current.m_HarvestingSeedEvent.AddListener((seed, _) => harvested.Add(seed));
        GameEventsController.Current.m_SellSeedEvent.AddListener((seed, _, _) => sold.Add(seed));
        game.Enter(BuildingId.BuildingId001);
        game.Plant(SeedType15);
        game.Tap("SeedsOverviewAndPlant/Close");
        // Two seconds beyond the strain's default growing time; the wait for the button then
        // covers what is left before the harvest.
        game.Wait(SettingsWeedsAndSeeds.Current.GetSeedDefaultGrowDuration(SeedType15) + 2);
        game.WaitUntil(() => game.Screen.CanPress("Table0/Harvest"), 30);
        game.Tap("Table0/Harvest");
        Assert.Equal([SeedType15], harvested);
        game.WaitUntil(() => game.Screen.CanPress("Flacon0/Send"), 10);
        game.Tap("Flacon0/Send");
        // A harvest enters the store only once its flask has been sent.
        Assert.True(Stores.GetPlayerStorageItemCount(nameof(SeedType15)) > 0);
        game.Leave();

        var market = (MarketHouseController)game.Own(BuildingId.BuildingId004).House!;
        game.Enter(BuildingId.BuildingId004);
        game.Tap("BuildingIndoorPanel/Shelf");
        game.Wait(0.6);
        // Customers buy from the market's own places, so the strain has to be moved there from the
        // warehouse.
        game.Drag($"Warehouse/{SeedType15}", "Place0");
        game.Tap("PanelItemsStorage/Close");
        // Checked before the loop, so that a strain without demand fails here and not after sixty
        // customers.
        Assert.True(SettingsWeedsAndSeeds.Current.GetNowWeedDemand(SeedType15) > 0);
        // What a customer wants varies, so they are served one after another until the strain is
        // sold, or until sixty have come and the last assertion fails.
        for (var customers = 0; sold.Count == 0 && customers < 60; customers++)
        {
            market.ForceAddCustomer();
            game.TapWhenShown("Serve");
            game.Wait(0.5);
            // Sells only if the strain is still on the market's places and its name is on the
            // screen; any other customer is turned away so that the next can come.
            var isWanted = market.Stock.CountOf(new Goods(nameof(SeedType15))) > 0
                && game.Screen.Shows(SettingsWeedsAndSeeds.Current[SeedType15].LocalizedWeedName.Text);
            game.Tap(isWanted ? "CustomerDialogue/Sell" : "CustomerDialogue/Nope");
            game.Wait(1);
        }

        Assert.Contains(SeedType15, sold);
    }

    [Fact]
    public void Harvests_now_and_then_drop_a_lab_seed_and_two_of_them_breed()
    {
        using var game = GameDriver.InCity(level: 14);
        game.Own(Lab);
        SettingsTutorials.Current.SetComicTutorialTypeCompleted(ComicTutorialTypes.LabBreedingComicTutor);
        // Turns off the ordinary seed drop and gives this strain its own lab seed chance, so the
        // count of harvests below depends on that chance.
        var weeds = SettingsWeedsAndSeeds.Current;
        (weeds.IsEnableOnHarvestingSeedDrop, weeds[SeedType01].SeedLabDropChance) = (false, "25");
        var shelf = weeds.GetShelf(BuildingId.BuildingId001, BuildingType.Cultivation);
        game.Enter(BuildingId.BuildingId001);
        var harvests = 0;
        // Stops at the second lab seed, with eighty harvests as the limit if the drops fail to
        // come.
        for (; LabSeeds(SeedType01) < 2 && harvests < 80; harvests++)
        {
            // Clears away the flasks of earlier harvests so that they cannot fill the shelf over
            // many rounds.
            shelf.Clear();
            // Sown almost grown, so each round waits only for the last hundredth of the growth.
            game.Sow(SeedType01, grown: 0.99f);
            game.WaitUntil(() => game.Screen.CanPress("Table0/Harvest"), 30);
            game.Tap("Table0/Harvest");
        }

        // Some harvests drop one, most none.
        Assert.Equal(2, LabSeeds(SeedType01));
        // Two harvests would be enough if each dropped a seed, so at least 3 shows that some did
        // not; at most 79 shows that the loop ended before its limit.
        Assert.InRange(harvests, 3, 79);
        game.Leave();

        game.Tap("LaboratoryBreeding");
        game.WaitUntil(() => GuiController.Current.IsPanelOnScreen(SettingsGui.PanelLaboratoryBreeding), 5);
        game.Wait(1);
        // A strain may be bred with itself, which takes both of its lab seeds and leaves none.
        Breed(game, SeedType01, SeedType01);
        Assert.Equal((0, LabBreedingState.Breeding), (LabSeeds(SeedType01), Laboratory.GetBreedingState()));

        Player.SetCurrencyValue(Currency01, 100);
        game.Tap("PanelLaboratoryBreeding/Skip");
        game.Tap("PanelLaboratoryBreeding/Complete");
        game.Wait(1.6);
        game.Tap("Card0");
        Assert.Equal(1, Record.Data.Count(card => card.IsCollected));
    }

    [Fact]
    public void The_cards_gather_and_deal_out_face_down_and_none_opens_before_they_are_back()
    {
        using var game = Breeder(options: null);
        var laboratory = Laboratory;
        // The rewards are dealt before the start and handed over with the two strains, as no
        // holders are filled here.
        laboratory.TryStartBreeding(SeedType04, SeedType06, laboratory.DealRewards(SeedType04, SeedType06));
        laboratory.SkipBreeding();
        game.Wait(1.5);
        // Collected before Complete, so the same card objects can be followed from the gathering
        // to their places.
        var cards = GuiController.Current.GetPanelOnScreen(SettingsGui.PanelLaboratoryBreeding)!.GetAllInChildren<LabRewardCard>().ToList();
        game.Tap("PanelLaboratoryBreeding/Complete");

        // Gathered in the middle of the grid, where a quick tap finds them but opens nothing.
        Assert.All(cards, card => Assert.True(card.LocalPosition.Length() < 60));
        // Clicks a point on the screen and not a named card. The cards lie within 60 of their
        // parent's origin, so the click lands on the pile.
        game.Click(cards[0].Parent!.ScreenPosition);
        game.Wait(0.1);
        Assert.Equal(0, Record.Data.Count(card => card.IsCollected));

        game.Wait(1.2);
        // An anchored position of zero means the card is back in its own place, and from then on a
        // tap opens it.
        Assert.All(cards, card => Assert.Equal(Vector2.Zero, card.AnchoredPosition));
        game.Tap("Card5");
        Assert.Equal(1, Record.Data.Count(card => card.IsCollected));
    }

    [Fact]
    public void A_breeding_finishes_while_the_game_is_closed_and_the_advert_skip_shows_only_while_one_runs()
    {
        using var game = Breeder(options: null);
        Assert.False(game.Screen.CanPress("PanelLaboratoryBreeding/Video"));
        Breed(game, SeedType04, SeedType06);

        // A week away is far longer than the breeding, so it must be over when the city is back.
        game.Restart(seconds: 7 * 24 * 3600);
        game.WaitForCity();
        // The pattern also waits for the laboratory's house to exist again; until then the
        // condition is simply false.
        game.WaitUntil(() => game.Building(Lab).House is LaboratoryHouseController { } house
            && house.GetBreedingActivity() == ActivityProgressStateTypes.Ready, 10);
        // The restart closed the panel, so it is opened again before its buttons are looked at.
        GuiController.Current.Open(SettingsGui.PanelLaboratoryBreeding);
        game.Wait(1);
        Assert.True(game.Screen.CanPress("PanelLaboratoryBreeding/Complete"));
        Assert.False(game.Screen.CanPress("PanelLaboratoryBreeding/Skip"));
    }

    [Fact]
    public void Without_the_mobile_features_the_panel_offers_no_skip_for_buds_or_adverts_and_no_extra_try()
    {
        using var game = Breeder(options: new GameStart { AreFeaturesDisabled = true }.Options);
        Breed(game, SeedType04, SeedType06);
        game.Wait(1);
        // Neither button may be pressed: one of them being available is enough to fail the check.
        Assert.False(game.Screen.CanPress("PanelLaboratoryBreeding/Skip") || game.Screen.CanPress("PanelLaboratoryBreeding/Video"));
    }

    // Without adverts or buds to hurry it, a running breeding's column held a bare countdown in a column otherwise empty.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_running_breeding_shows_its_time_on_a_bar_that_fills_as_it_goes(bool areFeaturesDisabled)
    {
        using var game = Breeder(options: new GameStart { AreFeaturesDisabled = areFeaturesDisabled }.Options);
        Breed(game, SeedType04, SeedType06);
        var duration = SettingsLaboratory.GetBreedingDuration(SeedType04, SeedType06);
        // A quarter of the duration should fill a quarter of the bar. The range starts just under
        // 0.25 and ends at 0.27 to leave room for the play that follows the jump.
        game.Clock.Advance(duration / 4.0);
        game.Wait(1.5);

        var panel = GuiController.Current.GetPanelOnScreen(SettingsGui.PanelLaboratoryBreeding)!;
        // Exactly one bar may be showing, with the mobile features on or off.
        var bar = Assert.Single(panel.GetAllInChildren<ProgressBar>(), each => each.IsActiveInHierarchy);
        Assert.InRange(bar.Value, 0.24f, 0.27f);
        // The countdown ticks once a second, so it may stand a second behind.
        var left = Math.Floor(Laboratory.GetBreedingInProgress()!.Value.SecondsLeft);
        Assert.Contains(bar.Label.Text, new[] { Kit.Duration(left), Kit.Duration(left + 1) });
    }

    [Fact]
    public void The_end_of_a_breeding_leaves_no_seed_on_the_shelf_that_the_store_does_not_hold()
    {
        using var game = Breeder(options: null);
        // Both holders take the same strain, which uses up its two lab seeds and leaves the shelf
        // with none to offer.
        Breed(game, SeedType04, SeedType04);
        Assert.Equal(0, LabSeeds(SeedType04));
        Laboratory.SkipBreeding();
        game.Wait(1.5);
        game.Tap("PanelLaboratoryBreeding/Complete");
        game.Wait(1.2);
        var record = Record;
        // Marks the cards as collected in the record instead of choosing them one by one; the save
        // and the half second let the panel offer End.
        record.Data.ForEach(card => card.IsCollected = true);
        Laboratory.SaveBreedingProgress(record, isReset: false);
        game.Wait(0.5);
        game.Tap("PanelLaboratoryBreeding/End");

        // Dragging a strain with no seeds left must leave the holder empty, and an empty holder
        // has no Cancel to press.
        game.Drag($"PanelLaboratoryBreeding/{SeedType04}", "Holder1");
        Assert.False(game.Screen.CanPress("Holder1/Cancel"));
        // The rule holds below the panel too: SeedType06 still has its seed, but without one of
        // SeedType04 the start is refused.
        Assert.False(Laboratory.TryStartBreeding(SeedType04, SeedType06, Laboratory.DealRewards(SeedType04, SeedType06)));
    }

    [Fact]
    public void A_strain_with_seeds_names_itself_one_without_and_a_new_strain_card_open_the_catalogue_and_an_item_card_its_card()
    {
        using var game = Breeder(options: null);
        game.Tap($"PanelLaboratoryBreeding/{SeedType04}");
        game.Wait(0.3);
        Assert.True(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelTooltipView));
        Assert.False(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelWeedTypeCatalog));
        Assert.True(game.Screen.Shows(SettingsWeedsAndSeeds.Current[SeedType04].LocalizedWeedName.Text));
        // The tooltip is closed by a tap beside it, and has to be gone before the next strain is
        // tapped.
        game.Tap("Backdrop");
        game.Wait(0.3);
        Assert.False(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelTooltipView));

        // Breeder gives this strain no lab seeds, so the tap opens the catalogue where SeedType04
        // showed a tooltip.
        game.Tap($"PanelLaboratoryBreeding/{SeedType18}");
        Assert.True(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelWeedTypeCatalog));
        Assert.True(game.Screen.Shows(SettingsWeedsAndSeeds.Current[SeedType18].LocalizedWeedName.Text));
        game.Tap("PanelWeedTypeCatalog/Close");
        game.Wait(0.6);

        // With both holders filled, the cards already carry the possible rewards before anything
        // is started.
        game.Drag($"PanelLaboratoryBreeding/{SeedType04}", "Holder1");
        game.Drag($"PanelLaboratoryBreeding/{SeedType06}", "Holder2");
        // The place of the new strain's card is looked up instead of assumed; Single also fails if
        // there is none or more than one.
        var slot = GuiController.Current.GetPanelOnScreen(SettingsGui.PanelLaboratoryBreeding)!.GetAllInChildren<LabRewardCard>()
            .Single(card => card.Data?.LabRewardType == LabReward.NewSeedType).Slot;
        game.Tap($"Card{slot}");
        Assert.True(game.Screen.Shows(SettingsWeedsAndSeeds.Current[SeedType15].LocalizedWeedName.Text));
        game.Tap("PanelWeedTypeCatalog/Close");
        game.Wait(0.6);

        // Face up, money and buds have nothing more to show and take no tap; a flask tells where flasks go.
        var cards = GuiController.Current.GetPanelOnScreen(SettingsGui.PanelLaboratoryBreeding)!.GetAllInChildren<LabRewardCard>().ToList();
        var currencies = cards.Where(card => card.Data?.LabRewardType == LabReward.Currency).ToList();
        // Makes sure that a currency other than flasks is among the cards, or the next check could
        // pass without trying one that takes no tap.
        Assert.Contains(currencies, card => card.Data!.RewardCurrencyType != Currency06);
        Assert.All(currencies, card => Assert.Equal(card.Data!.RewardCurrencyType == Currency06, game.Screen.CanPress($"Card{card.Slot}")));

        // An item card shows what the item does.
        var item = cards.First(card => card.Data?.LabRewardType == LabReward.Item);
        game.Tap($"Card{item.Slot}");
        Assert.True(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelCardRichView));
        Assert.True(game.Screen.Shows(SettingsItems.Current.GetItemData(item.Data!.RewardItemType)!.ItemLocalizedName.Text));
    }

    /// <summary>Drags the two strains' lab seeds into the holders and starts their breeding, as the player does.</summary>
    private static void Breed(GameDriver game, SeedType first, SeedType second)
    {
        // The panel must be open with the seeds in store; breeding a strain with itself needs two
        // of them.
        game.Drag($"PanelLaboratoryBreeding/{first}", "Holder1");
        game.Drag($"PanelLaboratoryBreeding/{second}", "Holder2");
        game.Tap("PanelLaboratoryBreeding/Start");
    }

    /// <summary>
    /// Builds the start shared by most of these tests and hands the driver to the caller, who
    /// disposes it. SeedType04 gets two lab seeds and SeedType06 one, so breeding the pair leaves
    /// one and none.
    /// </summary>
    private static GameDriver Breeder(GameOptions? options)
    {
        var game = GameDriver.InCity(level: 14, options: options);
        game.Own(Lab);
        // Counts the breeding tutorial as seen, so that it does not come up in front of the panel.
        SettingsTutorials.Current.SetComicTutorialTypeCompleted(ComicTutorialTypes.LabBreedingComicTutor);
        Stores.ChangePlayerStorageItemsCount(SettingsLaboratory.LabSeedOf(SeedType04), 2);
        Stores.ChangePlayerStorageItemsCount(SettingsLaboratory.LabSeedOf(SeedType06), 1);
        GuiController.Current.Open(SettingsGui.PanelLaboratoryBreeding);
        game.Wait(1);
        return game;
    }
}
