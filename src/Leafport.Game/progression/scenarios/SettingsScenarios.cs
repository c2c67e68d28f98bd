namespace Leafport.Game.Progression;

/// <summary>The characters' short chains of tasks, and the player's progress through them.</summary>
public sealed class SettingsScenarios : SettingsBase
{
    public const string ScenarioNextLevelTaskSaveKey = "ScenarioNextLevelTask";
    public const string ActiveScenariosSaveKey = "ScenariosActiveList";
    public const string CompletedScenariosSaveKey = "ScenariosCompletedList";
    public const string CollectedSaveValue = "collected";
    public const int MaxTasks = 3;

    private const string IdPrefix = "Scenario";

    // The markers on the map ask for every task's counter at each sale; the list is parsed again only when it changes.
    private ParsedSave<List<(string Entry, string[] Counters)>>? _activeCounters;

    private ParsedSave<List<(string Entry, string[] Counters)>> ActiveCounters =>
        _activeCounters ??= new(ActiveScenariosSaveKey, text => [.. SaveText.Split(text).Select(entry => (entry, CountersOf(entry)))]);

    public bool IsScenariosActivated;
    public List<ScenarioCharacterSetup> AllScenarioCharacters = [];

    /// <summary>In the order in which they are tried for activation.</summary>
    public List<ScenarioSetup> AllScenarios = [];
    public List<ScenarioTaskSetup> AllTasks = [];

    public ScenarioSetup? GetScenario(ScenarioId id) => AllScenarios.Find(scenario => scenario.Scenario == id);

    /// <summary>Asked for every task on the map at each sale, so without a closure.</summary>
    public ScenarioTaskSetup? GetTask(ScenarioTaskId id)
    {
        foreach (var task in AllTasks)
        {
            if (task.TaskId == id)
            {
                return task;
            }
        }

        return null;
    }

    public bool IsScenarioCompleted(ScenarioId targetScenarioId) => LoadList(CompletedScenariosSaveKey).Contains(ShortId(targetScenarioId));

    /// <summary>The active entries, such as "Scenario004_3:collected:0".</summary>
    public List<string> GetActiveScenarios() => LoadList(ActiveScenariosSaveKey);

    /// <summary>False when the scenario is active already.</summary>
    public bool Activate(ScenarioId targetScenarioId)
    {
        var entries = GetActiveScenarios();
        if (IndexOf(targetScenarioId, entries) >= 0)
        {
            return false;
        }

        SaveList(ActiveScenariosSaveKey, [.. entries, $"{targetScenarioId}_0:0:0"]);
        return true;
    }

    /// <summary>A task's count so far, or "collected"; "0" in a scenario that isn't active.</summary>
    public string GetTaskCounter(ScenarioId scenario, int taskIndex) => ActiveCountersOf(scenario)?[taskIndex] ?? "0";

    /// <summary>Whether the scenario is among the active ones.</summary>
    public bool IsActive(ScenarioId scenario) => ActiveCountersOf(scenario) is not null;

    private string[]? ActiveCountersOf(ScenarioId scenario)
    {
        var name = Enum.GetName(scenario) ?? scenario.ToString();
        foreach (var (entry, counters) in ActiveCounters.Value)
        {
            if (entry.StartsWith(name, StringComparison.Ordinal))
            {
                return counters;
            }
        }

        return null;
    }

    /// <summary>A task's value and what it must reach. A level task measures the player's level instead of its counter.</summary>
    public (int Value, int Required) GetTaskProgress(ScenarioSetup scenario, int taskIndex)
    {
        var isLevelTask = scenario.Type == ScenarioType.LevelReach;
        var required = isLevelTask ? GetNextLevelScenarioTask() : GetTask(scenario.Tasks[taskIndex])?.RequireCount ?? 0;
        var counter = GetTaskCounter(scenario.Scenario, taskIndex);
        return counter == CollectedSaveValue
            ? (required, required)
            : (isLevelTask ? SettingsPlayer.Current.GetPlayerLevel() : SaveText.Int(counter), required);
    }

    public bool IsTaskCollected(ScenarioId scenario, int taskIndex) => GetTaskCounter(scenario, taskIndex) == CollectedSaveValue;

    public bool IsTaskDone(ScenarioSetup scenario, int taskIndex) =>
        GetTaskProgress(scenario, taskIndex) is var (value, required) && value >= required;

    /// <summary>Counts on, past the requirement too, or marks the task's reward as taken; after that it never changes.</summary>
    public void AddScenarioTaskProgress(ScenarioId targetScenarioId, int taskIdIsList, int taskAddValue, bool isCollected = false)
    {
        if (!CountsOn(targetScenarioId, taskIdIsList))
        {
            return;
        }

        // The entries as read at the last change: a sale counts towards a task of two dozen scenarios' list, which the markers
        // on the map read again at once, so the list written is kept as read, with only the changed entry's counters read anew.
        var active = ActiveCounters.Value;
        var entries = new List<string>(active.Count);
        foreach (var (entry, _) in active)
        {
            entries.Add(entry);
        }

        var index = IndexOf(targetScenarioId, entries);
        if (index < 0 || CountersOf(entries[index]) is var counters && counters[taskIdIsList] == CollectedSaveValue)
        {
            return;
        }

        counters[taskIdIsList] = isCollected
            ? CollectedSaveValue
            : int.CreateSaturating((long)SaveText.Int(counters[taskIdIsList]) + taskAddValue).ToString(CultureInfo.InvariantCulture);
        entries[index] = $"{targetScenarioId}_{string.Join(':', counters)}";
        var text = SaveText.Join(entries);
        SettingsPlayer.SaveGameKeyString(ActiveScenariosSaveKey, text);
        List<(string Entry, string[] Counters)> kept = [.. active];
        kept[index] = (entries[index], CountersOf(entries[index]));
        ActiveCounters.Keep(text, kept);
    }

    /// <summary>Repeatable and level scenarios are not recorded as completed, so they can come back.</summary>
    public void CompleteScenario(ScenarioId targetScenarioId)
    {
        var type = GetScenario(targetScenarioId)?.Type;
        if (type == ScenarioType.LevelReach)
        {
            IncrementLevelScenarioTask();
        }
        else if (type != ScenarioType.Repeatable)
        {
            SaveList(CompletedScenariosSaveKey, [.. LoadList(CompletedScenariosSaveKey), ShortId(targetScenarioId)]);
        }

        SaveList(ActiveScenariosSaveKey, [.. GetActiveScenarios().Where(entry => !IsEntryOf(targetScenarioId, entry))]);
    }

    /// <summary>The level that the level scenario asks for.</summary>
    public int GetNextLevelScenarioTask() => LoadLevelReachTask().level;

    private static LevelReachTask LoadLevelReachTask() =>
        SaveText.LoadOrCreateJson(ScenarioNextLevelTaskSaveKey, () => new LevelReachTask { level = SettingsPlayer.Current.GetPlayerLevel() + 1 });

    private static void SaveLevelReachTask(LevelReachTask task) => SaveText.SaveJson(ScenarioNextLevelTaskSaveKey, task);

    private static void IncrementLevelScenarioTask() => SaveLevelReachTask(new LevelReachTask { level = LoadLevelReachTask().level + 1 });

    private static string ShortId(ScenarioId id) => id.ToString()[IdPrefix.Length..];

    private static bool IsEntryOf(ScenarioId id, string entry) => entry.StartsWith(id.ToString(), StringComparison.Ordinal);

    private static int IndexOf(ScenarioId id, List<string> entries) => entries.FindIndex(entry => IsEntryOf(id, entry));

    /// <summary>
    /// Whether the scenario is active and the task's reward not yet taken. Every sale and harvest asks each running scenario,
    /// so it is read from the saved text in place, without splitting it into strings.
    /// </summary>
    private static bool CountsOn(ScenarioId scenario, int taskIndex)
    {
        var (text, name) = (SaveText.Load(ActiveScenariosSaveKey), Enum.GetName(scenario) ?? scenario.ToString());
        if (SaveText.IsNone(text))
        {
            return false;
        }

        foreach (var range in text.AsSpan().Split('/'))
        {
            var entry = text.AsSpan()[range];
            if (entry.StartsWith(name, StringComparison.Ordinal))
            {
                var counters = SaveText.FieldSpan(entry, '_', 1, fallback: "0:0:0");
                return !SaveText.FieldSpan(counters, ':', taskIndex, fallback: "0").SequenceEqual(CollectedSaveValue);
            }
        }

        return false;
    }

    private static string[] CountersOf(string entry)
    {
        var counters = SaveText.Field(entry, '_', 1, fallback: "0:0:0");
        var fields = new string[MaxTasks];
        for (var index = 0; index < MaxTasks; index++)
        {
            fields[index] = SaveText.Field(counters, ':', index, fallback: "0");
        }

        return fields;
    }

    private static List<string> LoadList(string key) => [.. SaveText.Split(SaveText.Load(key))];

    private static void SaveList(string key, List<string> entries) => SettingsPlayer.SaveGameKeyString(key, SaveText.Join(entries));

    private sealed class LevelReachTask
    {
        public int level { get; set; }

        /// <summary>Part of the saved form, and always false.</summary>
        public bool isRewardCollected { get; set; }
    }
}
