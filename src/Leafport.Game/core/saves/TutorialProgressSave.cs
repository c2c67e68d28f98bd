namespace Leafport.Game.Core;

/// <summary>All tutorial steps share one saved value, "Tutor01:1/Tutor02:1", so that they take one backend record between them.</summary>
internal static class TutorialProgressSave
{
    public const string Key = "TutorialBaseProgress";

    private const string StepPrefix = "Tutor";

    /// <summary>The key and value that a write really stores.</summary>
    public static (string Key, string Value) Fold(string key, string value)
    {
        if (!key.StartsWith(StepPrefix, StringComparison.Ordinal) || SaveText.IsNone(value)
            || key is SettingsTutorials.TutorialDictionaryDataSaveKey or SettingsTutorials.TutorialComicTypeSaveKey)
        {
            return (key, value);
        }

        var tutorials = SettingsTutorials.Current;
        if (key == Key)
        {
            foreach (var entry in value.Split('/').Select(entry => entry.Split(':')).Where(IsStep))
            {
                tutorials.TryAddSaveKey(entry[0], entry[1]);
            }

            return (key, value);
        }

        if (TutorialController.instance is { } controller && tutorials.TryAddSaveKey(key, value))
        {
            AnalyticsController.Current.SetTutorialProgress(controller.GetActiveTutorialType(), SaveText.Enum<TutorialSteps>(key));
        }

        return (Key, tutorials.GetSaveData());
    }

    /// <summary>
    /// Rebuilds a damaged value from the tutorials' own records, so that damage does not pass for an unfinished tutorial.
    /// </summary>
    public static void Repair()
    {
        var value = SaveText.Load(Key);
        if (!SaveText.Split(value).Select(entry => entry.Split(':')).All(IsStep))
        {
            SaveText.ReportUnreadable(value);
            var tutorials = SettingsTutorials.Current;
            tutorials.LoadTutorialRecords().Records.ForEach(record => tutorials.TryAddSaveKey(record.Key, record.Value));
            SettingsPlayer.SaveGameKeyString(Key, tutorials.GetSaveData());
        }
    }

    private static bool IsStep(string[] entry) =>
        entry is [var step, { Length: > 0 }] && step.StartsWith(StepPrefix, StringComparison.Ordinal);
}
