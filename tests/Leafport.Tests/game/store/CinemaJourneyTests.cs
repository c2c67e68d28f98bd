/*
 * Plays the cinema's day: watching a trailer, collecting its prize, resting, and filling the track
 * of reels that pay again at set numbers of shows. The tests first overwrite the limits and
 * thresholds in SettingsAds. Then they either tap through the panel or call
 * TryToUnlockAdDailyReward, which counts one show and readies the reels it reaches. The saved
 * track from LoadAdDailyRewards is what they compare.
 */
namespace Leafport.Tests.Store;

public sealed class CinemaJourneyTests
{
    private const BuildingId Cinema = BuildingId.BuildingId008;

    private static PanelCinema? Panel => GuiController.Current.GetPanelOnScreen(SettingsGui.PanelCinema);

    /// <summary>
    /// Adds up three currencies, since the prize is drawn and its kind is not known beforehand; the
    /// tests check only that the sum grows. The sum is a long so that three large balances cannot
    /// overflow it.
    /// </summary>
    private static long Wealth() => ((CurrenciesIds[])[CurrenciesIds.Currency01, CurrenciesIds.Currency02, CurrenciesIds.Currency05])
        .Sum(currency => (long)SettingsPlayer.Current.GetCurrencyValue(currency));

    [Fact]
    public void AWatchedTrailerPaysRestsTheCinemaAndMovesTheDaysTrackWhoseReelsPayAgain()
    {
        using var game = GameDriver.InCity(level: 20);
        // The reels become ready at 1, 2 and 4 shows, and two shows a day are allowed, so the
        // third stays locked. The rest of 3665 seconds is 1 hour, 1 minute and 5 seconds, so the
        // label still reads 1h 1m when a few seconds have gone.
        var ads = SettingsAds.Current;
        (ads.CountsOfWatchedAdsToGetRewards, ads.CinemaAdsLimitPerDayIos, ads.CinemaAdsCooldownIos) = ([1, 2, 4], 2, 3665);
        game.Own(Cinema);
        var watchedGoals = 0;
        GameEventsController.Current.m_WatchRewardVideoAdsEvent.AddListener(_ => watchedGoals++);

        game.TapBuilding(Cinema);
        game.WaitUntil(() => game.Screen.CanPress("Watch"), timeoutSeconds: 10);
        var before = Wealth();
        game.Tap("Watch");
        game.FinishAdvert();
        game.WaitUntil(() => game.Screen.CanPress("Collect"), timeoutSeconds: 10);
        game.Tap("Collect");
        game.Wait(1);

        Assert.True(Wealth() > before, "The trailer's prize was paid.");
        Assert.Equal(1, watchedGoals);
        Assert.Equal(1, ads.LoadAdDailyRewards().countOfWatchedAds);
        // The rest between shows reads in the timers' two units, and the button waits for it.
        Assert.False(game.Screen.CanPress("Watch"));
        Assert.True(game.Screen.Shows("Next show in 1h 1m"), string.Join(" | ", game.Screen.Texts));
        Assert.False(ads.IsCinemaAdsAvailable());

        // The first reel is ready at one show: it pays another prize and stays collected.
        before = Wealth();
        // The reel's own button brings up a prize, which is then taken with the same Collect
        // button as a trailer's.
        game.Tap("Collect1");
        game.WaitUntil(() => game.Screen.CanPress("Collect"), timeoutSeconds: 10);
        game.Tap("Collect");
        game.Wait(1);
        Assert.True(Wealth() > before, "The reel's prize was paid.");
        Assert.Equal(
            [AdDailyRewardStatus.Collected, AdDailyRewardStatus.Locked, AdDailyRewardStatus.Locked],
            ads.LoadAdDailyRewards().adDailyRewardStatusList);
        Assert.False(game.Screen.CanPress("Collect1"));

        // After the rest, the second show of the day is the last one the limit allows.
        game.Clock.Advance(3666);
        game.WaitUntil(() => game.Screen.CanPress("Watch"), timeoutSeconds: 10);
        game.Tap("Watch");
        game.FinishAdvert();
        game.WaitUntil(() => game.Screen.CanPress("Collect"), timeoutSeconds: 10);
        game.Tap("Collect");
        // This outlasts the second rest too, so the daily limit alone keeps Watch closed.
        game.Clock.Advance(3666);
        game.Wait(1.5);
        Assert.True(game.Screen.Shows("The projectionist has gone home"));
        Assert.True(game.Screen.CanPress("Collect2"));
        Assert.False(game.Screen.CanPress("Watch"));
    }

    [Fact]
    public void TheTracksReelsAreOneSizeWhateverTheyShowAndAReadyOnesButtonLiesWithinItsCard()
    {
        using var game = GameDriver.InCity(level: 20);
        var ads = SettingsAds.Current;
        // The calls below bring the three reels into three different states: the first show
        // readies reel 1, which is collected, the second readies reel 2, and reel 3 waits for a
        // fourth.
        ads.CountsOfWatchedAdsToGetRewards = [1, 2, 4];
        ads.TryToUnlockAdDailyReward();
        ads.CollectAdDailyReward(0);
        ads.TryToUnlockAdDailyReward();
        game.Own(Cinema);
        game.TapBuilding(Cinema);
        game.WaitUntil(() => game.Screen.CanPress("Collect2"), timeoutSeconds: 10);

        // Collected, ready and locked.
        var cards = Enumerable.Range(1, 3).Select(slot => ((Widget)game.Screen.Find($"CinemaSlot{slot}")).ScreenBounds).ToList();
        Assert.All(cards, card => Assert.Equal((cards[0].Width, cards[0].Height), (card.Width, card.Height)));
        var button = ((Widget)game.Screen.Find("Collect2")).ScreenBounds;
        // For upright rectangles two opposite corners are enough: if both lie in the card, so does
        // the whole button.
        Assert.True(cards[1].Contains(new(button.Left, button.Bottom)) && cards[1].Contains(new(button.Right, button.Top)),
            $"The Collect button at {button} leaves its card at {cards[1]}");
    }

    [Fact]
    public void TheDaysTrackStartsAfreshEachDayAndGrowsWithItsThresholds()
    {
        using var game = GameDriver.InCity(level: 20);
        var ads = SettingsAds.Current;
        // Two shows are counted against thresholds of 1 and 3, so the second slot is still one
        // short.
        ads.CountsOfWatchedAdsToGetRewards = [1, 3];
        ads.TryToUnlockAdDailyReward();
        ads.TryToUnlockAdDailyReward();
        Assert.Equal([AdDailyRewardStatus.ReadyToCollect, AdDailyRewardStatus.Locked], ads.LoadAdDailyRewards().adDailyRewardStatusList);

        // A track saved before a third threshold came gets its slot, locked, and counts on.
        ads.CountsOfWatchedAdsToGetRewards = [1, 3, 4];
        // The third show reaches the threshold of 3, which proves that the two earlier ones were
        // kept when the track grew.
        ads.TryToUnlockAdDailyReward();
        Assert.Equal(
            [AdDailyRewardStatus.ReadyToCollect, AdDailyRewardStatus.ReadyToCollect, AdDailyRewardStatus.Locked],
            ads.LoadAdDailyRewards().adDailyRewardStatusList);

        // The next day the uncollected slots are gone, and the day's first show readies the first slot at once.
        game.Clock.Advance(86_400);
        ads.TryToUnlockAdDailyReward();
        var track = ads.LoadAdDailyRewards();
        Assert.Equal((1, AdDailyRewardStatus.ReadyToCollect), (track.countOfWatchedAds, track.adDailyRewardStatusList[0]));
        Assert.All(track.adDailyRewardStatusList.Skip(1), status => Assert.Equal(AdDailyRewardStatus.Locked, status));
    }

    /// <summary>
    /// Without mobile features the cinema is closed, its objective is retired and the button is
    /// missing, and the test ends there. With them the button must lead to the panel.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCinemaOpensOnlyWhereTrailersPlayAndItsButtonLeadsThere(bool includesMobileFeatures)
    {
        using var game = GameDriver.InCity(level: 20, options: GameOptions.Isolated with { IncludesMobileFeatures = includesMobileFeatures });
        var cinema = SettingsBuildings.Current.GetBuildingData(Cinema)!;
        Assert.Equal(includesMobileFeatures, cinema.Kind.IsOpenForBusiness);
        Assert.Equal(includesMobileFeatures, !SettingsObjectives.IsRetired(ObjectiveTypes.WatchAds));
        if (!includesMobileFeatures)
        {
            Assert.False(game.Screen.CanPress("Hud/WatchAd"));
            return;
        }

        game.Own(Cinema);
        // The button is refreshed only after the cinema is owned and the adverts are initialised;
        // the step then lets the game run on before the tap.
        game.WaitUntil(() => AdsController.instance is { Initialized: true }, timeoutSeconds: 10);
        GuiController.Current.UpdateLockedFeaturesButtonsView();
        game.Step();
        game.Tap("Hud/WatchAd");
        game.WaitUntil(() => Panel is not null, timeoutSeconds: 10);
        // While the cinema's panel is open, the button that leads to it is hidden.
        Assert.False(GuiController.Current.WatchAdButtonView.IsActive);
    }
}
