/*
 * Handles the buy and upgrade questions, where two currency buttons stand in for yes and no.
 * ShowBuildingPrice turns on the button of the step's currency, and a click on it reaches Buy,
 * which reads the price again, checks the balance, closes the panel, books the spending and
 * completes the purchase or the upgrade. Price and completion both follow _state and the building
 * that the game controller has open at that moment, so a change of either changes what is sold.
 */
namespace Leafport.Game.Ui;

// Buying or upgrading the opened building.
public sealed partial class PanelConfirmation
{
    private static SettingsBuildings Buildings => SettingsBuildings.Current;

    private static BuildingId OpenedId => Game.CurrentOpenedBuildingId;

    /// <summary>
    /// Index into UnlockCost: entry 0 is the purchase, and an upgrade uses the current level. With
    /// three entries, a building at level 2 pays entry 2, and at level 3 there is no price left.
    /// </summary>
    private int CostIndex => _state == ConfirmationResultState.BuyBuilding ? 0 : Buildings.GetBuildingUpgradeLevel(OpenedId);

    /// <summary>The step's price as the building panel shows it; null when the building has no further step.</summary>
    private (CurrenciesIds Currency, int Amount)? BuildingPrice =>
        Buildings.GetBuildingData(OpenedId)?.UnlockCost is { } costs && CostIndex < costs.Count
            ? Buildings.GetStepPrice(OpenedId, CostIndex)
            : null;

    public void Buy(CurrenciesIds currency)
    {
        // The price is read afresh at the click. With no further step, or with a currency that is
        // not the step's own, the click does nothing.
        if (BuildingPrice is not ({ } priceCurrency, var price) || currency != priceCurrency)
        {
            return;
        }

        var isPremium = currency == CurrenciesIds.Currency01;
        // A balance equal to the price is enough.
        if (SettingsPlayer.Current.GetCurrencyValue(currency) < price)
        {
            Refuse(isPremium ? LocalizedMessages.NotEnoughBuds : LocalizedMessages.NotEnoughMoney);
            return;
        }

        PlaySound(audio => audio.BuyItemClip);
        Close();
        var isPurchase = _state == ConfirmationResultState.BuyBuilding;
        var reason = isPurchase ? CurrencyAccuralType.BuyBuilding : CurrencyAccuralType.UpgradeBuilding;
        // Spent before the level is raised, because BuildingPrice moves on with the level; the
        // local price still holds what was paid when the difference is shown below.
        SettingsPlayer.Current.SpendCurrencyValue(currency, 1, price, reason, CurrencyPurchaseType.Buy);
        if (isPurchase)
        {
            CompletePurchase();
        }
        else
        {
            CompleteUpgrade();
        }

        if (!isPremium)
        {
            DropViewController.Current.ShowCurrencyDifference(price, true);
        }

        GuiController.Current.UpdateCurrencyCounters();
    }

    private static void CompleteUpgrade()
    {
        // Bought here, the level is no longer the remembered row's to buy.
        (Game.BuildingSlotToUpgrade, Game.BuildingTrainingsSlotToUpgrade) = (null, null);
        // The second argument is the level to reach, not a step: 3 for a building that stands at
        // 2.
        OutrightLevel.Raise(OpenedId, Buildings.GetBuildingUpgradeLevel(OpenedId) + 1);
        GuiController.Current.GetPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades)?.UpdateView();
        GuiController.Current.GetPanelOnScreen(SettingsGui.BuildingTrainingsInfoAndUpgrades)?.UpdateView();
    }

    private static void CompletePurchase()
    {
        // Both are read once, so that the steps below stay with this building even if one of them
        // changes what is open.
        var (id, building) = (OpenedId, Game.CurrentOpenedBuilding);
        // Comes before the event and the initialisers, so that they run with the building already
        // marked as bought.
        Buildings.SetBuildingBuyed(id);
        PushNotificationsController.instance?.CancelBuildingBuiltNotification(id);
        GameEventsController.instance?.m_BuyBuildingEvent.Invoke(id);
        building?.Init();
        BuildingTypeInitializer.Instance?.ReInitSpecificTypeBuilding(id);
        GuiController.Current.ClosePanel(SettingsGui.BuyBuilding);
        PlaySound(audio => audio.FireworksClip);
        CitizensController.instance?.ShowJoyAfterBuildingBuy();
        if (building is not null)
        {
            Confetti.Burst(World.Current.Camera.ToScreen(building.Interaction.CameraZommedPos));
        }
    }

    // A step has a price in one currency only; the other button would give it away.
    private void ShowBuildingPrice()
    {
        // Both go off first, so a refresh cannot leave the button of an earlier price on, and a
        // building without a further step offers neither.
        _currency01BuyButton.IsActive = _currency02BuyButton.IsActive = false;
        // Despite the var, this pattern does not match null, so the body runs only when there is a
        // price.
        if (BuildingPrice is var (currency, price))
        {
            var button = currency == CurrenciesIds.Currency01 ? _currency01BuyButton : _currency02BuyButton;
            button.IsActive = true;
            button.SetPrice(currency, price);
        }
    }
}
