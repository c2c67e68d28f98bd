namespace Leafport.Game.Core;

/// <summary>Asks before leaving, and sends the save before the window closes.</summary>
public sealed class PanelQuit : Panel
{
    // What the backend has not taken by then stays in the device's save and is sent at the next start.
    private const float LongestWaitSeconds = 5;

    private KitButton _quitGameButton = null!;

    protected override Widget Build() =>
        Dialog("Quit/Title", Question(), Button("Quit/Confirm", Accent.Red, out _quitGameButton)).InAccent(Accent.Blue);

    protected override void OnFirstFrame() => _quitGameButton.Clicked += () => PlayFabController.Current.StartRoutine(SaveAndQuit());

    // While the disk refuses the save, quitting loses what it holds in memory, and the player hears how much.
    private static Flow Question()
    {
        if (World.Current.Find<SaveCommitter>() is not { Failure: { } failure } committer)
        {
            return Notice("icons/leaf", "Quit/Question");
        }

        var notice = Notice("icons/warning", default);
        notice.GetInChildren<Label>()!.Text = SaveFailureNotice.LossOf(committer, failure);
        return notice;
    }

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
