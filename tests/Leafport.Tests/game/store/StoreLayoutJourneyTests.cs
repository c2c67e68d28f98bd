/*
 * Checks what the store's three layouts share and where they differ: Live is shown by
 * ProceduralInAppStore, Shelves by PanelInAppStore and Tabs by PanelIAPStore. The Store property
 * returns their common base, whose ShownTab works for each of them, and tests cast it where they
 * need the strip. A test picks a layout with SetStoreLayout before opening the store, or stays
 * with the live one that a level 8 player starts on. Some tests compare balances and tabs after
 * presses, others measure the screen bounds of cards, ribbons and buttons.
 */
using Leafport.Services.LiveOps;

namespace Leafport.Tests.Store;

public sealed class StoreLayoutJourneyTests
{
    private static SettingsPlayer Player => SettingsPlayer.Current;

    private static GuiController Gui => GuiController.Current;

    /// <summary>
    /// The null-forgiving mark assumes that the store is on screen; read it after the store has
    /// been opened.
    /// </summary>
    private static BasePanelInAppStore Store => Gui.GetPanelOnScreen(SettingsGui.PanelIapStore)!;

    private static int Balance(CurrenciesIds currency) => Player.GetCurrencyValue(currency);

    [Theory]
    [InlineData("ru")]
    [InlineData("de")]
    [InlineData("fr")]
    [InlineData("pt")]
    [InlineData("es")]
    [InlineData("nl")]
    public void EachFirstBuyRibbonStaysOnItsOwnCardOnTheShelvesAndTheLivePages(string language)
    {
        // The language is part of the start options, so the driver is built by hand here and
        // enters the city in a second step.
        using var game = new GameDriver(options: GameOptions.Isolated with { SystemLanguage = language });
        game.EnterCity(8);
        // Faults are gathered over the pages instead of failing at the first, so one run names
        // each ribbon that sticks out.
        List<string> faults = [];
        Action<GameDriver>[] pages = [StoreShots.StorePacks, StoreShots.StoreLivePacks, StoreShots.StoreLive];
        foreach (var open in pages)
        {
            // Each page is opened from a bare screen; the pause lets the closed panels go before
            // the next one is measured.
            Gui.CloseAllOpenedPanels();
            game.Wait(0.5);
            open(game);
            // The or belongs to the type pattern, so this reads as (OriginalPackOption or
            // StoreItemRow) and active; the active check applies to both kinds.
            foreach (var card in Store.GetAllInChildren<Flow>().Where(card => card is OriginalPackOption or StoreItemRow && card.IsActiveInHierarchy))
            {
                // Cards without a visible ribbon are passed over. Just the left and right edges
                // are compared, and a ribbon that ends exactly on its card's edge is accepted.
                if (card.GetAllInChildren<Widget>().FirstOrDefault(part => part.Name == "FirstBuy" && part.IsActiveInHierarchy) is { } ribbon
                    && (ribbon.ScreenBounds.Left < card.ScreenBounds.Left || ribbon.ScreenBounds.Right > card.ScreenBounds.Right))
                {
                    faults.Add($"{card.Name}: '{ribbon.GetAllInChildren<Label>().First().Text}' at {ribbon.ScreenBounds.Left:0}..{ribbon.ScreenBounds.Right:0}, "
                        + $"its card {card.ScreenBounds.Left:0}..{card.ScreenBounds.Right:0}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void TheCornerButtonTurnsTheStoreThroughItsThreeLayoutsAndTheChoiceOutlivesARestart()
    {
        using var game = GameDriver.InCity(level: 8);
        game.Tap("Store");
        // Live is the starting layout here, so two presses lead through Shelves to Tabs.
        Assert.IsType<ProceduralInAppStore>(Store);

        game.Tap("StoreLayout");
        game.Wait(0.5);
        Assert.IsType<PanelInAppStore>(Store);
        game.Tap("StoreLayout");
        game.Wait(0.5);
        Assert.IsType<PanelIAPStore>(Store);
        // Turning the layout replaces the store panel; the earlier ones must not stay open beneath
        // the new one.
        Assert.Single(Gui.OpenedPanels, panel => panel is BasePanelInAppStore);

        // The layout was left on Tabs, so opening on PanelIAPStore after the restart shows that
        // the choice was saved. One more press then closes the circle back to Live.
        game.Restart(60);
        game.WaitForCity();
        game.Tap("Store");
        Assert.IsType<PanelIAPStore>(Store);
        game.Tap("StoreLayout");
        game.Wait(0.5);
        Assert.IsType<ProceduralInAppStore>(Store);
    }

    [Fact]
    public void ADealsInfoShowsItsCardOverTheStoreEvenWhenTheCardWasLeftOpenUnderIt()
    {
        using var game = GameDriver.InCity(level: 8);
        SettingsInappAndPacks.Current.SetStoreLayout(StoreLayout.Shelves);
        // The card is opened first and the store after it, which leaves the card open but covered.
        Gui.Open(SettingsGui.PanelCardRichView).ShowValues(SeedType.SeedType01);
        Gui.Open(SettingsGui.PanelIapStore);
        game.Wait(0.5);
        // No pressable node has the card among its parents, so the store takes the presses, not
        // the card beneath it.
        Assert.DoesNotContain(game.Screen.Pressables, node => node.GetInParents<PanelCardRichView>() is not null);

        game.Tap("TabDailyItemOffers/Deal1/Info");
        Assert.Contains(game.Screen.Pressables, node => node.GetInParents<PanelCardRichView>() is not null);
        // The card has come to the front without a second one being opened.
        Assert.Single(Gui.OpenedPanels, panel => panel is PanelCardRichView);
    }

    /// <summary>
    /// The order is Live, Shelves, Tabs and back to Live. Without live pages the step from Tabs
    /// passes over Live to Shelves. The method depends on its two arguments alone, so no game is
    /// started.
    /// </summary>
    [Theory]
    [InlineData(StoreLayout.Live, true, StoreLayout.Shelves)]
    [InlineData(StoreLayout.Shelves, true, StoreLayout.Tabs)]
    [InlineData(StoreLayout.Tabs, true, StoreLayout.Live)]
    [InlineData(StoreLayout.Tabs, false, StoreLayout.Shelves)] // no live pages to turn to
    public void TheLayoutsComeInTurn(StoreLayout layout, bool hasLivePages, StoreLayout next) =>
        Assert.Equal(next, SettingsInappAndPacks.NextStoreLayout(layout, hasLivePages));

    [Fact]
    public void TheLiveStoreGlidesToEachOfItsPagesAndSellsTheirRowsForBuds()
    {
        using var game = GameDriver.InCity(level: 8);
        Player.SetCurrencyValue(CurrenciesIds.Currency01, 300);
        var packs = SettingsInappAndPacks.Current.GetPlayerInventoryPacksCount();
        game.Tap("Store");
        var strip = ((ProceduralInAppStore)Store).Strip;
        // The order matters as well as the content: this is the strip from left to right. No offer
        // is running, so it has no SpecialOffers tab.
        Assert.Equal([InAppStoreTab.Fertilizers, InAppStoreTab.Cash, InAppStoreTab.PremiumPacks, InAppStoreTab.CharacterPacks,
            InAppStoreTab.LuxPacks, InAppStoreTab.Buds], strip.Tabs.Select(tab => tab.InAppStoreTab));
        foreach (var tab in new[] { InAppStoreTab.LuxPacks, InAppStoreTab.Cash, InAppStoreTab.PremiumPacks })
        {
            game.Tap(tab.ToString());
            game.Wait(2);
            Assert.Equal(tab, Store.ShownTab);
        }

        // The live store sells through a purchase panel of its own, not the
        // PanelPremiumPurchasesView of the other layouts.
        game.Tap("PagePremiumPacks/Row130/Buy");
        game.Tap("PanelProceduralPremiumPurchases/Buy");
        game.TapWhenShown("Collect");
        // The row costs 250 of the 300 buds and grants a single pack.
        Assert.Equal((50, packs + 1), (Balance(CurrenciesIds.Currency01), SettingsInappAndPacks.Current.GetPlayerInventoryPacksCount()));

        // The store's own balance of buds turns it to the buds it gives away.
        game.Tap("PanelIapStore/Currency01Counter/Amount");
        game.Wait(2);
        Assert.Equal(InAppStoreTab.Buds, Store.ShownTab);
    }

    [Theory]
    [InlineData(StoreLayout.Live)]
    [InlineData(StoreLayout.Shelves)]
    [InlineData(StoreLayout.Tabs)]
    public void ACountersPlusTurnsTheStoreToItsPageAndIsNoButtonWhileThatPageShows(StoreLayout layout)
    {
        const string buds = "PanelIapStore/Currency01Counter", cash = "PanelIapStore/Currency02Counter";
        // The layout is set in the prepare step, so the store is already in the wanted layout when
        // the city is entered.
        using var game = GameDriver.InCity(level: 8, prepare: _ => SettingsInappAndPacks.Current.SetStoreLayout(layout));
        game.Tap("Store");
        game.Tap($"{cash}/More");
        game.Wait(2);
        // While the cash page shows, the plus of the buds counter is a live button, which the next
        // press relies on.
        Assert.Equal((InAppStoreTab.Cash, true), (Store.ShownTab, game.Screen.CanPress($"{buds}/More")));

        game.Tap($"{buds}/More");
        game.Wait(2);
        Assert.Equal(InAppStoreTab.Buds, Store.ShownTab);
        // On the buds page neither the plus nor the amount of the buds counter can be pressed,
        // while the cash counter's plus has come back to life.
        Assert.Equal((false, false, true), (game.Screen.CanPress($"{buds}/More"), game.Screen.CanPress($"{buds}/Amount"),
            game.Screen.CanPress($"{cash}/More")));
        Assert.True(((Widget)game.Screen.Find($"{buds}/More")).IsGreyscale);
    }

    [Fact]
    public void TheLiveStoresOfferPageGoesWithTheLastRunningOfferAndTheNextPageTakesTheMark()
    {
        using var game = GameDriver.InCity(level: 8);
        // Offers depend on the profile level, so it is set and given two seconds to take effect.
        // The pop-ups this raises are closed, since they would stand in the way of the Store
        // button.
        ProceduralSmartOffersController.Current.SetProfileLevel(8);
        game.Wait(2);
        game.CloseOfferPopUps();
        game.Tap("Store");
        var strip = ((ProceduralInAppStore)Store).Strip;
        Assert.Equal(InAppStoreTab.SpecialOffers, strip.CurrentTab?.InAppStoreTab);

        var service = World.Current.Require<ILiveOps>();
        // ToList copies the running offers first, so that ending one cannot disturb the collection
        // being walked. Offers and groups are both ended, as either would keep the page alive.
        service.ActiveOffers.ToList().ForEach(offer => service.Deactivate(offer.InstanceId, wasPurchased: false));
        service.ActiveOfferGroups.ToList().ForEach(group => service.Deactivate(group.InstanceId, wasPurchased: false));
        // The store is told by hand to look at its offers again, now that none is left.
        Store.UpdateSpecialOfferSubPanel();
        game.Wait(0.5);
        Assert.DoesNotContain(strip.Tabs, tab => tab.InAppStoreTab == InAppStoreTab.SpecialOffers);
        Assert.False(game.Screen.Has("PageSpecialOffers"));
        // The shown page has vanished, so the mark passes to Fertilizers, the first of the
        // remaining tabs.
        Assert.Equal(InAppStoreTab.Fertilizers, strip.CurrentTab?.InAppStoreTab);

        // The page that shows is no button; another glides to the middle when pressed and is then the page shown.
        Assert.Equal((false, true), (game.Screen.CanPress("PanelProceduralHorizontalScroll/Fertilizers"),
            game.Screen.CanPress("PanelProceduralHorizontalScroll/Buds")));
        game.Tap("PanelProceduralHorizontalScroll/Buds");
        game.Wait(1);
        Assert.Equal((InAppStoreTab.Buds, false, true), (strip.CurrentTab?.InAppStoreTab,
            game.Screen.CanPress("PanelProceduralHorizontalScroll/Buds"), game.Screen.CanPress("PanelProceduralHorizontalScroll/Fertilizers")));
    }

    [Fact]
    public void TheTabbedStoreOpensOnTheWelcomeOfferAndConvertsBudsAtTheDaysRate()
    {
        using var game = GameDriver.InCity(level: 8);
        SettingsInappAndPacks.Current.SetStoreLayout(StoreLayout.Tabs);
        // 200 buds pay for both conversions below: 25 for the cash leaves 175, and 10 for the
        // fertilizer leaves 165.
        Player.SetCurrencyValue(CurrenciesIds.Currency01, 200);
        game.Tap("Store");
        // A running offer puts its tab in front when the store opens.
        Assert.Equal(InAppStoreTab.SpecialOffers, Store.ShownTab);

        game.Tap("Cash");
        Assert.Equal(InAppStoreTab.Cash, Store.ShownTab);
        // The tab that shows is no button. Tabs change at once, without a glide, so no wait is
        // needed after the press.
        Assert.Equal((false, true), (game.Screen.CanPress("Cash"), game.Screen.CanPress("Fertilizers")));
        var money = Balance(CurrenciesIds.Currency02);
        game.Tap("Convert1/Buy");
        game.Tap("PanelPremiumPurchasesView/Buy");
        game.TapWhenShown("Collect");
        // Cash is paid at the player's current rate: 25 buds bring 25 times GetBudConversionValue.
        Assert.Equal((175, money + (25 * Player.GetBudConversionValue())), (Balance(CurrenciesIds.Currency01), Balance(CurrenciesIds.Currency02)));

        game.Tap("Fertilizers");
        var fertilizer = Balance(CurrenciesIds.Currency05);
        game.Tap("Convert0/Buy");
        game.Tap("PanelPremiumPurchasesView/Buy");
        game.TapWhenShown("Collect");
        // Here 10 buds bring 50 fertilizer, five for each bud.
        Assert.Equal((165, fertilizer + 50), (Balance(CurrenciesIds.Currency01), Balance(CurrenciesIds.Currency05)));

        // Taken from the store, the welcome offer leaves it, and the first plain tab comes to the front.
        game.Tap("SpecialOffers");
        // See leads from the card to the offer itself, where it is bought.
        game.Tap("SmartOfferCard/See");
        game.Tap("so_ws/Buy");
        game.Wait(1);
        Assert.False(game.Screen.CanPress("SpecialOffers"));
        Assert.Equal(InAppStoreTab.Cash, Store.ShownTab);
    }

    // The tabbed store's offers tab holds the one running offer. Its card, of the other tabs' size, stood small in the middle of
    // a page four times as wide: the offer now fills most of the page, its picture larger, and its words and button inside the card.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void TheTabbedStoresOfferFillsItsPage(int width, int height)
    {
        using var game = GameDriver.InCity(level: 8);
        // The window is resized before the store is opened, so the page is laid out for the size
        // under test.
        game.Resize(width, height);
        SettingsInappAndPacks.Current.SetStoreLayout(StoreLayout.Tabs);
        game.Tap("Store");
        var card = (Widget)game.Screen.Find("SmartOfferCard");
        // The page is taken as the card's grandparent; a holder added between them would change
        // what is measured.
        var (shown, page) = (card.ScreenBounds, ((Widget)card.Parent!.Parent!).ScreenBounds);
        // The offer must cover more than half of the page's area, and its middle may be off by
        // less than one unit each way.
        Assert.True(shown.Width * shown.Height > 0.5f * page.Width * page.Height, $"The offer {shown} in a page of {page}");
        Assert.True(MathF.Abs(shown.Center.X - page.Center.X) < 1 && MathF.Abs(shown.Center.Y - page.Center.Y) < 1, $"The offer {shown} off the middle of {page}");
        // Label or KitButton is one type pattern, so the active check and the corner check apply
        // to both. A rectangle whose Min and Max corners lie in the card lies in it whole.
        var outside = card.Descendants().OfType<Widget>().Where(part => part.IsActiveInHierarchy && part is Label or KitButton
                && (!shown.Contains(part.ScreenBounds.Min) || !shown.Contains(part.ScreenBounds.Max)))
            .Select(part => $"{part.GetType().Name} {part.Name} {part.ScreenBounds}").ToList();
        Assert.True(outside.Count == 0, string.Join(", ", outside));
    }

    [Fact]
    public void TheTabbedStoresDotsShowWhereAFreeOptionWaits()
    {
        using var game = GameDriver.InCity(level: 8);
        SettingsInappAndPacks.Current.SetStoreLayout(StoreLayout.Tabs);
        game.Tap("Store");
        game.Tap("Cash");
        Assert.True(game.Screen.Has("CashDot"));
        // Taking the free cash clears the dot of its own tab; the fertilizer tab still has a free
        // option waiting and keeps its dot.
        game.Tap("PageCash/Free/Take");
        game.TapWhenShown("Collect");
        Assert.False(game.Screen.Has("CashDot"));
        Assert.True(game.Screen.Has("FertilizersDot"));
    }

    [Fact]
    public void TheOffersCardsOfEveryKindStandAsTallAsOneAnotherWithTheirButtonsInLine()
    {
        // An offer, a celebrity for hire (its name and its time under the figure) and the celebrity on promotion side by side.
        using var game = GameDriver.InCity(level: 14);
        OfferShots.StoreOffers(game);
        // Inactive and doomed children are left out, since they would spoil the comparison of
        // heights. Single also demands that the store holds exactly one offers panel.
        var cards = Store.GetAllInChildren<SpecialOfferSubPanel>().Single().Children.OfType<Widget>()
            .Where(card => card.IsActiveInHierarchy && !card.IsDoomed).ToList();
        // These three make sure that each kind of card is present; otherwise equal heights would
        // prove little.
        Assert.Contains(cards, card => card is CelebritySpecialOffer);
        Assert.Contains(cards, card => card.Name == "Celebrity");
        Assert.Contains(cards, card => card.Name.StartsWith("SpecialOffer", StringComparison.Ordinal));
        var heights = cards.Select(card => card.ScreenBounds.Height).ToList();
        // Heights may differ by less than half a unit, which leaves room for rounding in the
        // layout.
        Assert.True(heights.Max() - heights.Min() < 0.5f, string.Join(", ", cards.Select(card => $"{card.Name} {card.ScreenBounds.Height:0.0}")));
        // and their buttons stand in a line along the foot, whatever is above them.
        var feet = cards.Select(card => card.GetAllInChildren<KitButton>().Single().ScreenBounds.Bottom).ToList();
        // Taking each card's button with Single means that a card with no button, or with two,
        // fails before the line is measured.
        Assert.True(feet.Max() - feet.Min() < 0.5f, string.Join(", ", cards.Select((card, index) => $"{card.Name} {feet[index]:0.0}")));

        // Each card that runs out says its time left behind the same clock.
        Assert.All(cards.Where(card => card.Name != "Celebrity"), card => Assert.Contains(card.GetAllInChildren<Label>(),
            label => label.Text.StartsWith("<sprite name=clock>", StringComparison.Ordinal)));
    }
}
