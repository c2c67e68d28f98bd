/*
 * Plays the celebrity offers through a driven game, from the button a player presses to the
 * balances, cards and hired state left behind. One test walks the timed cycle of the promotion
 * controller across restarts; others cover hiring for missing cards, the live-ops sale and a
 * celebrity met in the street. Each test starts its own GameDriver, acts through taps and waits,
 * then checks both the screen and the static settings objects. Those objects are shared state, so
 * balances are set after the game has started and before the tap that spends them.
 */
using Leafport.Services.LiveOps;

namespace Leafport.Tests.Store;

public sealed class PromotionJourneyTests
{
    /// <summary>
    /// The settings and the controller are looked up at each use, not kept in fields, so a check
    /// made after a restart asks whatever instance is current then.
    /// </summary>
    private static SettingsCitizens Citizens => SettingsCitizens.Current;

    private static SettingsPlayer Player => SettingsPlayer.Current;

    private static SpecialPromotionController Promotion => SpecialPromotionController.Instance!;

    [Fact]
    public void TheCelebrityCycleWaitsOffersRestsAndMovesOnAcrossRestarts()
    {
        using var game = GameDriver.InCity(level: 8);
        Assert.False(Promotion.IsPromotionInProgress);

        // The extra minute puts the clock clearly past the delay, so the check does not rest on
        // the exact second at which the offer begins.
        game.Restart(Citizens.CelebrityFirstOfferDelay + 60);
        game.WaitForCity();
        Assert.True(Promotion.IsPromotionInProgress);
        // Kept for the whole test, because the offer must still name this celebrity after one
        // restart and a different one after the next.
        var first = Promotion.CurrentSpecialId;
        Assert.True(Citizens.GetCitizenData(first).IsAvailableInOffer);

        // Two days away bring the calendar's gift first.
        game.Wait(1);
        if (GuiController.Current.IsPanelOnScreen(SettingsGui.PanelDailyReward))
        {
            game.Tap("PanelDailyReward/Close");
            game.Wait(1);
        }

        game.Tap("Store");
        game.Wait(2);
        game.Tap("Celebrity/Hire");
        // If the panel did not open, the null-conditional gives null and the comparison fails with
        // the expected id, rather than with a null reference.
        Assert.Equal(first, GuiController.Current.GetPanelOnScreen(SettingsGui.PanelSpecialPromotion)?.SpecialId);

        // It does not end by itself; ending it rests the cycle, and the next celebrity is another one.
        game.Restart(Citizens.CelebrityOfferDuration + 60);
        game.WaitForCity();
        Assert.Equal(first, Promotion.CurrentSpecialId);
        // The check above shows that an elapsed duration leaves the offer current, so it has to be
        // ended by hand before the cooldown is waited out.
        Promotion.EndPromotion();
        Assert.Equal(CitizenId.CitizenIdNone, Promotion.CurrentSpecialId);
        game.Restart(Citizens.CelebrityOfferCooldown + 60);
        game.WaitForCity();
        Assert.True(Promotion.IsPromotionInProgress);
        Assert.NotEqual(first, Promotion.CurrentSpecialId);
    }

    /// <summary>
    /// The flag decides the currency for the missing cards: Currency01 with mobile features,
    /// Currency02 without. In the second case the cards and the hiring money come out of one
    /// balance, which is why the expected values below branch on the currency.
    /// </summary>
    [Theory]
    [InlineData(true, CurrenciesIds.Currency01)]
    [InlineData(false, CurrenciesIds.Currency02)]
    public void AWellCollectedCelebrityIsOfferedOnTheHudAndHiredForTheMissingCards(bool isMobile, CurrenciesIds currency)
    {
        const CitizenId celebrity = CitizenId.CitizenId221;
        using var game = GameDriver.InCity(level: 8, options: GameOptions.Isolated with { IncludesMobileFeatures = isMobile },
            prepare: _ => Citizens.AddCollectionCitizenItem(celebrity, 80));
        var (expectedCurrency, cost) = PanelSpecialPromotion.HireCost(80, Citizens.GetCitizenData(celebrity).HireCost);
        Assert.Equal(currency, expectedCurrency);
        Player.SetCurrencyValue(currency, cost + 500);
        // Written after the line above, so it must not undo it. With Currency01 the balances
        // become cost + 500 and 500; with Currency02 both lines write the same cost + 500.
        Player.SetCurrencyValue(CurrenciesIds.Currency02, currency == CurrenciesIds.Currency02 ? cost + 500 : 500);

        Assert.Equal(celebrity, GuiController.Current.SpecialCardsOfferIndicator.CitizenId);
        game.Tap("CardsOffer");
        Assert.True(game.Screen.Shows(new Term($"Citizens/{celebrity}").Text.ToUpperInvariant()));
        // Hiring any celebrity also costs their number of cards in money, and the button says so beside the cards' price.
        var hiring = Citizens.GetCitizenData(celebrity).HireCost;
        // With one currency the button shows a single sum, cost + hiring. With two it shows both
        // amounts, the cards' price first, parted by a space.
        var asked = ((KitButton)game.Screen.Find("PanelSpecialPromotion/Hire")).Detail;
        Assert.Equal(currency == CurrenciesIds.Currency02 ? Amount(currency, cost + hiring)
            : $"{Amount(currency, cost)} {Amount(CurrenciesIds.Currency02, hiring)}", asked);
        game.Tap("PanelSpecialPromotion/Hire");

        // With Currency01, cost + 500 less cost leaves 500, and Currency02 goes from 500 to 500 -
        // hiring. With Currency02, both places of the tuple read the same balance: cost + 500 -
        // cost - hiring, again 500 - hiring.
        Assert.Equal((500 - (currency == CurrenciesIds.Currency02 ? hiring : 0), 500 - hiring),
            (Player.GetCurrencyValue(currency), Player.GetCurrencyValue(CurrenciesIds.Currency02)));
        game.Wait(3);
        Assert.True(Citizens.IsCitizenHired(celebrity));
        // HireCost is also the number of cards needed, so the 80 collected beforehand must have
        // been topped up to exactly that number.
        Assert.Equal(Citizens.GetCitizenData(celebrity).HireCost, Citizens.GetCollectionCitizenItemsCount(celebrity));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHireThePlayerCannotPayForSaysWhatIsShort(bool isMobile)
    {
        const CitizenId celebrity = CitizenId.CitizenId221;
        using var game = GameDriver.InCity(level: 8, options: GameOptions.Isolated with { IncludesMobileFeatures = isMobile },
            prepare: _ => Citizens.AddCollectionCitizenItem(celebrity, 80));
        var (currency, cost) = PanelSpecialPromotion.HireCost(80, Citizens.GetCitizenData(celebrity).HireCost);
        // One unit below the cards' price is the largest balance that must still be refused.
        Player.SetCurrencyValue(currency, cost - 1);

        game.Tap("CardsOffer");
        game.Tap("PanelSpecialPromotion/Hire");
        // With the store, the bud mini store shows how buds are earned; without it, a toast says what is short.
        Assert.True(isMobile ? GuiController.Current.IsPanelOnScreen(SettingsGui.PanelBudMiniStore)
            : game.Screen.Shows(new Term("DropView/NotEnoughMoney").Text));
        // A refusal takes nothing: the balance is the one set above, and the celebrity is still
        // not hired.
        Assert.Equal(cost - 1, Player.GetCurrencyValue(currency));
        Assert.False(Citizens.IsCitizenHired(celebrity));
    }

    // The dimmed screen beside the card closes it as the close button does, for sale or for hire, at either screen size.
    [Theory]
    [InlineData("Offer", 1024, 768)]
    [InlineData("CardsOffer", 1280, 720)]
    public void APressBesideTheCelebritysCardClosesIt(string button, int width, int height)
    {
        // The 80 cards bring up the cards offer and level 14 serves the sale, so both cases run on
        // the same preparation and differ only in the button pressed.
        using var game = GameDriver.InCity(level: 14, prepare: _ => Citizens.AddCollectionCitizenItem(CitizenId.CitizenId221, 80));
        game.Resize(width, height);
        ProceduralSmartOffersController.Current.SetProfileLevel(14);
        game.Wait(2);
        game.CloseOfferPopUps();
        var offer = World.Current.Require<ILiveOps>().ActiveOffers.Single(each => each.Offer is CharacterOffer);
        // The sale button's name ends in an offer id known only at run time, so the test data
        // carries the plain word and the name is built here. The cards button is used as it is.
        game.Tap(button == "Offer" ? $"Offer{offer.Offer.Id}" : button);
        // Measured after the resize and with the panel open, so the press below follows the card
        // at either screen size. A card whose left edge is at 300 would be pressed beside at 270,
        // level with its centre.
        var card = GuiController.Current.GetPanelOnScreen(SettingsGui.PanelSpecialPromotion)!.GetInChildren<DialogFrame>()!.Card.ScreenBounds;

        game.TapAt(new Vector2(card.Left - 30, card.Center.Y));
        Assert.False(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelSpecialPromotion));
    }

    [Fact]
    public void TheStoresOfferPageCarriesTheCelebrityForSaleAliveAndOpensTheirOffer()
    {
        using var game = GameDriver.InCity(level: 14);
        ProceduralSmartOffersController.Current.SetProfileLevel(14);
        game.Wait(2);
        game.CloseOfferPopUps();
        // Single also checks the setup: it throws if there is no character offer, or more than
        // one.
        var offer = World.Current.Require<ILiveOps>().ActiveOffers.Single(each => each.Offer is CharacterOffer);
        game.Tap("Store");
        game.Wait(2);
        Assert.True(game.Screen.Shows(Citizens.GetCitizenData(CitizenId.CitizenId222).LocalizedCitizenName.Text));

        // The figure smokes, one way or the other, then idles five seconds, and again.
        var card = (CelebritySpecialOffer)game.Screen.Find($"Celebrity{offer.Offer.Id}");
        var figure = card.GetAllInChildren<RigView>().Single(view => view.IsActiveInHierarchy).Skeleton;
        string[] smokes = [nameof(CitizenAnimationNames.smoke), nameof(CitizenAnimationNames.smoke2)];
        // Two rounds are needed to show that the figure smokes again after idling, not just once.
        for (var round = 0; round < 2; round++)
        {
            game.WaitUntil(() => figure.OneShotName is not null, 6);
            Assert.Contains(figure.OneShotName, smokes);
            Assert.False(card.IsIdling);
            // The duration is worked out before the waiting starts, while the one-shot name is
            // still set. The extra 0.1 allows for the clip ending slightly late.
            game.WaitUntil(() => figure.OneShotName is null, figure.DurationOf(figure.OneShotName!) + 0.1);
            Assert.Equal((nameof(CitizenAnimationNames.idle), true), (figure.LoopName, card.IsIdling));
            // Four and a half seconds stay inside the five of idling, so no clip may have started
            // yet. The six-second limit of the next round covers the rest.
            game.Wait(4.5);
            Assert.Null(figure.OneShotName);
        }

        game.Tap($"Celebrity{offer.Offer.Id}/OfferButton");
        Assert.Equal(CitizenId.CitizenId222, GuiController.Current.GetPanelOnScreen(SettingsGui.PanelSpecialPromotion)!.SpecialId);
    }

    [Fact]
    public void ACelebrityForSaleShowsTheirFaceAndTimeAndIsHiredOnce()
    {
        using var game = GameDriver.InCity(level: 14);
        ProceduralSmartOffersController.Current.SetProfileLevel(14);
        game.Wait(2);
        game.CloseOfferPopUps();
        var service = World.Current.Require<ILiveOps>();
        var offer = service.ActiveOffers.Single(each => each.Offer is CharacterOffer);
        // The balance is fixed so that the price shows in what remains: 500 down to 50 is a charge
        // of 450.
        Player.SetCurrencyValue(CurrenciesIds.Currency01, 500);

        game.Tap($"Offer{offer.Offer.Id}");
        var panel = GuiController.Current.GetPanelOnScreen(SettingsGui.PanelSpecialPromotion)!;
        Assert.Equal(CitizenId.CitizenId222, panel.SpecialId);
        // The expected text is made from the seconds left at the moment of the check, so it keeps
        // pace with the offer's running clock.
        Assert.True(game.Screen.Shows(StaticVariables.ConvertNumberToTime2Places(service.SecondsLeft(offer))));
        game.Tap("PanelSpecialPromotion/Hire");
        game.Wait(3);
        Assert.True(Citizens.IsCitizenHired(CitizenId.CitizenId222));
        Assert.Equal(50, Player.GetCurrencyValue(CurrenciesIds.Currency01));
        Assert.DoesNotContain(offer, service.ActiveOffers);
        Assert.False(game.Screen.CanPress($"Offer{offer.Offer.Id}"));

        // Hired with their cards still incomplete, they are not sold again for the cards.
        var hire = GuiController.Current.Open(SettingsGui.PanelSpecialPromotion);
        // The sale's button is gone from the HUD by now, so the panel is opened directly and given
        // its celebrity before the hire view is set up.
        hire.Init(CitizenId.CitizenId222);
        hire.InitHireSpecialView();
        game.Wait(0.5);
        Assert.False(game.Screen.CanPress("PanelSpecialPromotion/Hire"));
    }

    /// <summary>
    /// Opens a building's menu first, then taps a celebrity over it, so that the Train button has
    /// an earlier building to replace. The celebrity must be outdoors, active, not yet hired and
    /// not the tutorial citizen; First throws if nobody fits.
    /// </summary>
    [Theory]
    [InlineData(BuildingId.BuildingId011)]
    [InlineData(BuildingId.BuildingId004)]
    public void ACelebrityMetInTheStreetLeadsToATrainingHouseWhicheverBuildingsMenuWasOpenUnderTheOffer(BuildingId tappedFirst)
    {
        using var game = GameDriver.InCity(level: 2);
        var tent = SettingsBuildings.Current.BuildingsData
            .Find(building => building.BuildingType == BuildingType.Training && building.TrainingStats == StatsNames.Dexterity)!.BuildingId;
        game.TapBuilding(tappedFirst);
        Assert.True(GuiController.Current.IsPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades));

        // The menu stays open below, and the camera on that building, while the player taps a celebrity walking by in view.
        var celebrity = CitizensController.Current.AllSpecialCitizensIds.Select(CitizensController.Current.GetCreatedCitizen)
            .First(citizen => citizen is { IsIndoors: false, IsActiveInHierarchy: true }
                && citizen.CurrentCitizenId != CitizensController.TutorialCitizen && !Citizens.IsCitizenHired(citizen.CurrentCitizenId))!;
        var body = $"{celebrity.CurrentCitizenId}/Body";
        // Stopped before being placed, or walking could carry the celebrity off the spot between
        // the check and the tap.
        celebrity.StopMoving();
        var view = game.World.Camera.VisibleArea;
        foreach (var spot in new[] { 0.2f, 0.35f, 0.5f, 0.65f, 0.8f }.Select(x => view.PointAt(new Vector2(x, 0.7f))))
        {
            // Tries five places from left to right at the same height and stays at the first where
            // the body can be pressed, since something on screen may cover the others.
            celebrity.Node.Position = spot;
            game.Wait(0.1);
            if (game.Screen.CanPress(body))
            {
                break;
            }
        }

        game.Tap(body);
        Assert.Equal(celebrity.CurrentCitizenId, GuiController.Current.GetPanelOnScreen(SettingsGui.PanelSpecialPromotion)?.SpecialId);

        game.Tap("Dexterity/Train");
        game.Wait(2);
        Assert.False(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelSpecialPromotion));
        // The building now open must be the training house, not the one tapped at the start.
        Assert.Equal(tent, GameController.Current.CurrentOpenedBuildingId);
        // Its menu says why it cannot be bought at this level.
        var unlock = new Term("BuildingInfo/UnlocksAt").WithLevel(SettingsBuildings.Current.GetBuildingData(tent)!.UnlockLevel[0]);
        Assert.True(game.Screen.Shows(unlock), game.Screen.Describe());
    }
}
