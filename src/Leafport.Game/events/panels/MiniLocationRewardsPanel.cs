namespace Leafport.Game.Events;

/// <summary>
/// The event's reward track: a row for each threshold of the progress currency, with a free reward and a premium one, and
/// the button that opens the premium track.
/// </summary>
public sealed class MiniLocationRewardsPanel : Panel
{
    private const float FillSeconds = 1;

    /// <summary>The scrolling well's padding, from which the rows start.</summary>
    private const float Inset = 20;

    /// <summary>From one row's middle to the next one's.</summary>
    private const float Pitch = 14;

    private readonly List<MiniLocationRewardSignal> _signals = [];
    private Flow _signalsContainer = null!;
    private ProgressBar _progressBar = null!;
    private Widget _currentSignal = null!;
    private Label _currentSignalMarkerText = null!;
    private Tween? _tween;
    private ScrollView _scroll = null!;
    private Label _currentSignalText = null!;
    private KitButton _battlePassButton = null!;
    private Label _oldBattlePassPriceText = null!;
    private Label _balance = null!;
    private Button _closeButton = null!;

    public int CurrentCurrencyTotalValue { get; private set; }

    public IReadOnlyList<MiniLocationRewardSignal> Signals => _signals;

    /// <summary>The share of the line filled, as it is tweened towards the total.</summary>
    public float Fill => _progressBar.Value;

    private static float RowPitch => MiniLocationRewardSignal.RowWidth + Pitch;

    private static float RowHeight => MiniLocationRewardSignal.CardSlot.Y;

    public override bool StaysWhenHidden => false;

    private static SettingsEventsInGameplay Events => SettingsEventsInGameplay.Current;

    protected override Widget Build() => Dialog("Event/Rewards/Title", out _closeButton,
        Row(
            Pill(Icon(IconOf(CurrenciesIds.Currency09), 56), Title().As(out _currentSignalText)),
            Spacer(),
            StatPill(IconOf(CurrenciesIds.Currency01), out _balance, 48),
            Column(Caption().As(out _oldBattlePassPriceText),
                Button("Event/Rewards/Premium", Accent.Orange, out _battlePassButton).Named("ActivatePremium").AtLeast(360, 96)).Spaced(0))
            .Wide(1560),
        Row(Column(Stack(Heading("Event/Rewards/Free")).Sized(160, RowHeight),
                    Stack(Heading("Event/Rewards/PremiumRow")).Sized(160, RowHeight))
                .Spaced(MiniLocationRewardSignal.LineBand + 2 * MiniLocationRewardSignal.LineGap),
            Scrolling(Axes.X, Stack(
                    Bar(Accent.Orange, 0, 40).As(out _progressBar).At(Anchors.Left, Inset),
                    Row().Spaced(Pitch).Justified(0).As(out _signalsContainer),
                    Row(Strong().As(out _currentSignalMarkerText)).On(new Sprite("kit/button").In(Accent.Yellow)).Padded(22, 2)
                        .Named("CurrentTotal").As(out _currentSignal).At(Anchors.Left, Inset)))
                .Sized(1400, 820).As(out _scroll)).Spaced(8))
        .InAccent(Accent.Orange);

    protected override void OnBuilt()
    {
        // It is kept for the next opening, so closing only hides it.
        _closeButton.OnClick(() => GuiController.Current.HidePanel(SettingsGui.MiniLocationPanelRewards));
        _battlePassButton.OnClick(BuyPremium);
        InitRewardSignals();
        _progressBar.Label.IsActive = false;
        this.RefreshingOnSave(ReInit, [SettingsEventsInGameplay.CollectedRewardsSaveKey, SettingsPlayer.MiniLocationCurrencyTotalValueSaveKey]);
    }

    protected override void OnShown()
    {
        ReInit();
        ScrollToFocus();
    }

    /// <summary>Scrolls to the first row with a reward to collect, else to the last row reached.</summary>
    public void ScrollToFocus()
    {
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
            signal.Init(signal.Index);
        }

        _currentSignalText.Text = Number(CurrentCurrencyTotalValue);
        UpdateCurrencyView();
        InitBattlePassButton();
        InitProgressBar();
    }

    /// <summary>The line runs from the first row to the middle of the last; it and the marker scroll with the rows.</summary>
    private void InitProgressBar()
    {
        var rows = SettingsEventsInGameplay.CurrentEvent?.RewardDataTable.Count ?? 0;
        _progressBar.IsActive = _currentSignal.IsActive = rows > 0;
        if (rows > 0)
        {
            _progressBar.Sized(SignalX(rows - 1), 40);
            InitFillAmount();
        }
    }

    /// <summary>Fills the line, over a second, as far as the total has come between the thresholds.</summary>
    private void InitFillAmount()
    {
        var thresholds = SettingsEventsInGameplay.CurrentEvent!.RewardDataTable.Select(row => row.ValueToReward).ToList();
        var width = SignalX(thresholds.Count - 1);
        _tween?.Stop();
        _progressBar.Value = 0;
        InitCurrentSignal();
        _tween = this.TweenValue(() => _progressBar.Value, value =>
        {
            _progressBar.Value = value;
            PlaceCurrentSignal();
        }, FillX(thresholds, CurrentCurrencyTotalValue) / width, FillSeconds);
    }

    /// <summary>The marker with the total, riding on the end of the filling.</summary>
    private void InitCurrentSignal()
    {
        _currentSignalMarkerText.Text = MiniLocationRewardSignal.ThresholdText(CurrentCurrencyTotalValue);
        PlaceCurrentSignal();
    }

    /// <summary>Moves the marker to the end of the filling; a threshold that it lies over gives way rather than show through it.</summary>
    private void PlaceCurrentSignal()
    {
        _currentSignal.AnchoredPosition = _currentSignal.AnchoredPosition with { X = Inset + _progressBar.Width!.Value * _progressBar.Value };
        var marker = _currentSignal.ScreenBounds;
        foreach (var signal in _signals)
        {
            signal.Threshold.Alpha = signal.Threshold.ScreenBounds.Overlaps(marker) ? 0 : 1;
        }
    }

    /// <summary>The middle of a row along the line.</summary>
    public static float SignalX(int index) => index * RowPitch + MiniLocationRewardSignal.RowWidth / 2;

    /// <summary>How far along the line the total lies: between the two rows whose thresholds it falls between.</summary>
    public static float FillX(IReadOnlyList<int> thresholds, int total)
    {
        var next = Enumerable.Range(0, thresholds.Count).FirstOrDefault(index => thresholds[index] >= total, -1);
        if (next < 0)
        {
            return SignalX(thresholds.Count - 1);
        }

        if (next == 0)
        {
            return SignalX(0) * Math.Max(0, total) / Math.Max(1, thresholds[0]);
        }

        var (from, to) = (thresholds[next - 1], thresholds[next]);
        return SignalX(next - 1) + (float)(total - from) / Math.Max(1, to - from) * RowPitch;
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
        _battlePassButton.SetPrice(currency, price);
    }

    private void BuyPremium()
    {
        var (currency, price, _, _) = Prices();
        if (!MiniStorePayment.TryPay(currency, price, CurrencyAccuralType.MiniLocation))
        {
            return;
        }

        PlayClick();
        UpdateCurrencyView();
        Events.ActivateBattlePass();
        _battlePassButton.IsActive = false;
    }
}
