/*
 * Turns a reward name into what is needed to draw it. RewardName.Of splits the key into a kind and
 * an id, and Of looks the id up in the settings for that kind. CardContentView uses the result for
 * the picture and the banner, adds a bottle for a lab seed, and sets a card beside the prize when
 * Item is present.
 */
namespace Leafport.Game.Ui;

/// <summary>The picture and title of a reward name. One that fits no rule has neither.</summary>
public sealed record RewardLook(Sprite? Icon = null, Term Title = default)
{
    /// <summary>
    /// A lab seed shares the icon and name of its strain; only this flag tells the two apart.
    /// </summary>
    public bool IsLabSeed { get; private init; }

    /// <summary>
    /// Set for the Item kind alone; a Rarity reward leaves it null.
    /// </summary>
    public SettingsItems.ItemsData? Item { get; private init; }

    /// <summary>The citizen whose cards the reward gives, or none.</summary>
    public CitizenId Citizen { get; private init; }

    public static RewardLook Of(string key)
    {
        var reward = RewardName.Of(key);
        // An arm with a when guard lets an id without data fall to the last arm, which gives no
        // icon and a default title; CitizenIdNone ends there too. Two arms keep part of the look
        // instead: an unknown pack has icons/packs without a title, and an unknown customization
        // has its title without an icon. A currency needs no lookup: Currency01 gives
        // icons/Currency01 and Reward/Currency01.
        return reward.Kind switch
        {
            RewardKind.Strain or RewardKind.LabSeed when SettingsWeedsAndSeeds.Current.GetWeedData(reward.IdAs<SeedType>()) is { } strain =>
                new(strain.SeedIcon, strain.LocalizedWeedName) { IsLabSeed = reward.Kind == RewardKind.LabSeed },
            RewardKind.Currency => new($"icons/{key}", $"Reward/{key}"),
            RewardKind.Exp => new(SettingsGui.ExpSprite, "Reward/XP"),
            RewardKind.Pack => SettingsInappAndPacks.Current.GetPackData(reward.IdAs<IapPackIds>()) is { } pack
                ? new(pack.PackIcon, pack.PackTitle)
                : new("icons/packs"),
            RewardKind.Item when SettingsItems.Current.GetItemData(reward.IdAs<ItemIds>()) is { } item =>
                new(item.ItemIcon, item.ItemLocalizedName) { Item = item },
            RewardKind.Product when SettingsFactories.Current.GetProductionSetup(key) is { } product =>
                new(product.IconSprite, product.LocalizedTitleUsedDescription),
            RewardKind.Avatar => new(SettingsPlayer.Current.GetPlayerAvatar(reward.IdAs<PlayerAvatarId>()), "Reward/Avatar"),
            RewardKind.Customization => new(SettingsLuxury.Current.GetCustomizationItem(reward.Slot,
                reward.IdAs<CustomizationItemId>())?.Icon, "Reward/Luxury"),
            RewardKind.Citizen when SettingsCitizens.Current.GetCitizenData(reward.IdAs<CitizenId>()) is { CitizenId: not CitizenId.CitizenIdNone and var id } citizen =>
                new(CitizenPictures.Portrait(id), citizen.LocalizedCitizenName) { Citizen = id },
            // A surprise: which item it is shows once it has been drawn.
            RewardKind.Rarity => new("icons/gift", SettingsItems.Current.GetConfigurationByRarity(reward.IdAs<ItemRareties>()).LocalizedName),
            _ => new(),
        };
    }
}
