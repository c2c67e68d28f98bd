namespace Leafport.Game.Laboratory;

/// <summary>The countdown of a running research, its skip for buds, and the button that completes it once the time is up.</summary>
public sealed class ResearchTimerBlock : Flow
{
    private const float TimerPeriod = 0.2f;
    private const int NothingShown = 666;

    private readonly ProgressBar _skipProgressSliderImage = Bar(Accent.Violet, 420, 48);
    private readonly Widget _upgradeProgressView;
    private readonly KitButton _skipButton = Button("Research/Skip", Accent.Violet);
    private readonly KitButton _completeButton = Button("Research/CompleteButton", Accent.Green);
    private LabResearchTypeId _researchTypeId;
    private int _lastTimerValue = NothingShown;

    public ResearchTimerBlock() : base(Axes.Y)
    {
        Gap = Theme.Gap;
        this.Holding(
            _upgradeProgressView = Row(Icon("icons/clock", 56), _skipProgressSliderImage, _skipButton).Spaced(16),
            _completeButton);
        _skipButton.IsActive = !StaticVariables.IsFeaturesDisabled();
        _skipButton.OnClick(Skip);
        _completeButton.Clicked += Complete;
    }

    /// <summary>The research was completed here, by a tap or a skip.</summary>
    public event Action<LabResearchTypeId>? Completed;

    public void Show(LabResearchTypeId researchTypeId)
    {
        _researchTypeId = researchTypeId;
        _lastTimerValue = NothingShown;
        var status = ResearchStatus.Of(researchTypeId);
        IsActive = status is { IsRunning: true };
        CancelTimer(nameof(TimerUpdating));

        // The panel shows itself again at every save, which a busy town writes every few frames: a finished research keeps its
        // button through that, or a tap would find it gone between the press and the release.
        var isDone = status is { IsDone: true, IsMax: false };
        (_upgradeProgressView.IsActive, _completeButton.IsActive) = (!isDone, isDone);
        if (IsActive && !isDone)
        {
            Every(0, TimerPeriod, TimerUpdating);
        }
    }

    private void TimerUpdating()
    {
        if (ResearchStatus.Of(_researchTypeId) is not { IsRunning: true, IsMax: false } status)
        {
            CancelTimer(nameof(TimerUpdating));
            IsActive = false;
            return;
        }

        if (status.SecondsLeft == _lastTimerValue)
        {
            return;
        }

        _lastTimerValue = status.SecondsLeft;
        _skipButton.SetPrice(CurrenciesIds.Currency01, status.SkipCost);
        _skipProgressSliderImage.ShowTime(status.SecondsLeft, status.Duration);
        if (status.IsDone)
        {
            CancelTimer(nameof(TimerUpdating));
            (_upgradeProgressView.IsActive, _completeButton.IsActive) = (false, true);
        }
    }

    private void Skip()
    {
        if (ResearchStatus.Of(_researchTypeId) is not { IsRunning: true } status)
        {
            return;
        }

        if (SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency01) < status.SkipCost)
        {
            Refuse(LocalizedMessages.NotEnoughBuds);
            return;
        }

        CancelTimer(nameof(TimerUpdating));
        if (SettingsLaboratory.Current.TrySkipResearch(_researchTypeId))
        {
            IsActive = false;
            Completed?.Invoke(_researchTypeId);
        }
    }

    private void Complete()
    {
        PlaySound(audio => audio.BonusClickClip);
        if (SettingsLaboratory.Current.TryCompleteResearch(_researchTypeId))
        {
            IsActive = false;
            Completed?.Invoke(_researchTypeId);
        }
    }
}
