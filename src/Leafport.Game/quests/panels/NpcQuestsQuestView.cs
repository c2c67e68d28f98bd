namespace Leafport.Game.Quests;

/// <summary>The card of one quest: what it asks, what it pays, and the button for its next step.</summary>
public sealed class NpcQuestsQuestView : Flow
{
    private static readonly Vector2 PopUpSpread = new(0, 36);

    private const float CardHeight = 226;

    // The poster's line, one small overlay line on its pill, and the air under it.
    private const float HintRoom = 46;
    private const float HintFoot = 14;

    /// <summary>How long after a quest starts the game asks about pushes.</summary>
    private const float PushOfferSeconds = 1;

    private readonly NpcQuestSlot _slot;
    private readonly Action<bool> _changed;
    private readonly Widget _rewards;
    private readonly KitButton _buttonReadyToStart;
    private readonly Button _buttonRenew;
    private readonly Widget _inProgressView;
    private readonly ProgressBar _progress;
    private readonly KitButton _skipButton;
    private readonly KitButton _buttonCollect;

    /// <param name="slot">The quest.</param>
    /// <param name="changed">Rebuilds the panel's cards; told whether a quest was finished.</param>
    public NpcQuestsQuestView(NpcQuestSlot slot, Action<bool> changed) : base(Axes.X)
    {
        (_slot, _changed, Name, Gap) = (slot, changed, $"Quest{slot.Index}", Theme.Gap);
        // The line of what a neighbour's poster brings has a strip of its own along the card's foot: hung from the foot, it lay
        // half over the card's edge and reached over the top of the next card.
        var hint = VideoHint();
        this.AsCard().Sized(1140, CardHeight + (hint is null ? 0 : HintRoom)).Holding(
            Requirements().Wide(500),
            Icon("icons/arrow-right", 60),
            Column(RewardRows(NpcQuestReward.Of(slot.Giver, slot.Index))).Spaced(6).Growing().As(out _rewards),
            Stack(
                Button("Quests/Start", Accent.Green, out _buttonReadyToStart).Wide(270),
                Column(Bar(Accent.Yellow, 270).As(out _progress), Button("Quests/Skip", Accent.Violet, out _skipButton).Wide(270))
                    .Spaced(10).As(out _inProgressView),
                Button("Quests/Collect", Accent.Orange, out _buttonCollect).Sized(270, 110),
                slot.IsClosed ? Icon("icons/check", 120) : null).Wide(270),
            hint?.At(Anchors.Bottom, 0, HintFoot),
            IconButton("icons/renew", Accent.Blue, 68).Named("Renew").Straddling(Anchors.TopRight, -14, -16).As(out _buttonRenew));

        if (hint is not null)
        {
            Padding = Padding with { Bottom = Padding.Bottom + HintRoom };
        }

        _buttonReadyToStart.Detail = Timer(slot.Duration);
        _buttonReadyToStart.Accent = slot.CanStart ? Accent.Green : Accent.Gray;
        _buttonReadyToStart.Clicked += Start;
        _skipButton.Clicked += TrySkip;
        _buttonCollect.OnClick(Collect);
        _buttonRenew.OnAllowedClick(AskToRenew);
        UpdateTimer();
    }

    protected override void OnCreated()
    {
        // A card takes the place of the one just pressed, and the rest of a double click must not press it too.
        IsInputFrozen = true;
        After(Engine.Button.DoubleClickSeconds, () => IsInputFrozen = false);
        Every(1, 1, UpdateTimer);
    }

    private static IEnumerable<Widget?> RewardRows(NpcQuestReward reward) =>
    [
        Line(SettingsGui.ExpSprite, reward.Exp),
        Line(SettingsGui.MiniLocationRewardIcon, reward.EventProgress),
        Line(IconOf(LocalMoney.Currency), reward.Money),
        reward.Packs > 0 ? Line($"packs/{NpcQuestReward.SeaportPack}", reward.Packs, 120) : null,
    ];

    private static Widget? Line(Sprite icon, int amount, float size = 64) =>
        amount > 0 ? Row(Icon(icon, size), Heading().Showing(Number(amount))).Spaced(8).Aligned(Anchors.Left) : null;

    private static void Fly(Node from, Node to, int amount, string iconType)
    {
        if (amount > 0)
        {
            DropViewController.Current.CreateFlyingIcon(from.ScreenPosition, to.ScreenPosition, amount, iconType);
        }
    }

    private static void PopUp(Vector2 at, int amount, string text)
    {
        if (amount > 0)
        {
            DropViewController.Current.CreatePopUpText(GuiController.Current.CanvasOverlay, at, $"+{text}");
        }
    }

    // A lone good leaves room for its name.
    private Flow Requirements() =>
        Row(_slot.Quest.Requirements.Select(need => new QuestRequirementView(_slot, need, () => _changed(false)))).Spaced(26)
            .Holding(_slot.Quest.Requirements is [var only]
                ? Strong().Showing(QuestRequirementView.NameOf(only)).LeftAligned().Wide(290)
                : null);

    private Widget? VideoHint()
    {
        var goods = ListOf(_slot.Quest.Requirements.Where(_slot.IsVideoOffered)
            .Select(need => CountOf(NpcQuestSlot.Shortfall(need), QuestRequirementView.NameOf(need))));
        // As wide as its strip allows, so that the longer languages read at full size.
        return goods == "" ? null : Pill(OverlaySmall().Showing(new Term("Quests/WatchAdAndGet").With(goods)).AtMost(1040));
    }

    private void UpdateTimer()
    {
        _buttonReadyToStart.IsActive = !_slot.IsStarted && !_slot.IsClosed;
        _buttonRenew.IsActive = _buttonReadyToStart.IsActive && !StaticVariables.IsFeaturesDisabled();
        _buttonCollect.IsActive = _slot.IsReady;
        _inProgressView.IsActive = _slot.IsStarted && !_slot.IsReady && !_slot.IsClosed;
        if (_inProgressView.IsActive)
        {
            _progress.ShowTime(_slot.SecondsLeft, _slot.Duration);
            // A short wait is finished for nothing; the button says why, so that nobody takes it for a mistake.
            _skipButton.Detail = _slot.SkipPrice > 0 ? Price(CurrenciesIds.Currency01, _slot.SkipPrice) : new Term("Quests/SkipFree").Text;
        }
    }

    private void Start()
    {
        if (!_slot.StartProgress())
        {
            Refuse(LocalizedMessages.NotEnoughWeed);
            return;
        }

        PlayClick();
        AudioController.Current.PlayDelayedSfx(AudioController.Current.Notification8Clip, 0.2f);
        _changed(false);
        TutorialController.View?.Close();
        // On the giver's panel, which outlives this row's rebuild but takes the offer with it when it closes.
        if (_slot.Giver != NpcIdTypes.Seaport && GetInParents<Panel>() is { } panel)
        {
            panel.After(PushOfferSeconds, PanelPushNotification.TryShowEnablePushPanel);
        }

        TryToShowNpcQuestInterstitial();
        AppsFlyerController.instance?.TryShowReward();
    }

    private static void TryToShowNpcQuestInterstitial()
    {
        if (AdsListener.Instance?.Interstitial is { } interstitial && interstitial.IsAbleShowAdNpcQuest())
        {
            AnalyticsController.Current.TrackAdsVideoStatus(AnalyticsEventParameterType.NpcQuest, AdType.Interstitial);
            interstitial.WatchAd(SettingsAds.Current.GetInterstitialUnitId(), () =>
            {
                CachedPrefs.Instance.LoadVideoSkipCoolDowns().NpcQuestInterstitialDateTime = SettingsTime.Current.Now;
                CachedPrefs.Instance.SaveVideoSkipCoolDowns();
            });
        }
    }

    private void TrySkip()
    {
        var price = _slot.SkipPrice;
        if (!_slot.TrySkip())
        {
            MiniStorePayment.Refuse();
            return;
        }

        PlayClick();
        Fly(GuiController.Current.HardCurrencyIconView, _skipButton, price, nameof(CurrenciesIds.Currency01));
        Collect();
    }

    private void Collect()
    {
        var (reward, gui) = (_slot.Collect(), GuiController.Current);
        PlaySound(audio => audio.BonusClickClip);
        Fly(_rewards, gui.SoftCurrencyIconView, reward.Money, LocalMoney.Currency.ToString());
        Fly(_rewards, gui.ExpIconView, reward.Exp, DropViewController.ExpIconType);
        Fly(_rewards, gui.PanelOverlayHolderView, reward.EventProgress, nameof(CurrenciesIds.Currency09));
        PopUp(_rewards.ScreenPosition - PopUpSpread, reward.Money, Amount(LocalMoney.Currency, reward.Money));
        PopUp(_rewards.ScreenPosition + PopUpSpread, reward.Exp, Number(reward.Exp));
        _changed(true);
        if (_slot.IsEventQuest)
        {
            MiniLocationGameController.instance?.TryToDepartNpc(_slot.Giver);
        }

        GameController.Current.ActivateSpecialEvent();
    }

    private void AskToRenew() => PanelConfirmation.Ask(ConfirmationResultState.RenewNpcTask).InitRenewButton(() =>
    {
        _slot.Renew();
        _changed(false);
    });
}
