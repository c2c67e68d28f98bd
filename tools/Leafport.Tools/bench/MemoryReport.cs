using Microsoft.Win32.SafeHandles;

namespace Leafport.Tools;

/// <summary>
/// Where the resident memory lies: the managed heap, the raster cache, Skia's textures, the C heap (Skia's, SQLite's and the
/// driver's) and the mapped files, in megabytes.
/// </summary>
internal static class MemoryReport
{
    private const double Megabyte = 1 << 20;

    private static SafeFileHandle? _status;

    // Naming the largest rasters and recordings walks every drawing: the line written at a new peak, taken inside a timed
    // frame, leaves them out.
    public static string Describe(BenchWindow window, bool isNamingLargest = true)
    {
        var gc = GC.GetGCMemoryInfo();
        var status = Status();
        var parts = new List<string>
        {
            $"resident {status.GetValueOrDefault("VmRSS") / Megabyte:0}",
            $"files {status.GetValueOrDefault("RssFile") / Megabyte:0}",
            $"shared memory {status.GetValueOrDefault("RssShmem") / Megabyte:0}",
            $"files let go of {Desktop.MappedFiles.LetGo.Count} times, {Desktop.MappedFiles.LetGo.Megabytes:0} MB in {Desktop.MappedFiles.LetGo.Milliseconds:0.0} ms",
            $"managed {gc.HeapSizeBytes / Megabyte:0} of {gc.TotalCommittedBytes / Megabyte:0} committed ({Generations(gc)})",
            $"rasters {window.Rasters.Bytes / Megabyte:0} ({window.Rasters.BytesInMemory / Megabyte:0} in memory, {window.Rasters.KeptBytes / Megabyte:0} kept, {window.Rasters.ShownKeptBytes / Megabyte:0} let go of once shown)",
            $"textures {window.TextureBytes / Megabyte:0}",
        };
        var (drawings, drawingBytes) = window.World.Assets.Art.Recorded();
        parts.Add($"{drawings} drawings recorded in {drawingBytes / Megabyte:0}");
        if (Desktop.CHeap.Counts() is { } heap)
        {
            parts.Add($"C heap {heap.InUse / Megabyte:0} in use and {heap.Free / Megabyte:0} free, {heap.Mapped / Megabyte:0} mapped in {heap.MappedBlocks} blocks, given back {Desktop.CHeap.GivenBack.Count} times in {Desktop.CHeap.GivenBack.Milliseconds:0.0} ms (at most {Desktop.CHeap.GivenBack.Longest:0.0})");
            parts.Add(HeapOwners.Describe(window));
        }

        if (isNamingLargest)
        {
            parts.Add($"the largest rasters {Largest(window)}");
            parts.Add($"the largest drawings recorded {string.Join("; ", window.World.Assets.Art.LargestRecorded(6).Select(each => $"{each.Key} {each.Bytes / Megabyte:0.0}"))}");
        }

        return string.Join(", ", parts);
    }

    /// <summary>
    /// The ten largest rasters held, as "ground/grass 1448x1024 kept texture, unused 3": the picture, its pixels, whether it is
    /// kept for good, whether it is a texture, and how many frames ago it was last asked for.
    /// </summary>
    private static string Largest(BenchWindow window) => string.Join("; ", window.Rasters.Largest(10).Select(each =>
        $"{window.World.Assets.Art.KeyOf(each.Artwork)} {each.Width}x{each.Height}{(each.IsKept ? " kept" : "")}"
        + $"{(each.IsTexture ? " texture" : "")}, unused {each.FramesUnused}"));

    /// <summary>
    /// What each mapping holds resident, largest first, as "[heap] 101, libLLVM-15.so.1 54": anonymous memory (the managed
    /// heap, the C heap's other arena and its blocks mapped alone, the threads' stacks, the driver's textures), the C heap's
    /// first arena, the runtime's code mapped twice (written through one view and run through the other), and each file by
    /// name. It reads every mapping of the process, a few milliseconds, so not in a frame that is timed.
    /// </summary>
    public static string Mappings(double smallestMegabytes = 1)
    {
        const string Path = "/proc/self/smaps";
        if (!File.Exists(Path))
        {
            return "";
        }

        var resident = new Dictionary<string, long>();
        var name = "";
        foreach (var line in File.ReadLines(Path))
        {
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.IndexOf(' ') is var range and > 0 && line[..range].Contains('-'))
            {
                // "start-end perms offset dev inode   path", the path left out for anonymous memory.
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                name = fields.Length < 6 ? "anonymous" : System.IO.Path.GetFileName(fields[5].Trim()) is { Length: > 0 } file ? file : fields[5].Trim();
            }
            else if (line.StartsWith("Rss:", StringComparison.Ordinal) && long.TryParse(line[4..^3], out var kilobytes))
            {
                resident[name] = resident.GetValueOrDefault(name) + (kilobytes << 10);
            }
        }

        var smallest = (long)(smallestMegabytes * Megabyte);
        var small = resident.Values.Where(bytes => bytes < smallest).ToList();
        return string.Join(", ", resident.Where(each => each.Value >= smallest).OrderByDescending(each => each.Value)
            .Select(each => $"{each.Key} {each.Value / Megabyte:0.0}")
            .Append($"{small.Count} others {small.Sum() / Megabyte:0.0}"));
    }

    /// <summary>Each generation's size after the last collection, with the free space in it, as "gen0 3-1".</summary>
    private static string Generations(GCMemoryInfo gc) => string.Join(" ", gc.GenerationInfo.ToArray().Select((each, generation) =>
        $"{(generation < 3 ? $"gen{generation}" : generation == 3 ? "large" : "pinned")} {each.SizeAfterBytes / Megabyte:0}-{each.FragmentationAfterBytes / Megabyte:0}"));

    /// <summary>
    /// The most resident memory the process has had, in bytes: the kernel's high water mark, read after every frame while the
    /// peak is watched, so through one handle and without allocating.
    /// </summary>
    public static long Peak()
    {
        if (!OperatingSystem.IsLinux())
        {
            return 0;
        }

        _status ??= File.OpenHandle("/proc/self/status");
        Span<byte> text = stackalloc byte[8 << 10];
        text = text[..RandomAccess.Read(_status, text, 0)];
        var at = text.IndexOf("VmHWM:"u8);
        var kilobytes = 0L;
        foreach (var each in at < 0 ? [] : text[(at + "VmHWM:"u8.Length)..])
        {
            if (each is >= (byte)'0' and <= (byte)'9')
            {
                kilobytes = (kilobytes * 10) + (each - '0');
            }
            else if (each != (byte)' ' && each != (byte)'\t')
            {
                break;
            }
        }

        return kilobytes << 10;
    }

    /// <summary>The resident set's three parts, in bytes: anonymous memory, the files' pages and shared memory.</summary>
    public static (long Anonymous, long Files, long Shared) Resident()
    {
        var status = Status();
        return (status.GetValueOrDefault("RssAnon"), status.GetValueOrDefault("RssFile"), status.GetValueOrDefault("RssShmem"));
    }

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
}
