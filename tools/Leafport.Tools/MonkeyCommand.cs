/*
 * Runs random play from many starts and keeps a script of what went wrong. The action crosses a
 * range of seeds with the chosen places, and At turns each pair into a GameStart. Survives then
 * plays one start with its own Monkey, several at a time, prints the outcome and writes the
 * script. The number of runs that did not survive decides the exit code.
 */
namespace Leafport.Tools;

internal static class MonkeyCommand
{
    private const int MiddleLevel = 6;

    /// <summary>
    /// Split on spaces, this gives both the default and the accepted values of --start. A name
    /// added here needs a case in At, whose last arm would otherwise treat it as fresh.
    /// </summary>
    private const string Places = "fresh middle late event";

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The first seed", DefaultValueFactory = _ => 1 };
        var seeds = new Option<int>("--seeds") { Description = "How many seeds in a row to run", DefaultValueFactory = _ => 1 };
        var actions = new Option<int>("--actions") { Description = "Moves from each start", DefaultValueFactory = _ => 1000 };
        var disabled = new Option<bool>("--features-disabled") { Description = "Play the build without its mobile features" };
        var directory = new Option<string>("--out") { Description = "Folder for scripts", DefaultValueFactory = _ => Path.GetTempPath() };
        var places = new Option<string[]>("--start")
        {
            Description = "Where each seed starts: fresh, middle, late, event (all four unless given; no event without the mobile features)",
            DefaultValueFactory = _ => Places.Split(' '),
            AllowMultipleArgumentsPerToken = true,
        };
        places.AcceptOnlyFromAmong(Places.Split(' '));
        var jobs = new Option<int>("--jobs") { Description = "Runs at a time", DefaultValueFactory = _ => 3 };
        var command = new Command("monkey", "Plays at random from a new game, an early and a late save and the event city; writes a script for each failure.")
        {
            seed, seeds, actions, disabled, places, directory, jobs,
        };
        command.SetAction(parsed =>
        {
            // With --seed 5 --seeds 3 the seeds are 5, 6 and 7, and four places make 12 starts;
            // --features-disabled drops the event ones and leaves 9. Distinct keeps a place named
            // twice from playing the same start again and writing to the same file.
            var starts = Enumerable.Range(parsed.GetValue(seed), parsed.GetValue(seeds))
                .Select(each => new GameStart(each) { AreFeaturesDisabled = parsed.GetValue(disabled) })
                .SelectMany(start => parsed.GetRequiredValue(places).Distinct().Select(place => At(place, start)))
                .Where(start => !(start.IsAtTheFair && start.AreFeaturesDisabled)).ToList();
            // Count is what runs the games, through the side effects of Survives. PLINQ throws on
            // a degree below 1, hence the Math.Max for --jobs 0.
            var failures = starts.AsParallel().AsOrdered().WithDegreeOfParallelism(Math.Max(1, parsed.GetValue(jobs)))
                .Count(start => !Survives(start, parsed.GetValue(actions), parsed.GetRequiredValue(directory)));
            Console.WriteLine($"{starts.Count} runs, {failures} failed");
            return failures == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// Each arm copies the start with one property changed, so the seed and the disabled features
    /// carry over.
    /// </summary>
    private static GameStart At(string place, GameStart start) => place switch
    {
        "middle" => start with { Level = MiddleLevel },
        "late" => start with { IsLate = true },
        "event" => start with { IsAtTheFair = true },
        _ => start,
    };

    private static bool Survives(GameStart start, int actions, string directory)
    {
        var monkey = new Monkey(start);
        var failure = monkey.Run(actions);
        // The name is built from the start's arguments, so that runs side by side write to
        // different files: "--seed 3 --late" would become "-seed3-late". CreateDirectory does
        // nothing to a folder that exists.
        var file = Path.Combine(Directory.CreateDirectory(directory).FullName,
            $"monkey{start.Arguments.Replace(" ", "").Replace("--", "-")}.play");
        // Buttons without effect are reported but do not fail the run. The script is saved even
        // so, because the line numbers printed here point into it.
        if (monkey.IdleButtons.Count > 0)
        {
            File.WriteAllLines(file, monkey.Script);
            var buttons = monkey.IdleButtons.Select(button => $"{button.Key} (line {button.Value})");
            Console.WriteLine($"pressed to no effect {start.Arguments}, in {file}: {string.Join(", ", buttons)}");
        }

        if (failure is null)
        {
            int Count(string command) => monkey.Script.Count(line => line.StartsWith(command, StringComparison.Ordinal));
            // Two "check fresh" lines count as one reset, so six of them print as 3.
            Console.WriteLine($"ok {start.Arguments}: {monkey.PanelsSeen.Count} panels seen, {Count("away")} quits, {Count("kill")} kills,"
                + $" {Count("check fresh") / 2} resets, {monkey.CompetitionsStarted} competitions started");
            return true;
        }

        File.WriteAllLines(file, monkey.Script);
        Console.WriteLine($"FAILED {start.Arguments}: {failure}\nRepeat it with: play {file} {start.Arguments}");
        return false;
    }
}
