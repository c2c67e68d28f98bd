namespace Leafport.Game.Store;

/// <summary>The store: every tab side by side on one strip, under the balances that it adds to.</summary>
public sealed class PanelInAppStore : BasePanelInAppStore
{
    private static readonly Vector2 StripSize = new(1640, 600);

    private readonly CurrencyValueViewTextController[] _counters = Counters();

    private readonly SpecialOfferSubPanel _specialOfferSubPanel = new();
    private readonly TabDailyItemOffers _dailyDeals = new(holdsTimer: false);
    private PanelHorizontalScroll _panelHorizontalScroll = null!;
    private List<(InAppStoreTab Tab, List<OriginalPackOption> Options, FreeCurrencyTab? Free)> _packOptions = [];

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
        if (_packOptions.Find(entry => entry.Tab == inAppStoreTab) is { Options: { } options, Free: var free })
        {
            options.ForEach(option => option.InitData());
            free?.InitData();
        }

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
        _packOptions =
        [
            Section(InAppStoreTab.Cash, CurrenciesIds.Currency02, IapPackIds.IapPackIdNone, "store/cash"),
            Section(InAppStoreTab.Fertilizers, CurrenciesIds.Currency05, IapPackIds.IapPackIdNone, "store/fertilizer"),
            Section(InAppStoreTab.PremiumPacks, CurrenciesIds.CurrencyNone, IapPackIds.IapPackId03, $"packs/{IapPackIds.IapPackId03}"),
            Section(InAppStoreTab.CharacterPacks, CurrenciesIds.CurrencyNone, IapPackIds.IapPackId04, $"packs/{IapPackIds.IapPackId04}"),
            Section(InAppStoreTab.LuxPacks, CurrenciesIds.CurrencyNone, IapPackIds.IapPackId06, $"packs/{IapPackIds.IapPackId06}"),
        ];
        List<(InAppStoreTab, Widget)> tabs =
        [
            (InAppStoreTab.SpecialOffers, _specialOfferSubPanel),
            (InAppStoreTab.Buds, Shelf(InAppStoreTab.Buds, _dailyDeals, _dailyDeals.Timer)),
            .. _packOptions.Select(entry => (entry.Tab, Shelf(entry.Tab, Row([entry.Free, .. entry.Options]).Spaced(24)))),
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
        _packOptions.ForEach(entry => UpdateStoreTab(entry.Tab));
        _dailyDeals.InitData();
    }

    /// <param name="tab">Its tab.</param>
    /// <param name="content">Its cards.</param>
    /// <param name="beside">Something on the heading's line rather than above the cards.</param>
    /// <remarks>Shelves hang from the top of the strip, so that their headings stay in one line however tall their cards are.</remarks>
    internal static Widget Shelf(InAppStoreTab tab, Widget content, Widget? beside = null) =>
        Column(Row(Heading($"Store/Tab/{tab}"), beside).Spaced(16), content).Spaced(12).Aligned(Anchors.Top).Named($"Shelf{tab}");

    internal static (InAppStoreTab Tab, List<OriginalPackOption> Options, FreeCurrencyTab? Free) Section(InAppStoreTab tab, CurrenciesIds currency,
        IapPackIds pack, Sprite picture)
    {
        var options = SettingsInappAndPacks.Current.GetStoreTab(tab)?.InAppStoreOptionsConfiguration ?? [];
        var free = options.Exists(option => option.IsFreeOption)
            ? new FreeCurrencyTab(tab, currency, currency == CurrenciesIds.CurrencyNone ? pack : IapPackIds.IapPackIdNone,
                currency == CurrenciesIds.CurrencyNone ? $"store/{pack}-free" : IconOf(currency))
            : null;
        List<OriginalPackOption> cards = [.. options.Where(option => !option.IsFreeOption)
            .Select((option, index) => new PackOption(tab, option.InAppStoreOptionId, currency, pack, PictureOf(picture, index)))];
        return (tab, cards, free);
    }

    // A bigger option gets a bigger heap of the same goods.
    private static Sprite PictureOf(Sprite picture, int index) => picture.Path.StartsWith("store/", StringComparison.Ordinal)
        ? $"{picture.Path}-{Math.Min(index + 1, 3)}"
        : index == 0 ? picture : $"store/{picture.Path[(picture.Path.LastIndexOf('/') + 1)..]}-3";
}
