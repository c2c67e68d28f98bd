/*
 * Pictures the town in two ways. Methods that return sprites need no running GameDriver and give
 * one sprite per entry of BuildingsData, with Cell set in their attribute. Methods that take the
 * game mostly aim the camera through Look, which works in tile coordinates, while Laboratory goes
 * inside a building instead.
 */
namespace Leafport.Harness;

public static class TownShots
{
    [GalleryShot(Cell = 260)]
    public static IEnumerable<Sprite> Buildings() => AllIn(BuildingSkinIds.BuildingSkinId001);

    [GalleryShot(Cell = 260)]
    public static IEnumerable<Sprite> BuildingsFullyGrown() =>
        SettingsBuildings.Current.BuildingsData.Select(data => BuildingLooks.PictureOf(data.BuildingId, BuildingLooks.LastStage).Sprite);

    [GalleryShot(Cell = 260)]
    public static IEnumerable<Sprite> BuildingsAbandoned() => SettingsBuildings.Current.BuildingsData
        .Select(data => BuildingLooks.PictureOf(data.BuildingId, BuildingSkinIds.BuildingSkinId001, isAbandoned: true).Sprite);

    [GalleryShot(Cell = 200)]
    public static IEnumerable<Sprite> BuildingsRepainted() => AllIn(BuildingSkinIds.BuildingSkinId004);

    /// <summary>
    /// Limits are in map coordinates, so the centre is turned into a tile here and Look turns it
    /// back. Half the height is the camera size: limits 40 high would give 20.
    /// </summary>
    [GalleryShot]
    public static void WholeMap(GameDriver game) => Look(game, Iso.ToTile(CityMap.Main.Limits.Center), CityMap.Main.Limits.Height / 2);

    [GalleryShot]
    public static void OldTown(GameDriver game) => Look(game, CityMap.Main.CameraStart, 7);

    [GalleryShot]
    public static void Street(GameDriver game) => Look(game, CityMap.Main.CameraStart + Vector2.One, 3.5f);

    [GalleryShot]
    public static void Harbour(GameDriver game) => Look(game, new Vector2(30, 42), 8);

    [GalleryShot]
    public static void Beach(GameDriver game) => Look(game, new Vector2(51, 27), 8);

    [GalleryShot(Level = 12)]
    public static void Notices(GameDriver game)
    {
        game.Own(BuildingId.BuildingId004, 3);
        Look(game, CityMap.Main.CameraStart, 5);
        // Keyed by id, so this throws if the town holds two buildings with the same id, and the
        // lookups below throw if one of theirs is missing.
        var lots = Town.Current.Buildings.ToDictionary(building => building.BuildingId, building => building.Outdoor);
        game.Wait(5.1);
        // Looks are put on the outdoor views only after the wait, so that they are the last thing
        // to change before the picture.
        lots[BuildingId.BuildingId004].ShowSkin(BuildingSkinIds.BuildingSkinId004);
        lots[BuildingId.BuildingId061].ShowState(BuildingState.UnderConstruction);
        lots[BuildingId.BuildingId015].ShowState(BuildingState.LockedByPolice);
    }

    [GalleryShot(Level = 12)]
    public static void Laboratory(GameDriver game)
    {
        game.Own(BuildingId.BuildingId043);
        game.Enter(BuildingId.BuildingId043);
    }

    private static IEnumerable<Sprite> AllIn(BuildingSkinIds skin) =>
        SettingsBuildings.Current.BuildingsData.Select(data => BuildingLooks.SpriteOf(data.BuildingId, skin));

    private static void Look(GameDriver game, Vector2 tile, float size)
    {
        // MaxSize gets the same size as the zoom below, so the camera's limit cannot be smaller
        // than the size asked for.
        var rig = CameraRig.Current;
        (rig.MaxSize, rig.PanTarget.Position) = (size, Iso.ToMap(tile));
        rig.ZoomTo(size, 0.1f);
        game.Wait(2);
    }
}
