/*
 * Settles a conflict over an identity by calling the backend controller according to its
 * AccountTypeToRestore, which must be set before a button is pressed. Link and Restore first swap
 * the buttons for a progress text, then start the matching call and reset the type to None.
 * Linking dismisses the panel at once, while restoring keeps it open until RestoreFinished brings
 * the buttons back.
 */
namespace Leafport.Game.Online;

/// <summary>
/// The identity belongs to another town: keep this one and take the identity over ("link"), or go to that town ("restore").
/// </summary>
public sealed class PanelGameProgress : Panel
{
    private Widget _authorizationProgressView = null!;
    private Widget _buttons = null!;

    private static PlayFabController Cloud => PlayFabController.Current;

    protected override Widget Build() =>
        Dialog("Settings/Account", out var close,
            Row(Icon("icons/link-conflict", 170), Body("Settings/LinkConflict").LeftAligned().AtMost(620)).Spaced(36),
            Stack(
                Row(Button("Settings/RestoreTown", Accent.Blue).Named("Restore").OnClick(Restore),
                    Button("Settings/MoveLink").Named("MoveLink").OnClick(Link)).As(out _buttons),
                Strong("Settings/LoadingProgress").Named("Overlay").Straddling(Anchors.Center).As(out _authorizationProgressView).Hidden())
                .Tall(110))
        .InAccent(Accent.Blue).Set(_ => close.OnClick(Close));

    /// <summary>
    /// Paired with the removal in OnDestroyed; without it the controller would go on calling a
    /// destroyed panel.
    /// </summary>
    protected override void OnBuilt() => Cloud.RestoreFinished += HideOverlay;

    protected override void OnDestroyed() => Cloud.RestoreFinished -= HideOverlay;

    public void Close()
    {
        Cloud.AccountTypeToRestore = RestoreAccountType.None;
        // Closing chooses neither town, so the pending sign-in is dropped along with the type.
        Cloud.ForgetPendingSignIn();
        Dismiss();
    }

    public void Link()
    {
        ShowOverlay();
        switch (Cloud.AccountTypeToRestore)
        {
            case RestoreAccountType.Android:
                Cloud.ForceLinkGoogleAccount();
                Dismiss();
                break;
            case RestoreAccountType.SignIn:
                Cloud.ForceLinkSignIn();
                Dismiss();
                break;
            default:
                Log.Info("Do not find link logic for " + Cloud.AccountTypeToRestore);
                HideOverlay();
                break;
        }

        // Reset only after the switch, since both the choice of case and the log message read it.
        Cloud.AccountTypeToRestore = RestoreAccountType.None;
    }

    /// <summary>The overlay stays until the start-up takes over, or the restore is refused.</summary>
    public void Restore()
    {
        ShowOverlay();
        // Only a sign-in has a restore call here; another type is logged and the buttons return at
        // once.
        if (Cloud.AccountTypeToRestore == RestoreAccountType.SignIn)
        {
            Cloud.ReLogInWithSignInAndAssignNewPlayFabId();
        }
        else
        {
            Log.Info("Do not find restore logic for " + Cloud.AccountTypeToRestore);
            HideOverlay();
        }

        Cloud.AccountTypeToRestore = RestoreAccountType.None;
    }

    private void ShowOverlay() => (_authorizationProgressView.IsActive, _buttons.IsActive) = (true, false);

    private void HideOverlay() => (_authorizationProgressView.IsActive, _buttons.IsActive) = (false, true);
}
