namespace Leafport.Game.Daily;

// TODO(daily): the mansion view's exit button.
public sealed class LuxuryZoomOutButton : Component, ISingleton
{
    public void ForceExitLuxuryMode() { }
}
