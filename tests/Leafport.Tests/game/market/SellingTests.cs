/*
 * Plays through the stocking of shelves and the sales made from them, by the player, by staff and
 * while the game is away. Tests put units in the warehouse or take a market already stocked, bring
 * a customer to the till, and then compare the shelf, the warehouse and the money. CornerShelf,
 * Warehouse and Money read the running game's state on each access, so an earlier value has to be
 * kept in a local. OpenShelves and OpenDeal hold the steps that lead to the two panels, and their
 * waits have to finish before the next drag or tap.
 */
using System.Text.RegularExpressions;
using static Leafport.Game.City.BuildingId;

namespace Leafport.Tests.Market;

public sealed class SellingTests
{
    private const string Strain = "SeedType01";

    private static int Money => SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency02);

    private static SettingsStorageAndWarehouse Warehouse => SettingsStorageAndWarehouse.Current;

    /// <summary>
    /// The shelf of the one shop that most of these tests use; tests of other shops go through
    /// their own controller's stock.
    /// </summary>
    private static Shelf CornerShelf => SettingsWeedsAndSeeds.Current.GetShelf(BuildingId004, BuildingType.Market);

    private static int OnShelf => CornerShelf.Read().Sum(entry => entry.Count);

    [Fact]
    public void ThePlayerStocksAShelfAndSellsToACustomer()
    {
        // A place holds 10 units, so of 25 the first drag moves 10 and leaves 15. The second drag
        // finds the place full and moves nothing, which is why the shelf text, written as
        // place:strain:count, still ends in 10.
        using var game = GameDriver.InCity(level: 2, prepare: _ => Warehouse.ChangePlayerStorageItemsCount(Strain, 25));
        var market = (MarketHouseController)game.Own(BuildingId004).House!;
        OpenShelves(game);
        Assert.False(game.Screen.Shows(new Term("Market/TabSeeds").Text), "Laboratory seeds have a tab, but there is no laboratory.");
        game.Drag($"Warehouse/{Strain}", "Place2");
        game.Drag($"Warehouse/{Strain}", "Place2");
        Assert.Equal(("2:SeedType01:10", 15), (CornerShelf.Text, Warehouse.GetWarehouseFullness()));

        game.Tap("PanelItemsStorage/Close");
        OpenDeal(game);
        // The customer is looked up while the deal is on, because the till's current citizen id no
        // longer leads to them once they have been served.
        var (before, customer) = (Money, CitizensController.Current.GetCreatedCitizen(market.CitizenIdOnDeal)!);
        var promised = GuiController.Current.GetPanelOnScreen(SettingsGui.CustomerDialogue)!.SellButton.Detail;
        // The second tap must not sell again: the shelf goes from 10 to 9 and the money rises by
        // the promised amount once.
        game.DoubleTap("CustomerDialogue/Sell");

        Assert.Equal(promised, Kit.Amount(CurrenciesIds.Currency02, Money - before));
        Assert.Equal(9, OnShelf);
        Assert.False(customer.IsIndoors || customer.IsCustomer);
    }

    [Theory]
    [InlineData(BuildingId013, "Production012")]
    [InlineData(BuildingId027, "Production016")]
    public void AProductShopIsStockedWithItsOwnGoodsAndSellsThem(BuildingId shop, string product)
    {
        using var game = GameDriver.InCity(level: 20, prepare: _ => Warehouse.ChangePlayerStorageItemsCount(product, 10));
        var market = (MarketHouseController)game.Own(shop).House!;
        game.Enter(shop);
        game.Tap("BuildingIndoorPanel/Shelf");
        game.Wait(0.6);
        game.Drag($"Warehouse/{product}", "Place0");
        game.Tap("PanelItemsStorage/Close");

        var before = Money;
        market.ForceAddCustomer();
        game.TapWhenShown("Serve");
        game.TapWhenShown("CustomerDialogue/Sell");
        Assert.True(Money > before);
        // How many units the customer asks for is not fixed, so the range accepts any sale that
        // took at least one of the 10 and left at least one.
        Assert.InRange(market.Stock.CountOf(new Goods(product)), 1, 9);
    }

    [Fact]
    public void NothingIsSoldThatHasLeftTheShelfSinceTheDealOpened()
    {
        using var game = GameDriver.InCity(level: 2);
        game.OpenStockedMarket();
        game.Enter(BuildingId004);
        OpenDeal(game);
        var before = Money;
        // Emptied behind the open dialogue, so the sale has to check the shelf at the press and
        // not rely on what the deal was opened with.
        CornerShelf.Clear();
        game.Tap("CustomerDialogue/Sell");
        Assert.Equal(before, Money);

        // The dialogue must still close by itself; the extra second is slack beyond the customer's
        // patience.
        game.WaitUntil(() =>
            !GuiController.Current.IsPanelOnScreen(SettingsGui.CustomerDialogue), SettingsCitizens.Current.CitizenWaitPlayerDeal + 1);
    }

    [Fact]
    public void ACustomerLeftWaitingShowsTheSecondsLeftAndSaysWhyTheyWent()
    {
        using var game = GameDriver.InCity(level: 2);
        var market = game.OpenStockedMarket();
        game.Enter(BuildingId004);
        game.WaitUntil(() => game.Screen.Has("Serve"));
        // The name is fetched while the customer is at the till, since the id is gone from there
        // by the time the notice is shown.
        var customer = SettingsCitizens.Current.GetCitizenName(market.CitizenIdOnDeal);
        game.WaitUntil(() => game.Screen.Shows("Leaves in 5s"));

        game.WaitUntil(() => game.Screen.Shows($"{customer} got tired of waiting and left."),
            SettingsCitizens.Current.CitizenWaitPlayerDeal + 1);
        Assert.False(game.Screen.Has("Serve"));
    }

    [Fact]
    public void ACustomerWhoLeavesWhileAPanelIsOpenLeavesWithoutANoticeOverIt()
    {
        using var game = GameDriver.InCity(level: 2);
        var market = game.OpenStockedMarket();
        game.Enter(BuildingId004);
        game.WaitUntil(() => game.Screen.Has("Serve"));
        var customer = market.CitizenIdOnDeal;
        var name = SettingsCitizens.Current.GetCitizenName(customer);
        // An open panel is the one difference from the test above, where the same departure does
        // show the notice.
        game.Tap("BuildingIndoorPanel/Shelf");

        // A change of id is enough to show that this customer has gone, whether the till is then
        // empty or has passed to somebody else.
        game.WaitUntil(() => market.CitizenIdOnDeal != customer, SettingsCitizens.Current.CitizenWaitPlayerDeal + 1);
        Assert.False(game.Screen.Shows($"{name} got tired of waiting and left."));
    }

    [Fact]
    public void TheRoomOnAShelfAndWhetherAHarvestFitsFollowEveryChangeOfIt()
    {
        using var game = GameDriver.InCity(level: 2);
        game.Own(BuildingId004);
        var shelves = SettingsWeedsAndSeeds.Current;
        (int Room, bool FitsFive, bool FitsTwo) Read() => (CornerShelf.RoomFor(Strain, 10),
            shelves.IsCanAddWeedFlaconToBuilding(BuildingId004, BuildingType.Market, 5, Strain),
            shelves.IsCanAddWeedFlaconToBuilding(BuildingId004, BuildingType.Market, 2, Strain));

        // Each read twice, so that a reading kept from before a change would show.
        CornerShelf.SaveTexts(["0:SeedType01:10", "1:SeedType01:7", "2:SeedType02:6"]);
        Assert.Equal([(33, true, true), (33, true, true)], [Read(), Read()]);
        // Five places are full of the other strain and the last holds 8, so the room is 2: two
        // units fit and five do not.
        CornerShelf.SaveTexts([.. Enumerable.Range(0, 5).Select(place => $"{place}:SeedType02:10"), "5:SeedType01:8"]);
        Assert.Equal([(2, false, true), (2, false, true)], [Read(), Read()]);
        // Taking the last 8 units frees the place altogether, so the room becomes 10 and not
        // merely 2 plus what was left.
        Assert.Equal(8, CornerShelf.Remove(Strain, 8));
        Assert.Equal([(10, true, true), (10, true, true)], [Read(), Read()]);
        // Adding 9 fills the one free place to within a unit, so now not even two fit.
        CornerShelf.Add(Strain, 9, Shelf.AnyPlace, 10);
        Assert.Equal([(1, false, false), (1, false, false)], [Read(), Read()]);
        Assert.Equal(9, CornerShelf.Read().Single(entry => entry.Product == Strain).Count);
    }

    [Fact]
    public void DraggingOffAShelfMovesOnlyWhatIsThereNowAndWhatFits()
    {
        using var game = GameDriver.InCity(level: 2);
        game.Own(BuildingId004);
        CornerShelf.SaveTexts(["0:SeedType01:10", "1:SeedType01:7", "2:SeedType02:6"]);
        OpenShelves(game);
        // Place 2 holds another strain, so the drop is refused and both places keep what they had.
        game.Drag("Place1", "Place2");
        // Taken from place 0 first, which falls from 10 to 4 while the panel is open; the next
        // drag must move those 4 and not the 10 it was opened with.
        CornerShelf.Remove(Strain, 6);
        game.Drag("Place0", "PanelItemsStorage/Warehouse");
        Assert.Equal(4, Warehouse.GetWarehouseFullness());

        // With 4 units already stored, adding the capacity less 8 leaves room for exactly 4. Of
        // the 6 units in place 2, 4 then move and 2 stay, and the 7 in place 1 go to the empty
        // place 5.
        Warehouse.ChangePlayerStorageItemsCount(Strain, Warehouse.GetStorageCapacity(StorageType.StorageWarehouse) - 8);
        game.Drag("Place2", "PanelItemsStorage/Warehouse");
        game.Drag("Place1", "Place5");
        Assert.Equal("2:SeedType02:2/5:SeedType01:7", CornerShelf.Text);
    }

    [Fact]
    public void CustomersTakeTheShortestLineAndABystanderLeavingDoesNotEndASale()
    {
        using var game = GameDriver.InCity(level: 12);
        var market = game.OpenStockedMarket(level: 2);
        // Owning the same shop a second time must not register a second controller for it, or its
        // customers would be handled twice.
        game.Own(BuildingId004, level: 2);
        Assert.Single(MarketHouseController.Active);

        game.PutToWork(BuildingId004, 0);
        for (var customer = 0; customer < 3; customer++)
        {
            market.ForceAddCustomer();
        }

        Assert.Equal([2, 1, 0], market.AllCashiers.Select(line => line.CustomersQueue.Count));
        var (served, waiting) = (market.AllCashiers[0].Served, market.AllCashiers[1].First!);
        market.RemoveCustomer(market.AllCashiers[0].CustomersQueue[1].CurrentCitizenId);
        // The throw is needed because two nulls would count as the same object, and an ended sale
        // would then pass.
        Assert.Same(served, market.AllCashiers[0].Served ?? throw new InvalidOperationException("The sale has ended."));

        game.Wait(SettingsCitizens.Current.CitizenWaitPlayerDeal + 1);
        Assert.Contains(waiting, market.AllCashiers[0].CustomersQueue);
    }

    [Fact]
    public void OverAnHourEveryUnitAndCoinMatchesASale()
    {
        using var game = GameDriver.InCity(level: 6);
        var market = game.OpenStockedMarket(level: 2);
        var seller = game.PutToWork(BuildingId004, 0);
        var (stocked, before, sold, earned, playerSales, isPlayerSelling) = (OnShelf, Money, 0, 0, 0, false);
        // Keeps a separate account of each sale as it is announced, priced for whoever made it.
        // The account is compared with the real shelf and money at the end, so a unit or coin lost
        // or counted twice shows up there.
        GameEventsController.Current.m_SellSeedEvent.AddListener((seed, _, count) =>
        {
            sold += count;
            playerSales += isPlayerSelling ? 1 : 0;
            earned += SettingsWeedsAndSeeds.Current.CalculateProductionSellCost(seed.ToString(), count, isPlayerSelling ? default : seller,
                BuildingId004).Total;
        });
        game.Enter(BuildingId004);
        // 600 turns of 6 seconds make the hour. The shelf is refilled on turns 0, 50, 100 and so
        // on to 550, twelve times in all.
        for (var turn = 0; turn < 3600 / 6; turn++)
        {
            game.Wait(6);
            stocked += turn % 50 == 0 ? Restock() : 0;
            PanelCustomerDialogue.OpenFor(CitizenId.CitizenIdNone);
            // Raised around the click alone, so that the listener can tell the player's sale,
            // announced during the click, from those the seller makes while time passes.
            isPlayerSelling = true;
            // When the dialogue did not open there is nothing to click, and the turn passes
            // without a sale by the player.
            GuiController.Current.GetPanelOnScreen(SettingsGui.CustomerDialogue)?.SellButton.Click();
            isPlayerSelling = false;
            market.RemoveCustomer(CitizenId.CitizenIdNone);
        }

        Assert.Equal((stocked - sold, before + earned), (OnShelf, Money));
        Assert.True(playerSales > 0 && sold > playerSales, $"{sold} sold, {playerSales} sales by the player");

        // Returns the units that really went on, since a shelf that is partly full may take fewer
        // than the 60 offered.
        static int Restock()
        {
            var held = OnShelf;
            CornerShelf.Add(Strain, 60, Shelf.AnyPlace, 10);
            return OnShelf - held;
        }
    }

    [Fact]
    public void AStaffedMarketEarnsWhileThePlayerIsAway()
    {
        using var game = GameDriver.InCity(level: 6);
        game.OpenStockedMarket();
        game.PutToWork(BuildingId004, 0);
        // Kept from before the restart, so the comparison covers what was earned during the
        // absence.
        var before = Money;
        game.Restart(600);
        game.WaitForCity();
        game.WaitUntil(() => GuiController.Current.OpenedPanels.OfType<PanelOfflineActivity>().Any());
        Assert.True(Money > before);
    }

    [Fact]
    public void TheWarehouseThrowsUnitsAwayAndFinishesItsUpgrade()
    {
        using var game = GameDriver.InCity(level: 8, prepare: _ => Warehouse.ChangePlayerStorageItemsCount(Strain, 2));
        // The step's whole duration is skipped on the clock, which leaves the upgrade waiting for
        // the Finish button pressed below.
        SettingsBuildings.Current.BeginStep(BuildingId045);
        game.Clock.Advance(SettingsBuildings.Current.GetStepDuration(BuildingId045));
        game.Tap(GuiController.Current.OpenGlobalStorageButtonView);
        game.Wait(0.5);
        game.Tap("trash");
        game.Tap($"{Strain}/Remove");
        game.Tap("PanelItemsStorageAllView/Finish");
        // One press of Remove throws away one of the 2 units, and Finish brings the storage to
        // level 2.
        Assert.Equal((1, 2), (Warehouse.GetWarehouseFullness(), Warehouse.GetStorageUpgradeLevel(StorageType.StorageWarehouse)));
    }

    [Fact]
    public void TheShelvesBuiltOnTheWayInShowTheStockAsItIsWhenThePlayerIsIn()
    {
        using var game = GameDriver.InCity(level: 2);
        game.OpenStockedMarket();
        var building = game.Building(BuildingId004);
        game.PanTo(building.Node);
        var door = game.Screen.PointOn(building.Outdoor)!.Value;
        game.Click(door);
        game.Click(door);
        game.Step();
        // One frame after the clicks the camera has not arrived, yet a flacon already exists for
        // each place; this is the moment at which their counts could go stale.
        Assert.Equal((false, MarketStock.PlacesCount), (building.Interaction.IsZoomed, Flacons(building).Count));

        // A seller's sale while the camera is still on its way.
        var sold = CornerShelf.Read()[0];
        CornerShelf.Remove(sold.Product, 3, sold.Place, isAnyPlace: false);
        game.WaitUntil(() => building.Interaction.IsZoomed);

        // A flacon's place is read from the digits after its name's prefix, so Flacon3 stands for
        // place 3. Sorting both sides makes the order of the children irrelevant.
        Assert.Equal(
            CornerShelf.Read().Select(entry => (entry.Place, entry.Count)).Order(),
            Flacons(building).Select(flacon => (int.Parse(flacon.Name["Flacon".Length..]), flacon.FlaconWeedCount)).Order());
    }

    /// <summary>
    /// Inactive flacons are included, so those built but not yet shown are found too.
    /// </summary>
    private static List<CultivationWeedsFlaconController> Flacons(BuildingController market) =>
        [.. market.Indoor.GetAllInChildren<CultivationWeedsFlaconController>(includeInactive: true)];

    private static void OpenShelves(GameDriver game)
    {
        game.Enter(BuildingId004);
        game.Tap("BuildingIndoorPanel/Shelf");
        game.Wait(0.6);
    }

    // A customer asks for a count of goods in the order and with the counter of their language, where "I need 3x" was English
    // order in every language.
    [Theory]
    [InlineData("en", "I need {count} {name}! Got\u00a0some?")]
    [InlineData("de", "Ich brauche {name}\u00a0×{count}! Hast\u00a0du was?")]
    [InlineData("ja", "{name}{count}個がほしいな！ある？")]
    [InlineData("ru", "Мне нужно вот что: {name}\u00a0×{count}! Есть\u00a0такое?")]
    public void ACustomerCountsTheGoodsAsTheirLanguageDoes(string language, string request)
    {
        using var game = new GameDriver(options: GameOptions.Isolated with { SystemLanguage = language });
        GalleryPage.All.Single(page => page.Name == "Market-Deal").Show(game, 1280, 720);
        var texts = GuiController.Current.GetPanelOnScreen(SettingsGui.CustomerDialogue)!.GetAllInChildren<Label>()
            .Select(label => RichText.Plain(label.Text)).ToList();
        // The request is escaped first, so its punctuation is matched literally. Escaping turns
        // the opening brace into a backslash and a brace but leaves the closing one, which is why
        // the replaced markers look uneven. The anchors make the pattern cover the whole label.
        var pattern = new Regex("^" + Regex.Escape(request).Replace(@"\{count}", @"(?<count>\d+)", StringComparison.Ordinal)
            .Replace(@"\{name}", "(?<name>.+)", StringComparison.Ordinal) + "$");

        // No match gives null, reported below with the texts found; two matching labels would
        // throw here.
        var asked = texts.Select(text => pattern.Match(text)).SingleOrDefault(match => match.Success);
        Assert.True(asked is not null, string.Join(" | ", texts));
        // The name inside the sentence must also stand as a label of its own in the dialogue,
        // which ties the request to the goods on offer.
        Assert.Contains(asked.Groups["name"].Value, texts);
    }

    /// <summary>
    /// Waits for a customer to arrive by themselves, so the market must be stocked and entered
    /// before the call.
    /// </summary>
    private static void OpenDeal(GameDriver game)
    {
        game.WaitUntil(() => GuiController.Current.IsPanelOnScreen(SettingsGui.CustomerArrival));
        game.Wait(0.5);
        game.Tap("Serve");
        game.Wait(0.5);
    }
}
