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
        var command = new Command("wholegame", "Plays a game by pointer over days of sessions, from an empty data folder up to a level.")
        {
            level, seed, disabled, hours, diary, dataDirectory,
        };
        command.SetAction(parsed =>
        {
            var start = new GameStart(parsed.GetValue(seed)) { AreFeaturesDisabled = parsed.GetValue(disabled) };
            using var game = start.CreateGame(parsed.GetValue(dataDirectory));
            game.Resize(1280, 720);
            game.UseMadeUpRivals();
            game.Launch();
            game.WaitForCity();
            return Play(new ScriptedPlayer(game) { Listener = parsed.GetValue(diary) ? Console.Error.WriteLine : null }, parsed.GetValue(level), TimeSpan.FromHours(parsed.GetValue(hours)));
        });
        return command;
    }

    private static int Play(ScriptedPlayer player, int goal, TimeSpan hoursPerLevel)
    {
        var wallClock = Stopwatch.StartNew();
        Console.WriteLine("| Level | Played | Day | Cash | Buds | Longest lull | Longest without experience | Used on the way |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|");
        var result = 0;
        try
        {
            for (var level = ScriptedPlayer.Level + 1; level <= goal; level++)
            {
                player.PlayDays(() => ScriptedPlayer.Level >= level, player.TimePlayed + hoursPerLevel);
                foreach (var record in player.Levels.Where(record => record.Level >= level && record.Level <= ScriptedPlayer.Level))
                {
                    Console.WriteLine($"| {record.Level} | {Clock(record.Played)} | {record.Day} | {record.Purse.Cash} | {record.Purse.Buds}"
                        + $" | {Clock(record.LongestLull)}"
                        + $" | {Clock(record.LongestWithoutExperience)} | {string.Join(", ", record.Features)} |");
                }

                level = ScriptedPlayer.Level;
            }
        }
        catch (HarnessException failure)
        {
            Console.WriteLine($"FAILED at level {ScriptedPlayer.Level} on day {player.Day} after {Clock(player.TimePlayed)} played: {failure.Message}");
            result = 1;
        }

        var hours = player.TimePlayed.TotalHours;
        Console.WriteLine($"{Clock(player.TimePlayed)} played over {player.Day} days, {Clock(player.TimeAway)} away;"
            + $" {wallClock.Elapsed.TotalSeconds / Math.Max(hours, 0.01):0} s on the wall clock for each hour played");
        Console.WriteLine("Buds by day: " + string.Join(", ", player.BudsByDay.Select(day => $"day {day.Key} +{day.Value.Earned} -{day.Value.Spent}")));
        Console.WriteLine(player.FirstPackBought is { } pack ? $"The buds first bought a pack after {Clock(pack)} played." : "No pack was bought.");
        Console.WriteLine(string.Join(", ", player.Deeds.OrderByDescending(deed => deed.Value).Select(deed => $"{deed.Key} {deed.Value}")));
        return result;
    }

    private static string Clock(TimeSpan time) => time.TotalHours >= 1
        ? $"{(int)time.TotalHours}:{time:mm\\:ss}"
        : time.ToString("m\\:ss", CultureInfo.InvariantCulture);
}
