using Leafport.Services.Backend;

namespace Leafport.Game.Online;

/// <summary>
/// Invitations between players of the same backend: a link such as "leafport://open?invite=0123ABCD" carries the inviter's
/// player id, and accepting it makes the two friends. A link given to the game at start is accepted once the player is in.
/// </summary>
public sealed class FriendInvitations : Component, ISingleton
{
    public const int LongestCode = 120;

    private const string InviteParameter = "invite";

    public static string LinkFor(string playerId) => $"leafport://open?{InviteParameter}={playerId}";

    /// <summary>The player id in a typed code or a pasted link; null for anything that holds none.</summary>
    public static string? PlayerIdOf(string codeOrLink)
    {
        var text = codeOrLink.Trim();
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Query.Length > 0)
        {
            text = uri.Query.TrimStart('?').Split('&').Select(pair => pair.Split('=', 2))
                .FirstOrDefault(pair => pair is [InviteParameter, _])?[1] ?? "";
        }

        return text.Length is > 0 and <= LongestCode && text.All(char.IsAsciiHexDigit) ? text.ToUpperInvariant() : null;
    }

    public static void Accept(string playerId, Action? onAdded = null, Action? onRefused = null) =>
        PlayFabController.Backend.AddFriend(playerId).Then(_ =>
        {
            Log.Info("Friend added: " + playerId);
            onAdded?.Invoke();
        }, error =>
        {
            Log.Warning("Add friend error: " + error);
            onRefused?.Invoke();
        });

    protected override void OnFirstFrame()
    {
        if (GameOptions.Current.DeepLink is { Length: > 0 } link && PlayerIdOf(link) is { } inviter)
        {
            StartRoutine(AcceptWhenLoggedIn(inviter));
        }
    }

    private IEnumerator<Wait> AcceptWhenLoggedIn(string inviter)
    {
        yield return Wait.Until(() => PlayFabController.Current.IsLoginSuccess);
        if (inviter != PlayFabController.Current.PlayFabId)
        {
            Accept(inviter);
        }
    }
}
