namespace Leafport.Services.Backend;

/// <summary>The online backend. Every request completes on a later frame, on the main thread; most need a login first.</summary>
public interface IBackend
{
    /// <summary>Logs in to the device's account, creating it when there is none.</summary>
    BackendRequest<LoginResult> LogIn(string titleId, string deviceId);

    /// <summary>The configuration that all players share.</summary>
    BackendRequest<IReadOnlyDictionary<string, string>> GetTitleData();

    BackendRequest<AccountInfo> GetAccountInfo();

    /// <summary>
    /// Links the identity behind a game service's code. Unless forced, it fails with <see cref="BackendErrors.IsLinkConflict"/>
    /// when another account has it.
    /// </summary>
    BackendRequest<AccountInfo> LinkGoogleAccount(string serverAuthCode, bool forceLink);

    /// <summary>
    /// Gives the account a name and password to be restored by. A name that another account holds is refused unless its password
    /// is given, and then fails with a link conflict unless forced, when it moves to this account.
    /// </summary>
    BackendRequest<AccountInfo> LinkSignIn(string name, string password, bool forceLink);

    /// <summary>Logs in to the account that holds the sign-in; a wrong name or password is refused and changes nothing.</summary>
    BackendRequest<LoginResult> LogInWithSignIn(string titleId, string name, string password);

    /// <summary>Makes the device log in to the account now logged in from now on.</summary>
    BackendRequest<bool> LinkDeviceId(string deviceId);

    BackendRequest<IReadOnlyDictionary<string, string>> GetUserData();

    /// <summary>Writes and removes records, all or nothing. The result is the new <see cref="LoginResult.DataVersion"/>.</summary>
    BackendRequest<long> UpdateUserData(IReadOnlyDictionary<string, string> data, IReadOnlyList<string> keysToRemove);

    BackendRequest<PlayerProfile> GetPlayerProfile(string playerId);

    BackendRequest<PlayerProfile> UpdateDisplayName(string displayName);

    BackendRequest<PlayerProfile> UpdateAvatarUrl(string avatarUrl);

    BackendRequest<bool> UpdatePlayerStatistics(string statisticName, int value);

    /// <summary>At most <paramref name="maxResultsCount"/> places of the table, from <paramref name="startPosition"/> (0 is the first).</summary>
    BackendRequest<IReadOnlyList<LeaderboardEntry>> GetLeaderboard(string statisticName, int startPosition, int maxResultsCount);

    /// <summary>The places around the player; without the player when they have no value yet.</summary>
    BackendRequest<IReadOnlyList<LeaderboardEntry>> GetLeaderboardAroundPlayer(string statisticName, string playerId);

    /// <summary>
    /// Makes the player and the owner of that player id friends of each other, as an invitation does. Refused for the player's
    /// own id and for an id that no account of this backend has.
    /// </summary>
    BackendRequest<bool> AddFriend(string friendPlayerId);

    BackendRequest<IReadOnlyList<PlayerProfile>> GetFriendsList();

    /// <summary>The table among the player and their friends, from <paramref name="startPosition"/> (0 is the first).</summary>
    BackendRequest<IReadOnlyList<LeaderboardEntry>> GetFriendLeaderboard(string statisticName, int startPosition);

    /// <summary>The places around the player among their friends; without the player when they have no value yet.</summary>
    BackendRequest<IReadOnlyList<LeaderboardEntry>> GetFriendLeaderboardAroundPlayer(string statisticName, string playerId);

    /// <summary>The items of a catalogue, in its order; none for a catalogue that it does not have.</summary>
    BackendRequest<IReadOnlyList<CatalogueItem>> GetCatalogItems(string catalogVersion);

    /// <summary>Tells where this player's pushes go.</summary>
    BackendRequest<bool> AndroidDevicePushNotificationRegistration(string deviceToken);
}
