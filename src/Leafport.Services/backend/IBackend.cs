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

    BackendRequest<IReadOnlyDictionary<string, string>> GetUserData();

    /// <summary>Writes and removes records, all or nothing. The result is the new <see cref="LoginResult.DataVersion"/>.</summary>
    BackendRequest<long> UpdateUserData(IReadOnlyDictionary<string, string> data, IReadOnlyList<string> keysToRemove);

    BackendRequest<PlayerProfile> GetPlayerProfile(string playerId);

    BackendRequest<PlayerProfile> UpdateDisplayName(string displayName);

    BackendRequest<PlayerProfile> UpdateAvatarUrl(string avatarUrl);

    /// <summary>The items of a catalogue, in its order; none for a catalogue that it does not have.</summary>
    BackendRequest<IReadOnlyList<CatalogueItem>> GetCatalogItems(string catalogVersion);

    /// <summary>Tells where this player's pushes go.</summary>
    BackendRequest<bool> AndroidDevicePushNotificationRegistration(string deviceToken);
}
