namespace Leafport.Engine;

/// <summary>Steers the camera: it follows <see cref="PanTarget"/>, which drags on the map move, and the wheel zooms.</summary>
public sealed class CameraRig : Component, ISingleton, ILateFrame, IDraggable, IWheelTarget
{
    private const float ZoomPerNotch = 0.86f;
    private const float WheelZoomRate = 14;
    private const float GlideFriction = 6;
    private const float RestSpeed = 0.05f;

    private Tween? _zoom;
    private float _zoomGoal;
    private float? _wheelSize;
    private Vector2 _glide;

    /// <summary>Raised with the new size when a <see cref="ZoomTo"/> has run to its end.</summary>
    public event Action<float>? ZoomFinished;

    /// <summary>Move or tween this node to move the camera.</summary>
    public Node PanTarget { get; } = new(nameof(PanTarget));

    public bool AllowPan { get; set; } = true;

    public bool AllowZoom { get; set; } = true;

    /// <summary>Switches dragging and the wheel off together.</summary>
    public bool IsInputEnabled { get; set; } = true;

    /// <summary>The part of the map that may be seen; the view never leaves it.</summary>
    public Rect Limits { get; set; } = Rect.Around(default, new Vector2(1000));

    /// <summary>The range of the player's zooming; code may go beyond it.</summary>
    public float MinSize { get; set; } = 3;

    public float MaxSize { get; set; } = 10;

    public bool IsZooming => _zoom?.IsRunning == true;

    /// <summary>The player is dragging the map.</summary>
    public bool IsPanning { get; private set; }

    private static Camera Camera => World.Current.Camera;

    private bool CanPan => IsInputEnabled && AllowPan;

    /// <summary>Changes the camera's size over time, in place of any zoom under way.</summary>
    public Tween ZoomTo(float size, float duration, Func<float, float>? ease = null)
    {
        _zoom?.Stop();
        (_wheelSize, _zoomGoal) = (null, size);
        return _zoom = this.TweenValue(() => Camera.Size, value => Camera.Size = value, size, duration)
            .SetEase(ease ?? Ease.InOutSine).OnComplete(() => ZoomFinished?.Invoke(size));
    }

    /// <summary>Reveals the scene out of a flat colour.</summary>
    public void TransitionIn(Color from, float duration)
    {
        var veil = World.Current.Root.Add(new ScreenCanvas("Transition", order: -1) { BackgroundColor = from });
        veil.TweenAlpha(0, duration).OnComplete(veil.Destroy);
    }

    public bool AcceptsDrag(Vector2 movement) => CanPan;

    public void OnDragBegin(DragEvent drag) => (_glide, IsPanning) = (default, true);

    public void OnDrag(DragEvent drag) => Pan(-drag.Delta / Camera.Zoom);

    public void OnDragEnd(DragEvent drag) => (_glide, IsPanning) = (-drag.Velocity / Camera.Zoom, false);

    public void OnWheel(float notches)
    {
        if (IsInputEnabled && AllowZoom && !IsZooming)
        {
            _wheelSize = Math.Clamp((_wheelSize ?? Camera.Size) * MathF.Pow(ZoomPerNotch, notches), MinSize, MaxSize);
        }
    }

    public void OnLateFrame()
    {
        _glide = CanPan && !World.Current.Input.IsPointerDown && _glide.Length() > RestSpeed
            ? _glide * MathF.Exp(-GlideFriction * Time.Delta)
            : default;
        if (_glide != default)
        {
            Pan(_glide * Time.Delta);
        }

        FollowWheel();
        var screen = World.Current.Screen.Size;
        var largest = Math.Min(Limits.Height, Limits.Width * screen.Y / screen.X) / 2;
        Camera.Size = Math.Min(Camera.Size, largest);
        Camera.SizeGoal = (IsZooming ? _zoomGoal : _wheelSize) is { } goal ? Math.Min(goal, largest) : null;
        Camera.Position = Confine(PanTarget.Position);
    }

    /// <summary>The nearest camera position at which the view stays within <see cref="Limits"/>.</summary>
    public Vector2 Confine(Vector2 position)
    {
        var reach = Vector2.Max(default, Limits.Size - Camera.VisibleArea.Size) / 2;
        return Vector2.Clamp(position, Limits.Center - reach, Limits.Center + reach);
    }

    protected override void OnCreated() => Node.Add(PanTarget);

    private void Pan(Vector2 distance)
    {
        if (CanPan)
        {
            PanTarget.Position = Confine(Confine(PanTarget.Position) + distance);
        }
    }

    private void FollowWheel()
    {
        if (_wheelSize is not { } size || !AllowZoom)
        {
            _wheelSize = null;
            return;
        }

        // The spot under the pointer stays under it.
        var pointer = World.Current.Input.Pointer;
        var before = pointer / Camera.Zoom;
        var isThere = Math.Abs(Camera.Size - size) < 0.01f;
        Camera.Size = isThere ? size : float.Lerp(size, Camera.Size, MathF.Exp(-WheelZoomRate * Time.Delta));
        _wheelSize = isThere ? null : size;
        Pan(before - pointer / Camera.Zoom);
    }
}
