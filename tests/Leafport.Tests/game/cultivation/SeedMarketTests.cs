/*
 * Exercises the seed stall, the booster trade and the staff slots, mostly by tapping the panels as
 * a player would. Each test first sets the money, stock or levels that decide the outcome, and
 * then checks that goods and payment moved together or not at all. Panels lie over one another, so
 * they have to be closed from the top down.
 */
namespace Leafport.Tests.Cultivation;

public sealed class SeedMarketTests : GrowHouseTest
{
    private const BuildingId Stall = BuildingId.BuildingId060;
    private const ItemIds Booster = ItemIds.ItemId061;

    private static SettingsBuildings Buildings => SettingsBuildings.Current;

    [Fact]
    public void ThePlantingPanelLeadsToTheStallAndBack_AndTheLastCoinsBuyOneSeed()
    {
        Player.SetCurrencyValue(CurrenciesIds.Currency02, Weeds.GetSeedBuyCost(Seed));
        Game.Enter(Shed);
        Game.Tap("Table0/Plant");
        TapWhenOffered("BuySeeds");
        TapWhenOffered("SeedsMarket/SeedType01/Buy");
        // The purse held the price of one seed, so this second tap must fail: ten seeds become
        // eleven and the balance stops at 0. The notice it raises has to be closed before the
        // market.
        Game.Tap("SeedsMarket/SeedType01/Buy");
        Assert.Equal((11, 0), (Seeds, Player.GetCurrencyValue(CurrenciesIds.Currency02)));

        TapWhenOffered("NotEnoughMoneyView/Close");
        TapWhenOffered("SeedsMarket/Close");
        Game.WaitUntil(() => Game.Screen.CanPress("SeedsOverviewAndPlant/SeedType01"), 2);
    }

    [Fact]
    public void ABoughtBoosterSpeedsItsTableUpUntilItIsTakenOut()
    {
        Game.Enter(Shed);
        Game.Tap("BuildingIndoorPanel/Seeds");
        TapWhenOffered("SeedsMarket/Boosters");
        TapWhenOffered($"{Booster}/Buy");
        Game.Tap("SeedsMarket/Close");
        TapWhenOffered("Table0/Plant");
        TapWhenOffered("Booster0");
        TapWhenOffered($"PanelItemsViewAndEquip/{Booster}");
        TapWhenOffered("PanelItemsViewAndEquip/Apply");
        // Fitting the booster moves it out of the stock, so the count is 0 while the bonus
        // applies. Taking it out reverses both: no bonus, and one back in stock.
        Assert.Equal((SettingsItems.Current.GetItemData(Booster)!.GetBonus(0), 0), ((int)Pot.TotalGrowBuff, Game.StockOf(Booster)));

        TapWhenOffered("Booster0/Remove");
        Assert.Equal((0, 1), ((int)Pot.TotalGrowBuff, Game.StockOf(Booster)));
    }

    [Fact]
    public void AFullItemStoreSellsNothing()
    {
        // Filling the store to its capacity leaves no room for even one item, and the unchanged
        // balance shows that a refused purchase is not charged.
        Game.GiveItem(Booster, Stores.GetStorageCapacity(StorageType.StorageStorage));
        var money = Player.GetCurrencyValue(CurrenciesIds.Currency02);
        GuiController.Current.Open(SettingsGui.SeedsMarket).DelayedOpenTab(ItemTypes.BuildingGrow);
        TapWhenOffered($"{Booster}/Buy");
        Assert.True(Game.Screen.Shows(LocalizedMessages.NotEnoughSpace.Text));
        Assert.Equal(money, Player.GetCurrencyValue(CurrenciesIds.Currency02));
    }

    [Fact]
    public void TheLastUpgradeUnlocksItsStrainAndOffersNoMore()
    {
        var top = Buildings[Stall].MaxLevel;
        Buildings.SetBuildingUpgradeLevel(Stall, top - 1);
        Buildings.BeginStep(Stall);
        Player.SetCurrencyValue(CurrenciesIds.Currency01, 10_000);
        var market = GuiController.Current.Open(SettingsGui.SeedsMarket);
        // Looks up the strain that opens at the top level and keeps its buy button. The same node
        // must turn active after the upgrade, so the open market has to refresh in place.
        var buy = market.Find(Weeds.AllWeeds.First(strain => strain.WeedUnlocksOnMarketLevel == top).Seed.ToString())!.Find("Buy")!;
        Assert.False(buy.IsActive);

        TapWhenOffered("SeedsMarket/Premium");
        Assert.Equal((top, true), (Buildings.GetBuildingUpgradeLevel(Stall), buy.IsActive));
        Assert.True(Game.Screen.Shows("MAX LEVEL"));
    }

    /// <summary>
    /// At building level 2 the player's level decides between "Locked" and "ReadyToUnlock". At
    /// level 1 even player level 50 does not help, and at level 3 the slot is open even to a player
    /// at level 1.
    /// </summary>
    [Theory]
    [InlineData(1, 50, "Locked")]
    [InlineData(2, 1, "Locked")]
    [InlineData(2, 50, "ReadyToUnlock")]
    [InlineData(3, 1, "Staff2")]
    public void TheThirdSlotOpensWithTheThirdLevel(int buildingLevel, int playerLevel, string offered)
    {
        Game.Own(Shed, buildingLevel);
        Game.Enter(Shed);
        // The level is reached through experience, taken from the table's entry for that level.
        Player.SetPlayerExp(Player.PlayerLevelExpAndRewardTable[playerLevel].Exp);
        var slot = GuiController.Current.CanvasOverlay.Add(BuildingSlotRow.OfStaff()).Find("Slot2")!;
        Assert.Equal([offered], slot.GetAllInChildren<Button>().Select(button => button.Name));
    }
}
