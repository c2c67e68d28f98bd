using Leafport.Services;
using Leafport.Services.Reports;

namespace Leafport.Game.Online;

/// <summary>
/// The player's bug report: what went wrong and where to answer them, written with the player id, the log and the save into a
/// folder beside the save, which the toast names.
/// </summary>
public sealed class BugReportForm : Panel
{
    private const int ShortestAddress = 5;

    private TextInput _descriptionInput = null!;
    private TextInput _emailInputField = null!;
    private KitButton _sendButton = null!;
    private bool _isSubmitting;

    protected override Widget Build() =>
        Dialog("BugReport/Title", out var close,
            Caption().Showing(Labelled("Settings/Id", RichText.Literal(PlayFabController.Current.PlayFabId))),
            Row(Strong("BugReport/Description").LeftAligned().Wide(230), TextField(620).Named("Description").As(out _descriptionInput)),
            Row(Strong("BugReport/Email").LeftAligned().Wide(230), TextField(620).Named("Email").As(out _emailInputField)),
            Button("BugReport/Send", Accent.Green, out _sendButton).Named("SendReport").OnClick(SubmitUserReport))
        .InAccent(Accent.Blue).Set(_ => close.OnClick(Close));

    // The report goes nowhere without an address to answer at: the button stays grey until the field holds one.
    protected override void OnBuilt()
    {
        _emailInputField.Changed += _ => ShowSend();
        ShowSend();
    }

    public void Close() => GuiController.Current.ClosePanel(SettingsGui.PanelBugReport);

    /// <summary>An address is taken when it holds an "@" or is five characters long.</summary>
    public void SubmitUserReport()
    {
        var email = _emailInputField.Text;
        if (_isSubmitting || !IsAddress(email))
        {
            return;
        }

        _isSubmitting = true;
        var playerId = PlayFabController.Current.PlayFabId;
        try
        {
            var folder = new BugReportWriter(World.Current.Require<IServiceHost>()).Write(playerId,
                [("Description", _descriptionInput.Text), ("Email", email), ("Platform.Version", $"Desktop.{SettingsApplication.AppVersion}")],
                SaveText.ToJson(SettingsPlayer.UserPlayerPrefKeys.ToDictionary(key => key, key => SettingsPlayer.LoadGameKeyString(key))));
            Cheer(new Term("BugReport/Written").Text + RichText.Literal(folder));
        }
        catch (IOException exception)
        {
            Log.Error(exception.Message);
            Tell(new Term("BugReport/Failed").Text);
        }
        catch (UnauthorizedAccessException exception)
        {
            Log.Error(exception.Message);
            Tell(new Term("BugReport/Failed").Text);
        }

        _isSubmitting = false;
        Close();
    }

    private static bool IsAddress(string email) => email.Contains('@', StringComparison.Ordinal) || email.Length >= ShortestAddress;

    private void ShowSend() => _sendButton.IsInteractable = IsAddress(_emailInputField.Text);
}
