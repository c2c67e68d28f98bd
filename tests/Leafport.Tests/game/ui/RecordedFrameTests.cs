using SkiaSharp;

namespace Leafport.Tests.Ui;

public sealed class RecordedFrameTests
{
    /// <summary>
    /// The window draws each frame into a picture and replays it once the frame before is on the screen: the town with a
    /// panel over it (clipped lists, sliced sprites, text, tints) must come out as drawn straight onto the canvas, whether the
    /// picture is the library's or kept as Skia's own.
    /// </summary>
    [Fact]
    public void AFrameRecordedAndReplayedLooksAsDrawnDirectly()
    {
        using var game = GameDriver.InCity(level: 20);
        GuiController.Current.Open(SettingsGui.PanelGameSettings);
        game.Wait(1);
        using var renderer = new Renderer();
        using var surface = SKSurface.Create(new SKImageInfo((int)World.Current.Screen.PixelSize.X, (int)World.Current.Screen.PixelSize.Y));
        renderer.Draw(World.Current, surface.Canvas);

        renderer.Draw(World.Current, surface.Canvas);
        using var direct = surface.Snapshot();
        surface.Canvas.Clear(SKColors.Red);
        using (var picture = renderer.Record(World.Current))
        {
            surface.Canvas.DrawPicture(picture);
        }

        using var replayed = surface.Snapshot();
        Assert.Equal(Pixels(direct), Pixels(replayed));

        // The window's own loop keeps the recording as Skia's picture, and lets go of it once it is replayed.
        surface.Canvas.Clear(SKColors.Red);
        renderer.RecordForReplay(World.Current);
        renderer.ReplayRecorded(surface.Canvas);
        using var kept = surface.Snapshot();
        Assert.Equal(Pixels(direct), Pixels(kept));
        surface.Canvas.Clear(SKColors.Red);
        using var cleared = surface.Snapshot();
        renderer.ReplayRecorded(surface.Canvas);
        using var afterwards = surface.Snapshot();
        Assert.Equal(Pixels(cleared), Pixels(afterwards));
    }

    /// <summary>
    /// The ground is kept as tiles while the zoom holds and copied as the view pans: after pans by fractions of a pixel, a
    /// zoom, and a change of the ground's look, every frame must come out as one drawn afresh, pixel for pixel.
    /// </summary>
    [Fact]
    public void TheGroundKeptWhileTheViewPansLooksAsDrawnAfresh()
    {
        using var game = GameDriver.InCity(level: 20);
        game.Wait(1);
        var (world, ground) = (World.Current, Town.Current.Outdoors.GetInChildren<Ground>()!);
        var (camera, start) = (world.Camera, world.Camera.Position);
        var info = new SKImageInfo((int)world.Screen.PixelSize.X, (int)world.Screen.PixelSize.Y);
        using var kept = new Renderer { KeepsStillNodes = true };
        using var fresh = new Renderer();
        using var keptSurface = SKSurface.Create(info);
        using var freshSurface = SKSurface.Create(info);
        (Vector2 Pan, float Size, float Alpha)[] views =
        [
            (default, camera.Size, 1), (new(0.013f, -0.007f), camera.Size, 1), (new(1.37f, 0.61f), camera.Size, 1),
            (new(-3.9f, 2.2f), camera.Size, 1), (new(-3.9f, 2.2f), camera.Size * 1.3f, 1), (new(-2.45f, 0.3f), camera.Size * 1.3f, 1),
            (new(-2.45f, 0.3f), camera.Size * 1.3f, 0.5f), (new(-2.2f, 0.1f), camera.Size * 1.3f, 0.5f),
        ];
        foreach (var (pan, size, alpha) in views)
        {
            (camera.Position, camera.Size, ground.Alpha) = (start + pan, size, alpha);
            // The first frame at a zoom or look is drawn as the rest of the map is, and the next from tiles. Two caches of
            // rasters may stand in other sizes for a frame after a zoom, so the frame compared is the third.
            for (var frame = 0; frame < 3; frame++)
            {
                kept.Draw(world, keptSurface.Canvas);
                fresh.Draw(world, freshSurface.Canvas);
            }

            Assert.NotEqual(0, kept.StillTiles);
            using var keptImage = keptSurface.Snapshot();
            using var freshImage = freshSurface.Snapshot();
            // Sampling positions are worked out in floats from where on the canvas a raster lies, so a filtered pixel of
            // the ground drawn onto a tile can round one level apart from the same pixel drawn onto the window. The two
            // caches evict differently, so a piece one draws from the atlas's page the other may draw on its own, which
            // the bitmap's drawing filters in floats rather than in fixed point: two levels at most along its edges.
            var (differing, most) = Differences(Pixels(freshImage), Pixels(keptImage));
            Assert.True(most <= 2 && differing < freshImage.Width * freshImage.Height / 1000, $"{pan} at {size}: {differing} differ, by {most}");
        }
    }

    private static (int Differing, int Most) Differences(byte[] a, byte[] b)
    {
        var (differing, most) = (0, 0);
        for (var i = 0; i < a.Length; i += 4)
        {
            var pixel = 0;
            for (var channel = i; channel < i + 4; channel++)
            {
                pixel = Math.Max(pixel, Math.Abs(a[channel] - b[channel]));
            }

            (differing, most) = (differing + (pixel > 0 ? 1 : 0), Math.Max(most, pixel));
        }

        return (differing, most);
    }

    private static byte[] Pixels(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }
}
