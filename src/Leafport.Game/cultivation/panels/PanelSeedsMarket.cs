/*
 * Runs the seed stall's dialog: a tab of strains, three tabs of items, the storage count and the
 * upgrade bar. Build lays out one scrolling grid per tab, and OnBuilt hooks up the buttons, fills
 * the grids with ButtonSeedBuy tiles and draws them. Each tile does its own buying and then calls
 * UpdateCapacityView here, which redraws the whole set. Closing goes through ClosePanel, which can
 * lead back to the planting panel.
 */
namespace Leafport.Game.Cultivation;

/// <summary>The seed stall: seeds and common items for sale, and the stall's own upgrade.</summary>
public sealed class PanelSeedsMarket : Panel
{
    private const int Columns = 6;

    /// <summary>
    /// Tiles of all tabs together, hidden ones included, so one pass redraws them all.
    /// </summary>
    private readonly List<ButtonSeedBuy> _allSeedGood = [];
    /// <summary>
    /// The position is the tab's id: 0 holds seeds, and TabOf gives the others. The titles in Build
    /// must keep the same order.
    /// </summary>
    private readonly List<(ScrollView View, Grid Content)> _allTabs = [];
    private TabBar _tabs = null!;
    private Label _storageCapacityText = null!;
    private StorageUpgradeBar _upgradeBar = null!;
    private Button _closeButton = null!;
    private bool _isOpenTableIdOnClose;

    private static GuiController Gui => GuiController.Current;

    private static SettingsWeedsAndSeeds Weeds => SettingsWeedsAndSeeds.Current;

    /// <summary>
    /// Falls back to the default id when there is no such building. The tiles use it too, to
    /// compare the market's level with an item's.
    /// </summary>
    internal static BuildingId MarketId => SettingsBuildings.Current.FindOfType(BuildingType.BlackMarket)?.BuildingId ?? default;

    public void OpenTabId(int tabId)
    {
        _tabs.Selected = tabId;
        foreach (var (index, tab) in _allTabs.Index())
        {
            tab.View.IsActive = index == tabId;
        }
    }

    public void DelayedOpenTab(ItemTypes targetItemType)
    {
        // For a type that is not permanent the open tab stays as it is.
        if (SettingsItems.IsPermanent(targetItemType))
        {
            OpenTabId(TabOf(targetItemType));
        }
    }

    /// <summary>Brings the planting panel back on closing; the first level's tutorial finds its own way there.</summary>
    public void OpenTableIdOnClose() => _isOpenTableIdOnClose = SettingsPlayer.Current.GetPlayerLevel() > 1;

    public void UpdateUpgradeView() => _upgradeBar.UpdateView();

    /// <summary>Also redraws the tiles, whose stocks and price colours follow every purchase.</summary>
    public void UpdateCapacityView()
    {
        var stores = SettingsStorageAndWarehouse.Current;
        var (count, capacity) = (stores.GetPlayerStorageFulness(), stores.GetStorageCapacity(StorageType.StorageStorage));
        // A full storage already counts as a warning: 20 of 20 is coloured, 19 of 20 is not.
        var shownCount = count < capacity ? Number(count) : Theme.Colored(Number(count), SettingsGui.Current.NotEnoughtCurrencyColor);
        _storageCapacityText.Text = $"{new Term("SeedMarket/Capacity").Text} {shownCount}/{Number(capacity)}";
        _allSeedGood.ForEach(tile => tile.UpdateView());
    }

    /// <summary>
    /// The close button passes true and the backdrop false, so only the button moves the tutorial
    /// on.
    /// </summary>
    public void ClosePanel(bool isForce)
    {
        var table = GameController.Current.CurrentChoosenTable?.Get<CultivationTableController>();
        if (isForce && TutorialController.instance is { } tutorial)
        {
            tutorial.CheckTutorials(TutorialSteps.Tutor10);
            // Asked after the check above, which may itself start or end a tutorial; only while
            // one is active is the table chosen again.
            if (tutorial.GetActiveTutorialType() != TutorialTypes.None)
            {
                table?.ChooseTable();
            }
        }

        Dismiss();
        Gui.GetPanelOnScreen(SettingsGui.SeedsOverviewAndPlant)?.RemoteUpdateData();
        // The planting panel needs a chosen table, so without one the wish to return is passed
        // over.
        if (_isOpenTableIdOnClose && GameController.Current.CurrentChoosenTable is not null)
        {
            Gui.Open(SettingsGui.SeedsOverviewAndPlant);
        }
    }

    protected override Widget Build()
    {
        _tabs = Tabs("SeedMarket/Seeds", "SeedMarket/Tools", "SeedMarket/Clothes", "SeedMarket/Boosters");
        _allTabs.AddRange(_tabs.Buttons.Select(_ => (ScrollGrid(Columns, out var content).Sized(1560, 520), content)));
        return Dialog("SeedMarket/Title", out _closeButton,
            Row(_tabs, Spacer(), Stat("icons/backpack", out _storageCapacityText)).Stretched(Axes.X),
            Stack(_allTabs.Select(tab => tab.View)),
            new StorageUpgradeBar(MarketId, "icons/seeds").Stretched(Axes.X).As(out _upgradeBar))
            .Set(frame => frame.Card.Spaced(14).Aligned(Anchors.Bottom));
    }

    protected override void OnBuilt()
    {
        _closeButton.OnAllowedClick(InteractKeys.InteractCloseMarketButton, () =>
        {
            PlayClick();
            ClosePanel(isForce: true);
        });
        // Cleared first, so that ClosePanel alone answers a press on the backdrop.
        DialogFrame.Backdrop.RemoveAllListeners();
        DialogFrame.Backdrop.OnAllowedClick(() => ClosePanel(isForce: false));
        // Outside free play the tab already showing is opened again, which undoes the player's
        // choice in the tab bar.
        _tabs.Chosen += tab => OpenTabId(TutorialController.AllowsFreePlay ? tab : _allTabs.FindIndex(each => each.View.IsActive));
        _upgradeBar.Upgraded += AnnounceUpgrade;
        _upgradeBar.IsActive = !SceneController.IsInEventCity;
        // Tiles have to exist before a tab is opened and the capacity view redraws them below.
        CreateSeedsButtons();
        GenerateItems();
        OpenTabId(0);
        UpdateUpgradeView();
        UpdateCapacityView();
    }

    private static int TabOf(ItemTypes type) => type switch { ItemTypes.CitizenEquip => 1, ItemTypes.CitizenWear => 2, _ => 3 };

    private void CreateSeedsButtons()
    {
        // True sorts above false, so unlocked strains come first and keep their listed order among
        // themselves. The order is fixed here and does not change when an upgrade unlocks more.
        foreach (var seed in Weeds.GetSeedTypesList().OrderByDescending(Weeds.IsSeedUnlocked))
        {
            _allSeedGood.Add(_allTabs[0].Content.Add(new ButtonSeedBuy().Set(tile => tile.Init(seed, isShowForNewUnlockPreview: false))));
        }
    }

    private void GenerateItems()
    {
        foreach (var item in SettingsItems.Current.AllItems
            .Where(item => item is { ItemRarity: ItemRareties.Common, IsItemAvailableInGameplay: true }).OrderBy(item => item.UnlockLevel))
        {
            // Items sort by unlock level within each tab, because one ordered pass deals them out
            // to the grids.
            _allSeedGood.Add(_allTabs[TabOf(item.ItemType)].Content.Add(new ButtonSeedBuy().Set(tile => tile.Init(item.ItemId))));
        }
    }

    private void AnnounceUpgrade()
    {
        // The market's new level may have opened items, so the tiles are redrawn before anything
        // else.
        UpdateCapacityView();
        Weeds.TryChangeDemandOnLevelUp();
        SettingsBuildings.Current.GrantSkinsOfLevel(MarketId);
        GameController.Current.GetBuildingOnMap(MarketId)?.InitBuildingSkin();
        // The unlocks view opens only if the new level brought some.
        if (Weeds.IsHasUnlocksOnLevel())
        {
            Gui.Open(SettingsGui.PanelLevelUpUnlocksView).InitSeeds();
        }
    }
}
