using Leafport.Services.Backend;

namespace Leafport.Game.Events;

/// <summary>The rivals and the profile as the backend's rating table holds them. A world may provide another <see cref="ICompetitionLeaderboard"/>.</summary>
public sealed class BackendCompetitionLeaderboard : ICompetitionLeaderboard
{
    public IReadOnlyList<LeaderboardEntry>? Leaderboard { get; private set; }

    public PlayerProfile? PlayerProfile => PlayFabLeaderBoardNotificator.instance?.PlayerProfile;

    public static ICompetitionLeaderboard Current =>
        World.Current.Find<ICompetitionLeaderboard>() ?? World.Current.State<BackendCompetitionLeaderboard>();

    public void RequestLeaderboard(int recordsCount, int startIndex)
    {
        Leaderboard = null;
        // A failure is an empty page, which starts nothing, rather than a wait for an answer that will not come.
        PlayFabLeaderBoardNotificator.instance?.RequestLeaderboard(recordsCount, startIndex)
            .Then(page => Leaderboard = page, _ => Leaderboard = []);
    }

    public void RequestPlayerData() => PlayFabLeaderBoardNotificator.instance?.RequestPlayerData();
}
