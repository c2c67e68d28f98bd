using Leafport.Services.Backend;

namespace Leafport.Game.Events;

/// <summary>The rivals and the profile as the backend holds them. A world may provide another <see cref="ICompetitionLeaderboard"/>.</summary>
public sealed class BackendCompetitionLeaderboard : ICompetitionLeaderboard
{
    public IReadOnlyList<PlayerProfile>? Leaderboard { get; private set; }

    public PlayerProfile? PlayerProfile { get; private set; }

    public static ICompetitionLeaderboard Current => World.Current.Find<ICompetitionLeaderboard>() ?? World.Current.State<BackendCompetitionLeaderboard>();

    // TODO(online): read the page of the rating leaderboard through PlayFabLeaderBoardNotificator.RequestLeaderboard.
    public void RequestLeaderboard(int recordsCount, int startIndex) => Leaderboard = [];

    public void RequestPlayerData() => PlayFabController.Backend.GetPlayerProfile(PlayFabController.Current.PlayFabId)
        .Then(profile => PlayerProfile = profile, error => Log.Warning($"The player's profile did not come: {error}"));
}
