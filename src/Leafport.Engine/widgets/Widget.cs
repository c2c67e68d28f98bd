namespace Leafport.Engine;

/// <summary>
/// A rectangle of interface, on the screen or on the map, with its origin at its centre. It is as large as its content
/// unless told otherwise. A plain widget stacks its children on top of each other, each at its anchor.
/// </summary>
public class Widget(string? name = null) : Node(name)
{
    private Vector2 _size;
    private Vector2 _desiredSize;
    private float _measuredFor = float.NaN;
    private bool _isArranged;
    private bool _isSettling;
    private bool _isAddingInPlace;

    public float? Width { get; set => Change(ref field, value); }

    public float? Height { get; set => Change(ref field, value); }

    public Vector2 MinSize { get; set => Change(ref field, value); }

    public float MaxWidth { get; set => Change(ref field, value); } = float.PositiveInfinity;

    /// <summary>Its share of the room that is left over in a row or column.</summary>
    public float Grow { get; set => Change(ref field, value); }

    /// <summary>The axes on which it fills the place that its parent gives it.</summary>
    public Axes Stretch { get; set => Change(ref field, value); }

    public Insets Padding { get; set => Change(ref field, value); }

    public Insets Margin { get; set => Change(ref field, value); }

    /// <summary>The point of its place that it is pinned to; see <see cref="Anchors"/>.</summary>
    public Vector2 Anchor { get; set => Change(ref field, value); } = Anchors.Center;

    /// <summary>The point of itself that lies on the anchor.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchors.Center;

    /// <summary>Takes no room and no turn in its parent's layout; it is anchored to the parent's whole rectangle.</summary>
    public bool IsFloating { get; set => Change(ref field, value); }

    /// <summary>Its distance from where layout puts it.</summary>
    public Vector2 AnchoredPosition { get => Offset; set => Offset = value; }

    /// <summary>Stretched over its whole rectangle, behind its children.</summary>
    public Sprite? Background { get; set; }

    /// <summary>A flat colour over its whole rectangle, behind <see cref="Background"/>.</summary>
    public Color BackgroundColor { get; set; }

    /// <summary>Catches presses that would otherwise reach whatever lies beneath.</summary>
    public bool BlocksInput { get; set; }

    public bool ClipsChildren { get; set; }

    /// <summary>The size that layout gave it.</summary>
    public Vector2 Size
    {
        get
        {
            EnsureLayout();
            return _size;
        }
    }

    public Rect Bounds => Rect.Around(default, Size);

    /// <summary>Where it appears, in reference units from the centre of the screen.</summary>
    public Rect ScreenBounds => LocalToScreen(Bounds);

    internal override Rect? ClipArea => ClipsChildren ? Area : null;

    /// <summary>Whether it can make do with less width than it asks for.</summary>
    internal virtual bool CanShrink
    {
        get
        {
            if (Width is not null)
            {
                return false;
            }

            for (var i = 0; i < Children.Count; i++)
            {
                if (IsLaidOut(Children[i]) && ((Widget)Children[i]).CanShrink)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Its rectangle as last laid out; for drawing, where layout is known to be fresh.</summary>
    protected Rect Area => Rect.Around(default, _size);

    protected IEnumerable<Widget> LaidOutChildren => Children.Where(IsLaidOut).Cast<Widget>();

    public Tween TweenAnchoredPosition(Vector2 to, float duration) =>
        this.TweenValue(() => Offset, value => Offset = value, to, duration).MovingOnlyItsOwner();

    /// <summary>The room it asks for, margins included, where its width has no limit: what a row that holds it gives it.</summary>
    public Vector2 NaturalSize => Measure(float.PositiveInfinity);

    /// <summary>The room it asks for, margins included, when it may be at most <paramref name="maxWidth"/> wide.</summary>
    internal Vector2 Measure(float maxWidth)
    {
        if (_measuredFor != maxWidth)
        {
            var limit = Width ?? Math.Min(maxWidth - Margin.Total.X, MaxWidth);
            var content = Width is null || Height is null ? MeasureContent(Math.Max(0, limit - Padding.Total.X)) + Padding.Total : default;
            _desiredSize = Vector2.Max(MinSize, new Vector2(Width ?? content.X, Height ?? content.Y)) + Margin.Total;
            _measuredFor = maxWidth;
        }

        return _desiredSize;
    }

    /// <summary>Takes its place in <paramref name="slot"/>, a rectangle of its parent.</summary>
    internal void Place(Rect slot, Axes fill = Axes.None)
    {
        fill |= Stretch;
        var inner = Margin.Shrink(slot);
        var desired = Measure(IsFloating && (fill & Axes.X) == 0 ? float.PositiveInfinity : slot.Width) - Margin.Total;
        var size = new Vector2((fill & Axes.X) != 0 ? inner.Width : desired.X, (fill & Axes.Y) != 0 ? inner.Height : desired.Y);
        var pinned = inner.PointAt(Anchor) + (Anchors.Center - Pivot) * size;
        LayoutOrigin = new Vector2((fill & Axes.X) != 0 ? inner.Center.X : pinned.X, (fill & Axes.Y) != 0 ? inner.Center.Y : pinned.Y);
        if (!_isArranged || size != _size)
        {
            (_size, _isArranged) = (size, true);
            ArrangeChildren();
        }
    }

    internal override void SettleLayout()
    {
        if (!_isArranged && !_isSettling && Parent is not Widget)
        {
            _isSettling = true;
            Place(Rect.Around(default, Measure(float.PositiveInfinity) + new Vector2(0.01f, 0)));
            LayoutOrigin = (Anchors.Center - Pivot) * _size * Scale;
            _isSettling = false;
        }
    }

    internal override bool Catches(Vector2 localPoint) => (BlocksInput && Area.Contains(localPoint)) || base.Catches(localPoint);

    /// <summary>The size of what is inside the padding.</summary>
    // This and ArrangeContent loop over the children themselves: a changing number lays its panel out again.
    protected virtual Vector2 MeasureContent(float maxWidth)
    {
        var size = Vector2.Zero;
        for (var i = 0; i < Children.Count; i++)
        {
            if (IsLaidOut(Children[i]))
            {
                size = Vector2.Max(size, ((Widget)Children[i]).Measure(maxWidth));
            }
        }

        return size;
    }

    protected virtual void ArrangeContent(Rect area)
    {
        for (var i = 0; i < Children.Count; i++)
        {
            if (IsLaidOut(Children[i]))
            {
                ((Widget)Children[i]).Place(area);
            }
        }
    }

    protected override void Draw(Painter painter)
    {
        if (BackgroundColor.A > 0)
        {
            var paint = painter.Fill(BackgroundColor);
            paint.IsAntialias = false;
            painter.Canvas.DrawRect(Painter.ToSkia(Area), paint);
        }

        if (Background is not null)
        {
            painter.DrawSprite(Background, Area);
        }
    }

    private static bool IsLaidOut(Node child) => child is Widget { IsActive: true, IsFloating: false };

    /// <summary>Sets a property that layout depends on.</summary>
    protected void Change<T>(ref T storage, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(storage, value))
        {
            storage = value;
            InvalidateLayout();
        }
    }

    protected void InvalidateLayout()
    {
        for (var widget = this; widget is not null; widget = widget.Parent as Widget)
        {
            (widget._isArranged, widget._measuredFor) = (false, float.NaN);
            if (widget._isAddingInPlace)
            {
                break;
            }
        }
    }

    /// <summary>Adds a child and lays it out in the size this has, leaving the parents' layout as it is.</summary>
    private protected void AddInPlace(Widget child)
    {
        var wasArranged = _isArranged;
        _isAddingInPlace = true;
        Add(child);
        _isAddingInPlace = false;
        if (wasArranged)
        {
            _isArranged = true;
            ArrangeChildren();
        }
    }

    private protected override void OnChildrenChanged() => InvalidateLayout();

    private void ArrangeChildren()
    {
        ArrangeContent(Padding.Shrink(Area));
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is Widget { IsActive: true, IsFloating: true } floating)
            {
                floating.Place(Area);
            }
        }
    }

    private protected override void OnParentChanged() => InvalidateLayout();
}
