namespace Leafport.Game.Core;

/// <summary>
/// A reward's name read once, for the lists, the single grants and the pictures alike: its kind and the member it names.
/// </summary>
public readonly record struct RewardName(RewardKind Kind, Enum? Id = null, CustomizationType Slot = default)
{
    private const string ExpMark = "XP";
    private const string LabMark = "Lab";

    private static readonly string[] PlaceholderMarks = ["Cit", "DropItem", "ProductionRandomUnlocked", "PlayerAvatarRandomLocked"];

    public static RewardName Of(string name) => name switch
    {
        _ when name.StartsWith(ExpMark, StringComparison.Ordinal) => new(RewardKind.Exp),
        _ when SaveText.TryEnum(name, out IapPackIds pack) => new(RewardKind.Pack, pack),
        _ when SaveText.TryEnum(name, out CurrenciesIds currency) => new(RewardKind.Currency, currency),
        _ when SaveText.TryEnum(name, out SeedType seed) => new(RewardKind.Strain, seed),
        _ when name.StartsWith(LabMark, StringComparison.Ordinal) && SaveText.TryEnum(name[LabMark.Length..], out SeedType seed) =>
            new(RewardKind.LabSeed, seed),
        _ when SaveText.TryEnum(name, out FactoryProductionType product) => new(RewardKind.Product, product),
        _ when SaveText.TryEnum(name, out PlayerAvatarId avatar) => new(RewardKind.Avatar, avatar),
        _ when SaveText.TryEnum(name, out ItemIds item) => new(RewardKind.Item, item),
        _ when SaveText.TryEnum(name, out CitizenId citizen) => new(RewardKind.Citizen, citizen),
        _ when SaveText.TryEnum(name, out ItemRareties rarity) => new(RewardKind.Rarity, rarity),
        _ when name.Split('_') is [var decorName, var slot] && SaveText.TryEnum(decorName, out CustomizationItemId decor)
            && SaveText.TryEnum(slot, out CustomizationType type) => new(RewardKind.Customization, decor, type),
        _ when Array.Exists(PlaceholderMarks, mark => name.StartsWith(mark, StringComparison.Ordinal)) => new(RewardKind.Placeholder),
        _ => new(RewardKind.Unknown),
    };

    /// <summary>The member the name gives, or that type's none member for a name of another kind.</summary>
    public T IdAs<T>() where T : struct, Enum => Id is T id ? id : default;
}
