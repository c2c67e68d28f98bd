namespace Leafport.Services.LiveOps;

/// <summary>A step of an event's reward track.</summary>
public sealed class BattlePassPoint
{
    public int Scores { get; init; }

    public RewardEntry FreeReward { get; init; } = new();

    public RewardEntry PremiumReward { get; init; } = new();
}
