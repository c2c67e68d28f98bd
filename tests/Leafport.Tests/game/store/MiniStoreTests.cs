/*
 * Plays the mini stores through taps and checks what they leave behind. A test makes a GameDriver
 * first, because balances and panels are read through the Current statics of the running game; it
 * then sets a purse, opens a store through GuiController and taps rows by their path on the
 * screen. Results are read back from the player's balances and the open panels. Two tests go round
 * the stores: one hands the purchase panel an item of its own, the other asks LiveOpsRecords
 * directly which rows may be offered.
 */
using Leafport.Services.LiveOps;

namespace Leafport.Tests.Store;

public sealed class MiniStoreTests
{
    private static SettingsPlayer Player => SettingsPlayer.Current;

    private static int Balance(CurrenciesIds currency) => Player.GetCurrencyValue(currency);

    [Fact]
    public void FertilizerBoughtInItsMiniStoreArrivesAtOnceAndTheStoreCloses()
    {
        using var game = GameDriver.InCity(level: 8);
        // A fixed purse of 50 lets the price show as a plain remainder: 50 less 5 leaves the 45
        // expected below. Fertilizer is compared by difference, so the amount the city starts with
        // does not matter.
        Player.SetCurrencyValue(CurrenciesIds.Currency01, 50);
        var fertilizer = Balance(CurrenciesIds.Currency05);
        GuiController.Current.ShowMiniStorePanel(CurrenciesIds.Currency05);
        game.Tap("Supplies/Row111/Buy");
        game.Tap("PanelProceduralPremiumPurchases/Buy");

        Assert.Equal((45, fertilizer + 25), (Balance(CurrenciesIds.Currency01), Balance(CurrenciesIds.Currency05)));
        Assert.False(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelFertilizerMiniStore));
    }

    [Fact]
    public void FreeMoneyOfTheMiniStoreRestsForItsCoolDown()
    {
        using var game = GameDriver.InCity(level: 8);
        var money = Balance(CurrenciesIds.Currency02);
        GuiController.Current.ShowMiniStorePanel(CurrenciesIds.Currency02);
        game.Tap("Free/Row120/Buy");
        game.TapWhenShown("Collect");
        Assert.Equal(money + 300, Balance(CurrenciesIds.Currency02));
        // After the claim the row refuses a second press. The received caption is shown in
        // capitals, hence the upper-casing of the term before the search.
        Assert.False(game.Screen.CanPress("Free/Row120/Buy"));
        Assert.True(game.Screen.Shows(new Term("Store/Received").Text.ToUpperInvariant()));
    }

    [Fact]
    public void TooFewBudsForALiveOpsRowChangeNothing()
    {
        using var game = GameDriver.InCity(level: 8);
        // Four buds do not cover the row, so confirming must leave the purse at 4 and the
        // confirmation panel still open.
        Player.SetCurrencyValue(CurrenciesIds.Currency01, 4);
        GuiController.Current.ShowMiniStorePanel(CurrenciesIds.Currency02);
        game.Tap("Supplies/Row121/Buy");
        game.Tap("PanelProceduralPremiumPurchases/Buy");
        Assert.Equal(4, Balance(CurrenciesIds.Currency01));
        Assert.True(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelProceduralPremiumPurchases));
    }

    [Fact]
    public void ShortOfBudsThePlayerIsShownTheFreeBudsAndTheWaysToEarnThemAndTheCinemaIsOneTapAway()
    {
        using var game = GameDriver.InCity(level: 20);
        game.Own(BuildingId.BuildingId008);
        var buds = Balance(CurrenciesIds.Currency01);
        GuiController.Current.ShowMiniStorePanel(CurrenciesIds.Currency01);
        Assert.True(game.Screen.Shows(new Term("MiniStore/Buds").Text));
        Assert.False(game.Screen.Has("Supplies"));
        game.Tap("Free/Row100/Buy");
        game.TapWhenShown("Collect");
        Assert.Equal(buds + 3, Balance(CurrenciesIds.Currency01));

        Assert.True(game.Screen.CanPress("EarnBuds/Goals/Go"));
        game.Tap("EarnBuds/Cinema/Go");
        game.Wait(2);
        Assert.False(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelBudMiniStore));
        Assert.True(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelCinema));
    }

    [Fact]
    public void ALiveOpsItemOfSeveralRewardsGivesEachInFull()
    {
        using var game = GameDriver.InCity(level: 8);
        Player.SetCurrencyValue(CurrenciesIds.Currency01, 100);
        var (money, packs) = (Balance(CurrenciesIds.Currency02), SettingsInappAndPacks.Current.GetPlayerInventoryPacksCount());
        // Built by hand, so the numbers do not hang on the catalogue: 30 of the 100 buds go,
        // leaving 70, while the two packs and the 900 money must both arrive, not just the first
        // reward.
        var item = new StoreItem
        {
            Price = new() { Kind = PriceKind.Currency, CurrencyId = "Currency01", Amount = 30 },
            Reward = [new() { CurrencyId = "IapPackId03", Amount = 2 }, new() { CurrencyId = "Currency02", Amount = 900 }],
        };
        // Counts the calls of the panel's callback; the expected 1 catches a missing call as well
        // as a repeated one.
        var bought = 0;
        GuiController.Current.Open(SettingsGui.PanelProceduralPremiumPurchases).Initialize(item, () => bought++, true, CurrencyAccuralType.None);
        game.Tap("PanelProceduralPremiumPurchases/Buy");

        Assert.Equal((70, money + 900, packs + 2, 1), (Balance(CurrenciesIds.Currency01), Balance(CurrenciesIds.Currency02),
            SettingsInappAndPacks.Current.GetPlayerInventoryPacksCount(), bought));
    }

    /// <summary>
    /// Each refused row breaks one thing: a currency the game does not have, a price of nothing in
    /// buds, a price in adverts, an unknown citizen as the reward, a reward of zero. The last row
    /// is sound on both sides and shows that a pack can be a reward.
    /// </summary>
    [Theory]
    [InlineData(PriceKind.Currency, "Currency99", 5, "Currency02", 10, false)]
    [InlineData(PriceKind.Currency, "Currency01", 0, "Currency02", 10, false)]
    [InlineData(PriceKind.Adverts, "", 1, "Currency02", 10, false)]
    [InlineData(PriceKind.Free, "", 0, "CitizenId999", 1, false)]
    [InlineData(PriceKind.Free, "", 0, "Currency02", 0, false)]
    [InlineData(PriceKind.Currency, "Currency01", 5, "IapPackId03", 1, true)]
    public void ALiveOpsRowIsOfferedOnlyWhenTheGameCanChargeAndGrantIt(PriceKind kind, string currency, int cost, string reward,
        int amount, bool isOffered)
    {
        using var game = new GameDriver();
        var slot = new StoreSlot
        {
            Item = new()
            {
                Price = new() { Kind = kind, CurrencyId = currency, Amount = cost },
                Reward = [new() { CurrencyId = reward, Amount = amount }],
            },
        };
        Assert.Equal(isOffered, LiveOpsRecords.IsOffered(slot));
    }

    [Theory]
    [InlineData(CurrenciesIds.Currency01)]
    [InlineData(CurrenciesIds.Currency02)]
    [InlineData(CurrenciesIds.Currency05)]
    public void EachMiniStoreWithItsTitleStaysClearOfTheHudsCountersInAWideWindow(CurrenciesIds currency)
    {
        using var game = GameDriver.InCity(level: 20);
        // Resized before the panel opens, and given a moment afterwards, so that the areas
        // measured belong to the 1280 by 720 layout.
        game.Resize(1280, 720);
        game.Own(BuildingId.BuildingId008);
        GuiController.Current.ShowMiniStorePanel(currency);
        game.Wait(1);

        List<Rect> areas = [];
        // Single fails unless exactly one mini store is open. The frame adds its rectangles to the
        // list and each is checked by itself, since one box drawn round them could cover the
        // counters where the panel does not.
        GuiController.Current.OpenedPanels.OfType<MiniStorePanel>().Single().CardFrame!.AddAreas(areas);
        var counters = GuiController.Current.SoftCurrencyView.ScreenBounds;
        Assert.All(areas, area => Assert.False(area.Overlaps(counters), $"{area} covers the money at {counters}"));
    }
}
