namespace Leafport.Game.Events;

/// <summary>The event city's own buttons on the HUD, its reward track and the way home; its controller shows them.</summary>
public static class EventCityHud
{
    public static HudFeature RewardBarButton { get; } = new("EventRewards", HudPlace.RightColumn, 0)
    {
        Create = () => new MiniLocationRewardBarButton().Hidden(),
    };

    public static HudFeature ExitButton { get; } = new("EventExit", HudPlace.BottomRow, 5)
    {
        Create = () => new MiniLocationExitButton().Hidden(),
    };

    extension(GuiController gui)
    {
        public MiniLocationRewardBarButton EventRewardBar => gui.ButtonOf<MiniLocationRewardBarButton>(RewardBarButton);

        public MiniLocationExitButton EventExitButton => gui.ButtonOf<MiniLocationExitButton>(ExitButton);
    }
}
