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

    /// <summary>A name that the rules let through, for the character who asks the player to choose one.</summary>
    private const string ChosenName = "Grower7";

    /// <summary>How long the bar stands still, with no order due, before the player turns to what else pays experience.</summary>
    private static readonly TimeSpan IdleStand = TimeSpan.FromMinutes(3);

    /// <summary>Each task of the characters not yet done, with its scenario.</summary>
    private static IEnumerable<(ScenarioId Scenario, ScenarioTaskSetup Task)> OpenTasks => ActiveScenarios
        .SelectMany(scenario => scenario.Tasks.Index().Where(task => !Scenarios.IsTaskDone(scenario, task.Index))
            .Select(task => Scenarios.GetTask(task.Item)).OfType<ScenarioTaskSetup>().Select(task => (scenario.Scenario, task)));

    /// <summary>Whether the town waits on its orders: none can be handed in or started or is done within a minute, and the bar has stood still a while.</summary>
    private bool IsWaitingOnOrders => _sinceExperience >= IdleStand && !IsTownOrderDue(isGoodsInSight: true);

    /// <summary>
    /// The characters' asks that the town's own play never brings about, done while the town waits on its orders: a look at a
    /// place, which the task's own go button is, and a name and a portrait chosen. Left alone, the name's and the portrait's
    /// scenario stood from level 6 in every game; done as soon as they stood, their experience and cash all came at level 6
    /// and made level 7 shorter than level 6, where done while the bar stands still they end the stretch instead.
    /// </summary>
    private IEnumerable<Chore> AskChores()
    {
        if (!IsSeasoned || !IsWaitingOnOrders)
        {
            yield break;
        }

        foreach (var (scenario, task) in OpenTasks)
        {
            if (task.IsQuestIsMoveToBuildingPlace)
            {
                yield return new("Look", task.TaskId, () => _hands.Press($"{scenario}") && _hands.Press($"{task.TaskId}/Go"));
            }
            else if (task.IsPlayerNameChange && PlayerNameRules.IsFree(GameController.Current.GetPlayerName()))
            {
                yield return new("Rename", task.TaskId, () => _hands.Press($"{scenario}") && _hands.Press($"{task.TaskId}/Go")
                    && _hands.Press("Rename") && _hands.Press("NameField") && Typed(ChosenName) && _hands.Press("Update"));
            }
            else if (task.IsPlayerAvatarChange && Player.PlayerAvatars.FirstOrDefault(avatar => avatar is { IsAvailable: true, Cost: 0 }
                && avatar.AvatarId != GameController.Current.GetAvatarId()) is { } portrait)
            {
                yield return new("Portrait", task.TaskId, () => _hands.Press($"{scenario}") && _hands.Press($"{task.TaskId}/Go")
                    && _hands.Press($"{portrait.AvatarId}") && _hands.Press("Apply"));
            }
        }
    }

    private bool Typed(string text)
    {
        game.Type(text);
        return true;
    }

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
