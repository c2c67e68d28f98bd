namespace Leafport.Game.Core;

/// <summary>The experience at which a level begins, and the reward for reaching the level after it.</summary>
public sealed class PlayerLevelExpAndRewardData
{
    public int Exp;
    public string RewardList = "0";
}
