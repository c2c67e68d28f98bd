using SkiaSharp;

namespace Leafport.Tests.Engine;

public sealed class OccludersTests : IDisposable
{
    // A house four units square on its lot: a wall below a pitched roof, with a window through it and a glazed door.
    private static readonly Sprite House = Sprite.Painted("test/house", new Vector2(400, 400), canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(190, 120, 80) };
        canvas.DrawRect(0, 100, 400, 300, paint);
        using var builder = new SKPathBuilder();
        builder.AddPoly([new SKPoint(0, 110), new SKPoint(200, 0), new SKPoint(400, 110)], close: true);
        using var roof = builder.Detach();
        paint.Color = new SKColor(120, 40, 40);
        canvas.DrawPath(roof, paint);
        paint.BlendMode = SKBlendMode.Clear;
        canvas.DrawRect(250, 200, 80, 80, paint);
        paint.BlendMode = SKBlendMode.Src;
        paint.Color = new SKColor(150, 200, 230, 160);
        canvas.DrawRect(60, 320, 60, 80, paint);
    });

    private static readonly Sprite Figure = Sprite.Painted("test/figure", new Vector2(80, 100), canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Red };
        canvas.DrawOval(40, 50, 38, 48, paint);
    });

    private readonly WorldDriver _driver = new();

    public void Dispose() => _driver.Dispose();

    [Theory]
    [InlineData(-1, -0.8f, 1)] // wholly behind the wall
    [InlineData(0, 0.3f, 1)] // behind the roof, clear of its slopes
    [InlineData(1.7f, -1.5f, 0)] // across the corner of the house
    [InlineData(0.9f, -1, 0)] // behind the window
    [InlineData(-1.2f, -1.9f, 0)] // behind the glazed door
    [InlineData(-1.2f, 0.9f, 0)] // the head above a slope of the roof
    [InlineData(-1, -2.2f, 0)] // in front of the house
    public void AWalkerIsLeftOutOnlyWhereTheHouseDrawnAfterItHidesEveryPixelItWouldTouch(float x, float y, int hidden)
    {
        var (house, _) = Street(new Vector2(x, y));

        var (drawn, count) = Frame(hides: true);
        Assert.Equal(hidden, count);
        Assert.Equal(Frame(hides: false).Pixels, drawn);

        // Seen through, the house hides nothing.
        house.Alpha = 0.99f;
        (drawn, count) = Frame(hides: true);
        Assert.Equal(0, count);
        Assert.Equal(Frame(hides: false).Pixels, drawn);
    }

    [Fact]
    public void AWalkerBesideItsNodeIsJudgedByWhereItsBodyIsDrawn()
    {
        // As a walker on its side of the way: its node stands on the street and its body is drawn beside it.
        var (_, walker) = Street(new Vector2(3.5f, -0.8f));
        walker.Children[0].LocalPosition = new Vector2(-4.5f, 0);

        Assert.Equal(1, Frame(hides: true).Hidden);

        walker.Children[0].LocalPosition = new Vector2(-1.5f, 0);
        Assert.Equal(0, Frame(hides: true).Hidden);
    }

    [Fact]
    public void AHouseDrawnOtherwiseThanForeseenHasTheFrameDrawnAgainHidingNothing()
    {
        var (house, _) = Street(new Vector2(-1, -0.8f));
        using var renderer = new Renderer();
        _ = Draw(renderer);

        // Between the walker and the house in the draw order, something that fades the house as the frame is drawn.
        _driver.World.Root.Add(new Fader(house) { Layer = 0, LocalPosition = new Vector2(0, -1.95f) });
        var frame = Draw(renderer);

        Assert.Equal((1, 0), (renderer.HidingRedraws, renderer.HiddenBehind));
        house.Tint = Color.White;
        renderer.HidesWhatPicturesCover = false;
        Assert.Equal(Draw(renderer), frame);
    }

    [Fact]
    public void ARastersCoverIsEachRowsLongestOpaqueRunAndHidesOnlyWellInsideIt()
    {
        using var surface = SKSurface.Create(new SKImageInfo(120, 100, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { Color = SKColors.Olive };
        surface.Canvas.DrawRect(10, 10, 60, 80, paint);
        surface.Canvas.DrawRect(80, 10, 30, 80, paint);
        (paint.Color, paint.BlendMode) = (SKColors.Olive.WithAlpha(254), SKBlendMode.Src);
        surface.Canvas.DrawRect(30, 40, 10, 10, paint);
        using var image = surface.Snapshot();
        var cover = RasterCover.Measure(image.PeekPixels())!;

        Assert.True(cover.Hides(14, 14, 26, 36));
        Assert.True(cover.Hides(44, 52, 66, 86));
        Assert.False(cover.Hides(14, 14, 26, 39)); // next to the pixels a shade short of opaque
        Assert.False(cover.Hides(84, 14, 106, 30)); // the shorter run of its rows
        Assert.False(cover.Hides(11, 14, 26, 36)); // up to its edge, which filtering reads across
        Assert.False(cover.Hides(-5, 14, 26, 36));

        surface.Canvas.Clear(SKColors.Transparent);
        using var clear = surface.Snapshot();
        Assert.Null(RasterCover.Measure(clear.PeekPixels()));
    }

    private (SpriteNode House, Node Walker) Street(Vector2 walkerAt)
    {
        _driver.World.Screen.PixelSize = new Vector2(320, 180);
        var house = _driver.World.Root.Add(new SpriteNode(House) { Pivot = new Vector2(0.5f, 0), Layer = 0, LocalPosition = new Vector2(0, -2) });
        var body = new SpriteNode(Figure) { Pivot = new Vector2(0.5f, 0) };
        body.CullBounds = body.Bounds;
        var walker = _driver.World.Root.Add(new Node("Walker") { Layer = 0, LocalPosition = walkerAt, CullBounds = new Rect(-6, -1, 12, 3) });
        walker.Add(body);
        return (house, walker);
    }

    private (byte[] Pixels, int Hidden) Frame(bool hides)
    {
        // The second frame of a renderer, which knows the rasters that the first made.
        using var renderer = new Renderer { HidesWhatPicturesCover = hides };
        _ = Draw(renderer);
        return (Draw(renderer), renderer.HiddenBehind);
    }

    private byte[] Draw(Renderer renderer)
    {
        using var bitmap = new SKBitmap(320, 180);
        using var canvas = new SKCanvas(bitmap);
        renderer.Draw(_driver.World, canvas);
        return bitmap.Bytes;
    }

    private sealed class Fader(SpriteNode house) : Node(nameof(Fader))
    {
        protected override void Draw(Painter painter) => house.Tint = Color.White.WithAlpha(0.5f);
    }
}
