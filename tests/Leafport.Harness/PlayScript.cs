/*
 * Turns lines of text into calls on a game driver, so that a session can be played from a file or
 * a console. Run feeds its lines in order to Execute, which matches the words of one line to an
 * action and carries it out at once. The commands share the one game, so each starts from the
 * state that the previous one left. Execute lets its exceptions through to a direct caller, while
 * Run turns the expected kinds into a message and stops.
 */
namespace Leafport.Harness;

/// <summary>Runs the commands of docs/tools.md, one a line, against a game.</summary>
public sealed class PlayScript(GameDriver game, TextWriter output)
{
    /// <returns>False when a command failed; the reason has been written.</returns>
    public bool Run(TextReader lines)
    {
        // Blank and comment lines count too, so the number in a failure message is the line's
        // place in the script.
        for (var number = 1; lines.ReadLine() is { } line; number++)
        {
            try
            {
                Execute(line);
            }
            catch (Exception exception) when (exception is HarnessException or FormatException or ArgumentException)
            {
                output.WriteLine($"line {number} ({line}): {exception.Message}\n{exception.InnerException}");
                return false;
            }
        }

        return true;
    }

    public void Execute(string line)
    {
        // Runs of spaces collapse here, so "type a   b" types "a b", and a name with a space in it
        // cannot be given as one argument.
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The number of words chooses between forms: "drag A B" goes from name to name, "drag A 10
        // 20" from a name to a point, and "drag 1 2 10 20" from point to point. A known command
        // with a wrong number of words ends at the last arm.
        Action command = words switch
        {
            [] or [['#', ..], ..] => () => { }
            ,
            ["tap", var x, var y] => () => game.TapAt(Point(x, y)),
            ["tap", var name] => () => game.Tap(name),
            ["click", var x, var y] => () => game.Click(Point(x, y)),
            ["drag", var x, var y, var toX, var toY] => () => game.Drag(Point(x, y), Point(toX, toY)),
            ["drag", var name, var toX, var toY] => () => game.Drag(name, Point(toX, toY)),
            ["drag", var name, var onto] => () => game.Drag(name, onto),
            ["pan", var name] => () => game.PanTo(game.Screen.Find(name)),
            ["wheel", var notches] => () => game.Wheel(Number(notches)),
            ["wheel", var notches, var x, var y] => () => game.Wheel(Number(notches), Point(x, y)),
            ["key", var key] => () => game.Press(Enum.Parse<Key>(key, ignoreCase: true)),
            ["type", .. var text] => () => game.Type(string.Join(' ', text)),
            ["tutorial"] => () => game.FollowTutorial(),
            ["tutorial", var step] => () => game.FollowTutorial(until: Enum.Parse<TutorialSteps>(step, ignoreCase: true)),
            ["wait", var seconds] => () => game.Wait(Number(seconds)),
            ["resize", var width, var height] => () => game.Resize((int)Number(width), (int)Number(height)),
            ["pause", var seconds] => () => game.Pause(Number(seconds)),
            ["away", var seconds] => () => game.Restart(Number(seconds)),
            ["kill", var seconds] => () => KillAndRestart(Number(seconds)),
            ["check"] => () => SaveAudit.Check(game),
            ["check", "fresh"] => () => SaveAudit.CheckFresh(game),
            ["escape"] => () => WayOut.Find(game),
            ["shot", var file] => () => game.Shot(file),
            ["draw"] => () => game.Render().Dispose(),
            ["where", var name] => () => output.WriteLine(game.Screen.PixelOf(game.Reach(name))),
            ["see"] => () => output.WriteLine(game.Screen.Describe()),
            ["log"] => () => game.Log.Lines.ForEach(entry => output.WriteLine($"{entry.Level}: {entry.Message}")),
            ["get", var key] => () => output.WriteLine($"{key} = {SettingsPlayer.LoadGameKeyString(key, "none")}"),
            ["set", var key, .. var value] => () => SettingsPlayer.SaveGameKeyString(key, string.Join(' ', value)),
            ["cheat", var operation, .. var arguments] => () => CheatCommand.Run(operation, arguments),
            _ => throw new FormatException("No such command."),
        };
        // Numbers, keys and tutorial steps are parsed only now, but before the driver's method is
        // entered, so a malformed one throws without moving the game.
        command();
    }

    private void KillAndRestart(double seconds)
    {
        // Must come before the restart, which by itself closes the game in the orderly way that
        // "away" relies on.
        game.Kill();
        game.Restart(seconds);
    }

    /// <summary>
    /// The invariant culture makes "0.5" mean one half whatever the machine's language.
    /// </summary>
    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Scripts give window pixels, while the driver's pointer methods take the screen's own
    /// coordinates.
    /// </summary>
    private Vector2 Point(string x, string y) => game.World.Screen.FromPixels(new Vector2(Number(x), Number(y)));
}
