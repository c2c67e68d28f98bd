namespace Leafport.Game.City;

/// <summary>The pictures of the buildings: each has a model of its own name that grows through three stages.</summary>
public static class BuildingLooks
{
    public const int LastStage = 3;

    /// <summary>The looks that can be bought, by trade: what stands in front, and walls, roof and trim to choose from.</summary>
    private static readonly Dictionary<string, string[][]> Repaints = new()
    {
        ["festive"] = [["pink-light", "violet", "gold"], ["yellow", "pink", "teal"], ["mint", "plum", "orange"], ["coral-light", "navy", "yellow"]],
        ["garden"] = [["plaster", "forest", "wood"], ["mint-light", "teal", "coral"], ["lime-light", "walnut", "red"], ["sky-light", "forest", "gold"]],
        ["works"] = [["brick", "slate", "gold"], ["stone-light", "navy", "orange"], ["tan", "coal", "red"], ["steel-light", "brick", "yellow"]],
        ["cottage"] = [["plaster", "red", "white"], ["sky-light", "navy", "white"], ["peach", "cocoa", "teal"], ["ivory", "slate", "pink"]],
        ["civic"] = [["snow", "navy", "gold"], ["stone-pale", "teal", "red"], ["paper", "plum", "gold"], ["white", "forest", "sky"]],
    };

    /// <summary>The outside of a building in a skin, for the map and for panels.</summary>
    public static Sprite SpriteOf(BuildingId building, BuildingSkinIds skin) => PictureOf(building, skin).Sprite;

    /// <summary>The first skins are the stages of growth, the rest repaints. A building with one skin grows by level.</summary>
    /// <param name="building">Whose.</param>
    /// <param name="skin">Which of its looks.</param>
    /// <param name="isAbandoned">Faded, boarded up and overgrown, as it stands until it is bought.</param>
    public static ModelPicture PictureOf(BuildingId building, BuildingSkinIds skin, bool isAbandoned = false)
    {
        if (isAbandoned)
        {
            return ModelLibrary.Current.Picture(building.ToString(), 1, dressing: "abandoned", isAbandoned: true);
        }

        var number = skin - BuildingSkinIds.BuildingSkinIdNone;
        var settings = SettingsBuildings.Current;
        if (number > LastStage)
        {
            var dressing = BuildingKinds.Of(settings.GetBuildingType(building)).Dressing;
            var hues = Repaints[dressing][((int)building + number) % Repaints[dressing].Length];
            return ModelLibrary.Current.Picture(building.ToString(), LastStage, dressing: dressing, hues: hues);
        }

        var stage = settings.GetBuildingData(building) is { BuildingSkins.Count: <= 1, UnlockDuration.Count: > 1 and var levels }
            ? 1 + (settings.GetBuildingUpgradeLevel(building) - 1) * LastStage / levels
            : number;
        return PictureOf(building, stage);
    }

    public static ModelPicture PictureOf(BuildingId building, int stage) =>
        ModelLibrary.Current.Picture(building.ToString(), Math.Clamp(stage, 1, LastStage), dressing: "prosperity");
}
