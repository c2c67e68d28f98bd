/*
 * Checks the rules behind two kinds of offers: the live offers and chains that ILiveOps runs, and
 * the rotating offers, one at a time, that SettingsSmartOffers keeps and SmartOffersController
 * starts, accepts and replaces. Offers open by profile level or by calls on these objects, then
 * the game clock is moved past a duration or a pause. Much of the work is answered later, so a
 * short wait stands between a call and the check of its result. A rotating offer passes through
 * its running time, a last chance and a pause before the next one may start.
 */
using Leafport.Services.Backend;
using Leafport.Services.LiveOps;

namespace Leafport.Tests.Store;

public sealed class OfferTests
{
    private static ILiveOps Service => World.Current.Require<ILiveOps>();

    private static SettingsPlayer Player => SettingsPlayer.Current;

    private static ProceduralSmartOffersController Offers => ProceduralSmartOffersController.Current;

    [Fact]
    public void OffersStartAtTheirLevelSurviveARestartAndLeaveTheQueueWhenOver()
    {
        using var game = GameDriver.InCity(level: 1);
        // At level 1 the controller is ready but has nothing to sell, so the offers seen below
        // come from the profile level being raised to 50.
        Assert.True(Offers.InitializedWithOffer);
        Assert.False(Offers.HasAvailableSmartOffer);

        Offers.SetProfileLevel(50);
        SettingsInappAndPacks.Current.AddPackToPlayer(IapPackIds.IapPackId01, CurrencyAccuralType.None);
        game.Wait(1.5);
        // Taken before the restart, as the list that the reloaded game has to match offer by
        // offer.
        var running = Service.ActiveOffers;
        game.Restart(60);
        game.WaitForCity();
        Assert.Equal(running, Service.ActiveOffers);
        Assert.Equal(1, Service.CountInInventory(Service.Catalogue.FindItem("IapPackId01")!));
        Assert.True(Offers.HasAvailableSmartOffer && Offers.HasCharacterOffer && Offers.HasAvailableSmartOfferGroup);

        // Moving on by the longest duration puts each of the running offers past its end, whatever
        // time they had left.
        game.Clock.Advance(running.Max(offer => offer.Offer.Duration));
        game.Wait(1.5);
        Assert.False(Offers.HasAvailableSmartOffer || Offers.HasCharacterOffer);
    }

    [Fact]
    public void AChainSellsItsStepsInOrder()
    {
        using var game = GameDriver.InCity(level: 1);
        Offers.SetProfileLevel(50);
        game.Wait(1.5);
        var chain = Service.ActiveOfferGroups.First(group => group.Group.IsChainDeal);
        foreach (var step in chain.Group.StoreItems)
        {
            // Single demands that exactly one step of the chain can be bought, and Same that it is
            // the step whose turn it is. RecordPurchase then opens the next, so the loop follows
            // the order of StoreItems.
            Assert.Same(step, Assert.Single(chain.Group.StoreItems, item => Service.CanPurchase(chain, item)));
            Service.RecordPurchase(chain, step);
        }

        Assert.DoesNotContain(chain, Service.ActiveOfferGroups);
    }

    /// <summary>
    /// Offers are sold for buds, so one whose buds, bonus and all, came to its price or more paid the player to buy it, at every
    /// step of its chain; the welcome chest gave back 350 for 80. Each is now bought for its goods.
    /// </summary>
    [Fact]
    public void NoOfferGivesBackTheBudsItCosts()
    {
        using var game = GameDriver.InCity(level: 40);
        var (rotation, controller) = (SettingsSmartOffers.Current, SmartOffersController.Current);
        IReadOnlyList<CatalogueItem> items = [];
        // The catalogue comes through a callback, so the list stays empty until the wait below has
        // let the answer in.
        World.Current.Require<IBackend>().GetCatalogItems(PlayfabSmartOfferProvider.CATALOG_VERSION).Then(found => items = found);
        game.Wait(0.5);

        // ToList makes the selection run once. Each pass accepts an offer and changes the purse,
        // so a lazy query would buy everything again when it is counted and again when it is
        // checked.
        var paidBack = items.Select(item =>
        {
            rotation.UpdateCurrentOfferData([item.ItemId], [PlayfabSmartOfferProvider.CombineItemData(item.DisplayName, item.Description, item.CustomData)]);
            var offer = rotation.GetSmartOfferById(item.ItemId);
            var before = Player.GetCurrencyValue(CurrenciesIds.Currency01);
            // AcceptSmartOffer hands over the goods without taking the price, so the difference in
            // buds is what the offer gives, bonus included, and can be set against PRICE.
            controller.AcceptSmartOffer(offer);
            return (item.ItemId, Buds: Player.GetCurrencyValue(CurrenciesIds.Currency01) - before, offer.PRICE);
        }).ToList();

        // Without a lower limit an empty catalogue would pass the check below.
        Assert.True(paidBack.Count >= 10);
        Assert.All(paidBack, offer => Assert.True(offer.Buds < offer.PRICE, $"{offer.ItemId} gives {offer.Buds} buds for {offer.PRICE}"));
    }

    [Fact]
    public void ThePlayerIdIsNotThePassword()
    {
        using var game = GameDriver.InCity(level: 1);
        // Stays null until the service answers. Assert.False fails on null, so a sign-in without
        // an answer does not pass as a refusal.
        bool? isSignedIn = null;
        Service.SignIn(PlayFabController.Current.PlayFabId, PlayFabController.Current.PlayFabId, answer => isSignedIn = answer);
        game.Step(2);
        Assert.False(isSignedIn);
    }

    [Fact]
    public void EachRotatingOffersWindowShowsItsLeadingGoodSoTheChainDoesNotRepeatOnePicture()
    {
        using var game = GameDriver.InCity(level: 14);
        // Offers that opened by themselves are closed first, so that the pictures measured belong
        // to the offer started in the loop.
        game.CloseOfferPopUps();
        Dictionary<string, string?> shown = [];
        foreach (var id in (string[])["so_ba", "so_bb", "so_ha", "so_hb", "so_hc", "so_lo", "so_lob"])
        {
            SmartOffersController.Current.StartNewOffer(id, false);
            game.Wait(0.5);
            var panel = GuiController.Current.Open(SettingsGui.PanelSmartOffer);
            panel.Init();
            game.Wait(0.5);
            // The leading good is taken to be the largest visible picture by area, leaving out the
            // rays behind it. If there is none, MaxBy gives null and so does the entry.
            shown[id] = panel.GetAllInChildren<Image>().Where(image => image.IsActiveInHierarchy && image.Sprite?.Path != "kit/rays")
                .MaxBy(image => image.Size.X * image.Size.Y)?.Sprite?.Path;
            GuiController.Current.CloseAllOpenedPanels();
            game.Wait(0.5);
        }

        Assert.Equal(SettingsInappAndPacks.Current.GetPackData(IapPackIds.IapPackId04)!.PackIcon!.Path, shown["so_hb"]);
        // Seven windows must show at least four different pictures; some sharing is allowed. The
        // message lists them by offer id.
        Assert.True(shown.Values.Distinct().Count() >= 4, string.Join(", ", shown.Select(each => $"{each.Key}: {each.Value}")));
    }

    [Fact]
    public void ARotatingOfferLingersForItsLastChance()
    {
        using var game = new GameDriver();
        var rotation = SettingsSmartOffers.Current;
        // The text is name, description and settings, split by bars. This offer runs 3600 seconds
        // and, if not bought, pauses for 7200.
        rotation.SetNewOfferData(true, ["so_ws"], ["""Hello|Welcome|{"DURATION":3600,"FAIL_COOLDOWN":7200}"""]);
        // One second past its end the offer still counts as active, because its last chance has
        // not been shown. Showing it ends the offer and leaves the pause to be waited out.
        game.Clock.Advance(3601);
        Assert.True(rotation.IsWelcomeOfferActive() && rotation.ShouldShowLastChanceToBuy());

        rotation.OnLastChanceShowed();
        Assert.False(rotation.IsSmartOfferActive() || rotation.ShouldStartNextOffer());
        game.Clock.Advance(7200);
        Assert.True(rotation.ShouldStartNextOffer());
        // Three bars make four parts where three are expected, and this is refused with an
        // exception and not read in part.
        Assert.Throws<FormatException>(() => rotation.UpdateCurrentOfferData(["so_lo"], ["a|b|c|{}"]));
    }

    [Fact]
    public void ANewPlayerGetsTheWelcomeOfferAndATakenOfferGivesItsBonusThenHandsOnAfterItsPause()
    {
        using var game = GameDriver.InCity(level: 8);
        var (rotation, controller) = (SettingsSmartOffers.Current, SmartOffersController.Current);
        Assert.True(controller.IsSmartOfferDataReady && rotation.IsWelcomeOfferActive());
        var welcome = rotation.GetSmartOfferById("so_ws");
        // A fresh offer gives nearly its full DURATION here, so the method counts the time left.
        // The 30 seconds allow for the time spent reaching the city.
        Assert.InRange(rotation.GetCurrentOfferElapsedTime(), welcome.DURATION - 30, welcome.DURATION);

        // The middle tier gives its own goods and bonus, and waits the first tier's pause.
        var (buds, money) = (Player.GetCurrencyValue(CurrenciesIds.Currency01), Player.GetCurrencyValue(CurrenciesIds.Currency02));
        controller.AcceptSmartOffer("so_wm");
        // The goods are 15 buds and 5000 money with 60 percent on top: 15 * 1.6 = 24 and 5000 *
        // 1.6 = 8000. No price is taken on this path.
        Assert.Equal((buds + 24, money + 8000), (Player.GetCurrencyValue(CurrenciesIds.Currency01), Player.GetCurrencyValue(CurrenciesIds.Currency02)));
        Assert.False(rotation.IsSmartOfferActive());

        // Ten seconds before the pause ends an update must change nothing; twenty seconds more are
        // ten past it, and the same call moves on to the next offer.
        game.Clock.Advance(welcome.SUCCESS_COOLDOWN - 10);
        controller.UpdateCurrentOffer(SmartOffersController.GetSmartOfferDownloadId());
        game.Wait(0.5);
        Assert.Equal(SettingsSmartOffers.WelcomeOfferId, rotation.GetCurrentOfferId());
        game.Clock.Advance(20);
        controller.UpdateCurrentOffer(SmartOffersController.GetSmartOfferDownloadId());
        game.Wait(0.5);
        Assert.Equal("so_ba", rotation.GetCurrentOfferId());
    }

    [Theory]
    [InlineData(0, "so_bb")]
    [InlineData(1, "so_ha")]
    public void AnOfferForNonPayersLeadsOnByWhetherThePlayerHasPaidOnceItsLastChanceWasSeen(int purchases, string next)
    {
        using var game = GameDriver.InCity(level: 8);
        var (rotation, controller) = (SettingsSmartOffers.Current, SmartOffersController.Current);
        for (var i = 0; i < purchases; i++)
        {
            SettingsInappAndPacks.Current.IncrementPurchases();
        }

        controller.StartNewOffer("so_ba", false);
        game.Wait(0.5);
        var offer = rotation.GetSmartOffer();
        // Both the running time and the pause are over, yet the offer stays, because its last
        // chance was not shown. Only after OnLastChanceShowed does the same update lead on, to
        // so_bb without a purchase and so_ha with one.
        game.Clock.Advance(offer.DURATION + offer.FAIL_COOLDOWN + 10);
        controller.UpdateCurrentOffer("so_ba");
        game.Wait(0.5);
        Assert.Equal("so_ba", rotation.GetCurrentOfferId());

        rotation.OnLastChanceShowed();
        controller.UpdateCurrentOffer("so_ba");
        game.Wait(0.5);
        Assert.Equal(next, rotation.GetCurrentOfferId());
    }

    /// <summary>
    /// 25 with 30 percent is 32.5 and gives 32; 1 with 50 percent is 1.5 and gives 1, so a bonus on
    /// a small count can vanish.
    /// </summary>
    [Theory]
    [InlineData(25, 30, 32)]
    [InlineData(1, 50, 1)]
    [InlineData(3, 50, 4)]
    [InlineData(10, 0, 10)]
    public void ABonusAddsItsShareOfEveryCountRoundedDown(int count, int bonus, int given) =>
        Assert.Equal(given, SmartOffersController.WithBonus(count, bonus));
}
