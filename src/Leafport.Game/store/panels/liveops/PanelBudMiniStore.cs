namespace Leafport.Game.Store;

/// <summary>Money for buds, when the player is short of money.</summary>
public sealed class PanelBudMiniStore() : MiniStorePanel("MiniStore/Money", nameof(InAppStoreTab.Cash), CurrenciesIds.Currency02);
