namespace Leafport.Game.City;

/// <summary>A building's looks; the first is its default. Member names are saved.</summary>
public enum BuildingSkinIds
{
    BuildingSkinIdNone,
    BuildingSkinId001,
    BuildingSkinId002,
    BuildingSkinId003,
    BuildingSkinId004,
    BuildingSkinId005,
    BuildingSkinId006,
}
