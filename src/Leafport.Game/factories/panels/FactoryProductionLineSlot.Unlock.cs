/*
 * Draws and opens the queue places that are still locked. ShowLocked and TryToStartUnlock go
 * through the same order of tests: is this the next place to open, is the player's level enough,
 * has a wait begun. A place with a level in its terms opens at once when that level is reached;
 * one without is bought through BuyUnlock, which starts a wait. The complete button ends a
 * finished wait and SkipUnlock pays to cut it short, and all these ways end in TryUnlockNewSlot.
 */
namespace Leafport.Game.Factories;

// A slot that has yet to be opened: for a price and a wait, or for nothing at a player level.
public sealed partial class FactoryProductionLineSlot
{
    /// <summary>
    /// Places open in order: with places 0 and 1 open, 2 can be bought and 3 has to wait for it.
    /// </summary>
    private bool IsCanBuyUnlock => Workplace.NextLockedSlot == _slotId;

    // The faint lock of a slot behind the next says "not yet" by itself.
    private bool IsTapUnlockable => IsCanBuyUnlock
        && (Player.GetPlayerLevel() < Workplace.TermsOf(_slotId).Level || Workplace.TermsOf(_slotId).Level > 0
            || Workplace.UnlockSecondsLeft(_slotId) is null);

    /// <summary>
    /// The cast drops the fraction, so 59.9 seconds are priced as 59. The button's price and the
    /// amount charged both come from here.
    /// </summary>
    private static int UnlockSkipCost(double secondsLeft) => Player.GetSkipTimeCost((int)secondsLeft, SkipTimeType.SkipProduction);

    private void ShowLocked(SlotTerms terms)
    {
        if (!IsCanBuyUnlock)
        {
            // Behind the next place the terms stay untold, except that one with neither level nor
            // price is marked as free.
            Show("kit/well", "icons/lock", isFaint: true, terms is { Level: 0, Price: 0 } ? new Term("Kit/Free").Text : "");
        }
        else if (Player.GetPlayerLevel() < terms.Level)
        {
            Show("kit/card", "icons/lock", isFaint: false, new Term("Factory/Level").WithLevel(terms.Level));
        }
        else if (Workplace.UnlockSecondsLeft(_slotId) is not { } secondsLeft)
        {
            Show("kit/card", "icons/lock", isFaint: false, "", _unlockButton);
            _unlockButton.SetPrice(terms.Currency, terms.Price);
        }
        else if (secondsLeft > 0)
        {
            Show("kit/card", "icons/hammer", isFaint: false, "", _progress, StaticVariables.IsFeaturesDisabled() ? null : _skipButton);
            _progress.ShowTime(secondsLeft, Workplace.Terminal.SlotUnlockDurations[_slotId]);
            _skipButton.SetPrice(CurrenciesIds.Currency01, UnlockSkipCost(secondsLeft));
        }
        else
        {
            // The wait is over, but the place stays locked until the player presses the button.
            Show("kit/card", "icons/hammer", isFaint: false, "", _completeButton);
        }
    }

    /// <summary>
    /// Also the callback given to the not-enough-money panel, so the tests run afresh with the new
    /// balance.
    /// </summary>
    private void TryToStartUnlock()
    {
        var terms = Workplace.TermsOf(_slotId);
        if (!IsCanBuyUnlock)
        {
            PlaySound(audio => audio.NegativeActionClip);
        }
        else if (Player.GetPlayerLevel() < terms.Level)
        {
            RefuseUntilLevel(terms.Level);
        }
        else if (terms.Level > 0)
        {
            // A place opened by level skips both the price check and the wait.
            TryUnlockNewSlot();
        }
        else if (Workplace.UnlockSecondsLeft(_slotId) is null)
        {
            BuyUnlock(terms);
        }
    }

    private void BuyUnlock(SlotTerms terms)
    {
        if (Player.GetCurrencyValue(terms.Currency) < terms.Price)
        {
            ShowNotEnoughMoneyPanel(terms.Currency, terms.Price);
            return;
        }

        PlayClick();
        Workplace.StartSlotUnlock(_slotId);
        Gui.UpdateCurrencyCounters();
        // Shows the countdown at once instead of at the panel's next refresh.
        UpdateInProgressView();
    }

    private void ShowNotEnoughMoneyPanel(CurrenciesIds currency, int price) => RefuseShort(LocalizedMessages.NotEnoughOf(currency), () =>
    {
        // Currency01 has a store of its own; for another currency the panel is told the price and
        // how to try again.
        if (currency == CurrenciesIds.Currency01)
        {
            Gui.ShowMiniStorePanel(currency);
        }
        else
        {
            Gui.Open(SettingsGui.NotEnoughMoneyView).Init(currency, price, TryToStartUnlock);
        }
    });

    private void SkipUnlock()
    {
        // The wait may have run out since the button was drawn; the price is then 0 and the place
        // still opens.
        var price = Workplace.UnlockSecondsLeft(_slotId) is > 0 and var secondsLeft ? UnlockSkipCost(secondsLeft) : 0;
        if (Player.GetCurrencyValue(CurrenciesIds.Currency01) < price)
        {
            ShowNotEnoughMoneyPanel(CurrenciesIds.Currency01, price);
            return;
        }

        Player.SpendCurrencyValue(
            CurrenciesIds.Currency01, 1, price, CurrencyAccuralType.SkipFactoryLineUpgradeSlot, CurrencyPurchaseType.Buy);
        TryUnlockNewSlot();
    }

    private void TryUnlockNewSlot()
    {
        // The skip and complete buttons come here without testing the order of places, so it is
        // tested here.
        if (!IsCanBuyUnlock)
        {
            return;
        }

        PlaySound(audio => audio.BuyItemClip);
        Workplace.UnlockSlot(_slotId);
        Gui.UpdateCurrencyCounters();
        NotificationsBottomScreenController.Current.HideNotification(FactoryHouseController.UpgradedNotice(Workplace), isRemove: true);
        _panel.House.UpdateCacheData();
    }
}
