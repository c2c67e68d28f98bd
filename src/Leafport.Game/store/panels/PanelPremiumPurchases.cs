/*
 * Confirms one purchase and carries it out. An Init overload fixes what is received, its price and
 * any first-buy bonus, and Show puts that on the dialog. Buy checks the balance, grants, spends,
 * reports true and dismisses. OnClosed then deals with a purchase that was not made, telling the
 * two cases apart by _isPaid and by whether the callback is still there. Init writes to widgets
 * from Build, so the panel has to be opened first, as ShowDailyItem does.
 */
namespace Leafport.Game.Store;

/// <summary>Confirms a purchase for buds: packs, cash, fertilizer or a daily deal.</summary>
public sealed class PanelPremiumPurchases : Panel
{
    private Image _picture = null!;
    private Label _descriptionText = null!;
    private KitButton _buyButton = null!;
    private PurchaseType _purchaseType;
    private int _receiveCount;
    private int _spendCount;
    private CurrenciesIds _receiveCurrencyId;
    /// <summary>
    /// Only the Init for items replaces this default; packs and currencies are paid in Currency01.
    /// </summary>
    private CurrenciesIds _spendCurrencyId = CurrenciesIds.Currency01;
    private IapPackIds _receivePackId;
    private ItemIds _itemId;
    private bool _isBonusApplied;
    /// <summary>
    /// The store card as it was at Init, kept so that Buy and OnClosed deal with that card even if
    /// the game's current one has changed.
    /// </summary>
    private PackOptionKey? _card;
    private bool _isPaid;
    private Action<bool>? _purchaseCompleteCallback;

    public enum PurchaseType
    {
        Currency,
        Item,
        Pack,
    }

    private static SettingsInappAndPacks Packs => SettingsInappAndPacks.Current;

    private static GuiController Gui => GuiController.Current;

    private static PackOptionKey? Card => GameController.instance?.CurrentPackOption;

    /// <summary>Opens the purchase of a daily deal, paid in buds.</summary>
    public static void ShowDailyItem(ItemIds itemId, Action<bool> purchaseCompleteCallback) =>
        Gui.Open(SettingsGui.PanelPremiumPurchasesView).Init(itemId, CurrenciesIds.Currency01, purchaseCompleteCallback);

    public void Init(IapPackIds packId, int receiveCount, bool isPromo)
    {
        (_purchaseType, _receivePackId, _card) = (PurchaseType.Pack, packId, Card);
        _isBonusApplied = Packs.IsFirstBuyBonusOn(_card);
        // The bonus doubles the packs and the halving below takes the extra out of the price. For
        // 3 packs at 10 each: 6 are received, 6 * 10 = 60, halved to 30.
        _receiveCount = _isBonusApplied ? receiveCount * 2 : receiveCount;
        var price = Packs.GetPackUnitPrice(packId) * _receiveCount;
        price = _isBonusApplied ? price / 2 : price;
        // The promo price is worked out last, from the price after the bonus.
        _spendCount = isPromo ? Packs.GetPromoPrice(price) : price;
        Show($"packs/{packId}", new Term($"Purchase/{packId}"));
    }

    public void Init(CurrenciesIds receiveCurrency, int receiveCount, Action<bool>? purchaseCompleteCallback)
    {
        (_purchaseType, _receiveCurrencyId, _purchaseCompleteCallback, _card) = (PurchaseType.Currency, receiveCurrency,
            purchaseCompleteCallback, Card);
        _isBonusApplied = Packs.IsFirstBuyBonusOn(_card);
        _receiveCount = _isBonusApplied ? receiveCount * 2 : receiveCount;
        // Priced by the count that was asked for, not the doubled one: with the bonus, 100 asked
        // for gives 200 at the price of 100.
        _spendCount = receiveCurrency == CurrenciesIds.Currency05 ? Packs.GetFertilizerPrice(receiveCount) : Packs.GetCashPrice(receiveCount);
        Show(IconOf(receiveCurrency), new Term($"Purchase/{receiveCurrency}"));
    }

    public void Init(ItemIds itemId, CurrenciesIds spendCurrency, Action<bool>? purchaseCompleteCallback)
    {
        (_purchaseType, _itemId, _spendCurrencyId, _purchaseCompleteCallback) = (PurchaseType.Item, itemId, spendCurrency,
            purchaseCompleteCallback);
        (_receiveCount, _isBonusApplied, _card) = (1, false, null);
        _spendCount = Packs.GetDailyItemPrice(itemId);
        var item = SettingsItems.Current.GetItemData(itemId);
        // Without item data the picture is null and the name is the default term.
        Show(item?.ItemIcon, item?.ItemLocalizedName ?? default, isCounted: false);
    }

    public void Buy()
    {
        // A balance equal to the price is enough. A refusal leaves the panel open with its
        // callback unused, so the player can try again.
        if (SettingsPlayer.Current.GetCurrencyValue(_spendCurrencyId) < _spendCount)
        {
            MiniStorePayment.Refuse();
            return;
        }

        PlaySound(audio => audio.BuyItemClip);
        // Uses up the first-buy bonus of this tab and option, so that it counts for one purchase.
        if (_isBonusApplied && _card is { } card)
        {
            Packs.SetFirstBuyTabDisabled(card.Tab, card.Option);
        }

        // Must be set before Dismiss, so that OnClosed leaves the current card in place.
        _isPaid = true;
        // Grant comes before the spending because it returns the reason under which the spending
        // is booked.
        var reason = Grant();
        SettingsPlayer.Current.SpendCurrencyValue(_spendCurrencyId, _receiveCount, _spendCount, reason, CurrencyPurchaseType.Buy);
        (_purchaseCompleteCallback, var callback) = (null, _purchaseCompleteCallback);
        callback?.Invoke(true);
        // The views are refreshed only after both the grant and the spending, so they show the
        // final balance.
        Gui.GetPanelOnScreen(SettingsGui.PanelIapStore)?.UpdateCurrencies();
        Gui.UpdateAllViewCounters();
        Gui.TryToUpdateNotEnoughMoneyPanel();
        Gui.UpdateStoresPanel();
        Dismiss();
    }

    public void Close()
    {
        PlayClick();
        Dismiss();
    }

    protected override Widget Build() =>
        Dialog("Purchase/Title", out var close,
            Row(Stack(Rays(320), Icon(null, 220).As(out _picture)).Sized(240), Heading().LeftAligned().Wide(520).As(out _descriptionText))
                .Spaced(36),
            Button("Purchase/Buy", Accent.Green, out _buyButton).AtLeast(320, 88).OnClick(Buy)).InAccent(Accent.Violet)
            .Set(_ => close.OnClick(Close));

    protected override void OnClosed()
    {
        // Closed without paying: a daily deal stays unbought, and the card lets go, so that no later purchase uses its bonus.
        (_purchaseCompleteCallback, var callback) = (null, _purchaseCompleteCallback);
        callback?.Invoke(false);
        // Steps back to the previous card only if the game still points at the one from Init; a
        // card chosen since then stays. With current B and previous A, closing B unpaid leaves A
        // and null.
        if (!_isPaid && GameController.instance is { } game && game.CurrentPackOption == _card && _card is not null)
        {
            (game.CurrentPackOption, game.PreviousPackOption) = (game.PreviousPackOption, null);
        }
    }

    private CurrencyAccuralType Grant()
    {
        var fertilizerStore = Gui.IsPanelOnScreen(SettingsGui.PanelFertilizerMiniStore);
        switch (_purchaseType)
        {
            case PurchaseType.Currency:
                var reason = _receiveCurrencyId switch
                {
                    CurrenciesIds.Currency02 => CurrencyAccuralType.ConvertPremToSoftCurrency,
                    CurrenciesIds.Currency05 => CurrencyAccuralType.BuySkipGrowBooster,
                    _ => CurrencyAccuralType.None,
                };
                // Over the fertilizer store the currency is earned at once without a reward card,
                // and the store and the not-enough-money view close, their need being met.
                if (fertilizerStore)
                {
                    SettingsPlayer.Current.EarnCurrencyValue(_receiveCurrencyId, _receiveCount, AccrualType.Bought, reason);
                    Gui.ClosePanel(SettingsGui.PanelFertilizerMiniStore);
                    Gui.ClosePanel(SettingsGui.NotEnoughMoneyView);
                }
                else
                {
                    PanelRewardView.Give(_receiveCurrencyId.ToString(), _receiveCount, reason);
                }

                return reason;
            case PurchaseType.Item:
                PanelRewardView.Give(_itemId.ToString(), 1, CurrencyAccuralType.BuyDailyDealsItem);
                return CurrencyAccuralType.BuyDailyDealsItem;
            // Stands for PurchaseType.Pack. Pack 03 has a reason of its own; the other packs share
            // one.
            default:
                var packReason = _receivePackId == IapPackIds.IapPackId03
                    ? CurrencyAccuralType.BuyPremPackForBuds
                    : CurrencyAccuralType.BuyCharPackForBuds;
                PanelRewardView.Give(_receivePackId.ToString(), _receiveCount, packReason);
                return packReason;
        }
    }

    /// <summary>
    /// Reads _receiveCount, _spendCount and _spendCurrencyId, so each Init must set them before
    /// calling it. An uncounted purchase shows the bare name.
    /// </summary>
    private void Show(Sprite? picture, Term name, bool isCounted = true)
    {
        _picture.Sprite = picture;
        _descriptionText.Text = isCounted
            ? new Term("Purchase/Text").With($"<b>{Number(_receiveCount)}</b>", "{value}").Replace("{name}", name.Text, StringComparison.Ordinal)
            : name.Text;
        _buyButton.SetPrice(_spendCurrencyId, _spendCount);
    }
}
