using System.Diagnostics;
using System.Runtime;

namespace Leafport.Tools;

/// <summary>
/// What the slowest frames of the bench's measured laps did: for each, the clock and the main thread's processor time in its
/// parts, its collections and compiling, and the raster cache's work; then, for each kind of work, how many frames did it,
/// their mean processor time against the others', and how many of them were among the slowest hundredth.
/// </summary>
internal static class SlowFrames
{
    private const int Listed = 24;
    private const int FaultingListed = 6;

    // The first frames after the crossing, in which the fair's city is first seen and its slowest frames fall.
    private const int FirstSight = 30;

    /// <param name="isInFair">The one lap that the whole bench takes in the fair's city, from the first frame after the
    /// crossing, in place of the town's two after one unmeasured.</param>
    public static void Measure(BenchWindow window, bool isInFair = false)
    {
        window.PlayUntil(() => window.IsInCity);
        window.Play(3);
        GuiController.Current.CloseAllOpenedPanels();
        if (isInFair)
        {
            if (SettingsEventsInGameplay.CurrentEvent is not { IsOver: false })
            {
                Console.WriteLine("event city: no fair is running, nothing measured");
                return;
            }

            var (crossing, letGo, faults) = (Stopwatch.StartNew(), Desktop.MappedFiles.LetGo.Count, ProcessorTimes.Faults());
            var (givenBack, heap) = (Desktop.CHeap.GivenBack, HeapKilobytes());
            SceneController.Current.LoadScene(SceneController.StartupScene);
            window.PlayUntil(() => window.IsInCity);
            Figures.Print("crossing_s", crossing.Elapsed.TotalSeconds);
            PrintCrossing(letGo, faults, givenBack, heap);
            Figures.Print("rasters_mb_in_sight", window.Rasters.Bytes / (double)(1 << 20));
        }

        var centre = CameraRig.Current.PanTarget.Position;
        for (var frame = 0; frame < WindowBench.FramesPerLap && !isInFair; frame++)
        {
            WindowBench.PanTo(centre, frame);
            window.Update();
            window.Draw();
        }

        var since = DateTime.UtcNow;
        using var jitted = new CompiledMethods();
        var frames = TimeLap(window, centre, (isInFair ? 1 : 2) * WindowBench.FramesPerLap);
        PrintFirstSight(frames);
        var slowest = frames.Select(each => each.Clock).ToList().Percentile(99);
        Figures.Print("frame_median_ms", frames.Select(each => each.Clock).ToList().Percentile(50));
        Figures.Print("frame_p99_ms", slowest);
        Figures.Print("frame_cpu_p99_ms", frames.Select(each => each.ProcessorTime).ToList().Percentile(99));
        Figures.Print("recording_cpu_ms", frames.Select(each => each.Parts.Recording).ToList().Percentile(50));
        Figures.Print("replaying_cpu_ms", frames.Select(each => each.Parts.Replaying).ToList().Percentile(50));
        Figures.Print("submitting_cpu_ms", frames.Select(each => each.Parts.Submitting).ToList().Percentile(50));
        Figures.Print("waiting_for_the_frame_before_ms", frames.Select(each => each.Parts.Waiting).ToList().Percentile(50));
        PrintSlowest(frames, Listed);
        var measured = DateTime.UtcNow;

        // Which code the measured frames met for the first time, so that what is compiled in sight can be named.
        var names = jitted.Take(since, measured);
        Console.WriteLine($"methods compiled on the main thread in the measured frames: {names.Count}");
        foreach (var name in names.Distinct())
        {
            Console.WriteLine($"  {name}");
        }

        Count("collected", each => each.Collections > 0);
        Count("compiled", each => each.Compiled > 0);
        Count("drawn again", each => each.Rasters.AwaitedForRedraw > 0);
        Count("waited in place", each => each.Rasters.AwaitedInPlace > 0);
        Count("began rasters", each => each.Rasters.Begun > 0);
        Count("uploaded", each => each.Rasters.UploadedBytes > 0);
        Count("renewed the atlas's page", each => each.IsAfterAtlas);
        Count("update over 2 ms", each => each.Update > 2);
        Count("gave the C heap back", each => each.GivenBack > 0);
        Count("faulted pages in on the main thread", each => each.Faults.Main > 0);
        Count("brought back over 1 MB of the files' pages", each => each.FilesKilobytes > 1024);
        PrintThreads(frames, slowest);

        void Count(string work, Func<Frame, bool> did)
        {
            var (doing, others) = (frames.Where(did).ToList(), frames.Where(each => !did(each)).ToList());
            Console.WriteLine($"{work}: {doing.Count} frames, {Mean(doing)} ms against {Mean(others)}; "
                + $"{doing.Count(each => each.Clock >= slowest)} of them at the 99th percentile or over");
        }

        static string Mean(List<Frame> some) => some.Count == 0 ? "-" : $"{some.Average(each => each.ProcessorTime):0.00}";
    }

    /// <summary>
    /// What the renderer's threads and the others did in the slowest hundredth against the rest: whether a slow frame's wait was
    /// the renderer filling a heavier frame, or the renderer kept from the processors.
    /// </summary>
    private static void PrintThreads(List<Frame> frames, double slowest)
    {
        var (slow, rest) = (frames.Where(each => each.Clock >= slowest).ToList(), frames.Where(each => each.Clock < slowest).ToList());
        Figures.Print("renderer_cpu_ms", frames.Select(each => each.Renderer).ToList().Percentile(50));
        Figures.Print("renderer_cpu_p99_ms", frames.Select(each => each.Renderer).ToList().Percentile(99));
        Figures.Print("others_cpu_ms", frames.Select(each => each.Others).ToList().Percentile(50));
        Console.WriteLine($"the slowest hundredth ({slow.Count} frames): the renderer's threads {slow.Average(each => each.Renderer):0.00} ms"
            + $" against {rest.Average(each => each.Renderer):0.00}, the others {slow.Average(each => each.Others):0.00} against"
            + $" {rest.Average(each => each.Others):0.00}");
    }

    /// <summary>A lap round <paramref name="centre"/>, each frame timed in its parts with the work it did.</summary>
    internal static List<Frame> TimeLap(BenchWindow window, Vector2 centre, int count)
    {
        var frames = new List<Frame>(count);
        using var threads = new RendererThreads();
        for (var frame = 0; frame < count; frame++)
        {
            WindowBench.PanTo(centre, frame);
            var (renderer, others) = threads.Milliseconds();
            var (collections, pauses, compiled) = (GC.CollectionCount(0), GC.GetTotalPauseDuration(), JitInfo.GetCompiledMethodCount(currentThread: true));
            var givenBack = Desktop.CHeap.GivenBack.Milliseconds;
            var heap = HeapKilobytes();
            var (faults, letGo, files) = (ProcessorTimes.Faults(), Desktop.MappedFiles.LetGo.Count, ProcessorTimes.FilesKilobytes());
            var (start, began, allocated) = (Stopwatch.GetTimestamp(), ProcessorTimes.Milliseconds(), GC.GetTotalAllocatedBytes(precise: true));
            window.Update();
            var updated = ProcessorTimes.Milliseconds();
            var parts = window.DrawInParts();
            var clock = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var (rendered, othersAfter) = threads.Milliseconds();
            frames.Add(new Frame(frame, clock, updated - began, parts, GC.CollectionCount(0) - collections,
                (GC.GetTotalPauseDuration() - pauses).TotalMilliseconds, (int)(JitInfo.GetCompiledMethodCount(currentThread: true) - compiled),
                window.Rasters.LastFrame, window.Rasters.LastFrame.IsAtlasRenewed, GC.GetTotalAllocatedBytes(precise: true) - allocated,
                window.World.Camera.SizeGoal is not null, Desktop.CHeap.GivenBack.Milliseconds - givenBack)
            {
                Faults = ProcessorTimes.Faults() - faults,
                IsLetGo = Desktop.MappedFiles.LetGo.Count != letGo,
                FilesKilobytes = ProcessorTimes.FilesKilobytes() - files,
                Renderer = rendered - renderer,
                Others = othersAfter - others,
                Heap = HeapKilobytes() - heap,
            });
        }

        return frames;
    }

    /// <summary>
    /// Whether the files' pages were let go of on the way over, since the city's first frames then fault back what they run,
    /// and the pages the crossing faulted in.
    /// </summary>
    internal static void PrintCrossing(int letGo, ProcessorTimes.PageFaults faults, (int Count, double Milliseconds, double Longest) givenBack,
        HeapChange heap)
    {
        var crossed = ProcessorTimes.Faults() - faults;
        var (count, milliseconds, _) = Desktop.CHeap.GivenBack;
        var grown = HeapKilobytes() - heap;
        Console.WriteLine($"the files let go of during the crossing: {Desktop.MappedFiles.LetGo.Count - letGo} times; pages faulted in"
            + $" on the main thread {crossed.Main}, on all threads {crossed.All} ({crossed.Major} major); the C heap given back"
            + $" {count - givenBack.Count} times ({milliseconds - givenBack.Milliseconds:0.0} ms); the C heap's arena grew by {grown.Arena} KB"
            + $" ({grown.Free} KB of it free), its blocks mapped alone by {grown.Mapped} KB");
    }

    /// <summary>The C heap's arena (in use and free) and its blocks mapped alone, in KB; zeros off glibc.</summary>
    internal static HeapChange HeapKilobytes() => Desktop.CHeap.Counts() is var (inUse, free, mapped, _)
        ? new HeapChange((inUse + free) >> 10, free >> 10, mapped >> 10)
        : default;

    /// <summary>
    /// What the C heap's arena and its blocks mapped alone grew by: a fault with neither grown is a page handed back and
    /// written again, or another allocator's.
    /// </summary>
    internal readonly record struct HeapChange(long Arena, long Free, long Mapped)
    {
        public static HeapChange operator -(HeapChange after, HeapChange before) =>
            new(after.Arena - before.Arena, after.Free - before.Free, after.Mapped - before.Mapped);

        public override string ToString() => $"heap {Arena:+0;-0;0} free {Free:+0;-0;0} mapped {Mapped:+0;-0;0} KB";
    }

    /// <summary>What the first frames in sight still had to make, and what they allocated on all threads.</summary>
    internal static void PrintFirstSight(List<Frame> frames, string prefix = "")
    {
        var firstSight = frames.Take(FirstSight).ToList();
        Figures.Print($"{prefix}first_sight_rasters_begun", firstSight.Sum(each => each.Rasters.Begun));
        Figures.Print($"{prefix}first_sight_waited_in_place", firstSight.Sum(each => each.Rasters.AwaitedInPlace));
        Figures.Print($"{prefix}first_sight_uploaded_kb", firstSight.Sum(each => each.Rasters.UploadedBytes) >> 10);
        Figures.Print($"{prefix}first_sight_collections", firstSight.Sum(each => each.Collections));
        Figures.Print($"{prefix}first_sight_allocated_kb", firstSight.Sum(each => each.Allocated) >> 10);

        // Pages written again after the C heap gave them back, or new to the process: each a fault on the thread that writes.
        Figures.Print($"{prefix}first_sight_faults_main", firstSight.Sum(each => each.Faults.Main));
        Figures.Print($"{prefix}first_sight_submitting_ms", firstSight.Sum(each => each.Parts.Submitting));

        // The city's reveal zooms out from half a second after its first frame, for half a second: whether that fell in sight.
        Figures.Print($"{prefix}first_sight_zooming_frames", firstSight.Count(each => each.IsZooming));
    }

    /// <summary>The <paramref name="count"/> slowest frames by the clock, in their order.</summary>
    internal static void PrintSlowest(List<Frame> frames, int count)
    {
        Console.WriteLine($"the files let go of in these frames: {frames.Count(each => each.IsLetGo)} times"
            + $"{string.Concat(frames.Where(each => each.IsLetGo).Select(each => $", at frame {each.Number}"))}; pages faulted in on"
            + $" the main thread {frames.Sum(each => each.Faults.Main)}, on all threads {frames.Sum(each => each.Faults.All)}"
            + $" ({frames.Sum(each => each.Faults.Major)} major), the files' resident pages grown by"
            + $" {frames.Sum(each => Math.Max(each.FilesKilobytes, 0)) >> 10} MB over the frames that grew them");
        Console.WriteLine("frame, clock, processor time in update, recording, replaying, submitting; clock waiting for the frame before | "
            + "collections, their pauses, methods compiled | rasters begun, waited for in place and for a redraw, KB uploaded, "
            + "after the atlas's page was renewed, drawn off the page | KB allocated on all threads, zooming, ms giving the C heap back | processor time of "
            + "the renderer's threads, of the other threads but the main one | page faults on the main thread, on all threads (major), the files' resident KB gained, whether the files were let go of, "
            + "what the C heap's arena, its free space and its blocks mapped alone grew by");
        foreach (var each in frames.OrderByDescending(each => each.Clock).Take(count).OrderBy(each => each.Number))
        {
            Console.WriteLine(each);
        }

        // A page met again after a let-go, or memory written again after it was handed back, comes back at a fault on the
        // thread that meets it.
        Console.WriteLine("the frames that faulted in most pages on the main thread:");
        foreach (var each in frames.Where(each => each.Faults.Main > 0).OrderByDescending(each => each.Faults.Main).Take(FaultingListed)
            .OrderBy(each => each.Number))
        {
            Console.WriteLine(each);
        }
    }

    internal sealed record Frame(int Number, double Clock, double Update, BenchWindow.DrawParts Parts, int Collections,
        double Paused, int Compiled, RasterCache.FrameWork Rasters, bool IsAfterAtlas, long Allocated, bool IsZooming,
        double GivenBack)
    {
        public double ProcessorTime => Update + Parts.Recording + Parts.Replaying + Parts.Submitting;

        /// <summary>The software renderer's threads' processor time in the frame's span, most of it filling the frame before.</summary>
        public double Renderer { get; init; }

        /// <summary>The other threads' but the main one's: the pool's rasters and parses, the collector's, the runtime's.</summary>
        public double Others { get; init; }

        /// <summary>The pages the frame's span mapped in: the files' pages let go of and met again, memory handed back and written again.</summary>
        public ProcessorTimes.PageFaults Faults { get; init; }

        /// <summary>What the C heap's arena and its blocks mapped alone grew by in the frame's span.</summary>
        public HeapChange Heap { get; init; }

        /// <summary>Whether the files' pages were let go of in the frame's span (on a worker): the frames after it fault them in again.</summary>
        public bool IsLetGo { get; init; }

        /// <summary>What the resident pages of files and shared memory grew by in the frame's span, in KB: a let-go's pages come back so.</summary>
        public long FilesKilobytes { get; init; }

        public override string ToString() =>
            $"{Number,4} {Clock,6:0.0} {Update,5:0.0} {Parts.Recording,5:0.0} {Parts.Replaying,5:0.0} {Parts.Submitting,5:0.0} {Parts.Waiting,5:0.0}"
            + $" | {Collections} {Paused,4:0.0} {Compiled,3} | {Rasters.Begun,3} {Rasters.AwaitedInPlace} {Rasters.AwaitedForRedraw,2}"
            + $" {Rasters.UploadedBytes >> 10,5} {(IsAfterAtlas ? "after" : "     ")} off {Rasters.DrawnOffAtlas,3} | {Allocated >> 10}{(IsZooming ? " zoom" : "")}"
            + (GivenBack > 0 ? $" gave back {GivenBack:0.0}" : "") + $" | {Renderer,5:0.0} {Others,5:0.0}"
            + $" | {Faults.Main} {Faults.All} ({Faults.Major}) files {FilesKilobytes:+0;-0;0} KB{(IsLetGo ? " let go" : "")} {Heap}";
    }
}
