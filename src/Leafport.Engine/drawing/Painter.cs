using SkiaSharp;

namespace Leafport.Engine;

/// <summary>Draws for one node at a time, in that node's own units, with the opacity and greyness it inherits.</summary>
public sealed class Painter : IDisposable
{
    private const int MostCachedFilters = 512;
    private const int OutlineDirections = 8;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);
    private static readonly Rect Everywhere = Rect.Around(default, new Vector2(1e9f));

    private readonly SKPaint _imagePaint = new();
    private readonly SKPaint _shapePaint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
    private readonly Dictionary<(SKColor Color, SKBlendMode Mode), SKColorFilter> _filters = [];
    private readonly HashSet<Artwork> _reported = [];
    private readonly SKColorFilter _greyFilter = GreyFilter();

    private SKCanvas _canvas = null!;
    private SKNoDrawCanvas? _unseen;
    private SKColorFilter? _imageFilter;
    private SKColor _imageColor = SKColors.Black;
    private Matrix3x2 _matrix;
    private bool _isMatrixApplied;
    private bool _isRehearsing;
    private ISet<Sprite>? _foreseen;

    public RasterCache Rasters { get; } = new();

    /// <summary>The raw canvas with the node's origin at (0, 0). Unlike everything else, its y points down.</summary>
    public SKCanvas Canvas
    {
        get
        {
            CanvasUses++;
            if (!_isMatrixApplied)
            {
                _isMatrixApplied = true;
                _canvas.SetMatrix(new SKMatrix(_matrix.M11, -_matrix.M21, _matrix.M31, _matrix.M12, -_matrix.M22, _matrix.M32, 0, 0, 1));
            }

            return _canvas;
        }
    }

    /// <summary>From the node's units to pixels. A node may change it to draw its parts; its children are not affected.</summary>
    public Matrix3x2 Matrix
    {
        get => _matrix;
        set => (_matrix, _isMatrixApplied) = (value, false);
    }

    /// <summary>Inherited opacity; like <see cref="Matrix"/>, a node may change it while it draws.</summary>
    public float Alpha { get; set; }

    public bool IsGreyscale { get; internal set; }

    /// <summary>Pixels that one of the node's units covers.</summary>
    public float PixelScale => PixelScaleOf(_matrix);

    /// <summary>
    /// What the last picture drawn hides of what lies beneath it, and where its raster's first and last corners fell in
    /// pixels; null when it was not drawn whole and opaque at an upright size.
    /// </summary>
    internal RasterCover? DrawnCover { get; private set; }

    internal (Vector2 First, Vector2 Last) DrawnCorners { get; private set; }

    /// <summary>How many times <see cref="Canvas"/> was asked for: unchanged, nothing was drawn meanwhile.</summary>
    internal int CanvasUses { get; private set; }

    /// <summary>The pixels that can still be drawn to.</summary>
    internal Rect Viewport { get; set; }

    /// <summary>How many times larger the node will look once the camera's zoom has ended; see <see cref="Camera.SettlingScale"/>.</summary>
    public float SettlingScale { get; internal set; } = 1;

    /// <summary>What draws a greyscale node's pictures without colour, for pictures composed by code to match.</summary>
    public static SKColorFilter GreyFilter() => SKColorFilter.CreateColorMatrix(
        [0.3f, 0.59f, 0.11f, 0, 0, 0.3f, 0.59f, 0.11f, 0, 0, 0.3f, 0.59f, 0.11f, 0, 0, 0, 0, 0, 1, 0]);

    public static SKRect ToSkia(Rect area) => new(area.Left, -area.Top, area.Right, -area.Bottom);

    public bool IsVisible(Rect area) => area.Transformed(_matrix).Overlaps(Viewport);

    /// <summary>A shared paint for filling; use it before asking for another.</summary>
    public SKPaint Fill(Color color) => ShapePaint(color, SKPaintStyle.Fill, 0);

    /// <summary>A shared paint for lines; use it before asking for another.</summary>
    public SKPaint Stroke(Color color, float width) => ShapePaint(color, SKPaintStyle.Stroke, width);

    /// <summary>Stretches a sprite over <paramref name="area"/>; a sliced one keeps the size of its border.</summary>
    public void DrawSprite(Sprite sprite, Rect area, Color? tint = null) => Draw(sprite, area, tint ?? Color.White, SKBlendMode.Modulate);

    /// <summary>
    /// As <see cref="DrawSprite(Sprite, Rect, Color?)"/>, for a sprite whose area follows the view: <paramref name="settledArea"/>
    /// is where it will be drawn once the camera's zoom has ended, the size that its raster is made for meanwhile.
    /// </summary>
    public void DrawSprite(Sprite sprite, Rect area, Rect settledArea) => Draw(sprite, area, Color.White, SKBlendMode.Modulate, settledArea: settledArea);

    /// <summary>
    /// As <see cref="DrawSprite(Sprite, Rect, Color?)"/> when some size of the sprite is ready, waiting for none: otherwise it
    /// is made on another thread, nothing is drawn, and the caller draws what the picture stands for meanwhile.
    /// </summary>
    /// <returns>Whether it was drawn, or lies out of view.</returns>
    public bool TryDrawSprite(Sprite sprite, Rect area)
    {
        var awaited = Rasters.AwaitedCount;
        Draw(sprite, area, Color.White, SKBlendMode.Modulate, waits: false);
        if (Rasters.AwaitedCount == awaited)
        {
            return true;
        }

        Rasters.ForgetMissing(awaited);
        return false;
    }

    /// <summary>Fills the sprite's shape with one colour.</summary>
    public void DrawSilhouette(Sprite sprite, Rect area, Color color) => Draw(sprite, area, color, SKBlendMode.SrcIn);

    /// <summary>Draws the sprite's silhouette grown by <paramref name="width"/>; draw the sprite itself over it.</summary>
    public void DrawOutline(Sprite sprite, Rect area, Color color, float width)
    {
        for (var i = 0; i < OutlineDirections; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / OutlineDirections);
            Draw(sprite, Rect.Around(area.Center + new Vector2(cos, sin) * width, area.Size), color, SKBlendMode.SrcIn);
        }
    }

    /// <summary>Has a costly picture rasterised on another thread once it is within <paramref name="margin"/> of the view.</summary>
    public void Anticipate(Sprite sprite, Rect area, float margin)
    {
        if (_foreseen is not null)
        {
            _ = _foreseen.Add(sprite);
        }
        else if (Rasters.RefinesInBackground && IsVisible(area.Inflated(margin)))
        {
            var artwork = World.Current.Assets.Art.Find(sprite);
            var pixelsPerUnit = UnitOf(artwork, area) * PixelScale;
            _ = Rasters.Request(artwork, pixelsPerUnit, pixelsPerUnit * SettlingScale);
        }
    }

    /// <summary>
    /// Has the pictures of <paramref name="node"/> and of what it shows rasterised on other threads at the sizes that
    /// <paramref name="mapToPixels"/> would draw them, drawing nothing and waiting for none: for what is about to come into
    /// view, at the zoom it will be seen at. All of it counts as in view; the node counts whether it is shown or not, and its
    /// descendants with layers of their own count too. New pictures are made after the frame, on half the processors, so that
    /// the frames meanwhile do not wait behind them.
    /// </summary>
    public void Rehearse(Node node, in Matrix3x2 mapToPixels)
    {
        if (Rasters.RefinesInBackground)
        {
            Walk(node, mapToPixels);
        }
    }

    /// <summary>
    /// Adds to <paramref name="sprites"/> the pictures that <see cref="Rehearse"/> would have made of <paramref name="node"/>,
    /// asking for no raster: so that they can be recorded long before they are shown. Recording a picture makes most of its
    /// garbage, and what a room records for its first sight kept a collection in the flight into it.
    /// </summary>
    public void Foresee(Node node, in Matrix3x2 mapToPixels, ISet<Sprite> sprites)
    {
        if (!Rasters.RefinesInBackground)
        {
            return;
        }

        _foreseen = sprites;
        try
        {
            Walk(node, mapToPixels);
        }
        finally
        {
            _foreseen = null;
        }
    }

    public void Dispose()
    {
        _unseen?.Dispose();
        Rasters.Dispose();
        _imagePaint.Dispose();
        _shapePaint.Dispose();
    }

    /// <summary>As <see cref="DrawSprite"/>, for one of many small pictures that are drawn in a row.</summary>
    internal void DrawPiece(Sprite sprite, Rect area, Color tint) => Draw(sprite, area, tint, SKBlendMode.Modulate, isPiece: true);

    internal void Begin(SKCanvas canvas, Rect viewport) => (_canvas, Viewport, _isMatrixApplied) = (canvas, viewport, false);

    private void Walk(Node node, in Matrix3x2 mapToPixels)
    {
        var (canvas, matrix, viewport, alpha, isGrey, settling) = (_canvas, _matrix, Viewport, Alpha, IsGreyscale, SettlingScale);
        var awaited = Rasters.AwaitedCount;
        (_canvas, _isMatrixApplied, Viewport, SettlingScale, _isRehearsing) = (Unseen(viewport), false, Everywhere, 1, true);
        RehearseSubtree(node, (node.Parent?.Matrix ?? Matrix3x2.Identity) * mapToPixels);
        _isRehearsing = false;
        Rasters.ForgetMissing(awaited);
        (_canvas, Matrix, Viewport, Alpha, IsGreyscale, SettlingScale) = (canvas, matrix, viewport, alpha, isGrey, settling);
    }

    private void RehearseSubtree(Node node, in Matrix3x2 parentToPixels)
    {
        node.SettleLayout();
        var matrix = Matrix = node.LocalMatrix * parentToPixels;
        if (node.CullBounds is { } bounds && !IsVisible(bounds))
        {
            return;
        }

        (Alpha, IsGreyscale) = (1, false);
        Guard.Run((node, painter: this), static call => call.node.Paint(call.painter));
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { IsActive: true } child)
            {
                RehearseSubtree(child, matrix);
            }
        }
    }

    private SKNoDrawCanvas Unseen(Rect viewport)
    {
        var (width, height) = ((int)MathF.Ceiling(viewport.Right), (int)MathF.Ceiling(viewport.Top));
        if (_unseen?.DeviceClipBounds is not { } bounds || bounds.Width != width || bounds.Height != height)
        {
            _unseen?.Dispose();
            _unseen = new SKNoDrawCanvas(width, height);
        }

        return _unseen;
    }

    private static float UnitOf(Artwork artwork, Rect area) => artwork.Slice > 0
        ? Math.Min(1, Math.Min(area.Width, area.Height) / (2 * artwork.Slice))
        : Math.Max(area.Width / artwork.Size.X, area.Height / artwork.Size.Y);

    private SKPaint ShapePaint(Color color, SKPaintStyle style, float width)
    {
        var grey = 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
        _shapePaint.Color = (IsGreyscale ? new Color(grey, grey, grey) : color).WithAlpha(color.A * Alpha).ToSkia();
        _shapePaint.IsAntialias = true;
        _shapePaint.Style = style;
        _shapePaint.StrokeWidth = width;
        return _shapePaint;
    }

    private void Draw(Sprite sprite, Rect area, Color color, SKBlendMode mode, bool isPiece = false, Rect? settledArea = null, bool waits = true)
    {
        DrawnCover = null;
        if (area.Width <= 0 || area.Height <= 0 || !IsVisible(area))
        {
            return;
        }

        if (_foreseen is not null)
        {
            _ = _foreseen.Add(sprite);
            return;
        }

        var artwork = World.Current.Assets.Art.Find(sprite);
        var unit = UnitOf(artwork, area);
        var settledUnit = settledArea is { } settled ? UnitOf(artwork, settled) : unit;
        if (Rasters.Get(artwork, unit * PixelScale, settledUnit * PixelScale * SettlingScale, _isRehearsing || !waits, isPiece) is not { } image)
        {
            return;
        }

        if (artwork.Fault is { } fault && _reported.Add(artwork))
        {
            Log.ContentFault(fault);
        }

        UseColor(Color.White.WithAlpha(color.A * Alpha).ToSkia());
        UseFilter(IsGreyscale ? _greyFilter : TintFilter(color.WithAlpha(1).ToSkia(), mode));
        if (artwork.Slice > 0)
        {
            DrawSliced(image, artwork, ToSkia(area), unit);
        }
        else if (isPiece)
        {
            Rasters.Atlas.Draw(Canvas, image, ToSkia(area), Sampling, _imagePaint);
        }
        // Turned, two bands' shared edge would be two slightly different lines, with a pixel now and then in neither.
        else if (_matrix.M12 == 0 && _matrix.M21 == 0 && RasterBands.Of(image) is { } bands)
        {
            RasterBands.Draw(Canvas, image, bands, ToSkia(area), Sampling, _imagePaint);
        }
        else
        {
            Canvas.DrawImage(image, ToSkia(area), Sampling, _imagePaint);
        }

        if (!isPiece && artwork.Slice == 0 && mode == SKBlendMode.Modulate && IsUprightAndOpaque(_matrix, color.A * Alpha))
        {
            (DrawnCover, DrawnCorners) = (RasterCover.Of(image), CornersOf(area, _matrix));
        }
    }

    /// <summary>
    /// The cover of the raster that drawing <paramref name="sprite"/> over <paramref name="area"/> with
    /// <paramref name="matrix"/> would use now, asking for none: null when there is none yet, or it would not hide.
    /// </summary>
    internal RasterCover? CoverOf(Sprite sprite, Rect area, in Matrix3x2 matrix, float alpha)
    {
        if (!IsUprightAndOpaque(matrix, alpha) || area.Width <= 0 || area.Height <= 0)
        {
            return null;
        }

        var artwork = World.Current.Assets.Art.Find(sprite);
        return artwork.Slice == 0 && Rasters.Peek(artwork, UnitOf(artwork, area) * PixelScaleOf(matrix)) is { } image
            ? RasterCover.Of(image)
            : null;
    }

    /// <summary>Where the first (top left) and last (bottom right) corners of a picture's raster fall in pixels.</summary>
    internal static (Vector2 First, Vector2 Last) CornersOf(Rect area, in Matrix3x2 matrix) =>
        (Vector2.Transform(new Vector2(area.Left, area.Top), matrix), Vector2.Transform(new Vector2(area.Right, area.Bottom), matrix));

    private static float PixelScaleOf(in Matrix3x2 matrix) => MathF.Sqrt(Math.Max(
        matrix.M11 * matrix.M11 + matrix.M12 * matrix.M12, matrix.M21 * matrix.M21 + matrix.M22 * matrix.M22));

    private static bool IsUprightAndOpaque(in Matrix3x2 matrix, float alpha) => matrix.M12 == 0 && matrix.M21 == 0 && alpha >= 1;

    private void DrawSliced(SKImage image, Artwork artwork, SKRect area, float unit)
    {
        var pixelsPerUnit = image.Width / artwork.Size.X;
        var border = Math.Min((int)(artwork.Slice * pixelsPerUnit), (Math.Min(image.Width, image.Height) - 1) / 2);
        var (canvas, scale) = (Canvas, pixelsPerUnit / unit);
        canvas.Save();
        canvas.Scale(1 / scale);
        canvas.DrawImageNinePatch(image, new SKRectI(border, border, image.Width - border, image.Height - border),
            new SKRect(area.Left * scale, area.Top * scale, area.Right * scale, area.Bottom * scale), SKFilterMode.Linear, _imagePaint);
        canvas.Restore();
    }

    // The image paint is set only where it changes: most of a frame's pictures are drawn opaque and untinted, one after another.
    private void UseColor(SKColor color)
    {
        if (color != _imageColor)
        {
            _imagePaint.Color = _imageColor = color;
        }
    }

    private void UseFilter(SKColorFilter? filter)
    {
        if (filter != _imageFilter)
        {
            _imagePaint.ColorFilter = _imageFilter = filter;
        }
    }

    private SKColorFilter? TintFilter(SKColor color, SKBlendMode mode)
    {
        if (mode == SKBlendMode.Modulate && color == SKColors.White)
        {
            return null;
        }

        if (!_filters.TryGetValue((color, mode), out var filter))
        {
            if (_filters.Count >= MostCachedFilters)
            {
                _filters.Clear();
            }

            _filters[(color, mode)] = filter = SKColorFilter.CreateBlendMode(color, mode);
        }

        return filter;
    }
}
