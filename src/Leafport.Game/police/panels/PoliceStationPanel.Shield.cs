namespace Leafport.Game.Police;

// The shield: what it costs, how long it has left, and the amnesty that comes with it.
public abstract partial class PoliceStationPanel
{
    /// <summary>
    /// While a shield lasts, the staff and buildings pages give way to it: nobody is held and nothing is suspected then, so
    /// their rows and pay buttons have nothing to do and are not shown under it.
    /// </summary>
    private void TryToEnableShieldCurtain()
    {
        var tab = _tabs.Selected;
        _shieldCurtain.IsActive = HasShields && tab != ProductionTab && Police.IsShieldActive();
        _arrestedCitizensContent.IsActive = tab == CitizensTab && !_shieldCurtain.IsActive;
        _arrestedBuildingsContent.IsActive = tab == BuildingsTab && !_shieldCurtain.IsActive;
    }

    private void InitShieldSubPanel()
    {
        TryToEnableShieldCurtain();
        CancelTimer(nameof(UpdateTimer));
        if (!HasShields)
        {
            return;
        }

        var isActive = Police.IsShieldActive();
        _shieldSubPanel.IsActive = !isActive;
        _shieldTimer.Parent!.IsActive = isActive;
        if (isActive)
        {
            UpdateTimer();
            Every(1, 1, UpdateTimer, nameof(UpdateTimer));
        }
        else
        {
            _threeDaysShieldButton.Detail = Amount(CurrenciesIds.Currency01, Police.ThreeDaysShieldPrice);
            _sevenDaysShieldButton.Detail = Amount(CurrenciesIds.Currency01, Police.SevenDaysShieldPrice);
        }

        GuiController.Current.Police.TryToEnableShield();
    }

    private void UpdateTimer()
    {
        var left = Police.LoadPoliceShield().DateTimeShieldExpiration - SettingsTime.Current.Now;
        if (left > TimeSpan.Zero)
        {
            _shieldTimer.Text = Duration(Math.Floor(left.TotalSeconds));
            return;
        }

        InitShieldSubPanel();
    }

    private void ActivateShield(bool is7DaysShield)
    {
        var price = is7DaysShield ? Police.SevenDaysShieldPrice : Police.ThreeDaysShieldPrice;
        if (!MiniStorePayment.TryPay(CurrenciesIds.Currency01, price, CurrencyAccuralType.PoliceShield))
        {
            return;
        }

        GuiController.Current.UpdateAllViewCounters();
        AnalyticsController.Current.TrackPoliceShield(is7DaysShield, SettingsPlayer.Current.GetPlayerLevel(), price);
        PlayClick();
        Police.ActivateShield(is7DaysShield);
        DoCompleteAmnesty();
        InitShieldSubPanel();
    }

    /// <summary>A shield lets everybody go and forgets every suspicion: the jail's rows and the buildings' shown rows leave.</summary>
    private void DoCompleteAmnesty()
    {
        var (cells, shown) = (CitizenRows.ToList(), BuildingRows.Where(row => row.IsActive).ToList());
        Police.DoCompleteAmnesty(cells.Select(row => row.CitizenData).Where(citizen => citizen != CitizenId.CitizenIdNone),
            shown.Select(row => row.BuildingsData).OfType<SettingsBuildings.BuildingsDataStruct>().Select(building => building.BuildingId),
            ListedBuildings);
        cells.ForEach(row => row.Destroy());
        shown.ForEach(row => row.IsActive = false);
        if (shown.Count > 0)
        {
            OnBuildingRedeemed();
        }
        else
        {
            RefreshPolice();
        }
    }
}
