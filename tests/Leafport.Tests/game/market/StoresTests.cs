/*
 * Checks how the stores count, change, limit and convert their contents. The tests share no state,
 * since xUnit builds a new instance, and with it a new GameDriver, for each case and disposes it
 * afterwards. Most of them write a store's save as text, act through Stores, and compare the text
 * that results. Stores is looked up again at each use, so it follows whichever object is Current.
 */
namespace Leafport.Tests.Market;

public sealed class StoresTests : IDisposable
{
    private readonly GameDriver _game = new();

    private static SettingsStorageAndWarehouse Stores => SettingsStorageAndWarehouse.Current;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("none")]
    [InlineData("0:SeedType02:7/3:SeedType02:2/1:SeedType03:4")]
    [InlineData("0:SeedType02:7/x:SeedType02:2/1::4/2:SeedType02:3:9/4:SeedType02/5:SeedType02:-1/6:SeedType02:5")]
    public void A_shelf_counts_what_its_entries_list_and_reports_the_same_rubbish(string shelf)
    {
        // The log's length is noted before parsing, so that start-up messages stay out of the
        // comparison. Sum must run before the messages are read, because it is what walks through
        // the entries. The second row should come to 7 + 2 = 9, its SeedType03 entry being
        // filtered out.
        var logged = _game.Log.Lines.Count;
        var listed = ShelfEntry.ParseAll(shelf).Where(entry => entry.Product == "SeedType02").Sum(entry => entry.Count);
        var reports = _game.Log.Lines.Skip(logged).Select(line => line.Message).ToList();

        // CountOf runs under a second driver, which gives its messages a log of their own to set
        // against the first list.
        using var counting = new GameDriver();
        logged = counting.Log.Lines.Count;
        Assert.Equal(listed, ShelfEntry.CountOf(shelf, "SeedType02"));
        Assert.Equal(reports, counting.Log.Lines.Skip(logged).Select(line => line.Message));
    }

    /// <summary>
    /// Taking 9 from 5 removes the entry instead of leaving -4, and an emptied store is written as
    /// "none". Taking a good that is not held, or adding SeedTypeNone, leaves the text as it was.
    /// </summary>
    [Theory]
    [InlineData("none", "SeedType03", 5, "SeedType03_5")]
    [InlineData("SeedType03_5", "SeedType03", -9, "none")]
    [InlineData("SeedType03_5/SeedType01_2", "SeedType03", 1, "SeedType03_6/SeedType01_2")]
    [InlineData("SeedType03_5", "SeedType01", -1, "SeedType03_5")]
    [InlineData("SeedType03_5", "SeedTypeNone", 4, "SeedType03_5")]
    public void Goods_keep_their_order_and_never_go_below_one(string before, string name, int change, string after)
    {
        _game.SetSave("PlayerStorageWeeds", before);

        Stores.ChangePlayerStorageItemsCount(name, change);

        Assert.Equal(after, Stores.GetPlayerStorage(StorageType.StorageWeeds));
    }

    [Fact]
    public void All_goods_share_the_warehouse_which_grows_with_its_level()
    {
        SettingsBuildings.Current[BuildingId.BuildingId045].ValueText = "20/40";
        Stores.ChangePlayerStorageItemsCount("SeedType01", 10);
        Stores.ChangePlayerStorageItemsCount("Production001", 5);
        Stores.ChangePlayerStorageItemsCount("LabSeedType01", 3);

        // The three goods add up to 10 + 5 + 3 = 18, so 2 more exactly fill the 20 of the first
        // level and 3 would overflow it.
        Assert.True(Stores.IsCanAddItemToStorage(StorageType.StorageWarehouse, 2));
        Assert.False(Stores.IsCanAddItemToStorage(StorageType.StorageWarehouse, 3));

        // Level 5 lies beyond the two listed capacities, and the last one, 40, is expected to
        // hold.
        SettingsBuildings.Current.SetBuildingUpgradeLevel(BuildingId.BuildingId045, 5);
        Assert.Equal(40, Stores.GetStorageCapacity(StorageType.StorageWarehouse));
    }

    [Fact]
    public void The_event_city_keeps_its_own_weed_and_sends_products_home()
    {
        // Carrying this controller in the world is what switches the store to the event city's
        // weed key.
        _game.World.Root.Add(new Node("Event city").Carrying(new MiniLocationGameController()));

        Stores.ChangePlayerStorageItemsCount("SeedType19", 4);
        Stores.ChangePlayerStorageItemsCount("Production001", 2);

        Assert.Equal("SeedType19_4", _game.GetSave("MiniLocationPlayerStorageWeeds"));
        Assert.Equal("Production001_2", _game.GetSave("PlayerStorageWarehouse"));
    }

    [Fact]
    public void An_older_item_store_is_converted_and_gives_up_one_copy_at_a_time()
    {
        _game.SetSave("PlayerStorage", "ItemId004_2/ItemId009_1");

        // ItemId009 had one copy and disappears. ItemId004 goes from 2 to 1 although the request
        // carries a count of 2, and the request with one star finds no match among copies with
        // none.
        Assert.True(Stores.RemoveItemFromPlayerStorage(new() { ItemIdStringValue = "ItemId009" }));
        Assert.True(Stores.RemoveItemFromPlayerStorage(new() { ItemIdStringValue = "ItemId004", CountInStorage = 2 }));
        Assert.False(Stores.RemoveItemFromPlayerStorage(new() { ItemIdStringValue = "ItemId004", ItemStarsCount = 1 }));

        Assert.Equal("""{"Data":[{"ItemIdStringValue":"ItemId004","CountInStorage":1,"ItemStarsCount":0}]}""",
            _game.GetSave("PlayerStorage"));
    }
}
