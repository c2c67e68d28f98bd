/*
 * Builds the whole card once, in its constructor, from the item's data and the display settings of
 * its rarity; nothing updates it afterwards.
 */
namespace Leafport.Game.Ui;

/// <summary>The card beside a rewarded item: its rarity, its stars and what it does.</summary>
public sealed class CardContentViewWithParameters : Flow
{
    private const float CardWidth = 520;

    public CardContentViewWithParameters(SettingsItems.ItemsData item, int starsCount) : base(Axes.Y)
    {
        var rarity = SettingsItems.Current.GetConfigurationByRarity(item.ItemRarity);
        // The ribbon is 60 narrower than the card, so 460 of 520. An item that is not permanent
        // passes null for its stars and has no such row.
        this.AsCard().Spaced(14).Wide(CardWidth).Holding(
            Stack(Text(Theme.Overlay.On(rarity.accent), rarity.LocalizedName).Margined(new Insets(0, 0, 0, 18)))
                .On(new Sprite("kit/ribbon").In(rarity.accent)).Sized(CardWidth - 60, 112),
            Heading(item.ItemLocalizedName),
            SettingsItems.IsPermanent(item.ItemType) ? Stars(starsCount, rarity.generalStarsCount) : null,
            ItemProperties.Of(item, starsCount));
    }
}
