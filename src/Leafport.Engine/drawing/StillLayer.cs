using SkiaSharp;

namespace Leafport.Engine;

/// <summary>
/// The map's still nodes at the bottom of the draw order (the ground), kept as tiles of pixels at the zoom they were drawn at.
/// The map is drawn at whole pixels, so while the view pans a tile is copied where it would have been drawn, pixel for pixel,
/// and only the tiles coming into view are drawn, where every frame had filtered the whole ground again.
/// </summary>
internal sealed class StillLayer : IDisposable
{
    private const int TileSide = 256;

    /// <summary>Tiles kept, those in view among them (24 at 1280x720), at 256 KB each; twice those in view on a larger screen.</summary>
    private const int MostTiles = 32;

    private static readonly Rect TileArea = Rect.Between(default, new Vector2(TileSide));

    private readonly Dictionary<(int Column, int Row), Tile> _tiles = [];
    private readonly List<Look> _drawn = [];
    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };
    private Matrix3x2 _tilesLinear;
    private SKColor? _under;
    private long _frame;

    public int TileCount => _tiles.Count;

    /// <summary>
    /// Draws the still nodes <paramref name="nodes"/>[start..end] onto <paramref name="canvas"/> from tiles when the view's
    /// zoom and their look held since the frame before; otherwise draws nothing and says so, and they are drawn as the rest is.
    /// </summary>
    /// <param name="mapToPixels">The map's view, its translation in whole pixels.</param>
    /// <param name="under">
    /// The colour the canvas was cleared to, when nothing was drawn on it since: the tiles then start from it and replace
    /// what they cover, as drawn directly. Otherwise they start clear and are blended on, which can round a pixel that the
    /// still nodes leave partly clear one level apart from drawing them directly.
    /// </param>
    /// <param name="unseen">A canvas of the window's size that draws nothing.</param>
    public bool TryDraw(Painter painter, List<Node> nodes, int start, int end, in Matrix3x2 mapToPixels, SKCanvas canvas,
        SKCanvas unseen, Rect viewport, SKColor? under)
    {
        _frame++;
        var linear = mapToPixels with { M31 = 0, M32 = 0 };
        if (painter.SettlingScale != 1)
        {
            Clear();
            return false;
        }

        if (!IsAsDrawn(nodes, start, end, linear, under))
        {
            return false;
        }

        var origin = new Vector2(mapToPixels.M31, mapToPixels.M32);
        var (first, last) = (Cell(viewport.Min - origin), Cell(viewport.Max - origin - Vector2.One));
        canvas.ResetMatrix();
        for (var column = first.Column; column <= last.Column; column++)
        {
            for (var row = first.Row; row <= last.Row; row++)
            {
                var tile = Ready((column, row), painter, nodes, start, end, linear);
                canvas.DrawImage(tile.Image, origin.X + (column * TileSide), origin.Y + (row * TileSide), SKSamplingOptions.Default, _under is null ? null : _copy);
            }
        }

        // The pieces in view are asked for on a canvas that draws nothing, so that their rasters stay as when they were drawn
        // each frame: let go of, they were made again for every tile, and the heap grew with the churn.
        var (awaited, inPlace) = (painter.Rasters.AwaitedCount, painter.Rasters.AwaitsInPlace);
        painter.Rasters.AwaitsInPlace = false;
        painter.Begin(unseen, viewport);
        for (var i = start; i < end; i++)
        {
            var (node, look) = (nodes[i], _drawn[i - start]);
            Renderer.DrawSubtree(painter, node, node.Parent is null ? mapToPixels : node.Parent.Matrix * mapToPixels, look.Alpha, look.IsGrey);
        }

        painter.Rasters.ForgetMissing(awaited);
        painter.Rasters.AwaitsInPlace = inPlace;
        painter.Begin(canvas, viewport);
        Evict(Math.Max(MostTiles, 2 * (last.Column - first.Column + 1) * (last.Row - first.Row + 1)));
        return true;
    }

    public void Dispose()
    {
        Clear();
        _copy.Dispose();
    }

    private static (int Column, int Row) Cell(Vector2 pixel) =>
        ((int)MathF.Floor(pixel.X / TileSide), (int)MathF.Floor(pixel.Y / TileSide));

    /// <summary>Whether the tiles show what the nodes would draw now; if not, lets go of them and notes what the next will show.</summary>
    private bool IsAsDrawn(List<Node> nodes, int start, int end, in Matrix3x2 linear, SKColor? under)
    {
        var isSame = linear == _tilesLinear && under == _under && _drawn.Count == end - start;
        for (var i = start; isSame && i < end; i++)
        {
            isSame = _drawn[i - start] == Look.Of(nodes[i]);
        }

        if (!isSame)
        {
            Clear();
            (_tilesLinear, _under) = (linear, under);
            for (var i = start; i < end; i++)
            {
                _drawn.Add(Look.Of(nodes[i]));
            }
        }

        return isSame;
    }

    private Tile Ready((int Column, int Row) cell, Painter painter, List<Node> nodes, int start, int end, in Matrix3x2 linear)
    {
        if (!_tiles.TryGetValue(cell, out var tile))
        {
            _tiles[cell] = tile = new Tile(painter.Rasters.Gpu);
        }

        tile.LastUsed = _frame;
        if (!tile.IsWhole)
        {
            tile.LetGo();
            var view = linear * Matrix3x2.CreateTranslation(-cell.Column * TileSide, -cell.Row * TileSide);
            var canvas = tile.Surface.Canvas;
            canvas.ResetMatrix();
            canvas.Clear(_under ?? SKColors.Transparent);
            var (awaited, standIns) = (painter.Rasters.AwaitedCount, painter.Rasters.StandInCount);
            painter.Begin(canvas, TileArea);
            for (var i = start; i < end; i++)
            {
                var (node, look) = (nodes[i], _drawn[i - start]);
                Renderer.DrawSubtree(painter, node, node.Parent is null ? view : node.Parent.Matrix * view, look.Alpha, look.IsGrey);
            }

            canvas.ResetMatrix();
            // A picture still being made leaves a hole, or another size stands in: the tile shows it and is drawn again.
            tile.IsWhole = painter.Rasters.AwaitedCount == awaited && painter.Rasters.StandInCount == standIns;
            tile.Snap();
        }

        return tile;
    }

    // The tiles seen longest ago go first, so that a view panning back and forth draws none again.
    private void Evict(int most)
    {
        while (_tiles.Count > most)
        {
            var (oldest, used) = ((0, 0), long.MaxValue);
            foreach (var (cell, tile) in _tiles)
            {
                (oldest, used) = tile.LastUsed < used ? (cell, tile.LastUsed) : (oldest, used);
            }

            _tiles[oldest].Dispose();
            _ = _tiles.Remove(oldest);
        }
    }

    /// <summary>Lets go of every tile, as when no still node is seen.</summary>
    public void Clear()
    {
        foreach (var tile in _tiles.Values)
        {
            tile.Dispose();
        }

        _tiles.Clear();
        _drawn.Clear();
    }

    /// <summary>What a still node is drawn with: the opacity and greyness it inherits, and what changes its pixels.</summary>
    private readonly record struct Look(Node Node, Matrix3x2 Matrix, float Alpha, bool IsGrey, float OwnAlpha, bool IsOwnGrey, int Version)
    {
        public static Look Of(Node node)
        {
            var (alpha, isGrey) = (1f, false);
            for (var parent = node.Parent; parent is not null; parent = parent.Parent)
            {
                (alpha, isGrey) = (alpha * parent.Alpha, isGrey || parent.IsGreyscale);
            }

            return new Look(node, node.Matrix, alpha, isGrey, node.Alpha, node.IsGreyscale, node.StillVersion);
        }
    }

    private sealed class Tile(GRContext? gpu) : IDisposable
    {
        private static readonly SKImageInfo Info = new(TileSide, TileSide, SKColorType.Rgba8888, SKAlphaType.Premul);

        public SKSurface Surface { get; } = (gpu is null ? null : SKSurface.Create(gpu, false, Info)) ?? SKSurface.Create(Info);

        public SKImage Image { get; private set; } = null!;

        public bool IsWhole { get; set; }

        public long LastUsed { get; set; }

        public void Snap() => Image = Surface.Snapshot();

        /// <summary>Lets go of the last snapshot before drawing again, so that the surface is not copied for it.</summary>
        public void LetGo() => Image?.Dispose();

        public void Dispose()
        {
            Image?.Dispose();
            Surface.Dispose();
        }
    }
}
