/*
 * Turns a tween's linear progress into eased progress, with Out shapes computed as their In shape
 * reversed, 1 - In(1 - t), and InOut ones, bar the sine, joining half-size copies at 0.5.
 */
namespace Leafport.Engine;

/// <summary>Shapes of a tween's progress.</summary>
public static class Ease
{
    private const float Overshoot = 1.70158f;

    public static float Linear(float t) => t;

    public static float InQuad(float t) => t * t;

    public static float OutQuad(float t) => 1 - InQuad(1 - t);

    public static float InOutQuad(float t) => t < 0.5f ? InQuad(2 * t) / 2 : 1 - InQuad(2 - 2 * t) / 2;

    public static float InOutSine(float t) => (1 - MathF.Cos(MathF.PI * t)) / 2;

    /// <summary>
    /// The Max keeps a t just past 1 from making the root NaN.
    /// </summary>
    public static float InCirc(float t) => 1 - MathF.Sqrt(Math.Max(0, 1 - t * t));

    public static float OutCirc(float t) => 1 - InCirc(1 - t);

    public static float InOutCirc(float t) => t < 0.5f ? InCirc(2 * t) / 2 : 1 - InCirc(2 - 2 * t) / 2;

    /// <summary>
    /// Dips to about -0.1 near t = 0.42, so results leave 0 to 1.
    /// </summary>
    public static float InBack(float t) => t * t * ((Overshoot + 1) * t - Overshoot);

    public static float OutBack(float t) => 1 - InBack(1 - t);

    public static float InOutBack(float t) => t < 0.5f ? InBack(2 * t) / 2 : 1 - InBack(2 - 2 * t) / 2;
}
