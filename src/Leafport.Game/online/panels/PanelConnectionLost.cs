/*
 * Shows a dialog without a close button that leads back to the start-up scene by one of two ways:
 * a button that replaces the waiting caption after 5 seconds, or a timer at 20 seconds. Both end
 * in LoadScene.
 */
namespace Leafport.Game.Online;

/// <summary>Stops play when the backend keeps refusing the save, and goes back through the start-up.</summary>
public sealed class PanelConnectionLost : Panel
{
    private const float ButtonDelaySeconds = 5;
    private const float ReloadDelaySeconds = 20;

    private KitButton _checkConnection = null!;
    private Label _waiting = null!;

    protected override Widget Build() =>
        Dialog("Connection/LostTitle", out _,
            Notice("loading/offline", World.Current.Find<SaveCommitter>()?.Failure is null ? "Connection/LostText" : "Connection/LostUnsavedText"),
            Stack(
                Caption("Connection/Trying").Wide(600).As(out _waiting),
                Button("Connection/Check", Accent.Green, out _checkConnection).OnClick(LoadScene).Hidden()).Tall(110))
            .InAccent(Accent.Red).WithoutClose();

    protected override void OnFirstFrame()
    {
        After(ButtonDelaySeconds, ShowButton);
        After(ReloadDelaySeconds, LoadScene);
    }

    private void ShowButton() => (_checkConnection.IsActive, _waiting.IsActive) = (true, false);

    private void LoadScene()
    {
        // A press at 8 seconds leaves the 20-second timer pending; cancelling it first keeps the
        // scene from being loaded a second time.
        CancelAllTimers();
        SceneController.Current.LoadScene(SceneController.StartupScene, isReset: true);
    }
}
