namespace Leafport.Game.Store;

/// <summary>
/// The strip store (<see cref="StoreLayout.Shelves"/>): every tab of the game's own catalogue side by side on one strip that
/// scrolls, the running offers at its start and the day's deals beside them, under the balances that it adds to. The tabbed
/// store (<see cref="PanelIAPStore"/>) shows the same catalogue one tab at a time; the live store
/// (<see cref="ProceduralInAppStore"/>) lays out the live-ops service's pages instead.
/// </summary>
public sealed class PanelInAppStore : BasePanelInAppStore
{
    private static readonly Vector2 StripSize = new(1640, 600);

    private readonly CurrencyValueViewTextController[] _counters = Counters();

    private readonly SpecialOfferSubPanel _specialOfferSubPanel = new();
    private readonly TabDailyItemOffers _dailyDeals = new(holdsTimer: false);
    private PanelHorizontalScroll _panelHorizontalScroll = null!;
    private List<TabPackOptions> _packOptions = [];

    public PanelHorizontalScroll Strip => _panelHorizontalScroll;

    public override InAppStoreTab? ShownTab => _panelHorizontalScroll.CurrentTab?.InAppStoreTab;

    public override void UpdateCurrencies() => Array.ForEach(_counters, counter => counter.UpdateMoneyCount());

    public override void UpdateSpecialOfferSubPanel()
    {
        _specialOfferSubPanel.InitSpecialOfferTab();
        _panelHorizontalScroll.InitScroller(_specialOfferSubPanel.IsInitialized);
    }

    public override void UpdateStoreTab(InAppStoreTab inAppStoreTab)
    {
        _packOptions.Find(entry => entry.InAppStoreTab == inAppStoreTab)?.InitData();
        if (inAppStoreTab == InAppStoreTab.Buds)
        {
            _dailyDeals.InitData();
        }
    }

    public override void ScrollTo(InAppStoreTab storeTab)
    {
        UpdateSpecialOfferSubPanel();
        _panelHorizontalScroll.OpenSpecificTab(storeTab);
    }

    protected override Widget Build()
    {
        _packOptions = TabPackOptions.Catalogue();
        List<(InAppStoreTab, Widget)> tabs =
        [
            (InAppStoreTab.SpecialOffers, _specialOfferSubPanel),
            (InAppStoreTab.Buds, Shelf(InAppStoreTab.Buds, _dailyDeals, _dailyDeals.Timer)),
            .. _packOptions.Select(entry =>
                (entry.InAppStoreTab, Shelf(entry.InAppStoreTab, Row([entry.Free, .. entry.PackOptions]).Spaced(24)))),
        ];
        _panelHorizontalScroll = new PanelHorizontalScroll(tabs, StripSize);
        return Dialog("Store/Title", out var close, Header(_counters), _panelHorizontalScroll).InAccent(Accent.Violet)
            .Set(_ => close.OnClick(Close));
    }

    // The strip opens on the offers, with today's deals beside them.
    public override void Rehearse()
    {
        UpdateSpecialOfferSubPanel();
        _dailyDeals.ShowStanding();
    }

    // Seeing the store draws the day's deals and looks at the free options, both of which are saved.
    protected override void OnShown()
    {
        UpdateSpecialOfferSubPanel();
        _packOptions.ForEach(entry => UpdateStoreTab(entry.InAppStoreTab));
        _dailyDeals.InitData();
    }

    /// <param name="tab">Its tab.</param>
    /// <param name="content">Its cards.</param>
    /// <param name="beside">Something on the heading's line rather than above the cards.</param>
    /// <remarks>Shelves hang from the top of the strip, so that their headings stay in one line however tall their cards are.</remarks>
    private static Widget Shelf(InAppStoreTab tab, Widget content, Widget? beside = null) =>
        Column(Row(Heading($"Store/Tab/{tab}"), beside).Spaced(16), content).Spaced(12).Aligned(Anchors.Top).Named($"Shelf{tab}");
}
