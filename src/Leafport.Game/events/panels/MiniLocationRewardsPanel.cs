namespace Leafport.Game.Events;

/// <summary>
/// The event's reward track: a row for each threshold of the progress currency, with a free reward and a premium one, and
/// the button that opens the premium track.
/// </summary>
public sealed class MiniLocationRewardsPanel : Panel
{
    private readonly List<MiniLocationRewardSignal> _signals = [];
    private Flow _signalsContainer = null!;
    private ScrollView _scroll = null!;
    private Label _currentSignalText = null!;
    private KitButton _battlePassButton = null!;
    private Label _oldBattlePassPriceText = null!;
    private Label _balance = null!;
    private Button _closeButton = null!;

    public int CurrentCurrencyTotalValue { get; private set; }

    public IReadOnlyList<MiniLocationRewardSignal> Signals => _signals;

    public override bool StaysWhenHidden => false;

    private static SettingsEventsInGameplay Events => SettingsEventsInGameplay.Current;

    protected override Widget Build() => Dialog("Event/Rewards/Title", out _closeButton,
        Row(
            Pill(Icon(IconOf(CurrenciesIds.Currency09), 56), Title().As(out _currentSignalText)),
            Spacer(),
            Pill(Icon(IconOf(CurrenciesIds.Currency01), 48), Strong().As(out _balance)),
            Column(Caption().As(out _oldBattlePassPriceText),
                Button("Event/Rewards/Premium", Accent.Orange, out _battlePassButton).Named("ActivatePremium").AtLeast(360, 96)).Spaced(0))
            .Wide(1560),
        Row(Column(Stack(Heading("Event/Rewards/Free")).Sized(160, 380), Stack(Heading("Event/Rewards/PremiumRow")).Sized(160, 380))
                .Spaced(62),
            ScrollRow(out _signalsContainer).Sized(1400, 820).As(out _scroll)).Spaced(8))
        .InAccent(Accent.Orange);

    protected override void OnBuilt()
    {
        // It is kept for the next opening, so closing only hides it.
        _closeButton.OnClick(() => GuiController.Current.HidePanel(SettingsGui.MiniLocationPanelRewards));
        _battlePassButton.OnClick(BuyPremium);
        InitRewardSignals();
        this.RefreshingOnSave(ReInit, [SettingsEventsInGameplay.CollectedRewardsSaveKey, SettingsPlayer.MiniLocationCurrencyTotalValueSaveKey]);
    }

    protected override void OnShown()
    {
        ReInit();
        var focus = _signals.Find(signal => signal.CommonReward.BuyButton.IsInteractable || signal.PremiumReward.BuyButton.IsInteractable)
            ?? _signals.ElementAtOrDefault(Math.Max(0, _signals.FindLastIndex(IsReached)));
        if (focus is not null)
        {
            _scroll.ScrollTo(focus);
        }
    }

    /// <summary>Reads the total and the track again.</summary>
    public void ReInit()
    {
        CurrentCurrencyTotalValue = MiniLocationGameController.instance?.CurrentCurrencyTotalValue ?? MiniLocationGameController.LoadTotal();
        if (_signals.Count != (SettingsEventsInGameplay.CurrentEvent?.RewardDataTable.Count ?? 0))
        {
            InitRewardSignals();
        }

        foreach (var signal in _signals)
        {
            signal.Init(signal.Index, CurrentCurrencyTotalValue);
        }

        _currentSignalText.Text = Number(CurrentCurrencyTotalValue);
        UpdateCurrencyView();
        InitBattlePassButton();
    }

    public void UpdateCurrencyView() =>
        _balance.Text = Number(SettingsPlayer.Current.GetCurrencyValue(SettingsEventsInGameplay.CurrentEvent?.ActivatePremiumCurrency
            ?? CurrenciesIds.Currency01));

    private bool IsReached(MiniLocationRewardSignal signal) =>
        SettingsEventsInGameplay.CurrentEvent?.RewardDataTable.ElementAtOrDefault(signal.Index)?.ValueToReward <= CurrentCurrencyTotalValue;

    private void InitRewardSignals()
    {
        _signalsContainer.DestroyChildren();
        _signals.Clear();
        foreach (var index in Enumerable.Range(0, SettingsEventsInGameplay.CurrentEvent?.RewardDataTable.Count ?? 0))
        {
            _signals.Add(_signalsContainer.Add(new MiniLocationRewardSignal(index)));
        }
    }

    private (CurrenciesIds Currency, int Price, int OldPrice, bool IsDiscount) Prices()
    {
        var current = SettingsEventsInGameplay.CurrentEvent;
        var isDiscount = Events.IsBattlePassDiscountAvailable();
        var (price, discount) = (current?.ActivatePremiumCost ?? 0, current?.ActivatePremiumCostDiscount ?? 0);
        return (current?.ActivatePremiumCurrency ?? CurrenciesIds.Currency01, isDiscount ? discount : price, price, isDiscount);
    }

    private void InitBattlePassButton()
    {
        var (currency, price, oldPrice, isDiscount) = Prices();
        _oldBattlePassPriceText.IsActive = isDiscount;
        var isUnlocked = Events.LoadCollectedRewardStatus()?.IsPremiumActive ?? false;
        _battlePassButton.IsActive = !isUnlocked && SettingsEventsInGameplay.CurrentEvent is not null;
        if (isUnlocked)
        {
            return;
        }

        _oldBattlePassPriceText.Text = new Term("Event/Rewards/Was").With($"{Number(oldPrice)}<sprite name={currency}>");
        _battlePassButton.Text = $"{new Term("Event/Rewards/Premium").Text} {Number(price)}<sprite name={currency}>";
    }

    private void BuyPremium()
    {
        var (currency, price, _, _) = Prices();
        var player = SettingsPlayer.Current;
        if (player.GetCurrencyValue(currency) < price)
        {
            GuiController.Current.ShowMiniStorePanel(currency);
            return;
        }

        PlayClick();
        player.SpendCurrencyValue(currency, 1, price, CurrencyAccuralType.MiniLocation, CurrencyPurchaseType.Buy);
        UpdateCurrencyView();
        Events.ActivateBattlePass();
        _battlePassButton.IsActive = false;
    }
}
