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
        this.PanelIapPacksAwaliable.UpdatePacksCount();
        CurrentLevelViewController.UpdateLevelView();
        GetPanelOnScreen(SettingsGui.BuildingIndoorPanel)?.UpdateCurrency();
        GetPanelOnScreen(SettingsGui.PanelLaboratoryBreeding)?.UpdateCurrencyValue();
        this.OpenGlobalStorageButtonView.UpdateView();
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

    /// <summary>Shows the button of each feature that is unlocked and has its panel, and brings its marks up to date.</summary>
    public void UpdateLockedFeaturesButtonsView()
    {
        foreach (var feature in HudFeature.All)
        {
            if (feature.Panel is { } panel && _featureButtons[feature] is ButtonCity button)
            {
                button.IsActive = feature.IsUnlocked && panel().IsBuilt;
                button.UpdateView();
            }
        }
    }

    protected override void OnFirstFrame()
    {
        UpdateLockedFeaturesButtonsView();
        if (!SceneController.IsInEventCity)
        {
            this.SwitchFreeProductionNotification();
        }
    }

    protected override void OnDestroyed() => PanelIndoorBuildingOpened = PanelIndoorBuildingClosed = null;
}
