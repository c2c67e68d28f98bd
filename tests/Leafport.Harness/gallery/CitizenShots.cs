/*
 * Draws contact sheets of citizens, items, animations and avatars, and stages two scenes in a
 * running game. Methods that return sprites need no driver: they walk an enum or the cast and ask
 * CitizenPictures for a picture of each entry. Street and Avatars take a GameDriver and change its
 * world instead.
 */
namespace Leafport.Harness;

public static class CitizenShots
{
    private const int FramesPerAnimation = 6;

    /// <summary>
    /// Enum values come in ascending order, so this leaves out the lowest one; the animation and
    /// avatar sheets do the same.
    /// </summary>
    private static IEnumerable<CitizenId> Everybody => Enum.GetValues<CitizenId>().Skip(1);

    /// <summary>
    /// Leaves out the cast, who have a sheet of their own with larger cells.
    /// </summary>
    [GalleryShot(Cell = 100)]
    public static IEnumerable<Sprite> Crowd() => Everybody.Except(CitizenLooks.Current.Cast.Keys).Select(CitizenPictures.FullBody);

    [GalleryShot(Cell = 200)]
    public static IEnumerable<Sprite> Cast() => CitizenLooks.Current.Cast.Keys.Select(CitizenPictures.FullBody);

    /// <summary>
    /// Only items with an "item/" skin in the rig are drawn; the others are passed over.
    /// </summary>
    [GalleryShot(Cell = 160)]
    public static IEnumerable<Sprite> Items() => Enum.GetValues<ItemIds>().Where(item => CitizenLooks.Rig.Skins.ContainsKey($"item/{item}"))
        .Select(item => CitizenPictures.Picture($"shown/{item}", CitizenLooks.Display(item), CitizenPictures.FullBodyFraming));

    /// <summary>
    /// Samples the cycle evenly from its start: with six frames, frame 3 falls at half the cycle
    /// and frame 5 at five sixths, so the starting pose is not repeated at the end. The animation's
    /// number doubles as a citizen id, which varies who performs.
    /// </summary>
    [GalleryShot(Cell = 133)]
    public static IEnumerable<Sprite> Animations() =>
        from animation in Enum.GetValues<CitizenAnimationNames>().Skip(1)
        from frame in Enumerable.Range(0, FramesPerAnimation)
        let seconds = CitizenLooks.Rig.Animations[animation.ToString()].Cycle * frame / FramesPerAnimation
        select CitizenPictures.Picture($"strip/{animation} {frame}", CitizensController.GetSkin((CitizenId)animation),
            CitizenPictures.FullBodyFraming, animation, seconds);

    [GalleryShot]
    public static IEnumerable<Sprite> PlayerAvatars() => Enum.GetValues<PlayerAvatarId>().Skip(1).Select(CitizenPictures.PlayerAvatar);

    [GalleryShot]
    public static IEnumerable<Sprite> Dialogue() => ContactSheet.SpritesUnder("dialogue/");

    [GalleryShot]
    public static void Street(GameDriver game)
    {
        // This runs 400 frames of a twentieth of a second before the district's citizens are read,
        // as only those listed by then get a bubble.
        game.Wait(20);
        CitizensController.Current.Districts[0].DistrictCitizensList.ForEach(citizen => citizen.ShowDialogue(DialogueStates.Chat));
    }

    [GalleryShot(Level = 0)]
    public static void Avatars(GameDriver game) =>
        game.World.Root.Add(new ScreenCanvas("Avatars") { BackgroundColor = Theme.Hue("cream") }).Add(Column(
            Row(Avatar(CitizenId.CitizenId002, 120), Avatar(CitizenId.CitizenId007, 200), Avatar(CitizenId.CitizenId215, 260)),
            Row(Avatar(CitizenId.CitizenId018, 640, true), Avatar(CitizenId.CitizenId221, 640, true))));

    private static CitizenAvatarView Avatar(CitizenId id, float height, bool isFullBody = false) =>
        new CitizenAvatarView(isFullBody).Tall(height).Set(avatar => avatar.Init(id));
}
