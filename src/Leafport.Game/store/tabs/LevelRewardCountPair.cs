namespace Leafport.Game.Store;

/// <summary>An option's amount up to a level.</summary>
public sealed class LevelRewardCountPair
{
    public int PlayerLevel;
    public int RewardCount;
}
