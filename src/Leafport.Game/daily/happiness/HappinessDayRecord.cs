using System.Text.Json.Serialization;

namespace Leafport.Game.Daily;

/// <summary>The saved day of happiness tasks: "stamp|tasks as JSON|collected".</summary>
internal sealed record HappinessDayRecord(DateTime Day, IReadOnlyList<DailyHappinessTaskSave> Tasks, bool IsRewardCollected)
{
    // One reference, so that a game on another thread reads a whole pair or none.
    private static Tuple<string, HappinessDayRecord>? _last;
    private static Tuple<IReadOnlyList<DailyHappinessTaskSave>, string>? _lastTasks;

    public bool IsToday => Day.Date == SettingsTime.Current.Now.Date;

    /// <summary>Null when there is no record, or none that can be read.</summary>
    public static HappinessDayRecord? Load()
    {
        // Every counted sale saves the day and reads it first: the same saved text is parsed once.
        var text = SaveText.Load(SettingsHappiness.HappinessTaskProgressSaveKey);
        if (_last is { } last && ReferenceEquals(last.Item1, text))
        {
            return last.Item2;
        }

        if (text.Split('|') is [{ Length: > 0 } stamp, var json, var collected, ..] && SaveText.Json<TaskList>(json) is { } list)
        {
            var record = new HappinessDayRecord(StaticVariables.ConvertStringToDateTime(stamp), list.Tasks.AsReadOnly(), SaveText.Bool(collected));
            _last = Tuple.Create(text, record);
            return record;
        }

        SaveText.ReportUnreadable(text);
        return null;
    }

    /// <summary>
    /// Every counted sale saves the day with a new stamp, while its tasks change less often: their JSON is kept until they do,
    /// and the text written is kept with what it reads as.
    /// </summary>
    public void Save()
    {
        var json = _lastTasks is { } kept && kept.Item1.SequenceEqual(Tasks) ? kept.Item2 : SaveText.ToJson(new TaskList { Tasks = [.. Tasks] });
        _lastTasks = Tuple.Create(Tasks, json);
        var stamp = StaticVariables.DateTimeAsSaveValue(Day);
        var text = $"{stamp}|{json}|{IsRewardCollected}";
        SettingsPlayer.SaveGameKeyString(SettingsHappiness.HappinessTaskProgressSaveKey, text);
        if (SaveText.Load(SettingsHappiness.HappinessTaskProgressSaveKey) is var saved && ReferenceEquals(saved, text))
        {
            _last = Tuple.Create(text, new HappinessDayRecord(StaticVariables.ConvertStringToDateTime(stamp), Tasks, IsRewardCollected));
        }
    }

    private sealed class TaskList
    {
        [JsonPropertyName("array")]
        public List<DailyHappinessTaskSave> Tasks { get; set; } = [];
    }
}
