namespace Leafport.Game.Ui;

// The marks on the button.
public sealed partial class ButtonCity
{
    private const int WorryingSuspicion = 6;

    public void UpdateView()
    {
        if (!IsActiveInHierarchy)
        {
            return;
        }

        _lockedView.IsActive = !Feature.IsUnlocked;
        switch (Feature.IsUnlocked ? Feature : GameplayFeatureTypes.None)
        {
            case GameplayFeatureTypes.AdsCampaigns:
                ShowCampaigns();
                break;
            case GameplayFeatureTypes.Objectives:
                _readyView.IsActive = SettingsObjectives.Current.GetCompletedObjectivesCount() > 0;
                break;
            case GameplayFeatureTypes.Missions when IsHouseBought:
                ShowMissions();
                break;
            case GameplayFeatureTypes.LaboratoryBreeding:
                GuiController.Current.GetPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades)?.UpdateLaboratoryView();
                ShowActivity(House?.Node.Get<LaboratoryHouseController>()?.breedingProgressType);
                break;
            case GameplayFeatureTypes.LaboratoryResearch:
                var research = House?.Node.Get<LaboratoryHouseController>()?.researchProgressType;
                ShowActivity(research);
                _greenNotificationView.IsActive = research == ActivityProgressStateTypes.CanBeStarted;
                break;
            case GameplayFeatureTypes.Police:
                ShowPolice();
                break;
        }
    }

    /// <summary>While the police shield lasts, it and its time take the place of the police button's picture and name.</summary>
    public void TryToEnableShield()
    {
        if (Feature != GameplayFeatureTypes.Police)
        {
            return;
        }

        CancelTimer(nameof(TryToEnableShield));
        var police = SettingsPolice.Current;
        if (!police.IsShieldActive())
        {
            (Picture.Sprite, CaptionLabel.Text) = (_icon, CaptionLabel.Term.Text);
            return;
        }

        var left = police.LoadPoliceShield().DateTimeShieldExpiration - SettingsTime.Current.Now;
        (Picture.Sprite, CaptionLabel.Text) = ("icons/shield", Duration(left.TotalSeconds));
        After(1, TryToEnableShield);
    }

    private void ShowActivity(ActivityProgressStateTypes? state) =>
        (_readyView.IsActive, _inProgressView.IsActive) =
            (state == ActivityProgressStateTypes.Ready, state == ActivityProgressStateTypes.InProgress);

    private void ShowMissions()
    {
        var missions = House?.Node.Get<BusStationHouseController>()?.AllMissionsProgress ?? [];
        _readyView.IsActive = missions.Any(mission => mission.IsMissionWasEnd);
        _orangeNotificationView.IsActive = !_readyView.IsActive && missions.All(mission => mission.Duration < 1);
    }

    private void ShowPolice()
    {
        var buildings = SettingsBuildings.Current;
        var station = GameController.Current.GetBuildingOnMap(BuildingId.BuildingId028)?.Node.Get<PoliceHouseController>();
        _redNotificationView.IsActive = station?.GetCountOfArrestedStaff() > 0 || station?.GetCountOfLockedBuildings() > 0;
        _orangeNotificationView.IsActive = !_redNotificationView.IsActive && buildings.BuildingsData.Exists(building =>
            buildings.IsBuildingWasBuyed(building.BuildingId) && buildings.GetTotalSuspicion(building.BuildingId) >= WorryingSuspicion);
    }

    private void ShowCampaigns()
    {
        CancelTimer(nameof(ShowCampaignProgress));
        if (GameController.Current
            is { CurrentOpenedBuildingType: BuildingType.AdsCampaigns, CurrentOpenedBuilding.Interaction.IsZoomed: true })
        {
            return;
        }

        var settings = SettingsAdsCampaigns.Current;
        var unlocked = settings.AllAdsCampaigns.FindAll(campaign => settings.IsAdsCampaignUnlocked(campaign.CampaignType));
        var running = unlocked.Find(campaign => settings.GetProgress(campaign.CampaignType).State == AdsCampaignStateTypes.InProgress);
        _sliderImage.IsActive = _inProgressView.IsActive = running is not null;
        _orangeNotificationView.IsActive = running is null && unlocked.Exists(campaign =>
            settings.GetAdsCampaignState(campaign.CampaignType).StartsWith(StaticVariables.NoneKeyName, StringComparison.Ordinal));
        if (running is not null)
        {
            Every(0, 1, () => ShowCampaignProgress(running), nameof(ShowCampaignProgress));
        }
    }

    private void ShowCampaignProgress(SettingsAdsCampaigns.AdsCampaignData campaign)
    {
        var (settings, type) = (SettingsAdsCampaigns.Current, campaign.CampaignType);
        var (state, secondsLeft) = settings.GetProgress(type);
        _sliderImage.FillAmount = (float)(secondsLeft / campaign.DurationValues[settings.GetAdsCampaignUpgradeLevel(type)]);
        if (secondsLeft <= 0 || state != AdsCampaignStateTypes.InProgress)
        {
            CancelTimer(nameof(ShowCampaignProgress));
            settings.UpdateCampaignState(type);
            UpdateView();
        }
    }
}
