namespace Leafport.Game.Daily;

/// <summary>
/// One day of the calendar: its reward and where it stands. Only today's available reward is framed and has its collect
/// button; a missed day offers an advert instead, on builds that have them.
/// </summary>
public sealed class DailyRewardView : Widget
{
    private const float CardWidth = 270;

    private readonly int _currentDay;
    private readonly Action<DailyRewardView> _watchAd;
    private Widget _outlineView = null!;
    private Widget _collectedView = null!;
    private Widget _finalRewardNotAvailableView = null!;
    private Widget _outlineWatchView = null!;
    private Widget _picture = null!;
    private Label _dayTitleText = null!;
    private KitButton _collectRewardButton = null!;
    private KitButton _watchAdButton = null!;

    /// <param name="watchAd">Asks the calendar for the advert that redeems this missed day.</param>
    public DailyRewardView(int dayNum, Action<DailyRewardView> watchAd) : base($"Day{dayNum + 1}")
    {
        (_currentDay, _watchAd) = (dayNum, watchAd);
        var (key, count) = Calendar.GetDayReward(dayNum);
        var look = RewardLook.Of(key);
        var isFinal = dayNum == SettingsDailyReward.FinalDay;
        Add(Column(
            Heading().As(out _dayTitleText),
            Stack(
                Rays(isFinal ? 420 : 260).Set(rays => rays.IsActive = isFinal),
                Icon(look.Icon, isFinal ? 300 : 170).As(out _picture)).Sized(CardWidth, isFinal ? 330 : 180),
            Strong(look.Title).Wrapping().Wide(CardWidth - 20),
            Heading().Showing($"x{Number(count)}"),
            Stack(
                Button("DailyReward/Collect", Accent.Green, out _collectRewardButton).Small(),
                Button("DailyReward/Watch", Accent.Blue, out _watchAdButton).Small(),
                Caption("DailyReward/Redeemed").As(out _collectedView)).Tall(90)).Spaced(8).AsCard().Wide(CardWidth + 48));
        Add(new Image(FrameSprite(Accent.Orange)).Covering().As(out _outlineView));
        Add(new Image(FrameSprite(Accent.Blue)).Covering().As(out _outlineWatchView));
        Add(Column(Icon("icons/lock", 110), Strong("DailyReward/FinalLocked").Wrapping().Wide(CardWidth - 40))
            .Aligned(Anchors.Center).As(out _finalRewardNotAvailableView));
        _collectRewardButton.OnClick(() => Collect());
        _watchAdButton.ForVideo();
        _watchAdButton.OnClick(() =>
        {
            _watchAdButton.IsActive = false;
            _watchAd(this);
        });
        Init();
    }

    public int Day => _currentDay;

    public DailyRewardState Progress { get; private set; }

    private static SettingsDailyReward Calendar => SettingsDailyReward.Current;

    /// <summary>Grants the day, if it may be collected: today's, or a missed one that an advert redeemed.</summary>
    public void Collect(bool isRedeemed = false)
    {
        var state = Calendar.GetDayState(_currentDay);
        if (!(isRedeemed ? state == DailyRewardState.Failed : Calendar.CanCollectToday(_currentDay)))
        {
            return;
        }

        var (key, count) = Calendar.GetDayReward(_currentDay);
        Calendar.SetDailyRewardCollected(_currentDay);
        GuiController.Current.UpdateLockedFeaturesButtonsView();
        Init();
        PanelRewardView.Give(key, count, CurrencyAccuralType.DailyReward);
        GameEventsController.instance?.m_CollectDailyRewardEvent.Invoke(1);
    }

    /// <summary>Lets the player start an advert for a missed day, once one is loaded.</summary>
    public void ChangeWatchAdButtonView(bool state)
    {
        _watchAdButton.IsInteractable = state;
        _outlineWatchView.IsActive = state && Progress == DailyRewardState.Failed;
    }

    private void Init()
    {
        Progress = Calendar.GetDayState(_currentDay);
        var isFinal = _currentDay == SettingsDailyReward.FinalDay;
        var isToday = Calendar.CanCollectToday(_currentDay);
        var isFinalBarred = isFinal && Progress == DailyRewardState.Available && !Calendar.IsAllRewardsCollected();
        _dayTitleText.Text = Progress switch
        {
            DailyRewardState.Collected => new Term("DailyReward/Collected").Text,
            DailyRewardState.Failed => new Term("DailyReward/WatchGet").Text,
            _ => new Term("DailyReward/Day").With(Number(_currentDay + 1)),
        };

        _picture.IsGreyscale = Progress != DailyRewardState.Available || isFinalBarred;
        (_outlineView.IsActive, _collectRewardButton.IsActive) = (isToday, isToday);
        _collectedView.IsActive = Progress == DailyRewardState.Collected;
        _finalRewardNotAvailableView.IsActive = isFinalBarred;
        _watchAdButton.IsActive = Progress == DailyRewardState.Failed && !StaticVariables.IsFeaturesDisabled();
        _watchAdButton.IsInteractable = false;
        _outlineWatchView.IsActive = false;
    }
}
