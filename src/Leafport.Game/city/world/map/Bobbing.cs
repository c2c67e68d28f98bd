/*
 * Rocks a node about the position it had when the component was created, so it must be placed
 * first.
 */
namespace Leafport.Game.City;

/// <summary>Rocks something that floats.</summary>
public sealed class Bobbing : Component, IFrame
{
    private const float RollDegrees = 1.6f;
    private const float Heave = 0.04f;

    private Vector2 _mooring;

    public void OnFrame()
    {
        // The mooring's X offsets the phase, so neighbours rock out of step.
        var phase = (float)(Time.Elapsed * 1.3 % Math.Tau) + _mooring.X;
        Node.Rotation = MathF.Sin(phase) * RollDegrees;
        Node.LocalPosition = _mooring + new Vector2(0, MathF.Cos(phase) * Heave);
    }

    protected override void OnCreated() => _mooring = Node.LocalPosition;
}
