namespace Leafport.Game.City;

/// <summary>The countdown of a building's running step, the two ways to hurry it, and the button that collects it.</summary>
public sealed class BuildingStepView : Flow
{
    private const float RefreshSeconds = 0.25f;
    private const float BetweenHurryButtons = 6;

    // Narrower sides than a small button's, where the two halve a level card: the caption reads larger for the room.
    private static readonly Insets HalfPadding = new(12, 6, 12, 16);

    private readonly ProgressBar _progress;
    private readonly KitButton _videoButton;
    private readonly KitButton _skipButton;
    private readonly Widget? _brings;
    private BuildingId _buildingId;
    private bool _isSkipPaid;

    /// <param name="width">The room of a level card, which the two ways to hurry the step halve; none where they take what they ask.</param>
    /// <param name="brings">What the step brings, in the room of the ways to hurry it while the build has none.</param>
    public BuildingStepView(float barWidth, float? width = null, Widget? brings = null) : base(Axes.Y)
    {
        _brings = brings;
        this.Spaced(10).Hidden().Holding(
            Bar(Accent.Blue, barWidth, 48).As(out _progress),
            // A long caption breaks in two in its half ("Пропустить / 1 ч"), and both buttons stand as tall. A long "Free" has the
            // advert's plate to itself, its poster at the caption's end ("1 ч [poster]" over "Бесплатно").
            Row(
                Hurry(Button("BuildingInfo/Video", Accent.Blue, out _videoButton).ForVideo(), width)
                    .OnAllowedClick(() => BuildingSteps.SkipHourForVideo(_buildingId)),
                Hurry(Button("BuildingInfo/Skip", Accent.Violet, out _skipButton), width).OnAllowedClick(TryPremiumUpgrade))
                .Spaced(BetweenHurryButtons),
            Button("BuildingInfo/Finish", Accent.Green, out var completeButton),
            brings);
        CompleteButton = completeButton;
        CompleteButton.Clicked += Complete;
    }

    public KitButton CompleteButton { get; }

    private static KitButton Hurry(KitButton button, float? width) => width is { } room
        ? button.Small().BreakingLongCaption().Stretched(Axes.Y).Wide((room - BetweenHurryButtons) / 2, HalfPadding)
        : button.Small().Stretched(Axes.Y);

    private static SettingsBuildings Buildings => SettingsBuildings.Current;

    public void Show(BuildingId buildingId, bool isRunning)
    {
        (_buildingId, IsActive) = (buildingId, isRunning);
        _isSkipPaid &= isRunning;
        UpdatingTimer();
    }

    protected override void OnFirstFrame() => Every(0, RefreshSeconds, UpdatingTimer);

    private void UpdatingTimer()
    {
        if (!IsActive)
        {
            return;
        }

        var (seconds, isReady) = (Buildings.GetStepSecondsLeft(_buildingId), Buildings.IsStepReady(_buildingId));
        var hours = Buildings.GetTimeToSkip(_buildingId);
        _progress.ShowTime(seconds, Buildings.GetStepDuration(_buildingId));
        if (isReady)
        {
            (_progress.Value, _progress.Label.Text) = (1, new Term("Town/Ready").Text);
        }

        CompleteButton.IsActive = isReady && !_isSkipPaid;
        _skipButton.IsActive = !isReady && !StaticVariables.IsFeaturesDisabled();
        _skipButton.SetPrice(CurrenciesIds.Currency01, SettingsPlayer.Current.GetSkipTimeCost(seconds, SkipTimeType.SkipBuilding));
        _videoButton.IsActive = _skipButton.IsActive && AdsListener.Instance?.Rewarded.IsAbleShowAdSkipBuildingHour(_buildingId) == true;
        _videoButton.Text =
            seconds <= hours * TimeSpan.SecondsPerHour ? LocalizedMessages.CompleteNow.Text : LocalizedMessages.FreeHours(hours);
        if (_brings is not null)
        {
            _brings.IsActive = !isReady && !_skipButton.IsActive;
        }
    }

    private void TryPremiumUpgrade()
    {
        _isSkipPaid = !Buildings.IsStepReady(_buildingId) && BuildingSteps.TrySkip(_buildingId, _skipButton.ScreenPosition);
        UpdatingTimer();
    }

    private void Complete()
    {
        PlaySound(audio => audio.SkipClip);
        AudioController.Current.PlayDelayedSfx(AudioController.Current.BonusClickClip, 1);
        TutorialController.View?.Close();
        BuildingSteps.Collect(_buildingId);
    }
}
