namespace Leafport.Tools;

/// <summary>A panel's opening: milliseconds from the press to its first frame on the screen, and its slowest frame until settled.</summary>
/// <param name="Work">What happened from the press to that frame, to tell a slow opening's cause from the panel's own cost.</param>
/// <param name="Rehearsing">The panel that the game was rehearsing out of sight at the press, if any: until the rehearsals are
/// done, an opening can meet pictures that one of them would have made ready.</param>
/// <param name="NurseryUsed">What the collector's nursery held at the press, bytes, as the game counts it.</param>
internal readonly record struct Opening(string Name, double Milliseconds, double SlowestFrame, OpeningWork Work = default,
    string? Rehearsing = null, long NurseryUsed = 0);

/// <summary>
/// What the process did from a press to the first frame that shows its panel: the collections (of each generation, the full
/// blocking ones among them) and their pauses, the bytes allocated on all threads, the processor time of all threads and of
/// the main thread, the rasters begun and waited for, the bytes uploaded as textures, whether the atlas's page was renewed, and
/// the pages faulted in (a file's pages let go of and met again, or memory handed back and written again), and how often the C
/// heap's free pages were handed back on the way and since the opening before was shown.
/// </summary>
internal readonly record struct OpeningWork(int Young, int Middle, int Old, bool WasFullBlocking, double Paused, double AllThreads,
    double MainThread, int Begun, int Awaited, long UploadedBytes, bool IsAtlasRenewed, string? FullCollection = null,
    long AllocatedBytes = 0, ProcessorTimes.PageFaults Faults = default, int GivenBack = 0, int GivenBackBefore = 0)
{
    public static OpeningWork operator +(OpeningWork sum, RasterCache.FrameWork frame) => sum with
    {
        Begun = sum.Begun + frame.Begun,
        Awaited = sum.Awaited + frame.AwaitedInPlace + frame.AwaitedForRedraw,
        UploadedBytes = sum.UploadedBytes + frame.UploadedBytes,
        IsAtlasRenewed = sum.IsAtlasRenewed || frame.IsAtlasRenewed,
    };

    public override string ToString() =>
        $"collections {Young}/{Middle}/{Old}{(WasFullBlocking ? " (a full blocking one among them)" : "")} paused {Paused:0.0} ms,"
        + $" {AllocatedBytes / 1e6:0.00} MB allocated on all threads, processor {AllThreads:0} ms on all threads and {MainThread:0} on the main one, rasters {Begun} begun and {Awaited} waited for,"
        + $" {UploadedBytes / 1e6:0.00} MB uploaded{(IsAtlasRenewed ? ", the atlas's page renewed" : "")},"
        + $" page faults {Faults.Main} on the main thread and {Faults.All} on all ({Faults.Major} major),"
        + $" the C heap handed back {GivenBack} times on the way and {GivenBackBefore} since the opening before"
        + (FullCollection is { } full ? $"; the full one: {full}" : "");

    /// <summary>
    /// What the last full blocking collection found and left: the oldest generation's size and free space before and after, what
    /// it kept alive, whether it compacted, and its pause, to tell what had filled the oldest generation by then.
    /// </summary>
    private static string DescribeFullCollection()
    {
        var info = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        var old = info.GenerationInfo[2];
        return $"gen2 {old.SizeBeforeBytes / 1e6:0.0} MB ({old.FragmentationBeforeBytes / 1e6:0.0} free) to {old.SizeAfterBytes / 1e6:0.0}"
            + $" ({old.FragmentationAfterBytes / 1e6:0.0} free), {info.PromotedBytes / 1e6:0.0} MB kept alive,"
            + $" {(info.Compacted ? "compacted" : "swept")}, paused {info.PauseDurations[0].TotalMilliseconds:0.0} ms";
    }

    /// <summary>
    /// The process's counters at a press, to take from those at the frame shown. The collector numbers its collections, so the
    /// number of the last full blocking one tells whether one came between.
    /// </summary>
    public readonly record struct Counters(int Young, int Middle, int Old, long LastFullBlocking, TimeSpan Paused, TimeSpan AllThreads,
        double MainThread, long Allocated, ProcessorTimes.PageFaults Faults, int GivenBack)
    {
        /// <summary>The C heap's hand-backs when the last opening was shown.</summary>
        private static int _givenBackAtShown;

        public static Counters Now() => new(GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2),
            GC.GetGCMemoryInfo(GCKind.FullBlocking).Index, GC.GetTotalPauseDuration(), Environment.CpuUsage.TotalTime,
            ProcessorTimes.Milliseconds(), GC.GetTotalAllocatedBytes(), ProcessorTimes.Faults(), Desktop.CHeap.GivenBack.Count);

        public OpeningWork Since(Counters start, OpeningWork rasters) => rasters with
        {
            GivenBack = GivenBack - start.GivenBack,
            GivenBackBefore = start.GivenBack - Interlocked.Exchange(ref _givenBackAtShown, GivenBack),
            Young = Young - start.Young,
            Middle = Middle - start.Middle,
            Old = Old - start.Old,
            WasFullBlocking = LastFullBlocking != start.LastFullBlocking,
            FullCollection = LastFullBlocking != start.LastFullBlocking ? DescribeFullCollection() : null,
            Paused = (Paused - start.Paused).TotalMilliseconds,
            AllThreads = (AllThreads - start.AllThreads).TotalMilliseconds,
            MainThread = MainThread - start.MainThread,
            AllocatedBytes = Allocated - start.Allocated,
            Faults = Faults - start.Faults,
        };
    }
}
