/*
 * Builds the station's dialog and fills its pages for staff, buildings and goods from the save.
 * Build creates the widgets and stores them in the fields; OnBuilt then wires the buttons, fills
 * the pages and opens the buildings tab. ChooseTab and TryToEnableShieldCurtain together decide
 * which page is seen. After a payment, OnRedeemed and OnBuildingRedeemed bring the rows and the
 * HUD button up to date, while buying goods back refills the goods page. HasShields, answered by
 * the subclass, decides whether the goods tab, the craft button and the shield offers are there at
 * all.
 */
namespace Leafport.Game.Police;

/// <summary>
/// The police station: staff in its jail, buildings the police suspect, and, where the build sells them, the goods it took and
/// the shields that keep it away. Everything it shows is read from the save as it opens; rows change in place as they are paid.
/// </summary>
public abstract partial class PoliceStationPanel : Panel
{
    /// <summary>The tabs, in their order.</summary>
    public const int CitizensTab = 0, BuildingsTab = 1, ProductionTab = 2;

    private const int EmptyCells = 3;
    private const int GoodsColumns = 7;
    private const float GoodsGap = 16;

    // As many rows of goods as the well shows with the price under them; any more kinds scroll, a card fewer to the row, which
    // leaves the scroll bar room beside them.
    private const int GoodsRowsInSight = 2;
    private const float GoodsBarRoom = 24;

    /// <summary>
    /// These fields are set while Build runs and must not be read before it. The craft button, the
    /// shield buttons, the shield sub-panel and its timer stay null where HasShields is false, so
    /// code that touches them must check for that.
    /// </summary>
    private Button _closeByWindowButton = null!;
    private TabBar _tabs = null!;
    private Flow _arrestedCitizensHolder = null!;
    private Flow _arrestedBuildingsHolder = null!;
    private Grid _arrestedProductionHolder = null!;
    private ScrollView _arrestedProductionScroll = null!;
    private Widget _arrestedCitizensContent = null!;
    private Widget _arrestedBuildingsContent = null!;
    private Widget _arrestedProductionContent = null!;
    private Widget _noBuildingWithExtraSuspicion = null!;
    private Widget _noArrestedProductionText = null!;
    private KitButton _redeemAllProductionButton = null!;
    private Label _bribes01CountText = null!;
    private Label _bribes02CountText = null!;
    private Flow _shieldCurtain = null!;
    private Widget _shieldSubPanel = null!;
    private Label _shieldTimer = null!;
    private KitButton _threeDaysShieldButton = null!;
    private KitButton _sevenDaysShieldButton = null!;
    private KitButton _craftButton = null!;

    /// <summary>This build sells shields, buys goods back and shows posters.</summary>
    public abstract bool HasShields { get; }

    public int Tab => _tabs.Selected;

    /// <summary>
    /// This and BuildingRows read the holder's children anew on each pass, so copy them to a list
    /// before destroying or changing rows.
    /// </summary>
    public IEnumerable<PoliceTabContentView> CitizenRows => _arrestedCitizensHolder.Children.OfType<PoliceTabContentView>();

    public IEnumerable<PoliceTabContentView> BuildingRows => _arrestedBuildingsHolder.Children.OfType<PoliceTabContentView>();

    private static SettingsPolice Police => SettingsPolice.Current;

    /// <param name="tab">The staff list opens it on the jail; everything else on the buildings.</param>
    public void Init(int tab = BuildingsTab) => ChooseTab(tab);

    public void ChooseTab(int tab)
    {
        // An unknown tab, or the goods tab in a build without shields, leaves the open page as it
        // is.
        if (tab is < CitizensTab or > ProductionTab || (tab == ProductionTab && !HasShields))
        {
            return;
        }

        // Must be set before the curtain is updated: TryToEnableShieldCurtain reads the selected
        // tab to show or hide the staff and buildings pages.
        _tabs.Selected = tab;
        _arrestedProductionContent.IsActive = tab == ProductionTab;
        TryToEnableShieldCurtain();
    }

    protected override Widget Build()
    {
        // The order must match CitizensTab, BuildingsTab and ProductionTab, because the selected
        // index is compared with them.
        var tabs = HasShields ? new Term[] { "Police/TabStaff", "Police/TabBuildings", "Police/TabGoods" }
            : ["Police/TabStaff", "Police/TabBuildings"];
        var station = SettingsBuildings.Current.GetBuildingData(PoliceStationKind.Station);
        // Without data for the station, the title falls back to the HUD's name and the icon gets
        // null.
        return Dialog(station?.BuildingMainTitle ?? "Hud/Police", out _closeByWindowButton,
            Row(Icon(station?.HouseAvatarIcon, 110),
                Tabs(tabs).As(out _tabs),
                Spacer(),
                StatPill($"products/{nameof(FactoryProductionType.Production028)}", out _bribes01CountText, 56).Named("BuildingBribes"),
                StatPill($"products/{nameof(FactoryProductionType.Production029)}", out _bribes02CountText, 56).Named("StaffBribes"),
                // Green, not the open tab's orange, beside the tabs.
                HasShields ? Button("Police/Craft", Accent.Green, out _craftButton).Small() : null).Spaced(20).Stretched(Axes.X),
            Stack(
                ScrollList(out _arrestedCitizensHolder).Stretched().As(out _arrestedCitizensContent),
                Stack(ScrollList(out _arrestedBuildingsHolder).Stretched(),
                    Notice("icons/police", "Police/NoSuspicion").Straddling(Anchors.Center).As(out _noBuildingWithExtraSuspicion))
                    .Stretched().As(out _arrestedBuildingsContent),
                // What was taken stands together in the middle of the well, its price just under it, rather than a few
                // cards in the corner of an empty grid.
                Column(
                    Spacer(),
                    new ScrollView(Axes.Y, Grid(GoodsColumns).Set(grid => grid.Gap = GoodsGap).As(out _arrestedProductionHolder))
                    {
                        BarColor = Theme.Muted.WithAlpha(0.5f),
                    }.Aligned(Anchors.Top).As(out _arrestedProductionScroll),
                    Notice("icons/warehouse", "Police/NothingTaken").As(out _noArrestedProductionText),
                    Button("Police/BuyBack", Accent.Violet, out _redeemAllProductionButton),
                    Spacer()).Spaced(18).Stretched()
                    .As(out _arrestedProductionContent),
                // The shield fills the well as the pages it stands for do, rather than a small card in an empty one.
                Card(Spacer(), Icon("icons/shield", 260), Heading("Police/ShieldOn"), Caption("Police/ShieldOnHint").Wide(620), Spacer())
                    .Spaced(14).Padded(new Insets(48, 24)).Stretched().Named("ShieldCurtain").As(out _shieldCurtain))
                .On("kit/well").Padded(18).Sized(1480, 560),
            HasShields
                ? Stack(
                    Row(Icon("icons/shield", 80), Body("Police/ShieldPitch").LeftAligned().Wide(560),
                        Button("Police/ThreeDays", Accent.Blue, out _threeDaysShieldButton),
                        Button("Police/SevenDays", Accent.Violet, out _sevenDaysShieldButton)).Spaced(22).As(out _shieldSubPanel),
                    Pill(Icon("icons/shield", 60), Overlay("Police/ShieldLasts"), Overlay().As(out _shieldTimer)).Named("ShieldTimer")
                        .Aligned(Anchors.Center).Set(pill => pill.IsActive = false))
                : null)
            .InAccent(Accent.Blue);
    }

    protected override void OnBuilt()
    {
        _closeByWindowButton.OnAllowedClick(Close);
        // The click sound is played here and not in ChooseTab, so opening the panel on a tab from
        // code stays silent.
        _tabs.Chosen += tab =>
        {
            PlayClick();
            ChooseTab(tab);
        };
        _craftButton?.OnAllowedClick(MoveToTargetBuilding);
        _redeemAllProductionButton.OnAllowedClick(RedeemAllProduction);
        _threeDaysShieldButton?.OnAllowedClick(() => ActivateShield(is7DaysShield: false));
        _sevenDaysShieldButton?.OnAllowedClick(() => ActivateShield(is7DaysShield: true));
        UpdateBribeCountView();
        InitCitizens();
        InitBuildings();
        InitProduction();
        ChooseTab(BuildingsTab);
        // Sets the curtain again and, while a shield lasts, starts the timer that counts it down
        // each second.
        InitShieldSubPanel();
        // Only the bribe counts are registered for refreshing on save; rows and goods are redrawn
        // by the payments that change them.
        this.RefreshingOnSave(UpdateBribeCountView);
    }

    public void Close()
    {
        PlayClick();
        Dismiss();
        GameController.Current.HideAllOutlines();
        GameController.Current.ResetGameVariables();
    }

    /// <summary>A member of staff has been let go.</summary>
    internal void OnRedeemed() => RefreshPolice();

    /// <summary>Every building the station lists, shown or not, in its order.</summary>
    internal IReadOnlyList<BuildingId> ListedBuildings =>
        [.. BuildingRows.Select(row => row.BuildingsData).OfType<SettingsBuildings.BuildingsDataStruct>().Select(building => building.BuildingId)];

    /// <summary>A building has paid: every row shows its building's new state.</summary>
    internal void OnBuildingRedeemed()
    {
        // Rows are refilled where they stand, so a building that has paid keeps its place and
        // number even if its lower suspicion would now sort it further down. The order is worked
        // out again only when the panel is built anew.
        foreach (var row in BuildingRows.ToList())
        {
            if (row.BuildingsData is { } building)
            {
                row.ResetView();
                row.InitBuildingView(building);
                row.UpdateBgViewByRowNum(row.RowNum);
            }
        }

        RefreshPolice();
    }

    /// <summary>
    /// Updates what lies outside the panel: the station's icon, if there is a station, and the HUD
    /// button. The shield's picture and time are applied to the button last, after its general
    /// update.
    /// </summary>
    private static void RefreshPolice()
    {
        PoliceHouseController.Find()?.UpdateNotificationIcon();
        GuiController.Current.Police.UpdateView();
        GuiController.Current.Police.TryToEnableShield();
    }

    private void UpdateBribeCountView()
    {
        var storage = SettingsStorageAndWarehouse.Current;
        _bribes01CountText.Text = Number(storage.GetPlayerStorageItemCount(nameof(FactoryProductionType.Production028)));
        _bribes02CountText.Text = Number(storage.GetPlayerStorageItemCount(nameof(FactoryProductionType.Production029)));
    }

    private void InitCitizens()
    {
        _arrestedCitizensHolder.DestroyChildren();
        // With no citizens controller the staff list counts as empty, and only the empty cells are
        // shown.
        var arrested = (CitizensController.instance?.HiredStaffIdsList ?? []).Where(Police.IsCitizenArrested).ToList();
        // Empty cells follow the arrested staff and carry CitizenIdNone: 2 arrested give 5 rows,
        // numbered 0 to 4. Code that goes through the rows must skip that id, as DoCompleteAmnesty
        // does.
        foreach (var (index, citizen) in arrested.Concat(Enumerable.Repeat(CitizenId.CitizenIdNone, EmptyCells)).Index())
        {
            _arrestedCitizensHolder.Add(new PoliceTabContentView(this)).InitCitizenView(citizen, index);
        }
    }

    private void InitBuildings()
    {
        _arrestedBuildingsHolder.DestroyChildren();
        var buildings = SettingsBuildings.Current;
        // A building is listed only when the police added to its suspicion: one with a base of 2
        // and a total of 2 stays out. Bought buildings without data, and types the police do not
        // inspect, are left out too.
        var suspected = GameController.Current.AllBuyedBuildings
            .Select(building => buildings.GetBuildingData(building.BuildingId))
            .OfType<SettingsBuildings.BuildingsDataStruct>()
            .Where(building => PolicePatrollingInspectionPlace.IsInspected(building.BuildingType)
                && buildings.GetTotalSuspicion(building.BuildingId) > building.Suspicious);

        // The most suspect first, the later bought first among equals; then the locked ones on top, the last of them first.
        var ordered = new List<SettingsBuildings.BuildingsDataStruct>();
        foreach (var building in suspected)
        {
            var total = buildings.GetTotalSuspicion(building.BuildingId);
            // Goes in before the first one that is no more suspect. Totals arriving as 4, 7, 4 end
            // as 7, then the later 4, then the earlier 4.
            var at = ordered.FindIndex(placed => buildings.GetTotalSuspicion(placed.BuildingId) <= total);
            ordered.Insert(at < 0 ? ordered.Count : at, building);
        }

        // Creating a row also adds it to the holder, so ToList is needed to run this once; a lazy
        // sequence would add the rows again on each pass below.
        var rows = ordered.Select((building, index) =>
        {
            var row = _arrestedBuildingsHolder.Add(new PoliceTabContentView(this));
            row.InitBuildingView(building);
            row.UpdateBgViewByRowNum(index);
            return row;
        }).ToList();
        foreach (var row in rows.Where(row => row.IsArrested))
        {
            row.SendToBack();
        }

        // At most one row gets the poster: the first in order of suspicion that is not locked and
        // has a CountOfBribe of zero. The list keeps that order although SendToBack has moved rows
        // in the holder.
        if (rows.FirstOrDefault(row => !row.IsArrested && row.CountOfBribe == 0) is { } poster)
        {
            poster.InitVideoSkipButton();
        }

        _noBuildingWithExtraSuspicion.IsActive = rows.Count == 0;
    }

    private void InitProduction()
    {
        // This runs again after a purchase, so the old cells have to go first.
        _arrestedProductionHolder.DestroyChildren();
        var held = Police.LoadArrestedProduction().Data;
        _noArrestedProductionText.IsActive = held.Count == 0;
        _redeemAllProductionButton.IsActive = held.Count > 0 && HasShields;
        // 14 kinds fill 7 columns in 2 rows; a 15th turns scrolling on and leaves 6 columns.
        var isScrolling = held.Count > GoodsColumns * GoodsRowsInSight;
        // Fewer kinds than columns get just as many columns as there are kinds. The minimum of 1
        // keeps the division below from dividing by zero when nothing is held.
        var columns = isScrolling ? GoodsColumns - 1 : Math.Clamp(held.Count, 1, GoodsColumns);
        (_arrestedProductionHolder.Columns, _arrestedProductionHolder.Padding) = (columns, isScrolling ? new Insets(GoodsBarRoom, 0) : default);
        // Rounds up: 8 kinds in 7 columns give (8 + 6) / 7 = 2 rows, and none give 0.
        var rows = Math.Min((held.Count + columns - 1) / columns, GoodsRowsInSight);
        // There is one gap fewer than there are rows, so 0 rows would come to -16; the maximum
        // holds the height at 0.
        _arrestedProductionScroll.Height = Math.Max(0, (rows * storageItemsView.CellHeight) + ((rows - 1) * GoodsGap));
        foreach (var record in held)
        {
            var cell = _arrestedProductionHolder.Add(new storageItemsView());
            cell.Init(new Goods(record.production), record.count);
        }

        // The same method gives the amount RedeemAllProduction charges, so the button and the
        // payment agree while the held goods stay the same.
        _redeemAllProductionButton.Detail = Amount(CurrenciesIds.Currency01, Police.GetArrestedProductionPrice());
    }

    private void RedeemAllProduction()
    {
        // The price is worked out before the record is cleared, and a payment that fails leaves
        // the goods and the page as they were.
        if (!MiniStorePayment.TryPay(CurrenciesIds.Currency01, Police.GetArrestedProductionPrice(), CurrencyAccuralType.RedeemProduction))
        {
            PlaySound(audio => audio.NegativeActionClip);
            return;
        }

        PlayClick();
        Police.RedeemAllArrestedProduction();
        // The record is empty by now, so this removes the cells, hides the button and shows the
        // notice that nothing was taken.
        InitProduction();
        GuiController.Current.OpenGlobalStorageButtonView.UpdateView();
        GuiController.Current.UpdateAllViewCounters();
    }

    /// <summary>
    /// Closes the panel first and then flies to the first building whose factory type is Bank; if
    /// there is none, the panel just closes.
    /// </summary>
    private void MoveToTargetBuilding()
    {
        PlayClick();
        Dismiss();
        GameController.Current.ResetGameVariables();
        if (SettingsBuildings.Current.BuildingsData.FirstOrDefault(building => building.FactoryType == FactoryTypes.Bank) is { } bank)
        {
            CameraMoveAndScaleController.Current.FlyToIndoorBuildingWithDelay(bank.BuildingId, 0.5f);
        }
    }
}
