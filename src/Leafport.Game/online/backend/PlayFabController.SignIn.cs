using Leafport.Services.Backend;

namespace Leafport.Game.Online;

// The desktop's sign-in: a name and a password that keep the town safe on the backend, and bring it back in another data
// folder or on another machine. The password is held only until the player has answered, and is never logged or saved.
public sealed partial class PlayFabController
{
    private (string Name, string Password)? _pendingSignIn;

    /// <summary>What the game-progress panel is asked to settle; <see cref="RestoreAccountType.None"/> while nothing is.</summary>
    public RestoreAccountType AccountTypeToRestore { get; set; }

    public bool HasSignIn => PlayFabAccountInfo is { SignInName.Length: > 0 };

    /// <summary>Gives the account the sign-in. A name that another account holds, with its password, asks which town to keep.</summary>
    public void LinkSignIn(string name, string password) => SendSignIn(name, password, isForced: false);

    /// <summary>Keeps this town and takes the sign-in over from the account that had it.</summary>
    public void ForceLinkSignIn()
    {
        if (_pendingSignIn is var (name, password))
        {
            SendSignIn(name, password, isForced: true);
        }
    }

    /// <summary>
    /// Leaves this town for the account of the sign-in: the device logs in to it from now on, and the start-up then rebuilds
    /// the save from its data. Nothing of this town is sent there. A refusal logs in again as before and saves on, with
    /// nothing lost.
    /// </summary>
    public void ReLogInWithSignInAndAssignNewPlayFabId()
    {
        if (_pendingSignIn is not var (name, password))
        {
            return;
        }

        _pendingSignIn = null;
        StopAutosave();
        StopRoutine(nameof(SavePass));
        (IsSaving, IsLoginSuccess) = (false, false);
        Backend.LogInWithSignIn(TitleId, name, password).Then(login =>
        {
            Backend.LinkDeviceId(GameOptions.Current.DeviceId).Then(_ =>
            {
                Cheer(LocalizedMessages.Success.Text);
                Feed.SwitchAccount(login.DataVersion);
                SceneController.Current.LoadScene(SceneController.StartupScene, isReset: true);
            }, error => OnRestoreFailed("LinkDeviceId: " + error));
        }, error => OnRestoreFailed("ReLogInWithSignInAndAssignNewPlayFabId: " + error));
    }

    /// <summary>The password is forgotten once the player has answered the question.</summary>
    public void ForgetPendingSignIn() => _pendingSignIn = null;

    private void SendSignIn(string name, string password, bool isForced)
    {
        IsLinking = true;
        AccountChanged?.Invoke();
        Backend.LinkSignIn(name, password, isForced).Then(account =>
        {
            _pendingSignIn = null;
            EndLinking(account);
            Cheer(new Term("Settings/SignInSaved").Text);
        }, error =>
        {
            EndLinking(PlayFabAccountInfo);
            if (BackendErrors.IsLinkConflict(error))
            {
                (_pendingSignIn, AccountTypeToRestore) = ((name, password), RestoreAccountType.SignIn);
                LinkConflicted?.Invoke();
                return;
            }

            _pendingSignIn = null;
            Log.Warning("Link account Error: " + error);
            Tell(error == BackendErrors.InvalidUsernameOrPassword
                ? new Term("Settings/WrongPassword").Text
                : LocalizedMessages.LinkAccountError.Text + RichText.Literal(error));
        });
    }

    // The town stays as it was: the device logs in to its own account again, saving resumes and the panels close.
    private void OnRestoreFailed(string report)
    {
        Log.Warning(report);
        Tell(report.EndsWith(BackendErrors.InvalidUsernameOrPassword, StringComparison.Ordinal)
            ? new Term("Settings/WrongPassword").Text
            : LocalizedMessages.LinkAccountError.Text + RichText.Literal(report));
        Backend.LogIn(TitleId, GameOptions.Current.DeviceId).Then(result =>
        {
            (PlayFabId, IsLoginSuccess) = (result.PlayerId, true);
            StartSaving();
            RestoreFinished?.Invoke();
        }, error =>
        {
            Log.Warning(error);
            RestoreFinished?.Invoke();
            GuiController.instance?.Open(SettingsGui.PanelConnectionLost);
        });
    }

    /// <summary>A restore was refused and this town goes on.</summary>
    public event Action? RestoreFinished;
}
