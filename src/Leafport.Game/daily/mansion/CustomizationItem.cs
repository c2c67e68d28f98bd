namespace Leafport.Game.Daily;

/// <summary>Something that can stand on a plate of the mansion.</summary>
public sealed class CustomizationItem
{
    public CustomizationItemId Id;
    public CurrenciesIds BuyCurrency = CurrenciesIds.Currency07;
    public int Cost;
    public int RatingBonus;
    public int UnlockLevel;
    public int UnlockRating;

    /// <summary>Stands on its plate, and counts as bought, from the start.</summary>
    public bool IsDefaultItem;

    /// <summary>For houses: see <see cref="SettingsLuxury.LimitForNewSeedBreeds"/>.</summary>
    public int MaxSeedTypeCountCanBreeded;

    public Sprite Icon => MansionLooks.IconOf(Id);

    public Term LocalizedName => $"Mansion/{Id}";
}
