/*
 * Drives the screens for items, cards and the inventory: merging, selling, buying, equipping,
 * hiring and collecting rewards. Each test gets its own city at level 12 with the same full purse
 * in both currencies, and most results are checked as an exact difference from that purse.
 * StartMerge and Equip go through the panels as a player would, and leave it to the caller to
 * check whether the action was accepted. Stock is told apart by item and by stars, so a starred
 * copy and a plain one are separate entries.
 */
using static Leafport.Game.Core.CurrenciesIds;
using static Leafport.Game.Staff.ItemIds;

namespace Leafport.Tests.Staff;

public sealed class ItemScreensTests : IDisposable
{
    private const CitizenId Worker = CitizenId.CitizenId003;
    private const CitizenId Celebrity = CitizenId.CitizenId215;
    private const BuildingId GrowHouse = BuildingId.BuildingId001;
    private const BuildingId StoreBuilding = BuildingId.BuildingId059;
    private const int Purse = 100_000;

    /// <summary>
    /// Field initialisers run before the constructor's body, so the city exists when the purse is
    /// filled. The test framework makes a new instance for each test, so no stock or money carries
    /// over.
    /// </summary>
    private readonly GameDriver _game = GameDriver.InCity(level: 12);

    public ItemScreensTests()
    {
        Player.SetCurrencyValue(Currency01, Purse);
        Player.SetCurrencyValue(Currency02, Purse);
    }

    private static GuiController Gui => GuiController.Current;

    private static SettingsItems Items => SettingsItems.Current;

    private static SettingsPlayer Player => SettingsPlayer.Current;

    private static SettingsCitizens Citizens => SettingsCitizens.Current;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Three_equal_items_merge_across_a_restart_into_a_starred_one_that_raises_a_citizens_stats()
    {
        // Two copies in stock and one in the worker's hand make up the three that a merge needs.
        _game.GiveItem(ItemId006, 2);
        Citizens.HireCitizen(Worker);
        Citizens.SetItemToCitizen(Worker, ItemId006, 0);
        // Refilled after the hiring, so the fee below can be checked against the whole purse.
        Player.SetCurrencyValue(Currency02, Purse);
        var strengthBefore = Citizens.GetCitizenTotalStats(Worker)[0];

        StartMerge(ItemId006);
        // A merge costs three times the item's price, and it takes the worn copy along with the
        // two in stock.
        Assert.Equal(Purse - 3 * Items.GetItemCost(ItemId006), Player.GetCurrencyValue(Currency02));
        Assert.Equal(0, _game.StockOf(ItemId006));
        Assert.Null(Citizens.GetCitizenItemRecord(Worker, ItemTypes.CitizenEquip));

        _game.Restart(Items.GetItemData(ItemId006)!.ItemDuration);
        _game.Launch();
        _game.WaitForCity();
        Gui.CloseAllOpenedPanels();
        Gui.Open(SettingsGui.StoragePanel);
        _game.Tap("Merge1");
        // Tapped twice, and still a single starred item may arrive.
        _game.DoubleTap("PanelItemsMerge/Collect");
        _game.Tap("PanelRewardView/Collect");
        Assert.Equal(1, _game.StockOf(ItemId006, stars: 1));
        Assert.False(_game.Screen.Has("Merge1"));

        _game.Tap("StoragePanel/Close");
        var figure = CitizensController.Current.GetCreatedCitizen(Worker)!.CurrentCitizenSkinController.Skeleton;
        // The hand is empty because the merge used up the item that the worker was holding;
        // equipping the result must bring it back into the figure.
        Assert.Null(figure.AttachmentOf(CitizenSkinController.HandSlot));
        Equip(ItemId006);
        Assert.NotNull(figure.AttachmentOf(CitizenSkinController.HandSlot));
        // The earlier value was read with the plain item in hand, so the 1 gained is what the star
        // adds.
        Assert.Equal(strengthBefore + 1, Citizens.GetCitizenTotalStats(Worker)[0]);
        Assert.Equal(0, _game.StockOf(ItemId006, stars: 1));
    }

    [Fact]
    public void A_merge_needs_all_its_copies_and_premium_currency_ends_it()
    {
        _game.GiveItem(ItemId027, 2);
        StartMerge(ItemId027);
        // With two of three copies the merge is refused, and neither the items nor the money may
        // be touched.
        Assert.True(_game.Screen.Shows(LocalizedMessages.FindAdditionalItems.Text));
        Assert.Equal((2, Purse), (_game.StockOf(ItemId027), Player.GetCurrencyValue(Currency02)));

        Gui.CloseAllOpenedPanels();
        _game.GiveItem(ItemId027);
        StartMerge(ItemId027);
        _game.Tap("PanelItemsMerge/Premium");
        Assert.True(Player.GetCurrencyValue(Currency01) < Purse);
        // No time has passed since the start, so it is the premium payment that makes the result
        // ready.
        Assert.True(_game.Screen.CanPress("PanelItemsMerge/Collect"));
    }

    [Fact]
    public void A_video_takes_its_hours_off_a_merge_and_starts_the_cool_down()
    {
        Player.SetCurrencyValue(Currency01, 0);
        Items.GetItemData(ItemId001)!.ItemDuration = 3 * 3600;
        _game.GiveItem(ItemId001, 3);
        StartMerge(ItemId001);

        _game.Tap("PanelItemsMerge/Video");
        _game.FinishAdvert();

        // One video takes an hour off: 10,800 - 3,600 = 7,200 seconds, with up to 100 seconds
        // allowed for the time that the test itself uses.
        Assert.InRange(ItemsMergeController.Current.GetItemsMergeRemainingTime(1), 2 * 3600 - 100, 2 * 3600);
        Assert.False(AdsListener.Current.Rewarded.IsAbleShowAdSkipMergeItemsHour(1));
    }

    /// <summary>
    /// Four seeds are short of five, so the card refuses to close during the tutorial. Six are
    /// enough, and outside the tutorial even none lets it close.
    /// </summary>
    [Theory]
    [InlineData(4, true, true)]
    [InlineData(6, true, false)]
    [InlineData(0, false, false)]
    public void The_first_seeds_card_stays_open_only_while_the_tutorial_waits_for_five(int seeds, bool isInTutorial, bool staysOpen)
    {
        if (isInTutorial)
        {
            // Clearing the tutorial's saves is what puts the player back into it.
            SettingsTutorials.Current.ClearSavesDic();
        }

        // The method takes a change and not a total, so the difference is passed: with 10 held and
        // 4 wanted it is -6.
        Player.ChangeCurrentSeedCount(SeedType.SeedType01, seeds - Player.GetCurrentSeedCount(SeedType.SeedType01));
        Gui.Open(SettingsGui.PanelCardRichView).ShowValues(SeedType.SeedType01);

        _game.Tap("Card/Close");

        Assert.Equal(staysOpen, Gui.IsPanelOnScreen(SettingsGui.PanelCardRichView));
    }

    [Fact]
    public void Selling_removes_only_the_tiles_of_the_copies_sold()
    {
        _game.GiveItem(ItemId001);
        _game.GiveItem(ItemId001, 2, stars: 1);
        // A merge of the same item is started with an empty list of copies, so a Merge1 tile
        // stands beside the stock and must outlive the sale.
        ItemsMergeController.Current.StartItemsMerge([], new SettingsItems.ItemSaveData(ItemId001, 1, 1));
        var inventory = Gui.Open(SettingsGui.StoragePanel);

        _game.Tap(inventory.GetItemView(ItemId001, 1)!);
        // Each tap sells one of the two starred copies. After the second there is nothing left to
        // show, so the card has to close by itself.
        _game.Tap("Card/Sell");
        _game.Tap("Card/Sell");

        Assert.False(Gui.IsPanelOnScreen(SettingsGui.PanelCardRichView));
        Assert.False(Items.TrySell(new SettingsItems.ItemSaveData(ItemId001, 1, 1)));
        Assert.Equal(Purse + 2 * Items.GetSellPrice(ItemId001), Player.GetCurrencyValue(Currency02));
        Assert.Null(inventory.GetItemView(ItemId001, 1));
        // The plain copy shares its id with the ones sold, so its tile stays only if tiles are
        // matched by stars as well.
        Assert.NotNull(inventory.GetItemView(ItemId001, 0));
        Assert.True(_game.Screen.Has("Merge1"));
    }

    [Fact]
    public void A_merge_short_of_a_copy_is_refused_and_its_empty_place_finds_the_premium_packs_in_the_store()
    {
        _game.GiveItem(ItemId006, 2);
        Gui.Open(SettingsGui.StoragePanel);
        _game.Tap("StoragePanel/ItemId006");
        _game.Tap("Card/Merge");
        _game.Tap("PanelItemsMerge/Start");
        Assert.Equal(2, _game.StockOf(ItemId006));

        _game.Tap("PanelItemsMerge/Find");
        // Gives the store time to open on the tab that the empty place leads to.
        _game.Wait(2);
        Assert.Equal(InAppStoreTab.PremiumPacks, Gui.GetPanelOnScreen(SettingsGui.PanelIapStore)!.ShownTab);
    }

    [Fact]
    public void A_worthless_item_is_deleted_and_the_count_follows()
    {
        // With a price of 0 the card offers Delete in place of a sale, and no merge either.
        Items.GetItemData(ItemId001)!.ItemCost = 0;
        _game.GiveItem(ItemId001, 3);
        Gui.Open(SettingsGui.StoragePanel);

        _game.Tap("ItemId001");
        Assert.False(_game.Screen.Has("Card/Merge"));
        _game.Tap("Card/Delete");

        Assert.Equal((2, Purse), (_game.StockOf(ItemId001), Player.GetCurrencyValue(Currency02)));
        // The counter reads held over capacity, and must drop to 2 without the panel being opened
        // again.
        Assert.Contains($"2/{SettingsStorageAndWarehouse.Current.GetStorageCapacity(StorageType.StorageStorage)}", _game.Screen.Texts);
    }

    [Fact]
    public void Buying_an_item_needs_money_and_room()
    {
        var price = Items.GetItemCost(ItemId061);
        // Money for exactly one copy, so the second tap has to be refused for want of funds.
        Player.SetCurrencyValue(Currency02, price);
        Gui.Open(SettingsGui.PanelCardRichView).ShowValues(targetItemId: ItemId061);
        _game.Tap("Card/Buy");
        _game.Tap("Card/Buy");
        Assert.Equal((1, 0), (_game.StockOf(ItemId061), Player.GetCurrencyValue(Currency02)));

        Player.SetCurrencyValue(Currency02, price);
        // One copy is already held, so capacity minus one of another item fills the store exactly.
        // The money is there this time, which leaves room as the sole reason for refusal.
        _game.GiveItem(ItemId129, SettingsStorageAndWarehouse.Current.GetStorageCapacity(StorageType.StorageStorage) - 1);
        _game.Tap("Card/Buy");
        Assert.Equal((1, price), (_game.StockOf(ItemId061), Player.GetCurrencyValue(Currency02)));
    }

    [Fact]
    public void Cards_over_the_inventory_trade_only_owned_items()
    {
        Gui.Open(SettingsGui.StoragePanel);
        var card = Gui.Open(SettingsGui.PanelCardRichView);

        // The item is not owned and the card is opened as property only, so none of the four
        // trading buttons may be pressed.
        card.ShowValues(targetItemId: ItemId001, isOnlyProperty: true);
        _game.Wait(1);
        Assert.All(["Sell", "Merge", "Delete", "Buy"], name => Assert.False(_game.Screen.CanPress($"Card/{name}")));

        // The same open card is shown a seed next, and buying must work: the restriction from the
        // item before may not linger.
        card.ShowValues(SeedType.SeedType02);
        _game.Tap("Card/Buy");
        Assert.Equal(Purse - SettingsWeedsAndSeeds.Current.GetSeedBuyCost(SeedType.SeedType02), Player.GetCurrencyValue(Currency02));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_special_citizen_is_hired_for_the_price_of_the_missing_cards(int missing)
    {
        // For a special citizen HireCost is a number of cards, so this leaves exactly the given
        // number missing. With 0 missing the hiring is free; with 3 it costs three times the price
        // of a card.
        Citizens.AddCollectionCitizenItem(Celebrity, Citizens.GetCitizenData(Celebrity).HireCost - missing);
        Gui.Open(SettingsGui.PanelCardRichView).ShowValues(targetCitizenId: Celebrity);

        _game.Tap("Card/Hire");

        Assert.True(Citizens.IsCitizenHired(Celebrity));
        Assert.Equal(Purse - missing * Citizens.SpecialCitizenHireCostByCard, Player.GetCurrencyValue(Currency01));
    }

    [Fact]
    public void A_new_item_sends_the_old_one_back_even_to_a_full_store()
    {
        Citizens.HireCitizen(Worker);
        Citizens.SetItemToCitizen(Worker, ItemId001, 2);
        _game.GiveItem(ItemId002);
        // Together with the new item this fills the store. The exchange must still work, since the
        // new item leaves as the old one comes back, stars and all.
        _game.GiveItem(ItemId129, SettingsStorageAndWarehouse.Current.GetStorageCapacity(StorageType.StorageStorage) - 1);

        Equip(ItemId002);

        Assert.Equal((1, 0), (_game.StockOf(ItemId001, stars: 2), _game.StockOf(ItemId002)));
        Assert.Equal(ItemId002, Citizens.GetCitizenItemRecord(Worker, ItemTypes.CitizenEquip)?.Item);
    }

    [Fact]
    public void A_building_slot_takes_one_item_and_shows_it_with_its_stars()
    {
        var slot = SettingsBuildings.Current[GrowHouse].BuildingSlots[0];
        _game.Own(GrowHouse);
        _game.Enter(GrowHouse);
        _game.GiveItem(ItemId061, 2, stars: 2);

        // The first round starts from an empty slot. The second names the item as already present,
        // so its bonus is shown and using it again is refused with a message.
        foreach (var present in (ItemIds[])[ItemIdNone, ItemId061])
        {
            Gui.Open(SettingsGui.PanelItemsViewAndEquip).Init(ItemTypes.BuildingGrow, slot, present);
            _game.Wait(1);
            Assert.Equal(present == ItemId061, _game.Screen.Shows($"+{Items.GetItemData(ItemId061)!.GetBonus(2)}%"));
            _game.Tap("PanelItemsViewAndEquip/ItemId061");
            _game.Tap("ItemId061/Use");
        }

        Assert.True(_game.Screen.Shows(LocalizedMessages.YouGotActiveItem.Text));
        // Two copies were given and one went into the slot; the refused second use must not take
        // the other.
        Assert.Equal(1, _game.StockOf(ItemId061, stars: 2));
        Assert.Equal(2, BuildingSlots.Current.GetItemFromBuilding(GrowHouse, slot.SlotId)?.appliedItem.ItemStarsCount);
    }

    [Theory]
    [InlineData("Finish")]
    [InlineData("Premium")]
    public void The_stores_upgrade_is_finished_from_the_inventory(string button)
    {
        _game.Own(StoreBuilding, 2);
        SettingsBuildings.Current.BeginStep(StoreBuilding);
        _game.TapBuilding(StoreBuilding);
        // Finish needs the whole duration to have passed, while Premium is pressed with the time
        // still running.
        _game.Clock.Advance(button == "Finish" ? SettingsBuildings.Current.GetStepDuration(StoreBuilding) : 0);
        var reported = new List<(BuildingId, int)>();
        GameEventsController.Current.m_BuildingUpgradeToLevelEvent.AddListener((building, step) => reported.Add((building, step)));

        _game.Tap($"StoragePanel/{button}");

        // Counted like any building's upgrade, so that a scenario's task to upgrade the store is done.
        Assert.Equal([(StoreBuilding, 2)], reported);
        Assert.Equal(3, SettingsBuildings.Current.GetBuildingUpgradeLevel(StoreBuilding));
        // Both sides agree in either case: Finish leaves Currency01 whole, and Premium must have
        // taken some of it.
        Assert.Equal(button == "Finish", Player.GetCurrencyValue(Currency01) == Purse);
    }

    [Theory]
    [InlineData(false, 100)]
    [InlineData(true, 0)]
    public void A_track_row_pays_once_and_a_premium_row_only_on_the_bought_track(bool isPremium, int paid)
    {
        // Row 0 is ready on both tracks, so readiness cannot be what holds back the premium
        // reward.
        SettingsEventsInGameplay.Current.SaveCollectedRewards(
            new CollectedPref { IsReadyToCollect = [true], IsReadyToCollectPremium = [true] });
        var card = Gui.CanvasOverlay.Add(new MiniLocationRewardCard());
        card.ShowMiniLocationReward(new RewardData(1, "Currency01:100", "Currency01:500"), 0, true, false, isPremium);

        _game.Tap("Prize/Buy");
        // The second press goes straight to the button, without needing it on the screen, so the
        // guard against paying twice is tested in the card itself.
        card.BuyButton.Click();

        Assert.Equal(Purse + paid, Player.GetCurrencyValue(Currency01));
    }

    private void StartMerge(ItemIds item)
    {
        Gui.Open(SettingsGui.StoragePanel);
        _game.Tap($"StoragePanel/{item}");
        _game.Tap("Card/Merge");
        _game.Tap("PanelItemsMerge/Start");
    }

    /// <summary>
    /// Both kinds of cell must open the same market, within three seconds.
    /// </summary>
    [Theory]
    [InlineData("BuyMore")]
    [InlineData("Empty")]
    public void Every_empty_cell_of_the_chooser_leads_to_the_market(string cell)
    {
        GameController.Current.CurrentChoosenCitizenId = Worker;
        Gui.Open(SettingsGui.PanelItemsViewAndEquip).Init(ItemTypes.CitizenEquip, null, ItemIdNone);
        _game.Tap($"PanelItemsViewAndEquip/{cell}");
        _game.WaitUntil(() => Gui.GetPanelOnScreen(SettingsGui.SeedsMarket) is not null, timeoutSeconds: 3);
    }

    private void Equip(ItemIds item)
    {
        // The chooser is given no slot for a citizen's item, so it works on the citizen chosen in
        // the game controller, which has to be set before the panel opens.
        GameController.Current.CurrentChoosenCitizenId = Worker;
        Gui.Open(SettingsGui.PanelItemsViewAndEquip).Init(ItemTypes.CitizenEquip, null, ItemIdNone);
        // Tapping the tile selects the item, and Apply puts it on.
        _game.Tap($"PanelItemsViewAndEquip/{item}");
        _game.Tap("PanelItemsViewAndEquip/Apply");
    }
}
