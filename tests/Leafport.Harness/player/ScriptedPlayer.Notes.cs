using System.Text.Json;

namespace Leafport.Harness;

// What the player remembers of a game it left: written beside the save when the game is closed, so that another run can carry on
// from that folder with the clock, the diary's counters and the levels so far as they stood.
public sealed partial class ScriptedPlayer
{
    /// <summary>The file beside the save that holds the notes.</summary>
    public const string NotesFile = "wholegame.json";

    private static readonly JsonSerializerOptions NotesFormat = new() { WriteIndented = true };

    /// <summary>
    /// Writes the notes, at the game's clock, into the data folder of the game or into <paramref name="directory"/>, a copy of it
    /// made while the game was closed.
    /// </summary>
    public void WriteNotes(string? directory = null)
    {
        var notes = new PlayerNotes(game.Clock.Now, TimePlayed, TimeFull, TimeAway, LongestLull, LongestWithoutExperience, _lull, _sinceExperience,
            _experience, _absences, _firstDay, _profileDay, _fairSession, _fairArrival, FirstPackBought,
            new(_levelTimes), new(_levelCash), new(_deeds), _budsByDay.ToDictionary(day => day.Key, day => new BudsOfADay(day.Value.Earned, day.Value.Spent)),
            [.. _scenariosRead], [.. _levels.Select(level => level.Notes)], _way?.Notes);
        File.WriteAllText(Path.Combine(directory ?? game.DataDirectory, NotesFile), JsonSerializer.Serialize(notes, NotesFormat));
    }

    /// <summary>The notes left in a data folder, or null when no run left any.</summary>
    public static PlayerNotes? ReadNotes(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, NotesFile);
        return File.Exists(path) ? JsonSerializer.Deserialize<PlayerNotes>(File.ReadAllText(path)) : null;
    }

    /// <summary>Carries on from the notes of a run that left this game; the game's clock must already stand at theirs.</summary>
    public void Recall(PlayerNotes notes)
    {
        (TimePlayed, TimeFull, TimeAway, LongestLull, LongestWithoutExperience) =
            (notes.Played, notes.Full, notes.Away, notes.LongestLull, notes.LongestWithoutExperience);
        (_lull, _sinceExperience, _experience, _absences, _firstDay) = (notes.Lull, notes.SinceExperience, notes.Experience, notes.Absences, notes.FirstDay);
        (_profileDay, _fairSession, _fairArrival, FirstPackBought) = (notes.ProfileDay, notes.FairSession, notes.FairArrival, notes.FirstPackBought);
        Refill(_levelTimes, notes.LevelTimes);
        Refill(_levelCash, notes.LevelCash);
        Refill(_deeds, notes.Deeds);
        _budsByDay.Clear();
        foreach (var (day, buds) in notes.BudsByDay)
        {
            _budsByDay[day] = (buds.Earned, buds.Spent);
        }

        _scenariosRead.Clear();
        _scenariosRead.UnionWith(notes.ScenariosRead);
        _levels.Clear();
        _levels.AddRange(notes.Levels.Select(LevelRecord.From));
        _way = notes.Way is { } way ? LevelRecord.From(way) : null;
    }

    private static void Refill<TKey, TValue>(Dictionary<TKey, TValue> into, Dictionary<TKey, TValue> from)
        where TKey : notnull
    {
        into.Clear();
        foreach (var (key, value) in from)
        {
            into[key] = value;
        }
    }
}

/// <summary>The player's counters as they stood when it left a game; see <see cref="ScriptedPlayer.WriteNotes"/>.</summary>
public sealed record PlayerNotes(
    DateTimeOffset Now,
    TimeSpan Played,
    TimeSpan Full,
    TimeSpan Away,
    TimeSpan LongestLull,
    TimeSpan LongestWithoutExperience,
    TimeSpan Lull,
    TimeSpan SinceExperience,
    int Experience,
    int Absences,
    DateTime? FirstDay,
    int ProfileDay,
    int FairSession,
    TimeSpan FairArrival,
    TimeSpan? FirstPackBought,
    Dictionary<int, TimeSpan> LevelTimes,
    Dictionary<int, int> LevelCash,
    Dictionary<string, int> Deeds,
    Dictionary<int, BudsOfADay> BudsByDay,
    List<ScenarioId> ScenariosRead,
    List<LevelNotes> Levels,
    LevelNotes? Way);

public sealed record BudsOfADay(int Earned, int Spent);

/// <summary>A <see cref="LevelRecord"/> as written in the notes.</summary>
public sealed record LevelNotes(int Level, TimeSpan Played, int Day, int Cash, int Buds, TimeSpan LongestLull, TimeSpan LongestWithoutExperience,
    Dictionary<string, int> Deeds);
