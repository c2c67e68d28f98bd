namespace Leafport.Game.Store;

/// <summary>Fertilizer for buds, when the player is short of it.</summary>
public sealed class PanelFertilizerMiniStore()
    : MiniStorePanel("MiniStore/Fertilizer", nameof(InAppStoreTab.Fertilizers), CurrenciesIds.Currency05);
