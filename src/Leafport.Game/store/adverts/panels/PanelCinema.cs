namespace Leafport.Game.Store;

/// <summary>
/// The cinema: an advert watched to its end pays a prize drawn from the player's level row, and moves the day's track on. It
/// rests between adverts and stops for the day at its limit.
/// </summary>
public sealed class PanelCinema : Panel
{
    private const int CountdownFrom = 9;

    private readonly PanelCinemaAdDailyRewards _panelCinemaAdDailyRewards = new();
    private KitButton _watchAdButton = null!;
    private Button _closeButton = null!;
    private Label _notificationText = null!;
    private Label _countdownTimerText = null!;
    private int _currentTime = CountdownFrom;
    private CinemaAdverts? _adverts;

    private static SettingsAds Ads => SettingsAds.Current;

    private static IRewarded? Video => AdsListener.Instance?.Rewarded;

    protected override Widget Build() => Dialog("Cinema/Title", out _closeButton,
        Row(
            Column(
                Stack(
                    Icon("cinema/screen").Sized(640, 400),
                    Text(Theme.Banner.On(Accent.Violet)).Showing("").At(Anchors.Center, 0, 30).As(out _countdownTimerText)).Sized(640, 400),
                Body().Wide(600).As(out _notificationText),
                Button("Cinema/Watch", Accent.Green, out _watchAdButton).Named("Watch").AtLeast(400, 110)).Spaced(16),
            _panelCinemaAdDailyRewards).Spaced(36)).InAccent(Accent.Violet);

    protected override void OnBuilt()
    {
        _watchAdButton.IsInteractable = false;
        _watchAdButton.ForVideo().OnClick(WatchAd);
        _closeButton.OnClick(Close);

        // A rehearsed cinema hears no advert: one watched in the real one would pay twice.
        if (Video is { } video && !IsRehearsal)
        {
            _adverts = new CinemaAdverts(video, CheckAdsStatus, () => _notificationText.Term = "Cinema/NotReady", ShowPrize);
        }

        Every(0, 1, CheckAdsStatus);
        Every(0, 1, CountdownTimer);
    }

    // The day's first look starts its track, which is saved.
    protected override void OnShown()
    {
        GuiController.Current.WatchAdButtonView.IsActive = false;
        _panelCinemaAdDailyRewards.UpdateView();
    }

    protected override void OnDestroyed()
    {
        _adverts?.Dispose();
        base.OnDestroyed();
    }

    /// <summary>The status line and the button, from the day's limit, the rest after the last advert and the advert's loading.</summary>
    public void CheckAdsStatus()
    {
        if (Ads.IsCinemaAdsLimitReached())
        {
            (_notificationText.Term, _watchAdButton.IsInteractable) = ("Cinema/NoAds", false);
            return;
        }

        if (Ads.IsCinemaAdsInCooldown())
        {
            _watchAdButton.IsInteractable = false;
            var left = Ads.GetCinemaAdsCooldown();
            _notificationText.Text = SaveText.IsNone(left) ? new Term("Cinema/NoAds").Text : new Term("Cinema/NextIn").With(left);
            return;
        }

        switch (Video?.AdStatus)
        {
            case AdvertisementLoadStatus.Loaded:
                (_notificationText.Text, _watchAdButton.IsInteractable) = ("", AdsController.instance is { Initialized: true });
                break;
            case AdvertisementLoadStatus.Loading:
                _notificationText.Term = "Cinema/Requesting";
                break;
            default:
                _notificationText.Text = "";
                break;
        }
    }

    /// <summary>Draws one prize from the player's level row and shows it on the panel that grants it.</summary>
    public void ShowRewardPanel() => ShowRewardPanel(CinemaAdverts.DrawPrize());

    /// <summary>The prizes that the full reward card can show; the others go to the advert reward panel.</summary>
    public static bool IsFullAnimatedRewardPanelAvailable(string dropType) => dropType switch
    {
        _ when dropType.StartsWith("Curr", StringComparison.Ordinal) => RewardName.Of(dropType).IdAs<CurrenciesIds>()
            is CurrenciesIds.Currency01 or CurrenciesIds.Currency02 or CurrenciesIds.Currency05 or CurrenciesIds.Currency06,
        _ => ((string[])["XP", "Item", "DropItem", "Production", "PlayerAvatar", "Iap"])
            .Any(prefix => dropType.StartsWith(prefix, StringComparison.Ordinal)),
    };

    private void WatchAd()
    {
        _watchAdButton.IsInteractable = false;
        AnalyticsController.Current.TrackAdsVideoStatus(AnalyticsEventParameterType.CinemaPanel, AdType.Rewarded);
        Video?.WatchAd(Ads.GetRewardedUnitId(), CheckAdsStatus, isCinema: true);
    }

    // A watched advert's prize, then the day's track as it now stands.
    private void ShowPrize(CinemaPrize? prize)
    {
        ShowRewardPanel(prize);
        _panelCinemaAdDailyRewards.UpdateView();
    }

    private static void ShowRewardPanel(CinemaPrize? prize)
    {
        if (prize is null)
        {
            return;
        }

        if (IsFullAnimatedRewardPanelAvailable(prize.Name))
        {
            PanelRewardView.Give(prize.Name, prize.Count, CurrencyAccuralType.Ads);
        }
        else
        {
            GuiController.Current.Open(SettingsGui.PanelAdReward).InitAdReward(prize.Names, prize.Name, prize.Count);
        }
    }

    private void CountdownTimer()
    {
        _countdownTimerText.Text = _currentTime.ToString(CultureInfo.InvariantCulture);
        _currentTime = _currentTime == 0 ? CountdownFrom : _currentTime - 1;
    }

    private void Close()
    {
        GameController.Current.HideAllOutlines();
        GameController.Current.ResetGameVariables();
        Dismiss();
    }
}
