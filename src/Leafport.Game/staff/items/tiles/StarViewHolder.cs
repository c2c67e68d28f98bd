namespace Leafport.Game.Staff;

/// <summary>An item's stars, out of the most that its rarity allows. Hidden for the kinds that carry none.</summary>
public sealed class StarViewHolder : Widget
{
    private readonly float _starSize;

    public StarViewHolder(float starSize = 32) => (_starSize, IsActive) = (starSize, false);

    public void InitStarViewHolder(SettingsItems.ItemsData itemData, SettingsItems.ItemSaveData item)
    {
        DestroyChildren();
        IsActive = SettingsItems.IsPermanent(itemData.ItemType);
        Add(Stars(item.ItemStarsCount, SettingsItems.Current.GetConfigurationByRarity(itemData.ItemRarity).generalStarsCount, _starSize));
    }
}
