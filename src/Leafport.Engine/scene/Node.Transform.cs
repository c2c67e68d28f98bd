using System.Runtime.CompilerServices;

namespace Leafport.Engine;

// Positions are y up: map units on the map, reference units from the screen's centre under a screen canvas.
public partial class Node
{
    // Whether it or anything above it is a widget, the only nodes with layout, and whether it is under a screen canvas. Both
    // are asked for many times a frame, so they are kept as the tree changes rather than found by walking up.
    private bool _isInWidgetTree;
    private bool _isOnScreenCanvas;

    // Whether its parent is in a widget tree: a widget on the map, such as a bubble over a roof, is the top of its own.
    private bool _hasLayoutAbove;

    // The settled matrix is asked for by every drawn node and every widget's screen rectangle, several times a frame, while
    // few nodes move. It is kept until it or a node above it moves; a stale node's subtree is always stale too.
    private Matrix3x2 _settledMatrix;
    private bool _isSettledMatrixStale = true;

    // Whether a child has settled its matrix since this node last moved. A walker out of view moves every frame while
    // nothing reads the matrices of its body and bubbles, so its move need not visit them to find them stale already.
    private bool _hasSettledChild;

    public Vector2 LocalPosition
    {
        get
        {
            EnsureLayout();
            return LayoutOrigin + Offset;
        }
        set
        {
            EnsureLayout();
            Offset = value - LayoutOrigin;
        }
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                MarkMoved();
            }
        }
    }

    public Vector2 Scale
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                MarkMoved();
            }
        }
    } = Vector2.One;

    /// <summary>Sets both axes of <see cref="Scale"/>; reads the vertical one, which a flip leaves alone.</summary>
    public float UniformScale
    {
        get => Scale.Y;
        set => Scale = new Vector2(value);
    }

    /// <summary>Its place on the map, or on the screen when it is under a screen canvas.</summary>
    public Vector2 Position
    {
        get => Matrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>Where it appears, in reference units from the centre of the screen, whether it is on the map or not.</summary>
    public Vector2 ScreenPosition
    {
        get => IsOnScreenCanvas ? Position : World.Current.Camera.ToScreen(Position);
        set => Position = IsOnScreenCanvas ? value : World.Current.Camera.ToMap(value);
    }

    public bool IsOnScreenCanvas => _isOnScreenCanvas;

    /// <summary>From its own coordinates to those of <see cref="Position"/>.</summary>
    public Matrix3x2 Matrix
    {
        get
        {
            EnsureLayout();
            return SettledMatrix;
        }
    }

    internal virtual bool IsScreenRoot => false;

    internal Matrix3x2 SettledMatrix
    {
        get
        {
            if (_isSettledMatrixStale)
            {
                if (Parent is { } parent)
                {
                    _settledMatrix = LocalMatrix * parent.SettledMatrix;
                    parent._hasSettledChild = true;
                }
                else
                {
                    _settledMatrix = LocalMatrix;
                }

                _isSettledMatrixStale = false;
            }

            return _settledMatrix;
        }
    }

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var (sin, cos) = Rotation == 0 ? (0f, 1f) : MathF.SinCos(float.DegreesToRadians(Rotation));
            var place = LayoutOrigin + Offset;
            return new Matrix3x2(Scale.X * cos, Scale.X * sin, -Scale.Y * sin, Scale.Y * cos, place.X, place.Y);
        }
    }

    /// <summary>The place that layout gave it; zero for anything but a widget.</summary>
    internal Vector2 LayoutOrigin
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                MarkMoved();
            }
        }
    }

    private protected Vector2 Offset
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                MarkMoved();
            }
        }
    }

    private float ScreenScale => new Vector2(Matrix.M21, Matrix.M22).Length() * (IsOnScreenCanvas ? 1 : World.Current.Camera.Zoom);

    /// <summary>A point in the coordinates of <see cref="Position"/>, seen from this node.</summary>
    public Vector2 ToLocal(Vector2 point)
    {
        // A walker's every step comes here with its parent's matrix, which on the map neither moves, turns nor scales.
        var matrix = Matrix;
        if (matrix.IsIdentity)
        {
            return point;
        }

        return Matrix3x2.Invert(matrix, out var inverse) ? Vector2.Transform(point, inverse) : default;
    }

    public Vector2 ToGlobal(Vector2 localPoint) => Vector2.Transform(localPoint, Matrix);

    public Vector2 ScreenToLocal(Vector2 screenPoint) => ToLocal(IsOnScreenCanvas ? screenPoint : World.Current.Camera.ToMap(screenPoint));

    public Vector2 LocalToScreen(Vector2 localPoint) =>
        IsOnScreenCanvas ? ToGlobal(localPoint) : World.Current.Camera.ToScreen(ToGlobal(localPoint));

    /// <summary>The upright rectangle between where two corners of <paramref name="localArea"/> appear on the screen.</summary>
    public Rect LocalToScreen(Rect localArea)
    {
        // One walk up the parents for the matrix and one for the canvas, where a corner at a time takes two of each.
        var matrix = Matrix;
        var (min, max) = (Vector2.Transform(localArea.Min, matrix), Vector2.Transform(localArea.Max, matrix));
        if (!IsOnScreenCanvas)
        {
            var camera = World.Current.Camera;
            (min, max) = (camera.ToScreen(min), camera.ToScreen(max));
        }

        return Rect.Between(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    /// <summary>Lays this subtree out if it is the top of a widget tree and something in it has changed.</summary>
    internal virtual void SettleLayout()
    {
    }

    // Citizens and buildings ask for their place many times a frame, and nothing above them lays anything out: the check
    // is made in place, and only a widget's tree calls on.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private protected void EnsureLayout()
    {
        if (_isInWidgetTree)
        {
            EnsureTreeLayout();
        }
    }

    private void EnsureTreeLayout()
    {
        if (_hasLayoutAbove)
        {
            Parent!.EnsureLayout();
        }

        SettleLayout();
    }

    /// <summary>Forgets the settled matrix of this subtree; one that is already stale has a stale subtree.</summary>
    private void MarkMoved()
    {
        if (!_isSettledMatrixStale)
        {
            _isSettledMatrixStale = true;
            if (!_hasSettledChild)
            {
                return;
            }

            _hasSettledChild = false;
            for (var i = 0; i < _children.Count; i++)
            {
                _children[i].MarkMoved();
            }
        }
    }

    private void RefreshAncestry()
    {
        // A new parent moves it, whatever else changes.
        MarkMoved();
        _hasLayoutAbove = Parent?._isInWidgetTree == true;
        var (isInWidgetTree, isOnScreenCanvas) = (this is Widget || Parent?._isInWidgetTree == true,
            IsScreenRoot || Parent?._isOnScreenCanvas == true);
        if ((_isInWidgetTree, _isOnScreenCanvas) != (isInWidgetTree, isOnScreenCanvas))
        {
            (_isInWidgetTree, _isOnScreenCanvas) = (isInWidgetTree, isOnScreenCanvas);
            for (var i = 0; i < _children.Count; i++)
            {
                _children[i].RefreshAncestry();
            }
        }
    }
}
