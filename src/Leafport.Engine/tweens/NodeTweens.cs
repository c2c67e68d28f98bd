namespace Leafport.Engine;

/// <summary>The tweens that any node can play.</summary>
public static class NodeTweens
{
    public static Tween TweenPosition(this Node node, Vector2 to, float duration) =>
        node.Animate(duration, new ValueTrack<Node, Vector2>(node, static node => node.Position, static (node, value) => node.Position = value,
            to, Vector2.Lerp));

    public static Tween TweenLocalPosition(this Node node, Vector2 to, float duration) =>
        node.Animate(duration, new ValueTrack<Node, Vector2>(node, static node => node.LocalPosition,
            static (node, value) => node.LocalPosition = value, to, Vector2.Lerp));

    public static Tween TweenScreenPosition(this Node node, Vector2 to, float duration) =>
        node.Animate(duration, new ValueTrack<Node, Vector2>(node, static node => node.ScreenPosition,
            static (node, value) => node.ScreenPosition = value, to, Vector2.Lerp));

    public static Tween TweenScale(this Node node, float to, float duration) => node.TweenScale(new Vector2(to), duration);

    public static Tween TweenScale(this Node node, Vector2 to, float duration) =>
        node.Animate(duration, new ValueTrack<Node, Vector2>(node, static node => node.Scale, static (node, value) => node.Scale = value, to,
            Vector2.Lerp));

    /// <summary>
    /// As <see cref="TweenScale(Node, float, float)"/>, with its pictures kept meanwhile at the size they have at <paramref
    /// name="pictureScale"/> (see <see cref="Node.SettlingScale"/>) rather than made at each size it passes through, and still
    /// after its end: for a node that goes away with it too quickly to see them blur, such as a panel shrinking as it closes.
    /// Stopped before its end, its pictures are made at the size it is drawn again.
    /// </summary>
    public static Tween TweenScaleKeepingPictures(this Node node, float to, float duration, float pictureScale) =>
        node.Animate(duration, new PictureKeepingScale(node, new Vector2(to), pictureScale));

    public static Tween TweenRotation(this Node node, float toDegrees, float duration) =>
        node.Animate(duration, new ValueTrack<Node, float>(node, static node => node.Rotation, static (node, value) => node.Rotation = value,
            toDegrees, float.Lerp));

    public static Tween TweenAlpha(this Node node, float to, float duration) =>
        node.Animate(duration, new ValueTrack<Node, float>(node, static node => node.Alpha, static (node, value) => node.Alpha = value, to,
            float.Lerp));

    /// <summary>Swells by <paramref name="strength"/> and springs back. Overlapping punches add up and still end at rest.</summary>
    /// <param name="keepsPictureSizes">
    /// Its pictures stay at the size they have at rest meanwhile (see <see cref="Node.SettlingScale"/>), rather than being
    /// made at each size it swells through: for a spring too quick to see them sharpen, such as a panel's as it opens.
    /// </param>
    public static Tween PunchScale(this Node node, float strength, float duration, int vibrations = 1, bool keepsPictureSizes = false) =>
        node.Animate(duration, new Wobble(node, WobbleKind.Punch, new Vector2(strength), vibrations, static (node, change) => node.Scale += change)
        { KeepsPictureSizes = keepsPictureSizes }).SetEase(Ease.Linear);

    public static Tween Shake(this Node node, float strength, float duration) =>
        node.Animate(duration, new Wobble(node, WobbleKind.Shake, new Vector2(strength), 0, static (node, change) => node.LocalPosition += change))
            .SetEase(Ease.Linear);

    public static Tween TweenValue(this Behaviour owner, Func<float> read, Action<float> write, float to, float duration) =>
        owner.TweenValue(read, write, to, duration, float.Lerp);

    public static Tween TweenValue(this Behaviour owner, Func<Vector2> read, Action<Vector2> write, Vector2 to, float duration) =>
        owner.TweenValue(read, write, to, duration, Vector2.Lerp);

    private static Tween TweenValue<T>(this Behaviour owner, Func<T> read, Action<T> write, T to, float duration, Func<T, T, float,
        T> mix) =>
        owner.Animate(duration, new ValueTrack<(Func<T> Read, Action<T> Write), T>((read, write), static value => value.Read(),
            static (value, next) => value.Write(next), to, mix));

    private sealed class PictureKeepingScale(Node node, Vector2 to, float pictureScale) : TweenTrack
    {
        private Vector2 _from;

        public override void Begin() => _from = node.Scale;

        public override void Apply(float progress)
        {
            node.Scale = progress == 1 ? to : Vector2.Lerp(_from, to, progress);
            node.SettlingScale = node.Scale.X is var scale && scale != 0 && pictureScale > 0 ? pictureScale / scale : 1;
        }

        public override void End() => node.SettlingScale = 1;
    }

    private enum WobbleKind
    {
        Punch,
        Shake,
    }

    private sealed class Wobble(Node node, WobbleKind kind, Vector2 strength, int vibrations, Action<Node, Vector2> move) : TweenTrack
    {
        private Vector2 _applied;

        public bool KeepsPictureSizes { get; init; }

        public override void Apply(float progress)
        {
            // Whole 1/1024ths add and subtract without rounding error, so the node lands exactly where it began.
            var next = Vector2.Round(Displacement(progress) * 1024) / 1024;
            move(node, next - _applied);
            _applied = next;
            if (KeepsPictureSizes)
            {
                node.SettlingScale = node.Scale.X is var scale && scale != 0 ? (scale - _applied.X) / scale : 1;
            }
        }

        public override void End()
        {
            if (KeepsPictureSizes)
            {
                node.SettlingScale = 1;
            }
        }

        private Vector2 Displacement(float t) => kind == WobbleKind.Punch
            ? strength * Spring(t, vibrations)
            : new Vector2(MathF.Sin(t * 47), MathF.Sin(t * 61)) * strength * (1 - t);

        private static float Spring(float t, int vibrations) =>
            MathF.Sin(MathF.Sqrt(t) * MathF.PI * (vibrations + 1)) * (1 - t) * (1 - t);
    }
}
