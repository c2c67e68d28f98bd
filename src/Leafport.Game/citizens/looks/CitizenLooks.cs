namespace Leafport.Game.Citizens;

/// <summary>Dresses citizens: the cast by hand, everybody else out of the wardrobes.</summary>
public sealed class CitizenLooks
{
    /// <summary>Worn by a citizen who has been made happy.</summary>
    public const ItemIds HappyItem = ItemIds.ItemId042;

    private const string StockBody = "base/stock";
    private const string Mannequin = "base/Orrin_Vale_base";
    private const string HairUnderHat = "hair/tucked";

    public static CitizenLooks Current => World.Current.Content.LoadShared<CitizenLooks>("looks/citizens");

    public static Rig Rig => Rig.Load("citizen");

    public Wardrobe Men { get; init; } = new();

    public Wardrobe Women { get; init; } = new();

    /// <summary>The choices for each colour slot of a passer-by.</summary>
    public Dictionary<string, List<Color>> Colors { get; init; } = [];

    public Dictionary<CitizenId, Look> Cast { get; init; } = [];

    /// <summary>A skin for the shop window: a stock figure in an outfit, or holding an item.</summary>
    public static Skin Display(ItemIds item) => Dress(new Look { Body = [Mannequin], Wear = ["wear/tee"] }, item);

    /// <param name="look">The person.</param>
    /// <param name="worn">An outfit in place of their own clothes.</param>
    /// <param name="held">What they carry.</param>
    public static Skin Dress(Look look, ItemIds worn = ItemIds.ItemIdNone, ItemIds held = ItemIds.ItemIdNone)
    {
        var (skin, outfit) = (new Skin(Rig, "base").Add(StockBody).Add(look.Body), SkinOf(worn));
        if (Rig.Skins.GetValueOrDefault(outfit) is { With.Count: > 0 })
        {
            skin.Color(look.Colors).Add(outfit);
        }
        else
        {
            skin.Add(look.Wear).Color(look.Colors).Add(outfit);
        }

        if (skin.AttachmentOf("hat") is not null && skin.AttachmentOf("hair") is not null)
        {
            skin.Add(HairUnderHat);
        }

        return skin.Add(SkinOf(held));
    }

    public Look LookOf(CitizenId id) =>
        Cast.GetValueOrDefault(id) ?? Compose((int)id, SettingsCitizens.Current.GetCitizenData(id).CitizenGenderType);

    public Look Compose(int seed, CitizenGenderTypes gender) => (gender == CitizenGenderTypes.Male ? Men : Women).Compose(seed, Colors);

    private static string SkinOf(ItemIds item) => $"item/{item}";
}
