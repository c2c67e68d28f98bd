namespace Leafport.Game.Devtools;

/// <summary>The testers' button, at the foot of the left column; it removes itself for everyone else.</summary>
public static class DevtoolsHud
{
    public static HudFeature CheatsButton { get; } = new("Cheats", HudPlace.LeftColumn, 90) { Create = () => new CheatsButton() };

    extension(GuiController gui)
    {
        public CheatsButton CheatsButtonView => gui.ButtonOf<CheatsButton>(CheatsButton);
    }
}
