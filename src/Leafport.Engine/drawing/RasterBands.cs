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

    /// <summary>Gives <paramref name="copy"/>, the same pixels elsewhere (a texture), the bands of <paramref name="raster"/>.</summary>
    internal static void Share(SKImage raster, SKImage copy)
    {
        if (Of(raster) is { } bands)
        {
            Known.AddOrUpdate(copy, bands);
        }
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
            return SKImage.FromPixels(opaque, static (_, held) => ((SKImage)held).Dispose(), raster) ?? raster;
        }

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
        var (width, height) = (pixels.Width, pixels.Height);
        var span = pixels.GetPixelSpan();
        var rowBytes = pixels.RowBytes;
        // Each row's first and last column holding anything; an empty row has first > last.
        var (first, last) = (new int[height], new int[height]);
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
        // reads the rows beside it.
        var strips = new List<(int Top, int Bottom, int Left, int Right)>();
        for (var top = 0; top < height; top += RowsPerStrip)
        {
            var bottom = Math.Min(height, top + RowsPerStrip);
            var (left, right) = (width, -1);
            for (var y = Math.Max(0, top - Margin); y < Math.Min(height, bottom + Margin); y++)
            {
                (left, right) = (Math.Min(left, first[y]), Math.Max(right, last[y]));
            }

            strips.Add(left > right ? (top, bottom, 0, 0) : (top, bottom, Math.Max(0, left - Margin), Math.Min(width, right + 1 + Margin)));
        }

        // Empty strips are left out; neighbours are joined while joining costs fewer pixels than a draw, or there are too many.
        var bands = new List<(int Top, int Bottom, int Left, int Right)>();
        foreach (var strip in strips)
        {
            if (strip.Right <= strip.Left)
            {
                continue;
            }

            if (bands.Count > 0 && bands[^1].Bottom == strip.Top && JoiningCost(bands[^1], strip) < PixelsPerDraw)
            {
                bands[^1] = Joined(bands[^1], strip);
            }
            else
            {
                bands.Add(strip);
            }
        }

        while (bands.Count > MostBands || (bands.Count > 1 && CheapestJoin(bands).Cost < PixelsPerDraw))
        {
            var (at, _) = CheapestJoin(bands);
            bands[at] = Joined(bands[at], bands[at + 1]);
            bands.RemoveAt(at + 1);
        }

        var kept = bands.Sum(band => (long)(band.Right - band.Left) * (band.Bottom - band.Top));
        return (long)width * height - kept < PixelsPerDraw * bands.Count
            ? null
            : [.. bands.Select(band => new SKRectI(band.Left, band.Top, band.Right, band.Bottom))];

        static (int Top, int Bottom, int Left, int Right) Joined((int Top, int Bottom, int Left, int Right) upper,
            (int Top, int Bottom, int Left, int Right) lower) =>
            (upper.Top, lower.Bottom, Math.Min(upper.Left, lower.Left), Math.Max(upper.Right, lower.Right));

        static long Area((int Top, int Bottom, int Left, int Right) band) => (long)(band.Right - band.Left) * (band.Bottom - band.Top);

        // Joining bands that do not meet also fills the rows between them.
        static long JoiningCost((int Top, int Bottom, int Left, int Right) upper, (int Top, int Bottom, int Left, int Right) lower) =>
            Area(Joined(upper, lower)) - Area(upper) - Area(lower);

        static (int At, long Cost) CheapestJoin(List<(int Top, int Bottom, int Left, int Right)> bands)
        {
            var (at, cost) = (0, long.MaxValue);
            for (var i = 0; i + 1 < bands.Count; i++)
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
