using Leafport.Services.Backend;

namespace Leafport.Game.Online;

// Linking the account to the identity of the platform's game service.
public sealed partial class PlayFabController
{
    /// <summary>A link request began or ended, or the account was read again.</summary>
    public event Action? AccountChanged;

    /// <summary>The identity belongs to another account, and only a forced link takes it over.</summary>
    public event Action? LinkConflicted;

    public bool IsLinking { get; private set; }

    public bool IsGoogleLinked => PlayFabAccountInfo is { GoogleId.Length: > 0 };

    public void RefreshAccountInfo() => Backend.GetAccountInfo().Then(account =>
    {
        PlayFabAccountInfo = account;
        AccountChanged?.Invoke();
    }, error => Log.Warning(error));

    public void GoogleLogIn() => LinkGoogleAccount(isForced: false);

    public void ForceLinkGoogleAccount() => LinkGoogleAccount(isForced: true);

    private void LinkGoogleAccount(bool isForced)
    {
        var service = World.Current.Require<IGameService>();
        if (!service.IsAuthenticated)
        {
            Tell(LocalizedMessages.LinkAccountError.Text + "Not Initialized");
            return;
        }

        IsLinking = true;
        AccountChanged?.Invoke();
        service.RequestServerSideAccess(isForced, code => Backend.LinkGoogleAccount(code, isForced).Then(EndLinking, OnLinkFailed));
    }

    private void OnLinkFailed(string error)
    {
        EndLinking(PlayFabAccountInfo);
        if (BackendErrors.IsLinkConflict(error))
        {
            LinkConflicted?.Invoke();
            return;
        }

        Log.Warning("Link account Error: " + error);
        Tell(LocalizedMessages.LinkAccountError.Text + RichText.Literal(error));
    }

    private void EndLinking(AccountInfo? account)
    {
        (IsLinking, PlayFabAccountInfo) = (false, account);
        AccountChanged?.Invoke();
    }
}
