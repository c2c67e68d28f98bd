using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Leafport.Engine;

/// <summary>
/// Copies of small rasters on one page. Every change of texture costs a draw call, and a crowd has hundreds of limbs; from one
/// page, a whole figure is a single call.
/// </summary>
internal sealed class RasterAtlas : IDisposable
{
    private const int PageSide = 1024;
    internal const int LongestSide = 130;
    private const int Gutter = 2;

    /// <summary>Newcomers wait and go in together: each renewal is a draw into the page and a new snapshot of it.</summary>
    private const int FramesBetweenUpdates = 15;

    /// <summary>Keeps a crowd that does not fit from emptying the page again and again.</summary>
    private const int FramesBetweenClears = 120;

    private readonly Dictionary<SKImage, Place> _places = [];
    private readonly List<SKImage> _drawnBefore = [];
    private readonly HashSet<SKImage> _waiting = [];
    private readonly List<(int Height, int Order, SKImage Raster)> _byHeight = [];

    /// <summary>The pieces of the rehearsed panels, put back in the room the town leaves whenever the page is renewed.</summary>
    private readonly HashSet<SKImage> _kept = [];
    private HashSet<SKImage>? _noted;

    /// <summary>What draws each small raster that waits for a place as its copy on the page will look.</summary>
    private readonly Dictionary<SKImage, SKShader> _alone = [];
    private SKSurface? _surface;
    private SKImage? _page;
    private SKPointI _next = new(Gutter, Gutter);
    private long _frame;
    private int _shelfHeight;
    private long _clearedAt;
    private bool _isFull;
    private bool _isTexture;

    /// <summary>Whether the last renewal emptied a full page before placing what was waiting.</summary>
    public bool WasCleared { get; private set; }

    /// <summary>Rasters drawn from themselves rather than from the page since the last renewal, each a texture and a draw call of its own.</summary>
    public int DrawnOffPage { get; private set; }

    /// <summary>What the page takes in the processor's memory: nothing once it is a texture, which is the driver's.</summary>
    public long BytesInMemory => _surface is null || _isTexture ? 0 : PageSide * PageSide * 4;

    /// <summary>Whether a raster is small enough to be copied onto the page, which needs it in memory.</summary>
    public static bool Takes(SKImage raster) => Math.Max(raster.Width, raster.Height) <= LongestSide;

    /// <summary>Where to draw a raster from: its place on the page, or all of itself until it has one.</summary>
    public (SKImage Image, SKRect Source) Find(SKImage raster)
    {
        if (_page is not null)
        {
            ref var place = ref CollectionsMarshal.GetValueRefOrNullRef(_places, raster);
            if (!Unsafe.IsNullRef(ref place))
            {
                _ = _noted?.Add(raster);
                place.DrawnIn = _frame;
                return (_page, place.Rect);
            }
        }

        if (Takes(raster))
        {
            _ = _noted?.Add(raster);
            _waiting.Add(raster);
        }

        DrawnOffPage++;
        return (raster, SKRect.Create(raster.Width, raster.Height));
    }

    /// <summary>
    /// Draws a raster over <paramref name="area"/>, from the page or, until it has a place there, on its own as its copy there
    /// will look: the filter reads clear pixels beyond its edges, as it reads the page's gutter round the copy. Drawn clamped
    /// at its edges instead, a piece came out up to 25 levels apart along them, so that what a frame showed hung on which
    /// rasters the cache had kept and the page had taken.
    /// </summary>
    public void Draw(SKCanvas canvas, SKImage raster, SKRect area, in SKSamplingOptions sampling, SKPaint paint)
    {
        var (image, source) = Find(raster);
        if (image != raster || !Takes(raster))
        {
            canvas.DrawImage(image, source, area, sampling, paint);
            return;
        }

        if (!_alone.TryGetValue(raster, out var shader))
        {
            _alone[raster] = shader = raster.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, sampling);
        }

        canvas.Save();
        canvas.Concat(new SKMatrix(area.Width / raster.Width, 0, area.Left, 0, area.Height / raster.Height, area.Top, 0, 0, 1));
        paint.Shader = shader;
        canvas.DrawRect(SKRect.Create(raster.Width, raster.Height), paint);
        paint.Shader = null;
        canvas.Restore();
    }

    /// <summary>
    /// Puts the rasters that the frame before found waiting on a renewed page, at the start of a frame. Nothing may then
    /// hold the old page (a recorded frame not yet replayed would): the page would be copied whole before it could change.
    /// With a GPU, the page is a texture the driver keeps and a renewal draws only the newcomers into it; kept in memory
    /// instead, each renewed page was a new picture to the driver, uploaded whole (4 MB) on its next draw, for a handful of
    /// pieces of 8 to 31 pixels.
    /// </summary>
    /// <param name="frame">The frame that found them.</param>
    /// <param name="gpu">The GPU of the canvas that the page is drawn to, if any, on which the page is made the first time.</param>
    /// <returns>Whether the page was renewed.</returns>
    public bool Renew(long frame, GRContext? gpu = null)
    {
        var renews = _waiting.Count > 0 && frame % FramesBetweenUpdates == 0 && (!_isFull || frame - _clearedAt >= FramesBetweenClears);
        if (frame % FramesBetweenUpdates == 0 && _alone.Count > 0)
        {
            // A shader holds its raster: an evicted one would stay in memory for as long.
            LetGoOfAlone();
        }

        (WasCleared, DrawnOffPage) = (renews && _isFull, 0);
        if (renews)
        {
            if (_surface is null)
            {
                (_surface, _isTexture) = MakePage(gpu);
            }

            _page?.Dispose();
            if (_isFull)
            {
                // What the frame before drew from the page goes back on it with the newcomers: emptied of them, a crowd's
                // parts were drawn one by one, a texture and a draw call each, until the next renewal, 1,700 in a frame.
                foreach (var (raster, place) in _places)
                {
                    if (place.DrawnIn == frame)
                    {
                        _drawnBefore.Add(raster);
                    }
                }

                _waiting.UnionWith(_drawnBefore);
                _drawnBefore.Clear();
                _surface.Canvas.Clear();
                _places.Clear();
                (_next, _shelfHeight, _clearedAt) = (new SKPointI(Gutter, Gutter), 0, frame);
            }

            _isFull = !TryPlaceByHeight(_surface.Canvas, _waiting);
            PlaceKept(_surface.Canvas);
            _page = _surface.Snapshot();
        }

        _waiting.Clear();
        _frame = frame + 1;
        return renews;
    }

    /// <summary>Notes every piece drawn from now on, until <see cref="Keep"/> or <see cref="EndNoting"/>.</summary>
    public void BeginNoting() => _noted = [];

    /// <summary>
    /// Keeps the pieces noted since <see cref="BeginNoting"/> on the page, after what the town draws: a rehearsed panel's
    /// figures were emptied off a page that the crowd had filled, and its first opening drew 140 of them one by one.
    /// </summary>
    public void Keep()
    {
        _kept.UnionWith(_noted ?? []);
        _noted = null;
    }

    public void EndNoting() => _noted = null;

    public void Dispose()
    {
        LetGoOfAlone();
        _page?.Dispose();
        _surface?.Dispose();
    }

    // In Skia's budget, as the page uploaded from memory was; cleared, as the gutters are read.
    private static (SKSurface Surface, bool IsTexture) MakePage(GRContext? gpu)
    {
        var info = new SKImageInfo(PageSide, PageSide, SKColorType.Rgba8888, SKAlphaType.Premul);
        var texture = gpu is null ? null : SKSurface.Create(gpu, budgeted: true, info);
        var surface = texture ?? SKSurface.Create(info);
        surface.Canvas.Clear();
        return (surface, texture is not null);
    }

    private void LetGoOfAlone()
    {
        foreach (var (_, shader) in _alone)
        {
            shader.Dispose();
        }

        _alone.Clear();
    }

    // Only in the room left: the town in view comes first. A kept raster made again in another size is gone for good.
    private void PlaceKept(SKCanvas canvas)
    {
        _ = _kept.RemoveWhere(static raster => raster.Handle == IntPtr.Zero);
        _ = TryPlaceByHeight(canvas, _kept, skipsPlaced: true);
    }

    // Lowest first, and those of a height in the order they come, as a stable sort leaves them; until one does not fit.
    // The list is kept, as a renewal comes every fifteen frames while pieces wait and an ordered query made its garbage.
    private bool TryPlaceByHeight(SKCanvas canvas, HashSet<SKImage> rasters, bool skipsPlaced = false)
    {
        _byHeight.Clear();
        foreach (var raster in rasters)
        {
            if (!skipsPlaced || !_places.ContainsKey(raster))
            {
                _byHeight.Add((raster.Height, _byHeight.Count, raster));
            }
        }

        _byHeight.Sort(static (a, b) => a.Height != b.Height ? a.Height.CompareTo(b.Height) : a.Order.CompareTo(b.Order));
        var placesAll = true;
        foreach (var (_, _, raster) in _byHeight)
        {
            if (!TryPlace(canvas, raster))
            {
                placesAll = false;
                break;
            }
        }

        _byHeight.Clear();
        return placesAll;
    }

    private bool TryPlace(SKCanvas canvas, SKImage raster)
    {
        // Every piece has clear pixels all round, the page's edges too, which the filter reads beyond a piece's own edge.
        if (_next.X + raster.Width + Gutter > PageSide)
        {
            (_next, _shelfHeight) = (new SKPointI(Gutter, _next.Y + _shelfHeight + Gutter), 0);
        }

        if (_next.Y + raster.Height + Gutter > PageSide)
        {
            return false;
        }

        var place = SKRect.Create(_next.X, _next.Y, raster.Width, raster.Height);
        _places[raster] = new Place(place, _frame);
        canvas.DrawImage(raster, place, SKSamplingOptions.Default);
        (_next.X, _shelfHeight) = (_next.X + raster.Width + Gutter, Math.Max(_shelfHeight, raster.Height));
        return true;
    }

    /// <summary>A raster's place on the page, and the last frame that drew it from there.</summary>
    private struct Place(SKRect rect, long drawnIn)
    {
        public readonly SKRect Rect = rect;
        public long DrawnIn = drawnIn;
    }
}
