namespace Leafport.Game.City;

/// <summary>The bar at a building's foot while an upgrade runs or waits to be collected; it gives way as the other markers do.</summary>
public sealed class BuildingNotificationUpgradeProgressController : Widget
{
    private readonly Image _icon;
    private readonly ProgressBar _bar;

    public BuildingNotificationUpgradeProgressController() : base("UpgradeProgress")
    {
        (Layer, UniformScale, IsActive) = (MapLayers.Bubbles, 1 / SpriteNode.ArtUnitsPerMapUnit, false);
        Add(Bar(Accent.Yellow, 230, 48).As(out _bar).Holding(Icon().Straddling(Anchors.Left, -14).As(out _icon)));
        AddComponent(new GivesWayOnMap());
    }

    public void ShowRunning(double secondsLeft, double duration)
    {
        (IsActive, _icon.Sprite, _bar.Accent) = (true, "icons/hammer", Accent.Yellow);
        _bar.ShowTime(secondsLeft, duration);
    }

    public void ShowReady() =>
        (IsActive, _icon.Sprite, _bar.Accent, _bar.Value, _bar.Label.Term) = (true, "icons/check", Accent.Green, 1, "Town/Completed");
}
