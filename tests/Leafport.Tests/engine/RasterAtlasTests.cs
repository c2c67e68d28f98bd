using SkiaSharp;

namespace Leafport.Tests.Engine;

public sealed class RasterAtlasTests
{
    private static SKImage Part(int index) => PartOfSide(index, 128);

    private static SKImage PartOfSide(int index, int side)
    {
        using var bitmap = new SKBitmap(side, side);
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
        var frames = new Frames(atlas);
        frames.Draw(parts);
        frames.Draw(parts);
        Assert.Equal(49, frames.DrawnFromPage.Count);

        // The crowd on the screen now: forty of the parts on the page, and five newcomers that wait while the page is full.
        var crowd = frames.DrawnFromPage.Take(40).Concat(newcomers).ToList();
        frames.DrawUntilCleared(crowd);

        // The frame after the emptying draws the whole crowd from the page, not only the newcomers with the rest one by one.
        Assert.Equal(crowd.Count, frames.DrawnFromPage.Count);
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
        var frames = new Frames(atlas);

        // A rehearsal draws its three pieces, then the crowd fills the page round them.
        atlas.BeginNoting();
        frames.Draw(kept);
        atlas.Keep();
        frames.DrawUntilRenewed(kept);
        frames.Draw(parts);
        frames.DrawUntilRenewed(parts);
        Assert.Equal(46, frames.DrawnFromPage.Count);

        // Until the page is emptied for a smaller crowd with newcomers; one kept piece was made again meanwhile, and is gone.
        var crowd = frames.DrawnFromPage.Take(20).Concat(newcomers).ToList();
        kept[2].Dispose();
        frames.DrawUntilCleared(crowd);
        Assert.Equal(crowd.Count, frames.DrawnFromPage.Count);

        // The rest of the crowd, drawn outside a rehearsal, was not kept.
        frames.Draw(kept.Take(2).Concat(parts.Except(crowd)));
        Assert.Equal(kept.Take(2), frames.DrawnFromPage);

        kept.Concat(parts).Concat(newcomers).ToList().ForEach(part => part.Dispose());
    }

    [Fact]
    public void APieceDrawnOnItsOwnLooksAsItsCopyOnThePageWillLook()
    {
        // An opaque piece, shrunk and off the pixel grid, so the filter reads beyond each of its edges; it goes first on the
        // page, in the corner where the page's own edges lie beside it.
        using var piece = Part(7);
        using var atlas = new RasterAtlas();
        using var paint = new SKPaint();
        byte[] Drawn()
        {
            using var bitmap = new SKBitmap(100, 100);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.White);
            atlas.Draw(canvas, piece, new SKRect(10.3f, 20.6f, 70.9f, 81.2f), new SKSamplingOptions(SKFilterMode.Linear), paint);
            return bitmap.Bytes;
        }

        var alone = Drawn();
        Assert.True(atlas.Renew(15));
        Assert.NotEqual(piece, atlas.Find(piece).Image);
        var fromPage = Drawn();

        // The bitmap's drawing filters one in floats and the other in fixed point: a level or two apart, where a piece
        // clamped at its edges stood out by dozens along them.
        Assert.InRange(alone.Zip(fromPage, (a, b) => Math.Abs(a - b)).Max(), 0, 2);
        Assert.Null(paint.Shader);
    }

    /// <summary>Frames that draw parts as a figure does, each renewing the page with what the one before found waiting.</summary>
    private sealed class Frames(RasterAtlas atlas)
    {
        private long _frame;

        public List<SKImage> DrawnFromPage { get; private set; } = [];

        /// <returns>Whether the page was renewed at the frame's start.</returns>
        public bool Draw(IEnumerable<SKImage> parts)
        {
            var renewed = atlas.Renew(_frame - 1);
            DrawnFromPage = [.. parts.Where(part => atlas.Find(part).Image != part)];
            _frame++;
            return renewed;
        }

        /// <summary>Draws on until the page has taken them in, at its next renewal.</summary>
        public void DrawUntilRenewed(IEnumerable<SKImage> parts)
        {
            while (!Draw(parts))
            {
            }
        }

        /// <summary>Draws on until a frame empties the full page, and then one more.</summary>
        public void DrawUntilCleared(IEnumerable<SKImage> parts)
        {
            do
            {
                _ = Draw(parts);
                Assert.InRange(_frame, 0, 200);
            }
            while (!atlas.WasCleared);

            _ = Draw(parts);
        }
    }
}
