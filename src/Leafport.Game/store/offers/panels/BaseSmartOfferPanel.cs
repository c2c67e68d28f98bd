namespace Leafport.Game.Store;

/// <summary>
/// What the two panels of the rotating offer share: closing after a grant, the last chance counted as seen once the panel is
/// closed, and paying an offer's price in buds.
/// </summary>
public abstract class BaseSmartOfferPanel : Panel
{
    private readonly OfferUpdateListener _offerUpdates;

    protected BaseSmartOfferPanel() => _offerUpdates = new(Close);

    protected SmartOfferCountdown Countdown { get; } = new();

    public void Close()
    {
        if (Countdown.IsLastChanceActive)
        {
            SettingsSmartOffers.Current.OnLastChanceShowed();
        }

        _offerUpdates.Stop();
        Dismiss();
        PlayClick();
        GuiController.Current.GetPanelOnScreen(SettingsGui.PanelLevelUpUnlocksView)?.ShowNewUnlock();
    }

    /// <summary>Pays from the balance and grants the offer; a short balance opens the buds' mini store instead.</summary>
    protected static void Buy(SmartOfferData offer)
    {
        var price = new Leafport.Services.LiveOps.StoreItem
        {
            Price = new() { Kind = Leafport.Services.LiveOps.PriceKind.Currency, CurrencyId = nameof(CurrenciesIds.Currency01), Amount = offer.PRICE },
        };
        if (OfferPayment.TryPay(price, CurrencyAccuralType.SmartOffer))
        {
            SmartOffersController.Current.AcceptSmartOffer(offer);
        }
    }

    /// <summary>
    /// What the offer's window shows for it, after its leading good: a heap of money or fertilizer, a pack's own picture, or the
    /// good's own icon, so that no two offers of the chain look alike.
    /// </summary>
    public static Sprite PictureOf(SmartOfferData offer) => SaveText.Counts(offer.REWARD) switch
    {
        [(nameof(CurrenciesIds.Currency02), _), ..] => "store/cash-3",
        [(nameof(CurrenciesIds.Currency05), _), ..] => "store/fertilizer-3",
        [var (good, _), ..] when RewardLook.Of(good).Icon is { } icon => icon,
        _ => "store/grower-bundle",
    };

    protected static void ShowPrice(KitButton button, SmartOfferData offer) =>
        button.Detail = offer.PRICE > 0 ? Price(CurrenciesIds.Currency01, offer.PRICE) : new Term("Kit/Free").Text;

    protected static Flow Rewards(SmartOfferData offer) =>
        Row(SaveText.Counts(offer.REWARD).Select(pair => new RewardOfferItem().Set(item => item.Initialize(pair.Name, pair.Count, offer.BONUS))))
            .Spaced(12);

    protected override void OnFirstFrame() => _offerUpdates.Listen();

    protected override void OnDestroyed()
    {
        _offerUpdates.Stop();
        base.OnDestroyed();
    }
}
