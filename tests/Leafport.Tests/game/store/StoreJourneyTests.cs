/*
 * Plays the in-app store through its shelves layout, pressing widgets by path as a player would
 * and then checking both the screen and the settings behind it. Each test starts from
 * OnTheShelves, which puts a level 8 player in the city and picks the layout before the store is
 * first opened; OpenShelf then goes from the city to one shelf. Purchases run from a shelf's Buy
 * to PanelPremiumPurchasesView, whose own Buy takes the buds. The static properties read the
 * Current singletons afresh at each use, so they follow the game through a restart.
 */
namespace Leafport.Tests.Store;

public sealed class StoreJourneyTests
{
    private static SettingsInappAndPacks Packs => SettingsInappAndPacks.Current;

    private static SettingsPlayer Player => SettingsPlayer.Current;

    private static int Buds => Player.GetCurrencyValue(CurrenciesIds.Currency01);

    /// <summary>
    /// The cast holds while the shelves layout is chosen; another layout opens a different panel
    /// type and the cast would throw.
    /// </summary>
    private static PanelInAppStore Store => (PanelInAppStore)GuiController.Current.GetPanelOnScreen(SettingsGui.PanelIapStore)!;

    [Fact]
    public void TheHudOpensTheStoreWhoseTabsGlideOneStripToEachShelfOfPricedPictures()
    {
        using var game = OnTheShelves();
        game.Tap("Store");
        Assert.Equal(InAppStoreTab.Buds, Store.Strip.CurrentTab?.InAppStoreTab);

        // The store has opened on Buds, so the walk leaves that tab out and every press leads to a
        // different shelf.
        foreach (var tab in new[] { InAppStoreTab.LuxPacks, InAppStoreTab.Cash, InAppStoreTab.CharacterPacks, InAppStoreTab.Fertilizers,
                     InAppStoreTab.PremiumPacks })
        {
            game.Tap(tab.ToString());
            // The strip glides for a while after the press, so its current tab is read once two
            // seconds have passed.
            game.Wait(2);
            Assert.Equal(tab, Store.Strip.CurrentTab?.InAppStoreTab);
            // Free options are left out because their button is Take, not Buy.
            var options = Packs.GetStoreTab(tab)!.InAppStoreOptionsConfiguration.Where(option => !option.IsFreeOption).ToList();
            Assert.All(options, option => Assert.True(game.Screen.CanPress($"Shelf{tab}/{option.InAppStoreOptionId}/Buy"), $"{tab}"));
        }

        // The store's own counter of a currency glides to the shelf that sells it.
        game.Tap("PanelIapStore/Currency05Counter/More");
        game.Wait(2);
        Assert.Equal(InAppStoreTab.Fertilizers, Store.Strip.CurrentTab?.InAppStoreTab);

        // Gathers the distinct pictures on the cash shelf, without the plain kit/ sprites. A
        // picture used by two options counts once, so the three expected below are three different
        // ones.
        var pictures = game.Screen.FindAll("ShelfCash").Single().Descendants().OfType<Image>().Select(image => image.Sprite?.Path)
            .Where(path => path is not null && !path.StartsWith("kit/", StringComparison.Ordinal)).Distinct().ToList();
        Assert.Equal(3, pictures.Count(path => path!.StartsWith("store/cash", StringComparison.Ordinal) || path == "icons/Currency02"));

        // The deals are taller than the rest and their shelf holds a timer too, yet every heading stands in one line.
        var headings = new[] { "ShelfBuds", "ShelfCash", "ShelfLuxPacks" }
            .Select(shelf => MathF.Round(game.Screen.Find(shelf).Descendants().OfType<Label>().First().ScreenBounds.Top)).Distinct();
        // The tops were rounded to whole units and made distinct, so a single value left means the
        // three headings are level.
        Assert.Single(headings);
    }

    [Fact]
    public void AFirstPremiumPackBringsTheBonusAndEachPackGrantsALineAtATime()
    {
        using var game = OnTheShelves();
        // The pack costs 250, so 300 buds leave 50. One purchase adds two packs: the one paid for
        // and the first-buy bonus.
        Player.SetCurrencyValue(CurrenciesIds.Currency01, 300);
        var held = Packs.GetPlayerInventoryPacksCount();
        OpenShelf(game, InAppStoreTab.PremiumPacks);
        game.Tap("ShelfPremiumPacks/Option001/Buy");
        game.Tap("PanelPremiumPurchasesView/Buy");
        Assert.Equal((50, held + 2), (Buds, Packs.GetPlayerInventoryPacksCount()));
        // The first-buy mark is kept per option: buying Option001 uses up its own and leaves that
        // of Option002.
        Assert.False(Packs.IsFirstBuyTab(InAppStoreTab.PremiumPacks, InAppStoreOptionId.Option001));
        Assert.True(Packs.IsFirstBuyTab(InAppStoreTab.PremiumPacks, InAppStoreOptionId.Option002));

        // Opening a pack records one reward type for each entry of its PackRewards, which is what
        // the count compares.
        Packs.OpenPack(IapPackIds.IapPackId03, out _);
        Assert.Equal(Packs.GetPackData(IapPackIds.IapPackId03)!.PackRewards.Count, Packs.LastOpenedPackRewarsType.Count);
    }

    [Fact]
    public void FreeCashIsReceivedUntilItsWaitIsOverAcrossARestart()
    {
        using var game = OnTheShelves();
        var money = Player.GetCurrencyValue(CurrenciesIds.Currency02);
        var amount = Packs.GetFreeOption(InAppStoreTab.Cash, InAppStoreOptionId.OptionFree)!.GetValue();
        OpenShelf(game, InAppStoreTab.Cash);
        game.Tap("ShelfCash/Free/Take");
        game.TapWhenShown("Collect");
        Assert.Equal(money + amount, Player.GetCurrencyValue(CurrenciesIds.Currency02));

        // The game comes back 3600 seconds later, well inside the wait of 57000, so the option
        // must still be refused.
        game.Restart(3600);
        game.WaitForCity();
        OpenShelf(game, InAppStoreTab.Cash);
        Assert.False(game.Screen.CanPress("ShelfCash/Free/Take"));
        Assert.True(game.Screen.Shows(new Term("Store/Received").Text.ToUpperInvariant()));
        // The wait is on the button's own plate, under its caption, where it covers none of it.
        var take = Assert.IsType<KitButton>(game.Screen.Find("ShelfCash/Free/Take"));
        // The time left is 57000 - 3600 - 2 = 53398 seconds; the last 2 match the wait inside
        // OpenShelf.
        Assert.Equal($"<sprite name=clock>{StaticVariables.ConvertNumberToTime2Places(57000 - 3600 - 2)}", take.Detail);

        // This absence is as long as the whole wait, so the option is free again whatever had
        // already run off before it.
        game.Restart(57000);
        game.WaitForCity();
        Assert.True(Packs.CanReceiveFreeDailyCurrency(CurrenciesIds.Currency02, IapPackIds.IapPackIdNone));
    }

    /// <summary>
    /// A deal costs DailyDealsItemsCost buds unless its item is itself priced in buds, when the
    /// item's own cost holds. So the 5000 and 20 of other currencies are not charged, while the
    /// last case leaves 500 - 40 = 460.
    /// </summary>
    [Theory]
    [InlineData(CurrenciesIds.Currency02, 5000)]
    [InlineData(CurrenciesIds.Currency05, 20)]
    [InlineData(CurrenciesIds.Currency01, 40)]
    public void ADailyDealChargesTheBudsThatItShows(CurrenciesIds ownCurrency, int ownCost)
    {
        using var game = OnTheShelves();
        Player.SetCurrencyValue(CurrenciesIds.Currency01, 500);
        var deal = Packs.GetDailyItemsData()[0].id;
        var item = SettingsItems.Current.GetItemData(deal)!;
        // The first deal's item is swapped, at the same index, for one that differs in currency
        // and cost. This comes before the store is opened, so that the shelf is built from the
        // changed item.
        SettingsItems.Current.AllItems[SettingsItems.Current.AllItems.IndexOf(item)] = new()
        {
            ItemId = deal,
            ItemType = item.ItemType,
            ItemRarity = item.ItemRarity,
            ItemStats = item.ItemStats,
            ItemCostCurrencyId = ownCurrency,
            ItemCost = ownCost,
        };
        var price = ownCurrency == CurrenciesIds.Currency01 ? ownCost : Packs.DailyDealsItemsCost;
        var stock = game.StockOf(deal);
        game.Tap("Store");
        Assert.Equal(Price(CurrenciesIds.Currency01, price), ((KitButton)game.Screen.Find("ShelfBuds/Deal0/Buy")).Detail);

        game.Tap("ShelfBuds/Deal0/Buy");
        game.Tap("PanelPremiumPurchasesView/Buy");
        game.TapWhenShown("Collect");
        // The stock and the buds were both known before the purchase, so this shows one item
        // gained for exactly the price on the button.
        Assert.Equal((500 - price, stock + 1), (Buds, game.StockOf(deal)));
        // A deal sells once: its button goes dead and its bought count stands at 1.
        Assert.False(game.Screen.CanPress("ShelfBuds/Deal0/Buy"));
        Assert.Equal(1, Packs.GetDailyItemsData()[0].bought);
    }

    [Fact]
    public void ClosingThePurchaseWithoutPayingLeavesTheDealAndTheBonusAlone()
    {
        using var game = OnTheShelves();
        Player.SetCurrencyValue(CurrenciesIds.Currency01, 500);
        OpenShelf(game, InAppStoreTab.Cash);
        game.Tap("ShelfCash/Option001/Buy");
        game.Tap("PanelPremiumPurchasesView/Close");
        // The abandoned option must be forgotten, because the same purchase panel serves the deal
        // bought next. Were it still held, that purchase could use up the cash option's first-buy
        // bonus, which the last assertion guards.
        Assert.Null(GameController.Current.CurrentPackOption);

        game.Tap("Buds");
        game.Wait(2);
        game.Tap("ShelfBuds/Deal0/Buy");
        game.Tap("PanelPremiumPurchasesView/Buy");
        Assert.True(Packs.IsFirstBuyTab(InAppStoreTab.Cash, InAppStoreOptionId.Option001));
    }

    [Fact]
    public void TooFewBudsOpenNoPaymentAndChangeNothing()
    {
        using var game = OnTheShelves();
        Player.SetCurrencyValue(CurrenciesIds.Currency01, 10);
        var held = Packs.GetPlayerInventoryPacksCount();
        OpenShelf(game, InAppStoreTab.LuxPacks);
        game.Tap("ShelfLuxPacks/Option001/Buy");
        game.Tap("PanelPremiumPurchasesView/Buy");
        Assert.Equal((10, held), (Buds, Packs.GetPlayerInventoryPacksCount()));
        // With 10 buds the Buy is refused and the panel stays up; buds, packs and the first-buy
        // mark are as before.
        Assert.True(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelPremiumPurchasesView));
        Assert.True(Packs.IsFirstBuyTab(InAppStoreTab.LuxPacks, InAppStoreOptionId.Option001));
    }

    /// <summary>
    /// Needs the city's Store button in reach, so the store must not be open yet. The tab's enum
    /// name is also the name of its button, and the wait covers the glide.
    /// </summary>
    private static void OpenShelf(GameDriver game, InAppStoreTab tab)
    {
        game.Tap("Store");
        game.Tap(tab.ToString());
        game.Wait(2);
    }

    /// <summary>A player of level 8 who has turned the store to its shelves.</summary>
    private static GameDriver OnTheShelves()
    {
        // The caller owns the returned driver and disposes of it with using.
        var game = GameDriver.InCity(level: 8);
        Packs.SetStoreLayout(StoreLayout.Shelves);
        return game;
    }
}
