/*
 * Checks which upgrade a confirmed price goes to and what it takes from the purse. A row puts the
 * question when it is tapped or its UpgradeSlot is called; the chosen row is remembered in the
 * game controller, where UpgradeChosenSlot finds it and pays for it. Balances are set to the exact
 * sums a test needs, so the money left over shows which purchase went through.
 */
using static Leafport.Game.City.BuildingId;
using static Leafport.Game.Core.CurrenciesIds;

namespace Leafport.Tests.City;

/// <summary>Levels bought with a yes on their price, with no wait: from the building panel, and the yes that finds its row.</summary>
public sealed class OutrightLevelTests
{
    private const BuildingId GrowHouse = BuildingId002;
    private const BuildingId Library = BuildingId010;

    private static SettingsBuildings Buildings => SettingsBuildings.Current;

    private static SettingsPlayer Player => SettingsPlayer.Current;

    private static GameController Game => GameController.Current;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_with_no_wait_is_bought_on_the_confirmation_at_the_price_its_card_shows(bool includesMobileFeatures)
    {
        using var game = GameDriver.InCity(level: 14, options: GameOptions.Isolated with { IncludesMobileFeatures = includesMobileFeatures });
        game.Own(GrowHouse, level: 2);
        // Index 2 is the step from level 2 to level 3; a duration of 0 makes it a purchase without
        // a wait.
        Buildings[GrowHouse].UnlockDuration[2] = 0;
        var (currency, price) = Buildings.GetStepPrice(GrowHouse, 2);
        Assert.Equal(includesMobileFeatures ? Currency01 : Currency02, currency);
        // One short of the price: the yes must change neither level nor balance, and the question
        // must stay up, since the same button is tapped again below.
        Player.SetCurrencyValue(currency, price - 1);
        game.OpenBuildingPanel(GrowHouse);
        // The button's name follows the currency, which follows the build: BuyNow for Currency01
        // with mobile features, Buy for Currency02 without.
        var buy = $"ConfirmationPanel/{(currency == Currency01 ? "BuyNow" : "Buy")}";

        game.Tap("Level3/Upgrade");
        game.Tap(buy);
        Assert.Equal((2, price - 1), (Buildings.GetBuildingUpgradeLevel(GrowHouse), Player.GetCurrencyValue(currency)));

        Player.SetCurrencyValue(currency, price);
        game.Tap(buy);
        game.Wait(1);
        Assert.Equal((3, 0), (Buildings.GetBuildingUpgradeLevel(GrowHouse), Player.GetCurrencyValue(currency)));
        Assert.False(Buildings.IsStepRunning(GrowHouse));
        // No row may stay remembered, since the next upgrade yes looks here first.
        Assert.Null(Game.BuildingSlotToUpgrade);
        Assert.True(game.Screen.CanPress("Level3/Row2"));
    }

    [Fact]
    public void A_level_that_takes_time_still_opens_the_upgrade_view()
    {
        using var game = GameDriver.InCity(level: 14);
        game.Own(GrowHouse);
        game.OpenBuildingPanel(GrowHouse);
        game.Tap("Level2/Upgrade");
        Assert.False(GuiController.Current.IsPanelOnScreen(SettingsGui.ConfirmationPanel));
        Assert.True(game.Screen.CanPress("Pay"));
    }

    [Fact]
    public void An_upgrade_yes_goes_to_the_building_row_first_then_to_the_training_place_and_acts_once()
    {
        using var game = GameDriver.InCity(level: 14);
        game.Own(GrowHouse);
        game.Own(Library);
        var (growCost, libraryCost) = (Buildings.GetBuildingUpgradeCost(GrowHouse, 1), Buildings.GetBuildingUpgradeCost(Library, 1));
        // Enough for both upgrades and no more. With costs of 300 and 200, say, the purse goes
        // from 500 to 200 after the grow house and to 0 after the library.
        Player.SetCurrencyValue(Currency02, growCost + libraryCost);
        game.TapBuilding(Library);
        game.Tap("Slot1/Unlock");
        Assert.NotNull(Game.BuildingTrainingsSlotToUpgrade);

        // A building row of another panel is remembered as well, as when a question is put from it.
        Game.CurrentOpenedBuildingId = GrowHouse;
        Game.BuildingSlotToUpgrade = new BuildingUpgradeSlotController(1, slotData: null);
        PanelConfirmation.Ask(ConfirmationResultState.UpgradeTrainings, Game.UpgradeChosenSlot);
        game.Tap("ConfirmationPanel/Yes");
        Assert.Equal((2, 1), (Buildings.GetBuildingUpgradeLevel(GrowHouse), Buildings.GetBuildingUpgradeLevel(Library)));
        Assert.Equal(libraryCost, Player.GetCurrencyValue(Currency02));
        Assert.Equal(ConfirmationResultState.None, Game.ChoosenLogicToConfirm);

        // The first call turns to the training place, as the building row is used up; the second
        // must find neither and leave both levels at 2.
        Game.UpgradeChosenSlot();
        Game.UpgradeChosenSlot();
        Assert.Equal((2, 2, 0), (Buildings.GetBuildingUpgradeLevel(GrowHouse), Buildings.GetBuildingUpgradeLevel(Library),
            Player.GetCurrencyValue(Currency02)));
        Assert.Null(Game.BuildingTrainingsSlotToUpgrade);
    }

    [Fact]
    public void An_item_slot_is_unlocked_for_nothing_and_a_short_purse_buys_no_level()
    {
        using var game = GameDriver.InCity(level: 14);
        game.Own(GrowHouse);
        Player.SetCurrencyValue(Currency02, 0);
        game.OpenBuildingPanel(GrowHouse);
        var slot = Buildings[GrowHouse].BuildingSlots[0];
        // With slot data the row stands for an item slot, with null, as further down, for a level.
        // The purse is empty, so the saved "1" shows that the slot cost nothing.
        new BuildingUpgradeSlotController(3, slot).UpgradeSlot(false);
        game.Tap("ConfirmationPanel/Yes");
        Assert.Equal("1", SaveText.Load($"{SettingsBuildings.BuildingItemSlotUpgradedSaveKey}{GrowHouse}{slot.SlotId}"));

        new BuildingUpgradeSlotController(1, slotData: null).UpgradeSlot(true);
        Assert.Equal(1, Buildings.GetBuildingUpgradeLevel(GrowHouse));
    }

    [Fact]
    public void A_training_building_at_its_last_level_offers_no_upgrade()
    {
        using var game = GameDriver.InCity(level: 14);
        game.Own(Library, level: 3);
        game.TapBuilding(Library);
        // The upgrades view is asked for directly, so its absence cannot be put down to a missing
        // tap.
        GuiController.Current.GetPanelOnScreen(SettingsGui.BuildingTrainingsInfoAndUpgrades)!.ShowUpgrades();
        Assert.False(game.Screen.Has("Upgrades"));
    }
}
