/*
 * Lays out one reward from what RewardLook finds for its name, which may be an item, a citizen or
 * neither. The constructor also settles Rarity, from which CloudsController takes its colour and
 * restlessness. A citizen's progress bar is filled at once but stays hidden until ShowProgressBar
 * is called.
 */
namespace Leafport.Game.Store;

/// <summary>One reward of a pack: its picture, name and amount, and for a citizen's cards how far the collection is.</summary>
public sealed class PackRewardCard : Flow
{
    private const float ContentWidth = 270;

    /// <summary>
    /// Null unless the reward is a citizen.
    /// </summary>
    private readonly ProgressBar? _collection;

    public PackRewardCard(string reward, int count) : base(Axes.Y)
    {
        var look = RewardLook.Of(reward);
        Widget picture = Icon(look.Icon, 200);
        var title = look.Title;
        // Anything that is not an item starts as Common; a citizen is raised to Special below.
        Rarity = look.Item?.ItemRarity ?? ItemRareties.Common;
        if (look.Citizen is not CitizenId.CitizenIdNone and var id)
        {
            (Rarity, picture) = (ItemRareties.Special, Icon(look.Icon, 220));
            var citizen = SettingsCitizens.Current.GetCitizenData(id);
            _collection = Bar(Accent.Orange, ContentWidth).Hidden();
            _collection.Show(SettingsCitizens.Current.GetCollectionCitizenItemsCount(id), citizen.HireCost);
        }

        var rarity = SettingsItems.Current.GetConfigurationByRarity(Rarity);
        // The frame is yellow only when the reward is neither item nor citizen. The last row keeps
        // its height of 44 even when empty, so cards of different kinds line up.
        this.AsCard().Spaced(10).Holding(
            Frame(look.Item is null && _collection is null ? Accent.Yellow : rarity.accent, picture).Sized(ContentWidth),
            Stack(Strong(title).Wrapping().Wide(ContentWidth)).Tall(84),
            Heading().Showing($"x{Number(count)}"),
            Stack(look.Item is null ? _collection : Caption(rarity.LocalizedName)).Tall(44));
    }

    public ItemRareties Rarity { get; }

    public void ShowProgressBar() => _collection?.IsActive = true;
}
