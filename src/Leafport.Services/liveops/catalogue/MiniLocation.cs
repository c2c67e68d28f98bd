namespace Leafport.Services.LiveOps;

/// <summary>The terms of an event: its starting money, its reward track and the price of the premium rewards.</summary>
public sealed class MiniLocation
{
    public string Id { get; init; } = "";

    public int LaunchMoney { get; init; }

    public string MiniLocationEventType { get; init; } = "";

    public string ActivatePremiumCurrency { get; init; } = "";

    public int ActivatePremiumCost { get; init; }

    public int ActivatePremiumCostDiscount { get; init; }

    public List<BattlePassPoint> CustomBattlePass { get; init; } = [];

    /// <summary>For players to whom the custom track would give cards that they no longer need.</summary>
    public List<BattlePassPoint>? DefaultBattlePass { get; init; }
}
