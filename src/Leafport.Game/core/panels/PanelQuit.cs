namespace Leafport.Game.Core;

/// <summary>Asks before leaving, and sends the save before the window closes.</summary>
public sealed class PanelQuit : Panel
{
    // What the backend has not taken by then stays in the device's save and is sent at the next start.
    private const float LongestWaitSeconds = 5;

    private KitButton _quitGameButton = null!;

    protected override Widget Build() =>
        Dialog("Quit/Title",
            World.Current.Find<SaveCommitter>() is { Failure: { } failure } committer
                ? Notice("loading/saving", default).Set(notice => notice.GetInChildren<Label>()!.Text = new Term("Quit/Unsaved")
                    .With(SaveFailureNotice.ReasonOf(failure))
                    .Replace("<minutes>", Math.Ceiling(committer.UnsavedSeconds / 60).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal))
                : Notice("icons/leaf", "Quit/Question"),
            Button("Quit/Confirm", Accent.Red, out _quitGameButton)).InAccent(Accent.Blue);

    protected override void OnFirstFrame() => _quitGameButton.Clicked += () => PlayFabController.Current.StartRoutine(SaveAndQuit());

    private static IEnumerator<Wait> SaveAndQuit()
    {
        PlayFabController.Current.SaveEverything();
        GuiController.Current.Open(SettingsGui.PanelSaving);
        var deadline = Time.Elapsed + LongestWaitSeconds;
        yield return Wait.While(() => PlayFabController.Current.IsSaving && Time.Elapsed < deadline);
        GuiController.instance?.ClosePanel(SettingsGui.PanelSaving);
        World.Current.RequestQuit();
    }
}
