/*
 * Follows adverts from loading to payment: rewarded videos, interstitials and the cinema's limits
 * and prizes. The test runner creates a new object per case, so the game and the paid counter
 * start afresh, and the constructor returns only once a video has loaded. Tests then set the
 * network to fail or succeed, show an advert and check the callbacks, the cooldowns and what may
 * be shown next.
 */
using Leafport.Services.Adverts;

namespace Leafport.Tests.Store;

public sealed class AdvertTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, which already needs the game to wait
    /// for the first video.
    /// </summary>
    private readonly GameDriver _game = GameDriver.InCity(level: 20);
    private int _paid;

    public AdvertTests() => _game.WaitUntil(() => Video.AdStatus == AdvertisementLoadStatus.Loaded);

    private static IRewarded Video => AdsListener.Current.Rewarded;

    private PosterNetwork Network => (PosterNetwork)_game.World.Require<IAdNetwork>();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The events must come in a fixed order, with the reward before the poster is hidden, and a
    /// double tap on Finish must not pay twice.
    /// </summary>
    [Fact]
    public void AWatchedVideoPaysOnceAndStartsItsCooldown()
    {
        var heard = new List<string>();
        Video.AdShowStarted += (_, _) => heard.Add("displayed");
        Video.AdRevenuePaid += (_, _) => heard.Add("revenue");
        Video.AdShowCompleted += (_, _, _) => heard.Add("reward");
        // Hiding is heard on the network itself, the other three events on the game's wrapper
        // around it.
        Network.Rewarded.Hidden += (_, _) => heard.Add("hidden");

        Watch();
        _game.WaitUntil(() => AdPoster.Current.IsWatched);
        _game.DoubleTap("AdPoster/Finish");
        _game.Wait(1);

        Assert.Equal(1, _paid);
        Assert.Equal(["displayed", "revenue", "reward", "hidden"], heard);
        Assert.Equal("USD", Assert.Single(((LocalAttribution)_game.World.Require<IAttribution>()).Records).Currency);
        Assert.False(GameController.Current.IsSkipReloadSceneTrigger);
        // The reward saved a time for the first building only, so the second can still be skipped
        // at once.
        Assert.False(Video.IsAbleShowAdSkipBuildingHour(BuildingId.BuildingId001));
        Assert.True(Video.IsAbleShowAdSkipBuildingHour(BuildingId.BuildingId002));
        _game.Clock.Advance(SettingsAds.Current.CooldownAdReduceBuildingTime + 1);
        Assert.True(Video.IsAbleShowAdSkipBuildingHour(BuildingId.BuildingId001));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFailedOrAbandonedVideoPaysNothingAndLeavesTheGameWorking(bool isFailing)
    {
        // The constructor has already waited for a loaded video, so this makes the showing fail,
        // not the loading.
        Network.Rewarded.IsFailing = isFailing;
        Watch();
        _game.Wait(1);
        if (!isFailing)
        {
            _game.Tap("AdPoster/Close");
        }

        _game.Wait(10);
        Assert.Equal(0, _paid);
        Assert.Null(AdPoster.instance);
        Assert.False(GameController.Current.IsSkipReloadSceneTrigger);
        // The reward callback, which starts the cooldown, did not run, so the building can still
        // be offered a video.
        Assert.True(Video.IsAbleShowAdSkipBuildingHour(BuildingId.BuildingId001));
    }

    [Fact]
    public void AFailedLoadIsRetriedAfterAPause()
    {
        var failures = 0;
        Video.AdLoadFailed += (_, _) => failures++;
        Network.Rewarded.IsFailing = true;
        // Asks for a new load while the network fails. One failure after three seconds shows that
        // the retry pauses and does not repeat at once.
        Video.Init();
        _game.Wait(3);
        Assert.Equal(1, failures);
        Assert.False(Video.IsAbleShowAdToSkipBreeding());

        Network.Rewarded.IsFailing = false;
        // Init is not called again, so the video that becomes available can only come from the
        // retry.
        _game.WaitUntil(Video.IsAbleShowAdToSkipBreeding);
    }

    [Fact]
    public void VideosNeedALevelAboveTheThresholdAndFewBuds()
    {
        // The player is at level 20 too, so reaching the threshold is not enough. The quest's
        // video does not depend on it and stays available.
        SettingsAds.Current.MinPlayerLvlFreeAd = 20;
        Assert.False(Video.IsAbleShowAdDemandRenew());
        Assert.True(Video.IsAbleShowAdNpcQuestRenew());

        // A purse exactly at the limit already rules the videos out.
        SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency01, SettingsAds.Current.PremiumCurrencyLimitToShowAds);
        Assert.False(Video.IsAbleShowAdNpcQuestRenew());
    }

    [Fact]
    public void AnInterstitialWaitsForTheSessionAndSparesPayers()
    {
        var interstitial = AdsListener.Current.Interstitial;
        Assert.False(interstitial.IsAbleShowAdHappiness());
        _game.Clock.Advance(SettingsAds.Current.TimeBeforeShowInterstitial + 1);
        Assert.True(interstitial.IsAbleShowAdHappiness());

        var heard = new List<string>();
        interstitial.WatchAd(SettingsAds.Current.GetInterstitialUnitId(), () => heard.Add("shown"), () => heard.Add("closed"));
        _game.Wait(1);
        Assert.Equal(["shown"], heard);
        _game.Tap("AdPoster/Close");
        _game.Wait(1);
        Assert.Equal(["shown", "closed"], heard);

        // The waiting time has passed, so the purchase alone is what stops the interstitial.
        SettingsInappAndPacks.Current.IncrementPurchases();
        Assert.False(interstitial.IsAbleShowAdHappiness());
    }

    [Fact]
    public void TheCinemaRestsBetweenAdvertsAndStopsForTheDay()
    {
        var ads = SettingsAds.Current;
        (ads.CinemaAdsLimitPerDayIos, ads.CinemaAdsCooldownIos) = (2, 10);
        // The first of two shows allowed per day starts a rest of ten seconds, which the eleven
        // below outlast. After the second show the same eleven seconds no longer help, and only
        // the next day does.
        ads.RiseAdsCounter();
        Assert.False(ads.IsCinemaAdsAvailable());
        _game.Clock.Advance(11);
        Assert.True(ads.IsCinemaAdsAvailable());

        ads.RiseAdsCounter();
        _game.Clock.Advance(11);
        Assert.False(ads.IsCinemaAdsAvailable());
        _game.Clock.Advance(86_400);
        Assert.True(ads.IsCinemaAdsAvailable());
    }

    /// <summary>
    /// The player's level of 20 lies in the second row, 11 to 30, so the XP of the first row must
    /// not be drawn. An empty row gives a null prize, which the check counts as 0.
    /// </summary>
    [Theory]
    [InlineData("Currency03:7_5-6", "Currency03", 5)]
    [InlineData("", null, 0)]
    public void TheCinemasPrizeIsDrawnFromThePlayersLevelRowAndAnEmptyRowPaysNothing(string row, string? name, int count)
    {
        SettingsAds.Current.LevelRelatedRewards =
        [
            new LvlRelatedRewardsData { MinLevel = 1, MaxLevel = 10, Reward = "XP:1_3" },
            new LvlRelatedRewardsData { MinLevel = 11, MaxLevel = 30, Reward = row },
        ];

        var prize = CinemaAdverts.DrawPrize();

        Assert.Equal((name, count), (prize?.Name, prize?.Count ?? 0));
        Assert.Equal(name is null ? null : [name], prize?.Names);
    }

    /// <summary>
    /// Shows a rewarded video whose reward counts a payment and saves the skip time of the first
    /// building. Both happen only in the callback, so _paid and the cooldown tell whether the
    /// reward was given.
    /// </summary>
    private void Watch() => AdsListener.Current.WatchRewarded(AnalyticsEventParameterType.SkipBuildingUpgradeHour, () =>
    {
        _paid++;
        CachedPrefs.Instance.SaveBuildingVideoSkipDateTime(BuildingId.BuildingId001);
    });
}
