namespace Leafport.Game.Ui;

/// <summary>The counter of one currency. It counts towards the balance, and a tap leads to where more can be had.</summary>
public sealed class CurrencyValueViewTextController : Widget
{
    // How often a held counter looks whether it has been let go.
    private const float HeldSeconds = 0.5f;
    private const int CountSteps = 15;
    private const float CountStepSeconds = 0.05f;
    private const int FirstLevelWithFreeDot = 4;

    // How often a counter that leads to the store looks whether the store already shows its page.
    private const float StorePageSeconds = 0.25f;

    private readonly bool _isSetupOnStart;
    private readonly Image _icon;
    private readonly Label _targetText;
    private readonly Label _differenceText;
    private readonly Widget _difference;
    private readonly SquashButton _openStoreButton;
    private readonly Button _openStoreBgButton;
    private readonly Widget _readyNotificationView;
    private readonly string[] _balanceKey = [""];
    private int _newTotalCredits;
    private int? _shownValue;
    private double _currentTotalCredits;
    private bool _isFirstLaunch = true;
    private Behaviour? _heldBy;

    /// <param name="currency">The currency it counts.</param>
    /// <param name="isSetupOnStart">False makes it count up from nothing when it appears.</param>
    public CurrencyValueViewTextController(CurrenciesIds currency, bool isSetupOnStart = true)
    {
        this.Holding(
            new Button("Amount").On("kit/counter").Sized(300, 78).Padded(new Insets(66, 4, 72, 10)).As(out _openStoreBgButton)
                .Holding(Heading().As(out _targetText)),
            Icon(null, 100).Straddling(Anchors.Left, 14, 4).As(out _icon),
            // Inside the counter's own end, so that it never sits on the seam with the next counter's picture.
            IconButton(new Sprite("icons/plus").With("main", "white"), Accent.Green, 62).Named("More").Straddling(Anchors.Right, -38, 2)
                .Holding(Badge(out _).Scaled(0.75f).Hidden().As(out _readyNotificationView)).As(out _openStoreButton),
            // On its own plate, so that over the map it is not read as part of a building's sign.
            Pill(Overlay().As(out _differenceText)).Named("Difference").Straddling(Anchors.Bottom).Hidden().As(out _difference));
        (_isSetupOnStart, TargetCurrency) = (isSetupOnStart, currency);
        this.Margined(new Insets(36, 10, 20, 10));
        this.RefreshingOnSave(UpdateMoneyCount, _balanceKey);
    }

    public CurrenciesIds TargetCurrency
    {
        get;
        set => (field, Name, _icon.Sprite, _balanceKey[0]) = (value, $"{value}Counter", IconOf(value), value.ToString());
    }

    /// <summary>Where the store scrolls to when it is opened from here.</summary>
    public InAppStoreTab StoreTabToOpen { get; init; }

    /// <summary>Lets it show a dot while the store gives this currency away.</summary>
    public bool IsShowReadyFreeCurrencies { get; init; }

    /// <summary>Where flying icons of this currency land.</summary>
    public Widget IconView => _icon;

    public string ShownText => _targetText.Text;

    /// <summary>
    /// Where the counter itself is drawn: its plate, picture and button, without the note of money earned or spent that
    /// passes under it for a moment. A card's edge that the note crosses is no reason for the counter to give way.
    /// </summary>
    public Rect PlateArea => _openStoreBgButton.ScreenBounds.Union(_icon.ScreenBounds).Union(_openStoreButton.ScreenBounds);

    private int Balance => SettingsPlayer.Current.GetCurrencyValue(TargetCurrency);

    private bool IsHeld => _heldBy is { IsDoomed: false, IsDestroyed: false };

    /// <summary>
    /// Keeps the number as it stands while <paramref name="owner"/> lasts, and then counts on to the balance: a reward granted
    /// at once but shown on cards that wait to be taken lands in the counter when it is taken, not before.
    /// </summary>
    public void HoldWhile(Behaviour owner) => _heldBy = owner;

    public void UpdateMoneyCount()
    {
        if (IsHeld)
        {
            CancelTimer(nameof(UpdateMoneyCount));
            After(HeldSeconds, UpdateMoneyCount);
            return;
        }

        if (IsRoutineRunning(nameof(Count)))
        {
            // The count under way reads its target at each step; one sale after another need not start it over.
            _newTotalCredits = Balance;
            return;
        }

        StopRoutine(nameof(Count));
        var (previous, balance) = (_newTotalCredits, Balance);
        _newTotalCredits = balance;
        if (balance == _currentTotalCredits)
        {
            Show(balance);
            return;
        }

        // A hidden counter never catches up, so without the last test every poll would ring again.
        if (TargetCurrency != CurrenciesIds.Currency01 && balance > _currentTotalCredits && !_isFirstLaunch
            && (IsActiveInHierarchy || balance != previous))
        {
            AudioController.Current.PlayLongSFX(AudioController.Current.AddSoftCurrencyClip);
        }

        var isCounting = balance != 0 && IsActiveInHierarchy;
        Show(isCounting ? previous : balance);
        if (isCounting)
        {
            StartRoutine(Count());
        }

        _isFirstLaunch = false;
        UpdateFreeDot();
    }

    public void ShowDifference(int value, bool isSpend)
    {
        const float Seconds = 1.4f;
        _difference.KillTweens();
        _differenceText.Text = $"{(isSpend ? '-' : '+')}{Number(value)}";
        _differenceText.Color = Theme.Hue(isSpend ? "coral" : "lime");
        (_difference.Alpha, _difference.IsActive) = (1, true);
        _difference.AnchoredPosition = new Vector2(0, isSpend ? -20 : -70);
        _difference.TweenAnchoredPosition(new Vector2(0, isSpend ? -70 : -20), Seconds);
        _difference.TweenAlpha(0, Seconds / 3).SetDelay(Seconds * 2 / 3).OnComplete(() => _difference.IsActive = false);
    }

    public void OpenStore()
    {
        if (!TutorialController.AllowsFreePlay)
        {
            return;
        }

        PlayClick();
        if (TargetCurrency == SettingsLuxury.Current.LuxuryCurrency)
        {
            OpenDocks();
            return;
        }

        // In the store already, the counter turns it to the goods of its kind.
        var gui = GuiController.Current;
        if (!gui.IsPanelOnScreen(SettingsGui.PanelIapStore))
        {
            gui.CloseAllOpenedPanelsExceptTargets([SettingsGui.BuildingIndoorPanel, SettingsGui.CustomerArrival,
                SettingsGui.SeedsOverviewAndPlant, SettingsGui.PanelLaboratoryBreeding]);
            BasePanelInAppStore.ShowPanel(false);
        }

        // The store's own counters lead to the page that sells their currency, as the HUD's do.
        gui.GetPanelOnScreen(SettingsGui.PanelIapStore)?.ScrollTo(StoreTabToOpen);

        _readyNotificationView.IsActive = false;
    }

    /// <summary>The mansion's currency is earned at the seaport.</summary>
    public static void OpenDocks()
    {
        LuxuryMansionController.instance?.GetUiView().ForceExitLuxuryMode();
        if (SettingsBuildings.Current.FindOfType(BuildingType.Seaport) is { } seaport)
        {
            CameraMoveAndScaleController.instance?.FlyToIndoorBuildingWithDelay(seaport.BuildingId, 0.3f);
        }
    }

    protected override void OnFirstFrame()
    {
        _openStoreButton.IsActive = _openStoreBgButton.IsInteractable = !StaticVariables.IsFeaturesDisabled()
            && (SettingsGui.PanelIapStore.IsBuilt || TargetCurrency == SettingsLuxury.Current.LuxuryCurrency);
        _openStoreButton.Clicked += OnTap;
        _openStoreBgButton.Clicked += OnTap;
        if (_openStoreBgButton.IsInteractable && IsLeadingToStore)
        {
            Every(StorePageSeconds, StorePageSeconds, ShowWhetherItLeadsOn);
        }

        if (_isSetupOnStart)
        {
            StopRoutine(nameof(Count));
            _currentTotalCredits = _newTotalCredits = Balance;
            Show(_newTotalCredits);
        }

        UpdateMoneyCount();
        UpdateFreeDot();
    }

    protected override void OnEnabled()
    {
        if (TargetCurrency == SettingsLuxury.Current.LuxuryCurrency)
        {
            UpdateMoneyCount();
        }
    }

    protected override void OnDisabled()
    {
        _targetText.KillTweens();
        _targetText.UniformScale = 1;
    }

    private void OnTap()
    {
        if (TargetCurrency != CurrenciesIds.Currency06)
        {
            OpenStore();
            return;
        }

        PlayClick();
        GuiController.Current.ClosePanel(SettingsGui.PanelLaboratoryResearch);
        GuiController.Current.Open(SettingsGui.PanelLaboratoryBreeding);
    }

    private bool IsLeadingToStore => TargetCurrency != CurrenciesIds.Currency06 && TargetCurrency != SettingsLuxury.Current.LuxuryCurrency;

    /// <summary>
    /// While the store is open on the page that the counter leads to, a tap would change nothing: the "+" is greyed and neither
    /// it nor the counter is a button to press. On another page of the store a tap turns it to this one.
    /// </summary>
    private void ShowWhetherItLeadsOn()
    {
        var isThere = GuiController.Current.GetPanelOnScreen(SettingsGui.PanelIapStore) is { IsClosing: false } store
            && store.ShownTab == StoreTabToOpen;
        if (_openStoreButton.IsInteractable == isThere)
        {
            _openStoreButton.IsInteractable = _openStoreBgButton.IsInteractable = !isThere;
        }
    }

    private IEnumerator<Wait> Count()
    {
        if (!_targetText.IsTweening)
        {
            _targetText.TweenScale(1.2f, 0.5f).SetEase(Ease.Linear).SetLoops(4);
        }

        var from = _currentTotalCredits;
        for (var step = 1; step <= CountSteps; step++)
        {
            yield return Wait.Seconds(CountStepSeconds);
            _currentTotalCredits = double.Lerp(from, _newTotalCredits, (double)step / CountSteps);
            Show((int)Math.Round(_currentTotalCredits));
        }
    }

    private void Show(int value)
    {
        if (value != _shownValue)
        {
            (_shownValue, _targetText.Text) = (value, StaticVariables.FormattedCurrencyString(value));
        }
    }

    private void UpdateFreeDot() => _readyNotificationView.IsActive = IsShowReadyFreeCurrencies && SettingsGui.PanelIapStore.IsBuilt
        && !StaticVariables.IsFeaturesDisabled()
        && SettingsPlayer.Current.GetPlayerLevel() >= FirstLevelWithFreeDot && FreeStoreItems.HasCurrency(TargetCurrency);
}
