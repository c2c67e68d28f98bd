namespace Leafport.Game.Ui;

/// <summary>
/// Links the account, and shows how that stands: on a desktop to a sign-in of the game's own, on a phone to the platform's
/// game service.
/// </summary>
internal sealed class AccountLinkButton : Widget
{
    public const string PrivacyAcceptedSaveKey = "PrivacyAccepted";

    private readonly PlayFabController _cloud = PlayFabController.Current;
    private readonly KitButton _linkButton;

    public AccountLinkButton() => _linkButton = Add(Button("Settings/Link").Small().Wide(330).Named("Link").OnClick(StartLink));

    /// <summary>Whether the settings offer a link at all: the desktop's sign-in always, a phone's only with its services.</summary>
    public static bool IsOffered => IsDesktop || !StaticVariables.IsFeaturesDisabled();

    private static bool IsDesktop => GameOptions.Current.Platform == RuntimePlatform.Desktop;

    private bool IsLinked => IsDesktop ? _cloud.HasSignIn : _cloud.IsGoogleLinked;

    protected override void OnCreated()
    {
        _cloud.AccountChanged += UpdateSocialButtonsView;
        _cloud.LinkConflicted += AskAboutConflict;
        _cloud.RefreshAccountInfo();
        UpdateSocialButtonsView();
    }

    protected override void OnDestroyed()
    {
        _cloud.AccountChanged -= UpdateSocialButtonsView;
        _cloud.LinkConflicted -= AskAboutConflict;
    }

    private void StartLink()
    {
        if (IsDesktop && SaveText.LoadBool(PrivacyAcceptedSaveKey))
        {
            GuiController.Current.Open(SettingsGui.PanelAccountSignIn);
        }
        else if (IsDesktop)
        {
            // The account will hold the player's sign-in, so the terms come first, once.
            GuiController.Current.Open(SettingsGui.PanelPrivacy).Accepted += () =>
            {
                SaveText.SaveBool(PrivacyAcceptedSaveKey, true);
                GuiController.Current.Open(SettingsGui.PanelAccountSignIn);
            };
        }
        else
        {
            _cloud.GoogleLogIn();
        }
    }

    private void AskAboutConflict()
    {
        if (!IsDesktop)
        {
            _cloud.AccountTypeToRestore = RestoreAccountType.Android;
        }

        GuiController.Current.Open(SettingsGui.PanelGameProgress);
    }

    private void UpdateSocialButtonsView()
    {
        _linkButton.CaptionLabel.Term = _cloud.IsLinking ? "Settings/Linking" : IsLinked ? "Settings/Linked" : "Settings/Link";
        _linkButton.Accent = IsLinked ? Accent.Green : Accent.Red;
        _linkButton.IsInteractable = !_cloud.IsLinking && (IsDesktop || !IsLinked);
    }
}
