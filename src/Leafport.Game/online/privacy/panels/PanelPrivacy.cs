namespace Leafport.Game.Online;

/// <summary>Asks the player to accept the privacy policy and the terms of service, with a link to each.</summary>
public sealed class PanelPrivacy : Panel
{
    private readonly string _privacyUrl = SettingsGui.Current.PrivacyPolicyPage;
    private readonly string _termOfServiceUrl = SettingsGui.Current.TermsOfServicePage;

    /// <summary>Raised once the player accepts; the panel is gone by then.</summary>
    public event Action? Accepted;

    public void OnAcceptClicked()
    {
        Dismiss();
        Accepted?.Invoke();
    }

    public void OpenPrivacyPolicy() => LocalPages.Open(_privacyUrl);

    public void OpenTermsOfService() => LocalPages.Open(_termOfServiceUrl);

    protected override Widget Build() =>
        Dialog("Privacy/Title",
            Row(Icon("icons/shield", 150), Body("Privacy/Question").LeftAligned().AtMost(600)).Spaced(32),
            Row(
                Button("Privacy/PolicyLink", Accent.Teal).Small().Wide(440).Named("PrivacyLink").OnClick(OpenPrivacyPolicy),
                Button("Privacy/TermsLink", Accent.Teal).Small().Wide(440).Named("TermsLink").OnClick(OpenTermsOfService)).Spaced(16),
            Button("Privacy/Accept", Accent.Green).Named("Accept").OnClick(OnAcceptClicked))
        .InAccent(Accent.Blue);
}
