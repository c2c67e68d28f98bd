/*
 * Drives the payment panels through a running game: reward cards, the offer to cover a shortfall
 * with buds, upgrade confirmations and a paid renewal. Each test sets both balances through Purse,
 * opens a panel, taps its buttons by path, then compares balances and callback counts in one
 * tuple. Several buttons are double-tapped, so a grant or charge that ran twice would show in that
 * tuple. xUnit builds a new instance for each case, so every case starts in its own city at level
 * 5.
 */
using static Leafport.Game.Core.CurrenciesIds;

namespace Leafport.Tests.Ui;

public sealed class PaymentDialogTests : IDisposable
{
    private const BuildingId GrowHouse = BuildingId.BuildingId001;

    private readonly GameDriver _game = GameDriver.InCity(level: 5);

    private static GuiController Gui => GuiController.Current;

    private static SettingsPlayer Player => SettingsPlayer.Current;

    private static (int Money, int Buds) Purse
    {
        get => (Player.GetCurrencyValue(Currency02), Player.GetCurrencyValue(Currency01));
        // Overwrites both balances rather than adding to them, so a test that means to change one
        // must pass the other's value again.
        set
        {
            Player.SetCurrencyValue(Currency02, value.Money);
            Player.SetCurrencyValue(Currency01, value.Buds);
        }
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ARewardCardRaisesItsCounterOnceAndItsIconsFlyThere()
    {
        var collected = 0;
        Purse = (100, 0);
        PanelRewardView.Give("Currency02", 150, CurrencyAccuralType.IapPurchase, () => collected++);
        _game.Wait(2.5);
        _game.DoubleTap("Collect");
        Assert.True(_game.Screen.Has("FlyViewMover"));

        _game.Wait(2);
        // 100 plus one grant of 150 is 250; a second grant from the double tap would make 400 and
        // two calls.
        Assert.Equal((250, "250", 1), (Purse.Money, Gui.SoftCurrencyView.ShownText, collected));
        Assert.False(Gui.IsPanelOnScreen(SettingsGui.PanelRewardView));
    }

    [Fact]
    public void StackedCardsAreShownInTurnAndGrantEvenWhenClosedUnseen()
    {
        Purse = (0, 0);
        PanelRewardView.Give("Currency01", 5, CurrencyAccuralType.IapPurchase);
        PanelRewardView.Give(SettingsItems.Current.AllItems[0].ItemId.ToString(), 3, CurrencyAccuralType.IapPurchase);
        PanelRewardView.Give("Currency02", 70, CurrencyAccuralType.IapPurchase);
        _game.Tap("Collect");
        _game.WaitUntil(() => _game.Screen.Shows("x3"));
        // Only the first card has been collected here. The second is on screen and the third is
        // still queued, yet its 70 must arrive as well.
        Gui.CloseAllOpenedPanels();
        _game.Wait(2);

        Assert.Equal((70, 5), Purse);
    }

    [Fact]
    public void APriceTooHighTurnsItsPlateRedWithAWhiteFigureAndBackWhenItCanBePaid()
    {
        var button = Kit.Button("BuildingInfo/Buy");
        // The same button goes from short to payable, so the second pass proves that the red plate
        // is taken off again.
        foreach (var (money, isShort) in new[] { (100, true), (5000, false) })
        {
            Purse = (money, 0);
            button.SetPrice(Currency02, 600);

            Assert.Equal(isShort ? "kit/price-plate-short" : "kit/price-plate", button.DetailLabel.Background?.Path);
            Assert.DoesNotContain("<color", button.DetailLabel.Text, StringComparison.Ordinal);
            Assert.Contains("600", button.DetailLabel.Text, StringComparison.Ordinal);
            Assert.Equal(Kit.Price(Currency02, 600), button.Detail);
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void AShortfallIsSoldForBudsUnlessItWasMadeUpMeanwhile(bool isBuilding, bool isToppedUp)
    {
        var (building, runs) = (SettingsBuildings.Current[GrowHouse], 0);
        var cost = building.UnlockCost[1];
        Purse = (1, 500);
        var panel = Gui.Open(SettingsGui.NotEnoughMoneyView);
        if (isBuilding)
        {
            panel.Init(() => runs++, null, building);
        }
        else
        {
            // This callback spends the cost itself, whereas the building's only counts; both must
            // leave the same purse.
            panel.Init(Currency02, cost, () => (runs, Purse) = (runs + 1, (Purse.Money - cost, Purse.Buds)));
        }

        // One coin is already in hand, so the shortfall is cost - 1, rounded up to whole buds: 599
        // at 100 a bud would be 5.99, so 6.
        var price = Math.Max(Player.MinimalPremiumCost, (int)Math.Ceiling((cost - 1.0) / Player.GetBudConversionValue()));
        Assert.True(_game.Screen.Shows($"[Currency01]{price}"));
        _game.Wait(0.6);
        // Changed after the panel has shown its price, so the tap must go by the balance of that
        // moment: topped up, 30 coins remain and no buds are spent.
        Purse = (isToppedUp ? cost + 30 : 1, 500);
        _game.DoubleTap("NotEnoughMoneyView/Buy");

        Assert.Equal((1, isToppedUp ? (30, 500) : (0, 500 - price)), (runs, Purse));
    }

    [Fact]
    public void WithoutBudsAShortfallChangesNothing()
    {
        Purse = (1, 0);
        Gui.Open(SettingsGui.NotEnoughMoneyView).Init(Currency02, 900, () => Assert.Fail("The purchase went ahead."));
        _game.Tap("NotEnoughMoneyView/Buy");

        Assert.Equal((1, 0), Purse);
        Assert.True(Gui.IsPanelOnScreen(SettingsGui.NotEnoughMoneyView));
    }

    [Theory]
    [InlineData(1, "Buy", "BuyNow")]
    [InlineData(2, "BuyNow", "Buy")]
    public void AnUpgradeIsOfferedOnlyInItsOwnCurrency(int level, string offered, string hidden)
    {
        SettingsBuildings.Current.SetBuildingUpgradeLevel(GrowHouse, level);
        var cost = SettingsBuildings.Current[GrowHouse].UnlockCost[level];
        // Either currency could pay, so a charge to the wrong one shows up in the purse.
        Purse = (cost, cost);
        // Must be set before Ask, which is not told the building.
        GameController.Current.CurrentOpenedBuildingId = GrowHouse;
        PanelConfirmation.Ask(ConfirmationResultState.UpgradeBuilding);
        _game.Wait(0.6);
        Assert.False(_game.Screen.Has($"ConfirmationPanel/{hidden}"));

        _game.DoubleTap($"ConfirmationPanel/{offered}");
        Assert.Equal((level + 1, level == 1 ? (0, cost) : (cost, 0)),
            (SettingsBuildings.Current.GetBuildingUpgradeLevel(GrowHouse), Purse));
    }

    [Fact]
    public void ARenewalStillRenewsAfterATopUp()
    {
        var renewals = 0;
        Purse = (0, 0);
        PanelConfirmation.Ask(ConfirmationResultState.RenewObjectiveTask).InitRenewButton(() => renewals++);
        _game.Tap("ConfirmationPanel/Yes");
        Assert.Equal(0, renewals);

        // Clears whatever the refused tap opened but keeps the confirmation, whose callback must
        // survive the top-up.
        Gui.CloseAllOpenedPanelsExceptTarget(SettingsGui.ConfirmationPanel);
        Purse = (0, SettingsObjectives.Current.RenewCost);
        Gui.UpdatePanels();
        _game.Wait(0.5);
        _game.Tap("ConfirmationPanel/Yes");
        Assert.Equal((1, (0, 0)), (renewals, Purse));
    }
}
