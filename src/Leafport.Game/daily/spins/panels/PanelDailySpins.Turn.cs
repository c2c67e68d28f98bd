/*
 * Runs one turn from the pressed button to its prize. PremiumSpin, FreeSpin and TicketSpin each
 * check their own condition, lock the panel through StartTurn, settle the cost and call TurnWheel,
 * which fixes the sector before anything moves. OnFrame then eases the wheel to that sector's
 * angle, and ShowReward follows a second after it stops. _isTurnUnderWay stays set until
 * ResetGameplay, while _isStarted covers only the movement.
 */
namespace Leafport.Game.Daily;

// A turn of the wheel: the rules pay for it, draw its sector and count it; the panel turns the wheel for four seconds and hands
// the prize it lands on to a reward panel, which grants what it shows.
public sealed partial class PanelDailySpins
{
    private const int WholeTurns = 5;
    private const float X2LeadSeconds = 0.7f;

    /// <summary>
    /// Both angles are absolute rotations in degrees; the final one is not added to the start.
    /// </summary>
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

        // Checked before StartTurn, so a refusal leaves the buttons usable and no turn to undo.
        if (!Settings.CanPayPremiumSpin(isX2Spin))
        {
            PlaySound(audio => audio.NegativeActionClip);
            Refuse(LocalizedMessages.NotEnoughBuds);
            return;
        }

        StartTurn();
        // Only a turn that was paid for is doubled: a refused one must leave the next turn as it is.
        (_isFreeSpin, _isX2Spin) = (false, isX2Spin);
        Track("Gameplay", isX2Spin ? "launch paid twice spin" : "launch paid spin");
        // Charges the present step and then saves the next one, so the labels are refreshed only
        // afterwards: at index 0 it takes PremiumSpinCost[0] and saves index 1, stopping at the
        // last step.
        Settings.PayPremiumSpin(isX2Spin);
        PlaySound(audio => audio.DailySpinsSpinButtonClip);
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
        // Time is cut to exactly TurnSeconds on the last frame, so the share is 1 and the wheel
        // ends on its final angle however long that frame was.
        if (time > TurnSeconds)
        {
            (_isStarted, time) = (false, TurnSeconds);
        }

        _currentLerpRotationTime = time;
        var share = Math.Clamp(time / TurnSeconds, 0, 1);
        // The curve 6s^5 - 15s^4 + 10s^3 starts and ends at zero speed: a share of 0.25 gives
        // about 0.10, 0.5 gives 0.5 and 1 gives 1.
        var eased = share * share * share * (10 + share * (6 * share - 15));
        _wheelTransform.Rotation = _startAngle + (_finalAngle - _startAngle) * eased;
        if (!_isStarted)
        {
            // The remainder keeps its sign in C#, so -1823 becomes -23, the same position without
            // the whole turns.
            _startAngle = _finalAngle % 360;
            GiveAwardByAngle();
        }
    }

    private void FreeSpin()
    {
        // IsTimeForFreeSpin is true while the cool-down still runs, so a true result refuses the
        // turn.
        if (_isTurnUnderWay || IsTimeForFreeSpin(out _))
        {
            return;
        }

        StartTurn();
        Track("Gameplay", "launch free spin");
        _freeSpinButton.IsInteractable = false;
        _isFreeSpin = true;
        // This saves the present time and sets the price index to 0, so the prices and the cached
        // date that the countdown uses must be read again after it.
        Settings.ResetTimer();
        UpdatePrices();
        _lastFreeSpinDate = Settings.GetLastResetDateTime();
        CancelTimer(nameof(UpdateFreeSpinTimerText));
        // The countdown cancels itself once a free turn is due, so it has to be started anew here.
        Every(0, 1, UpdateFreeSpinTimerText);
        PlaySound(audio => audio.DailySpinsSpinButtonClip);
        TurnWheel();
    }

    private void TicketSpin()
    {
        if (_isTurnUnderWay || !Settings.HasTicket())
        {
            return;
        }

        StartTurn();
        _isFreeSpin = false;
        Settings.PayTicketSpin();
        // Redrawn after paying: when the last ticket goes, the views turn to bundles for sale,
        // though BuyTickets ignores presses until the turn is over.
        InitTicketsViews();
        PlaySound(audio => audio.DailySpinsSpinButtonClip);
        Track("Gameplay", "launch ticket spin");
        TurnWheel();
    }

    /// <summary>
    /// Leaves out the free button, which FreeSpin disables itself. The close button is locked too,
    /// so the panel's own button cannot close it before the prize is given.
    /// </summary>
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
        // Sector 0 sits at 23 degrees, so its final angle is -(23 + 360 * 5) = -1823: five whole
        // turns, then the sector under the pointer.
        var sector = Settings.DrawSector(_grantedRewardIndex);
        (_currentLerpRotationTime, _rewardId, _finalAngle) = (0, sector, -(SectorAngles[sector] + 360 * WholeTurns));
        _startAngle = _wheelTransform.Rotation;
        // It rattles for as long as the wheel turns.
        AudioController.Current.PlayLoopedSfx(AudioController.Current.DailySpinsRollClip);
        x2Notification.IsActive = _isX2Spin;
        // A doubled turn shows its badge for 0.7 seconds first; OnFrame does nothing until
        // _isStarted is set.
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
        _isFreeSpin = false;
        // CreateRewards fills both lists in sector order, so one index gives the name and the
        // count of the same prize.
        var landed = new SettingsDailySpins.WheelPrize(dropTypeList[_rewardId], _createdRewards[_rewardId].Count);
        var item = landed.Name.StartsWith("Item", StringComparison.Ordinal) ? SaveText.Enum<ItemIds>(landed.Name) : ItemIds.ItemIdNone;
        AudioController.Current.PlayCityMusic();
        var (name, count) = Settings.FinishSpin(landed, _isX2Spin);
        if (IsFullAnimatedRewardPanelAvailable(name))
        {
            PanelRewardView.Give(name, count, CurrencyAccuralType.DailySpins);
        }
        else
        {
            GuiController.Current.Open(SettingsGui.PanelAdReward).InitDailySpinsReward(name, count, item);
        }

        // Cleared only after FinishSpin has used it; free and ticket turns never set it, so a
        // value left over would double them.
        _isX2Spin = false;
        AnalyticsController.Current.TrackCustomKey(AnalyticsEventNameType.DailySpins,
            new() { ["Gameplay"] = "reward", ["RewardType"] = name, ["RewardCount"] = count, ["RewardItemId"] = item.ToString() });
    }
}
