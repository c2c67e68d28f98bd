/*
 * Takes payment for a renewal, in premium currency or by a rewarded video, and then runs the
 * action the asker handed over. RenewForPremium is reached from the panel's yes button,
 * RenewForVideo from its video button. The state decides whether the price, the booked reason and
 * the cool-down are those of an objective or of a quest.
 */
namespace Leafport.Game.Ui;

// Swapping a request or an objective for another, for premium currency or a video.
public sealed partial class PanelConfirmation
{
    /// <summary>
    /// Init clears it, so InitRenewButton has to be called after Init; a panel used again thus
    /// cannot renew for an earlier question.
    /// </summary>
    private Action? _renewAction;

    private bool IsObjective => _state == ConfirmationResultState.RenewObjectiveTask;

    private bool IsRenewal => IsObjective || _state == ConfirmationResultState.RenewNpcTask;

    private int RenewCost => IsObjective ? SettingsObjectives.Current.RenewCost : SettingsNpcQuests.Current.GetRenewCost();

    /// <summary>Hands over what to do once the renewal is paid for.</summary>
    public void InitRenewButton(Action doRenew) => _renewAction = doRenew;

    /// <summary>
    /// Run by the timer set in OnBuilt, so the button comes and goes as adverts become available;
    /// without a rewarded advert it is hidden.
    /// </summary>
    private void UpdateVideoButton() => _videoSkipRenewButton.IsActive = IsRenewal && AdsListener.Instance?.Rewarded is { } advert
        && (IsObjective ? advert.IsAbleShowAdObjectiveRenew() : advert.IsAbleShowAdNpcQuestRenew());

    private void RenewForPremium()
    {
        // An unpaid renewal ends here, before the action has run or the quests' price has climbed.
        if (!MiniStorePayment.TryPay(CurrenciesIds.Currency01, RenewCost,
                IsObjective ? CurrencyAccuralType.Objectives : CurrencyAccuralType.NpcQuest))
        {
            return;
        }

        GuiController.Current.PremiumCurrencyView.UpdateMoneyCount();
        _renewAction?.Invoke();
        // The price of an objective stays; only the quests' price climbs.
        if (!IsObjective)
        {
            SettingsNpcQuests.Current.IncrementRenewCostIndex();
        }

        Close();
    }

    private void RenewForVideo() => AdsListener.Instance?.WatchRewarded(AnalyticsEventParameterType.RenewNpcQuest, () =>
    {
        _renewAction?.Invoke();
        Close();
        var coolDowns = CachedPrefs.Instance.LoadVideoSkipCoolDowns();
        if (IsObjective)
        {
            // Only one of the two times is written, so a video for an objective leaves the quests'
            // cool-down as it was.
            coolDowns.ObjectiveRenewVideoSkipDateTime = SettingsTime.Current.Now;
        }
        else
        {
            coolDowns.NpcQuestRenewVideoSkipDateTime = SettingsTime.Current.Now;
        }

        CachedPrefs.Instance.SaveVideoSkipCoolDowns();
    });
}
