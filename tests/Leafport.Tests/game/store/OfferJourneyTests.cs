/*
 * Follows timed offers from their button in the city to the purchase and beyond it, into a
 * restart, the store's shelf and the level-up queue. InCityWithOffers starts the live offers that
 * most of these journeys need; the welcome offers are reached through the SmartOffer button
 * instead. A journey taps by screen path, then compares what the screen shows with what ILiveOps
 * lists as active and what the player owns, so the two sides cannot drift apart unnoticed. The
 * short theories near the end call the views' pure helpers for time share, colour and bonus
 * without starting a game.
 */
using Leafport.Services.LiveOps;

namespace Leafport.Tests.Store;

public sealed class OfferJourneyTests
{
    /// <summary>
    /// Looked up at each use and not kept, so that a read after Restart asks whichever world is
    /// current by then. The properties below work the same way.
    /// </summary>
    private static ILiveOps Service => World.Current.Require<ILiveOps>();

    private static SettingsPlayer Player => SettingsPlayer.Current;

    private static int Balance(CurrenciesIds currency) => Player.GetCurrencyValue(currency);

    private static ProceduralSmartOfferViews Buttons => GuiController.Current.ProceduralSmartOfferViews;

    [Fact]
    public void ALiveOpsOfferShowsItsTimeOnTheCityScreenIsBoughtInFullAndDoesNotComeBack()
    {
        using var game = InCityWithOffers();
        game.Reach("Offer1");

        var offer = Service.ActiveOffers.Single(each => each.Offer.Id == 1);
        // The button is matched by InstanceId, which ties it to this run of the offer and not just
        // to the catalogue entry with Id 1.
        var button = (ProceduralSmartOfferView)Buttons.OfferViews.Single(view => view.InstanceId == offer.InstanceId);
        // Nothing steps the game between the two reads, so the seconds left cannot change while
        // they are compared.
        Assert.Equal(StaticVariables.ConvertNumberToTime2Places(Service.SecondsLeft(offer)), button.TimeLeftText);

        // With 100 buds in the purse, the 75 expected after the purchase shows a price of 25, with
        // no buds among the goods.
        Player.SetCurrencyValue(CurrenciesIds.Currency01, 100);
        var (fertilizer, money, packs) = (Balance(CurrenciesIds.Currency05), Balance(CurrenciesIds.Currency02),
            SettingsInappAndPacks.Current.GetPlayerInventoryPacksCount());
        game.Tap("Offer1");
        Assert.True(game.Screen.Shows(new Term("LiveOps/GreenThumb/Name").Text));
        // Its own look: a presenter, and heaps that stand in for the first two goods' pictures.
        Assert.Contains("store/gardener", PicturesIn(game, "PanelNewSmartOffer/Presenter"));
        Assert.Contains("store/fertilizer-3", PicturesIn(game, "PanelNewSmartOffer/Currency05"));
        Assert.Contains("packs/IapPackId02", PicturesIn(game, "PanelNewSmartOffer/IapPackId02"));
        game.Tap("PanelNewSmartOffer/Buy");
        game.Wait(1);
        Assert.Equal(75, Balance(CurrenciesIds.Currency01));
        Assert.Equal((fertilizer + 80, money + 1000, packs + 1), (Balance(CurrenciesIds.Currency05), Balance(CurrenciesIds.Currency02),
            SettingsInappAndPacks.Current.GetPlayerInventoryPacksCount()));
        Assert.False(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelNewSmartOffer));
        Assert.False(game.Screen.CanPress("Offer1"));

        // The purchase has to outlive the session: once the city is back, the service must not
        // list the offer again and its button must not be there to press.
        game.Restart(3600);
        game.WaitForCity();
        game.Wait(2);
        Assert.DoesNotContain(Service.ActiveOffers, each => each.Offer.Id == 1);
        Assert.False(game.Screen.CanPress("Offer1"));
    }

    [Fact]
    public void AChainDealShowsThreeStepsTheLaterCoveredAndEachTakenStepOpensTheNext()
    {
        using var game = InCityWithOffers();
        Player.SetCurrencyValue(CurrenciesIds.Currency01, 100);
        // Single also demands that exactly one chain is running, so the steps below cannot belong
        // to another group.
        var chain = Service.ActiveOfferGroups.Single(group => group.Group.IsChainDeal);
        game.Tap($"Offer{chain.Group.Id}");
        var panel = GuiController.Current.GetPanelOnScreen(SettingsGui.PanelChainDealOfferGroup)!;
        // Only the first of the three steps on show is open. The covered ones are drawn, yet must
        // not take a press.
        Assert.Equal([false, true, true], panel.Items.Select(item => item.IsCovered));
        Assert.False(game.Screen.CanPress("Step1/Take") || game.Screen.CanPress("Step2/Take"));

        // A free step, an advert's (free while no video is loaded), one for buds, then the rest.
        var fertilizer = Balance(CurrenciesIds.Currency05);
        game.Tap("Step0/Take");
        game.Wait(1);
        Assert.Equal(fertilizer + 10, Balance(CurrenciesIds.Currency05));
        // Items is read again from the same panel, and each item is turned into its place in the
        // whole chain. Taking step 0 moves the window from 0, 1, 2 to 1, 2, 3.
        Assert.Equal([1, 2, 3], panel.Items.Select(item => chain.Group.StoreItems.IndexOf(item.StoreItem)));

        TakeAdvertStep(game);
        game.Wait(1);
        // Buttons are named by the step's place in the chain, not in the window, so the leading
        // step is now Step2. It is sold for buds and passes through the confirmation panel, which
        // the free step did not.
        game.Tap("Step2/Take");
        game.Tap("PanelProceduralPremiumPurchases/Buy");
        game.TapWhenShown("Collect");
        game.Wait(1);
        // 100 less 10: this step is the first to take buds from the purse.
        Assert.Equal(90, Balance(CurrenciesIds.Currency01));
        Assert.Equal([3, 4, 5], panel.Items.Select(item => chain.Group.StoreItems.IndexOf(item.StoreItem)));

        // The last three steps may be free or sold. Whether the confirmation panel has opened
        // after the tap tells which, so the loop does not depend on the order of prices in the
        // catalogue.
        foreach (var step in new[] { "Step3/Take", "Step4/Take", "Step5/Take" })
        {
            game.Tap(step);
            if (GuiController.Current.IsPanelOnScreen(SettingsGui.PanelProceduralPremiumPurchases))
            {
                game.Tap("PanelProceduralPremiumPurchases/Buy");
                game.TapWhenShown("Collect");
            }

            game.Wait(1);
        }

        // Taking the last step must end the chain everywhere at once: the panel closes, the
        // service drops the group and the city button goes.
        Assert.False(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelChainDealOfferGroup));
        Assert.DoesNotContain(chain, Service.ActiveOfferGroups);
        Assert.False(game.Screen.CanPress($"Offer{chain.Group.Id}"));
    }

    [Fact]
    public void TheStoresOfferShelfOpensEachRunningOfferButLeavesTheChainToItsButton()
    {
        using var game = InCityWithOffers();
        game.Tap("Store");
        game.Wait(2);
        var chain = Service.ActiveOfferGroups.Single(group => group.Group.IsChainDeal);
        // The shelf has no entry to press for the chain, although the service lists it as running;
        // the single offer does have one.
        Assert.False(game.Screen.CanPress($"SpecialOffer{chain.Group.Id}/See"));
        game.Tap("SpecialOffer1/See");
        Assert.True(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelNewSmartOffer));
    }

    [Fact]
    public void TheLevelUpQueueShowsEachWaitingOfferOnceAGroupFirstAndThenEnds()
    {
        using var game = InCityWithOffers();
        var gui = GuiController.Current;
        // ShowNewUnlock sets the queue going. Closing one offer's panel lets the next come up, so
        // each Close is followed by a short wait before the screen is checked.
        gui.Open(SettingsGui.PanelLevelUpUnlocksView).ShowNewUnlock();
        game.Wait(0.5);
        Assert.True(gui.IsPanelOnScreen(SettingsGui.PanelChainDealOfferGroup));
        game.Tap("PanelChainDealOfferGroup/Close");
        game.Wait(0.5);
        Assert.True(gui.IsPanelOnScreen(SettingsGui.PanelNewSmartOffer));
        game.Tap("PanelNewSmartOffer/Close");
        game.Wait(0.5);
        Assert.False(gui.IsPanelOnScreen(SettingsGui.PanelLevelUpUnlocksView));
        // The queue has nothing left to show, yet the offer is still active: being shown uses up
        // its place in the queue and does not end its sale.
        Assert.False(ProceduralSmartOffersController.Current.HasAvailableSmartOfferGroup
            || ProceduralSmartOffersController.Current.HasAvailableSmartOffer);
        Assert.Contains(Service.ActiveOffers, each => each.Offer.Id == 1);
    }

    [Fact]
    public void WithoutTheMobileFeaturesNoOfferButtonShowsAsItWouldOpenNothing()
    {
        using var game = InCityWithOffers(GameOptions.Isolated with { IncludesMobileFeatures = false });
        game.Wait(0.5);
        // The views exist even with the features switched off, so the two checks below are about
        // hiding them and not about offers that failed to start.
        Assert.NotEmpty(Buttons.OfferViews);
        Assert.False(game.Screen.Has("Offer1"));
        Assert.False(game.Screen.CanPress("SmartOffer"));
    }

    [Fact]
    public void ThePlayerTakesOneOfTheThreeWelcomeOffersAndItsButtonGoes()
    {
        using var game = GameDriver.InCity(level: 8);
        Player.SetCurrencyValue(CurrenciesIds.Currency01, 100);
        var welcome = SettingsSmartOffers.Current.GetSmartOfferById("so_wm");
        // GetCurrentOfferElapsedTime holds the time left, in spite of its name, which is why it
        // can be compared with the button's countdown.
        Assert.Equal(StaticVariables.ConvertNumberToTime2Places(SettingsSmartOffers.Current.GetCurrentOfferElapsedTime()),
            GuiController.Current.SmartOfferView.CaptionLabel.Text);
        game.Tap("SmartOffer");
        Assert.All(PlayfabSmartOfferProvider.WELCOME_OFFER_IDS, id => Assert.True(game.Screen.CanPress($"{id}/Buy")));
        Assert.True(game.Screen.Shows(welcome.DisplayName.Text));
        var money = Balance(CurrenciesIds.Currency02);
        game.Tap("so_wm/Buy");
        game.Wait(1);
        // Buying takes the price and gives the middle tier's goods: 15 buds and 5000 money, each
        // raised by the offer's bonus. Price and bonus are read from the offer, so a change to
        // them does not break the sum.
        Assert.Equal(100 - welcome.PRICE + SmartOffersController.WithBonus(15, welcome.BONUS), Balance(CurrenciesIds.Currency01));
        Assert.Equal(money + SmartOffersController.WithBonus(5000, welcome.BONUS), Balance(CurrenciesIds.Currency02));
        Assert.False(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelWelcomeOffer));
        Assert.False(game.Screen.CanPress("SmartOffer"));
    }

    // The three welcome offers' goods and buttons stand in line in every language, where an earlier amount on two lines
    // (Spanish's "antes/5.000") set one offer's amounts and button lower than its neighbours'.
    [Theory]
    [MemberData(nameof(Ui.LanguageFitTests.Languages), MemberType = typeof(Ui.LanguageFitTests))]
    public void TheWelcomeOffersStandInLine(string language)
    {
        using var game = new GameDriver(options: GameOptions.Isolated with { SystemLanguage = language });
        GalleryPage.All.Single(page => page.Name == "Offer-WelcomeOffer").Show(game, 1280, 720);
        var panel = GuiController.Current.GetPanelOnScreen(SettingsGui.PanelWelcomeOffer)!;
        // Bottom edges are rounded to whole pixels before they are compared, so a fraction of a
        // pixel does not count as a different line.
        var amounts = panel.GetAllInChildren<Label>().Where(label => label.Name == "New").Select(label => MathF.Round(label.ScreenBounds.Bottom)).Distinct();
        var buttons = panel.GetAllInChildren<KitButton>().Where(button => button.CaptionLabel.Text == new Term("Offers/Buy").Text)
            .Select(button => MathF.Round(button.ScreenBounds.Bottom)).Distinct();
        // One distinct height means that they stand in line. Asking for exactly one also fails
        // when no label or button was found, since the count would then be 0.
        Assert.Equal((1, 1), (amounts.Count(), buttons.Count()));
    }

    [Fact]
    public void AnOfferChosenFromItsFoldedGroupFoldsTheGroupSoThatTheTownAnswersAgainOnceItCloses()
    {
        using var game = InCityWithOffers();
        var offers = GuiController.Current.MainGameplayGuiView.GetAllInChildren<HudGroup>().Single(group => group.Name == "OffersGroup");
        Assert.True(offers.IsFolded);

        game.Tap("Hud/OffersGroup/OffersGroup");
        Assert.True(offers.IsOpen);
        // The running offers, a column of their own down the edge, stand in the pop-out's one row beside the smart offer.
        var unfolded = (Widget[])[GuiController.Current.SmartOfferView, .. Buttons.OfferViews];
        // Guards the comparison below, which would say little with just the smart offer and one
        // other button.
        Assert.True(unfolded.Length > 2);
        // The whole number 1 picks the overload that compares to one decimal place; it is not a
        // tolerance of one pixel.
        Assert.All(unfolded, button => Assert.Equal(unfolded[0].ScreenBounds.Center.Y, button.ScreenBounds.Center.Y, 1));
        game.Tap("SmartOffer");
        Assert.True(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelWelcomeOffer));
        // Opening an offer from the pop-out must fold the group by itself; nothing here taps it
        // shut.
        Assert.False(offers.IsOpen);

        // Closed without buying: the first tap beside lands on the town, not on the pop-up's edge.
        game.Tap("PanelWelcomeOffer/Close");
        game.Wait(1);
        Assert.True(game.Screen.CanPress("Hud/Store"), game.Screen.WhyUnreachable(game.Screen.Find("Hud/Store")));
    }

    /// <summary>
    /// Both sides are cut to whole minutes before the division: 1859 seconds are 30 minutes 59
    /// seconds and count as 30. In the last row 20 and 45 seconds both become 0 minutes, and the
    /// share is given as 1.
    /// </summary>
    [Theory]
    [InlineData(1859, 3600, 0.5f)] // whole minutes on both sides: 30 of 60
    [InlineData(133_140, 259_200, 2219f / 4320)]
    [InlineData(20, 45, 1f)] // under a minute long: full until it ends, not a division by nothing
    public void TheTimeBarDrainsInWholeMinutes(int secondsLeft, int duration, float share) =>
        Assert.Equal(share, BaseProceduralOfferView.ShareOfMinutes(secondsLeft, duration), 5);

    /// <summary>
    /// ColourOf answers null for text it does not take as a colour, and a colour name such as green
    /// is among those.
    /// </summary>
    [Theory]
    [InlineData("#8fd05a", true)]
    [InlineData("#00000000", false)] // all four at zero: the window keeps its own colour
    [InlineData("", false)]
    [InlineData("green", false)]
    public void AnOffersColourCountsOnlyWhenItIsSet(string text, bool isSet) => Assert.Equal(isSet, LiveOpsLook.ColourOf(text) is not null);

    /// <summary>
    /// Undoes the bonus and rounds down: 150 with 50 percent on top was 100, no bonus leaves 150 as
    /// it is, and 1 with 60 percent gives 1 / 1.6 = 0.625, shown as 0.
    /// </summary>
    [Theory]
    [InlineData(150, 50, 100)]
    [InlineData(150, 0, 150)]
    [InlineData(1, 60, 0)]
    public void ARewardLineShowsTheAmountBeforeItsBonus(int amount, int bonus, int before) =>
        Assert.Equal(before, RewardOfferItem.WithoutBonus(amount, bonus));

    /// <summary>A player of level 8 whose offers have started.</summary>
    private static GameDriver InCityWithOffers(GameOptions? options = null)
    {
        var game = GameDriver.InCity(level: 8, options: options);
        // The controller has to be told the profile level before the offers for it start; the wait
        // then gives them time to appear in the service and on the screen.
        ProceduralSmartOffersController.Current.SetProfileLevel(8);
        game.Wait(2);
        return game;
    }

    /// <summary>
    /// Gathers the sprite paths of the images below the named widget. An image without a sprite
    /// adds a null, which does no harm because callers look for one path among them.
    /// </summary>
    private static List<string?> PicturesIn(GameDriver game, string name) =>
        [.. game.Screen.Find(name).Descendants().OfType<Image>().Select(image => image.Sprite?.Path)];

    private static void TakeAdvertStep(GameDriver game)
    {
        // A Watch button is there when a video is ready, and the step then counts only after the
        // advert has finished. Without a video the same step has a plain Take button.
        if (game.Screen.CanPress("Step1/Watch"))
        {
            game.Tap("Step1/Watch");
            game.FinishAdvert();
        }
        else
        {
            game.Tap("Step1/Take");
        }
    }
}
