/*
 * Builds the play command, which runs a script of commands against a headless game. The options
 * fill a GameStart, which creates the game and later launches it. Between those two steps the
 * action sets the clock and the screen size, so that the launch already finds them in place.
 * PlayScript then reads the commands line by line from a file or standard input, writes to the
 * console, and its result becomes the exit code.
 */
namespace Leafport.Tools;

internal static class PlayCommand
{
    /// <summary>
    /// The monkey command prints a play line ending in GameStart.Arguments to repeat a failure, so
    /// the option names here must stay in step with what that property gives.
    /// </summary>
    public static Command Create()
    {
        var script = new Argument<string>("script") { Description = "A file of commands (see docs/tools.md), or - for standard input" };
        var dataDirectory = new Option<string?>("--data-dir") { Description = "Keep the save here instead of in a temporary folder" };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        // Nullable, so that leaving it out passes null to GameStart and not level 0.
        var level = new Option<int?>("--level") { Description = "Skip the tutorials and start in the city at this level" };
        var late = new Option<bool>("--late") { Description = "Start rich, with every building owned and staffed" };
        var fair = new Option<bool>("--event") { Description = "Start from the late save, inside the running event's city" };
        var disabled = new Option<bool>("--features-disabled") { Description = "Play the build without its mobile features" };
        var now = new Option<bool>("--now") { Description = "Start the clock at the real time, for a save that the window will open" };
        var at = new Option<DateTimeOffset?>("--at") { Description = "Start the clock at this time, as 2027-03-19T11:00Z, for a folder that an earlier game left" };
        var language = new Option<string>("--language")
        {
            Description = "The language, by its code as a system gives it: fr, de, nl, ja, ru, es, pt",
            DefaultValueFactory = _ => "en",
        };
        var size = new SizeOption();
        var command = new Command("play", "Plays the game from a script, without a display.")
        {
            script, dataDirectory, seed, level, late, fair, disabled, now, at, language, size,
        };
        command.SetAction(parsed =>
        {
            var start = new GameStart(parsed.GetValue(seed))
            {
                Level = parsed.GetValue(level),
                IsLate = parsed.GetValue(late),
                IsAtTheFair = parsed.GetValue(fair),
                AreFeaturesDisabled = parsed.GetValue(disabled),
                Language = parsed.GetRequiredValue(language),
            };
            using var game = start.CreateGame(parsed.GetValue(dataDirectory), parsed.GetValue(at));
            // Set after CreateGame has been given --at, so --now wins when both are present;
            // without --now the clock keeps the time it was created with.
            game.Clock.Now = parsed.GetValue(now) ? DateTimeOffset.UtcNow : game.Clock.Now;
            game.World.Screen.PixelSize = new Vector2(parsed.GetValue(size).Width, parsed.GetValue(size).Height);
            start.Launch(game);
            // The pattern names the argument file and tests it in one go: any value but "-" is
            // opened as a path, and "-" reads standard input.
            using var lines = parsed.GetRequiredValue(script) is var file and not "-" ? File.OpenText(file) : Console.In;
            return new PlayScript(game, Console.Out).Run(lines) ? 0 : 1;
        });
        return command;
    }
}
