namespace Leafport.Game.Core;

/// <summary>The pack earned by having so many friends in the game.</summary>
public sealed class InviteFriendReward
{
    public InviteFriendRewardId Id;
    public int FriendCount;
    public IapPackIds Reward;
}
