using Leafport.Services.LiveOps;

namespace Leafport.Game.Ui;

// Lets gameplay ask the screen to catch up with a change. A panel that is not open is passed over.
public sealed partial class GuiController
{
    public event Action? PanelIndoorBuildingOpened;

    public event Action? PanelIndoorBuildingClosed;

    public void NotifyPanelIndoorBuildingOpened() => PanelIndoorBuildingOpened?.Invoke();

    public void NotifyPanelIndoorBuildingClosed() => PanelIndoorBuildingClosed?.Invoke();

    public void UpdateAllViewCounters()
    {
        UpdateCurrencyCounters();
        PanelIapPacksAwaliable.UpdatePacksCount();
        CurrentLevelViewController.UpdateLevelView();
        GetPanelOnScreen(SettingsGui.BuildingIndoorPanel)?.UpdateCurrency();
        GetPanelOnScreen(SettingsGui.PanelLaboratoryBreeding)?.UpdateCurrencyValue();
        OpenGlobalStorageButtonView.UpdateView();
    }

    /// <summary>Refreshes the money and premium counters alone.</summary>
    public void UpdateCurrencyCounters()
    {
        SoftCurrencyView.UpdateMoneyCount();
        PremiumCurrencyView.UpdateMoneyCount();
    }

    /// <summary>Re-prices the open panels after goods were granted from outside them.</summary>
    public void UpdatePanels()
    {
        TryToUpdateNotEnoughMoneyPanel();
        GetPanelOnScreen(SettingsGui.PanelFactoryProductionView)?.ReInitSlots();
        GetPanelOnScreen(SettingsGui.ConfirmationPanel)?.ReInit();
        GetPanelOnScreen(SettingsGui.PanelAvatarChanging)?.UpdateCostTextColor();
        TryToUpdateBuildingInfoPanel();
        TryToUpdateMiniLocationRewardsPanel();
    }

    public void TryToUpdateNotEnoughMoneyPanel() => GetPanelOnScreen(SettingsGui.NotEnoughMoneyView)?.ReInit();

    public void TryToUpdateBuildingInfoPanel() => GetPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades)?.InitSkinIcons();

    public void TryToUpdateMiniLocationRewardsPanel() => GetPanelOnScreen(SettingsGui.MiniLocationPanelRewards)?.UpdateCurrencyView();

    public void TryToUpdateCardRichViewPanel() => GetPanelOnScreen(SettingsGui.PanelCardRichView)?.UpdateHireCostColor();

    public void UpdateSlots(bool closePanel)
    {
        GetPanelOnScreen(SettingsGui.PanelFactoryProductionView)?.UpdateTerminalSlotsHolder();
        GetPanelOnScreen(SettingsGui.BuildingIndoorPanel)?.UpdateSlots(closePanel);
        GetPanelOnScreen(SettingsGui.SeedsOverviewAndPlant)?.UpdateBoosterView();
        GetPanelOnScreen(SettingsGui.PanelItemsStorage)?.UpdateSlots();
    }

    public void UpdateStoresPanel()
    {
        // TODO(store): with a GameController.CurrentPackOption, rebuild its tab of the open store and the options of the open mini stores;
        // then PreviousPackOption becomes the current one and is cleared.
    }

    /// <summary>Where flying fertilizer lands.</summary>
    public Widget GetNuclearFertilizerFlyPosition() =>
        GetPanelOnScreen(SettingsGui.BuildingIndoorPanel)?.GetNuclearFertilizerView() ?? OpenProfileButtonView;

    public void UpdateLockedFeaturesButtonsView()
    {
        foreach (var button in (ButtonCity[])[CityMap, Demand, LaboratoryBreeding, LaboratoryResearch, AdsCampaign, Police, Objectives,
            Missions])
        {
            button.IsActive = button.Feature.IsUnlocked && button.Feature.Panel.IsBuilt;
            button.UpdateView();
        }
    }

    public void SwitchFreeProductionNotification(StoreItem? takenItem = null) => IapStoreButton.SwitchNotificationState(takenItem);

    public void UpdatePortalButtonData()
    {
        PortalButton.GetEventData();
        PortalButton.UpdateLevelStatus();
    }

    public void EnablePortalButtonTimer() => PortalButton.EnableTimerPanel();

    public void ToggleLuxuryButtonsStates(bool state)
    {
        if (luxuryEnterButton is { } onMap)
        {
            uiLuxuryEnterButton.IsInteractable = onMap.IsInteractable = onMap.IsActive = state;
        }
    }

    public void TryToEnableCompetitionButton()
    {
        if (CompetitionController.instance is not null)
        {
            weedCompetitionButton.IsActive = SettingsCompetition.Current.IsCompetitionInProgress(CompetitionType.Gardener);
            productCompetitionButton.IsActive = SettingsCompetition.Current.IsCompetitionInProgress(CompetitionType.SellerProduction);
        }
    }

    protected override void OnFirstFrame()
    {
        UpdateLockedFeaturesButtonsView();
        if (!SceneController.IsInEventCity)
        {
            SwitchFreeProductionNotification();
        }
    }

    protected override void OnDestroyed() => PanelIndoorBuildingOpened = PanelIndoorBuildingClosed = null;
}
