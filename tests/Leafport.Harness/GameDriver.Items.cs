namespace Leafport.Harness;

public sealed partial class GameDriver
{
    /// <summary>Puts copies of an item into the player's store.</summary>
    public void GiveItem(ItemIds id, int count = 1, int stars = 0) =>
        SettingsStorageAndWarehouse.Current.AddItemToPlayerStorage(new SettingsItems.ItemSaveData(id, count, stars), default);

    public int StockOf(ItemIds id, int stars = 0) =>
        SettingsStorageAndWarehouse.Current.GetItemsCountInStock(new SettingsItems.ItemSaveData(id, 1, stars));
}
