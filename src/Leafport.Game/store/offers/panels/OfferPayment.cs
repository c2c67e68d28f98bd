using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>
/// Pays for an offer from the balance, as every shelf of the store is paid: nothing here is sold for money, and a short
/// balance opens the mini store of the currency instead.
/// </summary>
public static class OfferPayment
{
    public static CurrenciesIds CurrencyOf(Price price) => SaveText.Enum(price.CurrencyId, CurrenciesIds.CurrencyNone);

    /// <summary>Whether it was paid: a free price always is, one of adverts never here.</summary>
    public static bool TryPay(StoreItem item, CurrencyAccuralType reason)
    {
        if (item.Price.Kind != PriceKind.Currency || item.Price.Amount <= 0)
        {
            return item.Price.Kind != PriceKind.Adverts;
        }

        var currency = CurrencyOf(item.Price);
        if (currency == CurrenciesIds.CurrencyNone || SettingsPlayer.Current.GetCurrencyValue(currency) < item.Price.Amount)
        {
            MiniStorePayment.Refuse(currency == CurrenciesIds.CurrencyNone ? CurrenciesIds.Currency01 : currency);
            return false;
        }

        PlaySound(audio => audio.BuyItemClip);
        var count = item.Reward is [var first, ..] ? first.Amount : 0;
        SettingsPlayer.Current.SpendCurrencyValue(currency, count, item.Price.Amount, reason, CurrencyPurchaseType.Buy, fromLiveOps: true);
        return true;
    }

    /// <summary>The price on a button: its amount and currency, or free.</summary>
    public static void ShowOn(KitButton button, Price price)
    {
        if (price.Kind == PriceKind.Currency && CurrencyOf(price) is not CurrenciesIds.CurrencyNone and var currency)
        {
            button.SetPrice(currency, price.Amount);
        }
        else
        {
            button.Detail = new Term("Kit/Free").Text;
        }
    }
}
