/*
 * Shows the city's happiness and gives out the day's pack once it is full. Build lays out empty
 * holders and keeps them in fields; OnBuilt then wires the button, the refresh and the timer, and
 * ReInit fills the holders from SettingsHappiness and the controller's tasks. ReInit runs again
 * when the day's record is saved and after a collection, so it clears each holder before filling
 * it.
 */
namespace Leafport.Game.Daily;

/// <summary>
/// The town's mood: its bar with the faces along it, the bonuses it gives, today's tasks and the time until they change;
/// at full happiness, the day's pack.
/// </summary>
public sealed class PanelHappiness : Panel
{
    private const string DailyPack = "IapPackId04:1";

    private Flow _smiles = null!;
    private ProgressBar _happinessProgress = null!;
    private Label _happinessText = null!;
    private Flow _bonusElements = null!;
    private Flow _taskParent = null!;
    private Widget _bonusResetView = null!;
    private ProgressBar _bonusResetProgress = null!;
    private KitButton _collectReward = null!;

    // What the town's mood was when the window was last opened, so that what was reached since glows.
    private readonly float _lastValue = Settings.HappinessLastValue;

    private static SettingsHappiness Settings => SettingsHappiness.Current;

    protected override Widget Build() => Dialog("Happiness/Title",
        Row(
            Column(
                Row(Heading("Happiness/Mood"), Heading().As(out _happinessText)).Spaced(12),
                Stack(Bar(Accent.Yellow, 720, 40).As(out _happinessProgress), Row().As(out _smiles).Straddling(Anchors.Center, 0, 0))
                    .Sized(760, 100),
                Row().As(out _bonusElements).Spaced(18)).Spaced(14),
            Column(
                Heading("Happiness/Today"),
                Column().As(out _taskParent).Spaced(10),
                Stack(
                    Column(Caption("Happiness/ResetIn"), Bar(Accent.Violet, 600, 40).As(out _bonusResetProgress)).Spaced(4)
                        .As(out _bonusResetView),
                    Button("Happiness/Collect", Accent.Green, out _collectReward).Named("CollectPack")).Tall(110)).Spaced(12))
            .Spaced(36)).InAccent(Accent.Yellow);

    protected override void OnBuilt()
    {
        _collectReward.OnClick(Collect);
        ReInit();
        // Counted actions save under this key, and SaveTaskProgress recalculates happiness before
        // it writes, so an open window picks up the new value.
        this.RefreshingOnSave(ReInit, [SettingsHappiness.HappinessTaskProgressSaveKey]);
        Every(0, 30, ShowResetTime);
    }

    /// <summary>
    /// The field above took the old value when the panel was constructed, so overwriting the
    /// setting here leaves this window's glow intact and only affects the next opening.
    /// </summary>
    protected override void OnShown() => Settings.HappinessLastValue = Settings.GetCurrentHappinessValue();

    // The queue goes on; when the town itself is going, there is none.
    protected override void OnClosed() => GuiController.instance?.GetPanelOnScreen(SettingsGui.PanelLevelUpUnlocksView)?.ShowNewUnlock();

    private void ReInit()
    {
        var (happiness, last) = (Settings.GetCurrentHappinessValue(), _lastValue);
        // Happiness is the finished share of four tasks: three give 75 and keep the countdown,
        // four give 100 and put the button in its place until the pack is collected.
        var isPackWaiting = (int)happiness >= SettingsHappiness.MaxHappiness && !Settings.IsDailyRewardCollected();
        (_collectReward.IsActive, _bonusResetView.IsActive) = (isPackWaiting, !isPackWaiting);
        _happinessProgress.Value = happiness / SettingsHappiness.MaxHappiness;
        _happinessText.Text = Percent((int)happiness);

        _smiles.DestroyChildren();
        var faces = Settings.HappinessDatas.Where(row => row.FaceIcon is not null).ToList();
        // Relies on the rows being listed by rising MinValue. If no row is reached this is null,
        // and no face gets rays or the larger size.
        var lastReached = faces.FindLast(row => row.MinValue <= happiness);
        _smiles.Holding(faces.Select(row => Stack(
            Rays(150).Set(rays => rays.IsActive = row == lastReached),
            Icon(row.FaceIcon, row == lastReached ? 96 : 72).Set(face => face.IsGreyscale = row.MinValue > happiness)).Sized(150, 100)));
        _smiles.Spaced(0);

        _bonusElements.DestroyChildren();
        _bonusElements.Holding(Settings.HappinessDatas.Where(row => row.BonusType != StatsBonusesType.None)
            .Select(row => new BonusElement(row, happiness, last)));
        LineUp(_bonusElements.Children.OfType<BonusElement>().Select(bonus => bonus.Description));

        _taskParent.DestroyChildren();
        // The controller's tasks hold the live progress; without a controller, the saved copies
        // stand in.
        _taskParent.Holding((DailyHappinessTaskController.Instance?.GetTaskProgress() ?? Settings.GetCurrentTasks())
            .Select(task => new TaskElement(task)));
        ShowResetTime();
    }

    private void ShowResetTime()
    {
        var now = SettingsTime.Current.Now;
        // Seconds are dropped: at 18:30, 1110 minutes are gone, so the bar stands at about 0.77
        // and the label counts down from 330 minutes.
        var minutesGone = now.Hour * 60 + now.Minute;
        _bonusResetProgress.Value = minutesGone / (float)(24 * 60);
        _bonusResetProgress.Label.Text = Duration((24 * 60 - minutesGone) * 60.0);
    }

    private void Collect()
    {
        if (Settings.IsDailyRewardCollected() || Settings.GetCurrentHappinessValue() < SettingsHappiness.MaxHappiness)
        {
            return;
        }

        PlaySound(audio => audio.BonusClickClip);
        StaticVariables.GrandRewardsToPlayer(StaticVariables.GetParsedReward(DailyPack), CurrencyAccuralType.Happiness);
        GuiController.Current.PanelIapPacksAwaliable.UpdatePacksCount();
        // Must come before ReInit, which reads this flag to swap the button for the countdown.
        // Later saves on the same day carry the flag over, so further progress does not offer the
        // pack again.
        Settings.SaveRewardCollected(true);
        GuiController.Current.HappinessView.ReadyMark.IsActive = false;
        ReInit();
        if (AdsListener.Instance?.Interstitial is { } advert && advert.IsAbleShowAdHappiness())
        {
            AnalyticsController.Current.TrackAdsVideoStatus(AnalyticsEventParameterType.Happiness, AdType.Interstitial);
            advert.WatchAd(SettingsAds.Current.GetInterstitialUnitId());
        }
    }
}
