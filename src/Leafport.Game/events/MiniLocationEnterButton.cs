namespace Leafport.Game.Events;

/// <summary>The HUD's way into the event city.</summary>
// TODO(events): its tap, lock and timer.
public sealed class MiniLocationEnterButton() : HudButton("Event", "icons/island")
{
    public void GetEventData() { }

    public void UpdateLevelStatus() { }

    public void EnableTimerPanel() { }
}
