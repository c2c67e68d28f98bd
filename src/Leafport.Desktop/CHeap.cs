using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Leafport.Desktop;

/// <summary>
/// Tunes the C library's allocator, which Skia and the OpenGL driver allocate from. By default glibc gives each thread that
/// allocates an arena of its own and keeps what is freed in them for reuse, so the rasters made on many threads and freed
/// again would stay resident, tens of megabytes of them at the peak.
/// The limit of arenas binds only threads that allocate for the first time after it is set, and the runtime's own threads
/// have each made an arena before the game's first line runs (half a dozen besides the first), which the rasterising
/// threads then share in turn. So the launch settings also give it to the C library from the start (MALLOC_ARENA_MAX, read
/// as the process starts, like the collector's nursery); this call holds it for a launch without them.
/// </summary>
public static partial class CHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    /// <summary>The C library's own: a free block that leaves this much free at the top of the heap gives the top back.</summary>
    private const int TopGivenBack = 128 << 10;

    /// <summary>What the top of the heap may hold free while <see cref="Hold"/> keeps it: all of it.</summary>
    private const int TopKept = int.MaxValue;

    /// <summary>Blocks this large and larger are mapped on their own and go back to the system as soon as they are freed.</summary>
    private const int MappedBytes = 128 << 10;
    private const int Arenas = 2;

    /// <summary>
    /// What must have come free since the heap was last given back, or since its free space was least, before it is again. Skia's paths and recordings, the
    /// driver's data for each frame's draws and the rasters in the making come and go in blocks under <see cref="MappedBytes"/>,
    /// and what a room or a panel let go of stays resident between the blocks still in use, to be reused by the next: the C
    /// library hands back only the top of its heap by itself. Handing back walks every free block, a millisecond or more, and
    /// a page given back costs a fault when it is used again, so it is done only once this much more lies free. Free space
    /// given back still counts as free, and what is taken from it is resident again, so the least seen since is the mark.
    /// </summary>
    private const long SpareBytes = 8L << 20;

    /// <summary>
    /// What the process's own memory, its files' pages left out, must have grown by since the heap was last given back, with as
    /// much lying free, before it is again.
    /// The free space alone misses the heap's churn: in the town's frames and the openings, blocks freed and blocks taken
    /// from pages given back keep the free space level while ever more of it is resident again, 17 MB of it once the pans
    /// were done (what a hand-back then took off the resident set), which the mark above never saw come free.
    /// </summary>
    private const long GrownBytes = 4L << 20;

    /// <summary>
    /// What must have come free, as <see cref="SpareBytes"/>, before the heap is given back while panels are opening. A panel
    /// let go of leaves its blocks free for the next to take, and a hand-back between two openings made the second write its
    /// pages anew: a laboratory's result faulted in 4,092 pages on the main thread, 16 MB, and took twice its usual time.
    /// </summary>
    private const long SpareWhileOpening = 32L << 20;

    /// <summary>
    /// What the process's own memory must have grown by, as <see cref="GrownBytes"/>, before the heap is given back while
    /// panels are opening. Left alone meanwhile, the churn that the free space does not show (blocks taken from pages given
    /// back while others are freed) left 54 MB more resident after twenty reloads of the crowded town, in one run.
    /// </summary>
    private const long GrownWhileOpening = 16L << 20;

    private static long _leastFree;
    private static long _ownAfter;
    private static bool _isGlibc = OperatingSystem.IsLinux();

    /// <summary>Whether the heap's free pages are kept resident (see <see cref="Hold"/>).</summary>
    public static bool IsHeld { get; private set; }

    /// <summary>How often <see cref="GiveBackSpare"/> has handed pages back, the milliseconds that took, and the most at once.</summary>
    public static (int Count, double Milliseconds, double Longest) GivenBack { get; private set; }

    /// <summary>Does nothing but on Linux with glibc; call it before the window and the threads are made.</summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = MallOpt(MmapThreshold, MappedBytes);
            _ = MallOpt(ArenaMax, Arenas);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which keeps its own ways.
        }
    }

    /// <summary>
    /// Keeps the heap's free pages resident until <see cref="LetGo"/>, the top's too, which the C library otherwise gives back as
    /// soon as a free block leaves more than <see cref="TopGivenBack"/> there, and <see cref="GiveBackSpare"/> gives back
    /// nothing meanwhile. Held while a city loads and in its first seconds: the driver bins each frame's draws into blocks
    /// freed once the frame is rendered, megabytes of them for a city's frame, and while the loading screen's frames are light
    /// those at the top were given back, and again at each of the new city's first frames, which then wrote them anew, a page
    /// fault for every page: 400 to 2,000 of them a frame, 4 to 10 ms more on the main thread.
    /// </summary>
    public static void Hold()
    {
        if (!IsHeld && SetTopFree(TopKept))
        {
            IsHeld = true;
        }
    }

    /// <summary>Gives back as before <see cref="Hold"/>: the top at the C library's mark, the rest at <see cref="GiveBackSpare"/>'s.</summary>
    public static void LetGo()
    {
        if (IsHeld)
        {
            IsHeld = false;
            _ = SetTopFree(TopGivenBack);
        }
    }

    private static bool SetTopFree(int bytes)
    {
        if (!_isGlibc)
        {
            return false;
        }

        try
        {
            return MallOpt(TrimThreshold, bytes) == 1;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            _isGlibc = false;
            return false;
        }
    }

    /// <summary>
    /// Hands the free pages between the heap's blocks back to the system once its free space has grown by <see
    /// cref="SpareBytes"/> from the least seen since it was last done, or the process's own memory (<see
    /// cref="ProcessMemory.Own"/>, the files' pages left out, none of which is the heap's) by <see cref="GrownBytes"/> with as
    /// much free. Called at each of <see cref="ProcessMemory"/>'s looks; nothing while <see cref="Hold"/> keeps the heap.
    /// While panels are opening one after another, only at the higher marks <see cref="SpareWhileOpening"/> and <see
    /// cref="GrownWhileOpening"/>.
    /// </summary>
    /// <param name="isOpening">Whether a panel has opened in the last few seconds, so that another may follow.</param>
    public static void GiveBackSpare(bool isOpening)
    {
        if (!_isGlibc || IsHeld)
        {
            return;
        }

        var now = Stopwatch.GetTimestamp();
        try
        {
            var free = (long)MallInfo2().Free;
            _leastFree = Math.Min(_leastFree, free);
            var (spare, grown) = isOpening ? (SpareWhileOpening, GrownWhileOpening) : (SpareBytes, GrownBytes);
            if (free - _leastFree > spare || (free > GrownBytes && ProcessMemory.Own - _ownAfter > grown))
            {
                _leastFree = free;
                _ = MallocTrim(0);
                ProcessMemory.Read();
                _ownAfter = ProcessMemory.Own;
                var (count, milliseconds, longest) = GivenBack;
                var took = Stopwatch.GetElapsedTime(now).TotalMilliseconds;
                GivenBack = (count + 1, milliseconds + took, Math.Max(longest, took));
            }
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            _isGlibc = false;
        }
    }

    /// <summary>The bytes in use and free in the arenas, and in the blocks mapped alone with their count; null off glibc.</summary>
    public static (long InUse, long Free, long Mapped, long MappedBlocks)? Counts()
    {
        try
        {
            var info = MallInfo2();
            return ((long)info.InUse, (long)info.Free, (long)info.Mapped, (long)info.MappedBlocks);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc.so.6", EntryPoint = "mallinfo2")]
    private static partial HeapCounts MallInfo2();

    /// <summary>glibc's <c>struct mallinfo2</c>.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct HeapCounts
    {
        public readonly nuint Arena;
        public readonly nuint FreeChunks;
        public readonly nuint FastBlocks;
        public readonly nuint MappedBlocks;
        public readonly nuint Mapped;
        public readonly nuint Unused;
        public readonly nuint FreeFastBytes;
        public readonly nuint InUse;
        public readonly nuint Free;
        public readonly nuint TopReleasable;
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);
}
