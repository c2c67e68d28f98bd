using Leafport.Services.Adverts;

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
            video.AdLoaded += RewardedAdsRewardedAdLoaded;
            video.AdLoadFailed += RewardedAdsLoadFailed;
            video.AdShowFailed += RewardedAdsShowFailed;
            video.AdShowStarted += RewardedAdsShowStarted;
            video.AdShowClicked += RewardedAdsClicked;
            video.AdShowCompleted += RewardedAdsShowComplete;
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
        if (Video is { } video)
        {
            video.AdLoaded -= RewardedAdsRewardedAdLoaded;
            video.AdLoadFailed -= RewardedAdsLoadFailed;
            video.AdShowFailed -= RewardedAdsShowFailed;
            video.AdShowStarted -= RewardedAdsShowStarted;
            video.AdShowClicked -= RewardedAdsClicked;
            video.AdShowCompleted -= RewardedAdsShowComplete;
        }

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

    /// <summary>Draws one prize from the player's level row and hands it to the panel that shows and grants it.</summary>
    public void ShowRewardPanel()
    {
        var table = WeightedPrize.ParseTable(SettingsPlayer.Current.GetLevelRelatedReward(Ads.LevelRelatedRewards));
        if (WeightedPrize.Draw(table) is not { } prize)
        {
            return;
        }

        var count = prize.DrawAmount();
        if (IsFullAnimatedRewardPanelAvailable(prize.Name))
        {
            PanelRewardView.Give(prize.Name, count, CurrencyAccuralType.Ads);
        }
        else
        {
            GuiController.Current.Open(SettingsGui.PanelAdReward).InitAdReward([.. table.Select(each => each.Name)], prize.Name, count);
        }
    }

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

    // A loaded advert is only offered when the limit and the rest allow it.
    private void RewardedAdsRewardedAdLoaded(string adUnitId, AdInfo info)
    {
        if (adUnitId == Ads.GetRewardedUnitId())
        {
            CheckAdsStatus();
        }
        else
        {
            _notificationText.Term = "Cinema/NotReady";
        }
    }

    private void RewardedAdsShowComplete(string adUnitId, AdReward reward, AdInfo info)
    {
        GameController.instance?.ResetSkipReloadTrigger();
        if (adUnitId == Ads.GetRewardedUnitId())
        {
            // Counted here, so that the day's limit and the rest between adverts apply.
            Ads.RiseAdsCounter();
            (GameController.instance?.CurrentOpenedBuilding?.House as CinemaHouseController)?.UpdateNotificationView();
            Ads.TryToUnlockAdDailyReward();
            ShowRewardPanel();
            _panelCinemaAdDailyRewards.UpdateView();
            GameEventsController.instance?.m_WatchRewardVideoAdsEvent.Invoke(1);
            AnalyticsController.Current.TrackAdsVideoStatus(AnalyticsEventParameterType.CinemaPanel, AdType.Rewarded);
        }

        CheckAdsStatus();
    }

    private static void RewardedAdsLoadFailed(string adUnitId, AdError error) => Log.Warning($"Error loading Ad Unit {adUnitId}: {error}");

    private static void RewardedAdsShowFailed(string adUnitId, AdError error, AdInfo info) =>
        Log.Warning($"Error showing Ad Unit {adUnitId}: {error} - {info}");

    private static void RewardedAdsShowStarted(string adUnitId, AdInfo info) => Log.Info($"Ad {adUnitId} started");

    private static void RewardedAdsClicked(string adUnitId, AdInfo info) => Log.Info($"Ad {adUnitId} clicked");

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
