namespace Leafport.Game.Events;

/// <summary>
/// A running competition's tile on the HUD: the time left under it, in its largest unit so that it reads at the size of
/// the captions beside it in every language (the table gives the minutes), and the player's place on its corner, an arrow for a
/// moment when the player climbs. A tap opens the table, or once the time is up the result. The points of harvests and sales
/// fly to its middle.
/// </summary>
public sealed class CompetitionCityView : HudButton
{
    /// <summary>Seconds that the climb's arrow stays.</summary>
    private const float ArrowSeconds = 3;

    private readonly CompetitionType _type;
    private readonly Label _position;
    private readonly Widget _placeBadge;
    private readonly Image _climbArrow;
    private Routine? _notificationShow;

    public CompetitionCityView(CompetitionType type)
        : base(type == CompetitionType.Gardener ? "WeedCompetition" : "ProductCompetition", CompetitionCurrency.IconOf(type))
    {
        _type = type;
        _placeBadge = Add(Stack(Text(Theme.OverlaySmall.On(Accent.Violet)).As(out _position))
            .On(new Sprite("kit/round-button").In(Accent.Violet)).Sized(62).Named("Place").Straddling(Anchors.TopRight, -8, -18));
        _climbArrow = AddMark("icons/arrow-up", Anchors.TopLeft);
        Clicked += OnTap;
    }

    /// <summary>The time left, in the caption's place.</summary>
    public Label timer => CaptionLabel;

    public bool IsNotificationShown => _climbArrow.IsActive;

    /// <summary>Where the points that fly to this button land.</summary>
    public Widget ButtonCenter() => Picture;

    public void UpdateMainPlayerPosition()
    {
        var own = Progress?.CompetitorRecords.Find(record => record.IsMainPlayer);
        _position.Text = own is null ? "" : Number(own.Position);
        _placeBadge.IsActive = own is not null;
    }

    /// <summary>Shown only while the button is; it refreshes the place first.</summary>
    public void ShowNotification()
    {
        if (IsActiveInHierarchy)
        {
            DisableNotification();
            _notificationShow = StartRoutine(Notify());
        }
    }

    public void DisableNotification()
    {
        _notificationShow?.Stop();
        _notificationShow = null;
        _climbArrow.IsActive = false;
    }

    public void UpdateTimer()
    {
        var seconds = (long)(CompetitionController.instance?.GetCompetitionDuration(_type) ?? 0);
        timer.Text = seconds <= 0 ? new Term("Competition/Complete").Text : StaticVariables.ConvertNumberToTime((int)seconds);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        UpdateMainPlayerPosition();
        Every(0, 1, UpdateTimer);
        if (_type != CompetitionType.SellerProduction && GuiController.instance is { } gui)
        {
            gui.PanelIndoorBuildingOpened += TryToDisableButton;
            gui.PanelIndoorBuildingClosed += TryToEnableButton;
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        UpdateMainPlayerPosition();
    }

    protected override void OnDestroyed()
    {
        if (GuiController.instance is { } gui)
        {
            gui.PanelIndoorBuildingOpened -= TryToDisableButton;
            gui.PanelIndoorBuildingClosed -= TryToEnableButton;
        }

        base.OnDestroyed();
    }

    private CompetitionProgress? Progress => CompetitionController.instance?.Competitions.GetCompetitionProgress(_type);

    private void OnTap()
    {
        PlayClick();
        if (CompetitionController.instance?.GetCompetitionDuration(_type) > 0)
        {
            PanelCompetitionLeaderBoard.Show(_type);
        }
        else
        {
            PanelCompetition.Show(_type);
        }
    }

    private IEnumerator<Wait> Notify()
    {
        UpdateMainPlayerPosition();
        _climbArrow.IsActive = true;
        _placeBadge.PunchScale(0.3f, 0.5f);
        yield return Wait.Seconds(ArrowSeconds);
        _climbArrow.IsActive = false;
        _notificationShow = null;
    }

    /// <summary>Inside a market or a factory the gardeners' button steps aside.</summary>
    private void TryToDisableButton()
    {
        if (IsMarketOrFactoryOpened())
        {
            DisableNotification();
            IsActive = false;
        }
    }

    private void TryToEnableButton()
    {
        if (!(GuiController.Current.IsPanelOnScreen(SettingsGui.BuildingIndoorPanel) && IsMarketOrFactoryOpened()))
        {
            GuiController.Current.TryToEnableCompetitionButton();
        }
    }

    private static bool IsMarketOrFactoryOpened() =>
        GameController.instance?.CurrentOpenedBuilding is { BuildingType: BuildingType.Market or BuildingType.Factory };
}
