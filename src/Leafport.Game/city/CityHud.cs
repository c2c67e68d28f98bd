/*
 * Declares the map button once as a HUD feature and lets code holding a GuiController fetch its
 * view by that same declaration.
 */
namespace Leafport.Game.City;

/// <summary>The town map's button on the HUD.</summary>
public static class CityHud
{
    public static HudFeature MapButton { get; } = new("CityMap", HudPlace.BottomRow, 10)
    {
        Icon = "icons/map",
        Panel = () => SettingsGui.PanelMap,
        Tap = button => button.TogglePanel(),
        IsTownOnly = true,
    };

    extension(GuiController gui)
    {
        public ButtonCity CityMap => gui.ButtonOf<ButtonCity>(MapButton);
    }
}
