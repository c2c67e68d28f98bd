namespace Leafport.Game.Staff;

// The card as the picture of a reward, and as one row of the event's reward track.
public sealed partial class RichCard
{
    private const float PulseScale = 1.1f;

    private (RewardData Position, int Index, bool IsPremium)? _track;
    private bool _isShowCollectionAfterClose;

    /// <summary>A single thing needs no count.</summary>
    public static string CountText(int count) => count < 2 ? "" : StaticVariables.FormattedCurrencyString(count);

    public void ShowCurrencyView(CurrenciesIds currency, int count) => ShowReward(currency.ToString(), count);

    public void ShowExpView(int count) => ShowReward(DropViewController.ExpIconType, count);

    public void ShowProductionView(string product, int count) => ShowReward(product, count, "icons/factory");

    public void ShowPlayerAvatarView(string avatar, int count) => ShowReward(avatar, count);

    public void ShowPremium(IapPackIds pack, int count) => ShowReward(pack.ToString(), count);

    /// <summary>Shows any reward, with no buttons.</summary>
    public void ShowRewardValue(StaticVariables.RewardSetup reward)
    {
        if (reward.ItemIds != default || reward.SeedTypes != default || reward.CitizenId != default)
        {
            ShowValues(reward.SeedTypes, reward.ItemIds, isOnlyProperty: true, targetCitizenId: reward.CitizenId, isHideClose: true,
                isHideSpecialCitizenBuyView: true, isHideCharacterCardsCount: _track is not null);
            _countText.Text = CountText(reward.CountInt);
        }
        else if (reward.PremiumPackId != default)
        {
            ShowPremium(reward.PremiumPackId, reward.CountInt);
        }
        else if (reward.CurrenciesIds != default)
        {
            ShowCurrencyView(reward.CurrenciesIds, reward.CountInt);
        }
        else if (reward.IsPlayerExp)
        {
            ShowExpView(reward.CountInt);
        }
        else if (reward.ProductionType != default)
        {
            ShowProductionView(reward.ProductionType.ToString(), reward.CountInt);
        }
        else if (reward.PlayerAvatarId != default)
        {
            ShowPlayerAvatarView(reward.PlayerAvatarId.ToString(), reward.CountInt);
        }
    }

    public void ShowMiniLocationReward(RewardData reward, int itemIndex, bool isReadyToCollect, bool isCollected, bool isPremium)
    {
        _track = (reward, itemIndex, isPremium);
        if (StaticVariables.GetParsedReward(isPremium ? reward.RewardPremium : reward.Reward) is [var first, ..])
        {
            ShowRewardValue(first);
        }

        _closeButton.IsActive = _infoButton.IsActive = false;
        BuyButton.SetListener(TakeReward);
        // Grey both, the one not reached yet and the one taken: a lock and a tick tell which is which.
        var mark = isCollected ? "<sprite name=check>" : isReadyToCollect ? "" : "<sprite name=lock>";
        BuyButton.Text = mark + new Term(isCollected ? "Items/Card/Collected" : "Items/Card/Collect").Text;
        (BuyButton.IsActive, BuyButton.IsInteractable) = (true, isReadyToCollect && !isCollected);
        CancelTimer(nameof(AnimateButton));
        BuyButton.Scaled(1).KillTweens();
        if (BuyButton.IsInteractable)
        {
            Every(1, 1, AnimateButton);
        }
    }

    private void ShowReward(string name, int count, string kindIcon = "icons/gift")
    {
        var look = RewardLook.Of(name);
        ShowLook(look.Title, Accent.Gray, kindIcon, Icon(look.Icon, 250));
        (_countText.Text, _closeButton.IsActive) = (CountText(count), false);
    }

    private void AnimateButton() => BuyButton.Scaled(1).TweenScale(PulseScale, 0.2f).SetEase(Ease.Linear).SetLoops(4);

    private void TakeReward()
    {
        var events = SettingsEventsInGameplay.Current;
        if (_track is not var (position, index, isPremium) || events.LoadCollectedRewardStatus() is not { } status
            || status.Taken(isPremium).ElementAtOrDefault(index))
        {
            return;
        }

        if (isPremium && !status.IsPremiumActive)
        {
            PlayClick();
            Tell(LocalizedMessages.ActivatePremium.Text);
            return;
        }

        events.SetCollectedToReward(index, isPremium);
        Grant(isPremium ? position.RewardPremium : position.Reward);
        ShowMiniLocationReward(position, index, false, true, isPremium);
        _isShowCollectionAfterClose = true;
        AnalyticsController.Current.CollectRewardMiniLocation(index + 1);
        if (index + 1 == SettingsEventsInGameplay.CurrentEvent?.RewardDataTable.Count)
        {
            AnalyticsController.Current.CollectLastRewardMiniLocation();
        }

        Gui.UpdatePanels();
        MiniLocationGameController.instance?.UpdateMiniProgressBar();
    }

    private static void Grant(string row)
    {
        if (StaticVariables.GetParsedReward(row) is not [var reward, ..])
        {
            return;
        }

        if (reward.CitizenId == CitizenId.CitizenIdNone)
        {
            PanelRewardView.Give(SaveText.Field(row, ':', 0), reward.CountInt, CurrencyAccuralType.DailyReward);
            return;
        }

        PlaySound(audio => audio.BuyItemClip);
        Citizens.AddCollectionCitizenItem(reward.CitizenId, reward.CountInt);
        Gui.Open(SettingsGui.PanelCardRichView)
            .ShowValues(targetCitizenId: reward.CitizenId, isOnlyProperty: true, isHideSpecialCitizenBuyView: true);
    }
}
