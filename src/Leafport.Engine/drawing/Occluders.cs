namespace Leafport.Engine;

/// <summary>
/// The opaque pictures of a frame's map, found before it is drawn, so that whatever the draw order puts wholly behind one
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

    // For each sorted node, one more than the place of its picture in _found, or 0.
    private int[] _at = [];
    private int _marked;

    /// <summary>Whether a picture that hid something was drawn otherwise than foreseen, so that the frame must be drawn again.</summary>
    public bool IsBroken { get; private set; }

    /// <summary>How many nodes the frame left out behind pictures.</summary>
    public int Hidden { get; private set; }

    public void Clear()
    {
        foreach (var occluder in _found)
        {
            _at[occluder.Index] = 0;
        }

        _found.Clear();
        (IsBroken, Hidden, _marked) = (false, 0, 0);
    }

    /// <summary>Finds the map's pictures from <paramref name="start"/> on that will be drawn opaque, and what they will hide.</summary>
    public void Find(Painter painter, List<Node> nodes, int start, in Matrix3x2 mapToPixels, Rect viewport)
    {
        if (_at.Length < nodes.Count)
        {
            _at = new int[Math.Max(nodes.Count, 2 * _at.Length)];
        }

        for (var i = start; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (node.IsOnScreenCanvas || node.IsStill || node is Rehearsal || PictureOf(node) is not { Sprite: { } sprite } picture
                || picture.Tint.A < 1)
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
                _found.Add(new Occluder(i, picture, cover, corners, Rect.Between(Vector2.Min(corners.First, corners.Last), Vector2.Max(corners.First, corners.Last))));
                _at[i] = _found.Count;
            }
        }
    }

    /// <summary>Whether the node, in the sorted place <paramref name="index"/>, lies wholly under a picture drawn after it.</summary>
    public bool Hides(Node node, int index, in Matrix3x2 parentMatrix)
    {
        if (_found.Count == 0 || _found[^1].Index <= index || !TryGetExtent(node, parentMatrix, isExact: false, out var extent)
            || !IsUnderAnyAfter(extent, index)
            // A figure's bounds hold every pose it takes, and most poses cover far less: worked out only over a picture.
            || !TryGetExtent(node, parentMatrix, isExact: true, out extent))
        {
            return false;
        }

        // Every pixel that the node's drawing could touch, and one more round them for its filtering.
        var (left, right) = (MathF.Floor(extent.Left) - 1, MathF.Ceiling(extent.Right) + 1);
        var (top, bottom) = (MathF.Floor(extent.Bottom) - 1, MathF.Ceiling(extent.Top) + 1);
        for (var at = _found.Count - 1; at >= 0 && _found[at].Index > index; at--)
        {
            var occluder = _found[at];
            var (first, last, pixels) = (occluder.Corners.First, occluder.Corners.Last, occluder.Pixels);
            if (left < pixels.Left || right > pixels.Right || top < pixels.Bottom || bottom > pixels.Top)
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
                    _marked++;
                }

                Hidden++;
                return true;
            }
        }

        return false;
    }

    /// <summary>Before the node in the sorted place <paramref name="index"/> is drawn: forgets what its picture last drew.</summary>
    public void BeforeDrawing(int index)
    {
        if (index < _at.Length && _at[index] is > 0 and var at)
        {
            _found[at - 1].Picture.DrawnCover = null;
        }
    }

    /// <summary>After it is drawn: whether its picture, if it hid anything, hid it as foreseen.</summary>
    public void AfterDrawing(int index)
    {
        if (_marked > 0 && index < _at.Length && _at[index] is > 0 and var at && _found[at - 1] is { IsReliedOn: true } occluder
            && (occluder.Picture.DrawnCover != occluder.Cover || occluder.Picture.DrawnCorners != occluder.Corners))
        {
            IsBroken = true;
        }
    }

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

    private bool IsUnderAnyAfter(Rect extent, int index)
    {
        for (var at = _found.Count - 1; at >= 0 && _found[at].Index > index; at--)
        {
            if (_found[at].Pixels.Overlaps(extent))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The pixels that a node draws in, from its <see cref="Node.CullBounds"/>; for a node that draws nothing itself, from
    /// those of its children drawn with it, when every one has them. <paramref name="isExact"/> takes what a node's own
    /// drawing covers as it stands now instead, where it can tell (<see cref="Node.DrawnArea"/>).
    /// </summary>
    /// <returns>False when it has no bounds, or draws nothing.</returns>
    private static bool TryGetExtent(Node node, in Matrix3x2 parentMatrix, bool isExact, out Rect extent)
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
            return TryGetDrawn(node, matrix, isExact, out extent);
        }

        var (children, any) = (node.ChildList, false);
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not { IsActive: true, Layer: null } child)
            {
                continue;
            }

            child.SettleLayout();
            if (!TryGetDrawn(child, child.LocalMatrix * matrix, isExact, out var drawn))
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

    /// <param name="Index">Its node's place in the draw order.</param>
    /// <param name="Corners">Where its raster's first and last corners will fall, in pixels.</param>
    /// <param name="Pixels">The pixels it will cover.</param>
    private readonly record struct Occluder(int Index, SpriteNode Picture, RasterCover Cover, (Vector2 First, Vector2 Last) Corners, Rect Pixels)
    {
        public bool IsReliedOn { get; init; }
    }
}
