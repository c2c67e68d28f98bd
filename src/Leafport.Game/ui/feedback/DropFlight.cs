namespace Leafport.Game.Ui;

/// <summary>Where a collectible drop waits and goes, in screen units, and what its arrival sets off.</summary>
/// <param name="End">Where it flies when collected.</param>
/// <param name="Offset">Where it settles, from its start.</param>
/// <param name="Value">The amount it stands for.</param>
/// <param name="House">The grow house whose shelf is redrawn when it lands.</param>
public sealed record DropFlight(Vector2 End, Vector2 Offset, int Value, CultivationHouseController? House)
{
    public bool IsMoveToShelf { get; init; }

    public bool IsLab { get; init; }

    public bool IsTappable { get; init; } = true;
}
