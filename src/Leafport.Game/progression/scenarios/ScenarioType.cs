namespace Leafport.Game.Progression;

/// <summary>Whether a scenario can come back once it is completed.</summary>
public enum ScenarioType
{
    None,
    NonRepeatable,
    Repeatable,
    LevelReach,
}
