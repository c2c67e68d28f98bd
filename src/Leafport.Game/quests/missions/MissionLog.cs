namespace Leafport.Game.Quests;

/// <summary>
/// A trip's diary, saved as "step:seconds/entry:entry". An entry is a phrase's index: bare for the start and for musings,
/// after "d-name-count-" for a find, after "f-" when the bags are full and after "e-" at the end.
/// </summary>
public sealed class MissionLog
{
    public const int MaxEntries = 10;
    public const string FindPrefix = "d-";
    public const string SlotsFullPrefix = "f-";
    public const string FinishedPrefix = "e-";

    /// <summary>The first step that is not replayed yet.</summary>
    public int ProgressId { get; set; }

    /// <summary>In seconds.</summary>
    public int TimeWithoutFindLoot { get; set; }

    public List<string> Entries { get; set; } = [];

    public static MissionLog Load(MissionType mission)
    {
        var text = SaveText.Load(mission + SettingsMissions.MissionLogSaveKey);
        if (text.Split('/', 2) is [var head, var entries] && head.Split(':') is [var step, var seconds])
        {
            return new MissionLog
            {
                ProgressId = SaveText.Int(step),
                TimeWithoutFindLoot = SaveText.Int(seconds),
                Entries = [.. SaveText.Split(entries, ':')],
            };
        }

        SaveText.ReportUnreadable(text);
        return new MissionLog();
    }

    /// <summary>The index of a random phrase, as an entry writes it.</summary>
    public static string AnyOf(List<Term> phrases) => Rng.Range(0, phrases.Count).ToString(CultureInfo.InvariantCulture);

    /// <summary>The log's own separators become spaces in the name.</summary>
    public static string FindEntry(string name, int count, string phrase) =>
        $"{FindPrefix}{string.Join(' ', name.Split(':', '/', '-'))}-{count}-{phrase}";

    /// <summary>Reads back what <see cref="FindEntry"/> wrote; false for an entry of any other kind.</summary>
    public static bool TryReadFind(string entry, out string name, out int count, out string phrase)
    {
        if (entry.StartsWith(FindPrefix, StringComparison.Ordinal) && entry.Split('-') is [_, var found, var digits, .., var index])
        {
            (name, count, phrase) = (found, SaveText.Int(digits), index);
            return true;
        }

        (name, count, phrase) = ("", 0, "");
        return false;
    }

    public void SaveLogProgress(MissionType mission) => SettingsPlayer.SaveGameKeyString(mission + SettingsMissions.MissionLogSaveKey,
        $"{ProgressId}:{TimeWithoutFindLoot}/{string.Join(':', Entries)}");
}
