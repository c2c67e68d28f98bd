namespace Leafport.Game.Core;

/// <summary>The saved state of one reward for inviting friends.</summary>
public sealed class PurchasedReward
{
    public InviteFriendRewardId Id;
    public bool IsReadyToCollect;
    public bool IsCollected;
}
