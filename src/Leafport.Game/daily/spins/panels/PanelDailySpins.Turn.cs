namespace Leafport.Game.Daily;

// A turn of the wheel: what pays for it, the four seconds of turning, and the prize it lands on.
public sealed partial class PanelDailySpins
{
    private const int WholeTurns = 5;
    private const float X2LeadSeconds = 0.7f;

    private float _finalAngle;
    private float _startAngle;
    private float _currentLerpRotationTime;

    /// <summary>Pays for a turn in buds; a doubled turn costs twice as much and doubles the prize.</summary>
    public void PremiumSpin(bool isX2Spin)
    {
        if (IsFeaturesDisabled || _isTurnUnderWay)
        {
            return;
        }

        var price = Settings.GetActualSpinCost() * (isX2Spin ? 2 : 1);
        if (SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency01) < price)
        {
            PlaySound(audio => audio.NegativeActionClip);
            Refuse(LocalizedMessages.NotEnoughBuds);
            return;
        }

        StartTurn();
        // Only a turn that was paid for is doubled: a refused one must leave the next turn as it is.
        (_isFreeSpin, _isX2Spin) = (false, isX2Spin);
        Track("Gameplay", isX2Spin ? "launch paid twice spin" : "launch paid spin");
        SettingsPlayer.Current.SpendCurrencyValue(CurrenciesIds.Currency01, 1, price, CurrencyAccuralType.DailySpins, CurrencyPurchaseType.Buy);
        PlaySound(audio => audio.DailySpinsSpinButtonClip);
        Settings.UpdateSpinCost();
        UpdatePrices();
        TurnWheel();
    }

    /// <summary>What a player can be shown with the full reward card; the rest go to the advert reward panel.</summary>
    public static bool IsFullAnimatedRewardPanelAvailable(string dropType) => dropType switch
    {
        _ when dropType.StartsWith("Curr", StringComparison.Ordinal) =>
            RewardName.Of(dropType).IdAs<CurrenciesIds>() is CurrenciesIds.Currency01 or CurrenciesIds.Currency02 or CurrenciesIds.Currency05,
        _ => dropType.StartsWith("XP", StringComparison.Ordinal) || dropType.StartsWith("Item", StringComparison.Ordinal)
            || dropType.StartsWith("DropItem", StringComparison.Ordinal) || dropType.StartsWith("Iap", StringComparison.Ordinal),
    };

    public void OnFrame()
    {
        if (!_isStarted)
        {
            return;
        }

        var time = _currentLerpRotationTime + Time.Delta;
        if (time > TurnSeconds)
        {
            (_isStarted, time) = (false, TurnSeconds);
        }

        _currentLerpRotationTime = time;
        var share = Math.Clamp(time / TurnSeconds, 0, 1);
        var eased = share * share * share * (10 + share * (6 * share - 15));
        _wheelTransform.Rotation = _startAngle + (_finalAngle - _startAngle) * eased;
        if (!_isStarted)
        {
            _startAngle = _finalAngle % 360;
            GiveAwardByAngle();
        }
    }

    private void FreeSpin()
    {
        if (_isTurnUnderWay || IsTimeForFreeSpin(out _))
        {
            return;
        }

        StartTurn();
        Track("Gameplay", "launch free spin");
        _freeSpinButton.IsInteractable = false;
        _isFreeSpin = true;
        Settings.ResetTimer();
        UpdatePrices();
        _lastFreeSpinDate = Settings.GetLastResetDateTime();
        CancelTimer(nameof(UpdateFreeSpinTimerText));
        Every(0, 1, UpdateFreeSpinTimerText);
        PlaySound(audio => audio.DailySpinsSpinButtonClip);
        TurnWheel();
    }

    private void TicketSpin()
    {
        if (_isTurnUnderWay || SettingsPlayer.Current.GetCurrencyValue(Settings.FeatureCurrencyId) < 1)
        {
            return;
        }

        StartTurn();
        _isFreeSpin = false;
        SettingsPlayer.Current.SpendCurrencyValue(Settings.FeatureCurrencyId, 1, 1, CurrencyAccuralType.DailySpins, CurrencyPurchaseType.Buy);
        InitTicketsViews();
        PlaySound(audio => audio.DailySpinsSpinButtonClip);
        Track("Gameplay", "launch ticket spin");
        TurnWheel();
    }

    private void StartTurn()
    {
        _isTurnUnderWay = true;
        (GameController.Current.CurrentOpenedBuilding?.House as CasinoHouseController)?.UpdateNotificationView();
        foreach (var button in (Button[])[_ticketSpinButton, _paidspinButton, _paidSpinX2Button, _closeButton])
        {
            button.IsInteractable = false;
        }
    }

    private void TurnWheel()
    {
        GameEventsController.instance?.m_PlayDailySpinsEvent.Invoke(1);
        GuiController.Current.UpdateDailySpinsButtonView();
        var weights = SaveText.Split(SettingsPlayer.Current.GetLevelRelatedReward(Settings.LevelRelatedRewards))
            .Select(entry => WeightedPrize.ParseTable(entry) is [var prize] ? prize.Weight : 0).ToList();
        var sector = _grantedRewardIndex != -1 ? _grantedRewardIndex : StaticVariables.GetRandomValue(weights);
        (_currentLerpRotationTime, _rewardId, _finalAngle) = (0, sector, -(SectorAngles[sector] + 360 * WholeTurns));
        _startAngle = _wheelTransform.Rotation;
        // It rattles for as long as the wheel turns.
        AudioController.Current.PlayLoopedSfx(AudioController.Current.DailySpinsRollClip);
        x2Notification.IsActive = _isX2Spin;
        After(_isX2Spin ? X2LeadSeconds : 0, () => _isStarted = true);
        Track("Gameplay", "turn wheel");
    }

    private void GiveAwardByAngle()
    {
        AudioController.Current.StopLoopedSfx();
        Track("Gameplay", "stop wheel");
        After(1, ShowReward);
    }

    private void ShowReward()
    {
        var name = dropTypeList[_rewardId];
        var count = _createdRewards[_rewardId].Count * (_isX2Spin ? 2 : 1);
        if (_isFreeSpin)
        {
            _isFreeSpin = false;
        }

        var item = name.StartsWith("Item", StringComparison.Ordinal) ? SaveText.Enum<ItemIds>(name) : ItemIds.ItemIdNone;
        AudioController.Current.PlayCityMusic();
        Settings.IncrementGeneralSpinCount();
        if (IsFullAnimatedRewardPanelAvailable(name))
        {
            PanelRewardView.Give(name, count, CurrencyAccuralType.DailySpins);
        }
        else
        {
            GuiController.Current.Open(SettingsGui.PanelAdReward).InitDailySpinsReward(name, count, item);
        }

        _isX2Spin = false;
        AnalyticsController.Current.TrackCustomKey(AnalyticsEventNameType.DailySpins,
            new() { ["Gameplay"] = "reward", ["RewardType"] = name, ["RewardCount"] = count, ["RewardItemId"] = item.ToString() });
    }
}
