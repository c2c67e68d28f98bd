namespace Leafport.Game.Core;

/// <summary>A portrait that the player can own.</summary>
public sealed class PlayerAvatar
{
    public PlayerAvatarId AvatarId;
    public bool IsAvailable;
    public int Cost;

    public Sprite Avatar => CitizenPictures.PlayerAvatar(AvatarId);
}
