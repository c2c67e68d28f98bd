namespace Leafport.Game.Core;

// TODO(core): the real thing.
public static class CachedPrefs
{
    public static SettingsBuildings.ChosenSkins GetBuildingSkins() => new() { Data = [new()] };
}
