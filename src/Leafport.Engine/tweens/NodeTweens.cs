namespace Leafport.Engine;

/// <summary>The tweens that any node can play.</summary>
public static class NodeTweens
{
    public static Tween TweenPosition(this Node node, Vector2 to, float duration) =>
        node.TweenValue(() => node.Position, value => node.Position = value, to, duration);

    public static Tween TweenLocalPosition(this Node node, Vector2 to, float duration) =>
        node.TweenValue(() => node.LocalPosition, value => node.LocalPosition = value, to, duration);

    public static Tween TweenScreenPosition(this Node node, Vector2 to, float duration) =>
        node.TweenValue(() => node.ScreenPosition, value => node.ScreenPosition = value, to, duration);

    public static Tween TweenScale(this Node node, float to, float duration) => node.TweenScale(new Vector2(to), duration);

    public static Tween TweenScale(this Node node, Vector2 to, float duration) =>
        node.TweenValue(() => node.Scale, value => node.Scale = value, to, duration);

    public static Tween TweenRotation(this Node node, float toDegrees, float duration) =>
        node.TweenValue(() => node.Rotation, value => node.Rotation = value, toDegrees, duration);

    public static Tween TweenAlpha(this Node node, float to, float duration) =>
        node.TweenValue(() => node.Alpha, value => node.Alpha = value, to, duration);

    /// <summary>Swells by <paramref name="strength"/> and springs back. Overlapping punches add up and still end at rest.</summary>
    public static Tween PunchScale(this Node node, float strength, float duration, int vibrations = 1) =>
        Wobble(node, duration, t => new Vector2(strength * Spring(t, vibrations)), change => node.Scale += change);

    public static Tween PunchPosition(this Node node, Vector2 strength, float duration, int vibrations = 1) =>
        Wobble(node, duration, t => strength * Spring(t, vibrations), change => node.LocalPosition += change);

    public static Tween Shake(this Node node, float strength, float duration) =>
        Wobble(node, duration, t => new Vector2(MathF.Sin(t * 47), MathF.Sin(t * 61)) * strength * (1 - t),
            change => node.LocalPosition += change);

    public static Tween TweenValue(this Behaviour owner, Func<float> read, Action<float> write, float to, float duration) =>
        owner.TweenValue(read, write, to, duration, float.Lerp);

    public static Tween TweenValue(this Behaviour owner, Func<Vector2> read, Action<Vector2> write, Vector2 to, float duration) =>
        owner.TweenValue(read, write, to, duration, Vector2.Lerp);

    public static Tween TweenValue(this Behaviour owner, Func<Color> read, Action<Color> write, Color to, float duration) =>
        owner.TweenValue(read, write, to, duration, Color.Lerp);

    private static Tween TweenValue<T>(this Behaviour owner, Func<T> read, Action<T> write, T to, float duration, Func<T, T, float,
        T> mix) =>
        owner.Animate(duration, () =>
        {
            var from = read();
            return t => write(t == 1 ? to : mix(from, to, t));
        });

    private static float Spring(float t, int vibrations) => MathF.Sin(MathF.Sqrt(t) * MathF.PI * (vibrations + 1)) * (1 - t) * (1 - t);

    private static Tween Wobble(Node node, float duration, Func<float, Vector2> displacement, Action<Vector2> move)
    {
        var applied = Vector2.Zero;
        return node.Animate(duration, t =>
        {
            // Whole 1/1024ths add and subtract without rounding error, so the node lands exactly where it began.
            var next = Vector2.Round(displacement(t) * 1024) / 1024;
            move(next - applied);
            applied = next;
        }).SetEase(Ease.Linear);
    }
}
