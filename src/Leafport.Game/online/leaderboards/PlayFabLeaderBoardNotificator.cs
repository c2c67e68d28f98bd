using Leafport.Services.Backend;

namespace Leafport.Game.Online;

/// <summary>
/// The way to the backend's rating table. Each request hands back its own reply, so that two screens asking for different
/// slices never read each other's, and a failure ends the wait of the one that asked. The latest of each kind is also kept.
/// </summary>
public sealed class PlayFabLeaderBoardNotificator : Component, ISingleton
{
    /// <summary>The one statistic that the table ranks, on every platform.</summary>
    public const string StatisticName = "PlayerProgressRatingAndroid";

    private static IBackend Backend => PlayFabController.Backend;

    private static string OwnId => PlayFabController.Current.PlayFabId;

    public IReadOnlyList<LeaderboardEntry>? Leaderboard { get; private set; }

    public LeaderboardEntry? PlayerLeaderboardRecord { get; private set; }

    public PlayerProfile? PlayerProfile { get; private set; }

    public IReadOnlyList<LeaderboardEntry>? FriendLeaderboard { get; private set; }

    public LeaderboardEntry? PlayerRecordAroundFriends { get; private set; }

    /// <summary>Friends' tables asked for since the start; only logged.</summary>
    private int _requestCount;

    public BackendRequest<IReadOnlyList<LeaderboardEntry>> RequestLeaderboard(int recordsCount, int startIndex) =>
        Backend.GetLeaderboard(StatisticName, startIndex, recordsCount).Then(result => Leaderboard = result, FailureCallback);

    /// <summary>The player's own entry comes as <see cref="FindOwn"/> of the reply; none while the table does not hold them.</summary>
    public BackendRequest<IReadOnlyList<LeaderboardEntry>> RequestPlayerLeaderboardPosition() =>
        Backend.GetLeaderboardAroundPlayer(StatisticName, OwnId).Then(result => PlayerLeaderboardRecord = FindOwn(result), FailureCallback);

    public BackendRequest<IReadOnlyList<LeaderboardEntry>> RequestFriendsLeaderboard()
    {
        var request = Backend.GetFriendLeaderboard(StatisticName, 0).Then(result => FriendLeaderboard = result, FailureCallback);
        Log.Info($"REQUEST COUNT: {++_requestCount}");
        return request;
    }

    public BackendRequest<IReadOnlyList<LeaderboardEntry>> RequestPlayerFriendLeaderboardPosition() =>
        Backend.GetFriendLeaderboardAroundPlayer(StatisticName, OwnId)
            .Then(result => PlayerRecordAroundFriends = FindOwn(result), FailureCallback);

    /// <summary>
    /// Asks for the table among the player's friends and the player's place in it, and the friends' list, whose length makes
    /// the invitation rewards ready. Ends with <paramref name="onLoaded"/> (the table, the player's own entry or none) or, at
    /// the first failure, <paramref name="onFailed"/>.
    /// </summary>
    public IEnumerator<Wait> LoadFriends(Action<IReadOnlyList<LeaderboardEntry>, LeaderboardEntry?> onLoaded, Action onFailed)
    {
        var table = RequestFriendsLeaderboard();
        var around = RequestPlayerFriendLeaderboardPosition();
        var friends = Backend.GetFriendsList().Then(_ => { }, _ => Log.Warning("Unable to load friends list"));
        yield return Wait.Until(() => table.IsDone && around.IsDone && friends.IsDone);
        if (friends.Error is null)
        {
            SettingsPlayer.Current.PrepareInviteFriendRewards(friends.Value.Count);
            GuiController.Current.CurrentLevelViewController.UpdateRewardsIndicator();
        }

        if (table.Error is not null || around.Error is not null)
        {
            onFailed();
            yield break;
        }

        onLoaded(table.Value, FindOwn(around.Value));
    }

    public BackendRequest<PlayerProfile> RequestPlayerData() =>
        Backend.GetPlayerProfile(OwnId).Then(result => PlayerProfile = result, FailureCallback);

    public BackendRequest<bool> SubmitRating(int value) => Backend.UpdatePlayerStatistics(StatisticName, value).Then(_ => { }, FailureCallback);

    /// <summary>
    /// Asks for the top of the table and the player's place in it; when the backend's rating differs from the one counted here,
    /// sends the new one and asks once more. Ends with <paramref name="onLoaded"/> (top, around the player, their own entry or
    /// none, the rating) or, at the first failure, <paramref name="onFailed"/>.
    /// </summary>
    public IEnumerator<Wait> LoadTopAndOwn(int topCount,
        Action<IReadOnlyList<LeaderboardEntry>, IReadOnlyList<LeaderboardEntry>, LeaderboardEntry?, int> onLoaded, Action onFailed)
    {
        for (var pass = 0; ; pass++)
        {
            var top = RequestLeaderboard(topCount, 0);
            var around = RequestPlayerLeaderboardPosition();
            yield return Wait.Until(() => top.IsDone && around.IsDone);
            if (top.Error is not null || around.Error is not null)
            {
                onFailed();
                yield break;
            }

            var own = FindOwn(around.Value);
            // Sent below only when the table's differs: counting here must not send it a second time.
            var rating = RatingCounter.Count();
            if (pass > 0 || own?.StatValue == rating)
            {
                onLoaded(top.Value, around.Value, own, rating);
                yield break;
            }

            var submitted = SubmitRating(rating);
            yield return Wait.Until(() => submitted.IsDone);
        }
    }

    public static LeaderboardEntry? FindOwn(IReadOnlyList<LeaderboardEntry> entries) => entries.FirstOrDefault(entry => entry.PlayerId == OwnId);

    /// <summary>What a table shows for a player: their chosen name, else the name every player starts with.</summary>
    public static string NameOf(LeaderboardEntry entry) =>
        entry.DisplayName.Length > 0 ? entry.DisplayName : "User_" + entry.PlayerId[..Math.Min(entry.PlayerId.Length, 5)];

    /// <summary>The avatar that an entry names; the default for anything else.</summary>
    public static PlayerAvatarId AvatarOf(string avatarUrl) =>
        avatarUrl.StartsWith("PlayerAvatar", StringComparison.Ordinal) && Enum.TryParse<PlayerAvatarId>(avatarUrl, out var avatar)
            && Enum.IsDefined(avatar) && avatarUrl == avatar.ToString()
            ? avatar
            : PlayerAvatarId.PlayerAvatarNone;

    private static void FailureCallback(string error)
    {
        Log.Warning("Something went wrong with your API call. Here's some debug information:");
        Log.Error(error);
    }
}
