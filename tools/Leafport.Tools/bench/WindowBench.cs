using System.Collections.Concurrent;
using System.Diagnostics;

namespace Leafport.Tools;

/// <summary>The measurements of docs/performance.md that need the window.</summary>
internal sealed class WindowBench(BenchWindow window, bool isOpeningsOnly = false, bool isLaunchOnly = false)
{
    internal const int FramesPerLap = 600;
    private const int SceneReloads = 20;
    private const double Megabyte = 1 << 20;

    // The goal of an opening, over which the bench says what the opening's frames did.
    private const double SlowOpeningMilliseconds = 50;
    private const int SlowOpeningsListed = 10;

    // An opening that faults in more pages than this on the main thread writes megabytes of memory that were not there.
    private const int ManyFaults = 1000;

    private static readonly Vector2 LapRadius = new(14, 7);

    private World World => window.World;

    public void Run()
    {
        // To the first frame of the playable city on the screen.
        window.PlayUntil(() => window.IsInCity);
        window.Show();
        Figures.Print(isLaunchOnly ? "launch_after_week_s" : "launch_s", (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds);
        if (isLaunchOnly)
        {
            return;
        }

        // The peak is watched from the first frame of the city through the first openings, where the launch's rehearsals run
        // beside them, and again after the timed pans and the room.
        window.Doing = "in the city";
        window.WatchPeak("at the launch");
        window.Play(1);
        MeasureFirstOpenings();
        window.Doing = "after the first openings";
        window.Play(3);
        GuiController.Current.CloseAllOpenedPanels();
        window.StopWatchingPeak();
        PrintPeak("in the first openings");
        MeasurePanning();
        Console.WriteLine($"memory after panning: {MemoryReport.Describe(window)}");
        Console.WriteLine($"resident by mapping after panning: {MemoryReport.Mappings()}");
        if (isOpeningsOnly)
        {
            window.FrameParts = new OpeningFrame(window);
            MeasurePanels();
            return;
        }

        MeasureIndoors();
        window.WatchPeak("panning or indoors");
        MeasurePanels();
        Figures.Print("peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte);
        PrintPeak("to the end of the panels");

        Console.WriteLine($"memory after the panels: {MemoryReport.Describe(window)}");
        Console.WriteLine($"resident by mapping after the panels: {MemoryReport.Mappings()}");
        // The reloads after the minimised pass collect and record the town again before they measure anything.
        Console.WriteLine($"a full collection after the panels: {HeapOwners.CollectEverything()}");
        Console.WriteLine($"the recorded drawings after the panels: {HeapOwners.LetGoOfRecordings(window)}");
        MeasureMinimised();
        MeasureReloads();
        new EventCityBench(window).Run();
    }

    /// <summary>
    /// Where the memory lay at the frame that raised the peak last (by a megabyte or more) while it was watched, what was being
    /// done then, and when the files' pages were let go of and the panels rehearsed out of sight.
    /// </summary>
    private void PrintPeak(string stretch)
    {
        if (window.Peak is { } peak)
        {
            Console.WriteLine($"memory after the frame that reached the peak {stretch}, {peak.Bytes / Megabyte:0.0} MB, {peak.Doing}: {peak.Memory}");
        }

        Console.WriteLine($"files let go of {stretch}: {string.Join(", ", window.FilesLetGo.Select(each => $"{each.Megabytes:0} MB {each.Seconds:0.0} s after the launch ({each.Doing})"))}");
        window.FilesLetGo.Clear();
        if (window.Rehearsed.Count > 0)
        {
            Console.WriteLine($"rehearsed {stretch}, seconds after the launch: {string.Join(", ", window.Rehearsed.Select(each => $"{each.Name} {each.From:0.0}-{each.To:0.0}"))}");
            window.Rehearsed.Clear();
        }
    }

    /// <summary>
    /// A new game's launch, to its intro on the screen. The game opens the intro there alone, in the first frame of the city
    /// (which starts all of the city besides), right behind the loading screen, whose harbour it shows too; no later game
    /// opens it again. That frame is broken down as an opening's are.
    /// </summary>
    public void RunNewGame()
    {
        window.FrameParts = new OpeningFrame(window);
        var opened = window.PlayUntilUpdated(() => GuiController.instance?.IsPanelOnScreen(SettingsGui.PanelIntro) == true);
        window.Show();
        var milliseconds = Stopwatch.GetElapsedTime(opened).TotalMilliseconds;
        Figures.Print("launch_new_game_s", (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds);
        Console.WriteLine("the frame that opened the intro:");
        window.FrameParts.Print(0, isShown: true, milliseconds);
    }

    /// <summary>The first openings of the panels whose names hold <paramref name="text"/>, each frame broken down.</summary>
    /// <param name="seconds">Played in the city before the first of them.</param>
    public void RunFirstOpenings(string text, double seconds = 1)
    {
        window.PlayUntil(() => window.IsInCity);
        window.Play(seconds);
        using var compiled = new CompiledMethods();
        window.FrameParts = new OpeningFrame(window) { Compiled = compiled };
        var (openings, failed) = new PanelOpenings(window).OpenEveryTemplate(name => name.Contains(text, StringComparison.Ordinal));
        Print("panel_first_open_ms", openings);
        if (failed.Count > 0)
        {
            Console.WriteLine($"not opened: {string.Join(", ", failed)}");
        }
    }

    internal static void PanTo(Vector2 centre, int frame)
    {
        var (sin, cos) = MathF.SinCos(frame * MathF.Tau / FramesPerLap);
        CameraRig.Current.PanTarget.Position = centre + LapRadius * new Vector2(cos - 1, sin) / 2;
    }

    /// <summary>
    /// The frames, timed as the game draws them, then in a pass of their own the replays of the same lap as the game draws them,
    /// overlapped with the driver, with none of the game's code in the timed part: the floor the frames could reach.
    /// </summary>
    private void MeasurePanning()
    {
        const int MeasuredFrames = 2 * FramesPerLap;
        var (update, draw, centre) = ((Action)window.Update, (Action)window.Draw, CameraRig.Current.PanTarget.Position);
        List<double> firstLap = new(FramesPerLap), frames = new(MeasuredFrames), updates = new(MeasuredFrames), replays = new(FramesPerLap);
        for (var frame = 0; frame < FramesPerLap; frame++)
        {
            PanTo(centre, frame);
            firstLap.Add(Figures.Milliseconds(update) + Figures.Milliseconds(draw));
        }

        // Which pictures were parsed, named as they are, on whichever thread: each is most of what the other threads allocate.
        var parsed = new ConcurrentQueue<string>();
        void Parsing(Sprite sprite) => parsed.Enqueue(sprite.Key);
        World.Assets.Art.Parsing += Parsing;
        var (allocated, allocatedHere, processorTime, parses) = (GC.GetTotalAllocatedBytes(precise: true),
            GC.GetAllocatedBytesForCurrentThread(), Environment.CpuUsage.TotalTime, World.Assets.Art.Parses);
        var (hidden, redraws) = (0L, window.Renderer.HidingRedraws);
        for (var frame = 0; frame < MeasuredFrames; frame++)
        {
            PanTo(centre, frame);
            var (updating, drawing) = (Figures.Milliseconds(update), Figures.Milliseconds(draw));
            updates.Add(updating);
            frames.Add(updating + drawing);
            hidden += window.Renderer.HiddenBehind;
        }

        var processor = (Environment.CpuUsage.TotalTime - processorTime).TotalMilliseconds / MeasuredFrames;
        (allocated, allocatedHere, parses) = (GC.GetTotalAllocatedBytes(precise: true) - allocated,
            GC.GetAllocatedBytesForCurrentThread() - allocatedHere, World.Assets.Art.Parses - parses);
        World.Assets.Art.Parsing -= Parsing;
        for (var frame = 0; frame < FramesPerLap; frame++)
        {
            PanTo(centre, frame);
            window.Update();
            replays.Add(window.TimeOverlappedReplay());
        }

        Figures.Print("frame_cpu_ms", processor);
        Figures.Print("frame_median_ms", frames.Percentile(50));
        Figures.Print("frame_p99_ms", frames.Percentile(99));
        Figures.Print("first_sight_p99_ms", firstLap.Percentile(99));
        Figures.Print("replay_median_ms", replays.Percentile(50));
        Figures.Print("frame_over_replay", frames.Percentile(50) / replays.Percentile(50));
        Figures.Print("update_ms", updates.Percentile(50));
        Figures.Print("update_p99_ms", updates.Percentile(99));
        Figures.Print("alloc_bytes_per_frame", allocated / MeasuredFrames);
        Figures.Print("alloc_main_bytes_per_frame", allocatedHere / MeasuredFrames);
        Console.WriteLine($"hidden behind pictures: {(double)hidden / MeasuredFrames:0.#} nodes a frame, {window.Renderer.HidingRedraws - redraws} frames drawn again");

        // Each a few hundred kilobytes of the pool's garbage, which decides all threads' figure from run to run.
        Console.WriteLine($"SVG documents parsed in the measured laps: {parses}{(parsed.IsEmpty ? "" : $" ({string.Join(", ", parsed)})")}");
    }

    /// <summary>Every panel soon after the launch, each the first opening of its kind in the run.</summary>
    private void MeasureFirstOpenings()
    {
        var (openings, failed) = new PanelOpenings(window).OpenEveryTemplate();
        Print("panel_first_open_ms", openings);
        if (failed.Count > 0)
        {
            Console.WriteLine($"not opened: {string.Join(", ", failed)}");
        }
    }

    /// <summary>What a press opens after play, then every panel again.</summary>
    private void MeasurePanels()
    {
        var openings = new PanelOpenings(window);
        openings.Measure();
        var (all, _) = openings.OpenEveryTemplate();
        GuiController.Current.CloseAllOpenedPanels();
        Print("panel_open_ms", all);
        Figures.Print("panel_frame_ms", all.Max(opening => opening.SlowestFrame));
    }

    private void Print(string name, IReadOnlyList<Opening> openings)
    {
        // As when `--only` names nothing that opens here.
        if (openings.Count == 0)
        {
            Console.WriteLine($"{name}: nothing opened");
            return;
        }

        Figures.Print(name, openings.Max(opening => opening.Milliseconds));
        Console.WriteLine($"{name} of {openings.Count}: {string.Join(", ", openings.OrderByDescending(each => each.Milliseconds)
            .Select(each => $"{each.Name} {each.Milliseconds:0}/{each.SlowestFrame:0}"))}");

        // What the slow ones did besides opening: a collection, an upload, the pool's or the driver's threads busy.
        foreach (var slow in openings.Where(each => each.Milliseconds > SlowOpeningMilliseconds)
            .OrderByDescending(each => each.Milliseconds).Take(SlowOpeningsListed))
        {
            Console.WriteLine($"  {slow.Name} {slow.Milliseconds:0.0} ms{(slow.Rehearsing is { } panel ? $" (rehearsing {panel})" : "")}: {slow.Work}");
        }

        // Those pressed while the game was still rehearsing panels out of sight, with the one it was rehearsing.
        if (openings.Where(each => each.Rehearsing is not null).ToList() is { Count: > 0 } early)
        {
            Console.WriteLine($"  {early.Count} pressed during a rehearsal: {string.Join(", ", early.Select(each => $"{each.Name} ({each.Rehearsing})"))}");
        }

        // Each full blocking collection on the way, slow or not: how full the oldest generation had become, and what it kept.
        foreach (var full in openings.Where(each => each.Work.FullCollection is not null))
        {
            Console.WriteLine($"  a full blocking collection on the way to {full.Name} ({full.Milliseconds:0.0} ms): {full.Work.FullCollection}");
        }

        var (collected, others) = (openings.Where(each => each.Work.Young > 0).ToList(), openings.Where(each => each.Work.Young == 0).ToList());
        Console.WriteLine($"  {collected.Count} of {openings.Count} collected on the way, {Median(collected)} ms against {Median(others)};"
            + $" on all the ways {openings.Sum(each => each.Work.Young)} young and {openings.Sum(each => each.Work.Middle)} middle collections,"
            + $" {openings.Sum(each => each.Work.Paused):0.0} ms paused, {openings.Sum(each => each.Work.AllocatedBytes) / 1e6:0.0} MB allocated on all threads;"
            + $" since the launch {GC.CollectionCount(0)} young collections, {window.CalmCollections.Started.Count} of them started at calm frames"
            + $" ({window.CalmCollections.Started.Milliseconds:0.0} ms)");
        Console.WriteLine($"  the nursery ({window.CalmCollections.Nursery / 1e6:0.00} MB) held at the press {Used(collected)} MB on the median where a"
            + $" collection came on the way, against {Used(others)}; the openings allocated {Allocated(openings, 50)} MB on the median,"
            + $" {Allocated(openings, 90)} at the 90th percentile and {Allocated(openings, 100)} at most");

        // Pages written again on the main thread on the way, and the C heap's hand-backs just before and on the way.
        var faulted = openings.MaxBy(each => each.Work.Faults.Main);
        Console.WriteLine($"  page faults on the main thread on all the ways {openings.Sum(each => each.Work.Faults.Main)}, at most"
            + $" {faulted.Work.Faults.Main} ({faulted.Name}), {openings.Count(each => each.Work.Faults.Main > ManyFaults)} openings over {ManyFaults};"
            + $" the C heap handed back {openings.Sum(each => each.Work.GivenBack)} times on the ways and"
            + $" {openings.Sum(each => each.Work.GivenBackBefore)} between them, right before {openings.Count(each => each.Work.GivenBackBefore > 0)} openings,"
            + $" whose faults on the main thread were {FaultsAfterHandBack(openings)}");

        static string FaultsAfterHandBack(IReadOnlyList<Opening> some) =>
            some.Where(each => each.Work.GivenBackBefore > 0).Select(each => each.Work.Faults.Main).ToList() is { Count: > 0 } faults
                ? $"{faults.Sum() / faults.Count} on the mean against {some.Where(each => each.Work.GivenBackBefore == 0).Select(each => each.Work.Faults.Main).DefaultIfEmpty().Average():0}"
                : "-";

        static string Used(List<Opening> some) =>
            some.Count == 0 ? "-" : $"{some.Select(each => each.NurseryUsed / 1e6).ToList().Percentile(50):0.00}";

        static string Allocated(IReadOnlyList<Opening> some, int percentile) =>
            $"{some.Select(each => each.Work.AllocatedBytes / 1e6).ToList().Percentile(percentile):0.00}";

        static string Median(List<Opening> some) =>
            some.Count == 0 ? "-" : $"{some.Select(each => each.Milliseconds).ToList().Percentile(50):0.0}";
    }

    /// <summary>
    /// A lap's worth of frames inside a grow house, the room the late game spends most time in: its camera stays put, while
    /// the gardeners work and the customers come and go.
    /// </summary>
    private void MeasureIndoors()
    {
        var frames = new List<double>(FramesPerLap);
        var failure = new PanelOpenings(window).Visit(BuildingType.Cultivation, () =>
        {
            for (var frame = 0; frame < FramesPerLap; frame++)
            {
                frames.Add(Figures.Milliseconds(window.Update) + Figures.Milliseconds(window.Draw));
            }
        });
        if (failure is not null)
        {
            Console.WriteLine($"indoors: nothing measured, as {failure}");
            return;
        }

        Figures.Print("indoor_frame_median_ms", frames.Percentile(50));
        Figures.Print("indoor_frame_p99_ms", frames.Percentile(99));
    }

    private void MeasureMinimised()
    {
        World.SetPaused(true);
        Idle(seconds: 2);
        var before = Environment.CpuUsage.TotalTime;
        var idled = Figures.Milliseconds(() => Idle(seconds: 4));
        Figures.Print("minimised_cpu_percent", 100 * (Environment.CpuUsage.TotalTime - before).TotalMilliseconds / idled);
        World.SetPaused(false);

        void Idle(int seconds)
        {
            for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < seconds;)
            {
                window.Update();
            }
        }
    }

    /// <summary>
    /// The growth of the managed heap, and of the memory outside it: Skia's, SQLite's and the driver's, being the resident memory
    /// less what the collector holds.
    /// </summary>
    private void MeasureReloads()
    {
        var (managed, native, parts) = MemoryAfterReloads(2);
        var (managedAfter, nativeAfter, partsAfter) = MemoryAfterReloads(SceneReloads);
        Figures.Print("reload_growth_mb", (managedAfter - managed) / Megabyte);
        Figures.Print("reload_native_growth_mb", (nativeAfter - native) / Megabyte);

        // The resident set moves with how long ago the files' pages were let go of: the native growth split into its parts.
        Console.WriteLine($"reloads' native growth by part: anonymous memory less the collector's committed {(partsAfter.Own - parts.Own) / Megabyte:0.0},"
            + $" files {(partsAfter.Files - parts.Files) / Megabyte:0.0}, shared memory {(partsAfter.Shared - parts.Shared) / Megabyte:0.0};"
            + $" the C heap in use and mapped {(partsAfter.Heap - parts.Heap) / Megabyte:0.0}, free {(partsAfter.Free - parts.Free) / Megabyte:0.0};"
            + $" after the last reload: {MemoryReport.Describe(window)}");

        (long Managed, long Native, (long Own, long Files, long Shared, long Heap, long Free) Parts) MemoryAfterReloads(int count)
        {
            for (var i = 0; i < count; i++)
            {
                PlayFabController.Current.StopAutosave();
                SceneController.Current.LoadScene(SceneController.StartupScene, isReset: true);
                window.PlayUntil(() => window.IsInCity);
            }

            window.PlayUntilHeapSettles();
            var managed = GC.GetTotalMemory(forceFullCollection: true);
            using var process = Process.GetCurrentProcess();
            var committed = GC.GetGCMemoryInfo().TotalCommittedBytes;
            var (anonymous, files, shared) = MemoryReport.Resident();
            var heap = Desktop.CHeap.Counts() ?? default;
            return (managed, process.WorkingSet64 - committed, (anonymous - committed, files, shared, heap.InUse + heap.Mapped, heap.Free));
        }
    }
}
