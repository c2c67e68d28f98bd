using SkiaSharp;

namespace Leafport.Engine;

/// <summary>Draws a world onto a canvas, whether that is a window or a bitmap.</summary>
public sealed class Renderer : IDisposable
{
    private readonly Painter _painter = new();
    private readonly SKPictureRecorder _recorder = new();
    private readonly SKPictureRecorder _underRecorder = new();
    private readonly StillLayer _still = new();
    private readonly Occluders _occluders = new();
    private SKNoDrawCanvas? _unseen;
    private SKPicture? _under;

    // Where the rehearsals that are ready are drawn for real (see DrawUnder), and what is done once they are.
    private Func<SKCanvas> _beginUnder = null!;
    private Action _endUnder = null!;

    // What a recorded frame draws into, made once rather than for every frame: the window records one each frame.
    private SKRect _recordedBounds;
    private Func<SKCanvas>? _beginRecordedUnder;
    private Action? _endRecordedUnder;
    private Func<bool, SKCanvas>? _beginRecorded;

    // The window's frame between its recording and its replay, as Skia's own picture (see RecordForReplay).
    private nint _recorded;

    public RasterCache Rasters => _painter.Rasters;

    /// <summary>
    /// Whether the map's still nodes are kept as pixels while the view pans (see <see cref="Node.IsStill"/>). Off: on the
    /// software renderer the copies spared less than the tiles' drawing and garbage cost (see the performance page).
    /// </summary>
    public bool KeepsStillNodes { get; set; }

    /// <summary>How many tiles of the still nodes are kept.</summary>
    public int StillTiles => _still.TileCount;

    /// <summary>
    /// Whether what lies wholly behind the map's opaque pictures is left out of the frame, which looks the same either way;
    /// off, to measure what it spares.
    /// </summary>
    public bool HidesWhatPicturesCover { get; set; } = true;

    /// <summary>How many of the map's nodes the last frame left out, as they lay wholly behind opaque pictures.</summary>
    public int HiddenBehind { get; private set; }

    /// <summary>How many frames were drawn again since a picture that hid something was drawn otherwise than foreseen.</summary>
    public int HidingRedraws { get; private set; }

    /// <summary>Draws one frame; the canvas must measure <see cref="Screen.PixelSize"/>.</summary>
    public void Draw(World world, SKCanvas canvas)
    {
        (_beginUnder, _endUnder) = (() => canvas, () => Rasters.Gpu?.Flush());
        Draw(world, _ => canvas);
    }

    /// <summary>
    /// The rehearsals that the frame recorded last found ready, drawn for real: to be replayed before the frame, into the
    /// same canvas, and sent to the GPU on their own, since the frame's clear would drop them unsent. Null when there are none.
    /// </summary>
    public SKPicture? TakeUnder()
    {
        var under = _under;
        _under = null;
        return under;
    }

    /// <summary>
    /// Draws one frame into a picture, for a canvas that is not free yet: the window's, while the driver still renders the
    /// frame before. Everything but the replay is then done meanwhile.
    /// </summary>
    public SKPicture Record(World world)
    {
        RecordFrame(world);
        return _recorder.EndRecording();
    }

    /// <summary>
    /// As <see cref="Record"/>, for the window's own loop, which replays each frame once: the picture is kept here, as Skia's
    /// own, until <see cref="ReplayRecorded"/> draws it or the next recording takes its place.
    /// </summary>
    public void RecordForReplay(World world)
    {
        ReleaseRecorded();
        RecordFrame(world);
        _recorded = NativePictures.EndRecording(_recorder.Handle);
    }

    /// <summary>Draws the frame that <see cref="RecordForReplay"/> kept, and lets go of it.</summary>
    public void ReplayRecorded(SKCanvas canvas)
    {
        if (_recorded != 0)
        {
            NativePictures.Draw(canvas.Handle, _recorded);
            ReleaseRecorded();
        }
    }

    public void Dispose()
    {
        ReleaseRecorded();
        _recorder.Dispose();
        _underRecorder.Dispose();
        _under?.Dispose();
        _still.Dispose();
        _painter.Dispose();
        _unseen?.Dispose();
    }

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
        var settling = painter.SettlingScale;
        painter.SettlingScale = settling * node.SettlingScale;
        try
        {
            node.Paint(painter);
        }
        catch (Exception exception)
        {
            // As under the guard of other callbacks, but without a delegate for each of the frame's thousand nodes.
            Log.Exception(exception);
        }

        var (clip, viewport) = (node.ClipArea, painter.Viewport);
        if (clip is { } area)
        {
            painter.Matrix = matrix;
            painter.Canvas.Save();
            painter.Canvas.ClipRect(Painter.ToSkia(area));
            painter.Viewport = viewport.Intersection(area.Transformed(matrix));
        }

        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is { IsActive: true, Layer: null } child)
            {
                DrawSubtree(painter, child, matrix, alpha, isGrey);
            }
        }

        if (clip is not null)
        {
            painter.Canvas.Restore();
            painter.Viewport = viewport;
        }

        painter.SettlingScale = settling;
    }

    /// <summary>
    /// The first of the sorted nodes that can be seen: an opaque screen canvas hides all that lies beneath it, and a map node
    /// that covers the view hides the map beneath it.
    /// </summary>
    /// <param name="uncovered">The first that is not under a map node that covers the view.</param>
    /// <param name="isCovered">Whether a map node that covers the view is there, even while it fades.</param>
    private static int FirstSeen(List<Node> nodes, out int uncovered, out bool isCovered)
    {
        var firstSeen = uncovered = 0;
        isCovered = false;
        for (var i = nodes.Count - 1; i > 0 && uncovered == 0; i--)
        {
            if (firstSeen == 0 && nodes[i] is ScreenCanvas { IsOpaque: true } canvas && InheritedLook(canvas).Alpha >= 1)
            {
                firstSeen = i;
            }
            else if (nodes[i] is { CoversView: true, IsOnScreenCanvas: false } cover)
            {
                isCovered = true;
                uncovered = InheritedLook(cover).Alpha >= 1 ? i : 0;
            }
        }

        return Math.Max(firstSeen, uncovered);
    }

    // Most of the sorted nodes of a crowded town are walkers out of view: they are left before their look is gathered from
    // their parents, as drawing them would leave them at once.
    private static bool IsCulled(Node node, in Matrix3x2 parentMatrix, Rect viewport)
    {
        if (node.CullBounds is not { } bounds || node is Rehearsal)
        {
            return false;
        }

        node.SettleLayout();
        return !bounds.Transformed(node.LocalMatrix * parentMatrix).Overlaps(viewport);
    }

    private static (float Alpha, bool IsGrey) InheritedLook(Node node)
    {
        var (alpha, isGrey) = (1f, false);
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            (alpha, isGrey) = (alpha * parent.Alpha, isGrey || parent.IsGreyscale);
        }

        return (alpha, isGrey);
    }

    private void RecordFrame(World world)
    {
        _recordedBounds = SKRect.Create(world.Screen.PixelSize.X, world.Screen.PixelSize.Y);
        _beginRecordedUnder ??= () => _underRecorder.BeginRecording(_recordedBounds);
        _endRecordedUnder ??= () =>
        {
            _under?.Dispose();
            _under = _underRecorder.EndRecording();
        };
        _beginRecorded ??= isRedraw =>
        {
            // A picture keeps what a clear covers, so a frame drawn again starts a new one rather than replaying both.
            if (isRedraw)
            {
                _recorder.EndRecording().Dispose();
            }

            return _recorder.BeginRecording(_recordedBounds);
        };
        (_beginUnder, _endUnder) = (_beginRecordedUnder, _endRecordedUnder);
        Draw(world, _beginRecorded);
    }

    private void ReleaseRecorded()
    {
        if (_recorded != 0)
        {
            NativePictures.Release(_recorded);
            _recorded = 0;
        }
    }

    private void Draw(World world, Func<bool, SKCanvas> canvasFor)
    {
        world.MakeCurrent();
        Rasters.BeginFrame();
        DrawLayers(world, canvasFor(false), isRedraw: false);
        var (hidden, isBroken) = (_occluders.Hidden, _occluders.IsBroken);
        HidingRedraws += isBroken ? 1 : 0;
        // A frame drawn again hides nothing, so that it need not be checked again.
        if (Rasters.AwaitMissing() | isBroken)
        {
            DrawLayers(world, canvasFor(true), isRedraw: true);
            hidden = 0;
        }

        HiddenBehind = hidden;

        Rasters.EndFrame();
    }

    private void DrawLayers(World world, SKCanvas canvas, bool isRedraw)
    {
        var (screen, camera) = (world.Screen, world.Camera);
        var screenToPixels = Matrix3x2.CreateScale(screen.Scale, -screen.Scale) * Matrix3x2.CreateTranslation(screen.PixelSize / 2);
        var mapToPixels = MapToPixels(camera.Zoom);
        var (nodes, viewport) = (world.DrawOrder.Sorted(), Rect.Between(default, screen.PixelSize));
        var firstSeen = FirstSeen(nodes, out var uncovered, out var isCovered);
        if (!isRedraw)
        {
            Rasters.NoteCover(isCovered);
        }

        _occluders.Begin(isRedraw);

        // What a loading screen hides still asks for its pictures, so that they are ready when it lifts, but nothing waits.
        if (firstSeen > uncovered && !isRedraw && Rasters.RefinesInBackground)
        {
            var awaited = Rasters.AwaitedCount;
            DrawRange(uncovered, firstSeen, Unseen(screen.PixelSize));
            if (camera.SizeAhead is { } ahead && ahead > 0 && ahead != camera.Size)
            {
                // The size the view zooms to once the screen lifts: the zoom asks for its pictures at its end from its first frame.
                var shown = mapToPixels;
                mapToPixels = MapToPixels(camera.ZoomAt(ahead));
                DrawRange(uncovered, firstSeen, Unseen(screen.PixelSize));
                mapToPixels = shown;
            }

            ((ScreenCanvas)nodes[firstSeen]).IsWhatItHidesReady = Rasters.AwaitedCount == awaited;
            Rasters.ForgetMissing(awaited);
        }

        if (!isRedraw && Rasters.Gpu is not null)
        {
            DrawUnder();
        }

        if (!isRedraw && HidesWhatPicturesCover)
        {
            _occluders.Find(_painter, mapToPixels, viewport);
        }

        canvas.Clear(camera.Background.ToSkia());
        Rasters.AwaitsInPlace = Rasters.RefinesInBackground;
        DrawAll(firstSeen);
        Rasters.AwaitsInPlace = false;
        canvas.ResetMatrix();

        Matrix3x2 MapToPixels(float zoom)
        {
            var map = Matrix3x2.CreateTranslation(-camera.Position) * Matrix3x2.CreateScale(zoom) * screenToPixels;
            // The map is drawn at whole pixels, so that what stands still is the same pixels wherever the view has panned to.
            (map.M31, map.M32) = (MathF.Round(map.M31), MathF.Round(map.M32));
            return map;
        }

        // The first run of still map nodes, from tiles kept while the zoom holds, between what lies below and above it.
        void DrawAll(int start)
        {
            var first = start;
            while (first < nodes.Count && nodes[first] is { IsStill: false, IsOnScreenCanvas: false })
            {
                first++;
            }

            var end = first;
            while (end < nodes.Count && nodes[end] is { IsStill: true, IsOnScreenCanvas: false })
            {
                end++;
            }

            if (end == first)
            {
                _still.Clear();
                DrawRange(start, nodes.Count, canvas);
                return;
            }

            var uses = _painter.CanvasUses;
            DrawRange(start, first, canvas);
            // On the bare clear the tiles are laid as they are; over what was drawn first, they are blended onto it.
            SKColor? under = _painter.CanvasUses == uses ? camera.Background.ToSkia() : null;
            _painter.Begin(canvas, viewport);
            _painter.SettlingScale = camera.SettlingScale;
            var isKept = KeepsStillNodes
                && _still.TryDraw(_painter, nodes, first, end, mapToPixels, canvas, Unseen(screen.PixelSize), viewport, under);
            DrawRange(isKept ? end : first, nodes.Count, canvas);
        }

        void DrawRange(int start, int end, SKCanvas target)
        {
            _painter.Begin(target, viewport);
            for (var i = start; i < end; i++)
            {
                var node = nodes[i];
                var view = node.IsOnScreenCanvas ? screenToPixels : mapToPixels;
                var matrix = node.Parent is null ? view : node.Parent.Matrix * view;
                if (IsCulled(node, matrix, _painter.Viewport) || (!node.IsOnScreenCanvas && _occluders.Hides(node, matrix)))
                {
                    continue;
                }

                var (alpha, isGrey) = InheritedLook(node);
                _painter.SettlingScale = node.IsOnScreenCanvas ? 1 : camera.SettlingScale;
                if (node is Rehearsal rehearsal)
                {
                    Rehearse(rehearsal, matrix, target);
                }
                else
                {
                    _occluders.BeforeDrawing(node);
                    DrawSubtree(_painter, node, matrix, alpha, isGrey);
                    _occluders.AfterDrawing(node);
                }
            }
        }

        // A rehearsal whose pictures are ready is drawn once for real, before the frame that covers it, and sent to the GPU
        // on its own, so that the driver compiles its shaders then rather than in the frame that first shows it.
        void DrawUnder()
        {
            var (under, awaited) = ((SKCanvas?)null, Rasters.AwaitedCount);
            foreach (var node in nodes)
            {
                if (node is Rehearsal { IsReady: true, IsDone: false } rehearsal)
                {
                    if (under is null)
                    {
                        _painter.Begin(under = _beginUnder(), viewport);
                        _painter.SettlingScale = 1;
                    }

                    // Drawn for its shaders, not shown: what it keeps stays kept for the panel's first opening.
                    Rasters.IsRehearsing = true;
                    DrawSubtree(_painter, rehearsal, rehearsal.Parent is null ? screenToPixels : rehearsal.Parent.Matrix * screenToPixels, 1, false);
                    Rasters.IsRehearsing = false;
                    rehearsal.IsDone = true;
                }
            }

            Rasters.ForgetMissing(awaited);
            if (under is not null)
            {
                under.ResetMatrix();
                _endUnder();
            }
        }

        void Rehearse(Rehearsal rehearsal, in Matrix3x2 matrix, SKCanvas target)
        {
            if (!isRedraw && Rasters.RefinesInBackground)
            {
                var (awaited, awaitsInPlace) = (Rasters.AwaitedCount, Rasters.AwaitsInPlace);
                _painter.Begin(Unseen(screen.PixelSize), viewport);
                Rasters.AwaitsInPlace = false;
                Rasters.BeginNoting();
                Rasters.IsRehearsing = true;
                DrawSubtree(_painter, rehearsal, matrix, 1, false);
                Rasters.IsRehearsing = false;
                rehearsal.IsReady = Rasters.AwaitedCount == awaited;
                if (rehearsal.IsReady)
                {
                    Rasters.Keep();
                    rehearsal.IsDone |= Rasters.Gpu is null;
                }

                Rasters.EndNoting();
                Rasters.ForgetMissing(awaited);
                Rasters.AwaitsInPlace = awaitsInPlace;
                _painter.Begin(target, viewport);
            }
        }
    }

    private SKNoDrawCanvas Unseen(Vector2 pixelSize)
    {
        var (width, height) = ((int)pixelSize.X, (int)pixelSize.Y);
        if (_unseen?.DeviceClipBounds is not { } bounds || bounds.Width != width || bounds.Height != height)
        {
            _unseen?.Dispose();
            _unseen = new SKNoDrawCanvas(width, height);
        }

        return _unseen;
    }
}
