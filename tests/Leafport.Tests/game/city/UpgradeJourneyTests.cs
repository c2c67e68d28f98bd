/*
 * Plays purchases and upgrades through the panels by tapping, from the first button to the
 * finished building or card. The test framework makes a new instance for each test case, so each
 * gets a fresh city and the balances set in the constructor, and Dispose ends that game. Every
 * journey pays through PayWithTopUp, which relies on those balances. Building time is skipped by
 * moving the clock on by the step's duration.
 */
using static Leafport.Game.City.BuildingId;

namespace Leafport.Tests.City;

/// <summary>Purchases and upgrades that lead through several features' panels.</summary>
public sealed class UpgradeJourneyTests : IDisposable
{
    private const int StartBuds = 1000;

    private readonly GameDriver _game = GameDriver.InCity(level: 25);

    public UpgradeJourneyTests()
    {
        // Too little to pay with, so that the offer to top up appears; the other currency then
        // pays for what is missing.
        Player.SetCurrencyValue(CurrenciesIds.Currency02, 1);
        Player.SetCurrencyValue(CurrenciesIds.Currency01, StartBuds);
    }

    private static SettingsBuildings Buildings => SettingsBuildings.Current;

    private static SettingsPlayer Player => SettingsPlayer.Current;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_building_bought_with_a_top_up_is_collected_from_its_notice_while_another_panel_is_open()
    {
        _game.OpenBuildingPanel(BuildingId002);
        PayWithTopUp();
        _game.Tap("BuildingInfoAndUpgrades/Close");

        // Opened before the clock moves, so that the notice arrives while this panel is up.
        _game.OpenBuildingPanel(BuildingId001);
        _game.Clock.Advance(Buildings.GetStepDuration(BuildingId002));
        _game.TapWhenShown("Notification/Check");
        _game.TapWhenShown("Finish");
        Assert.True(Buildings.IsBuildingWasBuyed(BuildingId002));
    }

    [Theory]
    [InlineData("Items", BuildingId059)]
    [InlineData("Warehouse", BuildingId045)]
    public void A_store_upgraded_from_the_hud_leaves_no_notice_behind(string button, BuildingId store)
    {
        _game.Tap($"Hud/{button}");
        _game.TapWhenShown("Upgrade");
        PayWithTopUp();
        _game.Clock.Advance(Buildings.GetStepDuration(store));
        _game.WaitUntil(() => _game.Screen.Has("Notification/Check"));
        _game.TapWhenShown("Finish");
        _game.TapWhenShown("GotIt");
        // Gives a leftover notice time to appear; checked at once, its absence would prove little.
        _game.Wait(8);

        Assert.Equal(2, Buildings.GetBuildingUpgradeLevel(store));
        Assert.False(_game.Screen.Has("Notification/Check"));
    }

    [Fact]
    public void The_seed_stall_reveals_its_strain_and_only_then_its_card()
    {
        _game.TapBuilding(BuildingId060);
        _game.TapWhenShown("Upgrade");
        PayWithTopUp();
        _game.TapWhenShown("SeedsMarket/Premium");
        // Checked while the strain's preview still waits to be dismissed, which is what proves the
        // order.
        Assert.False(_game.Screen.Has("SeedsMarket/GotIt"));

        _game.TapWhenShown("PanelNewWeedPreview/GotIt");
        _game.TapWhenShown("SeedsMarket/GotIt");
        _game.WaitUntil(() => _game.Screen.CanPress("SeedType02/Buy"));
    }

    private void PayWithTopUp()
    {
        _game.TapWhenShown("Pay");
        _game.TapWhenShown("NotEnoughMoneyView/Buy");
        // The top-up buys just the shortfall: at a price of 50, the 1 held and 49 bought are
        // spent, leaving 0. The other balance must have dropped without running out.
        Assert.Equal(0, Player.GetCurrencyValue(CurrenciesIds.Currency02));
        Assert.InRange(Player.GetCurrencyValue(CurrenciesIds.Currency01), 1, StartBuds - 1);
    }
}
