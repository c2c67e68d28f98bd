using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Leafport.Tools;

/// <summary>
/// For <c>bench --measure DIR --allocations</c>: who allocates in the measured pans, by thread and type, from the runtime's
/// samples of about one in every 100 KB allocated.
/// </summary>
internal sealed class ThreadAllocations : EventListener
{
    private const long AllocationKeyword = 0x1;
    private readonly Dictionary<(string Thread, string Type), long> _bytes = [];
    private volatile bool _isCounting;

    // What the listener's own thread allocates while it counts, to be left out of all threads' count.
    private long _ownFirst = -1, _ownLast;

    /// <param name="openedFirst">
    /// What the panels opened first, a second after the launch, hold in their names: "" for all of them, as the whole bench
    /// opens them before its pans, so that both count the same laps. They take the laps past the town's first minute, where
    /// the pictures of the launch that no frame has shown since begin to be let go of; a text that no name holds leaves them
    /// out, and the laps then fall within that minute.
    /// </param>
    /// <param name="laps">How many laps are measured: more of them name the smaller sources, sampled as they are.</param>
    public static void Measure(BenchWindow window, string openedFirst, int laps = 2)
    {
        window.PlayUntil(() => window.IsInCity);
        // What the first seconds allocate around the openings, the launch's work behind them as well as their own, and which
        // pictures were parsed when and on which thread (the listener's own thread, a long-running one, is counted here too).
        using var early = new ThreadAllocations { _isCounting = true };
        var parsedEarly = new ConcurrentQueue<string>();
        var city = System.Diagnostics.Stopwatch.StartNew();
        void ParsingEarly(Sprite sprite) =>
            parsedEarly.Enqueue($"{sprite.Key} at {city.Elapsed.TotalSeconds:0.0} s on {Environment.CurrentManagedThreadId}");
        window.World.Assets.Art.Parsing += ParsingEarly;
        window.Play(1);
        _ = new PanelOpenings(window).OpenEveryTemplate(name => name.Contains(openedFirst, StringComparison.Ordinal));
        early._isCounting = false;
        window.World.Assets.Art.Parsing -= ParsingEarly;
        Console.WriteLine($"from the city to the end of the first openings: SVG documents parsed {parsedEarly.Count}: {string.Join(", ", parsedEarly)}");
        early.PrintBytes(1 << 20, "MB");

        window.Play(3);
        GuiController.Current.CloseAllOpenedPanels();
        var centre = CameraRig.Current.PanTarget.Position;
        using var listener = new ThreadAllocations();
        var (begun, parses, all, main) = (0, 0, 0L, 0L);
        var parsed = new ConcurrentQueue<string>();
        void Parsing(Sprite sprite)
        {
            if (listener._isCounting)
            {
                parsed.Enqueue(sprite.Key);
            }
        }

        window.World.Assets.Art.Parsing += Parsing;
        for (var frame = 0; frame < (laps + 1) * WindowBench.FramesPerLap; frame++)
        {
            listener._isCounting = frame >= WindowBench.FramesPerLap;
            if (frame == WindowBench.FramesPerLap)
            {
                (parses, all, main) =
                    (window.World.Assets.Art.Parses, GC.GetTotalAllocatedBytes(precise: true), GC.GetAllocatedBytesForCurrentThread());
            }

            WindowBench.PanTo(centre, frame);
            window.Update();
            window.Draw();
            begun += listener._isCounting ? window.Rasters.LastFrame.Begun : 0;
        }

        (all, main) = (GC.GetTotalAllocatedBytes(precise: true) - all, GC.GetAllocatedBytesForCurrentThread() - main);
        listener._isCounting = false;
        window.World.Assets.Art.Parsing -= Parsing;
        var frames = laps * WindowBench.FramesPerLap;
        var own = listener._ownFirst < 0 ? 0 : listener._ownLast - listener._ownFirst;
        Console.WriteLine($"counted exactly: all threads but the listener's {(all - own) / frames} bytes a frame, the main thread {main / frames}");
        Console.WriteLine($"rasters begun in the measured laps: {begun}; SVG documents parsed: {window.World.Assets.Art.Parses - parses}; cache {window.Rasters.Bytes >> 20} MB");
        if (!parsed.IsEmpty)
        {
            Console.WriteLine($"  parsed: {string.Join(", ", parsed)}");
        }

        Console.WriteLine($"memory after panning: {MemoryReport.Describe(window)}");
        listener.PrintBytes(frames, "bytes a frame");
    }

    /// <summary>Each thread's bytes and its eight largest types, divided by <paramref name="unit"/>.</summary>
    private void PrintBytes(long unit, string unitName)
    {
        lock (_bytes)
        {
            foreach (var thread in _bytes.GroupBy(entry => entry.Key.Thread).OrderByDescending(group => group.Sum(entry => entry.Value)))
            {
                Console.WriteLine($"{thread.Key}: {(double)thread.Sum(entry => entry.Value) / unit:0.##} {unitName}");
                foreach (var ((_, type), bytes) in thread.OrderByDescending(entry => entry.Value).Take(8))
                {
                    Console.WriteLine($"  {type}: {(double)bytes / unit:0.##}");
                }
            }
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)AllocationKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs data)
    {
        if (!_isCounting || data.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || data.Payload is null)
        {
            return;
        }

        var (type, bytes) = (data.PayloadNames!.IndexOf("TypeName"), data.PayloadNames.IndexOf("AllocationAmount64"));
        var ownBytes = GC.GetAllocatedBytesForCurrentThread();
        (_ownFirst, _ownLast) = (_ownFirst < 0 ? ownBytes : _ownFirst, ownBytes);
        var key = (ThreadName(data.OSThreadId), type >= 0 ? $"{data.Payload[type]}" : "?");
        lock (_bytes)
        {
            _bytes[key] = _bytes.GetValueOrDefault(key) + (bytes >= 0 ? Convert.ToInt64(data.Payload[bytes], CultureInfo.InvariantCulture) : 100_000);
        }
    }

    private static string ThreadName(long id) =>
        File.Exists($"/proc/self/task/{id}/comm") ? $"{File.ReadAllText($"/proc/self/task/{id}/comm").Trim()} ({id})" : $"{id}";
}
