namespace Leafport.Game.Devtools;

/// <summary>The testers' button, in the top row beside the level; it hides for everyone else.</summary>
public static class DevtoolsHud
{
    public static HudFeature CheatsButton { get; } = new("Cheats", HudPlace.TopLeft, 90) { Create = () => new CheatsButton() };

    extension(GuiController gui)
    {
        public CheatsButton CheatsButtonView => gui.ButtonOf<CheatsButton>(CheatsButton);
    }
}
