using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>
/// The live store (<see cref="StoreLayout.Live"/>): the store as the live-ops service lays it out, a page for each page of its
/// default store, a shelf for each group of rows, and in front, while it has something to show, the page of the running offers
/// and the celebrity on promotion. Only this store follows the service's pages; the strip store (<see cref="PanelInAppStore"/>)
/// and the tabbed store (<see cref="PanelIAPStore"/>) show the game's own catalogue, and the strip store stands in for this one
/// until the service has delivered its pages.
/// </summary>
public sealed class ProceduralInAppStore : BasePanelInAppStore
{
    private static readonly Vector2 StripSize = new(1640, 600);

    private readonly CurrencyValueViewTextController[] _counters = Counters();

    private readonly SpecialOfferSubPanel _specialOfferSubPanel = new();
    private readonly List<(InAppStoreTab Tab, Widget Page)> _pages = [];
    private PanelProceduralHorizontalScroll _panelHorizontalScroll = null!;
    private Widget? _offerPage;
    private bool _isViewMade;

    public PanelProceduralHorizontalScroll Strip => _panelHorizontalScroll;

    public override InAppStoreTab? ShownTab => _panelHorizontalScroll.CurrentTab?.InAppStoreTab;

    public override void UpdateCurrencies() => Array.ForEach(_counters, counter => counter.UpdateMoneyCount());

    /// <summary>Refreshes the offers' page, or takes it and its tab away once nothing is left on it. None is made later.</summary>
    public override void UpdateSpecialOfferSubPanel()
    {
        if (_offerPage is null)
        {
            return;
        }

        _specialOfferSubPanel.InitSpecialOfferTab();
        if (_specialOfferSubPanel.IsInitialized)
        {
            return;
        }

        _offerPage.Hidden().Destroy();
        _offerPage = null;
        _panelHorizontalScroll.RemoveSpecialOffersTab();
    }

    public override void UpdateStoreTab(InAppStoreTab inAppStoreTab)
    {
        foreach (var (_, page) in _pages.Where(entry => entry.Tab == inAppStoreTab))
        {
            foreach (var row in page.Descendants().OfType<StoreItemRow>())
            {
                row.UpdateView();
            }
        }
    }

    public override void ScrollTo(InAppStoreTab storeTab)
    {
        UpdateSpecialOfferSubPanel();
        _panelHorizontalScroll.OpenSpecificTab(storeTab);
    }

    protected override Widget Build() =>
        Dialog("Store/Title", out var close, Header(_counters), _panelHorizontalScroll = new(StripSize)).InAccent(Accent.Violet)
            .Set(_ => close.OnClick(Close));

    // Its pages, their rows and the offers of the moment, all made at the first sight.
    public override void Rehearse()
    {
        if (!_isViewMade && FreeStoreItems.IsStoreLoaded)
        {
            MakeView();
        }
    }

    protected override void OnShown()
    {
        if (_isViewMade || !FreeStoreItems.IsStoreLoaded)
        {
            return;
        }

        AnalyticsController.Current.OpenIapStore();
        MakeView();
    }

    private void MakeView()
    {
        _isViewMade = true;
        UpdateView();
        UpdateSpecialOfferSubPanel();
        _panelHorizontalScroll.InitScroller();
    }

    private void UpdateView()
    {
        var pages = _panelHorizontalScroll.Pages;
        _specialOfferSubPanel.InitSpecialOfferTab();
        if (_specialOfferSubPanel.IsInitialized)
        {
            _offerPage = pages.Add(Page("Store/Tab/SpecialOffers", _specialOfferSubPanel, nameof(InAppStoreTab.SpecialOffers)));
            _panelHorizontalScroll.AddSpecialOfferTab(_offerPage);
        }

        foreach (var page in World.Current.Require<ILiveOps>().Catalogue.StorePages)
        {
            var shelves = Row().Spaced(40);
            foreach (var group in page.Slots.Where(LiveOpsRecords.IsOffered).GroupBy(slot => slot.Item.StoreGroup))
            {
                shelves.Add(new StoreGroupPanel(group.Key, group));
            }

            var made = pages.Add(Page(page.Name, shelves, page.IapTab));
            _pages.Add((PanelProceduralHorizontalScroll.TabOf(page), made));
            if (page.ShowInTabs)
            {
                _panelHorizontalScroll.AddTab(page, made);
            }
        }
    }

    // Pages and their shelves hang from the top, so that every heading stands in one line however tall the cards below it.
    private static Widget Page(Term title, Widget content, string name) =>
        Column(Heading(title), content).Spaced(12).Aligned(Anchors.Top).Named($"Page{name}");
}
