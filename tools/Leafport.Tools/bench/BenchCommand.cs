/*
 * Measures the game's window, either one part of it on a given save or the whole series. Without
 * --measure, the command makes late saves in a temporary folder and starts itself again for each,
 * with --measure and the launch settings' environment; offline progress is then timed in this
 * first process. With --measure, it opens the window on the save and hands it to one of the
 * measuring classes. The launch settings are read in both cases: to set the variables for a child
 * process, or to warn when they differ from the present ones.
 */
using System.Diagnostics;
using System.Reflection;
using System.Text.Json;

namespace Leafport.Tools;

internal static class BenchCommand
{
    public static Command Create()
    {
        var disabled = new Option<bool>("--features-disabled") { Description = "Measure the build without its mobile features" };
        var save = new Option<string?>("--measure") { Description = "Only measure the window, on the save in this folder" };
        var processor = new Option<bool>("--processor-time") { Description = "With --measure, only the main thread's processor time in the pans" };
        var slow = new Option<bool>("--slow-frames") { Description = "With --measure, what the slowest frames of the pans did" };
        var openings = new Option<bool>("--openings") { Description = "With --measure, the pans and then each frame of the openings, part by part" };
        var crowd = new Option<int>("--crowd") { Description = "With --measure, this many times the passers-by", DefaultValueFactory = _ => 1 };
        var launch = new Option<bool>("--launch-only") { Description = "With --measure, only the launch" };
        var allocations = new Option<bool>("--allocations") { Description = "With --measure, who allocates in the pans, by thread" };
        var laps = new Option<int>("--laps") { Description = "With --allocations, this many laps measured", DefaultValueFactory = _ => 2 };
        var newGame = new Option<bool>("--new-game") { Description = "With --measure on an empty folder, only a new game's launch to its intro" };
        var fair = new Option<bool>("--fair") { Description = "With --slow-frames, the lap in the fair's city just after the crossing, as the whole bench takes it" };
        var showsHidden = new Option<bool>("--shows-hidden") { Description = "With --measure, draw what lies wholly behind the map's opaque pictures too" };
        var only = new Option<string?>("--only") { Description = "With --measure, only the first openings of the panels whose names hold this, frame by frame; with --allocations, only those openings before the pans (every panel when left out, as the whole bench opens them)" };
        var seed = new Option<int?>("--seed") { Description = "With --measure, the town's chance seeded with this, so that runs draw alike" };
        var after = new Option<double>("--after")
        {
            Description = "With --only, the seconds played in the city before the first opening, as the whole bench meets the later ones",
            DefaultValueFactory = _ => 1,
        };
        var command = new Command("bench", "Measures the real window on a late save; needs a display.")
        {
            disabled, save, processor, slow, fair, openings, crowd, launch, allocations, laps, newGame, only, showsHidden, after, seed,
        };
        command.SetAction(parsed =>
        {
            // No contest starts in the middle of a measurement.
            var start = new GameStart { IsLate = true, AreFeaturesDisabled = parsed.GetValue(disabled), HasRivals = false };
            // The whole series takes only --features-disabled from the command line; the other
            // options are not passed on.
            if (parsed.GetValue(save) is not { } directory)
            {
                return MeasureAll(start);
            }

            // Only a warning: this runtime has already started, too late for the variables to take
            // effect.
            foreach (var (name, value) in GameEnvironment().Where(variable => Environment.GetEnvironmentVariable(variable.Name) != variable.Value))
            {
                Console.Error.WriteLine($"{name} is not {value}, as the game's launch settings have it: the memory will differ from the game's.");
            }

            using var window = new BenchWindow(directory, start.Options with { Seed = parsed.GetValue(seed) }, parsed.GetValue(crowd));
            window.Renderer.HidesWhatPicturesCover = !parsed.GetValue(showsHidden);
            // The first match wins, so the order matters: --allocations comes before --only
            // because it uses that text as a filter of its own, where a missing one becomes empty.
            if (parsed.GetValue(allocations))
            {
                ThreadAllocations.Measure(window, parsed.GetValue(only) ?? "", parsed.GetValue(laps));
            }
            else if (parsed.GetValue(slow))
            {
                SlowFrames.Measure(window, parsed.GetValue(fair));
            }
            else if (parsed.GetValue(processor))
            {
                ProcessorTimes.Measure(window);
            }
            else if (parsed.GetValue(newGame))
            {
                new WindowBench(window).RunNewGame();
            }
            else if (parsed.GetValue(only) is { } panels)
            {
                new WindowBench(window).RunFirstOpenings(panels, parsed.GetValue(after));
            }
            else
            {
                new WindowBench(window, parsed.GetValue(openings), parsed.GetValue(launch)).Run();
            }

            return 0;
        });
        return command;
    }

    /// <summary>The late save, as made, with twice and four times the passers-by, and launched after a week away.</summary>
    private static readonly (string Title, int Crowd, int DaysAway)[] Runs = [("", 1, 0), ("twice the citizens", 2, 0),
        ("four times the citizens", 4, 0), ("after a week away", 1, 7)];

    /// <summary>
    /// Returns the highest exit code of the window runs, so that a later success does not hide an
    /// earlier failure.
    /// </summary>
    private static int MeasureAll(GameStart start)
    {
        var directory = Directory.CreateTempSubdirectory("leafport-bench-").FullName;
        try
        {
            var exitCode = 0;
            foreach (var (title, crowd, daysAway) in Runs)
            {
                // Each run on a new copy of the save, as a run changes it.
                var save = Path.Combine(directory, $"{crowd}-{daysAway}");
                // Disposed at the end of this block, before another process opens the same folder.
                using (var game = start.CreateGame(save))
                {
                    // Set before the launch, so the save is played as of that day. The measuring
                    // process, on the real clock, then finds the game left for daysAway days, 7 in
                    // the last run.
                    game.Clock.Now = DateTimeOffset.UtcNow - TimeSpan.FromDays(daysAway);
                    start.Launch(game);
                }

                if (title.Length > 0)
                {
                    Console.WriteLine($"-- {title}");
                }

                // The run after time away measures the launch alone; the others measure the full
                // window.
                exitCode = Math.Max(exitCode, MeasureWindow(start, save, crowd, daysAway > 0 ? "--launch-only" : null));
            }

            Console.WriteLine("-- a new game");
            // The folder is created but left empty, as --new-game needs one without a save.
            exitCode = Math.Max(exitCode, MeasureWindow(start, Directory.CreateDirectory(Path.Combine(directory, "new")).FullName, 1, "--new-game"));

            MeasureOffline(start, "offline_week_ms", days: 7);
            MeasureOffline(start, "offline_month_ms", days: 30);
            return exitCode;
        }
        finally
        {
            // Runs on exceptions too, so the saves do not pile up in the temporary folder.
            Directory.Delete(directory, recursive: true);
        }
    }

    /// <summary>
    /// In a process of its own, so that the launch is cold and the memory is the game's alone, and with the environment that
    /// `dotnet run` gives the game.
    /// </summary>
    /// <param name="only">The option that has it measure one part alone, if any.</param>
    private static int MeasureWindow(GameStart start, string directory, int crowd, string? only)
    {
        // Runs this same assembly through dotnet, as in "bench --measure DIR --crowd 2". Arguments
        // given as a list need no quoting, whatever the path holds.
        var measuring = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { typeof(BenchCommand).Assembly.Location, "bench", "--measure", directory, "--crowd", $"{crowd}" },
        };
        if (start.AreFeaturesDisabled)
        {
            measuring.ArgumentList.Add("--features-disabled");
        }

        if (only is not null)
        {
            measuring.ArgumentList.Add(only);
        }

        // Added to the variables inherited from this process, replacing those of the same name.
        foreach (var (name, value) in GameEnvironment())
        {
            measuring.Environment[name] = value;
        }

        using var window = Process.Start(measuring)!;
        // Waiting here keeps the runs one after another, so that two windows do not compete for
        // the machine while being timed.
        window.WaitForExit();
        return window.ExitCode;
    }

    /// <summary>
    /// The variables the game's launch settings give it: the collector's nursery and the C library's arenas, which only the
    /// environment sets before the runtime's first threads.
    /// </summary>
    internal static IEnumerable<(string Name, string Value)> GameEnvironment()
    {
        // The path of the settings is stored in the assembly's metadata; Single throws if that
        // entry is missing or repeated.
        var path = typeof(BenchCommand).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "GameLaunchSettings").Value!;
        using var settings = JsonDocument.Parse(File.ReadAllText(path));
        // Takes the first profile in the file, so the order of profiles there matters. The values
        // are gathered into a list before returning, since a lazy query would read the document
        // after its disposal. A null value becomes an empty string.
        return [.. settings.RootElement.GetProperty("profiles").EnumerateObject().First().Value.GetProperty("environmentVariables")
            .EnumerateObject().Select(variable => (variable.Name, variable.Value.GetString() ?? ""))];
    }

    /// <summary>
    /// Times the offline calculation alone, in this process: launching the game and restarting it
    /// after the given days, 604,800 seconds for a week, happen before the timed call.
    /// </summary>
    private static void MeasureOffline(GameStart start, string name, int days)
    {
        using var game = start.CreateGame();
        start.Launch(game);
        game.Restart(TimeSpan.FromDays(days).TotalSeconds);
        Figures.Print(name, Figures.Milliseconds(() => OfflineProgress.Calculate(_ => { })));
    }
}
