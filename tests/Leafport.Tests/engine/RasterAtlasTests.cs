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

    [Fact]
    public void AKeptPanelsPiecesGoBackOnAnEmptiedPageInTheRoomTheCrowdLeaves()
    {
        var kept = Enumerable.Range(0, 3).Select(Part).ToList();
        var parts = Enumerable.Range(10, 50).Select(Part).ToList();
        var newcomers = Enumerable.Range(60, 5).Select(Part).ToList();
        using var atlas = new RasterAtlas();
        var frame = 0L;
        var drawnFromPage = new List<SKImage>();
        bool Draw(IEnumerable<SKImage> drawn)
        {
            var renewed = atlas.Renew(frame - 1);
            drawnFromPage = [.. drawn.Where(part => atlas.Find(part).Image != part)];
            frame++;
            return renewed;
        }

        // Drawn on until the page has taken them in, at its next renewal.
        void DrawUntilRenewed(IEnumerable<SKImage> drawn)
        {
            while (!Draw(drawn))
            {
            }
        }

        // A rehearsal draws its three pieces, then the crowd fills the page round them.
        atlas.BeginNoting();
        Draw(kept);
        atlas.Keep();
        DrawUntilRenewed(kept);
        Draw(parts);
        DrawUntilRenewed(parts);
        Assert.Equal(46, drawnFromPage.Count);

        // Until the page is emptied for a smaller crowd with newcomers; one kept piece was made again meanwhile, and is gone.
        var crowd = drawnFromPage.Take(20).Concat(newcomers).ToList();
        kept[2].Dispose();
        var cleared = false;
        while (!cleared)
        {
            Draw(crowd);
            cleared = atlas.WasCleared;
            Assert.InRange(frame, 0, 200);
        }

        Assert.Equal(crowd.Count, drawnFromPage.Count);

        // The rest of the crowd, drawn outside a rehearsal, was not kept.
        Draw(kept.Take(2).Concat(parts.Except(crowd)));
        Assert.Equal(kept.Take(2), drawnFromPage);

        kept.Concat(parts).Concat(newcomers).ToList().ForEach(part => part.Dispose());
    }
}
