using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime;

namespace Leafport.Tools;

/// <summary>
/// What one frame of an opening did, for <c>bench --measure DIR --openings</c>: the main thread's processor time and the
/// clock in the update, in drawing the tree (with the wait for missing pictures) and in presenting (Skia's flush to the
/// driver, which compiles a shader on its first use, and the swap), the processor time of all the process's threads (the
/// driver's among them, which fill the pixels) from the update to the frame shown, the methods compiled, the collections and their pauses,
/// the bytes allocated on all threads, the bytes of rasters begun and of Skia's textures, and the small rasters drawn from
/// themselves rather than from the atlas's page (and whether the page was emptied).
/// </summary>
internal sealed class OpeningFrame
{
    private readonly BenchWindow window;

    // The SVG documents parsed, on whichever thread, with when: the opening's own, or the rehearsals' beside it.
    private readonly ConcurrentQueue<(long Time, string Key)> _parsed = new();

    private (double Cpu, long Clock) _updateStart;
    private DateTime _since;
    private TimeSpan _processStart;
    private ProcessorTimes.PageFaults _faults;
    private (long Methods, TimeSpan Jit, int Young, int Old, TimeSpan Paused, long Allocated, long Rasters, long Textures) _start;

    public OpeningFrame(BenchWindow window)
    {
        this.window = window;
        window.World.Assets.Art.Parsing += sprite => _parsed.Enqueue((Stopwatch.GetTimestamp(), sprite.Key));
    }

    public (double Cpu, double Clock) Update { get; private set; }

    /// <summary>When set, each frame names the methods compiled on the main thread.</summary>
    public CompiledMethods? Compiled { get; set; }

    public (double Cpu, double Clock) Walk { get; set; }

    public (double Cpu, double Clock) Present { get; set; }

    public void BeginUpdate()
    {
        _start = (JitInfo.GetCompiledMethodCount(currentThread: true), JitInfo.GetCompilationTime(currentThread: true),
            GC.CollectionCount(0), GC.CollectionCount(1), GC.GetTotalPauseDuration(), GC.GetTotalAllocatedBytes(),
            window.Rasters.Bytes, window.TextureBytes);
        _updateStart = (ProcessorTimes.Milliseconds(), Stopwatch.GetTimestamp());
        _since = DateTime.UtcNow;
        _processStart = Environment.CpuUsage.TotalTime;
        _faults = ProcessorTimes.Faults();
    }

    public void EndUpdate() =>
        Update = (ProcessorTimes.Milliseconds() - _updateStart.Cpu, Stopwatch.GetElapsedTime(_updateStart.Clock).TotalMilliseconds);

    public void Print(int frame, bool isShown, double milliseconds)
    {
        var jit = JitInfo.GetCompilationTime(currentThread: true) - _start.Jit;
        Console.WriteLine(
            $"  frame {frame}{(isShown ? "*" : " ")} at {_updateStart.Clock / 1e9:0.000000} {milliseconds,6:0.0} ms: update {Update.Cpu,5:0.0}/{Update.Clock,5:0.0}"
            + $" walk {Walk.Cpu,5:0.0}/{Walk.Clock,5:0.0} present {Present.Cpu,5:0.0}/{Present.Clock,5:0.0}"
            + $" all threads {(Environment.CpuUsage.TotalTime - _processStart).TotalMilliseconds,5:0.0}"
            + $" jit {JitInfo.GetCompiledMethodCount(currentThread: true) - _start.Methods} ({jit.TotalMilliseconds:0.0} ms)"
            + $" allocated {(GC.GetTotalAllocatedBytes() - _start.Allocated) / 1e6:0.00} MB"
            + $" gc {GC.CollectionCount(0) - _start.Young}/{GC.CollectionCount(1) - _start.Old} ({(GC.GetTotalPauseDuration() - _start.Paused).TotalMilliseconds:0.0} ms)"
            + (GC.CollectionCount(0) == _start.Young ? "" : Collection(GC.GetGCMemoryInfo(GCKind.Ephemeral)))
            + $" rasters {(window.Rasters.Bytes - _start.Rasters) / 1e6:0.00} MB textures {(window.TextureBytes - _start.Textures) / 1e6:0.00} MB"
            + $" off the atlas {window.Rasters.LastFrame.DrawnOffAtlas}{(window.Rasters.LastFrame.IsAtlasCleared ? " (its page cleared)" : "")}"
            + Faulted(ProcessorTimes.Faults() - _faults));
        if (frame >= 0 && Compiled?.Take(_since) is { Count: > 0 } names)
        {
            Console.WriteLine($"    compiled: {string.Join(", ", names)}");
        }

        // Those of this frame, from the start of its update.
        List<string> parsed = [];
        while (_parsed.TryDequeue(out var each))
        {
            if (each.Time >= _updateStart.Clock)
            {
                parsed.Add(each.Key);
            }
        }

        if (frame >= 0 && parsed.Count > 0)
        {
            Console.WriteLine($"    parsed: {string.Join(", ", parsed)}");
        }
    }

    private static string Faulted(ProcessorTimes.PageFaults faults) =>
        $" page faults {faults.Main} on the main thread, {faults.All} on all ({faults.Major} major)";

    private static string Collection(GCMemoryInfo last) =>
        $" (last: promoted {last.PromotedBytes / 1e6:0.00} MB, paused {last.PauseDurations[0].TotalMilliseconds:0.0} ms)";
}
