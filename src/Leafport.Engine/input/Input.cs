namespace Leafport.Engine;

/// <summary>The pointer and keyboard. The window or a test feeds events in; they are delivered at the start of the next frame.</summary>
public sealed class Input(World world)
{
    private readonly Queue<Action> _events = new();
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressedThisFrame = [];
    private Gesture? _gesture;

    /// <summary>Raised for every press before anything answers it, with the node that it landed on.</summary>
    public event Action<Node?>? Pressed;

    /// <summary>In reference units from the centre of the screen.</summary>
    public Vector2 Pointer { get; private set; }

    public bool IsPointerDown => _gesture is not null;

    /// <summary>When, by the world's clock, and where the pointer was last pressed.</summary>
    public (double Time, Vector2 At) LastPress { get; private set; } = (double.NegativeInfinity, default);

    /// <summary>The text field that has the keyboard.</summary>
    public TextInput? Focus { get => field is { IsActiveInHierarchy: true } ? field : null; set; }

    /// <summary>The arrow keys, each axis from -1 to 1.</summary>
    public Vector2 MoveAxes => new(Axis(Key.Left, Key.Right), Axis(Key.Down, Key.Up));

    public bool WasKeyPressed(Key key) => _pressedThisFrame.Contains(key);

    public void MovePointer(Vector2 pixel) => _events.Enqueue(() => Move(pixel));

    public void PressPointer(Vector2 pixel) => _events.Enqueue(() =>
    {
        Move(pixel);
        _gesture?.End(null);
        var hit = HitTest(Pointer);
        Focus = hit == Focus ? Focus : null;
        _gesture = new Gesture(hit, Pointer);
        LastPress = (world.Time, Pointer);
        Pressed?.Invoke(hit);
        _gesture.Begin();
    });

    /// <summary>Calls off a drag under way, as Escape does; the press that made it is then released with nothing to end.</summary>
    public bool CancelDrag()
    {
        if (_gesture is not { IsDragging: true } gesture)
        {
            return false;
        }

        _gesture = null;
        gesture.Cancel();
        return true;
    }

    public void ReleasePointer(Vector2 pixel) => _events.Enqueue(() =>
    {
        Move(pixel);
        (var gesture, _gesture) = (_gesture, null);
        gesture?.End(HitTest(Pointer));
    });

    public void TurnWheel(float notches) => _events.Enqueue(() =>
    {
        var hit = HitTest(Pointer);
        if (hit?.TakesInput != false)
        {
            (hit?.GetInParents<IWheelTarget>() ?? (hit?.IsOnScreenCanvas == true ? null : CameraRig.instance))?.OnWheel(notches);
        }
    });

    public void PressKey(Key key) => _events.Enqueue(() =>
    {
        if (Focus is { } field)
        {
            field.Press(key);
        }
        else if (_held.Add(key))
        {
            _pressedThisFrame.Add(key);
        }
    });

    public void ReleaseKey(Key key) => _events.Enqueue(() => _held.Remove(key));

    public void TypeText(string text) => _events.Enqueue(() => Focus?.Type(text));

    /// <summary>The topmost node that catches a press at that screen point.</summary>
    public Node? HitTest(Vector2 screenPoint) => HitTest(world.DrawOrder.Sorted(), screenPoint);

    /// <summary>A cheaper <see cref="HitTest(Vector2)"/> for trying many points, good until the scene next changes.</summary>
    public Func<Vector2, Node?> CreateProbe()
    {
        var layers = world.DrawOrder.Sorted();
        return screenPoint => HitTest(layers, screenPoint);
    }

    internal void Deliver()
    {
        _pressedThisFrame.Clear();
        while (_events.TryDequeue(out var deliver))
        {
            Guard.Run(deliver);
        }

        _gesture?.EndFrame(world.DeltaTime);
    }

    private Node? HitTest(List<Node> layers, Vector2 screenPoint)
    {
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            var node = layers[i];
            var point = node.IsOnScreenCanvas ? screenPoint : world.Camera.ToMap(screenPoint);
            if (node.Pick(node.Parent?.ToLocal(point) ?? point) is { } hit && !IsIgnored(node))
            {
                return hit;
            }
        }

        return null;

        static bool IsIgnored(Node? node) => node is not null && (node.IgnoresInput || IsIgnored(node.Parent));
    }

    private int Axis(Key negative, Key positive) => (_held.Contains(positive) ? 1 : 0) - (_held.Contains(negative) ? 1 : 0);

    private void Move(Vector2 pixel)
    {
        Pointer = world.Screen.FromPixels(pixel);
        _gesture?.Move(Pointer);
    }
}
