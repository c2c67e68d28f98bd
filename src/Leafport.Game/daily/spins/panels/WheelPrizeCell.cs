namespace Leafport.Game.Daily;

/// <summary>One sector's prize on the wheel: its picture and amount, turned to face out from the hub.</summary>
public sealed class WheelPrizeCell : Widget
{
    /// <param name="angle">Degrees anticlockwise from the top, where the pointer stands once the wheel stops on it.</param>
    /// <param name="counts">Every sector's amount, so that the whole wheel writes its amounts in one style.</param>
    public WheelPrizeCell(int sector, float angle, float radius, Sprite? icon, int count, IReadOnlyCollection<int> counts)
        : base($"Sector{sector + 1}")
    {
        Count = count;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        this.Holding(Column(Icon(icon, 92), Overlay().Showing($"x{StaticVariables.FormattedCurrencyString(count, counts)}")).Spaced(0))
            .At(Anchors.Center, -sin * radius, cos * radius).Rotated(angle);
    }

    public int Count { get; }
}
