namespace Leafport.Engine;

/// <summary>The keys that the game listens to.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Left,
    Right,
    Up,
    Down,
    J,
}
