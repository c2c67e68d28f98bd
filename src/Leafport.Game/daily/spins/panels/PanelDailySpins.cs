namespace Leafport.Game.Daily;

/// <summary>
/// The prize wheel: eight prizes, a free turn each cool-down, turns for tickets, and turns for buds at a price that rises with
/// each until the next free one. The wheel turns for four seconds, easing out onto the drawn sector under the pointer.
/// </summary>
public sealed partial class PanelDailySpins : Panel, IFrame
{
    public const float TurnSeconds = 4;

    /// <summary>Where the eight sectors' prizes sit, in degrees anticlockwise from the top.</summary>
    public static readonly IReadOnlyList<float> SectorAngles = [23, 67, 112, 157, 203, 247, 292, 338];

    private const float WheelSize = 640;
    private const float CellRadius = 205;

    // The column beside the wheel: its timer, its ticket bundles and its buttons. Wide enough for a bundle's row in every
    // language ("Билетов: 10", "チケット10枚"), which ran wider than its neighbour's and out of the column at 460.
    private const float SideWidth = 500;

    private readonly List<WheelPrizeCell> _createdRewards = [];
    private readonly List<string> dropTypeList = [];
    private Widget _wheelTransform = null!;
    private Widget _rewardsHolder = null!;
    private KitButton _freeSpinButton = null!;
    private KitButton _ticketSpinButton = null!;
    private KitButton _paidspinButton = null!;
    private KitButton _paidSpinX2Button = null!;
    private Button _closeButton = null!;
    private Widget x2Notification = null!;
    private Label _freeSpinTimerText = null!;
    private Label _freeSpinCaption = null!;
    private Widget _freeSpinReadyPicture = null!;
    private Widget _timerView = null!;
    private Widget _ticketsHolderView = null!;
    private TicketsController[] _ticketsViews = [];
    private bool _isStarted;
    private bool _isFreeSpin;
    private bool _isX2Spin;

    // From a turn's start until the next layout: a cool-down that ends meanwhile must not offer a second turn.
    private bool _isTurnUnderWay;
    private int _rewardId;
    private int _grantedRewardIndex = -1;
    private DateTime _lastFreeSpinDate;

    private static SettingsDailySpins Settings => SettingsDailySpins.Current;

    private static bool IsFeaturesDisabled => StaticVariables.IsFeaturesDisabled();

    /// <summary>The angle the wheel is turned to, for a test to check where it stopped.</summary>
    public float WheelAngle => _wheelTransform.Rotation;

    /// <summary>The sector the present turn lands on, or the last one landed on.</summary>
    public int DrawnSector => _rewardId;

    public bool IsTurning => _isStarted;

    protected override Widget Build() => Dialog("DailySpins/Title", out _closeButton,
        Row(
            Stack(
                Stack(Icon("daily/wheel", WheelSize), Stack().As(out _rewardsHolder).Sized(WheelSize)).Sized(WheelSize)
                    .As(out _wheelTransform),
                Icon("daily/wheel-hub", 120),
                Icon("daily/wheel-pointer", 110).At(Anchors.Top, 0, 40),
                Pill(Overlay("DailySpins/Double")).At(Anchors.Center, 0, -120).Hidden().As(out x2Notification)).Sized(WheelSize + 40, WheelSize + 60),
            Column(
                Column(
                    Stack(Rays(340), Icon("icons/wheel", 250)).Sized(340, 290).Hidden().As(out _freeSpinReadyPicture),
                    Caption("DailySpins/NextFree").As(out _freeSpinCaption), Heading().As(out _freeSpinTimerText)).Spaced(4).As(out _timerView),
                Column(TicketViews()).Spaced(10).As(out _ticketsHolderView),
                Button("DailySpins/Free", Accent.Green, out _freeSpinButton).AtLeast(360, 110).Hidden(),
                Button("DailySpins/Ticket", Accent.Teal, out _ticketSpinButton).AtLeast(360, 110).Hidden(),
                Button("DailySpins/Spin", Accent.Violet, out _paidspinButton).AtLeast(360, 110).Hidden(),
                Button("DailySpins/SpinX2", Accent.Orange, out _paidSpinX2Button).Named("SpinX2").AtLeast(360, 110).Hidden())
                .Spaced(18).Wide(SideWidth)).Spaced(40)).InAccent(Accent.Violet);

    protected override void OnBuilt()
    {
        _ticketSpinButton.OnClick(TicketSpin);
        _closeButton.OnClick(Close);
        _freeSpinButton.OnClick(FreeSpin);
        if (IsFeaturesDisabled)
        {
            (_paidspinButton.IsActive, _paidSpinX2Button.IsActive) = (false, false);
        }
        else
        {
            _paidspinButton.Clicked += () => PremiumSpin(isX2Spin: false);
            _paidSpinX2Button.Clicked += () => PremiumSpin(isX2Spin: true);
        }

        UpdatePrices();
        _lastFreeSpinDate = Settings.GetLastResetDateTime();
        ResetGameplay();
    }

    protected override void OnShown()
    {
        AudioController.Current.PlayMusic(AudioController.Current.DailySpinsAudioSource, AudioController.Current.InsideDailySpins);
        Track("Gameplay panel", "show");
    }

    /// <summary>Lays out a new set of prizes for the next turn.</summary>
    public void ResetGameplay()
    {
        (_closeButton.IsInteractable, _wheelTransform.Rotation, _grantedRewardIndex, _isTurnUnderWay) = (true, 0, -1, false);
        _timerView.IsActive = true;
        _createdRewards.ForEach(cell => cell.Destroy());
        _createdRewards.Clear();
        GuiController.Current.UpdateDailySpinsButtonView();
        CreateRewards();

        // The turns are offered half a second on, but the tickets and the cool-down show from the first frame: a bundle's
        // Buy button without its count and price, or a bare "Next free spin in", looks broken.
        InitTicketsViews();
        ShowFreeSpinTimer();
        CancelTimer(nameof(PrepareView));
        After(0.5f, PrepareView);
    }

    /// <summary>Offers the turns that the tickets, the buds and the cool-down allow.</summary>
    public void PrepareView()
    {
        if (_isTurnUnderWay)
        {
            return;
        }

        InitTicketsViews();
        var hasTickets = Settings.HasTicket();
        (_ticketSpinButton.IsActive, _freeSpinButton.IsActive) = (hasTickets, false);
        (_paidspinButton.IsActive, _paidSpinX2Button.IsActive) = (!hasTickets && !IsFeaturesDisabled, !hasTickets && !IsFeaturesDisabled);
        foreach (var button in (KitButton[])[_ticketSpinButton, _paidspinButton, _paidSpinX2Button])
        {
            button.IsInteractable = true;
        }

        CancelTimer(nameof(UpdateFreeSpinTimerText));
        Every(0, 1, UpdateFreeSpinTimerText);
    }

    /// <summary>True while the cool-down still runs.</summary>
    public bool IsTimeForFreeSpin(out double timerValue)
    {
        timerValue = Settings.SpinsCooldownTime - (SettingsTime.Current.Now - _lastFreeSpinDate).TotalSeconds;
        return timerValue >= 0;
    }

    private void CreateRewards()
    {
        var drawn = Settings.DrawPrizes(SectorAngles.Count, out _grantedRewardIndex);
        dropTypeList.Clear();
        dropTypeList.AddRange(drawn.Select(prize => prize.Name));
        var counts = drawn.ConvertAll(prize => prize.Count);
        for (var sector = 0; sector < drawn.Count; sector++)
        {
            // A drawn item shows its own picture: the reward icons know only the currencies.
            var icon = RewardLook.Of(drawn[sector].Name).Icon;
            var cell = new WheelPrizeCell(sector, SectorAngles[sector], CellRadius, icon, drawn[sector].Count, counts);
            _createdRewards.Add(_rewardsHolder.Add(cell));
        }
    }

    /// <summary>The cool-down left, or the word that the free turn is ready; true while the cool-down runs.</summary>
    private bool ShowFreeSpinTimer()
    {
        _freeSpinCaption.IsActive = IsTimeForFreeSpin(out var left);
        _freeSpinReadyPicture.IsActive = !_freeSpinCaption.IsActive;
        _freeSpinTimerText.Text = _freeSpinCaption.IsActive
            ? StaticVariables.ConvertValueToFullTimeView((long)left)
            : new Term("DailySpins/Ready").Text;
        return _freeSpinCaption.IsActive;
    }

    private void UpdateFreeSpinTimerText()
    {
        if (ShowFreeSpinTimer())
        {
            return;
        }

        CancelTimer(nameof(UpdateFreeSpinTimerText));
        if (_isTurnUnderWay)
        {
            return;
        }

        (_freeSpinButton.IsActive, _freeSpinButton.IsInteractable) = (true, true);
        (_ticketsHolderView.IsActive, _ticketSpinButton.IsActive, _paidspinButton.IsActive, _paidSpinX2Button.IsActive) =
            (false, false, false, false);
    }

    private void InitTicketsViews()
    {
        _ticketsHolderView.IsActive = !IsFeaturesDisabled || Settings.HasTicket();
        var bundles = SettingsInappAndPacks.Current.ticketsBuyVariants;
        for (var index = 0; index < _ticketsViews.Length; index++)
        {
            _ticketsViews[index].ShowTicketsCount(bundles[index], index);
        }
    }

    // One view a bundle that the store sells.
    private IEnumerable<TicketsController> TicketViews()
    {
        // The bundles' rows are as wide as one another, whatever their counts' words, so that they stand as a list.
        _ticketsViews = [.. SettingsInappAndPacks.Current.ticketsBuyVariants.Select((bundle, index) => new TicketsController(index).AtLeast(SideWidth))];
        foreach (var (view, bundle) in _ticketsViews.Zip(SettingsInappAndPacks.Current.ticketsBuyVariants))
        {
            view.BuyPressed += () => BuyTickets(bundle);
        }

        return _ticketsViews;
    }

    // Paid in buds: with too few, the mini store offers more.
    private void BuyTickets(DailySpinTicketVariant bundle)
    {
        if (_isTurnUnderWay)
        {
            return;
        }

        if (!SettingsInappAndPacks.Current.BuyTickets(bundle))
        {
            MiniStorePayment.Refuse();
            return;
        }

        PlaySound(audio => audio.BuyItemClip);
        GuiController.Current.UpdateDailySpinsButtonView();
        PrepareView();
    }

    private void UpdatePrices()
    {
        var price = Settings.GetActualSpinCost();
        _paidspinButton.SetPrice(CurrenciesIds.Currency01, price);
        _paidSpinX2Button.SetPrice(CurrenciesIds.Currency01, price * 2);
    }

    private void Close()
    {
        AudioController.Current.PlayCityMusic();
        Track("Gameplay panel", "close");
        GameController.Current.HideAllOutlines();
        GameController.Current.ResetGameVariables();
        Dismiss();
    }

    private static void Track(string key, string value) =>
        AnalyticsController.Current.TrackCustomKey(AnalyticsEventNameType.DailySpins, new() { [key] = value });
}
