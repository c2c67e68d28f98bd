namespace Leafport.Engine;

/// <summary>The pointer during a drag, in reference units from the centre of the screen; velocity is per second.</summary>
public readonly record struct DragEvent(Vector2 Start, Vector2 Position, Vector2 Delta, Vector2 Velocity);
