namespace Leafport.Tools;

internal static class PlayCommand
{
    public static Command Create()
    {
        var script = new Argument<string>("script") { Description = "A file of commands (see docs/tools.md), or - for standard input" };
        var dataDirectory = new Option<string?>("--data-dir") { Description = "Keep the save here instead of in a temporary folder" };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var level = new Option<int?>("--level") { Description = "Skip the tutorials and start in the city at this level" };
        var size = new SizeOption();
        var command = new Command("play", "Plays the game from a script, without a display.") { script, dataDirectory, seed, level, size };
        command.SetAction(parsed =>
        {
            using var game = new GameDriver(parsed.GetValue(seed), parsed.GetValue(dataDirectory));
            game.Resize(parsed.GetValue(size).Width, parsed.GetValue(size).Height);
            if (parsed.GetValue(level) is { } startLevel)
            {
                game.EnterCity(startLevel);
            }
            else
            {
                game.Launch();
            }

            using var lines = parsed.GetRequiredValue(script) is var file and not "-" ? File.OpenText(file) : Console.In;
            return new PlayScript(game, Console.Out).Run(lines) ? 0 : 1;
        });
        return command;
    }
}
