namespace Leafport.Game.Ui;

/// <summary>The picture and title of a reward name. One that fits no rule has neither.</summary>
public sealed record RewardLook(Sprite? Icon = null, Term Title = default)
{
    private const string LabMark = "Lab";

    public bool IsLabSeed { get; private init; }

    public SettingsItems.ItemsData? Item { get; private init; }

    public static RewardLook Of(string key)
    {
        bool Is(string prefix) => key.StartsWith(prefix, StringComparison.Ordinal);

        if (SaveText.TryEnum(key.Replace(LabMark, "", StringComparison.Ordinal), out SeedType seed)
            && SettingsWeedsAndSeeds.Current.GetWeedData(seed) is { } strain)
        {
            return new(strain.SeedIcon, strain.LocalizedWeedName) { IsLabSeed = key.Contains(LabMark, StringComparison.Ordinal) };
        }

        return key switch
        {
            _ when Is("Curr") => new($"icons/{key}", $"Reward/{key}"),
            _ when Is("XP") => new(SettingsGui.ExpSprite, "Reward/XP"),
            _ when Is("Iap") => SettingsInappAndPacks.Current.GetPackData(SaveText.Enum<IapPackIds>(key)) is { } pack
                ? new(pack.PackIcon, pack.PackTitle)
                : new("icons/packs"),
            _ when Is("Item") && SettingsItems.Current.GetItemData(SaveText.Enum<ItemIds>(key)) is { } item =>
                new(item.ItemIcon, item.ItemLocalizedName) { Item = item },
            _ when Is("Production") && SettingsFactories.Current.GetProductionSetup(key) is { } product =>
                new(product.IconSprite, product.LocalizedTitleUsedDescription),
            _ when Is("PlayerAvatar") => new(SettingsPlayer.Current.GetPlayerAvatar(SaveText.Enum<PlayerAvatarId>(key)), "Reward/Avatar"),
            _ when Is("CustomizationItem") && key.Split('_') is [var id, var type] => new(
                SettingsLuxury.Current.GetCustomizationItem(SaveText.Enum<CustomizationType>(type),
                    SaveText.Enum<CustomizationItemId>(id))?.Icon,
                "Reward/Luxury"),
            _ => new(),
        };
    }
}
