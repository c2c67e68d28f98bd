namespace Leafport.Game.Core;

/// <summary>The saved list of portraits the player owns.</summary>
public sealed class PurchasedAvatars
{
    public List<PlayerAvatarId> Data = [];
}
