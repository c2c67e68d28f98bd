namespace Leafport.Game.Core;

/// <summary>The rewards for inviting friends. Saved by number, so only append.</summary>
public enum InviteFriendRewardId
{
    InviteFriendRewardNone,
    InviteFriendReward001,
    InviteFriendReward002,
    InviteFriendReward003,
    InviteFriendReward004,
    InviteFriendReward005,
}
