namespace Leafport.Harness;

// The characters' scenarios. Ordinary play does most of their tasks.
public sealed partial class ScriptedPlayer
{
    private readonly HashSet<ScenarioId> _scenariosRead = [];

    private static SettingsScenarios Scenarios => SettingsScenarios.Current;

    private static IEnumerable<ScenarioSetup> ActiveScenarios => Scenarios.GetActiveScenarios()
        .Select(entry => Scenarios.GetScenario(SaveText.Enum<ScenarioId>(SaveText.Field(entry, '_', 0)))).OfType<ScenarioSetup>();

    private static bool IsAskedFor(Predicate<ScenarioTaskSetup> deed) => ActiveScenarios.Any(scenario => scenario.Tasks.Index()
        .Any(task => Scenarios.GetTask(task.Item) is { } setup && deed(setup) && !Scenarios.IsTaskDone(scenario, task.Index)));

    private static bool IsDone(ScenarioSetup scenario) => scenario.Tasks.Index().All(task => Scenarios.IsTaskDone(scenario, task.Index));

    private static bool HasPayWaiting(ScenarioSetup scenario) => scenario.Tasks.Index()
        .Any(task => Scenarios.IsTaskDone(scenario, task.Index) && !Scenarios.IsTaskCollected(scenario.Scenario, task.Index));

    /// <summary>An open task that asks for the building to be bought, whose go button leads to it.</summary>
    private static (ScenarioId Scenario, ScenarioTaskId Task)? TaskToBuy(BuildingId id) => ActiveScenarios
        .SelectMany(scenario => scenario.Tasks.Index().Where(task => !Scenarios.IsTaskDone(scenario, task.Index)
                && Scenarios.GetTask(task.Item) is { IsBuyBuilding: true } setup && setup.TargetBuildingId == id)
            .Select(task => ((ScenarioId Scenario, ScenarioTaskId Task)?)(scenario.Scenario, task.Item)))
        .FirstOrDefault();

    private IEnumerable<Chore> ScenarioChores() => ActiveScenarios
        .Where(scenario => !_scenariosRead.Contains(scenario.Scenario) || IsDone(scenario) || HasPayWaiting(scenario))
        .Select(scenario => new Chore(IsDone(scenario) ? "Scenario" : "Task", scenario.Scenario, () => CollectPay(scenario)));

    private bool CollectPay(ScenarioSetup scenario)
    {
        var isAtPanel = _hands.Press($"{scenario.Scenario}");
        if (isAtPanel)
        {
            _scenariosRead.Add(scenario.Scenario);
        }

        while (isAtPanel && HasPayWaiting(scenario))
        {
            isAtPanel = _hands.Press("PanelScenario/Collect");
        }

        return isAtPanel && (!IsDone(scenario) || _hands.Press("PanelScenario/GetReward"));
    }
}
