namespace Leafport.Game.Citizens;

/// <summary>
/// Shifts a walking figure to one side of its way, so that two people who meet on a path pass each other rather than
/// through each other. Only the drawing moves: where the citizen is, for the rules and for taps, stays on the path. The
/// figure is sorted among lamps, trees and houses where its feet are drawn, so that a lamp at the kerb is not drawn
/// through somebody passing in front of it. Kept inside its citizen and followed once a frame, after the citizen's step.
/// </summary>
internal struct WalkingLane
{
    // In tiles, to the same hand of everyone's way.
    private const float LaneWidth = 0.17f;

    // Per second; how quickly a figure steps over to its side, or back onto its spot when it stops.
    private const float Sharpness = 6;

    // Map units a frame: more is a jump to a new place, not a step.
    private const float LongestStep = 0.3f;

    private Vector2 _last;
    private Vector2 _offset;

    /// <summary>Moves <paramref name="body"/>, the figure drawn under <paramref name="walker"/>, towards its side of the way.</summary>
    public void Follow(Node walker, Node body)
    {
        var (here, delta) = (walker.Position, Time.Delta);
        var step = here - _last;
        _last = here;
        var target = Vector2.Zero;
        if (step.LengthSquared() is > 1e-8f and < LongestStep * LongestStep)
        {
            var heading = Vector2.Normalize(Iso.ToTile(step));
            target = Iso.ToMap(new Vector2(-heading.Y, heading.X) * LaneWidth);
        }

        if (_offset != target)
        {
            _offset = Vector2.DistanceSquared(_offset, target) < 1e-6f
                ? target : Vector2.Lerp(_offset, target, 1 - MathF.Exp(-Sharpness * delta));
            body.LocalPosition = _offset;
            walker.DepthBias = body.Position.Y - walker.Position.Y;
        }
    }
}
