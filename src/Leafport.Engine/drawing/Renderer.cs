using SkiaSharp;

namespace Leafport.Engine;

/// <summary>Draws a world onto a canvas, whether that is a window or a bitmap.</summary>
public sealed class Renderer : IDisposable
{
    private readonly Painter _painter = new();

    public RasterCache Rasters => _painter.Rasters;

    /// <summary>Draws one frame; the canvas must measure <see cref="Screen.PixelSize"/>.</summary>
    public void Draw(World world, SKCanvas canvas)
    {
        world.MakeCurrent();
        DrawLayers(world, canvas);
        if (Rasters.AwaitMissing())
        {
            DrawLayers(world, canvas);
        }

        Rasters.EndFrame();
    }

    public void Dispose() => _painter.Dispose();

    internal static void DrawSubtree(Painter painter, Node node, in Matrix3x2 parentMatrix, float alpha, bool isGrey)
    {
        node.SettleLayout();
        var matrix = painter.Matrix = node.LocalMatrix * parentMatrix;
        (alpha, isGrey) = (alpha * node.Alpha, isGrey || node.IsGreyscale);
        if (alpha <= 0 || (node.CullBounds is { } bounds && !painter.IsVisible(bounds)))
        {
            return;
        }

        (painter.Alpha, painter.IsGreyscale) = (alpha, isGrey);
        Guard.Run((node, painter), static call => call.node.Paint(call.painter));

        var (clip, viewport) = (node.ClipArea, painter.Viewport);
        if (clip is { } area)
        {
            painter.Matrix = matrix;
            painter.Canvas.Save();
            painter.Canvas.ClipRect(Painter.ToSkia(area));
            painter.Viewport = viewport.Intersection(area.Transformed(matrix));
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { IsActive: true, Layer: null } child)
            {
                DrawSubtree(painter, child, matrix, alpha, isGrey);
            }
        }

        if (clip is not null)
        {
            painter.Canvas.Restore();
            painter.Viewport = viewport;
        }
    }

    private void DrawLayers(World world, SKCanvas canvas)
    {
        var (screen, camera) = (world.Screen, world.Camera);
        var screenToPixels = Matrix3x2.CreateScale(screen.Scale, -screen.Scale) * Matrix3x2.CreateTranslation(screen.PixelSize / 2);
        var mapToPixels = Matrix3x2.CreateTranslation(-camera.Position) * Matrix3x2.CreateScale(camera.Zoom) * screenToPixels;

        canvas.Clear(camera.Background.ToSkia());
        _painter.Begin(canvas, Rect.Between(default, screen.PixelSize));
        foreach (var node in world.DrawOrder.Sorted())
        {
            var (alpha, isGrey) = (1f, false);
            for (var parent = node.Parent; parent is not null; parent = parent.Parent)
            {
                (alpha, isGrey) = (alpha * parent.Alpha, isGrey || parent.IsGreyscale);
            }

            var view = node.IsOnScreenCanvas ? screenToPixels : mapToPixels;
            DrawSubtree(_painter, node, node.Parent is null ? view : node.Parent.Matrix * view, alpha, isGrey);
        }

        canvas.ResetMatrix();
    }
}
