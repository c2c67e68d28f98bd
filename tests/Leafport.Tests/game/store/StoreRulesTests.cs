/*
 * Checks the rules behind the store by calling the settings and reward objects mostly directly,
 * with the screen used where a panel is part of the rule. The cases cover how long deals and free
 * options wait, how prices are worked out and rounded, and what each kind of reward grants. Waits
 * are tested by moving game.Clock, so hours pass without playing frames. Rewards are checked as
 * balances before and after, with unknown names among them to show that these grant nothing.
 */
using Leafport.Services.LiveOps;

namespace Leafport.Tests.Store;

public sealed class StoreRulesTests
{
    private static SettingsInappAndPacks Packs => SettingsInappAndPacks.Current;

    private static SettingsPlayer Player => SettingsPlayer.Current;

    [Fact]
    public void DealsAreDrawnAgainWhenTheirDayIsOverAndTheFreeOptionsKeepTheirWait()
    {
        using var game = GameDriver.InCity(level: 8);
        var deals = Packs.GetDailyItemsData();
        // One deal is drawn for each entry of itemFormulas.
        Assert.Equal(Packs.itemFormulas.Count, deals.Count);
        // Receiving the free pack starts its own wait, which the last assertion finds still
        // running after the deals have been renewed.
        Packs.ReceiveFreeDailyCurrency(0, CurrenciesIds.CurrencyNone, IapPackIds.IapPackId03);
        // An item id of none is turned away before a purchase panel opens.
        Packs.PurchaseDailyItem(ItemIds.ItemIdNone, null);
        Assert.False(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelPremiumPurchasesView));

        Player.SetCurrencyValue(CurrenciesIds.Currency01, 500);
        Packs.PurchaseDailyItem(deals[0].id, null);
        game.Tap("PanelPremiumPurchasesView/Buy");

        // A minute before the end the bought deal is still there; the next 60 seconds reach the
        // full duration, and the deals that are then read are fresh, with nothing bought.
        game.Clock.Advance(Packs.DurationForDailyDealsItems - 60);
        Assert.Equal(1, Packs.GetDailyItemsData()[0].bought);

        game.Clock.Advance(60);
        Assert.All(Packs.GetDailyItemsData(), deal => Assert.Equal(0, deal.bought));
        Assert.False(Packs.CanReceiveFreeDailyCurrency(CurrenciesIds.CurrencyNone, IapPackIds.IapPackId03));
    }

    [Fact]
    public void APackDecidesOverACurrencyAndAnOptionWithoutTabWaitsTheDefault()
    {
        using var game = GameDriver.InCity(level: 8);
        // With its tab removed, the option of IapPackId04 has no wait configured and falls back to
        // the default of 172000 seconds.
        Packs.InAppStoreConfiguration.RemoveAll(tab => tab.InAppStoreTab == InAppStoreTab.CharacterPacks);
        Packs.ReceiveFreeDailyCurrency(0, CurrenciesIds.CurrencyNone, IapPackIds.IapPackId04);

        // When a pack and a currency are both given the pack decides: the same currency is free
        // with IapPackId03 and refused with IapPackId04, which has just been received.
        Assert.True(Packs.CanReceiveFreeDailyCurrency(CurrenciesIds.Currency02, IapPackIds.IapPackId03));
        Assert.False(Packs.CanReceiveFreeDailyCurrency(CurrenciesIds.Currency02, IapPackIds.IapPackId04));
        Assert.False(Packs.CanReceiveFreeDailyCurrency(CurrenciesIds.Currency01, IapPackIds.IapPackIdNone));
        // Neither a currency nor a pack names no option, so there is nothing to wait for and the
        // time left is 0.
        Assert.Equal(0, Packs.GetRemainingDailyItemTime(true, CurrenciesIds.CurrencyNone, IapPackIds.IapPackIdNone));
        // The range allows up to a second to have passed since the option was received.
        Assert.InRange(Packs.GetRemainingDailyItemTime(true, CurrenciesIds.CurrencyNone, IapPackIds.IapPackId04), 171999, 172000);

        game.Clock.Advance(171999.5);
        Assert.True(Packs.CanReceiveFreeDailyCurrency(CurrenciesIds.CurrencyNone, IapPackIds.IapPackId04));
    }

    /// <summary>
    /// The price is per pack and the test multiplies it: 3 x 250 = 750, 5 x 350 = 1750, 1 x 450 =
    /// 450. IapPackId01 has a unit price of 0.
    /// </summary>
    [Theory]
    [InlineData(IapPackIds.IapPackId03, 3, 750)]
    [InlineData(IapPackIds.IapPackId04, 5, 1750)]
    [InlineData(IapPackIds.IapPackId06, 1, 450)]
    [InlineData(IapPackIds.IapPackId01, 2, 0)]
    public void PacksCostTheirUnitPriceEach(IapPackIds pack, int count, int price)
    {
        using var game = new GameDriver();
        Assert.Equal(price, Packs.GetPackUnitPrice(pack) * count);
    }

    [Fact]
    public void CashAndFertilizerArePricedAtTheRateAndRoundHalvesToEven()
    {
        using var game = new GameDriver();
        Packs.BudsPerSkipGrowingProgressBooser = 2.5f;
        // At 2.5 each, 5 make 12.5, which rounds to the even 12, and 7 make 17.5, which rounds to
        // the even 18.
        Assert.Equal((12, 18), (Packs.GetFertilizerPrice(5), Packs.GetFertilizerPrice(7)));
        // At a discount of 30 percent, 1750 becomes 1225 and the added term is 0. The term makes
        // up for any other setting: at 40 percent the price is 1050 and the term is 175, again
        // 1225.
        Assert.Equal(1225, Packs.GetPromoPrice(1750) + (Packs.PromoSaleValue - 30) * 1750 / 100);

        var rate = Player.GetBudConversionValue();
        // Cash is priced in whole buds, rounded down: one unit less than the rate costs 0.
        Assert.Equal((1, 0), (Packs.GetCashPrice(rate), Packs.GetCashPrice(rate - 1)));
        // Each paid cash row must give at least what one bud converts to at its level. Math.Max
        // lifts levels below the table's first row to that row, so Last finds a match; the table
        // must be in rising order of level.
        Assert.All(Packs.InAppStoreConfiguration.Where(tab => tab.InAppStoreTab == InAppStoreTab.Cash)
                .SelectMany(tab => tab.InAppStoreOptionsConfiguration).Where(option => !option.IsFreeOption)
                .SelectMany(option => option.LevelRewardCountValues),
            row => Assert.True(row.RewardCount >= Player.BudsConversionDataTable.Last(each => each.PlayerLevel <= Math.Max(row.PlayerLevel,
                Player.BudsConversionDataTable[0].PlayerLevel)).BudsCoefficient, $"{row.RewardCount} at level {row.PlayerLevel}"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStoreItemGrantsEveryEntryInFullWhetherOrNotTheStoreIsOpen(bool isStoreOpen)
    {
        using var game = GameDriver.InCity(level: 8);
        if (isStoreOpen)
        {
            game.Tap("Store");
        }

        var (buds, money, packs) = (Player.GetCurrencyValue(CurrenciesIds.Currency01), Player.GetCurrencyValue(CurrenciesIds.Currency02),
            Packs.GetPlayerInventoryPacksCount());
        // The unknown id stands in the middle on purpose: it is skipped, and the entries after it
        // are still granted.
        StoreItemSmartObject.ForceApplyReward(
            [new() { CurrencyId = "Currency01", Amount = 100 }, new() { CurrencyId = "Unknown", Amount = 5 },
                new() { CurrencyId = "IapPackId03", Amount = 2 }, new() { CurrencyId = "Currency02", Amount = 700 }],
            CurrencyAccuralType.IapPurchase);

        Assert.Equal((buds + 100, money + 700, packs + 2), (Player.GetCurrencyValue(CurrenciesIds.Currency01),
            Player.GetCurrencyValue(CurrenciesIds.Currency02), Packs.GetPlayerInventoryPacksCount()));
        // The reward is granted in both cases, but the reward panel appears just when the store is
        // open.
        Assert.Equal(isStoreOpen, GuiController.Current.IsPanelOnScreen(SettingsGui.PanelRewardView));
    }

    [Fact]
    public void AnOfferGrantsItsWholeRewardAndTheCallbackSeesTheStateBefore()
    {
        using var game = GameDriver.InCity(level: 8);
        var buds = Player.GetCurrencyValue(CurrenciesIds.Currency01);
        // No balance is -1, so a callback that never ran would show up in the comparison.
        var seen = -1;
        var offer = new ActiveOffer("run-1", new SmartOffer
        {
            StoreItem = new() { Reward = [new() { CurrencyId = "Currency01", Amount = 100 }, new() { CurrencyId = "XP", Amount = 50 }] },
        });
        var exp = Player.GetPlayerExp();
        new OfferSmartObject(offer, () => seen = Player.GetCurrencyValue(CurrenciesIds.Currency01)).Apply();

        // The callback saw the buds before the reward was added. XP goes to the player's
        // experience, and everything has happened by the time Apply returns.
        Assert.Equal((buds, buds + 100, exp + 50), (seen, Player.GetCurrencyValue(CurrenciesIds.Currency01), Player.GetPlayerExp()));
    }

    /// <summary>
    /// The prize is told by its name: a currency id adds its count to the balance, an item id or a
    /// rarity puts one item into storage, and an unknown name grants nothing yet can still be
    /// collected.
    /// </summary>
    [Theory]
    [InlineData("Currency03", 40)]
    [InlineData("ItemId061", 1)]
    [InlineData("Rare", 1)]
    [InlineData("Nothing", 3)]
    public void AnAdvertPrizeIsGrantedOnceAsItIsShown(string prize, int count)
    {
        using var game = GameDriver.InCity(level: 8);
        var (tickets, items) = (Player.GetCurrencyValue(CurrenciesIds.Currency03), SettingsStorageAndWarehouse.Current.GetPlayerStorageFulness());
        GuiController.Current.Open(SettingsGui.PanelAdReward).InitAdReward([prize], prize, count);
        game.Tap("PanelAdReward/Collect");

        var isCurrency = prize.StartsWith("Curr", StringComparison.Ordinal);
        var isKnown = prize != "Nothing";
        Assert.Equal(isCurrency ? tickets + count : tickets, Player.GetCurrencyValue(CurrenciesIds.Currency03));
        // Both item cases have a count of 1, so storage grows by one; a currency or an unknown
        // prize leaves it as it was.
        Assert.Equal(isKnown && !isCurrency ? items + 1 : items, SettingsStorageAndWarehouse.Current.GetPlayerStorageFulness());
        Assert.False(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelAdReward));
    }

    [Fact]
    public void APackThatGaveNothingCanBeTakenAtOnce()
    {
        using var game = GameDriver.InCity(level: 8);
        // This leaves an empty result for the panel to show. There is no card to turn over, so
        // TakeAll must work on the first press.
        Packs.ApplyRewardFromString("0");
        GuiController.Current.Open(SettingsGui.PanelShowPackReward);
        game.Tap("PanelShowPackReward/TakeAll");
        Assert.False(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelShowPackReward));
    }
}
