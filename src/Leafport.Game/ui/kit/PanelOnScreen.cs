namespace Leafport.Game.Ui;

/// <summary>
/// Tells a panel that is really on screen when it is first shown and when it goes. A rehearsed panel carries none, so what
/// being seen or closed changes in the game never happens for a rehearsal.
/// </summary>
internal sealed class PanelOnScreen(Panel panel) : Component
{
    protected override void OnFirstFrame() => panel.RunShown();

    protected override void OnDestroyed() => panel.RunClosed();
}
