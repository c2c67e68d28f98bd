using System.Diagnostics;

namespace Leafport.Tools;

/// <summary>The event city: a lap of its frames, how long the trips there and back take, and whether twenty of them leak.</summary>
internal sealed class EventCityBench(BenchWindow window)
{
    private const int Trips = 20;
    private const double Megabyte = 1 << 20;
    private const int SlowestListed = 12;

    public void Run()
    {
        if (SettingsEventsInGameplay.CurrentEvent is not { IsOver: false })
        {
            Console.WriteLine("event city: no fair is running, nothing measured");
            return;
        }

        var (letGo, faults, givenBack, heap) = (Desktop.MappedFiles.LetGo.Count, ProcessorTimes.Faults(), Desktop.CHeap.GivenBack, SlowFrames.HeapKilobytes());
        Figures.Print("event_enter_s", Trip());
        SlowFrames.PrintCrossing(letGo, faults, givenBack, heap);
        var lap = SlowFrames.TimeLap(window, CameraRig.Current.PanTarget.Position, WindowBench.FramesPerLap);
        var frames = lap.Select(each => each.Clock).ToList();
        Figures.Print("event_frame_median_ms", frames.Percentile(50));
        Figures.Print("event_frame_p99_ms", frames.Percentile(99));
        Figures.Print("event_frame_cpu_p99_ms", lap.Select(each => each.ProcessorTime).ToList().Percentile(99));

        // The lap's tail is a handful of frames, and the process's history before the crossing decides which.
        SlowFrames.PrintFirstSight(lap, "event_");
        Figures.Print("event_heap_given_back", lap.Count(each => each.GivenBack > 0));
        Figures.Print("event_heap_given_back_ms", lap.Sum(each => each.GivenBack));
        SlowFrames.PrintSlowest(lap, SlowestListed);
        Figures.Print("event_leave_s", Trip());

        window.PlayUntilHeapSettles();
        var before = Memory();
        for (var i = 0; i < 2 * Trips; i++)
        {
            Trip();
        }

        window.PlayUntilHeapSettles();
        var after = Memory();
        Figures.Print("event_trips_growth_mb", (after.Managed - before.Managed) / Megabyte);
        Figures.Print("event_trips_native_growth_mb", (after.Native - before.Native) / Megabyte);
    }

    /// <summary>One crossing, either way, by the scene road the game itself takes; in seconds.</summary>
    private double Trip()
    {
        var watch = Stopwatch.StartNew();
        SceneController.Current.LoadScene(SceneController.StartupScene);
        window.PlayUntil(() => window.IsInCity);
        return watch.Elapsed.TotalSeconds;
    }

    private static (long Managed, long Native) Memory()
    {
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        using var process = Process.GetCurrentProcess();
        return (managed, process.WorkingSet64 - GC.GetGCMemoryInfo().TotalCommittedBytes);
    }
}
