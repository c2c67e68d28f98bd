namespace Leafport.Engine;

/// <summary>An authored curve: (time, value) keys in rising time, eased between neighbours.</summary>
public sealed class Curve
{
    public List<Vector2> Keys { get; init; } = [Vector2.Zero, Vector2.One];

    public float Evaluate(float time)
    {
        for (var i = 1; i < Keys.Count; i++)
        {
            var (from, to) = (Keys[i - 1], Keys[i]);
            if (time < to.X)
            {
                return float.Lerp(from.Y, to.Y, Ease.InOutSine(Math.Max(0, time - from.X) / (to.X - from.X)));
            }
        }

        return Keys[^1].Y;
    }
}
