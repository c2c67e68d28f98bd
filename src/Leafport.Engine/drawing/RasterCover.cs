using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Leafport.Engine;

/// <summary>
/// Where a raster is wholly opaque: the longest run of opaque pixels in each of its rows. Drawn at full opacity, a picture
/// leaves nothing of what lies beneath those pixels, so a walker whose whole figure falls there need not be drawn at all.
/// </summary>
internal sealed class RasterCover
{
    /// <summary>A row must hide this many pixels for the raster to be worth a cover.</summary>
    private const int ShortestRun = 16;

    private static readonly ConditionalWeakTable<SKImage, RasterCover> Known = [];

    // Each row's first and last opaque pixel; an empty row has its first after its last.
    private readonly short[] _runs;

    private RasterCover(int width, int height, short[] runs) => (Width, Height, _runs) = (width, height, runs);

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Whether every pixel that a filtered drawing of the raster reads for any point of the area is opaque, so that the
    /// raster drawn over it hides it wholly. The area is in the raster's pixels, y down.
    /// </summary>
    public bool Hides(float left, float top, float right, float bottom)
    {
        // A filtered point reads the pixel it falls in and the next one towards it; one more on each side for rounding.
        var (x0, x1) = ((int)MathF.Floor(left) - 2, (int)MathF.Ceiling(right) + 2);
        var (y0, y1) = ((int)MathF.Floor(top) - 2, (int)MathF.Ceiling(bottom) + 2);
        if (x0 < 0 || y0 < 0 || x1 >= Width || y1 >= Height)
        {
            return false;
        }

        for (var y = y0; y <= y1; y++)
        {
            if (_runs[2 * y] > x0 || _runs[(2 * y) + 1] < x1)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The cover found for a raster, or null when it hides too little (or was never looked at).</summary>
    public static RasterCover? Of(SKImage raster) => Known.TryGetValue(raster, out var cover) ? cover : null;

    /// <summary>Finds and keeps the cover of a raster held in memory.</summary>
    public static RasterCover? Find(SKImage raster, SKPixmap pixels)
    {
        if (Measure(pixels) is { } cover)
        {
            Known.AddOrUpdate(raster, cover);
            return cover;
        }

        return null;
    }

    /// <summary>Gives <paramref name="copy"/>, the same pixels elsewhere, the cover of <paramref name="raster"/>.</summary>
    internal static void Share(SKImage raster, SKImage copy)
    {
        if (Of(raster) is { } cover)
        {
            Known.AddOrUpdate(copy, cover);
        }
    }

    /// <returns>Null when no row has a run of <see cref="ShortestRun"/>.</returns>
    internal static RasterCover? Measure(SKPixmap pixels)
    {
        if (pixels.ColorType != SKColorType.Rgba8888 || pixels.Width > short.MaxValue || pixels.Height > short.MaxValue)
        {
            return null;
        }

        var (width, height) = (pixels.Width, pixels.Height);
        var span = pixels.GetPixelSpan();
        var runs = new short[2 * height];
        var isWorthIt = false;
        for (var y = 0; y < height; y++)
        {
            var row = span.Slice(y * pixels.RowBytes, width * 4);
            var (first, last, start) = (1, 0, -1);
            for (var x = 0; x <= width; x++)
            {
                if (x < width && row[(x * 4) + 3] == 255)
                {
                    start = start < 0 ? x : start;
                }
                else if (start >= 0)
                {
                    if (x - start > last - first + 1)
                    {
                        (first, last) = (start, x - 1);
                    }

                    start = -1;
                }
            }

            (runs[2 * y], runs[(2 * y) + 1]) = ((short)first, (short)last);
            isWorthIt |= last - first + 1 >= ShortestRun;
        }

        return isWorthIt ? new RasterCover(width, height, runs) : null;
    }
}
