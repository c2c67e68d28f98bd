/*
 * Stages shops, the warehouse, demand panels and the radio station for gallery shots. A trade shot
 * usually stocks a market, puts staff to work, enters the building, forces customers in and waits
 * for them to take their places. StockedTrade holds that sequence for the shops that differ only
 * in building and level, and FillWarehouse gives the storage shots their goods. State lives in the
 * game's shared settings and controllers, so set-up comes before the panel or room is opened.
 */
using static Leafport.Game.City.BuildingId;

namespace Leafport.Harness;

public static class MarketShots
{
    [GalleryShot(Level = 2)]
    public static void NewShop(GameDriver game)
    {
        game.Own(BuildingId004);
        game.Enter(BuildingId004);
        // Waits for the arrival panel itself, because the customer comes in on the game's own time
        // and not at a fixed moment.
        game.WaitUntil(() => GuiController.Current.IsPanelOnScreen(SettingsGui.CustomerArrival));
    }

    [GalleryShot(Level = 4)]
    public static void OneTill(GameDriver game)
    {
        // The market is kept because customers are forced into it directly, without waiting for
        // them to arrive by themselves.
        var market = game.OpenStockedMarket();
        game.Enter(BuildingId004);
        for (var customer = 0; customer < 3; customer++)
        {
            market.ForceAddCustomer();
        }

        game.Wait(3);
    }

    /// <summary>A seller at the till speaking to the first customer, who speaks too: the two bubbles must not stack.</summary>
    [GalleryShot(Level = 4)]
    public static void Seller(GameDriver game)
    {
        var market = game.OpenStockedMarket(level: 2);
        // The returned id is what finds this seller again among the created citizens below.
        var seller = game.PutToWork(BuildingId004, 0);
        game.Enter(BuildingId004);
        for (var customer = 0; customer < 3; customer++)
        {
            market.ForceAddCustomer();
        }

        // The seller may not have been created yet. The lookup then gives null, the test is false
        // and the wait goes on until a bubble icon is set.
        game.WaitUntil(() => CitizensController.Current.GetCreatedCitizen(seller)?.DialogueIcon is not null);
        game.Wait(0.3);
    }

    [GalleryShot(Level = 40)]
    public static void Pub(GameDriver game) => StockedTrade(game, BuildingId015);

    [GalleryShot(Level = 40)]
    public static void Cafe(GameDriver game) => StockedTrade(game, BuildingId013);

    [GalleryShot(Level = 40)]
    public static void Outfitter(GameDriver game) => StockedTrade(game, BuildingId016);

    /// <summary>An outfitter with its third till not yet earned: the rack in its place must not look like the rail in the corner.</summary>
    [GalleryShot(Level = 40)]
    public static void OutfitterTwoTills(GameDriver game) => StockedTrade(game, BuildingId016, level: 2);

    [GalleryShot(Level = 40)]
    public static void SmokeShop(GameDriver game) => StockedTrade(game, BuildingId027);

    /// <summary>A kiosk with its third till not yet earned, so that what stands in its place shows.</summary>
    [GalleryShot(Level = 40)]
    public static void Kiosk(GameDriver game) => StockedTrade(game, BuildingId005, level: 2);

    [GalleryShot(Level = 12)]
    public static void BusyShop(GameDriver game)
    {
        var market = game.OpenStockedMarket(BuildingId005, level: 3);
        game.PutToWork(BuildingId005, 0);
        // Places 0 and 2 are staffed and place 1 is skipped, so staffed and unstaffed tills stand
        // side by side.
        game.PutToWork(BuildingId005, 2);
        game.Enter(BuildingId005);
        // Nine customers, three times what the other shops get, so that queues form.
        for (var customer = 0; customer < 9; customer++)
        {
            market.ForceAddCustomer();
        }

        // A card about something done elsewhere, which must keep off the queues and the waiting customer's card.
        NotificationsBottomScreenController.Current.ShowNotification(new(BottomScreenNotificationTypes.TrainingCompleted, StatsNames.Luck));
        game.Wait(3);
    }

    [GalleryShot(Level = 4)]
    public static void Deal(GameDriver game)
    {
        game.OpenStockedMarket();
        game.Enter(BuildingId004);
        // Serve belongs to the arrival panel, so the tap must come after that panel is on screen
        // and has had a moment to settle.
        game.WaitUntil(() => GuiController.Current.IsPanelOnScreen(SettingsGui.CustomerArrival));
        game.Wait(0.5);
        game.Tap("Serve");
    }

    [GalleryShot(Level = 8)]
    public static void Shelves(GameDriver game)
    {
        // The goods moved are named after the target of the first weed demand, so the demand list
        // must hold at least one entry.
        game.OpenStockedMarket()
            .Stock.MoveToWarehouse(new Goods(SettingsWeedsAndSeeds.Current.GetAllWeedsDemands()[0].TargetSeedType.ToString()), 0);
        // Filled before the shelf is tapped, so that the list opened from it has goods under
        // TabAll.
        FillWarehouse();
        game.Enter(BuildingId004);
        game.Tap("BuildingIndoorPanel/Shelf");
        game.Wait(0.5);
        game.Tap("TabAll");
    }

    [GalleryShot(Level = 8)]
    public static void Warehouse(GameDriver game)
    {
        FillWarehouse();
        // Puts the warehouse building into a building step before its storage is opened.
        SettingsBuildings.Current.BeginStep(BuildingId045);
        game.Tap(GuiController.Current.OpenGlobalStorageButtonView);
        game.Wait(0.5);
        game.Tap("trash");
    }

    [GalleryShot(Level = 8)]
    public static void WarehouseInside(GameDriver game)
    {
        FillWarehouse();
        // Entered as a building, where the shot above opens the same goods through the storage
        // button.
        game.Enter(BuildingId045);
    }

    [GalleryShot(Level = 14)]
    public static void Demand(GameDriver game) => GuiController.Current.Open(SettingsGui.PanelDemand);

    [GalleryShot(Level = 14)]
    public static void DemandNotice(GameDriver game)
    {
        GuiController.Current.Open(SettingsGui.PanelDemandNextNotification);
        game.Wait(1);
    }

    [GalleryShot(Level = 14)]
    public static void Radio(GameDriver game)
    {
        game.Own(BuildingId052, level: 2);
        game.PutToWork(BuildingId052, 0);
        game.Enter(BuildingId052);
    }

    [GalleryShot(Level = 14)]
    public static void Campaigns(GameDriver game)
    {
        // Reuses the radio shot for its owned, staffed and entered station, then lays the campaign
        // panel over it.
        Radio(game);
        SettingsAdsCampaigns.Current.LaunchAdsCampaign(AdsCampaignType.NewsPapers);
        // The panel is turned to Flyers while the campaign launched is NewsPapers, so it shows one
        // kind while another runs.
        GuiController.Current.Open(SettingsGui.PanelAdsCampaign).UpdateView(AdsCampaignType.Flyers);
    }

    /// <summary>
    /// Adds 8 of each of the seven names, 56 in all, on top of what is stored. Names are storage
    /// keys, so the last one is a laboratory seed and not the plain SeedType04.
    /// </summary>
    private static void FillWarehouse()
    {
        foreach (var name in (string[])["SeedType01", "SeedType02", "SeedType03", "SeedType05", "SeedType06", "SeedType08",
            "LabSeedType04"])
        {
            SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount(name, 8);
        }
    }

    /// <summary>
    /// Stocks the shop, staffs place 0, brings in three customers and waits for them to reach the
    /// tills. The level defaults to 3; callers pass 2 to show a shop whose third till is not yet
    /// earned.
    /// </summary>
    private static void StockedTrade(GameDriver game, BuildingId shop, int level = 3)
    {
        var market = game.OpenStockedMarket(shop, level);
        game.PutToWork(shop, 0);
        game.Enter(shop);
        // Customers are forced in after the shop is entered, so the wait that follows covers their
        // walk inside.
        for (var customer = 0; customer < 3; customer++)
        {
            market.ForceAddCustomer();
        }

        game.Wait(3);
    }
}
