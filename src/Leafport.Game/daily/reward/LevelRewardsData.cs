namespace Leafport.Game.Daily;

/// <summary>The week sets of the daily reward for a range of player levels, both ends included.</summary>
public sealed class LevelRewardsData
{
    public int MinLevel;
    public int MaxLevel;

    /// <summary>Each one week: seven "reward:count" entries joined by "/", for days 0 to 6.</summary>
    public List<string> Rewards = [];
}
