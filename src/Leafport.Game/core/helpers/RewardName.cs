namespace Leafport.Game.Core;

/// <summary>
/// A reward's name read once, for the lists, the single grants, the packs and the pictures alike: its kind and the member it names
/// (for a placeholder, what is to be drawn).
/// </summary>
public readonly record struct RewardName(RewardKind Kind, Enum? Id = null, CustomizationType Slot = default)
{
    private const string ExpMark = "XP";
    private const string LabMark = "Lab";

    private static readonly (string Mark, RewardDraw Draw)[] Placeholders =
    [
        ("Cit", RewardDraw.CitizenCards), ("DropItem", RewardDraw.Item), ("ProductionRandomUnlocked", RewardDraw.Product),
        ("PlayerAvatarRandomLocked", RewardDraw.Avatar),
    ];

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
        _ when DrawOf(name) is not RewardDraw.None and var draw => new(RewardKind.Placeholder, draw),
        _ => new(RewardKind.Unknown),
    };

    private static RewardDraw DrawOf(string name) =>
        Array.Find(Placeholders, placeholder => name.StartsWith(placeholder.Mark, StringComparison.Ordinal)).Draw;

    /// <summary>The member the name gives, or that type's none member for a name of another kind.</summary>
    public T IdAs<T>() where T : struct, Enum => Id is T id ? id : default;
}
