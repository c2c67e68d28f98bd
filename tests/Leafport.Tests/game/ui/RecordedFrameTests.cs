using SkiaSharp;

namespace Leafport.Tests.Ui;

public sealed class RecordedFrameTests
{
    /// <summary>
    /// The window draws each frame into a picture and replays it once the frame before is on the screen: the town with a
    /// panel over it (clipped lists, sliced sprites, text, tints) must come out as drawn straight onto the canvas.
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
    }

    private static byte[] Pixels(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }
}
