namespace Leafport.Game.Core;

// The player's name and portrait, which the backend keeps.
public sealed partial class GameController
{
    private string _playerName = "";
    private PlayerAvatarId _playerAvatarId;

    /// <summary>A change of portrait waits for the backend.</summary>
    public bool IsAvatarUpdating { get; set; }

    public string GetPlayerName() => _playerName.Length > 0 ? _playerName : PlayFabController.Current.DefaultPlayerName;

    public PlayerAvatarId GetAvatarId() => _playerAvatarId;

    /// <summary>Reads the name anew, and the portrait too when <paramref name="isAvatarUpdating"/>.</summary>
    public void UpdatePlayerData(bool isAvatarUpdating, bool isInitializing = false) =>
        PlayFabController.Backend.GetPlayerProfile(PlayFabController.Current.PlayFabId).Then(
            profile =>
            {
                if (!isInitializing)
                {
                    CompetitionController.instance?.UpdateMainPlayerProfile(CompetitionType.None, profile.DisplayName, profile.AvatarUrl);
                }

                _playerName = profile.DisplayName;
                if (isAvatarUpdating)
                {
                    IsAvatarUpdating = false;
                    _playerAvatarId = SaveText.Enum<PlayerAvatarId>(profile.AvatarUrl);
                    GuiController.instance?.CurrentLevelViewController.UpdatePlayerAvatar();
                }
            },
            _ => (_playerName, IsAvatarUpdating) = ("", false));
}
