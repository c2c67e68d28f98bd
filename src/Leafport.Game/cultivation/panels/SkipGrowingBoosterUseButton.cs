namespace Leafport.Game.Cultivation;

/// <summary>Waters a table fully and ripens it at once, for fertilizer or for watching an advert.</summary>
public sealed class SkipGrowingBoosterUseButton : Widget
{
    private const int LeastSecondsToSkip = 5;
    private const CurrenciesIds Fertilizer = CurrenciesIds.Currency05;

    private readonly CultivationHouseController _house;
    private readonly CultivationHouseGrowValues _pot;
    private readonly bool _isVideoSkip;
    private readonly KitButton _button;

    public SkipGrowingBoosterUseButton(CultivationHouseController house, CultivationHouseGrowValues pot, bool isVideoSkip)
    {
        (_house, _pot, _isVideoSkip) = (house, pot, isVideoSkip);
        _button = Add(Button("Planting/Skip", isVideoSkip ? Accent.Blue : Accent.Green).Named(isVideoSkip ? "VideoSkip" : "FertilizerSkip")
            .Wide(340))
            .OnAllowedClick(InteractKeys.InteractNone, isVideoSkip ? TryBuyAfterWatchAd : TryBuy);
        if (isVideoSkip)
        {
            _button.ForVideo();
        }
        AddComponent(new SelfPopUpAnimation());
    }

    /// <summary>The price in fertilizer; null when too little is left to skip.</summary>
    public int? GetBoosterRequireCount() => _pot.GrowTimeLeft < LeastSecondsToSkip ? null : Math.Max(1,
        SettingsInappAndPacks.Current.SkipGrowingProgressPerMinute * (int)Math.Round(_pot.GrowTimeLeft / 60.0)
        * _house.Building.BuildingsData.TablePlantSeedCount);

    public void UpdateView()
    {
        var price = GetBoosterRequireCount();
        (_button.Detail, _button.IsInteractable) = (price is null ? "" : Price(Fertilizer, price.Value), price is not null);
        Get<SelfPopUpAnimation>()?.IsEnabled = price is not null;
    }

    private void TryBuyAfterWatchAd() => AdsListener.Instance?.WatchRewarded(AnalyticsEventParameterType.WeedPlantingBooster, TryBuy);

    // An advert or a top-up comes back here later, when the plant may be ripe or gone.
    private void TryBuy()
    {
        var (player, gui) = (SettingsPlayer.Current, GuiController.Current);
        if (!_pot.IsPlanted || (_isVideoSkip ? 0 : GetBoosterRequireCount()) is not { } price
            || _house.ViewOf(_pot.TableId) is not { } table)
        {
            Tell(LocalizedMessages.AlreadyGrowUp.Text);
            return;
        }

        if (player.GetCurrencyValue(Fertilizer) < price)
        {
            RefuseShort(LocalizedMessages.NotEnoughOf(Fertilizer), () => gui.Open(SettingsGui.NotEnoughMoneyView).Init(Fertilizer, price, TryBuy));
            return;
        }

        PlaySound(audio => audio.SkipClip);
        table.MakeFullWatering(isAnimateWatering: false);
        table.SkipGrowProgress(_isVideoSkip);
        GameEventsController.instance?.m_SkipGrowingEvent.Invoke(price);
        if (price > 0)
        {
            player.SpendCurrencyValue(Fertilizer, 1, price, CurrencyAccuralType.GrowBooster, CurrencyPurchaseType.Buy);
            gui.GetPanelOnScreen(SettingsGui.BuildingIndoorPanel)?.UpdateCurrency();
        }
    }
}
