/*
 * Plays a new game with a ScriptedPlayer until it reaches a level, and reports the time each level
 * took. Without --window the game is made by GameStart and driven headless; with it, a DesktopGame
 * is driven through a MouseWindow. Both ways end in Play, which takes only a GameDriver and so
 * need not know which one it has. The windowed way then also searches the game's log, and an error
 * there fails a run that reached its goal.
 */
using System.Diagnostics;
using Leafport.Desktop;

namespace Leafport.Tools;

internal static class FirstHourCommand
{
    public static Command Create()
    {
        var level = new Option<int>("--level") { Description = "The level to reach", DefaultValueFactory = _ => 5 };
        var minutes = new Option<int>("--minutes") { Description = "Give up after this much play", DefaultValueFactory = _ => 60 };
        var window = new Option<bool>("--window") { Description = "Play in the real window, on the wall clock; needs a display" };
        var dataDirectory = new Option<string?>("--data-dir") { Description = "Keep the save here instead of in a temporary folder" };
        var seed = new Option<int>("--seed") { Description = "The game's seed, headless only", DefaultValueFactory = _ => 1 };
        var command = new Command("firsthour", "Plays a newcomer's game by pointer, from an empty data folder up to a level.")
        {
            level, minutes, window, dataDirectory, seed,
        };
        command.SetAction(parsed =>
        {
            var (goal, limit) = (parsed.GetValue(level), TimeSpan.FromMinutes(parsed.GetValue(minutes)));
            if (!parsed.GetValue(window))
            {
                using var game = new GameStart(parsed.GetValue(seed)).CreateGame(parsed.GetValue(dataDirectory));
                game.Resize(1280, 720);
                game.Launch();
                return Play(game, goal, limit);
            }

            // The folder is settled here, not left to the game, because the log is read from it
            // afterwards and its path is printed. It is not deleted, so the save can be looked at
            // later.
            var directory = parsed.GetValue(dataDirectory) ?? Directory.CreateTempSubdirectory("leafport-firsthour-").FullName;
            // The window and the driver are handed the same options object, so both work from the
            // same settings.
            var options = new GameOptions { IsNetworkTimeEnabled = false };
            int result;
            using (var desktop = new DesktopGame(directory, 1280, 720, options))
            {
                // The window owns the world, so the driver is not disposed.
                result = Play(new GameDriver(desktop.World, directory, options, new MouseWindow(desktop)), goal, limit);
            }

            // This comes after the using block, so the window is already disposed when its log is
            // read.
            var errors = LoggedErrors(directory);
            errors.ForEach(Console.WriteLine);
            Console.WriteLine($"The save and the log lie in {directory}");
            return errors.Count == 0 ? result : 1;
        });
        return command;
    }

    /// <summary>
    /// Returns the exit code: 0 once the goal is reached, 1 when a HarnessException stops the
    /// player.
    /// </summary>
    private static int Play(GameDriver game, int goal, TimeSpan limit)
    {
        var wallClock = Stopwatch.StartNew();
        game.WaitForCity();
        var player = new ScriptedPlayer(game);
        try
        {
            // Starts one above the level already held: from level 1 with a goal of 5 it runs for
            // 2, 3, 4 and 5. A goal that is already reached runs no round and counts as a success.
            for (var level = ScriptedPlayer.Level + 1; level <= goal; level++)
            {
                player.PlayUntil(() => ScriptedPlayer.Level >= level, limit);
                Console.WriteLine($"level {level}: {player.TimePlayed:h\\:mm\\:ss} played, {wallClock.Elapsed:h\\:mm\\:ss} on the wall clock");
            }
        }
        catch (HarnessException failure)
        {
            Console.WriteLine($"FAILED at level {ScriptedPlayer.Level} after {player.TimePlayed:h\\:mm\\:ss} played: {failure.Message}");
            return 1;
        }

        // Only a run that reached its goal gets here, as the catch above returns first.
        Console.WriteLine($"{player.Diary}\nlongest lull: {player.LongestLull:m\\:ss}"
            + $"\nlongest without experience: {player.LongestWithoutExperience:m\\:ss}");
        return 0;
    }

    /// <summary>The errors in the game's log, which the window keeps in the data folder.</summary>
    private static List<string> LoggedErrors(string directory) =>
        [.. Directory.EnumerateFiles(Path.Combine(directory, "logs")).SelectMany(File.ReadLines)
            .Where(line => line.Contains("[ERR]", StringComparison.Ordinal) || line.Contains("[FTL]", StringComparison.Ordinal))];
}
