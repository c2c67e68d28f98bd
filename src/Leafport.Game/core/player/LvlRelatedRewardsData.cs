namespace Leafport.Game.Core;

/// <summary>A reward for players within a range of levels, both ends included.</summary>
public sealed class LvlRelatedRewardsData
{
    public int MinLevel;
    public int MaxLevel;
    public string Reward = "";
}
