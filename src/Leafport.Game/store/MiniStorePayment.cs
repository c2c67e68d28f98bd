namespace Leafport.Game.Store;

/// <summary>
/// Pays for what a screen sells in buds, money or fertilizer. With too little, the mini store of that currency opens in place
/// of the purchase and nothing is spent, so a player who is short is always shown where to get more. Paying plays no sound:
/// a purchase sounds different from one screen to the next. A screen that checks the balance itself refuses with
/// <see cref="Refuse"/>.
/// </summary>
public static class MiniStorePayment
{
    /// <summary>Whether the price was spent.</summary>
    public static bool TryPay(CurrenciesIds currency, int price, CurrencyAccuralType reason)
    {
        var player = SettingsPlayer.Current;
        if (player.GetCurrencyValue(currency) < price)
        {
            GuiController.Current.ShowMiniStorePanel(currency);
            return false;
        }

        player.SpendCurrencyValue(currency, 1, price, reason, CurrencyPurchaseType.Buy);
        return true;
    }

    /// <summary>Turns a purchase down for want of the currency: the refusal's sound, and the mini store that sells more.</summary>
    public static void Refuse(CurrenciesIds currency = CurrenciesIds.Currency01)
    {
        PlaySound(audio => audio.NegativeActionClip);
        GuiController.Current.ShowMiniStorePanel(currency);
    }
}
