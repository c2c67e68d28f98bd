/*
 * Shifts the camera rig's pan target by the input's move axes, only while panning is allowed and
 * no pointer is down.
 */
namespace Leafport.Game.City;

/// <summary>Pans with the arrow keys, in builds without the mobile features.</summary>
public sealed class CameraKeyboardMovement : Component, ILateFrame
{
    private const float speed = 10;

    public void OnLateFrame()
    {
        var (input, rig) = (World.Current.Input, CameraRig.Current);
        if (!input.IsPointerDown && rig.AllowPan && input.MoveAxes is var moveVector && moveVector != Vector2.Zero)
        {
            // Time.Delta makes the speed per second: an axis of 1 held for half a second moves 5
            // units, before Confine.
            rig.PanTarget.Position = rig.Confine(rig.PanTarget.Position + moveVector * speed * Time.Delta);
        }
    }

    protected override void OnFirstFrame() => IsEnabled = StaticVariables.IsFeaturesDisabled();
}
