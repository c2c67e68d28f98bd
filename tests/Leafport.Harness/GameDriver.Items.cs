namespace Leafport.Harness;

public sealed partial class GameDriver
{
    /// <summary>Puts copies of an item into the player's store, and has the HUD's count follow, as the game's own gifts do.</summary>
    public void GiveItem(ItemIds id, int count = 1, int stars = 0)
    {
        SettingsStorageAndWarehouse.Current.AddItemToPlayerStorage(new SettingsItems.ItemSaveData(id, count, stars), default);
        GuiController.instance?.OpenPlayerStorageButtonView.UpdateView();
    }

    public int StockOf(ItemIds id, int stars = 0) =>
        SettingsStorageAndWarehouse.Current.GetItemsCountInStock(new SettingsItems.ItemSaveData(id, 1, stars));
}
