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
        var command = new Command("bench", "Measures the real window on a late save; needs a display.") { disabled, save, processor, slow, openings };
        command.SetAction(parsed =>
        {
            var start = new GameStart { IsLate = true, AreFeaturesDisabled = parsed.GetValue(disabled) };
            if (parsed.GetValue(save) is not { } directory)
            {
                return MeasureAll(start);
            }

            foreach (var (name, value) in GameEnvironment().Where(variable => Environment.GetEnvironmentVariable(variable.Name) != variable.Value))
            {
                Console.Error.WriteLine($"{name} is not {value}, as the game's launch settings have it: the memory will differ from the game's.");
            }

            using var window = new BenchWindow(directory, start.Options);
            if (parsed.GetValue(slow))
            {
                SlowFrames.Measure(window);
            }
            else if (parsed.GetValue(processor))
            {
                ProcessorTimes.Measure(window);
            }
            else
            {
                new WindowBench(window, parsed.GetValue(openings)).Run();
            }

            return 0;
        });
        return command;
    }

    private static int MeasureAll(GameStart start)
    {
        var directory = Directory.CreateTempSubdirectory("leafport-bench-").FullName;
        try
        {
            using (var game = start.CreateGame(directory))
            {
                game.Clock.Now = DateTimeOffset.UtcNow;
                start.Launch(game);
            }

            // In a process of its own, so that the launch is cold and the memory is the game's alone, and with the environment
            // that `dotnet run` gives the game.
            var measuring = new ProcessStartInfo("dotnet") { ArgumentList = { typeof(BenchCommand).Assembly.Location, "bench", "--measure", directory } };
            if (start.AreFeaturesDisabled)
            {
                measuring.ArgumentList.Add("--features-disabled");
            }

            foreach (var (name, value) in GameEnvironment())
            {
                measuring.Environment[name] = value;
            }

            using var window = Process.Start(measuring)!;
            window.WaitForExit();
            MeasureOfflineWeek(start);
            return window.ExitCode;
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    /// <summary>The variables the game's launch settings give it: the collector's nursery, which only the environment can size.</summary>
    internal static IEnumerable<(string Name, string Value)> GameEnvironment()
    {
        var path = typeof(BenchCommand).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "GameLaunchSettings").Value!;
        using var settings = JsonDocument.Parse(File.ReadAllText(path));
        return [.. settings.RootElement.GetProperty("profiles").EnumerateObject().First().Value.GetProperty("environmentVariables")
            .EnumerateObject().Select(variable => (variable.Name, variable.Value.GetString() ?? ""))];
    }

    private static void MeasureOfflineWeek(GameStart start)
    {
        using var game = start.CreateGame();
        start.Launch(game);
        game.Restart(TimeSpan.FromDays(7).TotalSeconds);
        Figures.Print("offline_week_ms", Figures.Milliseconds(() => OfflineProgress.Calculate(_ => { })));
    }
}
