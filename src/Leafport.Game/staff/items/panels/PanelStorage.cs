/*
 * Shows stored items and running merges as tiles in four tabs and keeps the tiles, the fullness
 * figure and the merge marks in step. Build makes a grid for each tab button, and OnBuilt opens
 * the first tab. FillTab creates a tab's tiles when it is first chosen; _builtTabs remembers this
 * until GenerateItems clears it. RemoveItem avoids a rebuild by taking out one tile and topping up
 * the rows. TabOf, TabTypes and the tab names in Build are tied together only by their index, so
 * their order must agree.
 */
namespace Leafport.Game.Staff;

/// <summary>The player's items and running merges, in four tabs, under the store's level and fullness.</summary>
public sealed class PanelStorage : Panel
{
    private const int Columns = 6;
    private const int LeastCells = 2 * Columns;

    /// <summary>
    /// Gives the empty cells of each tab their type. The third tab holds four building types by
    /// TabOf, but its empty cells use just this one.
    /// </summary>
    private static readonly ItemTypes[] TabTypes = [ItemTypes.CitizenEquip, ItemTypes.CitizenWear, ItemTypes.BuildingGrow, ItemTypes.Junk];

    /// <summary>
    /// Filled in Build, one entry per tab button and in the same order, so the position is the
    /// tab's index.
    /// </summary>
    private readonly List<(ScrollView View, Grid Tiles, Widget MergeMark)> _allTabs = [];
    private readonly StorageUpgradeBar _upgradeBar = new(StorageType.StorageStorage);
    private readonly HashSet<int> _builtTabs = [];
    private TabBar _tabBar = null!;
    private Label _itemsCountText = null!;
    private Button _closeButton = null!;

    private static SettingsStorageAndWarehouse Store => SettingsStorageAndWarehouse.Current;

    private static List<SettingsItems.ItemsMergeProcess> Merges => ItemsMergeController.Instance?.AllProcesses.Data ?? [];

    /// <summary>
    /// Covers only tabs that have been filled, so GetItemView returns null for a copy whose tab has
    /// not been opened yet. Tiles awaiting destruction, merges and empty cells are left out.
    /// </summary>
    private IEnumerable<StorageItemController> StoredTiles => _allTabs.SelectMany(tab => tab.Tiles.Children).OfType<StorageItemController>()
        .Where(tile => tile is { IsDoomed: false, IsMerge: false, CurrentItemId: not ItemIds.ItemIdNone });

    /// <summary>Builds the tiles of the tab in sight; the others are built when they are chosen.</summary>
    public void GenerateItems()
    {
        // Without this, FillTab would return at once for a tab it has filled before.
        _builtTabs.Clear();
        FillTab(_tabBar.Selected);
    }

    public void StorageUpgradeView()
    {
        var (stored, capacity) = (Store.GetPlayerStorageFulness(), Store.GetStorageCapacity(StorageType.StorageStorage));
        // Running merges are counted only once the store is full: 12 of 20 reads 12/20 whatever is
        // merging, while 20 of 20 with two merges reads 22/20, the first figure coloured.
        _itemsCountText.Text = stored < capacity
            ? $"{stored}/{capacity}"
            : $"{Theme.Colored($"{stored + Merges.Count}", SettingsGui.Current.NotEnoughtCurrencyColor)}/{capacity}";
        _upgradeBar.UpdateView();
    }

    public void UpdateMergeArrowView()
    {
        foreach (var (index, tab) in _allTabs.Index())
        {
            // Asks the store and not the tiles, so the mark is also right for a tab that has not
            // been filled. The last tab covers each type that TabOf does not list.
            tab.MergeMark.IsActive =
                Store.IsMergeItemsAvailableInInventory([.. Enum.GetValues<ItemTypes>().Where(type => TabOf(type) == index)]);
        }
    }

    /// <summary>Rebuilds everything, after a merge was started or collected.</summary>
    public void UpdateView()
    {
        GenerateItems();
        StorageUpgradeView();
        UpdateMergeArrowView();
    }

    /// <summary>The tile of a stored copy, never of a running merge.</summary>
    public StorageItemController? GetItemView(ItemIds itemId, int starsCount) =>
        StoredTiles.FirstOrDefault(tile => tile.CurrentItemId == itemId && tile.CurrentItemStarsCount == starsCount);

    /// <summary>Drops the tile of a copy that has left the store.</summary>
    public void RemoveItem(StorageItemController tile)
    {
        // Must precede FillRows, which counts only tiles that are not doomed: of 12 tiles 11
        // remain, and one empty cell is added at the end.
        tile.Hidden().Destroy();
        FillRows(TabOf(SettingsItems.Current.GetItemType(tile.CurrentItemId)));
        // One copy fewer can change whether the others may merge, whatever their stars.
        foreach (var twin in StoredTiles.Where(other => other.CurrentItemId == tile.CurrentItemId))
        {
            twin.UpdateMergeMark();
        }

        StorageUpgradeView();
        UpdateMergeArrowView();
    }

    public void ChooseTab(int index)
    {
        _tabBar.Selected = index;
        FillTab(index);
        foreach (var (each, tab) in _allTabs.Index())
        {
            tab.View.IsActive = each == index;
        }
    }

    protected override Widget Build()
    {
        _tabBar = Tabs("Items/Tab/Equipment", "Items/Tab/Clothes", "Items/Tab/Buildings", "Items/Tab/Other");
        foreach (var button in _tabBar.Buttons)
        {
            var view = ScrollGrid(Columns, out var tiles).Tall(580);
            // The mark hangs on the tab's button and not in its grid, so it can be seen while
            // another tab is open.
            _allTabs.Add((view, tiles, button.Add(Icon("icons/merge", 44).Named("CanMerge").Straddling(Anchors.TopRight, -12, 8))));
        }

        return Dialog("Items/Storage/Title", out _closeButton,
            _upgradeBar.Stretched(Axes.X),
            Row(_tabBar, Spacer(), Stat("icons/backpack", out _itemsCountText, 64)).Stretched(Axes.X),
            Stack(_allTabs.Select(tab => tab.View))).InAccent(Accent.Teal);
    }

    protected override void OnBuilt()
    {
        _tabBar.Chosen += ChooseTab;
        _closeButton.Clicked += ClosePanel;
        _upgradeBar.Upgraded += StorageUpgradeView;
        ChooseTab(0);
        StorageUpgradeView();
        UpdateMergeArrowView();
        GuiController.Current.NotifyPanelIndoorBuildingOpened();
    }

    /// <summary>
    /// Matches the opening notice in OnBuilt. The controller may already be gone at this point,
    /// hence the null check.
    /// </summary>
    protected override void OnDestroyed() => GuiController.instance?.NotifyPanelIndoorBuildingClosed();

    private static int TabOf(ItemTypes type) => type switch
    {
        ItemTypes.CitizenEquip => 0,
        ItemTypes.CitizenWear => 1,
        ItemTypes.BuildingGrow or ItemTypes.BuildingSell or ItemTypes.BuildingWarehouse or ItemTypes.BuildingFactory => 2,
        _ => 3,
    };

    private void FillTab(int tab)
    {
        // Add returns false for an index already in the set, so this both tests the tab and
        // records it as built.
        if (!_builtTabs.Add(tab))
        {
            return;
        }

        var items = SettingsItems.Current;
        // A running merge appears as the item it will yield. Its process id also tells it from
        // stored copies, which carry null.
        var merging = Merges.Select(process => (Item: process.resultMergeItems, ProcessId: (int?)process.id));
        var stored = Store.GetStorageStorage().Data
            .SelectMany(stack => Enumerable.Repeat((Item: stack, ProcessId: (int?)null), stack.CountInStorage));
        // Sorts by rarity, then keeps copies of one item together, fewest stars first. If A with 2
        // stars, B and A with 1 star share a rarity, the order is A1, A2, B. The sorts are stable,
        // so a merge comes before stored copies of the same item and stars.
        var inTab = merging.Concat(stored)
            .Where(entry => entry.Item.ItemId != ItemIds.ItemIdNone && TabOf(items.GetItemType(entry.Item.ItemId)) == tab)
            .OrderBy(entry => items.GetItemRarety(entry.Item.ItemId))
            .GroupBy(entry => entry.Item.ItemId).SelectMany(copies => copies.OrderBy(entry => entry.Item.ItemStarsCount));

        var tiles = _allTabs[tab].Tiles;
        tiles.DestroyChildren();
        foreach (var (item, processId) in inTab)
        {
            tiles.Add(new StorageItemController()).Init(item.ItemId, item.ItemStarsCount, processId is not null, processId ?? 0);
        }

        FillRows(tab);
    }

    private void FillRows(int tab)
    {
        var tiles = _allTabs[tab].Tiles;
        // Adds empty cells up to two full rows, then up to the end of a row: 0 tiles become 12, 13
        // become 18, and 18 stay 18.
        for (var count = tiles.Children.Count(tile => !tile.IsDoomed); count < LeastCells || count % Columns > 0; count++)
        {
            tiles.Add(new StorageItemController()).Init(ItemIds.ItemIdNone, targetItemType: TabTypes[tab]);
        }
    }

    private void ClosePanel()
    {
        var gui = GuiController.Current;
        // With the building's panel open, the first click closes only that one and leaves the
        // storage open.
        if (gui.IsPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades))
        {
            gui.ClosePanel(SettingsGui.BuildingInfoAndUpgrades);
            return;
        }

        PlayClick();
        if (GameController.Current.IsInsideBuilding)
        {
            gui.ShowPanel(SettingsGui.BuildingIndoorPanel);
        }

        Dismiss();
    }
}
