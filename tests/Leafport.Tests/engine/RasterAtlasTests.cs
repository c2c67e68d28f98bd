using SkiaSharp;

namespace Leafport.Tests.Engine;

public sealed class RasterAtlasTests
{
    private static SKImage Part(int index)
    {
        using var bitmap = new SKBitmap(128, 128);
        bitmap.Erase(new SKColor((byte)index, 90, 160));
        return SKImage.FromBitmap(bitmap);
    }

    [Fact]
    public void AnEmptiedPageTakesBackThePartsTheFrameBeforeDrewFromIt()
    {
        // Fifty parts of 128 pixels where 49 fit: the page fills, and is emptied no sooner than 120 frames on.
        var parts = Enumerable.Range(0, 50).Select(Part).ToList();
        var newcomers = Enumerable.Range(50, 5).Select(Part).ToList();
        using var atlas = new RasterAtlas();
        var frame = 0L;
        var drawnFromPage = new List<SKImage>();
        void Draw(IEnumerable<SKImage> crowd)
        {
            _ = atlas.Renew(frame - 1);
            drawnFromPage = [.. crowd.Where(part => atlas.Find(part).Image != part)];
            frame++;
        }

        Draw(parts);
        Draw(parts);
        Assert.Equal(49, drawnFromPage.Count);

        // The crowd on the screen now: forty of the parts on the page, and five newcomers that wait while the page is full.
        var crowd = drawnFromPage.Take(40).Concat(newcomers).ToList();
        var cleared = false;
        while (!cleared)
        {
            Draw(crowd);
            cleared = atlas.WasCleared;
            Assert.InRange(frame, 0, 200);
        }

        // The frame after the emptying draws the whole crowd from the page, not only the newcomers with the rest one by one.
        Assert.Equal(crowd.Count, drawnFromPage.Count);
        Assert.Equal(0, atlas.DrawnOffPage);

        parts.Concat(newcomers).ToList().ForEach(part => part.Dispose());
    }
}
