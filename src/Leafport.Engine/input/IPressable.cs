namespace Leafport.Engine;

/// <summary>A node or component that answers taps on its node or on anything below it.</summary>
public interface IPressable
{
    bool CanPress => true;

    void OnPressedChanged(bool isPressed)
    {
    }

    /// <summary>The pointer came up on it without having dragged anything.</summary>
    void OnTap();
}
