namespace Leafport.Engine;

public interface IWheelTarget
{
    /// <param name="notches">Positive away from the player.</param>
    void OnWheel(float notches);
}
