namespace Leafport.Game.City;

/// <summary>The pictures of the buildings: each has a model of its own name that grows through three stages.</summary>
public static class BuildingLooks
{
    public const int LastStage = 3;

    /// <summary>Walls, roof and trim of the repaints that can be bought.</summary>
    private static readonly string[][] FestiveHues =
        [["pink-light", "violet", "gold"], ["yellow", "pink", "teal"], ["mint", "plum", "orange"]];

    /// <summary>The outside of a building in a skin, for the map and for panels.</summary>
    public static Sprite SpriteOf(BuildingId building, BuildingSkinIds skin) => PictureOf(building, skin).Sprite;

    /// <summary>The first skins are the stages of growth, the rest repaints. A building with one skin grows by level.</summary>
    public static ModelPicture PictureOf(BuildingId building, BuildingSkinIds skin)
    {
        var number = skin - BuildingSkinIds.BuildingSkinIdNone;
        if (number > LastStage)
        {
            var hues = FestiveHues[((int)building + number) % FestiveHues.Length];
            return ModelLibrary.Current.Picture(building.ToString(), LastStage, dressing: "festive", hues: hues);
        }

        var settings = SettingsBuildings.Current;
        var stage = settings.GetBuildingData(building) is { BuildingSkins.Count: <= 1, UnlockDuration.Count: > 1 and var levels }
            ? 1 + (settings.GetBuildingUpgradeLevel(building) - 1) * LastStage / levels
            : number;
        return PictureOf(building, stage);
    }

    public static ModelPicture PictureOf(BuildingId building, int stage) =>
        ModelLibrary.Current.Picture(building.ToString(), Math.Clamp(stage, 1, LastStage), dressing: "prosperity");
}
