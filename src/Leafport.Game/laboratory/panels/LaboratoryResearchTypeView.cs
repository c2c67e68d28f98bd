namespace Leafport.Game.Laboratory;

/// <summary>One research: its picture, its level cells and, while it runs, its countdown. A tap opens its upgrade panel.</summary>
public sealed class LaboratoryResearchTypeView : SquashButton
{
    private const float TimerPeriod = 0.2f;

    private const float CardHeight = 336;

    // Two lines of the name at full size: the longest names break rather than shrink below their neighbours'.
    private const float TitleHeight = 76;

    private readonly Image _subject = Icon(size: 120);
    private readonly Image _booster = Icon(size: 56);
    private readonly Label _title = Strong().Wrapping().Sized(224, TitleHeight);
    private readonly Flow _levelsView = Row().Spaced(2);
    private readonly List<Image> _cells = [];
    private readonly Widget _progressView;
    private readonly ProgressBar _progressSliderImage = Bar(Accent.Violet, 216, 36);
    private readonly Widget _greenNotification = Badge(out _).Set(badge => badge.Background = new Sprite("kit/round-button").In(Accent.Green));
    private readonly bool _isShowNotification;
    private int _lastTimerValue = NothingShown;
    private int _heldBackLevels;

    // What the timer writes before its first run.
    private const int NothingShown = 666;

    public LaboratoryResearchTypeView(LabResearchTypeId researchTypeId, bool isShowNotification = true, bool isPressable = true) : base(researchTypeId.ToString())
    {
        (ResearchTypeId, _isShowNotification) = (researchTypeId, isShowNotification);
        // Pinned to the top, so that the countdown of a running research takes room below rather than pushing the picture
        // and its badge up out of the card; the card is tall enough that the countdown keeps clear of its foot, where at 320
        // it lay over the card's outline.
        this.AsCard().Sized(256, CardHeight).Holding(Column(
            Frame(Accent.Teal, Stack(_subject).Sized(112)).Sized(148).Holding(
                Stack(_booster).On(new Sprite("kit/round-button").In(Accent.Yellow)).Sized(64).Straddling(Anchors.TopRight, -2, -14)),
            _title,
            _levelsView,
            _progressView = _progressSliderImage).Spaced(6).At(Anchors.Top, 0, -4), _greenNotification);
        if (isPressable)
        {
            this.OnClick(() => GuiController.Current.Open(SettingsGui.PanelLaboratoryResearchUpgrades).Init(ResearchTypeId));
        }
    }

    public LabResearchTypeId ResearchTypeId { get; }

    public void UpdateView()
    {
        if (ResearchStatus.Of(ResearchTypeId) is not { } status)
        {
            return;
        }

        var setup = status.Setup;
        _subject.Sprite = ResearchLooks.SubjectOf(setup);
        _booster.Sprite = ResearchLooks.BoosterOf(setup);
        _title.Term = setup.LocalizedTitle;
        while (_cells.Count < status.MaxLevel)
        {
            _cells.Add(Icon(size: 34));
            _levelsView.Holding(_cells[^1]);
        }

        for (var cell = 0; cell < _cells.Count; cell++)
        {
            (_cells[cell].IsActive, _cells[cell].Sprite) = (cell < status.MaxLevel, cell < status.Level - _heldBackLevels ? "icons/star" : "icons/star-empty");
        }
        _progressView.IsActive = status.IsRunning;
        if (status.IsRunning)
        {
            _lastTimerValue = NothingShown;
            CancelTimer(nameof(TimerUpdating));
            Every(0, TimerPeriod, TimerUpdating);
        }

        TryToInitNotification(status);
    }

    /// <summary>Shows the newest level's cell empty, for something to fly into it; null when no level is reached yet.</summary>
    public Widget? HoldBackNewestLevel()
    {
        if (ResearchStatus.Of(ResearchTypeId) is not { Level: > 0 and var level })
        {
            return null;
        }

        _heldBackLevels = 1;
        UpdateView();
        return _cells[level - 1];
    }

    /// <summary>Fills the cell held back.</summary>
    public void FillNewestLevel()
    {
        if (_heldBackLevels == 0 || ResearchStatus.Of(ResearchTypeId) is not { Level: > 0 and var level })
        {
            return;
        }

        _heldBackLevels = 0;
        UpdateView();
        _cells[level - 1].PunchScale(0.5f, 0.4f);
    }

    protected override void OnEnabled() => UpdateView();

    private void TryToInitNotification(ResearchStatus status) =>
        _greenNotification.IsActive = _isShowNotification && !status.IsRunning && SettingsLaboratory.Current.IsResearchReadyForStart(ResearchTypeId)
        && !SettingsLaboratory.Current.IsAnyResearchInProgress(out _);

    /// <summary>Counts down; at 0 it shows the research as complete and stops, as it stays under way until collected.</summary>
    private void TimerUpdating()
    {
        if (ResearchStatus.Of(ResearchTypeId) is not { IsRunning: true, IsMax: false } status)
        {
            CancelTimer(nameof(TimerUpdating));
            _progressView.IsActive = false;
            return;
        }

        if (status.SecondsLeft == _lastTimerValue)
        {
            return;
        }

        _lastTimerValue = status.SecondsLeft;
        _progressSliderImage.ShowTime(status.SecondsLeft, status.Duration);
        if (status.IsDone)
        {
            CancelTimer(nameof(TimerUpdating));
            (_progressSliderImage.Value, _progressSliderImage.Label.Term) = (1, "Research/Complete");
        }
    }
}
