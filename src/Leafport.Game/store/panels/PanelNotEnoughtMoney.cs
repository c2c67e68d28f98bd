namespace Leafport.Game.Store;

/// <summary>Sells what the player is short of for premium currency, and then lets the interrupted action go on.</summary>
public sealed partial class PanelNotEnoughtMoney : Panel
{
    private Image _picture = null!;
    private Label _descriptionText = null!;
    private KitButton _buyButton = null!;
    private Action? _reprice;

    private static GuiController Gui => GuiController.Current;

    private static SettingsPlayer Player => SettingsPlayer.Current;

    /// <param name="currency">The currency that is short.</param>
    /// <param name="cost">The whole cost of the action.</param>
    /// <param name="purchaseSuccessAction">The interrupted action; it runs again from its start and pays its own cost.</param>
    /// <param name="isRenew">Charges the price without crediting the missing amount.</param>
    public void Init(CurrenciesIds currency, int cost, Action purchaseSuccessAction, bool isRenew = false)
    {
        _reprice = () => Show(Shortfall.Of(currency, cost), currency);
        _buyButton.SetListener(() => Pay(Shortfall.Of(currency, cost), purchaseSuccessAction, isRenew));
        ReInit();
    }

    /// <summary>Prices it again after the player's balances have changed.</summary>
    public void ReInit() => _reprice?.Invoke();

    public void InitTitle(CurrenciesIds currency) => DialogFrame.TitleLabel.Text = LocalizedMessages.NotEnoughOf(currency).Text.ToUpperInvariant();

    public void Close()
    {
        PlayClick();
        Dismiss();
    }

    protected override Widget Build() =>
        Dialog(default,
            Row(Stack(Rays(300), Icon(null, 180).As(out _picture)).Sized(220), Body().LeftAligned().Wide(540).As(out _descriptionText))
                .Spaced(36),
            Button("NotEnough/Buy", Accent.Violet, out _buyButton).AtLeast(320, 88)).InAccent(Accent.Violet);

    // Customers pay in while it is open.
    protected override void OnBuilt() => this.RefreshingOnSave(ReInit);

    private void Show(Shortfall shortfall, CurrenciesIds shownCurrency)
    {
        InitTitle(shownCurrency);
        _picture.Sprite = IconOf(shownCurrency);
        _descriptionText.Text = shortfall.IsCovered
            ? new Term("NotEnough/Covered").Text
            : new Term("NotEnough/Text").With($"<b>{Amount(shownCurrency, shortfall.Missing)}</b>", "{value}");
        _buyButton.Text = new Term(shortfall.IsCovered ? "NotEnough/Continue" : "NotEnough/Buy").Text;
        _buyButton.Accent = shortfall.IsCovered ? Accent.Green : Accent.Violet;
        _buyButton.Detail = shortfall.IsCovered || shortfall.PayingCurrency == CurrenciesIds.Currency05
            ? ""
            : Amount(shortfall.PayingCurrency, shortfall.Price);
    }

    private void Pay(Shortfall shortfall, Action purchaseSuccessAction, bool isRenew)
    {
        if (isRenew || !shortfall.IsCovered)
        {
            if (!shortfall.IsAffordable)
            {
                Gui.ShowMiniStorePanel(shortfall.PayingCurrency);
                return;
            }

            if (!isRenew)
            {
                Player.EarnCurrencyValue(shortfall.Currency, shortfall.Missing, AccrualType.Bought, CurrencyAccuralType.IapPurchase, true);
            }

            Player.SpendCurrencyValue(shortfall.PayingCurrency, 1, shortfall.Price, CurrencyAccuralType.BuyBuilding,
                CurrencyPurchaseType.Buy);
        }

        // Closed first, so that the action may open it again for another currency.
        Dismiss();
        purchaseSuccessAction();
        Gui.UpdateCurrencyCounters();
        Gui.GetPanelOnScreen(SettingsGui.BuildingIndoorPanel)?.UpdateCurrency();
    }
}
