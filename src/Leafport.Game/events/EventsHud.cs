/*
 * Describes the HUD button that leads into the event city, and gives GuiController shortcuts that
 * find that button and pass calls on to it.
 */
namespace Leafport.Game.Events;

/// <summary>The events' buttons on the HUD: the way into the event city.</summary>
public static class EventsHud
{
    /// <summary>
    /// Created without Hidden(), unlike the buttons in EventCityHud.
    /// </summary>
    public static HudFeature EventCityButton { get; } = new("Event", HudPlace.BottomRow, 50)
    {
        Create = () => new MiniLocationEnterButton(),
    };

    extension(GuiController gui)
    {
        public MiniLocationEnterButton PortalButton => gui.ButtonOf<MiniLocationEnterButton>(EventCityButton);

        public void UpdatePortalButtonData()
        {
            gui.PortalButton.GetEventData();
            gui.PortalButton.UpdateLevelStatus();
        }

        public void EnablePortalButtonTimer() => gui.PortalButton.EnableTimerPanel();
    }
}
