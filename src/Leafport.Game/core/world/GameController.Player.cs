using Leafport.Services.Backend;

namespace Leafport.Game.Core;

// The player's name and portrait, which the backend keeps.
public sealed partial class GameController
{
    private string _playerName = "";
    private PlayerAvatarId _playerAvatarId;

    /// <summary>The name or the portrait shown for the player has changed.</summary>
    public event Action? PlayerProfileChanged;

    /// <summary>A change of portrait waits for the backend.</summary>
    public bool IsAvatarUpdating { get; set; }

    /// <summary>The profile as the backend last gave it: the display name and the avatar URL that other players see.</summary>
    public PlayerProfile? Profile { get; private set; }

    public string GetPlayerName() => _playerName.Length > 0 ? _playerName : PlayFabController.Current.DefaultPlayerName;

    public PlayerAvatarId GetAvatarId() => _playerAvatarId;

    /// <summary>Reads the name anew, and the portrait too when <paramref name="isAvatarUpdating"/>.</summary>
    public void UpdatePlayerData(bool isAvatarUpdating, bool isInitializing = false) =>
        PlayFabController.Backend.GetPlayerProfile(PlayFabController.Current.PlayFabId).Then(
            profile =>
            {
                Profile = profile;
                if (!isInitializing)
                {
                    CompetitionController.instance?.UpdateMainPlayerProfile(CompetitionType.None, profile.DisplayName, profile.AvatarUrl);
                }

                _playerName = profile.DisplayName;
                if (isAvatarUpdating)
                {
                    IsAvatarUpdating = false;
                    _playerAvatarId = PlayFabLeaderBoardNotificator.AvatarOf(profile.AvatarUrl);
                    GuiController.instance?.CurrentLevelViewController.UpdatePlayerAvatar();
                }

                PlayerProfileChanged?.Invoke();
            },
            _ => (_playerName, IsAvatarUpdating) = ("", false));
}
