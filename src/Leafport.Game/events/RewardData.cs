namespace Leafport.Game.Events;

/// <summary>A row of an event's track: the progress it takes, and its free and premium rewards as "name:amount".</summary>
public sealed record RewardData(int ValueToReward, string Reward, string RewardPremium);
