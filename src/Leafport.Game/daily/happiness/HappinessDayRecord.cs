using System.Text.Json.Serialization;

namespace Leafport.Game.Daily;

/// <summary>The saved day of happiness tasks: "stamp|tasks as JSON|collected".</summary>
internal sealed record HappinessDayRecord(DateTime Day, List<DailyHappinessTaskSave> Tasks, bool IsRewardCollected)
{
    public bool IsToday => Day.Date == SettingsTime.Current.Now.Date;

    /// <summary>Null when there is no record, or none that can be read.</summary>
    public static HappinessDayRecord? Load()
    {
        var text = SaveText.Load(SettingsHappiness.HappinessTaskProgressSaveKey);
        if (text.Split('|') is [{ Length: > 0 } stamp, var json, var collected, ..] && SaveText.Json<TaskList>(json) is { } list)
        {
            return new HappinessDayRecord(StaticVariables.ConvertStringToDateTime(stamp), list.Tasks, SaveText.Bool(collected));
        }

        SaveText.ReportUnreadable(text);
        return null;
    }

    public void Save() => SettingsPlayer.SaveGameKeyString(SettingsHappiness.HappinessTaskProgressSaveKey,
        $"{StaticVariables.DateTimeAsSaveValue(Day)}|{SaveText.ToJson(new TaskList { Tasks = Tasks })}|{IsRewardCollected}");

    private sealed class TaskList
    {
        [JsonPropertyName("array")]
        public List<DailyHappinessTaskSave> Tasks { get; set; } = [];
    }
}
