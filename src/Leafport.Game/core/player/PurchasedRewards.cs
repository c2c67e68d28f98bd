namespace Leafport.Game.Core;

/// <summary>The saved state of all rewards for inviting friends.</summary>
public sealed class PurchasedRewards
{
    public List<PurchasedReward> Data = [];
}
