namespace Leafport.Game.Progression;

// TODO(progression): the real thing.
public sealed class ScenariosController : Component, ISingleton
{
    public void ActivateScenario(ScenarioId id) { }
}
