namespace Leafport.Game.Events;

/// <summary>One prize of the fair's track, free or gold: the prize as a tile, whose button collects it once it is reached.</summary>
public sealed class MiniLocationRewardCard : Widget
{
    private const float PulseScale = 1.1f;

    private (RewardData Position, int Index, bool IsPremium)? _track;
    private bool _isShowCollectionAfterClose;

    public MiniLocationRewardCard()
    {
        this.Sized(PrizeTile.TileSize.X, PrizeTile.TileSize.Y).Holding(Tile = new PrizeTile("Items/Card/Collect"));
        BuyButton.Clicked += TakeReward;
    }

    public PrizeTile Tile { get; }

    public KitButton BuyButton => Tile.Button;

    private static GuiController Gui => GuiController.Current;

    /// <summary>Draws the row's prize and its button: Collect while it waits, a lock before it is reached, a tick once taken.</summary>
    public void ShowMiniLocationReward(RewardData reward, int itemIndex, bool isReadyToCollect, bool isCollected, bool isPremium)
    {
        _track = (reward, itemIndex, isPremium);
        Tile.Show(isPremium ? reward.RewardPremium : reward.Reward);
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
        AnalyticsController.Current.CollectRewardMiniLocation(index + 1);
        if (index + 1 == SettingsEventsInGameplay.CurrentEvent?.RewardDataTable.Count)
        {
            AnalyticsController.Current.CollectLastRewardMiniLocation();
        }

        _isShowCollectionAfterClose = true;
        Gui.UpdatePanels();
        MiniLocationGameController.instance?.UpdateMiniProgressBar();
    }

    /// <summary>A citizen whose cards this prize completed is waiting to be hired: the track gives way to the collections.</summary>
    protected override void OnDestroyed()
    {
        if (GuiController.instance.Alive() is not { } gui || _track is not var (position, _, isPremium)
            || StaticVariables.GetParsedReward(isPremium ? position.RewardPremium : position.Reward)
                is not [{ CitizenId: not CitizenId.CitizenIdNone and var citizen }, ..]
            || SettingsCitizens.Current.GetCollectionCitizenItemsCount(citizen) < SettingsCitizens.Current.GetCitizenData(citizen).HireCost)
        {
            return;
        }

        gui.HidePanel(SettingsGui.MiniLocationPanelRewards);
        var isCollectionDue = _isShowCollectionAfterClose && !gui.IsPanelOnScreen(SettingsGui.PanelCollections);
        if (gui.IsPanelOnScreen(SettingsGui.PanelPacks) || isCollectionDue)
        {
            gui.ClosePanel(SettingsGui.PanelPacks);
            gui.ShowPanel(SettingsGui.PanelCollections);
        }
    }

    /// <summary>Only the row's first prize counts; a citizen's cards are shown on the citizen's own card.</summary>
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
        SettingsCitizens.Current.AddCollectionCitizenItem(reward.CitizenId, reward.CountInt);
        Gui.Open(SettingsGui.PanelCardRichView)
            .ShowValues(targetCitizenId: reward.CitizenId, isOnlyProperty: true, isHideSpecialCitizenBuyView: true);
    }
}
