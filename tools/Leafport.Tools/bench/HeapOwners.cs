using SkiaSharp;

namespace Leafport.Tools;

/// <summary>
/// Who holds the C heap, as far as the game can count it: the rasters kept in memory and those kept as textures (the
/// software GL holds a texture's pixels in the same heap), the atlas's page, Skia's own textures, its text atlas and its
/// buffers, Skia's glyphs, and what Skia caches in memory (blurs' masks, images' smaller copies). What is left over is the
/// driver's own (its data for the draws, the compiled shaders, the context), the recorded drawings, the text blobs, SQLite's
/// pages and the threads' scraps: not told apart from here.
/// </summary>
internal static class HeapOwners
{
    private const double Megabyte = 1 << 20;

    public static string Describe(BenchWindow window)
    {
        if (Desktop.CHeap.Counts() is not { } heap)
        {
            return "";
        }

        using var gpu = new Resources();
        window.Gpu.DumpMemoryStatistics(gpu);
        var inMemory = window.Rasters.BytesInMemory;
        var asTextures = window.Rasters.BytesAsTextures;
        // The atlas's page as drawn onto in memory, without a GPU; with one, the page is a texture among Skia's.
        var atlasPage = window.Rasters.AtlasBytesInMemory;
        var glyphs = SKGraphics.GetFontCacheUsed();
        var cached = SKGraphics.GetResourceCacheTotalBytesUsed();
        var textAtlas = gpu.Labelled("TextAtlas");
        var buffers = gpu.Typed("Buffer Object");
        var skias = gpu.Total - asTextures - textAtlas - buffers;
        var rest = heap.InUse + heap.Mapped - (gpu.Total + inMemory + atlasPage + glyphs + cached);
        return $"C heap in use and mapped {Held(heap)}: rasters in memory {inMemory / Megabyte:0.0}"
            + $" and as textures {asTextures / Megabyte:0.0}, the atlas's page in memory {atlasPage / Megabyte:0.0}, Skia's textures"
            + $" {skias / Megabyte:0.0}, its text atlas {textAtlas / Megabyte:0.0}, its buffers {buffers / Megabyte:0.0}, glyphs"
            + $" {glyphs / Megabyte:0.0}, Skia's cache in memory {cached / Megabyte:0.0}, the rest {rest / Megabyte:0.0}";
    }

    /// <summary>
    /// What of the C heap waits only for the collector: Skia's objects that the game dropped without disposing of them,
    /// freed by their finalizers after a full collection.
    /// </summary>
    public static string CollectEverything()
    {
        if (Desktop.CHeap.Counts() is not { } before)
        {
            return "";
        }

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var after = Desktop.CHeap.Counts()!.Value;
        return $"C heap in use and mapped {Held(before)} to {Held(after)}";
    }

    /// <summary>
    /// What the recorded drawings take of the C heap: all of them let go of, and the heap read before and after. Only where
    /// nothing is measured after but what records them again (the reloads).
    /// </summary>
    public static string LetGoOfRecordings(BenchWindow window)
    {
        if (Desktop.CHeap.Counts() is not { } before)
        {
            return "";
        }

        var (_, estimate) = window.World.Assets.Art.Recorded();
        var count = window.World.Assets.Art.LetGoOfRecordings();
        var after = Desktop.CHeap.Counts()!.Value;
        return $"{count} let go of, estimated at {estimate / Megabyte:0}, C heap in use and mapped {Held(before)} to {Held(after)}";
    }

    // Megabytes in use in the arenas and mapped alone.
    private static string Held((long InUse, long Free, long Mapped, long MappedBlocks) heap) => $"{(heap.InUse + heap.Mapped) / Megabyte:0}";

    /// <summary>Skia's GPU resources as it reports them, each with its size, its type and the label it was made under.</summary>
    private sealed class Resources() : SKTraceMemoryDump(detailedDump: false, dumpWrappedObjects: false)
    {
        private readonly Dictionary<string, (long Bytes, string Type, string Label)> _each = [];

        public long Total => _each.Values.Sum(each => each.Bytes);

        public long Labelled(string label) => _each.Values.Where(each => each.Label == label).Sum(each => each.Bytes);

        public long Typed(string type) => _each.Values.Where(each => each.Type == type).Sum(each => each.Bytes);

        protected override void OnDumpNumericValue(string dumpName, string valueName, string units, ulong value)
        {
            if (valueName == "size" && units == "bytes")
            {
                _each[dumpName] = _each.GetValueOrDefault(dumpName, (0, "", "")) with { Bytes = (long)value };
            }
        }

        protected override void OnDumpStringValue(string dumpName, string valueName, string value)
        {
            var each = _each.GetValueOrDefault(dumpName, (0, "", ""));
            _each[dumpName] = valueName switch
            {
                "type" => each with { Type = value },
                "label" => each with { Label = value },
                _ => each,
            };
        }
    }
}
