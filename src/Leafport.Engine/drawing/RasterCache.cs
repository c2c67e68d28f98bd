using SkiaSharp;

namespace Leafport.Engine;

/// <summary>Pictures rasterised at the sizes they are shown at, within a memory budget.</summary>
public sealed class RasterCache : IDisposable
{
    private const int StepsPerDoubling = 2;
    private const int LongestSide = 2800;
    private const long BudgetBytes = 72L << 20;

    private readonly Dictionary<Artwork, List<Raster>> _rasters = [];
    private readonly List<Task> _awaited = [];
    private readonly HashSet<(Artwork Artwork, float PixelsPerUnit)> _kept = [];
    private HashSet<(Artwork Artwork, float PixelsPerUnit)>? _noted;
    private long _bytes;
    private long _frame;
    private bool _hasStarted;

    /// <summary>
    /// Rasterises on other threads. A nearby size stands in meanwhile, so zooming does not stutter; pictures with no size yet
    /// are made side by side while the frame waits.
    /// </summary>
    public bool RefinesInBackground { get; set; }

    internal RasterAtlas Atlas { get; } = new();

    public void Dispose()
    {
        Evict(_ => true);
        Atlas.Dispose();
    }

    /// <summary>Waits for the pictures that <see cref="Get"/> could not give.</summary>
    /// <returns>Whether there were any, in which case the frame has holes and must be drawn again.</returns>
    internal bool AwaitMissing()
    {
        if (_awaited.Count == 0)
        {
            return false;
        }

        Task.WaitAll(_awaited);
        _awaited.Clear();
        return true;
    }

    /// <summary>Pictures that <see cref="Get"/> could not give in this frame so far.</summary>
    internal int AwaitedCount => _awaited.Count;

    /// <summary>Stops waiting for the pictures that were missed after the first <paramref name="kept"/>; they go on being made.</summary>
    internal void ForgetMissing(int kept) => _awaited.RemoveRange(kept, _awaited.Count - kept);

    /// <summary>Notes every picture and size asked for from now on, until <see cref="Keep"/>.</summary>
    internal void BeginNoting() => _noted = [];

    /// <summary>
    /// Keeps the pictures noted since <see cref="BeginNoting"/> from being evicted, and has them made again should they
    /// go: those of the panels rehearsed after the launch, which would otherwise be the first to go.
    /// </summary>
    internal void Keep()
    {
        _kept.UnionWith(_noted ?? []);
        _noted = null;
    }

    /// <summary>Stops noting without keeping what was noted.</summary>
    internal void EndNoting() => _noted = null;

    internal void EndFrame()
    {
        foreach (var (artwork, pixelsPerUnit) in _kept)
        {
            _ = Request(artwork, pixelsPerUnit);
        }

        Atlas.EndFrame(_frame);
        // Sizes a zoom has left behind go as soon as new ones have been begun, before the next size of each picture adds to them.
        if (_bytes > BudgetBytes && (_frame % 30 == 0 || _hasStarted))
        {
            _hasStarted = false;
            var target = _bytes - BudgetBytes * 3 / 4;
            var stale = _rasters.Values.SelectMany(list => list).Where(raster => raster.LastUsed < _frame)
                .OrderBy(raster => raster.LastUsed)
                .TakeWhile(raster => (target -= raster.Bytes) + raster.Bytes > 0).ToHashSet();
            Evict(stale.Contains);
        }

        _frame++;
    }

    /// <param name="artwork">The picture.</param>
    /// <param name="pixelsPerUnit">Screen pixels that one unit of the picture covers.</param>
    /// <returns>Null until <see cref="AwaitMissing"/> when no size of it is ready.</returns>
    internal SKImage? Get(Artwork artwork, float pixelsPerUnit)
    {
        var image = Request(artwork, pixelsPerUnit);
        if (image.IsCompleted)
        {
            return image.Result;
        }

        _awaited.Add(image);
        return null;
    }

    /// <summary>The best raster there is; the right size is begun if it is not there yet.</summary>
    internal Task<SKImage> Request(Artwork artwork, float pixelsPerUnit)
    {
        _noted?.Add((artwork, pixelsPerUnit));
        var longest = Math.Max(artwork.Size.X, artwork.Size.Y);
        var pixels = Math.Clamp(longest * pixelsPerUnit, 8, LongestSide);
        var step = (int)MathF.Ceiling(MathF.Log2(pixels) * StepsPerDoubling - 0.1f);
        if (!_rasters.TryGetValue(artwork, out var sizes))
        {
            _rasters[artwork] = sizes = [];
        }

        Raster? exact = null, nearest = null, unfinished = null;
        foreach (var raster in sizes)
        {
            exact = raster.Step == step ? raster : exact;
            unfinished = raster.Image.IsCompleted ? unfinished : raster;
            if (raster.Image.IsCompleted && (nearest is null || Math.Abs(raster.Step - step) < Math.Abs(nearest.Step - step)))
            {
                nearest = raster;
            }
        }

        // A zoom passes through a size each frame or two; making them all at once held every size of a room in memory.
        if (exact is null && unfinished is not null)
        {
            exact = unfinished;
        }
        else if (exact is null)
        {
            exact = Start(artwork, step);
            sizes.Add(exact);
        }

        var chosen = exact.Image.IsCompleted ? exact : nearest ?? exact;
        exact.LastUsed = chosen.LastUsed = _frame;
        return chosen.Image;
    }

    private static SKImage Rasterise(SKPicture picture, Vector2 size, SKImageInfo info)
    {
        using var surface = SKSurface.Create(info);
        surface.Canvas.Scale(info.Width / size.X, info.Height / size.Y);
        surface.Canvas.DrawPicture(picture);
        return surface.Snapshot();
    }

    private Raster Start(Artwork artwork, int step)
    {
        var size = artwork.Size;
        var pixels = Vector2.Max(Vector2.One,
            Vector2.Round(size * MathF.Pow(2, (float)step / StepsPerDoubling) / Math.Max(size.X, size.Y)));
        var info = new SKImageInfo((int)pixels.X, (int)pixels.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        _bytes += info.BytesSize64;
        _hasStarted = true;
        return new Raster(step, info.BytesSize64,
            RefinesInBackground
                ? Task.Run(() => Rasterise(artwork.Picture, size, info))
                : Task.FromResult(Rasterise(artwork.Picture, size, info)));
    }

    private void Evict(Predicate<Raster> isUnwanted)
    {
        foreach (var sizes in _rasters.Values)
        {
            foreach (var raster in sizes.FindAll(raster => raster.Image.IsCompleted && isUnwanted(raster)))
            {
                raster.Image.Result.Dispose();
                _bytes -= raster.Bytes;
                sizes.Remove(raster);
            }
        }
    }

    private sealed class Raster(int step, long bytes, Task<SKImage> image)
    {
        public int Step { get; } = step;

        public long Bytes { get; } = bytes;

        public Task<SKImage> Image { get; } = image;

        public long LastUsed { get; set; }
    }
}
