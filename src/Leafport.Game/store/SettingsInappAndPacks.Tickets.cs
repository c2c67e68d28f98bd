namespace Leafport.Game.Store;

// The wheel's tickets, sold in bundles for buds.
public sealed partial class SettingsInappAndPacks
{
    public List<DailySpinTicketVariant> ticketsBuyVariants = [];

    /// <summary>Grants a bundle's tickets; a product that names no bundle gets the first one's.</summary>
    public void ApplyTicketsReward(IapStoreProducts product)
    {
        if ((ticketsBuyVariants.Find(row => row.iapProductId == product) ?? ticketsBuyVariants.FirstOrDefault()) is { } bundle)
        {
            SettingsPlayer.Current.EarnCurrencyValue(CurrenciesIds.Currency03, bundle.ticketsCount, AccrualType.Bought,
                CurrencyAccuralType.IapPurchase);
        }
    }

    /// <summary>Pays a bundle's price in buds and grants its tickets; false, with nothing spent, when the buds are short.</summary>
    public bool BuyTickets(DailySpinTicketVariant bundle)
    {
        if (SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency01) < bundle.BudsPrice)
        {
            return false;
        }

        SettingsPlayer.Current.SpendCurrencyValue(CurrenciesIds.Currency01, 1, bundle.BudsPrice, CurrencyAccuralType.DailySpins,
            CurrencyPurchaseType.Buy);
        ApplyTicketsReward(bundle.iapProductId);
        return true;
    }
}
