/*
 * Moves one content widget along a single axis inside a clipped area. Layout works out in
 * ArrangeContent how far the content can travel. Dragging, the wheel, ScrollTo and
 * NormalizedPosition all lead to MoveTo, which keeps the distance in range, shifts the content and
 * reports a change. A wheel notch or the end of a drag sets a speed, which OnFrame then turns into
 * movement.
 */
namespace Leafport.Engine;

/// <summary>A clipped window on larger content, moved by dragging or the wheel. Give it a size along its axis, or let it grow.</summary>
public class ScrollView : Widget, IDraggable, IWheelTarget, IFrame
{
    private const float WheelStep = 130;
    private const float Friction = 7;
    private const float BarThickness = 8;
    private const float CullSlack = 80;

    private readonly Axes _axis;
    /// <summary>
    /// Distance from the start, kept between 0 and _range by MoveTo.
    /// </summary>
    private float _scrolled;
    /// <summary>
    /// How far the content overhangs the view; 0 when it fits, and then nothing scrolls.
    /// </summary>
    private float _range;
    /// <summary>
    /// Units per second, positive towards the end.
    /// </summary>
    private float _speed;
    private bool _isDragged;

    public ScrollView(Axes axis, Widget content)
    {
        (_axis, Content) = (axis, Add(content));
        BlocksInput = ClipsChildren = true;
    }

    public event Action? Scrolled;

    public Widget Content { get; }

    public bool CanScroll { get; set; } = true;

    public Color BarColor { get; set; }

    /// <summary>From 0 at the top or left to 1 at the bottom or right.</summary>
    public float NormalizedPosition
    {
        get
        {
            EnsureLayout();
            return _range > 0 ? _scrolled / _range : 0;
        }
        set
        {
            // _range comes from layout, so a stale one would scale the value wrongly.
            EnsureLayout();
            _speed = 0;
            MoveTo(value * _range);
        }
    }

    /// <summary>The way the content moves as the view scrolls on.</summary>
    private Vector2 Forward => _axis == Axes.Y ? Vector2.UnitY : -Vector2.UnitX;

    /// <summary>Brings a descendant as near to the middle as the content allows.</summary>
    public void ScrollTo(Node descendant)
    {
        _speed = 0;
        // The view's origin is its centre, so this is how far the descendant is from the middle:
        // 100 below gives -100, and the view scrolls on by 100.
        var offCentre = Vector2.Dot(ToLocal(descendant.Position), Forward);
        MoveTo(_scrolled - offCentre);
    }

    /// <summary>
    /// Turns down movement across the axis, leaving it to others; an exact diagonal counts as
    /// vertical.
    /// </summary>
    public bool AcceptsDrag(Vector2 movement) =>
        CanScroll && _range > 0 && (_axis == Axes.Y) == (Math.Abs(movement.Y) >= Math.Abs(movement.X));

    public void OnDragBegin(DragEvent drag) => (_isDragged, _speed) = (true, 0);

    /// <summary>
    /// Both points are converted to local units, so the content keeps up with the pointer when the
    /// view is scaled.
    /// </summary>
    public void OnDrag(DragEvent drag) =>
        MoveTo(_scrolled + Vector2.Dot(ScreenToLocal(drag.Position) - ScreenToLocal(drag.Position - drag.Delta), Forward));

    public void OnDragEnd(DragEvent drag) => (_isDragged, _speed) = (false, Vector2.Dot(drag.Velocity, Forward));

    /// <summary>
    /// A speed coasts for speed / Friction in all, so a notch of 130 * 7 = 910 moves the view by
    /// about 130. Quick notches add up.
    /// </summary>
    public void OnWheel(float notches) => _speed -= CanScroll ? notches * WheelStep * Friction : 0;

    public void OnFrame()
    {
        if (!_isDragged && _speed != 0)
        {
            var decay = MathF.Exp(-Friction * Time.Delta);
            // The integral of the decaying speed over this frame, which keeps the distance nearly
            // independent of the frame rate.
            MoveTo(_scrolled + _speed * (1 - decay) / Friction);
            // Checked after the move, so a push away from an end has already left it and is not
            // stopped.
            _speed = Math.Abs(_speed) < 20 || _scrolled <= 0 || _scrolled >= _range ? 0 : _speed * decay;
        }
    }

    /// <summary>
    /// Asks for no room along the axis; otherwise the view would grow to fit its content and have
    /// nothing to scroll.
    /// </summary>
    protected override Vector2 MeasureContent(float maxWidth) =>
        _axis == Axes.Y ? Content.Measure(maxWidth) with { Y = 0 } : Content.Measure(float.PositiveInfinity) with { X = 0 };

    protected override void ArrangeContent(Rect area)
    {
        var size = _axis == Axes.Y
            ? new Vector2(area.Width, Content.Measure(area.Width).Y)
            : new Vector2(Math.Max(area.Width, Content.Measure(float.PositiveInfinity).X), area.Height);
        _range = Math.Max(0, _axis == Axes.Y ? size.Y - area.Height : size.X - area.Width);
        // Y points up, so this pins the content's top to the area's top. Content 500 high in an
        // area of 300 hangs 200 below it, which is _range.
        Content.Place(new Rect(area.Left, area.Top - size.Y, size.X, size.Y), Axes.Both);
        // The range may have shrunk, so the old distance is clamped again.
        MoveTo(_scrolled);
        foreach (var item in Content.Children.OfType<Widget>())
        {
            item.CullBounds = item.Bounds.Inflated(CullSlack);
        }
    }

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        if (_range > 0 && BarColor.A > 0)
        {
            var track = Area.Inflated(-BarThickness);
            var length = _axis == Axes.Y ? track.Height : track.Width;
            // The thumb is to the track as the view is to its content: a track of 200 with a range
            // of 200 gives 100. It stays at least 32 long.
            var thumb = Math.Max(4 * BarThickness, length * length / (length + _range));
            var start = (length - thumb) * _scrolled / _range;
            var bar = _axis == Axes.Y
                ? new Rect(track.Right - BarThickness / 2, track.Top - start - thumb, BarThickness, thumb)
                : new Rect(track.Left + start, track.Bottom - BarThickness / 2, thumb, BarThickness);
            painter.Canvas.DrawRoundRect(Painter.ToSkia(bar), BarThickness / 2, BarThickness / 2, painter.Fill(BarColor));
        }
    }

    private void MoveTo(float distance)
    {
        var before = _scrolled;
        _scrolled = Math.Clamp(distance, 0, _range);
        Content.AnchoredPosition = Forward * _scrolled;
        if (before != _scrolled)
        {
            Scrolled?.Invoke();
        }
    }
}
