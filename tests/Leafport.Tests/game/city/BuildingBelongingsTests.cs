/*
 * Checks what a building keeps between sessions: the item in its slot and the skins it has earned.
 * The tests put items in through BuildingSlots, then move the clock, fill the store or restart the
 * game, and read the slot, store or skins back. GrowItem supplies a timed or a permanent item as
 * each case needs.
 */
namespace Leafport.Tests.City;

public sealed class BuildingBelongingsTests : IDisposable
{
    private const BuildingId House = BuildingId.BuildingId001;
    private const BuildingItemSlotId Slot = BuildingItemSlotId.BuildingItemSlotId001;

    private readonly GameDriver _game = new();

    private static BuildingSlots Slots => BuildingSlots.Current;

    private static SettingsStorageAndWarehouse Stores => SettingsStorageAndWarehouse.Current;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_timed_item_speeds_up_its_own_table_until_it_runs_out()
    {
        var plain = GrowBuff(CultivationTableId.CultivationTableId01);
        Slots.SetItemToBuilding(House, Slot, GrowItem(isTimed: true));
        Assert.True(GrowBuff(CultivationTableId.CultivationTableId01) > plain);
        Assert.Equal(plain, GrowBuff(CultivationTableId.CultivationTableId02));

        // Restarts with all but the last second of the item's time gone by, so it must still be
        // there; the next second ends it.
        _game.Restart(SettingsBuildings.Current.GetBuildingItemCounter(House, Slot) - 1);
        Assert.NotNull(Slots.GetItemFromBuilding(House, Slot));

        _game.Clock.Advance(1);
        // Reading without the cooldown check still finds the expired item. It comes before the
        // checked read, which gives null.
        Assert.NotNull(Slots.GetItemFromBuilding(House, Slot, isCheckCooldown: false));
        Assert.Null(Slots.GetItemFromBuilding(House, Slot));
        // A timed item that has run out is used up and does not go back to the store.
        Assert.Equal(0, Stores.GetPlayerStorageFulness());

        static float GrowBuff(CultivationTableId table) => SettingsWeedsAndSeeds.Current.GetTotalGrowSpeedBuffValue(House, table);
    }

    [Fact]
    public void A_permanent_item_stays_in_its_slot_while_the_store_is_full_unless_forced()
    {
        var item = GrowItem(isTimed: false);
        // Sets the store's room to one, which the next line fills.
        SettingsBuildings.Current[BuildingId.BuildingId059].ValueText = "1";
        Stores.AddItemToPlayerStorage(item, CurrencyAccuralType.Removable);
        Slots.SetItemToBuilding(House, Slot, item);

        Slots.RemoveItemFromBuilding(House, Slot, isReturnToStorage: true);
        Assert.NotNull(Slots.GetItemFromBuilding(House, Slot));

        Slots.RemoveItemFromBuilding(House, Slot, isReturnToStorage: true, forceReturn: true);
        Assert.Null(Slots.GetItemFromBuilding(House, Slot));
        // Forcing goes past the limit: the item already stored and the returned one make 2 in a
        // store for 1.
        Assert.Equal(2, Stores.GetItemsCountInStock(item));
    }

    [Fact]
    public void An_item_under_an_older_key_moves_into_its_slot()
    {
        var item = GrowItem(isTimed: false).ItemId;
        // The older key joins building and slot with nothing between them.
        _game.SetSave($"BuildingItem_{House}{Slot}", $"{item}/123");

        Assert.Equal(item, Slots.GetItemFromBuilding(House, Slot)?.appliedItem.ItemId);
        // The old entry is marked as emptied, so the item cannot be moved a second time.
        Assert.Equal("none", SaveText.Load($"BuildingItem_{House}{Slot}"));
    }

    [Fact]
    public void An_upgrade_puts_on_the_look_of_its_level_once()
    {
        SettingsBuildings.Current.SetBuildingUpgradeLevel(House, 2);
        SettingsBuildings.Current.GrantSkinsOfLevel(House);
        // The repeated call must not enter the skin twice; the list is read after a restart, so it
        // is the saved one that counts.
        SettingsBuildings.Current.GrantSkinsOfLevel(House);
        _game.Restart();

        var skins = SettingsBuildings.Current.GetCurrentBuildingSkin(House);
        Assert.Equal(BuildingSkinIds.BuildingSkinId002, skins.Worn);
        Assert.Equal(["BuildingSkinId001", "BuildingSkinId002"], skins.PurchasedSkinsIds);
    }

    private static SettingsItems.ItemSaveData GrowItem(bool isTimed)
    {
        var type = isTimed ? ItemTypes.BuildingSkipGrowingBooster : ItemTypes.BuildingGrow;
        // Takes the first item of the type and throws if the settings hold none.
        var item = SettingsItems.Current.AllItems.First(row => row.ItemType == type);
        return new() { ItemId = item.ItemId, CountInStorage = 1 };
    }
}
