namespace Leafport.Game.Daily;

/// <summary>
/// One day of the calendar: its reward and where it stands. Only today's available reward is framed and has its collect
/// button; a missed day offers an advert instead, on builds that have them.
/// </summary>
public sealed class DailyRewardView : Widget
{
    private const float CardWidth = 270;

    /// <summary>What a portrait gives up to its frame, so that it takes the room of any other day's picture.</summary>
    private const float PortraitFrameRoom = 36;

    private readonly int _currentDay;
    private readonly Action<DailyRewardView> _watchAd;
    private Widget _card = null!;
    private Widget _lockView = null!;
    private Widget _collectedView = null!;
    private Widget _finalRewardNotAvailableView = null!;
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
                PictureOf(look, isFinal ? 300 : 170).As(out _picture),
                Icon("icons/lock", 90).At(Anchors.BottomRight, -10, 10).As(out _lockView)).Sized(CardWidth, isFinal ? 420 : 180),
            // A long name shrinks onto one line, so that no card grows and pushes the title ribbon off the screen.
            Strong(look.Title).Set(label => label.KeepsToOneLine = true).Wide(CardWidth - 20),
            Heading().Showing($"x{Number(count)}"),
            // Today's Collect is the card's one main button, as large as any other card's; a missed day's advert is the lesser.
            Stack(
                Button("DailyReward/Collect", Accent.Green, out _collectRewardButton),
                Button("DailyReward/Watch", Accent.Blue, out _watchAdButton).Small(),
                // What a day's card says in place of its button reads as large as the reward's name above it.
                Text(StateStyle, "DailyReward/Redeemed").As(out _collectedView),
                Text(StateStyle, "DailyReward/FinalLocked").Wrapping().Wide(CardWidth).As(out _finalRewardNotAvailableView)).Tall(isFinal ? 170 : 90))
            .Spaced(8).AsCard().Wide(CardWidth + 48).As(out _card));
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

    private static Sprite CardSprite => "kit/card";

    private static TextStyle StateStyle => Theme.Strong with { Color = Theme.Muted };

    /// <summary>A citizen's portrait in the frame that a citizen's cards have everywhere, in their rarity's colour.</summary>
    private static Widget PictureOf(RewardLook look, float size) => look.Citizen is CitizenId.CitizenIdNone
        ? Icon(look.Icon, size)
        : Frame(SettingsItems.Current.GetConfigurationByRarity(ItemRareties.Special).accent, Icon(look.Icon, size - PortraitFrameRoom));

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
        // A missed day that can be redeemed now is framed in the advert's colour.
        if (Progress == DailyRewardState.Failed)
        {
            _card.Background = state ? FrameSprite(Accent.Blue) : CardSprite;
        }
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
        // Today's reward is framed, and only it has the collect button.
        _card.Background = isToday ? FrameSprite(Accent.Orange) : CardSprite;
        _collectRewardButton.IsActive = isToday;
        _collectedView.IsActive = Progress == DailyRewardState.Collected;
        _finalRewardNotAvailableView.IsActive = _lockView.IsActive = isFinalBarred;
        _watchAdButton.IsActive = Progress == DailyRewardState.Failed && SettingsDailyReward.CanRedeemMissedDays;
        _watchAdButton.IsInteractable = false;
    }
}
