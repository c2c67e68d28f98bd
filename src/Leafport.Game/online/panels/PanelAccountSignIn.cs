namespace Leafport.Game.Online;

/// <summary>
/// A name and a password for the town, kept on the backend, so that it can be brought back in another data folder or on
/// another machine: there, the same name and password offer to restore it.
/// </summary>
public sealed class PanelAccountSignIn : Panel
{
    private const int LongestName = 24;
    private const int ShortestPassword = 6;

    private TextInput _name = null!;
    private TextInput _password = null!;

    protected override Widget Build() =>
        Dialog("Settings/SignInTitle",
            Caption("Settings/SignInHint").Wide(720),
            Row(Strong("Settings/SignInName").LeftAligned().Wide(230), TextField(480).Named("SignInName").As(out _name)),
            Row(Strong("Settings/SignInPassword").LeftAligned().Wide(230), TextField(480).Named("SignInPassword").As(out _password)),
            Button("Settings/SignInLink", Accent.Green).Named("SaveSignIn").OnClick(Send))
        .InAccent(Accent.Blue);

    protected override void OnBuilt()
    {
        (_name.MaxLength, _password.IsSecret) = (LongestName, true);
        _name.Text = PlayFabController.Current.PlayFabAccountInfo?.SignInName ?? "";
    }

    private void Send()
    {
        if (_name.Text.Trim().Length == 0 || _password.Text.Length < ShortestPassword)
        {
            Refuse(new Term("Settings/SignInTooShort"));
            return;
        }

        PlayFabController.Current.LinkSignIn(_name.Text.Trim(), _password.Text);
        _password.Text = "";
        Dismiss();
    }
}
