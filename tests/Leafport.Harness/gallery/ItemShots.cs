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

    // The game shows one card for sale at a time, on the dimmed screen with its close button at its corner.
    [GalleryShot]
    public static void CardsForSale(GameDriver game) => SideBySide(
        Cell(640, 880, new RichCard().Set(card => card.ShowValues(SeedType.SeedType02))),
        Cell(640, 880, new RichCard().Set(card => card.ShowValues(targetItemId: ItemId048))),
        Cell(640, 880, new RichCard().Set(card => card.ShowValues(targetCitizenId: CitizenId.CitizenId215))));

    // A reward track lays these out in a row: one waiting, one reached, one taken, a surprise item, a citizen's cards.
    [GalleryShot]
    public static void RewardCards(GameDriver game) => OnDimmedTown(Kit.Row(
        Prize("Currency02:1500", false, false), Prize("ItemId123:2", true, false), Prize("XP:40", false, true),
        Prize("Epic:1", true, false), Prize("CitizenId215:3", false, false)).Spaced(24));

    // Each kind of reward as a new level pays it, in a row on the dimmed screen, and apart from them the place that a
    // mission keeps for loot that needs more strength.
    [GalleryShot]
    public static void RewardTiles(GameDriver game)
    {
        string[] rewards =
            ["XP", "Currency01", "Currency03", "CitizenId215", SettingsInappAndPacks.Current.AllIapPacks[0].PackId.ToString(), "ItemId079"];
        SideBySide(Cell(1520, 400, Kit.Row(rewards.Select(name => new StorageItemController().Set(tile => tile.Init(name, 25))))),
            Cell(300, 400, new StorageItemController().Set(tile => tile.SetMissionView(true))));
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

    // What the game shows one at a time, on the dimmed town as it does, each in a space of its own, well apart from the
    // others, so that nothing of one reaches over the next.
    private static void SideBySide(params Widget[] cells) => OnDimmedTown(Kit.Row(cells).Spaced(44), scale: 0.8f);

    private static Widget Cell(float width, float height, Widget show) =>
        Kit.Stack(new Widget { BackgroundColor = Theme.Dimmer }.Covering(), show.Straddling(Anchors.Center, 0, -20)).Sized(width, height);

    // On the dimmed town, as the game shows cards and rewards, and a little smaller, so that the row stands between the
    // HUD's columns and below its counters.
    private static void OnDimmedTown(Widget row, float scale = 0.9f) =>
        Gui.CanvasOverlay.Add(Kit.Stack(new Widget { BackgroundColor = Theme.Dimmer }.Covering(), row.Scaled(scale).Straddling(Anchors.Center)).Covering());

    private static MiniLocationRewardCard Prize(string reward, bool isReady, bool isCollected) => new MiniLocationRewardCard()
        .Set(card => card.ShowMiniLocationReward(new RewardData(1, reward, ""), 0, isReady, isCollected, false));
}
