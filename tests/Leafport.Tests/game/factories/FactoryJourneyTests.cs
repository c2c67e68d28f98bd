/*
 * Plays the factory through a simulated game: tests drag, tap and wait by way of one GameDriver,
 * then check the queue, the balances and the stores through the settings. The constructor gives
 * each test the same start, with an owned factory, set balances and a five-second product. Oven,
 * Cookie and Stores look their subject up again at each use, so an assertion sees the state left
 * by the step before it, even after a restart. A test either starts runs with Bake, as a player
 * would, or writes the queue it needs straight into the save with Queue.
 */
using static Leafport.Game.Factories.FactoryProductionType;

namespace Leafport.Tests.Factories;

public sealed class FactoryJourneyTests : IDisposable
{
    private const BuildingId Bakery = BuildingId.BuildingId020;
    private const CurrenciesIds Buds = CurrenciesIds.Currency01;
    private const CurrenciesIds Money = CurrenciesIds.Currency02;

    private readonly GameDriver _game = GameDriver.InCity(level: 12);

    public FactoryJourneyTests()
    {
        _game.OwnFactory();
        SetBalance(Money, 10_000);
        SetBalance(Buds, 100);
        // Five seconds keeps the waits for a finished run short; a test that needs a run to last
        // longer sets its own duration or writes the seconds into the queue.
        Cookie.BaseCraftDuration = 5;
        // With a completed count of 0 a run that lacks ingredients starts free, so without this
        // call the tests of payment and of missing ingredients would see no refusal.
        SettingsFactories.Current.SetFactoryProductionCompletedCount();
    }

    private static SettingsFactories.FactoryProductionSetup Cookie => SettingsFactories.Current[Production012];

    private static SettingsStorageAndWarehouse Stores => SettingsStorageAndWarehouse.Current;

    private static Workplace Oven => new(Bakery, 0);

    /// <summary>
    /// The store is keyed by the product's name as text, which is why the enum member goes through
    /// nameof.
    /// </summary>
    private static int Cookies => Stores.GetPlayerStorageItemCount(nameof(Production012));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_dragged_product_is_paid_for_made_collected_and_sold()
    {
        _game.StockIngredients(Production012);
        _game.OpenWorkplace();
        // Dropped on another product instead of on a slot, the drag must queue nothing.
        _game.Drag("Production012", "Production014");
        Assert.True(Oven.Queue[0].IsEmpty);

        Bake();
        Assert.Equal(10_000 - Cookie.CraftCost, Balance(Money));
        // StockIngredients gave enough for one run, so starting it takes the first ingredient down
        // to zero.
        Assert.Equal(0, Stores.GetPlayerStorageItemCount(Cookie.Ingredients[0].Name));
        // A finished run moves to the last open slot. Two slots are open at the start, so the run
        // dropped on slot 0 is collected from slot 1.
        _game.WaitUntil(() => Oven.Queue[1].IsReady);
        _game.Tap("Line1");
        Assert.Equal(Cookie.ProductionAmount, Cookies);
        Assert.All(Oven.Queue, slot => Assert.True(slot.IsEmpty));

        _game.Tap("PanelFactoryProductionView/Close");
        _game.Leave();
        const BuildingId Cafe = BuildingId.BuildingId013;
        var market = Assert.IsType<MarketHouseController>(_game.Own(Cafe).House);
        // MoveToPlace returns how many it moved; the whole batch has to fit on the market's first
        // place for the stock check below to mean a sale.
        Assert.Equal(Cookie.ProductionAmount, market.Stock.MoveToPlace(new Goods(nameof(Production012)), null, 0));
        _game.PutToWork(Cafe, 0);
        // Read before the wait for a sale, so that the customer's payment shows as a rise above
        // it.
        var before = Balance(Money);
        // The total covers stock in owned buildings, so moving the batch to the market left it
        // unchanged and the first item sold brings it below one batch.
        _game.WaitUntil(() => SettingsFactories.Current.GetProductionTotalStock(Production012) < Cookie.ProductionAmount, 300);
        _game.WaitUntil(() => Balance(Money) > before);
    }

    [Fact]
    public void An_idle_factorys_warning_leads_to_an_oven_that_offers_to_make_something_and_shows_what_it_lacks()
    {
        var building = _game.Building(Bakery);
        _game.Wait(2);
        Assert.Equal(building.BuildingsData.ErrorNotificationSprite, building.Bubble.Sprite);

        // The bubble hangs on the building in the city, so the view is brought there before the
        // tap.
        _game.PanTo(building.Node);
        _game.Tap($"{Bakery}/Notification/Bubble");
        // The tap starts a camera move. The workplace is tapped only once the building counts as
        // zoomed and the camera has stopped.
        _game.WaitUntil(() => building.Interaction.IsZoomed && !CameraMoveAndScaleController.Current.IsZoomInInProgress, 5);
        Assert.Contains(_game.Screen.Labels, label => label.IsActiveInHierarchy && label.Text == new Term("Factory/Idle").Text);
        _game.Tap("Workplace0");
        _game.Wait(0.6);
        // The label reads held over needed: an ingredient with a count of 3 and none in store
        // gives "0/3".
        var lacking = $"0/{Cookie.Ingredients[0].Count}";
        Assert.Contains(_game.Screen.Find("Production012").GetAllInChildren<Label>(), label => label.Text.Contains(lacking, StringComparison.Ordinal));

        _game.StockIngredients(Production012);
        Bake();
        _game.Wait(2);
        // About two seconds into a five-second run the bubble carries IdleNotificationSprite,
        // while the empty queue above gave ErrorNotificationSprite. The sprite's name is therefore
        // no guide to when it shows.
        Assert.Equal(building.BuildingsData.IdleNotificationSprite, building.Bubble.Sprite);
    }

    [Fact]
    public void Slots_open_in_order_and_queued_runs_finish_while_away()
    {
        _game.StockIngredients(Production012, runs: 2);
        _game.OpenWorkplace();
        // Slot 3 cannot be pressed while slot 2 is still locked, which is what keeps the slots
        // opening in order.
        Assert.False(_game.Screen.CanPress("Line3"));
        _game.Tap("Line2/Unlock");
        // Slot 2 costs nothing and opens at once: the next locked slot becomes 3 and the balance
        // stays at 10,000.
        Assert.Equal((3, 10_000), (Oven.NextLockedSlot, Balance(Money)));

        var price = Oven.TermsOf(3).Price;
        _game.Tap("Line3/Unlock");
        // Slot 3 is paid for when its opening starts, yet it remains the next locked slot until
        // the time has passed and Complete is tapped.
        Assert.Equal((3, 10_000 - price), (Oven.NextLockedSlot, Balance(Money)));
        Assert.False(_game.Screen.CanPress("Line3"));
        // The durations are indexed by slot. The clock jump passes the time, and the second of
        // play after it lets the panel catch up before Complete is tapped.
        _game.Clock.Advance(Oven.Terminal.SlotUnlockDurations[3]);
        _game.Wait(1);
        _game.Tap("Line3/Complete");
        // A minute a run keeps either from finishing before the restart. Both are dropped on slot
        // 0, and the second queues behind the first.
        Cookie.BaseCraftDuration = 60;
        Bake();
        Bake();

        _game.Restart(seconds: 3600);
        _game.WaitForCity();
        // The 3600 seconds away outlast two runs of 60. With slots 0 to 3 open the finished runs
        // gather in slots 2 and 3, and slot 4, still locked, reads as empty.
        Assert.Equal("empty_empty_Production012-ready_Production012-ready_empty", string.Join('_', Oven.Queue));
    }

    [Fact]
    public void An_upgrade_that_is_paid_for_and_completed_unlocks_its_product()
    {
        _game.StockIngredients(Production013);
        _game.OpenWorkplace();
        // The product is still locked, so neither this drag nor the later one from the upgrade
        // panel may queue it, even with its ingredients in store.
        _game.Drag("Production013", "Line0");
        // One short of the cost is the nearest balance at which the upgrade must still be refused.
        SetBalance(Money, Oven.UpgradeCost - 1);
        _game.Tap("Production013/Unlock");
        _game.Wait(0.6);
        _game.Drag("PanelBuildingProductionLevelUpgrades/Production013", "Line0");
        _game.Tap("PanelBuildingProductionLevelUpgrades/Upgrade");
        Assert.True(Oven.Queue[0].IsEmpty);
        Assert.False(_game.Screen.Shows("In progress"));
        // With no upgrade under way there is nothing to complete, and the call reports that by
        // returning false.
        Assert.False(Oven.CompleteUpgrading());

        // Buying what is missing also starts the upgrade; Upgrade is not tapped a second time.
        _game.Tap("NotEnoughMoneyView/Buy");
        Assert.True(_game.Screen.Shows("In progress"));
        _game.Clock.Advance(Oven.UpgradeDuration);
        _game.Wait(1);
        _game.Tap("Production013/Complete");
        _game.Tap("GotIt");
        _game.Wait(0.6);
        Assert.True(_game.Screen.Shows("Level 2"));

        // Gives the workplace money for the craft cost again, so that the drag tests the unlocked
        // product and not the balance.
        SetBalance(Money, 100);
        _game.Drag("Production013", "Line0");
        Assert.Equal(Production013, Oven.Queue[0].Product);
    }

    [Fact]
    public void Missing_ingredients_are_bought_and_a_full_warehouse_leaves_the_run_waiting()
    {
        // Read before the purchase, while the ingredients are still lacking and so have a price.
        var price = MissingResources.For(Cookie).Price;
        _game.OpenWorkplace();
        Bake();
        Assert.True(Oven.Queue[0].IsEmpty);
        _game.Tap("PanelNotEnought/Buy");
        // A price of zero would let the next assertion pass without anything having been charged.
        Assert.True(price > 0);
        Assert.Equal(100 - price, Balance(Buds));

        // Fills the warehouse to its capacity with another item, so the finished run has nowhere
        // to go. The run itself was started by the purchase, without a second drag.
        Stores.ChangePlayerStorageItemsCount(nameof(SeedType.SeedType01), Stores.GetStorageCapacity(StorageType.StorageWarehouse));
        _game.WaitUntil(() => Oven.Queue[1].IsReady);
        _game.Tap("Line1");
        Assert.Equal((true, 0), (Oven.Queue[1].IsReady, Cookies));
    }

    [Fact]
    public void A_skip_outlives_its_panel_but_never_charges_for_the_next_run()
    {
        _game.OpenWorkplace();
        Queue("Production012-600_Production012-600");
        // Taken before the skip, while the run it prices is still first in the queue.
        var price = Oven.SkipCost;
        _game.Tap("Line0/Skip");
        // The panel closes straight after the tap, yet the skip must still charge its price once
        // and bring the batch into the store.
        _game.Tap("PanelFactoryProductionView/Close");
        _game.Wait(1.5);
        Assert.Equal((Cookie.ProductionAmount, 100 - price), (Cookies, Balance(Buds)));

        _game.Tap("Workplace0");
        _game.Wait(0.6);
        _game.Tap("Line0/Skip");
        // Swaps the queue under the skip just tapped: the first run now has no time left and
        // finishes by itself, so the skip must not fall on the run behind it.
        Queue("Production012-0_Production012-600");
        _game.Wait(2);
        // Same numbers as after the first skip: the finished run waits in slot 1 uncollected, and
        // nothing more was charged.
        Assert.Equal((Cookie.ProductionAmount, 100 - price), (Cookies, Balance(Buds)));
        Assert.InRange(Oven.Queue[0].Seconds, 595, 599);
    }

    [Fact]
    public void A_run_with_no_time_left_does_not_take_the_next_one_with_it()
    {
        Queue("Production012-0_Production012-30");
        _game.Wait(10);
        // The spent run goes to slot 1 and the next one moves up with its own 30 seconds, of which
        // about 10 pass. Losing it along with the first would leave slot 0 without them.
        Assert.InRange(Oven.Queue[0].Seconds, 19, 21);
        Assert.True(Oven.Queue[1].IsReady);
    }

    [Fact]
    public void The_sign_ticks_only_a_finished_run_and_the_machine_counts_the_runs_waiting_behind_one_under_way()
    {
        _game.Enter(Bakery);
        Queue("Production012-600_Production012-ready");
        _game.Wait(1.5);
        // With slot 0 still under way, the finished run behind it leaves the sign unticked and is
        // counted on the machine as x1.
        Assert.Equal((false, true), (_game.Screen.Has("Workplace0/Ready"), _game.Screen.Has("Machine0/Waiting")));
        Assert.True(_game.Screen.Shows("x1"));

        // The first machine's sign stands under the HUD's top row: the count lies on the machine, where it reads as its own.
        foreach (var (width, height) in new[] { (1280, 720), (1024, 768) })
        {
            _game.Resize(width, height);
            _game.Wait(0.5);
            // Bounds are read again after each resize, since the layout moves with the screen.
            // With both corners of the count inside the machine, the whole rectangle is inside.
            var (chip, machine) = (((Widget)_game.Screen.Find("Machine0/Waiting")).ScreenBounds, ((Widget)_game.Screen.Find("Machine0")).ScreenBounds);
            Assert.True(machine.Contains(chip.Min) && machine.Contains(chip.Max), $"At {width}x{height} the count leaves its machine.");
            Assert.DoesNotContain(GuiController.Current.MainGameplayGuiView.GetAllInChildren<Button>(),
                button => button.IsActiveInHierarchy && button.ScreenBounds.Overlaps(chip));
        }

        Queue("Production012-ready_empty");
        _game.Wait(1.5);
        Assert.Equal((true, false), (_game.Screen.Has("Workplace0/Ready"), _game.Screen.Has("Machine0/Waiting")));
    }

    [Fact]
    public void Staff_and_an_item_put_in_from_the_panel_speed_up_their_own_workplace()
    {
        // Level 2 gives the factory a second workplace, so a boost on workplace 1 can be told
        // apart from workplace 0.
        var house = _game.OwnFactory(level: 2);
        var worker = _game.PutToWork(Bakery, 0);
        // Leaves the worker hired but without a post, so the panel can offer them for workplace 1.
        SettingsCitizens.Current.DismissCitizenFromStaff(worker);
        // Picks the first factory item whose duration is zero or less; First throws if the
        // settings hold none.
        var item = Enum.GetValues<ItemIds>()
            .First(id => SettingsItems.Current.GetItemData(id) is { ItemType: ItemTypes.BuildingFactory } data
                && data.GetItemDuration() <= 0);
        _game.GiveItem(item);
        _game.OpenWorkplace(workplace: 1);
        _game.Tap("PanelFactoryProductionView/Staff1");
        _game.Wait(0.6);
        _game.Tap($"HiredStaffPanel/{worker}");
        _game.Tap($"HiredStaffPanel/{worker}/Assign");
        _game.Wait(0.6);
        Assert.Equal(worker, SettingsBuildings.Current.GetStaffAt(Bakery, 1));

        // Taken after the worker is assigned, so the rise checked below comes from the item alone.
        var withoutItem = house.AllFactoryPlaces[1].DurationBuffTotalValue;
        _game.Tap("PanelFactoryProductionView/Booster1");
        _game.Wait(0.6);
        _game.Tap($"PanelItemsViewAndEquip/{item}");
        _game.Tap("PanelItemsViewAndEquip/Apply");
        _game.Wait(0.6);
        Assert.True(house.AllFactoryPlaces[1].DurationBuffTotalValue > withoutItem);
        Assert.Equal(0, house.AllFactoryPlaces[0].DurationBuffTotalValue);

        _game.Tap("PanelFactoryProductionView/Booster1/Remove");
        // Removing the item returns it to the stock and leaves the worker's share of the boost in
        // place.
        Assert.Equal((withoutItem, 1), (house.AllFactoryPlaces[1].DurationBuffTotalValue, _game.StockOf(item)));
    }

    [Fact]
    public void Until_a_run_has_been_collected_one_that_lacks_something_starts_free()
    {
        // Undoes the count set by the constructor. No ingredients are stocked, so the run can
        // start only through the free rule, and the money stays untouched.
        _game.SetSave(SettingsFactories.FactoryProductionCompletedCountSaveKey, "0");
        _game.OpenWorkplace();
        Bake();
        Assert.Equal((Production012, 10_000), (Oven.Queue[0].Product, Balance(Money)));
    }

    [Fact]
    public void A_player_without_buds_skips_a_run_for_a_video()
    {
        SetBalance(Buds, 0);
        _game.OpenWorkplace();
        Queue("Production012-600_empty");
        // With no buds the paid skip is closed, which leaves the video as the way to finish the
        // 600 seconds.
        Assert.False(_game.Screen.CanPress("Line0/Skip"));
        _game.Tap("Line0/Video");
        _game.FinishAdvert();
        _game.WaitUntil(() => Cookies == Cookie.ProductionAmount);
    }

    [Fact]
    public void A_buffed_run_counts_its_seconds_faster_in_play_than_while_the_game_is_closed()
    {
        // The bakery's speed research at its top level: a counted second lasts 0.8 s of play.
        SettingsLaboratory.Current.SetResearchTypeIdUpgradeLevel(LabResearchTypeId.ResearchType009, 5);
        Queue("Production012-1000_empty");
        var start = Oven.Queue[0].Seconds;
        // At 0.8 s of play for each counted second, 100 s of play count 100 / 0.8 = 125 seconds;
        // the range below leaves two either way.
        _game.Wait(100);
        var inPlay = start - Oven.Queue[0].Seconds;

        var before = Oven.Queue[0].Seconds;
        // Time away is measured from this stamp, so it has to come before the clock is moved on.
        SettingsTime.Current.StampLastSave(isPause: false);
        _game.Clock.Advance(100);
        OfflineProgress.Calculate(_ => { });

        // Time away counts each second as it is, whatever the workplace's speed.
        Assert.InRange(inPlay, 123, 127);
        Assert.Equal(100, before - Oven.Queue[0].Seconds);
    }

    private static int Balance(CurrenciesIds currency) => SettingsPlayer.Current.GetCurrencyValue(currency);

    private static void SetBalance(CurrenciesIds currency, int amount) => SettingsPlayer.Current.SetCurrencyValue(currency, amount);

    /// <summary>
    /// Dropping on slot 0 also works while a run is there: the new one joins the queue behind it.
    /// </summary>
    private void Bake() => _game.Drag("Production012", "Line0");

    /// <summary>
    /// Takes the first two slots as text, such as "Production012-600_empty", and adds three empty
    /// ones to make the five of a line. Each slot is a product with its seconds left, a product
    /// marked ready, or empty.
    /// </summary>
    private void Queue(string runs)
    {
        // Writing the save is not enough while the building stands: its house has to refresh its
        // cached data to take up the new queue.
        _game.SetSave($"{Bakery}ProductionLineProgress0", $"{runs}_empty_empty_empty");
        (_game.Building(Bakery).House as FactoryHouseController)?.UpdateCacheData();
    }
}
