/*
 * Checks that a raster can be cut into bands covering its drawn pixels, and that drawing those
 * bands gives the same image as drawing the raster whole. Picture supplies a raster with clear
 * margins, Cut turns its pixels into bands, and Drawn renders either form on equal backgrounds for
 * a pixel by pixel comparison.
 */
using SkiaSharp;

namespace Leafport.Tests.Engine;

public sealed class RasterBandsTests
{
    /// <summary>A tree-like picture: a round crown over a thin trunk, and a stone apart at the foot, clear all round.</summary>
    private static SKImage Picture()
    {
        using var surface = SKSurface.Create(new SKImageInfo(300, 260, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(40, 140, 60) };
        canvas.DrawCircle(120, 80, 60, paint);
        // Partly transparent, so a trunk row drawn by two bands would come out darker than in the
        // whole picture.
        paint.Color = new SKColor(120, 80, 40, 200);
        canvas.DrawRect(112, 140, 16, 100, paint);
        paint.Color = new SKColor(150, 150, 160);
        canvas.DrawOval(250, 240, 22, 12, paint);
        return surface.Snapshot();
    }

    [Fact]
    public void ARasterIsCutToTheRowsAndColumnsItCoversAndAClearOrFullOneIsNot()
    {
        using var picture = Picture();
        var bands = RasterBands.Cut(picture.PeekPixels())!;
        Assert.InRange(bands.Length, 2, 16);
        // At most 300 * 260 / 2 = 39000 pixels may be covered, so the cut must leave out at least
        // half of the raster.
        Assert.InRange(bands.Sum(band => band.Width * band.Height), 1, picture.Width * picture.Height / 2);
        // Each band is paired with the next: they run from top to bottom and share no row.
        Assert.All(bands.Zip(bands.Skip(1)), pair => Assert.True(pair.First.Bottom <= pair.Second.Top));

        using var clear = new SKBitmap(200, 200);
        clear.Erase(SKColors.Transparent);
        // Nothing to draw gives an empty array, while a raster not worth cutting gives null, so
        // callers must tell the two apart.
        Assert.Empty(RasterBands.Cut(clear.PeekPixels())!);

        using var full = new SKBitmap(200, 200);
        full.Erase(SKColors.Olive);
        Assert.Null(RasterBands.Cut(full.PeekPixels()));
    }

    /// <summary>
    /// Shrunk, unscaled, enlarged and shrunk to under half, mostly at fractional places, where band
    /// edges fall between pixels.
    /// </summary>
    [Theory]
    [InlineData(0.86f, 0.86f, 10.3f, 7.6f)]
    [InlineData(1, 1, 12, 5)]
    [InlineData(1.7f, 1.65f, -3.4f, 0.5f)]
    [InlineData(0.41f, 0.43f, 100.25f, 80.75f)]
    public void ARasterDrawnAsItsBandsLooksAsDrawnWhole(float across, float down, float x, float y)
    {
        using var picture = Picture();
        var bands = RasterBands.Cut(picture.PeekPixels())!;
        var area = SKRect.Create(x, y, picture.Width * across, picture.Height * down);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        using var paint = new SKPaint();
        using var whole = Drawn(canvas => canvas.DrawImage(picture, area, sampling, paint));
        using var cut = Drawn(canvas => RasterBands.Draw(canvas, picture, bands, area, sampling, paint));

        var worst = 0;
        for (var py = 0; py < whole.Height; py++)
        {
            for (var px = 0; px < whole.Width; px++)
            {
                var (a, b) = (whole.GetPixel(px, py), cut.GetPixel(px, py));
                worst = Math.Max(worst, Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Abs(a.Blue - b.Blue)));
            }
        }

        // The bands' own coordinates may round a filtered pixel's last bit differently; a pixel left out or drawn twice differs by far more.
        Assert.InRange(worst, 0, 1);
    }

    private static SKBitmap Drawn(Action<SKCanvas> draw)
    {
        // Holds the largest case: 300 * 1.7 - 3.4 = 506.6 across and 260 * 1.65 + 0.5 = 429.5
        // down. The caller disposes of it.
        var bitmap = new SKBitmap(540, 460);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(230, 210, 170));
        draw(canvas);
        return bitmap;
    }
}
