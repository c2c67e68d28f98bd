/*
 * Prices a building's next step, takes the payment and then starts the purchase or upgrade. Init
 * stores a repricing action for the display and a click handler that works out the shortfall anew.
 * TryPayForBuilding must succeed before anything starts; it also closes this panel. Control then
 * goes to StartUpgrade for a building already bought, or to the buy process for a new one.
 */
namespace Leafport.Game.Store;

// For a building's purchase or upgrade, the panel takes the money itself and the step starts without charging again.
public sealed partial class PanelNotEnoughtMoney
{
    /// <summary>
    /// Compared with the step index: 1 is an ordinary step, 2 and above are premium if the kind has
    /// such steps.
    /// </summary>
    private const int FirstPremiumStep = 2;

    /// <param name="panelStartUpgradeCalback">Starts the upgrade of a kind that <see cref="BuildingKind.StartsOwnUpgrade"/>.</param>
    /// <param name="panelUpdateViewAfterUpgradeCallback">Refreshes the caller after any other building's upgrade has started.</param>
    /// <param name="buildingsData">The building.</param>
    /// <param name="currencyToSpend">Whose mini store opens when the price cannot be paid.</param>
    public void Init(Action? panelStartUpgradeCalback, Action? panelUpdateViewAfterUpgradeCallback,
        SettingsBuildings.BuildingsDataStruct buildingsData, CurrenciesIds currencyToSpend = CurrenciesIds.Currency01)
    {
        // Kept for ReInit, which runs it again when a save changes the balances. The premium test
        // here affects only the currency shown, not the one charged.
        _reprice = () =>
        {
            var shortfall = Shortfall.Of(buildingsData);
            Show(shortfall, IsPremiumStep(buildingsData) ? CurrenciesIds.Currency01 : shortfall.Currency);
        };
        _buyButton.SetListener(() =>
        {
            var isUpgrade = SettingsBuildings.Current.IsBuildingWasBuyed(buildingsData.BuildingId);
            // The shortfall is worked out at the click, so money earned while the panel was open
            // counts.
            if (!TryPayForBuilding(Shortfall.Of(buildingsData), isUpgrade, currencyToSpend))
            {
                return;
            }

            if (isUpgrade)
            {
                StartUpgrade(buildingsData.Kind, panelStartUpgradeCalback, panelUpdateViewAfterUpgradeCallback);
                return;
            }

            PushNotificationsController.instance?.CancelBuildingBuiltNotification(buildingsData.BuildingId);
            Gui.GetPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades)?.StartBuildingBuyProcess();
        });
        ReInit();
    }

    private static bool IsPremiumStep(SettingsBuildings.BuildingsDataStruct building) =>
        SettingsBuildings.Current.GetStepIndex(building.BuildingId) >= FirstPremiumStep
        && building.Kind.HasPremiumSteps;

    /// <summary>
    /// A kind that starts its own upgrade gets only its callback. For the others the info panel
    /// starts it first, and the views are refreshed afterwards so that they show the new state.
    /// </summary>
    private static void StartUpgrade(BuildingKind kind, Action? start, Action? updateView)
    {
        PlaySound(audio => audio.SkipClip);
        AudioController.Current.PlayDelayedSfx(AudioController.Current.BonusClickClip, 1);
        if (kind.StartsOwnUpgrade)
        {
            start?.Invoke();
            return;
        }

        Gui.GetPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades)?.StartUpgrading();
        updateView?.Invoke();
        Gui.GetPanelOnScreen(SettingsGui.PanelItemsStorageAllView)?.UpdateUpgradesView();
        Gui.OpenGlobalStorageButtonView.UpdateView();
        Gui.GetPanelOnScreen(SettingsGui.StoragePanel)?.StorageUpgradeView();
    }

    /// <summary>
    /// Pays in one of two ways, or opens the mini store and returns false. True means that the
    /// price is paid and this panel dismissed.
    /// </summary>
    private bool TryPayForBuilding(Shortfall shortfall, bool isUpgrade, CurrenciesIds storeCurrency)
    {
        var reason = isUpgrade ? CurrencyAccuralType.UpgradeBuilding : CurrencyAccuralType.BuyBuilding;
        if (shortfall.IsCovered)
        {
            Player.SpendCurrencyValue(shortfall.Currency, 1, shortfall.Cost, reason, CurrencyPurchaseType.Buy);
        }
        else if (shortfall.IsAffordable)
        {
            // The player's own money goes in first and the paying currency covers the rest: with a
            // cost of 500 and 300 held, the 300 drop to 0 and Price is charged for the missing
            // 200.
            Player.SetCurrencyValue(shortfall.Currency, 0);
            Player.SpendCurrencyValue(shortfall.PayingCurrency, 1, shortfall.Price, reason, CurrencyPurchaseType.Buy);
        }
        else
        {
            PlaySound(audio => audio.NegativeActionClip);
            Gui.GetPanelOnScreen(SettingsGui.PanelItemsStorageAllView)?.Close();
            // The listed panels stay open beneath the mini store, so the player can return to the
            // purchase.
            Gui.CloseAllOpenedPanelsExceptTargets([SettingsGui.BuildingIndoorPanel, SettingsGui.NotEnoughMoneyView, SettingsGui.BuildingInfoAndUpgrades]);
            Gui.ShowMiniStorePanel(storeCurrency);
            return false;
        }

        Gui.UpdateCurrencyCounters();
        Dismiss();
        return true;
    }
}
