namespace Leafport.Game.City;

/// <summary>
/// Stands a <see cref="SpinningDecal"/> on the map. Nodes only rotate and scale, so the wall's shear is split into a
/// rotation, a stretch and another rotation, and the decal turns inside them.
/// </summary>
internal static class SpinnerView
{
    public static Node Of(SpinningDecal decal)
    {
        var (before, stretch, after) = Unshear(decal.Shear);
        var blades = new SpriteNode(decal.Sprite) { Width = decal.Width }.Carrying(new Turning(decal.DegreesPerSecond));
        foreach (var (index, gondola) in decal.Gondolas.Index())
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * index / decal.Gondolas.Count);
            blades.Add(SpriteNode.Standing(gondola)).Set(car => car.LocalPosition = new Vector2(sin, cos) * decal.Rim)
                .AddComponent(new Turning(-decal.DegreesPerSecond));
        }

        return new Node("Spinner") { LocalPosition = decal.Centre, Rotation = after, Scale = stretch }
            .Holding(new Node { Rotation = before }.Holding(blades));
    }

    /// <summary>[[1, 0], [shear, 1]] as a rotation by "after" of a stretch of a rotation by "before", in degrees.</summary>
    private static (float Before, Vector2 Stretch, float After) Unshear(float shear)
    {
        var (e, f, g, h) = (1f, 0f, shear / 2, shear / 2);
        var (q, r) = (MathF.Sqrt((e * e) + (h * h)), MathF.Sqrt((f * f) + (g * g)));
        var (a1, a2) = (MathF.Atan2(g, f), MathF.Atan2(h, e));
        return (float.RadiansToDegrees((a2 - a1) / 2), new Vector2(q + r, q - r), float.RadiansToDegrees((a2 + a1) / 2));
    }

    /// <summary>Turns its node clockwise at a steady rate, in step with the clock.</summary>
    private sealed class Turning(float degreesPerSecond) : Component, IFrame
    {
        public void OnFrame() => Node.Rotation = -(float)(Time.Elapsed * degreesPerSecond % 360);
    }
}
