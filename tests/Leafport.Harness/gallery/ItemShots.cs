using static Leafport.Game.Staff.ItemIds;

namespace Leafport.Harness;

public static class ItemShots
{
    private static GuiController Gui => GuiController.Current;

    [GalleryShot]
    public static IEnumerable<Sprite> Pictures() => SettingsItems.Current.AllItems.Select(item => item.ItemIcon);

    [GalleryShot]
    public static void Inventory(GameDriver game)
    {
        game.GiveItem(ItemId061, 3);
        game.GiveItem(ItemId073, 1, 2);
        Array.ForEach([ItemId081, ItemId091, ItemId099, ItemId102, ItemId105, ItemId120], id => game.GiveItem(id));
        ItemsMergeController.Current.StartItemsMerge([], new SettingsItems.ItemSaveData(ItemId090, 1, 1));
        Gui.Open(SettingsGui.StoragePanel).ChooseTab(2);
    }

    [GalleryShot(Level = 20)]
    public static void InventoryUpgrading(GameDriver game)
    {
        game.Own(BuildingId.BuildingId059, 4);
        SettingsBuildings.Current.BeginStep(BuildingId.BuildingId059);
        Gui.Open(SettingsGui.StoragePanel);
    }

    [GalleryShot]
    public static void OwnedCard(GameDriver game)
    {
        game.GiveItem(ItemId099, 3, 1);
        Gui.Open(SettingsGui.StoragePanel).ChooseTab(2);
        game.Tap("ItemId099");
    }

    [GalleryShot]
    public static void CardsForSale(GameDriver game) => ShowCards(
        card => card.ShowValues(SeedType.SeedType02),
        card => card.ShowValues(targetItemId: ItemId048),
        card => card.ShowValues(targetCitizenId: CitizenId.CitizenId215));

    [GalleryShot]
    public static void RewardCards(GameDriver game) => ShowCards(
        card => card.ShowMiniLocationReward(new RewardData(1, "Currency02:1500", ""), 0, false, false, false),
        card => card.ShowMiniLocationReward(new RewardData(1, "ItemId123:2", ""), 0, true, false, false),
        card => card.ShowMiniLocationReward(new RewardData(1, "XP:40", ""), 0, false, true, false));

    [GalleryShot]
    public static void RewardTiles(GameDriver game)
    {
        string[] rewards =
            ["XP", "Currency01", "Currency03", "CitizenId215", SettingsInappAndPacks.Current.AllIapPacks[0].PackId.ToString(), "ItemId079"];
        OnDimmedTown(Kit.Row(rewards.Select(name => new StorageItemController().Set(tile => tile.Init(name, 25))))
            .Holding(new StorageItemController().Set(tile => tile.SetMissionView(true))).AsCard());
    }

    [GalleryShot(Level = 8)]
    public static void MergeMissingOne(GameDriver game)
    {
        game.GiveItem(ItemId018);
        SettingsCitizens.Current.HireCitizen(CitizenId.CitizenId003);
        SettingsCitizens.Current.SetItemToCitizen(CitizenId.CitizenId003, ItemId018, 0);
        OpenMerge(ItemId018);
    }

    [GalleryShot]
    public static void MergeRunning(GameDriver game)
    {
        game.GiveItem(ItemId080, 3);
        OpenMerge(ItemId080).StartMerge();
    }

    [GalleryShot]
    public static void Chooser(GameDriver game)
    {
        Array.ForEach([ItemId027, ItemId002, ItemId018, ItemId008], id => game.GiveItem(id, 1, 1));
        SettingsCitizens.Current.HireCitizen(GameController.Current.CurrentChoosenCitizenId = CitizenId.CitizenId003);
        Gui.Open(SettingsGui.PanelItemsViewAndEquip).Init(ItemTypes.CitizenEquip, null, ItemIdNone);
        game.Tap("ItemId018");
    }

    private static PanelItemsMerge OpenMerge(ItemIds id) => Gui.Open(SettingsGui.PanelItemsMerge)
        .Set(panel => panel.Init(SettingsItems.Current.GetItemsAvailableForMerge(new SettingsItems.ItemSaveData(id)), 0));

    // Side by side, as the game shows one of them at a time.
    private static void ShowCards(params Action<RichCard>[] fills) => OnDimmedTown(Kit.Row(fills.Select(fill => new RichCard().Set(fill))).Spaced(40));

    // On the dimmed town, as the game shows cards and rewards, and a little smaller, so that the row stands between the
    // HUD's columns and below its counters.
    private static void OnDimmedTown(Widget row) =>
        Gui.CanvasOverlay.Add(Kit.Stack(new Widget { BackgroundColor = Theme.Dimmer }.Covering(), row.Scaled(0.9f).Straddling(Anchors.Center)).Covering());
}
