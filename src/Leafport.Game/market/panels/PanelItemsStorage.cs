/*
 * Shows the stored goods as a window of two rows that scrolls over a longer list, with tabs that
 * choose which stores are read. The isGlobalStorage flag picks the layout: the warehouse with its
 * upgrade, or a market's shelf places and sellers with goods that can be dragged. Refresh fills
 * the cells from the selected tab, _firstRow and _isRemoving, so the handlers change one of these
 * and then call it. A change to the goods themselves goes through OnGoodsChanged, which also
 * updates views outside this panel.
 */
namespace Leafport.Game.Market;

/// <summary>
/// The warehouse's goods: under its fullness and upgrade, or under the shelf places of the market that they can be dragged to.
/// </summary>
public sealed class PanelItemsStorage(bool isGlobalStorage) : Panel
{
    private const int Columns = 6;
    private const int Rows = 2;

    /// <summary>
    /// Indexed by the selected tab, so its order must match the captions given to Tabs in Build:
    /// all, weed, products, seeds.
    /// </summary>
    private static readonly StorageType[][] StoresByTab =
    [
        [StorageType.StorageWarehouse, StorageType.StorageWeeds, StorageType.StorageLabSeed],
        [StorageType.StorageWeeds], [StorageType.StorageWarehouse], [StorageType.StorageLabSeed],
    ];

    /// <summary>
    /// Taken once, when the panel is created. When it is null there are no shelf places, no
    /// dragging and no sellers.
    /// </summary>
    private readonly MarketHouseController? _market = isGlobalStorage ? null : MarketHouseController.Opened;
    private storageItemsView[] _cells = [];
    private WarehouseUpgradeView? _upgradeView;
    private BuildingSlotRow? _staffSlots;
    private TabBar _tabs = null!;
    private Button _showPreviewButton = null!;
    private Button _showNextButton = null!;
    private Button _removeViewButton = null!;
    private Button _closeButton = null!;
    private Widget _emptyText = null!;
    private Widget _shelfBoard = null!;
    private Widget _tabsAndHint = null!;
    private Flow _warehouseArea = null!;
    /// <summary>
    /// The row of the list shown at the top of the grid. Scroll may push it out of range, since
    /// Refresh clamps it before use.
    /// </summary>
    private int _firstRow;
    private bool _isRemoving;

    public IReadOnlyList<storageItemsView> ShelfPlaces { get; private set; } = [];

    public Widget WarehouseArea => _warehouseArea;

    private static GuiController Gui => GuiController.Current;

    public void UpdateUpgradesView() => _upgradeView?.UpdateView();

    public void UpdateSlots() => _staffSlots?.UpdateSlots();

    public void Close()
    {
        if (!TutorialController.Allows(InteractKeys.InteractCloseStorageButton))
        {
            return;
        }

        // One press closes one layer: if either of these panels is on screen it goes first and the
        // storage stays open. With both on screen, the order of the array decides.
        if (Array.Find<Template>([SettingsGui.BuildingInfoAndUpgrades, SettingsGui.HiredStaffPanel], Gui.IsPanelOnScreen) is { } above)
        {
            Gui.ClosePanel(above);
            return;
        }

        PlayClick();
        Dismiss();
        ReturnToCity();
    }

    /// <summary>
    /// To be called after goods have been moved or thrown away. Refresh alone redraws only the
    /// cells and buttons here, not the upgrade view, the storage button on the main screen or the
    /// market's flacons.
    /// </summary>
    internal void OnGoodsChanged()
    {
        Refresh();
        UpdateUpgradesView();
        Gui.OpenGlobalStorageButtonView.UpdateView();
        _market?.GenerageFlacons();
    }

    protected override Widget Build()
    {
        // Made before the cells because all of them, in the store and on the shelf, share this one
        // object. Without a market it is null and the cells get no drag.
        var drag = _market is null ? null : new GoodsDrag(this, _market);
        _cells = [.. Enumerable.Range(0, Columns * Rows).Select(_ => NewCell(null, drag))];
        // Without a market the range is empty, so the later loops over the shelf places simply do
        // nothing.
        ShelfPlaces = [.. Enumerable.Range(0, _market is null ? 0 : MarketStock.PlacesCount).Select(place => NewCell(place, drag))];
        _upgradeView = isGlobalStorage ? new WarehouseUpgradeView() : null;
        _staffSlots = _market is null ? null : BuildingSlotRow.OfStaff(Axes.Y);
        return Dialog(isGlobalStorage ? "Market/Warehouse" : "Market/StockUp", out _closeButton,
            _upgradeView?.Stretched(Axes.X),
            Row(
                _staffSlots is null ? null : Column(Strong("Market/Sellers"), _staffSlots),
                Column(
                    isGlobalStorage ? null : Row(ShelfPlaces).Spaced(12).On("market/shelf-board").Padded(new Insets(18, 12, 18, 30))
                        .As(out _shelfBoard),
                    Row(
                        Tabs("Market/TabAll", "Market/TabWeed", "Market/TabProducts", "Market/TabSeeds").As(out _tabs),
                        isGlobalStorage ? null : Caption("Market/DragHint").Wide(400)).As(out _tabsAndHint),
                    Well(Grid(Columns, _cells).Set(grid => grid.Gap = 12),
                        Card(Icon("icons/warehouse", 150), Heading("Market/NoGoods")).Spaced(8).Padded(new Insets(48, 24, 48, 32))
                            .Straddling(Anchors.Center).As(out _emptyText))
                        .Padded(18).Named("Warehouse").As(out _warehouseArea)).Spaced(14),
                Column(
                    IconButton("icons/trash", Accent.Gray).OnAllowedClick(ChangeRemoveView).As(out _removeViewButton),
                    IconButton("icons/arrow-up").OnAllowedClick(() => Scroll(-1)).As(out _showPreviewButton),
                    IconButton("icons/arrow-down").OnAllowedClick(() => Scroll(1)).As(out _showNextButton)).Spaced(56)
                        .Aligned(Anchors.Bottom)
                    .Margined(new Insets(0, 40))))
            .InAccent(Accent.Orange);
    }

    // The shelf's places and what each holds are what the player stocks by; a tip lies clear of them to be dropped into, of
    // the tabs and the hint under them, and of the sellers' places, whose locks say what a level more brings.
    protected override void AddWords(List<Rect> areas)
    {
        // The global storage never builds the shelf row, so this field stays null there, and the
        // pattern rules that out along with a hidden board.
        if (_shelfBoard is { IsActiveInHierarchy: true })
        {
            areas.Add(_shelfBoard.ScreenBounds);
            areas.Add(_tabsAndHint.ScreenBounds);
        }

        if (_staffSlots is { IsActiveInHierarchy: true })
        {
            areas.Add(_staffSlots.ScreenBounds);
        }
    }

    protected override void OnBuilt()
    {
        _closeButton.Clicked += Close;
        _showPreviewButton.IsRepeatable = _showNextButton.IsRepeatable = true;
        // Choosing a tab goes back to the first row and leaves the removing mode.
        _tabs.Chosen += _ => InitStorage();

        // Seeds come only out of the laboratory, and without its screens the tab would stay empty.
        // Lab seeds have their tab once there is a laboratory to take them to, or some to look at.
        _tabs.Buttons[^1].IsActive = LaboratoryKind.IsBreedingOpen && SettingsBuildings.Current.FindOfType(BuildingType.Laboratory) is { } laboratory
            && (SettingsBuildings.Current.IsBuildingWasBuyed(laboratory.BuildingId) || SettingsLaboratory.GetLabSeeds().Count > 0);
        // Opens on the tab that suits what the market sells: 1 for weeds, 2 for factory products.
        // The global storage, a market with no kind set and BakeryFactoryProduction start on 0,
        // which reads all three stores.
        _tabs.Selected = _market?.Building.MarketSellingProductionType switch
        {
            MarketSellingProductionTypes.Weeds => 1,
            null or MarketSellingProductionTypes.None or MarketSellingProductionTypes.BakeryFactoryProduction => 0,
            _ => 2,
        };
        // Makes the first fill. The tab has to be selected by now, because Refresh looks up its
        // stores by that index.
        InitStorage();

        // The staff go on selling and harvesting.
        this.RefreshingOnSave(Refresh);
        Every(1, 1, UpdateUpgradesView);
    }

    protected override void OnFirstFrame()
    {
        Gui.NotifyPanelIndoorBuildingOpened();
        if (!isGlobalStorage)
        {
            Gui.CloseAllOpenedPanelsExceptTargets([SettingsGui.PanelItemsStorage, SettingsGui.PanelTutorial]);
            TutorialController.instance?.CheckTutorials(TutorialSteps.Tutor17b, TutorialTypes.SellingIntoMarket);
        }
    }

    /// <summary>
    /// Answers the opening notice sent in OnFirstFrame. It uses the nullable instance, so nothing
    /// happens if the controller is already gone.
    /// </summary>
    protected override void OnDestroyed() => GuiController.instance?.NotifyPanelIndoorBuildingClosed();

    private static void ReturnToCity()
    {
        var game = GameController.Current;
        // Read once before anything is reset, so the check further down still goes by where the
        // player was on closing.
        var isInside = game.IsInsideBuilding;
        if (isInside)
        {
            Gui.ShowPanel(SettingsGui.BuildingIndoorPanel, isOpenWithPunchScale: false);
        }
        else
        {
            game.ResetGameVariables();
            game.ActivateSpecialEvent();
        }

        // The arrival prompt is brought back only inside a building and while a lesson restricts
        // play.
        if (isInside && !TutorialController.AllowsFreePlay)
        {
            Gui.ShowPanel(SettingsGui.CustomerArrival, isOpenWithPunchScale: false);
        }

        TutorialController.instance?.CheckTutorials(TutorialSteps.Tutor18a);
    }

    /// <summary>
    /// A null place makes a cell of the store; a number makes the cell of that shelf place.
    /// </summary>
    private storageItemsView NewCell(int? place, GoodsDrag? drag) =>
        new storageItemsView(place) { Drag = drag }.Set(cell => cell.RemovePressed += () => Remove(cell));

    private void InitStorage()
    {
        _firstRow = 0;
        SetRemoving(false);
    }

    private void Scroll(int rows)
    {
        _firstRow += rows;
        Refresh();
    }

    private void ChangeRemoveView() => SetRemoving(!_isRemoving);

    private void SetRemoving(bool isRemoving)
    {
        _isRemoving = isRemoving;
        _removeViewButton.Background = new Sprite("kit/round-button").In(isRemoving ? Accent.Yellow : Accent.Gray);
        Refresh();
    }

    private void Remove(storageItemsView cell)
    {
        // A press on an empty cell removes nothing and shows no "-1".
        if (cell.Goods is not { } goods)
        {
            return;
        }

        if (_market is null)
        {
            SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount(goods.Name, -1);
        }
        else
        {
            // The shelf place goes along so that the piece is taken from where the pressed cell
            // shows it.
            _market.Stock.Take(goods, cell.ShelfPlace, 1);
        }

        DropViewController.Current.CreatePopUpText(Gui.CanvasOverlay, cell.ScreenPosition, "-1");
        OnGoodsChanged();
    }

    private void Refresh()
    {
        var held = StoresByTab[_tabs.Selected].SelectMany(SettingsStorageAndWarehouse.Current.GetGoods)
            .Select(entry => (Goods: new Goods(entry.Name), entry.Count)).ToList();
        if (_market?.Stock is { } stock)
        {
            // Goods that this market sells move to the front in reverse order, and the rest follow
            // in their own order. If B and D are sold out of A, B, C, D, the list becomes D, B, A,
            // C.
            held = [.. held.Where(entry => stock.Sells(entry.Goods)).Reverse(), .. held.Where(entry => !stock.Sells(entry.Goods))];
        }

        // Rounds up to whole rows and takes off the two on view. 13 goods fill 18 / 6 = 3 rows, so
        // the last top row is 1; 12 goods fill 2 and give 0. An empty list would give -2, which
        // Max lifts to 0.
        var lastRow = Math.Max((held.Count + Columns - 1) / Columns - Rows, 0);
        // Also brings the view back up when goods have gone and the list has become shorter.
        _firstRow = Math.Clamp(_firstRow, 0, lastRow);
        (_showPreviewButton.IsInteractable, _showNextButton.IsInteractable) = (_firstRow > 0, _firstRow < lastRow);
        // An empty store shows one card in place of a grid of empty cells.
        _emptyText.IsActive = held.Count == 0;
        foreach (var (index, cell) in _cells.Index())
        {
            // With _firstRow at 1, the first cell shows entry 6. Past the end of the list this
            // yields null goods and a count of 0, which empties the cell.
            var (goods, count) = held.ElementAtOrDefault(_firstRow * Columns + index);
            cell.Init(goods, count);
            // Comes after Init so as to keep the alpha that the cell has by then, unless the whole
            // store is empty.
            cell.Alpha = held.Count == 0 ? 0 : cell.Alpha;
            // Comparing with false matters: without a market the result is null, and the cell is
            // not locked.
            cell.SetLocked(goods is not null && _market?.Stock.Sells(goods) == false);
            cell.ChangeRemoveButtonView(_isRemoving);
        }

        foreach (var (place, cell) in ShelfPlaces.Index())
        {
            var entry = _market?.Stock.At(place);
            // A place with no entry is shown as an empty cell with a count of 0.
            cell.Init(entry is { Product: var name } ? new Goods(name) : null, entry?.Count ?? 0);
            cell.ChangeRemoveButtonView(_isRemoving);
        }

        // Nothing to throw away, neither in the store nor on the shelves.
        _removeViewButton.IsInteractable = _isRemoving || held.Count > 0 || ShelfPlaces.Any(cell => cell.Goods is not null);
    }
}
