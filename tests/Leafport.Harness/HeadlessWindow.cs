namespace Leafport.Harness;

/// <summary>No display: the driver's world, on its manual clock, with the pointer going straight into its input queue.</summary>
internal sealed class HeadlessWindow(WorldDriver driver) : IWindow
{
    private Input Input => driver.World.Input;

    public void Step(float seconds)
    {
        driver.Clock.Advance(Math.Round(seconds, 4));
        driver.World.Step(seconds);
    }

    public void PressPointer(Vector2 pixel) => Input.PressPointer(pixel);

    public void MovePointer(Vector2 pixel) => Input.MovePointer(pixel);

    public void ReleasePointer(Vector2 pixel) => Input.ReleasePointer(pixel);

    public void TurnWheel(float notches) => Input.TurnWheel(notches);
}
