using System.Runtime.InteropServices;

namespace Leafport.Tools;

/// <summary>
/// Where the resident memory lies: the managed heap, the raster cache, Skia's textures, the C heap (Skia's, SQLite's and the
/// driver's) and the mapped files, in megabytes.
/// </summary>
internal static partial class MemoryReport
{
    private const double Megabyte = 1 << 20;

    public static string Describe(BenchWindow window)
    {
        var gc = GC.GetGCMemoryInfo();
        var status = Status();
        var parts = new List<string>
        {
            $"resident {status.GetValueOrDefault("VmRSS") / Megabyte:0}",
            $"files {status.GetValueOrDefault("RssFile") / Megabyte:0}",
            $"shared memory {status.GetValueOrDefault("RssShmem") / Megabyte:0}",
            $"managed {gc.HeapSizeBytes / Megabyte:0} of {gc.TotalCommittedBytes / Megabyte:0} committed ({Generations(gc)})",
            $"rasters {window.Rasters.Bytes / Megabyte:0} ({window.Rasters.BytesInMemory / Megabyte:0} in memory, {window.Rasters.KeptBytes / Megabyte:0} kept)",
            $"textures {window.TextureBytes / Megabyte:0}",
        };
        var (drawings, drawingBytes) = window.World.Assets.Art.Recorded();
        parts.Add($"{drawings} drawings recorded in {drawingBytes / Megabyte:0}");
        if (CHeap() is { } heap)
        {
            parts.Add($"C heap {heap.InUse / Megabyte:0} in use and {heap.Free / Megabyte:0} free, {heap.Mapped / Megabyte:0} mapped in {heap.MappedBlocks} blocks");
        }

        return string.Join(", ", parts);
    }

    /// <summary>Each generation's size after the last collection, with the free space in it, as "gen0 3-1".</summary>
    private static string Generations(GCMemoryInfo gc) => string.Join(" ", gc.GenerationInfo.ToArray().Select((each, generation) =>
        $"{(generation < 3 ? $"gen{generation}" : generation == 3 ? "large" : "pinned")} {each.SizeAfterBytes / Megabyte:0}-{each.FragmentationAfterBytes / Megabyte:0}"));

    /// <summary>The most resident memory the process has had, in bytes.</summary>
    public static long Peak() => Status().GetValueOrDefault("VmHWM");

    private static Dictionary<string, long> Status()
    {
        const string Path = "/proc/self/status";
        var values = new Dictionary<string, long>();
        if (File.Exists(Path))
        {
            foreach (var line in File.ReadLines(Path))
            {
                var fields = line.Split(':', StringSplitOptions.TrimEntries);
                if (fields.Length == 2 && fields[1].EndsWith(" kB", StringComparison.Ordinal) && long.TryParse(fields[1][..^3], out var kilobytes))
                {
                    values[fields[0]] = kilobytes << 10;
                }
            }
        }

        return values;
    }

    private static (long InUse, long Free, long Mapped, long MappedBlocks)? CHeap()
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

    [LibraryImport("libc.so.6", EntryPoint = "mallinfo2")]
    private static partial MallocCounts MallInfo2();

    /// <summary>glibc's <c>struct mallinfo2</c>.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct MallocCounts
    {
        public nuint Arena;
        public nuint FreeChunks;
        public nuint FastBlocks;
        public nuint MappedBlocks;
        public nuint Mapped;
        public nuint Unused;
        public nuint FreeFastBytes;
        public nuint InUse;
        public nuint Free;
        public nuint TopReleasable;
    }
}
