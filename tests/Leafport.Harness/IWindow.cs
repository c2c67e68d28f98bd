namespace Leafport.Harness;

/// <summary>
/// What a driver plays through: it lets the frames pass and carries the pointer to the game. A driver without one steps its world
/// on the manual clock and writes straight into the input queue; a real window plays the same moves on the wall clock.
/// </summary>
public interface IWindow
{
    /// <summary>Lets that much time pass, in one frame or several.</summary>
    void Step(float seconds);

    void PressPointer(Vector2 pixel);

    void MovePointer(Vector2 pixel);

    void ReleasePointer(Vector2 pixel);

    void TurnWheel(float notches);
}
