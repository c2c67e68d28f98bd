/*
 * Carries out one deal between the player and a waiting customer. OpenFor settles who the customer
 * is, opens the panel and hands the market and the customer to Init, which works out the request
 * and starts the refresh timer. From then on UpdateSellView keeps the stock line, the shortage
 * badge and the patience bar current. Refusing, waiting, and selling with enough in stock each
 * dismiss the panel, but waiting leaves the customer with the market.
 */
namespace Leafport.Game.Market;

/// <summary>The player's own deal: what the customer asks for, what it brings, and whether to sell, refuse or let them wait.</summary>
public sealed class PanelCustomerDialogue : Panel
{
    /// <summary>
    /// Seconds between two refreshes. Follow is given the same value, so the timer and the step of
    /// the patience bar have to change together.
    /// </summary>
    private const float TimerPeriod = 0.3f;
    private const string CountColor = "#c2620a", GoodsColor = "#46734a";

    /// <summary>
    /// Null until Init has run, so members that can be reached earlier treat a missing market as
    /// one with no stock.
    /// </summary>
    private MarketHouseController? _market;
    private Goods _goods = null!;
    private int _requireProductionCount;
    private CitizenAvatarView _customerAvatar = null!;
    private Label _customerNameText = null!;
    private Label _requestText = null!;
    private Image _requestWeedIcon = null!;
    private Label _requestWeedNameText = null!;
    private Label _stockText = null!;
    private Label _priceText = null!;
    private Label _customerCharmValueText = null!;
    private Widget _notificationView = null!;
    private ProgressBar _timer = null!;
    private KitButton _sellButton = null!;

    public SettingsCitizens.CitizenData? CitizenData { get; private set; }

    public KitButton SellButton => _sellButton;

    /// <summary>
    /// An exact match is enough: with 5 asked for, a stock of 4 makes this true and a stock of 5
    /// makes it false.
    /// </summary>
    private bool IsNotEnoughtRequirments => (_market?.Stock.CountOf(_goods) ?? 0) < _requireProductionCount;

    private CitizenId Customer => CitizenData?.CitizenId ?? CitizenId.CitizenIdNone;

    /// <summary>Opens the deal with a customer of the open market; none means the one who waits for the player.</summary>
    public static void OpenFor(CitizenId citizenId)
    {
        var gui = GuiController.Current;
        if (MarketHouseController.Opened is { } market)
        {
            market.ActivateCustomerDeal();
            var customer = citizenId == CitizenId.CitizenIdNone ? market.CitizenIdOnDeal : citizenId;
            // A customer who no longer waits gets no dialogue, yet the two panels below are closed
            // all the same, as they are when no market is open.
            if (market.IsWaitingForPlayer(customer))
            {
                gui.Open(SettingsGui.CustomerDialogue).Init(market, customer);
            }
        }

        gui.ClosePanel(SettingsGui.CustomerArrival);
        gui.ClosePanel(SettingsGui.CitizenViewPanel);
    }

    protected override Widget Build() => Dialog("Market/DealTitle", out var close,
            Row(
                Column(Frame(Accent.Teal, new CitizenAvatarView().Sized(230).As(out _customerAvatar)),
                    Strong().Wide(280).As(out _customerNameText)).Spaced(8),
                Column(
                    Card(Heading().Wrapping().Wide(680).As(out _requestText)),
                    Row(
                        Frame(Accent.Green, Icon(size: 130).As(out _requestWeedIcon), Badge(out _).As(out _notificationView)),
                        Column(Strong().LeftAligned().As(out _requestWeedNameText), Body().LeftAligned().As(out _stockText),
                            Body().LeftAligned().As(out _priceText)).Spaced(2).Growing(),
                        Pill(OverlaySmall().As(out _customerCharmValueText))).Stretched(Axes.X))).Spaced(36),
            Row(Icon("icons/clock", 52), CustomerPatienceBar.Create(960).As(out _timer)),
            Row(
                Button("Market/Nope", Accent.Red).OnAllowedClick(RefuseCustomer),
                Button("Market/Wait", Accent.Blue).OnAllowedClick(CloseAndWait),
                Button("Market/Sell", Accent.Green, out _sellButton).AtLeast(340, 104)))
        .InAccent(Accent.Teal).Set(_ => close.OnAllowedClick(CloseAndWait));

    protected override void OnBuilt() => _sellButton.Clicked += SellProduction;

    /// <summary>
    /// Writes to the widgets from Build, so it is called on the panel that Open has returned.
    /// </summary>
    private void Init(MarketHouseController market, CitizenId customer)
    {
        var (sales, record, currency) = (SettingsWeedsAndSeeds.Current, market.Building.BuildingsData, LocalMoney.Currency);
        (_market, CitizenData) = (market, SettingsCitizens.Current.GetCitizenData(customer));
        _goods = new Goods(sales.GetProductTypeToCustomerNeeds(record));
        // The goods and their count are settled once for the whole deal. Later refreshes compare
        // the stock with these values and do not ask the settings again.
        _requireProductionCount = sales.GetProductCountToCustomerNeeds(record.CountToSale);
        market.RestartWait();

        _customerAvatar.Init(customer);
        _customerNameText.Term = CitizenData.LocalizedCitizenName;
        // Goods without an icon are taken as no request at all: the sentence then names no count,
        // and the picture becomes a question mark.
        _requestText.Text = _goods.Icon is null
            ? new Term("Market/NothingToAsk").Text
            : new Term("Market/Request").With(CountOf($"<color={CountColor}>{Number(_requireProductionCount)}</color>",
                $"<color={GoodsColor}>{_goods.Title.Text}</color>"));
        (_requestWeedIcon.Sprite, _requestWeedNameText.Term) = (_goods.Icon ?? "icons/question", _goods.Title);
        _priceText.Text = new Term("Market/BasePrice").With(Amount(currency, _goods.BasePrice));
        // This is the total for the whole count asked for, while the line above gives the base
        // price of the goods.
        _sellButton.Detail =
            Amount(currency, sales.CalculateProductionSellCost(_goods.Name, _requireProductionCount, default, record.BuildingId).Total);

        var bonus = SettingsLaboratory.Current.GetTotalSellBuffValue(CitizenId.CitizenIdNone, record.BuildingId, _goods.Name);
        _customerCharmValueText.Text = $"<sprite name={SettingsGui.SellBuffIcon.Path}>+{Percent(bonus)}";
        // Switches the pill around the label rather than the label itself, so a bonus of 0 leaves
        // no empty pill behind.
        _customerCharmValueText.Parent?.IsActive = bonus != 0;
        _timer.Value = 1;
        UpdateSellView();
        // The view has just been updated by hand, so the first tick is put off by one period.
        Every(TimerPeriod, TimerPeriod, UpdateSellView);
    }

    private void UpdateSellView()
    {
        _stockText.Text = new Term("Market/InStock").With(Number(_market?.Stock.CountOf(_goods) ?? 0));
        // Greyscale changes only the look of the button. A tap still reaches SellProduction, which
        // then tells the player that goods are missing.
        _sellButton.IsGreyscale = _notificationView.IsActive = IsNotEnoughtRequirments;
        CustomerPatienceBar.Follow(_timer, _market, TimerPeriod);
    }

    private void SellProduction()
    {
        // Checked again at the click, because the stock may have changed since the last refresh.
        // The panel stays open, so the player can still wait or refuse.
        if (IsNotEnoughtRequirments)
        {
            Tell(LocalizedMessages.NotEnoughProducts.Text);
            return;
        }

        Dismiss();
        // The customer may have stopped waiting in the meantime; the panel is then gone already,
        // and nothing is booked.
        if (_market?.IsWaitingForPlayer(Customer) == true)
        {
            // The booking comes first because RemoveCustomer needs the price that it returns.
            var price = _market.BookSale(_goods.Name, _requireProductionCount, CitizenId.CitizenIdNone);
            _market.RemoveCustomer(Customer, price, _goods.Name, _requireProductionCount);
            TutorialController.instance?.CheckTutorials(TutorialSteps.Tutor18c);
        }
    }

    private void RefuseCustomer()
    {
        Dismiss();
        _market?.Stock.AnnounceServed(isSold: false);
        _market?.RemoveCustomer(Customer);
    }

    /// <summary>
    /// Removes and announces nothing, so the deal can be opened again for as long as the market
    /// still has the customer waiting. The close button does the same.
    /// </summary>
    private void CloseAndWait() => Dismiss();
}
