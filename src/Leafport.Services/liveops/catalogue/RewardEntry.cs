namespace Leafport.Services.LiveOps;

/// <summary>An amount of a <see cref="GameItem"/>.</summary>
public sealed record RewardEntry
{
    public string CurrencyId { get; init; } = "";

    public int Amount { get; init; }
}
