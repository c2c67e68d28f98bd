namespace Leafport.Game.Progression;

/// <summary>The characters who tell scenarios.</summary>
public enum ScenarioCharacterId
{
    None,
    Character001,
    Character002,
    Character003,
    Character004,
    Character005,
    Character006,
}
