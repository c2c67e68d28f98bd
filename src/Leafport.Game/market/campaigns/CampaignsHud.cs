/*
 * Declares the HUD button that opens the campaigns panel and draws its marks. ShowCampaigns picks
 * the first unlocked campaign that is running and starts a timer under the name of
 * ShowCampaignProgress, which redraws the ring from the saved state. When the run is over, that
 * method stops the timer, moves the campaign on and refreshes the button.
 */
namespace Leafport.Game.Market;

/// <summary>The advertising campaigns' button on the HUD; the radio station's room has one of its own.</summary>
public static class CampaignsHud
{
    /// <summary>
    /// The first campaign of the list decides when the button unlocks, so the list needs an entry
    /// and its order matters. The lambdas read Current when they are called, not when this property
    /// is initialised.
    /// </summary>
    public static HudFeature CampaignsButton { get; } = new("AdsCampaigns", HudPlace.RightColumn, 30)
    {
        Icon = "icons/campaign",
        IsTownOnly = true,
        Panel = () => SettingsGui.PanelAdsCampaign,
        UnlockLevel = () => SettingsAdsCampaigns.Current.AllAdsCampaigns[0].UnlockLevel,
        Unlocks = () => SettingsAdsCampaigns.Current.IsAdsCampaignUnlocked(SettingsAdsCampaigns.Current.AllAdsCampaigns[0].CampaignType),
        ShowMarks = ShowCampaigns,
        MarksFollow = [SettingsAdsCampaigns.AdsCampaignSaveKey],
    };

    extension(GuiController gui)
    {
        public ButtonCity AdsCampaign => gui.ButtonOf<ButtonCity>(CampaignsButton);

        public ButtonCity OpenAdsCampaignButtonView => gui.AdsCampaign;
    }

    /// <summary>The ring counts down a running campaign; the "!" asks for one while none runs and one could.</summary>
    private static void ShowCampaigns(ButtonCity button)
    {
        // Stopped before anything else, as the old timer holds the campaign it was started for;
        // while the campaigns' building is zoomed in on, none is started again.
        button.CancelTimer(nameof(ShowCampaignProgress));
        if (GameController.Current
            is { CurrentOpenedBuildingType: BuildingType.AdsCampaigns, CurrentOpenedBuilding.Interaction.IsZoomed: true })
        {
            return;
        }

        var settings = SettingsAdsCampaigns.Current;
        var unlocked = settings.AllAdsCampaigns.FindAll(campaign => settings.IsAdsCampaignUnlocked(campaign.CampaignType));
        var running = unlocked.Find(campaign => settings.GetProgress(campaign.CampaignType).State == AdsCampaignStateTypes.InProgress);
        button.ProgressRing.IsActive = button.InProgressMark.IsActive = running is not null;
        // Only the saved state counts: an idle radio campaign lights the dot even if it still
        // lacks staff or preparation, and one saved as cooling down does not.
        button.OrangeDot.IsActive = running is null && unlocked.Exists(campaign =>
            settings.GetAdsCampaignState(campaign.CampaignType).StartsWith(StaticVariables.NoneKeyName, StringComparison.Ordinal));
        if (running is not null)
        {
            button.Every(0, 1, () => ShowCampaignProgress(button, running), nameof(ShowCampaignProgress));
        }
    }

    private static void ShowCampaignProgress(ButtonCity button, SettingsAdsCampaigns.AdsCampaignData campaign)
    {
        var (settings, type) = (SettingsAdsCampaigns.Current, campaign.CampaignType);
        var (state, secondsLeft) = settings.GetProgress(type);
        button.ProgressRing.FillAmount = (float)(secondsLeft / campaign.DurationValues[settings.GetAdsCampaignUpgradeLevel(type)]);
        // The state also differs when other code has already moved the campaign on. It is updated
        // before the button, so that a refresh no longer finds the ended run in progress.
        if (secondsLeft <= 0 || state != AdsCampaignStateTypes.InProgress)
        {
            button.CancelTimer(nameof(ShowCampaignProgress));
            settings.UpdateCampaignState(type);
            button.UpdateView();
        }
    }
}
