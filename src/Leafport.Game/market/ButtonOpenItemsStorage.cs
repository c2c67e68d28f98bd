/*
 * Shows how full one store is and how its building's upgrade stands, and opens that store's panel
 * on a click. The constructor builds the widgets and, for the warehouse only, ties UpdateView to
 * the save keys that it reads from; the item store's button relies on the first frame and on calls
 * from elsewhere. UpdateView reads the stores afresh, then hands over to UpdateUpgradeProgress,
 * which keeps itself going by a timer while an upgrade runs.
 */
namespace Leafport.Game.Market;

/// <summary>The HUD button of the warehouse or the item store: how full it is, and how its building's upgrade is going.</summary>
public sealed class ButtonOpenItemsStorage : HudButton
{
    /// <summary>
    /// The ring moves in steps of this length, and the check mark can come this much late.
    /// </summary>
    private const float UpgradePollSeconds = 3;

    private readonly StorageType _targetStorageType;
    private readonly ProgressBar _storageCapacitySlider;
    private readonly Widget _errorView;
    private readonly Image _mergeItemNotification;
    private readonly Image _upgradeIcon;
    private readonly Image _upgradeRing;

    public ButtonOpenItemsStorage(StorageType storageType)
        : base(storageType == StorageType.StorageStorage ? "Items" : "Warehouse",
            storageType == StorageType.StorageStorage ? "icons/backpack" : "icons/warehouse")
    {
        _targetStorageType = storageType;
        CaptionLabel.IsActive = false;
        _storageCapacitySlider = Add(Bar(Accent.Green, Side + 10, 38).Straddling(Anchors.Bottom, 0, 12));
        // A short pill: the figure may reach into its rounded ends, so that "784/2,200" still reads.
        _storageCapacitySlider.Label.Covering(new Insets(3, -8));
        (_mergeItemNotification, _errorView) = (AddMark("icons/merge", Anchors.TopRight), AddDot(Accent.Red));
        (_upgradeIcon, _upgradeRing) = (AddMark("icons/hammer", Anchors.TopLeft), AddProgressRing());
        this.OnAllowedClick(() =>
        {
            GuiController.Current.CloseAllOpenedPanels();
            GuiController.Current.ShowPanel(IsItemStore ? SettingsGui.StoragePanel : SettingsGui.PanelItemsStorageAllView);
        });
        if (!IsItemStore)
        {
            // The item store's record is parsed at each look, so it is refreshed where items come and go instead.
            this.RefreshingOnSave(UpdateView,
                ["Storage", SettingsBuildings.BuildingUpgradeLevelSaveKey, SettingsBuildings.BuildingBuyOrUpgradeProgressSaveKey]);
        }
    }

    private bool IsItemStore => _targetStorageType == StorageType.StorageStorage;

    /// <summary>
    /// In the event city a missing event setup gives the default id, not the main city's warehouse.
    /// The item store ignores the event city.
    /// </summary>
    private BuildingId StoreBuilding => !IsItemStore && SceneController.IsInEventCity
        ? SettingsEventsInGameplay.Current.GetCurrentEventSetup()?.WarehouseId ?? default
        : SettingsBuildings.Current.FindOfType(IsItemStore ? BuildingType.GlobalStorage : BuildingType.GlobalWarehouse)?.BuildingId
            ?? default;

    public void UpdateView()
    {
        var stores = SettingsStorageAndWarehouse.Current;
        var capacity = stores.GetStorageCapacity(_targetStorageType);
        var held = IsItemStore ? stores.GetPlayerStorageFulness() : stores.GetWarehouseFullness();
        var heldText = Number(held);
        // Lit once not even one more unit fits: at 2,199 of 2,200 it is dark, at 2,200 it shows.
        _errorView.IsActive = !stores.IsCanAddItemToStorage(_targetStorageType, 1);
        // The cast keeps the fraction: 784 of 2,200 gives about 0.36, where whole-number division
        // would give 0.
        _storageCapacitySlider.Value = (float)held / capacity;
        _storageCapacitySlider.Accent = held < capacity ? Accent.Green : Accent.Yellow;
        _storageCapacitySlider.Label.Text =
            $"{(held < capacity ? heldText : Theme.Colored(heldText, SettingsGui.Current.NotEnoughtCurrencyColor))}/{Number(capacity)}";
        _mergeItemNotification.IsActive = IsItemStore && stores.IsMergeItemsAvailableInInventory();
        UpdateUpgradeProgress();
    }

    // The second look catches what the start-up services put into the stores.
    protected override void OnFirstFrame()
    {
        UpdateView();
        After(2, UpdateView);
    }

    private void UpdateUpgradeProgress()
    {
        // UpdateView can come while a look is still pending; dropping that one keeps a single
        // timer running.
        CancelTimer(nameof(UpdateUpgradeProgress));
        var (buildings, id) = (SettingsBuildings.Current, StoreBuilding);
        var started = buildings.GetBuildingLevelUpgrading(id);
        _upgradeIcon.IsActive = _upgradeRing.IsActive = started != StaticVariables.NoneKeyName;
        if (!_upgradeRing.IsActive)
        {
            return;
        }

        var elapsed = (SettingsTime.Current.Now - StaticVariables.ConvertStringToDateTime(started)).TotalSeconds;
        // The current level picks the duration of the step under way. An unknown building or a
        // level beyond the list gives 0, which shows as finished.
        var duration = buildings.GetBuildingData(id)?.UnlockDuration.ElementAtOrDefault(buildings.GetBuildingUpgradeLevel(id)) ?? 0;
        _upgradeRing.FillAmount = elapsed < duration ? (float)(elapsed / duration) : 1;
        _upgradeIcon.Sprite = elapsed < duration ? "icons/hammer" : "icons/check";
        // When the time is up no further look is booked, so the check mark stays until UpdateView
        // runs again.
        if (elapsed < duration)
        {
            After(UpgradePollSeconds, UpdateUpgradeProgress);
        }
    }
}
