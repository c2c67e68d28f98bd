namespace Leafport.Game.Events;

/// <summary>
/// The town's way to the event city: nothing, a coming-soon tile counting down its last day, the portal with the time left,
/// or, once it is over, the tile that collects what is left. It looks again every second. The event's rules decide each step
/// on the game's clock, and start and stop the event on the way; the tile keeps what the last step found and shows it.
/// </summary>
public sealed class MiniLocationEnterButton : Flow
{
    private const float FirstPollSeconds = 7;
    private const float TimerOverhang = 36;

    private readonly HudButton _switchLocationButton;
    private readonly HudButton _comingSoonButton;
    private readonly Widget _timerPanel;
    private readonly Label _timerText;
    private readonly Label _comingSoonTimer;
    private readonly Image _discountIcon;
    private Action _tap = () => { };
    private MiniLocationEventData? _miniLocationEventData;
    private EventData? _eventData;
    private bool _isInitialized;
    private bool _isCollected;
    private bool _isEventStarted;
    private bool _isEnoughLevel;
    private bool _isCollectButton;
    private bool _isRequiredToRestartApp;
    private bool _isEarlyAccessActivated;
    private bool _isPolling;

    // A row, though only one of its tiles shows at a time.
    public MiniLocationEnterButton() : base(Axes.X)
    {
        Name = "EventPortal";
        Gap = Theme.Gap;
        // The timer pill on top is wider than the tile: room at both sides keeps it off the neighbours' badges.
        Margin = new Insets(TimerOverhang, 0, TimerOverhang, 0);
        _switchLocationButton = Add(new HudButton("Event", "icons/island").Hidden());
        _switchLocationButton.OnClick(() => _tap());
        _timerPanel = _switchLocationButton.Add(Pill(Text(Theme.OverlaySmall).As(out _timerText)).Straddling(Anchors.Top, 0, -6));
        // At the tile's side, as the timer pill takes the whole of its top and a corner badge would cover the time.
        _discountIcon = _switchLocationButton.AddMark("icons/discount", Anchors.Right);
        _comingSoonButton = Add(new HudButton("EventSoon", "icons/island").Hidden());
        _comingSoonButton.Picture.IsGreyscale = true;
        _comingSoonButton.Add(Pill(Text(Theme.OverlaySmall).As(out _comingSoonTimer)).Straddling(Anchors.Top, 0, -6));
    }

    /// <summary>Storage, warehouse or a building's room: the portal and the way home hide behind them.</summary>
    public static bool IsIndoorViewOnScreen
    {
        get
        {
            var gui = GuiController.Current;
            return gui.IsPanelOnScreen(SettingsGui.PanelItemsStorageAllView) || gui.IsPanelOnScreen(SettingsGui.PanelItemsStorage)
                || gui.IsPanelOnScreen(SettingsGui.BuildingIndoorPanel) || gui.IsPanelOnScreen(SettingsGui.StoragePanel);
        }
    }

    public HudButton SwitchLocationButton => _switchLocationButton;

    public HudButton ComingSoonButton => _comingSoonButton;

    private static SettingsEventsInGameplay Events => SettingsEventsInGameplay.Current;

    private static GuiController Gui => GuiController.Current;

    /// <summary>Sets the portal up from the save: ends an event that is over, joins the one that has begun, and starts the poll.</summary>
    public void InitButton()
    {
        if (StaticVariables.IsFeaturesDisabled() || SceneController.IsInEventCity)
        {
            (_switchLocationButton.IsActive, _comingSoonButton.IsActive) = (false, false);
            // A build without the event city never shows either: the row keeps no place for them.
            IsActive = !StaticVariables.IsFeaturesDisabled();
            return;
        }

        _miniLocationEventData = new MiniLocationEventData();
        // Set up again from the save, as if for the first time: what an earlier set-up found may be out of date.
        _isInitialized = false;
        UpdateLevelStatus();
        _isEarlyAccessActivated = Events.IsEarlyAccessActive();
        _switchLocationButton.IsActive = _comingSoonButton.IsActive = false;
        _comingSoonButton.SetListener(() =>
        {
            if (TutorialController.AllowsFreePlay)
            {
                Gui.CloseAllOpenedPanels();
                Gui.ShowPanel(SettingsGui.MiniLocationComingSoonBanner);
            }
        });
        Subscribe();
        GetEventData();
        if (_eventData is null)
        {
            Log.Info("Event Data Null");
            return;
        }

        if (!Events.IsAllPrefsAreCleared())
        {
            _isRequiredToRestartApp = true;
            Events.ClearMiniLocationPrefs(forceClear: true);
            return;
        }

        if (Events.GetCountOfUncollectedRewards() == 0)
        {
            return;
        }

        if (_isEnoughLevel)
        {
            _isEventStarted = Events.SettleEvent(_isEarlyAccessActivated, out _isCollected, out _eventData);
            TryPortalMode();
            TryCollectMode();
            _discountIcon.IsActive = Events.IsBattlePassDiscountAvailable();
        }

        if (!_isPolling)
        {
            _isPolling = true;
            Every(FirstPollSeconds, 1, UpdateButton);
        }
    }

    public void UpdateButton()
    {
        UpdateComingSoon();
        if (Events.GetCountOfUncollectedRewards() == 0 && !SceneController.IsInEventCity && _switchLocationButton.IsActive)
        {
            _switchLocationButton.IsActive = false;
            CancelTimer(nameof(UpdateButton));
            _isPolling = false;
            return;
        }

        if (!_isEnoughLevel || _isRequiredToRestartApp || IsIndoorViewOnScreen || _eventData is null)
        {
            return;
        }

        if (_isInitialized)
        {
            if (SettingsEventsInGameplay.TimeToStop(_eventData) is { } left)
            {
                _timerText.Text = Timer(Math.Floor(left.TotalSeconds));
                _switchLocationButton.IsActive = true;
                return;
            }

            // It has ended: its city's items go back to the player's store before the tile that collects is set up.
            Events.ReturnAllItemsToInventory();
            TryPortalMode();
            TryCollectMode();
            if (!Events.IsRewardToCollectExist() && !_isCollectButton)
            {
                _switchLocationButton.IsActive = false;
                _isRequiredToRestartApp = true;
            }

            return;
        }

        if (SettingsEventsInGameplay.IsEventOpen(_eventData, _isEarlyAccessActivated))
        {
            // The start is joined here when the game was launched before it.
            _isEventStarted |= Events.TryToStartEvent();
            TryPortalMode();
            TryCollectMode();
        }
    }

    public void EarlyAccessActivated()
    {
        _isEarlyAccessActivated = Events.IsEarlyAccessActive();
        Events.TryToStartEvent();
        UpdateButton();
    }

    public void GetEventData() => _eventData = Events.GetEventData();

    public void UpdateLevelStatus() => _isEnoughLevel = _miniLocationEventData?.IsPlayerLevelEnoughToStartEvent() ?? false;

    public void EnableTimerPanel() => _timerPanel.IsActive = true;

    public void DisableButton()
    {
        _comingSoonButton.IsActive = false;
        if (!_isRequiredToRestartApp)
        {
            _switchLocationButton.IsActive = false;
        }
    }

    public void EnableButton()
    {
        if (StaticVariables.IsFeaturesDisabled())
        {
            return;
        }

        UpdateComingSoon();
        _switchLocationButton.IsActive = _miniLocationEventData?.IsEventActive(_isEnoughLevel, _eventData) == true && !IsIndoorViewOnScreen
            && Events.GetCountOfUncollectedRewards() > 0 && !_isRequiredToRestartApp;
    }

    protected override void OnFirstFrame()
    {
        var liveOps = ProceduralSmartOffersController.Current;
        if (liveOps.Initialized)
        {
            InitButton();
        }
        else
        {
            liveOps.OnInitialized += InitButton;
        }
    }

    protected override void OnDestroyed()
    {
        if (ProceduralSmartOffersController.Instance is { } liveOps)
        {
            liveOps.OnInitialized -= InitButton;
        }

        Unsubscribe();
    }

    private void Subscribe()
    {
        Unsubscribe();
        GameController.Current.RewardsCollected += DisableButton;
        Gui.PanelIndoorBuildingOpened += DisableButton;
        Gui.PanelIndoorBuildingClosed += EnableButton;
    }

    private void Unsubscribe()
    {
        if (GameController.instance is { } game)
        {
            game.RewardsCollected -= DisableButton;
        }

        if (GuiController.instance is { } gui)
        {
            gui.PanelIndoorBuildingOpened -= DisableButton;
            gui.PanelIndoorBuildingClosed -= EnableButton;
        }
    }

    private void UpdateComingSoon()
    {
        if (IsIndoorViewOnScreen || !_isEnoughLevel
            || SettingsEventsInGameplay.TimeToComingStart(_eventData, _isEarlyAccessActivated) is not { } left)
        {
            return;
        }

        _comingSoonButton.IsActive = true;
        _comingSoonTimer.Text = Timer(Math.Floor(left.TotalSeconds));
    }

    private void TryPortalMode()
    {
        if (!Events.IsPortalDue(_eventData, _isEarlyAccessActivated) || _eventData is not { } current)
        {
            return;
        }

        _switchLocationButton.IsActive = !_isEventStarted || !_isCollected;
        _tap = OpenBanner;
        _timerText.Text = Timer(Math.Floor(SettingsEventsInGameplay.TimeToStop(current)?.TotalSeconds ?? 0));
        _isInitialized = true;
        _comingSoonButton.IsActive = false;
    }

    private void TryCollectMode()
    {
        if (!Events.IsCollectDue(_eventData, out var isStopped))
        {
            if (isStopped)
            {
                GetEventData();
            }

            return;
        }

        _switchLocationButton.IsActive = true;
        _tap = OpenRewards;
        _timerPanel.IsActive = _comingSoonButton.IsActive = false;
        _isInitialized = _isCollectButton = _isRequiredToRestartApp = true;
    }

    private void OpenBanner()
    {
        if (TutorialController.AllowsFreePlay)
        {
            _timerPanel.IsActive = false;
            Gui.CloseAllOpenedPanels();
            Gui.ShowPanel(SettingsGui.MiniLocationEventBanner);
        }
    }

    private void OpenRewards()
    {
        if (TutorialController.AllowsFreePlay)
        {
            Gui.ShowPanel(SettingsGui.MiniLocationPanelRewards, false, true, true);
        }
    }
}
