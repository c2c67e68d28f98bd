/*
 * Has a scripted player play the game from an empty folder, or from a resumed one, until a level
 * is reached, printing a table row for each level gained and totals at the end. The action
 * launches the game, waits for its city, then hands the player to the play loop, which turns a
 * harness failure into exit code 1. Between sessions the player calls back to copy the data folder
 * at chosen levels. A folder can be resumed only while it holds the player's notes: they are
 * deleted on resuming and written again once play has ended.
 */
using System.Diagnostics;
using System.Globalization;

namespace Leafport.Tools;

internal static class WholeGameCommand
{
    public static Command Create()
    {
        var level = new Option<int>("--level") { Description = "The level to reach", DefaultValueFactory = _ => 10 };
        var seed = new Option<int>("--seed") { Description = "The game's seed", DefaultValueFactory = _ => 1 };
        var disabled = new Option<bool>("--features-disabled") { Description = "Play the build without its mobile features" };
        var hours = new Option<int>("--hours") { Description = "Give up when a level takes this many hours of play", DefaultValueFactory = _ => 12 };
        var diary = new Option<bool>("--diary") { Description = "Print the player's diary as it plays" };
        var dataDirectory = new Option<string?>("--data-dir") { Description = "Keep the save here instead of in a temporary folder" };
        var resume = new Option<bool>("--resume") { Description = "Carry on from the game that a run left in the data folder" };
        var keepEvery = new Option<int>("--keep-every")
        {
            Description = "Copy the data folder, ready to resume, at every so many levels (0 for none)",
            DefaultValueFactory = _ => 5,
        };
        var command = new Command("wholegame", "Plays a game by pointer over days of sessions, from an empty data folder up to a level.")
        {
            level, seed, disabled, hours, diary, dataDirectory, resume, keepEvery,
        };
        command.SetAction(parsed =>
        {
            // The copies' names are made by appending to this path. With a trailing slash,
            // "saves/" would give "saves/-L5", a folder inside the one being copied.
            var directory = parsed.GetValue(dataDirectory)?.TrimEnd('/');
            PlayerNotes? notes = null;
            // Checked before any game is created, so a refused resume returns 2 and leaves the
            // folder untouched.
            if (parsed.GetValue(resume))
            {
                notes = directory is null ? null : ScriptedPlayer.ReadNotes(directory);
                if (notes is null)
                {
                    Console.Error.WriteLine($"--resume needs a --data-dir that a run left, with its {ScriptedPlayer.NotesFile}.");
                    return 2;
                }

                // The notes stand for this folder only until the game is played on; a run that is stopped leaves none behind.
                File.Delete(Path.Combine(directory!, ScriptedPlayer.NotesFile));
            }

            var start = new GameStart(parsed.GetValue(seed)) { AreFeaturesDisabled = parsed.GetValue(disabled) };
            var game = start.CreateGame(directory, notes?.Now);
            game.Resize(1280, 720);
            game.UseMadeUpRivals();
            game.Launch();
            game.WaitForCity();
            // Made once the city is there, because the level read here decides which copies count
            // as already kept.
            var copies = new Copies(directory, parsed.GetValue(keepEvery), ScriptedPlayer.Level);
            var player = new ScriptedPlayer(game) { Listener = parsed.GetValue(diary) ? Console.Error.WriteLine : null, WhileAway = copies.Keep };
            if (notes is not null)
            {
                player.Recall(notes);
            }

            // A harness failure is caught inside, so a failed run still reaches the notes below
            // and can be resumed. Any other exception skips them.
            var result = Play(player, parsed.GetValue(level), TimeSpan.FromHours(parsed.GetValue(hours)));
            game.Dispose();
            if (directory is not null)
            {
                player.WriteNotes();
            }

            return result;
        });
        return command;
    }

    /// <summary>
    /// Returns 0 when the loop ends and 1 on a harness failure; the totals are printed either way.
    /// A goal at or below the present level plays nothing.
    /// </summary>
    private static int Play(ScriptedPlayer player, int goal, TimeSpan hoursPerLevel)
    {
        var wallClock = Stopwatch.StartNew();
        // A resumed player brings its earlier hours along; they are subtracted below so that the
        // wall clock is compared with this run's play alone.
        var playedBefore = player.TimePlayed;
        Console.WriteLine("| Level | Played | Day | Cash | Buds | Longest lull | Longest without experience | Used on the way |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|");
        foreach (var record in player.Levels)
        {
            Console.WriteLine(Row(record));
        }

        var result = 0;
        try
        {
            // The limit is counted afresh from the time played at each step, so slow early levels
            // do not eat into later ones. One step may gain several levels: aiming for 5 and
            // arriving at 6 prints the rows of 5 and 6, then moves the counter to 6 so that the
            // next aim is 7.
            for (var level = ScriptedPlayer.Level + 1; level <= goal; level++)
            {
                player.PlayDays(() => ScriptedPlayer.Level >= level, player.TimePlayed + hoursPerLevel);
                foreach (var record in player.Levels.Where(record => record.Level >= level && record.Level <= ScriptedPlayer.Level))
                {
                    Console.WriteLine(Row(record));
                }

                level = ScriptedPlayer.Level;
            }
        }
        catch (HarnessException failure)
        {
            Console.WriteLine($"FAILED at level {ScriptedPlayer.Level} on day {player.Day} after {Clock(player.TimePlayed)} played: {failure.Message}");
            result = 1;
        }

        // The division below uses at least 0.01 hours, 36 seconds, so a run that played nothing
        // does not divide by zero.
        var hours = (player.TimePlayed - playedBefore).TotalHours;
        Console.WriteLine($"{Clock(player.TimePlayed)} played over {player.Day} days, {Clock(player.TimeAway)} away;"
            + $" {wallClock.Elapsed.TotalSeconds / Math.Max(hours, 0.01):0} s on the wall clock for each hour played");
        Console.WriteLine("Buds earned and spent, by day: " + string.Join(", ", player.BudsByDay.Select(day => $"{day.Key}: +{day.Value.Earned} -{day.Value.Spent}")));
        Console.WriteLine(player.FirstPackBought is { } pack ? $"The buds first bought a pack after {Clock(pack)} played." : "No pack was bought.");
        Console.WriteLine(string.Join(", ", player.Deeds.OrderByDescending(deed => deed.Value).Select(deed => $"{deed.Key} {deed.Value}")));
        return result;
    }

    private static string Row(LevelRecord record) => $"| {record.Level} | {Clock(record.Played)} | {record.Day} | {record.Purse.Cash}"
        + $" | {record.Purse.Buds} | {Clock(record.LongestLull)} | {Clock(record.LongestWithoutExperience)} | {string.Join(", ", record.Features)} |";

    /// <summary>
    /// Whole hours come from the total, as the hours part of a TimeSpan wraps at a day: 26 h 5 min
    /// 9 s gives 26:05:09, and 5 min 9 s gives 5:09.
    /// </summary>
    private static string Clock(TimeSpan time) => time.TotalHours >= 1
        ? $"{(int)time.TotalHours}:{time:mm\\:ss}"
        : time.ToString("m\\:ss", CultureInfo.InvariantCulture);

    /// <summary>Copies of the data folder, each with the player's notes, made between sessions at every so many levels.</summary>
    private sealed class Copies(string? directory, int every, int level)
    {
        /// <summary>
        /// The highest multiple already passed, by integer division: a game resumed at level 7 with
        /// copies at every 5 starts from 5, so its first copy comes at 10.
        /// </summary>
        private int _kept = every > 0 ? level / every * every : 0;

        /// <summary>
        /// Compares multiples and not levels, so a jump over one still counts: with every 5, going
        /// from 4 to 6 makes a copy, named for level 6.
        /// </summary>
        public void Keep(ScriptedPlayer player)
        {
            if (directory is null || every <= 0 || ScriptedPlayer.Level / every * every <= _kept)
            {
                return;
            }

            _kept = ScriptedPlayer.Level / every * every;
            var copy = $"{directory}-L{ScriptedPlayer.Level}";
            // File.Copy refuses to overwrite, so a copy left by an earlier run has to go first.
            if (Directory.Exists(copy))
            {
                Directory.Delete(copy, recursive: true);
            }

            CopyFolder(directory, copy);
            // Written into the copy alone, which makes it ready for --resume while the folder in
            // play stays without notes.
            player.WriteNotes(copy);
        }

        private static void CopyFolder(string from, string to)
        {
            Directory.CreateDirectory(to);
            foreach (var file in Directory.EnumerateFiles(from))
            {
                File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
            }

            foreach (var folder in Directory.EnumerateDirectories(from))
            {
                CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
            }
        }
    }
}
