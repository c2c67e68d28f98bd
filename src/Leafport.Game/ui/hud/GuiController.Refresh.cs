namespace Leafport.Game.Ui;

// Lets gameplay ask the screen to catch up with a change. Counters and open panels follow the save by themselves
// (SaveChanges); what is asked for here only says that the screen is behind, or does what a refresh alone must not.
public sealed partial class GuiController
{
    public event Action? PanelIndoorBuildingOpened;

    public event Action? PanelIndoorBuildingClosed;

    public void NotifyPanelIndoorBuildingOpened() => PanelIndoorBuildingOpened?.Invoke();

    public void NotifyPanelIndoorBuildingClosed() => PanelIndoorBuildingClosed?.Invoke();

    /// <summary>The counters, the level, the packs and the stores' fill read the save again as this frame ends.</summary>
    public void UpdateAllViewCounters() => SaveChanges.Current.Announce();

    /// <inheritdoc cref="UpdateAllViewCounters"/>
    public void UpdateCurrencyCounters() => SaveChanges.Current.Announce();

    /// <summary>Re-prices the open panels after goods were granted from outside them.</summary>
    public void UpdatePanels()
    {
        SaveChanges.Current.Announce();
        TryToUpdateBuildingInfoPanel();
    }

    /// <inheritdoc cref="UpdateAllViewCounters"/>
    public void TryToUpdateNotEnoughMoneyPanel() => SaveChanges.Current.Announce();

    /// <summary>Deals the skin cards again, which also drops a skin chosen for buying; so it waits to be asked.</summary>
    public void TryToUpdateBuildingInfoPanel() => GetPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades)?.InitSkinIcons();

    public void UpdateSlots(bool closePanel)
    {
        GetPanelOnScreen(SettingsGui.PanelFactoryProductionView)?.UpdateTerminalSlotsHolder();
        GetPanelOnScreen(SettingsGui.BuildingIndoorPanel)?.UpdateSlots(closePanel);
        GetPanelOnScreen(SettingsGui.SeedsOverviewAndPlant)?.UpdateBoosterView();
        GetPanelOnScreen(SettingsGui.PanelItemsStorage)?.UpdateSlots();
    }

    /// <summary>After a purchase through a store card: its tab is built again, and the card pressed before it is current again.</summary>
    public void UpdateStoresPanel()
    {
        if (GameController.instance is { CurrentPackOption: { } card } game)
        {
            GetPanelOnScreen(SettingsGui.PanelIapStore)?.UpdateStoreTab(card.Tab);
            (game.CurrentPackOption, game.PreviousPackOption) = (game.PreviousPackOption, null);
        }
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
