namespace Leafport.Game.Store;

/// <summary>
/// Money for buds, when the player is short of money. Short of buds, which nothing sells, it shows the buds the store gives
/// away and the ways the town pays them.
/// </summary>
public sealed class PanelBudMiniStore() : MiniStorePanel("MiniStore/Money", nameof(InAppStoreTab.Cash), CurrenciesIds.Currency02)
{
    public void Init(CurrenciesIds currency)
    {
        if (currency == CurrenciesIds.Currency01)
        {
            ShowPage("MiniStore/Buds", nameof(InAppStoreTab.Buds), new BudEarningWays(Dismiss));
        }
    }
}
