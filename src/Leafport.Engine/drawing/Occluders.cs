using System.Runtime.InteropServices;

namespace Leafport.Engine;

/// <summary>
/// The opaque pictures of a frame's map, known before it is drawn, so that whatever the draw order puts wholly behind one
/// of them is left out: in a crowded town, most of all the walkers behind the houses, whose figures are many small pictures
/// for the renderer to fill and the frame to pose. What is left out lies where a picture drawn later at full opacity covers
/// every pixel it could have touched, so the frame is the same; a figure seen in part is drawn whole.
/// </summary>
/// <remarks>
/// Which raster a picture will be drawn with is foreseen from the raster cache; one finished on another thread in between
/// would draw otherwise, so each picture relied on is checked as it is drawn, and the frame is drawn again, hiding nothing,
/// when one was not drawn as foreseen.
/// </remarks>
internal sealed class Occluders
{
    private readonly List<Occluder> _found = [];

    // The map's nodes whose pictures the frame before drew opaque, and those of this frame, for the next: looking for them
    // among all the sorted nodes would read each walker out of view again.
    private List<Node> _candidates = [], _drawn = [];
    private int _reliedOn, _checked;
    private bool _isBroken;

    /// <summary>Whether a picture that hid something was not drawn as foreseen, so that the frame must be drawn again.</summary>
    public bool IsBroken => _isBroken || _checked < _reliedOn;

    /// <summary>How many nodes the frame left out behind pictures.</summary>
    public int Hidden { get; private set; }

    /// <summary>Starts a frame, or its drawing again.</summary>
    public void Begin(bool isRedraw)
    {
        _found.Clear();
        (_isBroken, Hidden, _reliedOn, _checked) = (false, 0, 0, 0);
        if (!isRedraw)
        {
            (_candidates, _drawn) = (_drawn, _candidates);
        }

        _drawn.Clear();
    }

    /// <summary>Finds which of the pictures drawn opaque in the frame before will be drawn so in this one, and where.</summary>
    public void Find(Painter painter, in Matrix3x2 mapToPixels, Rect viewport)
    {
        foreach (var node in _candidates)
        {
            if (!node.IsInDrawOrder || node.IsOnScreenCanvas || node.IsStill || SlotOf(node) > 0
                || PictureOf(node) is not { Sprite: { } sprite } picture || picture.Tint.A < 1)
            {
                continue;
            }

            var parentMatrix = node.Parent is null ? mapToPixels : node.Parent.Matrix * mapToPixels;
            node.SettleLayout();
            var matrix = node.LocalMatrix * parentMatrix;
            var alpha = InheritedAlpha(node) * node.Alpha;
            if (node.CullBounds is { } bounds && !bounds.Transformed(matrix).Overlaps(viewport))
            {
                continue;
            }

            if (picture != node)
            {
                picture.SettleLayout();
                (matrix, alpha) = (picture.LocalMatrix * matrix, alpha * picture.Alpha);
                if (picture.CullBounds is { } own && !own.Transformed(matrix).Overlaps(viewport))
                {
                    continue;
                }
            }

            var area = picture.Bounds;
            if (painter.CoverOf(sprite, area, matrix, alpha * picture.Tint.A) is { } cover)
            {
                var corners = Painter.CornersOf(area, matrix);
                var pixels = Rect.Between(Vector2.Min(corners.First, corners.Last), Vector2.Max(corners.First, corners.Last));
                _found.Add(new Occluder(node, picture, cover, corners, pixels));
                node.OccluderSlot = _found.Count;
            }
        }
    }

    /// <summary>Whether the node lies wholly under a picture that the draw order puts after it.</summary>
    public bool Hides(Node node, in Matrix3x2 parentMatrix)
    {
        // A picture relied on is drawn, to be checked; and what the bounds of a node out of any picture's way are is not
        // worked out further: a figure's bounds hold every pose it takes, and most poses cover far less.
        if (_found.Count == 0 || SlotOf(node) > 0 || node.CullBounds is not { } bounds
            || !IsUnderAnyAfter(node, bounds.Transformed(node.LocalMatrix * parentMatrix))
            || !TryGetExtent(node, parentMatrix, out var extent))
        {
            return false;
        }

        // Every pixel that the node's drawing could touch, and one more round them for its filtering.
        var (left, right) = (MathF.Floor(extent.Left) - 1, MathF.Ceiling(extent.Right) + 1);
        var (top, bottom) = (MathF.Floor(extent.Bottom) - 1, MathF.Ceiling(extent.Top) + 1);
        for (var at = 0; at < _found.Count; at++)
        {
            var occluder = _found[at];
            var (first, last, pixels) = (occluder.Corners.First, occluder.Corners.Last, occluder.Pixels);
            if (left < pixels.Left || right > pixels.Right || top < pixels.Bottom || bottom > pixels.Top || !IsAfter(occluder.Node, node))
            {
                continue;
            }

            var (across, down) = (occluder.Cover.Width / (last.X - first.X), occluder.Cover.Height / (last.Y - first.Y));
            var (u0, u1) = ((left - first.X) * across, (right - first.X) * across);
            var (v0, v1) = ((top - first.Y) * down, (bottom - first.Y) * down);
            if (occluder.Cover.Hides(Math.Min(u0, u1), Math.Min(v0, v1), Math.Max(u0, u1), Math.Max(v0, v1)))
            {
                if (!occluder.IsReliedOn)
                {
                    _found[at] = occluder with { IsReliedOn = true };
                    _reliedOn++;
                }

                Hidden++;
                return true;
            }
        }

        return false;
    }

    /// <summary>Before a sorted node is drawn: forgets what its picture last drew.</summary>
    public void BeforeDrawing(Node node)
    {
        if (SlotOf(node) is > 0 and var slot)
        {
            _found[slot - 1].Picture.DrawnCover = null;
        }
    }

    /// <summary>After it is drawn: whether its picture, if it hid anything, hid it as foreseen; and whether it is one to look at next frame.</summary>
    public void AfterDrawing(Node node)
    {
        if (SlotOf(node) is > 0 and var slot && _found[slot - 1] is { IsReliedOn: true } occluder)
        {
            _checked++;
            _isBroken |= occluder.Picture.DrawnCover != occluder.Cover || occluder.Picture.DrawnCorners != occluder.Corners;
        }

        if (!node.IsOnScreenCanvas && PictureOf(node) is { DrawnCover: not null })
        {
            _drawn.Add(node);
        }
    }

    // A node keeps its place among the pictures of whichever renderer drew it last.
    private int SlotOf(Node node) =>
        node.OccluderSlot is > 0 and var slot && slot <= _found.Count && _found[slot - 1].Node == node ? slot : 0;

    // Whether the stable sort by layer and depth puts one node after another, whatever it did with nodes of the same depth.
    private static bool IsAfter(Node later, Node earlier) =>
        later.Layer == earlier.Layer ? later.Depth < earlier.Depth : later.Layer > earlier.Layer;

    // The node's own picture, or that of its first child drawn with it, as a building's is.
    private static SpriteNode? PictureOf(Node node)
    {
        if (node.GetType() == typeof(SpriteNode))
        {
            return (SpriteNode)node;
        }

        var children = node.ChildList;
        return children.Count > 0 && children[0] is { IsActive: true, Layer: null } first && first.GetType() == typeof(SpriteNode)
            && node.ClipArea is null
            ? (SpriteNode)first
            : null;
    }

    private bool IsUnderAnyAfter(Node node, Rect extent)
    {
        foreach (ref readonly var occluder in CollectionsMarshal.AsSpan(_found))
        {
            if (occluder.Pixels.Overlaps(extent) && IsAfter(occluder.Node, node))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The pixels that a node draws in, from its <see cref="Node.CullBounds"/>; for a node that draws nothing itself, from
    /// those of its children drawn with it, when every one has them; and for a node that can tell what its own drawing
    /// covers as it stands now (<see cref="Node.DrawnArea"/>), that.
    /// </summary>
    /// <returns>False when it has no bounds, or draws nothing.</returns>
    private static bool TryGetExtent(Node node, in Matrix3x2 parentMatrix, out Rect extent)
    {
        extent = default;
        if (node.CullBounds is null)
        {
            return false;
        }

        node.SettleLayout();
        var matrix = node.LocalMatrix * parentMatrix;
        if (node.GetType() != typeof(Node))
        {
            return TryGetDrawn(node, matrix, isExact: true, out extent);
        }

        var (children, any) = (node.ChildList, false);
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not { IsActive: true, Layer: null } child)
            {
                continue;
            }

            child.SettleLayout();
            if (!TryGetDrawn(child, child.LocalMatrix * matrix, isExact: true, out var drawn))
            {
                return TryGetDrawn(node, matrix, isExact: false, out extent);
            }

            (extent, any) = (any ? extent.Union(drawn) : drawn, true);
        }

        return any;
    }

    private static bool TryGetDrawn(Node node, in Matrix3x2 matrix, bool isExact, out Rect drawn)
    {
        if (isExact && !HasChildrenDrawnWithIt(node) && node.DrawnArea(matrix) is { } area)
        {
            drawn = area;
            return area.Width > 0 && area.Height > 0;
        }

        drawn = node.CullBounds is { } bounds ? bounds.Transformed(matrix) : default;
        return node.CullBounds is not null;
    }

    private static bool HasChildrenDrawnWithIt(Node node)
    {
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is { IsActive: true, Layer: null })
            {
                return true;
            }
        }

        return false;
    }

    private static float InheritedAlpha(Node node)
    {
        var alpha = 1f;
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            alpha *= parent.Alpha;
        }

        return alpha;
    }

    /// <param name="Node">The sorted node that draws it.</param>
    /// <param name="Corners">Where its raster's first and last corners will fall, in pixels.</param>
    /// <param name="Pixels">The pixels it will cover.</param>
    private readonly record struct Occluder(Node Node, SpriteNode Picture, RasterCover Cover, (Vector2 First, Vector2 Last) Corners, Rect Pixels)
    {
        public bool IsReliedOn { get; init; }
    }
}
