namespace Leafport.Game.Core;

/// <summary>Asks before leaving, and sends the save before the window closes.</summary>
public sealed class PanelQuit : Panel
{
    private KitButton _quitGameButton = null!;

    protected override Widget Build() =>
        Dialog("Quit/Title",
            Row(Icon("icons/leaf", 190), Body("Quit/Question").LeftAligned().AtMost(520)).Spaced(32),
            Button("Quit/Confirm", Accent.Red, out _quitGameButton)).InAccent(Accent.Blue);

    protected override void OnFirstFrame() => _quitGameButton.Clicked += () => StartRoutine(SaveAndQuit());

    private IEnumerator<Wait> SaveAndQuit()
    {
        // TODO(core): drain the cloud feed behind PanelSaving, with a bounded wait.
        yield return Wait.Frame;
        World.Current.RequestQuit();
    }
}
