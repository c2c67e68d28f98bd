/*
 * Follows one pointer press from Begin to End or Cancel and decides between tap and drag. Move
 * turns the press into a drag once it has gone far enough and something accepts it; that releases
 * the pressable, so a drag cannot also tap. EndFrame runs after a frame's moves and turns their
 * sum into the velocity that later drag events carry.
 */
namespace Leafport.Engine;

/// <summary>One press of the pointer, which turns out to be a tap or a drag.</summary>
internal sealed class Gesture(Node? target, Vector2 start)
{
    private const float DragThreshold = 14;
    private const float VelocitySmoothing = 0.5f;

    private IPressable? _pressed;
    private IDraggable? _dragged;
    private Vector2 _position = start;
    private Vector2 _movedThisFrame;
    private Vector2 _velocity;

    private Vector2 Start { get; } = start;

    /// <summary>
    /// A dragged Behaviour may be destroyed midway; Move and End then pass it by, and no tap
    /// follows, since _pressed was cleared when the drag began.
    /// </summary>
    private bool IsDraggedAlive => _dragged is not (null or Behaviour { IsDestroyed: true });

    public void Begin()
    {
        _pressed = target is { TakesInput: true } && target.GetInParents<IPressable>() is { CanPress: true } pressable ? pressable : null;
        _pressed?.OnPressedChanged(true);
    }

    public void Move(Vector2 position)
    {
        var delta = position - _position;
        (_position, _movedThisFrame) = (position, _movedThisFrame + delta);
        // The first step covers the whole way from Start, so the threshold is not lost: after
        // moves of 10 and 6 units one way, OnDrag gets 16, not 6.
        if (_dragged is null && Vector2.Distance(position, Start) > DragThreshold && FindDraggable(position - Start) is { } draggable)
        {
            (_dragged, delta) = (draggable, position - Start);
            Release();
            draggable.OnDragBegin(new DragEvent(Start, Start, default, default));
        }

        if (IsDraggedAlive && delta != Vector2.Zero)
        {
            _dragged?.OnDrag(new DragEvent(Start, position, delta, _velocity));
        }
    }

    public void EndFrame(float deltaTime)
    {
        // Half the new speed and half the old: from rest, a frame at 600 units a second gives 300,
        // and a still one after it 150. The floor of 0.001 keeps a frame of no length from
        // dividing by zero.
        _velocity = Vector2.Lerp(_movedThisFrame / Math.Max(deltaTime, 0.001f), _velocity, VelocitySmoothing);
        _movedThisFrame = default;
    }

    public bool IsDragging => _dragged is not null && IsDraggedAlive;

    /// <summary>Ends a drag where it began: what was dragged hears its end but is dropped on nothing, and nothing is tapped.</summary>
    public void Cancel()
    {
        Release();
        if (_dragged is { } dragged && IsDraggedAlive)
        {
            dragged.OnDragEnd(new DragEvent(Start, Start, default, default));
        }
    }

    public void End(Node? hit)
    {
        var pressed = Release();
        if (_dragged is { } dragged && IsDraggedAlive)
        {
            (hit is { TakesInput: true } ? hit.GetInParents<IDropTarget>() : null)?.OnDrop(dragged);
            dragged.OnDragEnd(new DragEvent(Start, _position, default, _velocity));
        }
        else if (pressed is { CanPress: true } && target is { TakesInput: true } && IsStillOn(pressed, hit))
        {
            pressed.OnTap();
        }
    }

    /// <summary>Something that walked or shrank away from under a still pointer was tapped all the same.</summary>
    private bool IsStillOn(IPressable pressed, Node? hit) =>
        hit?.GetInParents<IPressable>() == pressed
        || (Vector2.Distance(_position, Start) <= DragThreshold && (target?.IsOnScreenCanvas == true || hit?.IsOnScreenCanvas != true));

    /// <summary>
    /// Clears the field before the call, so the pressable hears its release once, whichever of
    /// Move, End or Cancel comes first.
    /// </summary>
    private IPressable? Release()
    {
        (var pressed, _pressed) = (_pressed, null);
        pressed?.OnPressedChanged(false);
        return pressed;
    }

    private IDraggable? FindDraggable(Vector2 movement)
    {
        // The innermost node that accepts wins. The camera rig is passed over on the way up and
        // asked last, unless the press landed on the screen canvas.
        for (var node = target is { TakesInput: true } ? target : null; node is not null; node = node.Parent)
        {
            if (node.Get<IDraggable>() is { } draggable and not CameraRig && draggable.AcceptsDrag(movement))
            {
                return draggable;
            }
        }

        return target?.IsOnScreenCanvas != true && CameraRig.instance is { } rig && rig.AcceptsDrag(movement) ? rig : null;
    }
}
