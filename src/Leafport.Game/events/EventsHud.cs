namespace Leafport.Game.Events;

/// <summary>The events' buttons on the HUD: the way into the event city and the two competitions, each shown while it runs.</summary>
public static class EventsHud
{
    public static HudFeature EventCityButton { get; } = new("Event", HudPlace.BottomRow, 50)
    {
        Create = () => new MiniLocationEnterButton(),
    };

    public static HudFeature WeedCompetitionButton { get; } = new("WeedCompetition", HudPlace.BottomRow, 60)
    {
        Group = "Competitions",
        Icon = "icons/trophy",
    };

    public static HudFeature ProductCompetitionButton { get; } = new("ProductCompetition", HudPlace.BottomRow, 70)
    {
        Group = "Competitions",
        Icon = "icons/trophy?main=sky",
    };

    extension(GuiController gui)
    {
        public MiniLocationEnterButton PortalButton => gui.ButtonOf<MiniLocationEnterButton>(EventCityButton);

        public HudButton weedCompetitionButton => gui.ButtonOf<HudButton>(WeedCompetitionButton);

        public HudButton productCompetitionButton => gui.ButtonOf<HudButton>(ProductCompetitionButton);

        public void UpdatePortalButtonData()
        {
            gui.PortalButton.GetEventData();
            gui.PortalButton.UpdateLevelStatus();
        }

        public void EnablePortalButtonTimer() => gui.PortalButton.EnableTimerPanel();

        public void TryToEnableCompetitionButton()
        {
            if (CompetitionController.instance is not null)
            {
                gui.weedCompetitionButton.IsActive = SettingsCompetition.Current.IsCompetitionInProgress(CompetitionType.Gardener);
                gui.productCompetitionButton.IsActive =
                    SettingsCompetition.Current.IsCompetitionInProgress(CompetitionType.SellerProduction);
            }
        }
    }
}
