/*
 * Parses the command line, runs the game until it ends and turns the outcome into the process's
 * exit code. The options are declared first, and the root command's action reads them back by the
 * same objects, builds the game and blocks in its run. The code is 0 after a clean end, and 1 when
 * the last save failed or the start was refused.
 */
using System.CommandLine;
using Leafport.Desktop;
using Leafport.Game.Core;

var dataDirectory = new Option<string>("--data-dir")
{
    Description = "Where the save and the log lie",
    DefaultValueFactory = _ => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Leafport"),
};
// Stays text here and is parsed inside the action, so a malformed size takes the same path as
// other refused starts.
var size = new Option<string>("--size") { Description = "The window's size, as WxH", DefaultValueFactory = _ => "1280x720" };
var offline = new Option<bool>("--offline") { Description = "Trust this machine's clock and ask no time server" };
var backendDirectory = new Option<string?>("--backend-dir")
{
    Description = "Where the local game server keeps the towns, if not in the data folder: towns of several data folders can share it",
};
var link = new Option<string?>("--link") { Description = "A link to the game, such as one from an invitation" };
var command = new RootCommand("Leafport: grow a business in a harbour town.") { dataDirectory, size, offline, backendDirectory, link };
command.SetAction(parsed =>
{
    try
    {
        if (!Screen.TryParseSize(parsed.GetRequiredValue(size), out var window))
        {
            throw new StartupException("--size takes WxH, from 960x540 up.");
        }

        var options = new GameOptions
        {
            IsNetworkTimeEnabled = !parsed.GetValue(offline),
            BackendDirectory = parsed.GetValue(backendDirectory),
            DeepLink = parsed.GetValue(link),
        };
        // Declared outside the using block because its failure is read only after the game is
        // disposed, while the world is still there to search.
        SaveCommitter? committer;
        using (var game = new DesktopGame(parsed.GetRequiredValue(dataDirectory), window.Width, window.Height, options))
        {
            game.Run();
            committer = game.World.Find<SaveCommitter>();
        }

        // The player was told in the game; a quit by a signal or a closed terminal is told here.
        if (committer is { Failure: { } failure })
        {
            // The fraction of a second is dropped: 135.7 unsaved seconds read "2 min 15 s".
            Console.Error.WriteLine(
                $"Leafport could not save the last {Minutes(committer.UnsavedSeconds)} of play. {failure.Message}");
            return 1;
        }

        return 0;
    }
    catch (Exception exception) when (StartupException.Explain(exception) is { } message)
    {
        // Written before the refusal is shown, so the terminal has the reason first. An exception
        // that Explain gives no message for is not caught here.
        Console.Error.WriteLine($"Leafport cannot start. {message}");
        StartupRefusal.Show(exception, message, parsed.GetRequiredValue(dataDirectory));
        return 1;
    }
});
return command.Parse(args).Invoke();

// The world and its texts are gone by then, so this is said in plain units.
static string Minutes(double seconds) => $"{(int)seconds / 60} min {(int)seconds % 60} s";
