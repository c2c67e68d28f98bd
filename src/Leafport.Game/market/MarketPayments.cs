namespace Leafport.Game.Market;

/// <summary>Pays for what the market's screens sell. A shortfall is only reported; nobody offers to make it up.</summary>
internal static class MarketPayments
{
    public static bool TryPay(CurrenciesIds currency, int price, CurrencyAccuralType reason, CurrencyPurchaseType kind)
    {
        if (SettingsPlayer.Current.GetCurrencyValue(currency) < price)
        {
            Refuse(currency == CurrenciesIds.Currency01 ? LocalizedMessages.NotEnoughBuds : LocalizedMessages.InsufficientFunds);
            return false;
        }

        SettingsPlayer.Current.SpendCurrencyValue(currency, 1, price, reason, kind);
        GuiController.instance?.UpdateAllViewCounters();
        return true;
    }
}
