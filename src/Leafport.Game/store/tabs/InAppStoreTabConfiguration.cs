namespace Leafport.Game.Store;

/// <summary>What one tab of the store sells.</summary>
public sealed class InAppStoreTabConfiguration
{
    public InAppStoreTab InAppStoreTab;
    public bool IsCustomPricePerUnit;

    /// <summary>Buds for one pack.</summary>
    public int PricePerUnit;
    public List<InAppStoreOptionConfiguration> InAppStoreOptionsConfiguration = [];
}
