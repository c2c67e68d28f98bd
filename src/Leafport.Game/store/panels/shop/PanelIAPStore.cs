namespace Leafport.Game.Store;

/// <summary>
/// The tabbed store (<see cref="StoreLayout.Tabs"/>): the game's own catalogue one page at a time, a row of tabs over the page of
/// the one picked. The first tab holds the rotating offer while it runs; the money and fertilizer tabs convert buds at the day's
/// rate, and the tabs with a free option carry a dot while it waits. The strip store (<see cref="PanelInAppStore"/>) shows the
/// same catalogue on one strip; the live store (<see cref="ProceduralInAppStore"/>) lays out the live-ops service's pages.
/// </summary>
public sealed class PanelIAPStore : BasePanelInAppStore
{
    /// <summary>The tab shown when the offer's tab goes.</summary>
    private const int FirstPlainTab = 1;

    private const float OpenDelay = 0.05f;

    private static readonly InAppStoreTab[] NotifiedTabs =
        [InAppStoreTab.Cash, InAppStoreTab.Fertilizers, InAppStoreTab.PremiumPacks, InAppStoreTab.CharacterPacks];

    private readonly CurrencyValueViewTextController[] _counters = Counters();

    private readonly List<PanelDataView> _allTabs = [];
    private readonly PremiumToCurrencyConversion _cashtab = new();
    private readonly PremiumToBoosterConversion _fertilizerTab = new();
    private readonly TabDailyItemOffers _dailyDeals = new();
    private readonly Flow _specialOfferContainer = Row().Spaced(24);
    private List<TabPackOptions> _packOptions = [];

    public override InAppStoreTab? ShownTab => _allTabs.Find(tab => tab.View.IsActive)?.Tab;

    public override void UpdateCurrencies() => Array.ForEach(_counters, counter => counter.UpdateMoneyCount());

    /// <summary>An offer taken or ended while the store is open leaves its tab.</summary>
    public override void UpdateSpecialOfferSubPanel()
    {
        if (!InitSpecialOfferTab() && ShownTab is null or InAppStoreTab.SpecialOffers)
        {
            HideSpecialOfferTab();
        }
    }

    public override void UpdateStoreTab(InAppStoreTab inAppStoreTab)
    {
        _packOptions.Find(entry => entry.InAppStoreTab == inAppStoreTab)?.InitData();
        InitNotifications();
    }

    public override void ScrollTo(InAppStoreTab storeTab)
    {
        if (_allTabs.FindIndex(tab => tab.Tab == storeTab) is >= 0 and var index)
        {
            ShowPanel(index);
        }
    }

    /// <summary>Opens a tab a moment later, as the one the player came for.</summary>
    public void ShowPanel(int panelId) => After(OpenDelay, () =>
    {
        DisableAllButtonsView();
        Select(panelId);
    });

    /// <summary>Every tab's button unlit.</summary>
    public void DisableAllButtonsView()
    {
        _allTabs.ForEach(tab => tab.Button.Accent = Accent.Gray);
        CheckSpecialOfferTab();
    }

    public void HideSpecialOfferTab()
    {
        _allTabs[0].Button.IsActive = false;
        Select(FirstPlainTab);
        UpdateCurrencies();
    }

    /// <summary>The dots of the tabs whose free option can be taken now.</summary>
    public void InitNotifications()
    {
        var packs = SettingsInappAndPacks.Current;
        foreach (var tab in _allTabs.Where(tab => tab.Dot is not null))
        {
            var (currency, pack) = tab.Tab switch
            {
                InAppStoreTab.Cash => (CurrenciesIds.Currency02, IapPackIds.IapPackIdNone),
                InAppStoreTab.Fertilizers => (CurrenciesIds.Currency05, IapPackIds.IapPackIdNone),
                InAppStoreTab.PremiumPacks => (CurrenciesIds.CurrencyNone, IapPackIds.IapPackId03),
                _ => (CurrenciesIds.CurrencyNone, IapPackIds.IapPackId04),
            };
            tab.Dot!.IsActive = packs.CanReceiveFreeDailyCurrency(currency, pack);
        }
    }

    protected override Widget Build()
    {
        _packOptions = TabPackOptions.Catalogue();
        var (cash, fertilizer) = (_packOptions[0], _packOptions[1]);
        List<(InAppStoreTab, Widget)> pages =
        [
            (InAppStoreTab.SpecialOffers, _specialOfferContainer),
            (InAppStoreTab.Cash, Row(cash.Free, _cashtab).Spaced(24)),
            (InAppStoreTab.Fertilizers, Row(fertilizer.Free, _fertilizerTab).Spaced(24)),
            .. _packOptions.Skip(2).Select(entry => (entry.InAppStoreTab, (Widget)Row([entry.Free, .. entry.PackOptions]).Spaced(24))),
            (InAppStoreTab.Buds, _dailyDeals),
        ];
        var buttons = new TabRow().Spaced(22);
        var views = Stack().Sized(1640, 600);
        foreach (var (index, (tab, content)) in pages.Index())
        {
            var button = Button($"Store/Tab/{tab}", Accent.Gray).Small().Named(tab.ToString()).OnClick(() => Select(index));
            var dot = NotifiedTabs.Contains(tab) ? Badge(out _).Scaled(0.8f).At(Anchors.TopRight, 22, 24).Named($"{tab}Dot") : null;
            buttons.Add(Stack(button, dot));
            var view = views.Add(content.Straddling(Anchors.Center).Named($"Page{tab}"));
            _allTabs.Add(new PanelDataView(tab, button, view, dot));
        }

        return Dialog("Store/Title", out var close, Header(_counters), buttons, views).InAccent(Accent.Violet)
            .Set(_ => close.OnClick(() =>
            {
                PlayClick();
                Close();
            }));
    }

    // A free option taken anywhere takes its tab's dot along.
    protected override void OnBuilt() => this.RefreshingOnSave(InitNotifications);

    // The first tab shows the running offer; the deals wait behind their tab.
    public override void Rehearse() => InitSpecialOfferTab();

    // Seeing the store draws the day's deals and looks at the free options, both of which are saved.
    protected override void OnShown()
    {
        AnalyticsController.Current.OpenIapStore();
        _packOptions.ForEach(entry => UpdateStoreTab(entry.InAppStoreTab));
        _cashtab.InitData();
        _fertilizerTab.InitData();
        _dailyDeals.InitData();
        Select(InitSpecialOfferTab() ? 0 : FirstPlainTab);
    }

    private void Select(int index)
    {
        foreach (var (each, tab) in _allTabs.Index())
        {
            tab.View.IsActive = each == index;
            // The lit tab is no button, as in every other row of tabs: pressing it again would do nothing.
            (tab.Button.Accent, tab.Button.IsChosen) = each == index ? (Accent.Orange, true) : (Accent.Gray, false);
        }

        if (_allTabs[index].Tab is InAppStoreTab.Cash or InAppStoreTab.Fertilizers)
        {
            InitNotifications();
        }

        CheckSpecialOfferTab();
    }

    /// <summary>The running rotating offer in the first tab, on a card that opens it; false when none runs.</summary>
    private bool InitSpecialOfferTab()
    {
        foreach (var child in _specialOfferContainer.Children.ToList())
        {
            child.Hidden().Destroy();
        }

        var offers = SettingsSmartOffers.Current;
        var isRunning = !StaticVariables.IsFeaturesDisabled() && SmartOfferView.IsOfferAvailable && offers.GetCurrentOfferElapsedTime() > 0;
        if (isRunning)
        {
            // The one offer of the tab has the page to itself: at the size of the other tabs' cards it stood small in the middle
            // of a page four times as wide. Its picture and its words share a wide card instead.
            var isWelcome = offers.IsWelcomeOfferActive();
            _specialOfferContainer.Add(Row(
                    Stack(Rays(500), Icon(isWelcome ? "store/offer-group" : BaseSmartOfferPanel.PictureOf(offers.GetSmartOffer()), 420)).Sized(600, 480),
                    Column(
                        Heading(isWelcome ? "Offers/Welcome" : offers.GetOfferName()).Wrapping(),
                        Heading().Showing(Timer(offers.GetCurrentOfferElapsedTime())),
                        Button("Store/See", Accent.Orange).AtLeast(360, 96).OnClick(() => OpenOffer(isWelcome)))
                        .Spaced(32).Wide(540))
                .AsCard().Spaced(40).Named("SmartOfferCard"));
        }

        CheckSpecialOfferTab(isRunning);
        return isRunning;
    }

    private void CheckSpecialOfferTab() => CheckSpecialOfferTab(SmartOfferView.IsOfferAvailable && !StaticVariables.IsFeaturesDisabled());

    private void CheckSpecialOfferTab(bool isOfferActive) => _allTabs[0].Button.IsActive = isOfferActive;

    private static void OpenOffer(bool isWelcome)
    {
        PlayClick();
        if (isWelcome)
        {
            GuiController.Current.Open(SettingsGui.PanelWelcomeOffer).Init();
        }
        else
        {
            GuiController.Current.Open(SettingsGui.PanelSmartOffer).Init();
        }
    }
}
