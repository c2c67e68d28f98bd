namespace Leafport.Game.Events;

/// <summary>The competitions' buttons on the HUD, one a kind, each shown while its competition runs.</summary>
public static class CompetitionsHud
{
    public static HudFeature WeedCompetitionButton { get; } = new("WeedCompetition", HudPlace.BottomRow, 60)
    {
        Group = "Competitions",
        Create = () => new CompetitionCityView(CompetitionType.Gardener).Hidden(),
    };

    public static HudFeature ProductCompetitionButton { get; } = new("ProductCompetition", HudPlace.BottomRow, 70)
    {
        Group = "Competitions",
        Create = () => new CompetitionCityView(CompetitionType.SellerProduction).Hidden(),
    };

    extension(GuiController gui)
    {
        public CompetitionCityView weedCompetitionButton => gui.ButtonOf<CompetitionCityView>(WeedCompetitionButton);

        public CompetitionCityView productCompetitionButton => gui.ButtonOf<CompetitionCityView>(ProductCompetitionButton);

        public CompetitionCityView? CompetitionButton(CompetitionType type) => type switch
        {
            CompetitionType.Gardener => gui.weedCompetitionButton,
            CompetitionType.SellerProduction => gui.productCompetitionButton,
            _ => null,
        };

        /// <summary>Shows each competition's button exactly while it runs, and while its prize waits after the time is up.</summary>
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
