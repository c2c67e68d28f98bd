namespace Leafport.Game.Ui;

/// <summary>Links the account to the platform's game service, and shows how that stands.</summary>
internal sealed class AccountLinkButton : Widget
{
    private readonly PlayFabController _cloud = PlayFabController.Current;
    private readonly KitButton _googleButton;

    public AccountLinkButton() => _googleButton = Add(Button("Settings/Link").Small().Wide(330).OnClick(_cloud.GoogleLogIn));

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

    private static void AskAboutConflict() => GuiController.Current.Open(SettingsGui.PanelGameProgress);

    private void UpdateSocialButtonsView()
    {
        _googleButton.CaptionLabel.Term =
            _cloud.IsLinking ? "Settings/Linking" : _cloud.IsGoogleLinked ? "Settings/Linked" : "Settings/Link";
        _googleButton.Accent = _cloud.IsGoogleLinked ? Accent.Green : Accent.Red;
        _googleButton.IsInteractable = !_cloud.IsLinking && !_cloud.IsGoogleLinked;
    }
}
