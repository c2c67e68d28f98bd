namespace Leafport.Game.Citizens;

/// <summary>Still pictures of people, for wherever a sprite is wanted in place of a live figure.</summary>
public static class CitizenPictures
{
    /// <summary>Head and shoulders, in rig units from the feet.</summary>
    public static readonly Rect PortraitFraming = new(-39, 51.5f, 78, 78);

    /// <summary>The whole figure, with room for a tall hat.</summary>
    public static readonly Rect FullBodyFraming = new(-60, -8, 120, 142);

    private const int PlainAvatars = 10;
    private const int OutfitAvatars = 30;
    private const int AvatarSeeds = 1000;

    private static readonly string[] AvatarHues = ["sky", "mint", "yellow", "pink", "lime", "coral", "violet"];

    /// <summary>Head and shoulders in their own clothes, on nothing.</summary>
    public static Sprite Portrait(CitizenId id) => Picture($"portrait/{id}", OwnSkin(id), PortraitFraming);

    /// <summary>The whole figure in its own clothes.</summary>
    public static Sprite FullBody(CitizenId id) => Picture($"figure/{id}", OwnSkin(id), FullBodyFraming);

    /// <summary>The newcomer whom the intro follows to town; the player wears her face until they choose another.</summary>
    public const CitizenId Heroine = CitizenId.CitizenId011;

    /// <summary>The heroine's head and shoulders, on the first portraits' backdrop.</summary>
    public static Sprite DefaultPlayerAvatar => PlayerPortrait($"avatar/{Heroine}", OwnSkin(Heroine), AvatarHues[1]);

    /// <summary>The player's portraits: plain people first, then one in each outfit, then the town's celebrities.</summary>
    public static Sprite PlayerAvatar(PlayerAvatarId id)
    {
        var number = (int)id;
        var gender = number % 2 == 1 ? CitizenGenderTypes.Male : CitizenGenderTypes.Female;
        var person = CitizenLooks.Current.Compose(AvatarSeeds + number, gender);
        var skin = (number - PlainAvatars - 1) switch
        {
            < 0 => CitizenLooks.Dress(person),
            < OutfitAvatars and var outfit => CitizenLooks.Dress(person, ItemIds.ItemId031 + outfit),
            var celebrity => OwnSkin(CitizenId.CitizenId211 + (celebrity - OutfitAvatars)),
        };
        return PlayerPortrait($"avatar/{id}", skin, AvatarHues[number % AvatarHues.Length]);
    }

    private static Sprite PlayerPortrait(string key, Skin skin, string hue)
    {
        var figure = new Skeleton(CitizenLooks.Rig) { Skin = skin };
        figure.SetAttachment(CitizenSkinController.HandSlot, null);
        return figure.Snapshot(key, PortraitFraming, Backdrop(hue));
    }

    public static Sprite Backdrop(string hue) => new Sprite("citizens/backdrop").With("main", hue);

    /// <summary>A figure <paramref name="seconds"/> into an animation. The key must say all that the picture depends on.</summary>
    public static Sprite Picture(string key, Skin skin, Rect framing,
        CitizenAnimationNames pose = CitizenAnimationNames.idle, float seconds = 0)
    {
        var figure = new Skeleton(CitizenLooks.Rig) { Skin = skin };
        figure.Loop(pose.ToString(), seconds);
        return figure.Snapshot(key, framing);
    }

    private static Skin OwnSkin(CitizenId id) => CitizenLooks.Dress(CitizenLooks.Current.LookOf(id));
}
