using System.Buffers;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Leafport.Engine;

/// <summary>
/// The parts of a large raster that hold anything: rows of it, each cut to the columns its pixels cover. A building's or a
/// tree's raster is mostly clear round its outline, and the software renderer shades every pixel of a rectangle it is
/// asked to fill, clear or not; drawn as its bands, a raster leaves those pixels alone and looks the same, since nothing
/// clear is left out that a filtered pixel inside a band could read.
/// </summary>
public static class RasterBands
{
    /// <summary>Smaller rasters go onto the atlas's page, or are not worth cutting.</summary>
    private const int ShortestSide = 64;

    private const int RowsPerStrip = 4;
    private const int MostBands = 16;

    /// <summary>
    /// Pixels that a band must spare to be drawn apart from the next: each draw costs the game's thread more than the
    /// renderer's threads take to fill about a thousand pixels.
    /// </summary>
    private const int PixelsPerDraw = 1024;

    /// <summary>A cut leaves this many columns beside what it keeps, for the filter that reads a pixel's neighbours.</summary>
    private const int Margin = 2;

    private static readonly ConditionalWeakTable<SKImage, SKRectI[]> Known = [];

    /// <summary>The bands of a raster, in its pixels, or null when it is drawn whole.</summary>
    internal static SKRectI[]? Of(SKImage raster) => Known.TryGetValue(raster, out var bands) ? bands : null;

    /// <summary>Gives <paramref name="copy"/>, the same pixels elsewhere (a texture), the bands and cover of <paramref name="raster"/>.</summary>
    internal static void Share(SKImage raster, SKImage copy)
    {
        if (Of(raster) is { } bands)
        {
            Known.AddOrUpdate(copy, bands);
        }

        RasterCover.Share(raster, copy);
    }

    /// <summary>
    /// Finds the bands of a raster held in memory, if they spare enough of it to be drawn apart. A raster with no clear pixel
    /// at all is given back as an opaque copy, which the renderer copies onto the frame where it would have blended it.
    /// </summary>
    /// <returns>The raster, or its opaque copy in its place.</returns>
    internal static SKImage Find(SKImage raster)
    {
        if (Math.Min(raster.Width, raster.Height) < ShortestSide || raster.PeekPixels() is not { ColorType: SKColorType.Rgba8888 } pixels)
        {
            return raster;
        }

        if (Cut(pixels) is { } bands)
        {
            Known.AddOrUpdate(raster, bands);
        }
        else if (IsOpaque(pixels))
        {
            // The same pixels, read as opaque; the raster that holds them goes with the image that reads them.
            using var opaque = new SKPixmap(pixels.Info.WithAlphaType(SKAlphaType.Opaque), pixels.GetPixels(), pixels.RowBytes);
            if (SKImage.FromPixels(opaque, static (_, held) => ((SKImage)held).Dispose(), raster) is { } copy)
            {
                _ = RasterCover.Find(copy, pixels);
                return copy;
            }
        }

        _ = RasterCover.Find(raster, pixels);
        return raster;
    }

    /// <summary>
    /// Draws a raster into <paramref name="area"/> as its bands, each into its share of the area; the edges of the area
    /// stay exact, and bands that meet share theirs, so no pixel is drawn twice or missed. Only for a canvas that is not
    /// turned: a turned edge shared by two bands is two lines that differ by rounding.
    /// </summary>
    public static void Draw(SKCanvas canvas, SKImage raster, SKRectI[] bands, SKRect area, SKSamplingOptions sampling, SKPaint paint)
    {
        var (across, down) = (area.Width / raster.Width, area.Height / raster.Height);
        foreach (var band in bands)
        {
            var target = new SKRect(
                band.Left == 0 ? area.Left : area.Left + (band.Left * across),
                band.Top == 0 ? area.Top : area.Top + (band.Top * down),
                band.Right == raster.Width ? area.Right : area.Left + (band.Right * across),
                band.Bottom == raster.Height ? area.Bottom : area.Top + (band.Bottom * down));
            canvas.DrawImage(raster, band, target, sampling, paint);
        }
    }

    private static bool IsOpaque(SKPixmap pixels)
    {
        var span = pixels.GetPixelSpan();
        for (var y = 0; y < pixels.Height; y++)
        {
            var row = span.Slice(y * pixels.RowBytes, pixels.Width * 4);
            for (var x = 3; x < row.Length; x += 4)
            {
                if (row[x] != 255)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <returns>Null when cutting would spare too little.</returns>
    public static SKRectI[]? Cut(SKPixmap pixels)
    {
        // Every raster made is cut, on the pool's threads: the rows' spans and the bands are worked out in rented arrays.
        var height = pixels.Height;
        var rows = ArrayPool<int>.Shared.Rent(2 * height);
        var bands = ArrayPool<(int Top, int Bottom, int Left, int Right)>.Shared.Rent((height + RowsPerStrip - 1) / RowsPerStrip);
        try
        {
            return Cut(pixels, rows.AsSpan(0, height), rows.AsSpan(height, height), bands);
        }
        finally
        {
            ArrayPool<int>.Shared.Return(rows);
            ArrayPool<(int Top, int Bottom, int Left, int Right)>.Shared.Return(bands);
        }
    }

    /// <param name="first">Room for each row's first column holding anything.</param>
    /// <param name="last">Room for each row's last; an empty row has first > last.</param>
    /// <param name="bands">Room for a band of each strip.</param>
    private static SKRectI[]? Cut(SKPixmap pixels, Span<int> first, Span<int> last, Span<(int Top, int Bottom, int Left, int Right)> bands)
    {
        var (width, height) = (pixels.Width, pixels.Height);
        var span = pixels.GetPixelSpan();
        var rowBytes = pixels.RowBytes;
        for (var y = 0; y < height; y++)
        {
            var row = span.Slice(y * rowBytes, width * 4);
            var (left, right) = (width, -1);
            for (var x = 0; x < width; x++)
            {
                if (row[(x * 4) + 3] != 0)
                {
                    left = x;
                    break;
                }
            }

            for (var x = width - 1; x >= left; x--)
            {
                if (row[(x * 4) + 3] != 0)
                {
                    right = x;
                    break;
                }
            }

            (first[y], last[y]) = (left, right);
        }

        // Strips of a few rows, each as wide as its rows and the rows next to it need, since a filtered pixel of one row
        // reads the rows beside it. Empty strips are left out; neighbours are joined while joining costs fewer pixels than a
        // draw, or there are too many.
        var count = 0;
        for (var top = 0; top < height; top += RowsPerStrip)
        {
            var bottom = Math.Min(height, top + RowsPerStrip);
            var (left, right) = (width, -1);
            for (var y = Math.Max(0, top - Margin); y < Math.Min(height, bottom + Margin); y++)
            {
                (left, right) = (Math.Min(left, first[y]), Math.Max(right, last[y]));
            }

            (int Top, int Bottom, int Left, int Right) strip =
                left > right ? (top, bottom, 0, 0) : (top, bottom, Math.Max(0, left - Margin), Math.Min(width, right + 1 + Margin));
            if (strip.Right <= strip.Left)
            {
                continue;
            }

            if (count > 0 && bands[count - 1].Bottom == strip.Top && JoiningCost(bands[count - 1], strip) < PixelsPerDraw)
            {
                bands[count - 1] = Joined(bands[count - 1], strip);
            }
            else
            {
                bands[count++] = strip;
            }
        }

        while (count > MostBands || (count > 1 && CheapestJoin(bands[..count]).Cost < PixelsPerDraw))
        {
            var (at, _) = CheapestJoin(bands[..count]);
            bands[at] = Joined(bands[at], bands[at + 1]);
            bands[(at + 2)..count].CopyTo(bands[(at + 1)..]);
            count--;
        }

        var kept = 0L;
        foreach (var band in bands[..count])
        {
            kept += Area(band);
        }

        if ((long)width * height - kept < PixelsPerDraw * count)
        {
            return null;
        }

        var cut = new SKRectI[count];
        for (var index = 0; index < count; index++)
        {
            cut[index] = new SKRectI(bands[index].Left, bands[index].Top, bands[index].Right, bands[index].Bottom);
        }

        return cut;

        static (int Top, int Bottom, int Left, int Right) Joined((int Top, int Bottom, int Left, int Right) upper,
            (int Top, int Bottom, int Left, int Right) lower) =>
            (upper.Top, lower.Bottom, Math.Min(upper.Left, lower.Left), Math.Max(upper.Right, lower.Right));

        static long Area((int Top, int Bottom, int Left, int Right) band) => (long)(band.Right - band.Left) * (band.Bottom - band.Top);

        // Joining bands that do not meet also fills the rows between them.
        static long JoiningCost((int Top, int Bottom, int Left, int Right) upper, (int Top, int Bottom, int Left, int Right) lower) =>
            Area(Joined(upper, lower)) - Area(upper) - Area(lower);

        static (int At, long Cost) CheapestJoin(ReadOnlySpan<(int Top, int Bottom, int Left, int Right)> bands)
        {
            var (at, cost) = (0, long.MaxValue);
            for (var i = 0; i + 1 < bands.Length; i++)
            {
                if (JoiningCost(bands[i], bands[i + 1]) is var joining && joining < cost)
                {
                    (at, cost) = (i, joining);
                }
            }

            return (at, cost);
        }
    }
}
