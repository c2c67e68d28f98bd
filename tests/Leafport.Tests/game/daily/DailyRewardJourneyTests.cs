/*
 * Plays the daily reward calendar through its on-screen buttons and compares what the screen
 * offers with what SettingsDailyReward and the player's stores hold. Both tests start in the city
 * at level 5 with the calendar's save cleared by NewCalendar, and jump from day to day by
 * restarting the game a number of seconds later. One collects a whole week without a gap; the
 * other skips the second day and follows the outcome with and without mobile features. Holding
 * looks up the balance that a reward key pays into, so a test reads it before the collecting tap
 * and again after it.
 */
namespace Leafport.Tests.Daily;

public sealed class DailyRewardJourneyTests
{
    private const double Day = TimeSpan.SecondsPerDay;

    private static SettingsDailyReward Calendar => SettingsDailyReward.Current;

    private static GuiController Gui => GuiController.Current;

    [Fact]
    public void SevenDaysInARowPayEachDaysCardAndTheSeventhAfterThem()
    {
        using var game = GameDriver.InCity(level: 5, prepare: NewCalendar);
        // The calendar counts its days from 0 while the buttons are named from 1, so index 6 is
        // pressed as Day7.
        for (var day = 0; day < SettingsDailyReward.DaysInWeek; day++)
        {
            game.WaitUntil(() => Gui.IsPanelOnScreen(SettingsGui.PanelDailyReward), timeoutSeconds: 30);
            var (key, count) = Calendar.GetDayReward(day);
            var before = Holding(key);
            game.Tap($"Day{day + 1}/Collect");
            game.Tap("Collect");

            Assert.Equal(before + count, Holding(key));
            Assert.Equal(DailyRewardState.Collected, Calendar.GetDayState(day));
            Assert.True(game.Screen.Shows(new Term("DailyReward/Collected").Text));
            game.Tap("Close");
            Assert.False(game.Screen.CanPress("Hud/DailyReward"));
            // Each restart makes the next index today's; the seventh one, after index 6, completes
            // 7 × 24 hours and so ends the week.
            game.Restart(Day);
            game.WaitForCity();
        }

        // The eighth start begins the next week, with its first day waiting.
        game.WaitUntil(() => Gui.IsPanelOnScreen(SettingsGui.PanelDailyReward), timeoutSeconds: 30);
        Assert.StartsWith("ID:1/available", Calendar.GetDailyRewardProgress());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMissedDayFailsBarsTheSeventhAndOnlyAnAdvertRedeemsIt(bool includesMobileFeatures)
    {
        using var game = GameDriver.InCity(level: 5, prepare: NewCalendar,
            options: GameOptions.Isolated with { IncludesMobileFeatures = includesMobileFeatures });
        if (includesMobileFeatures)
        {
            game.WaitUntil(() => Gui.IsPanelOnScreen(SettingsGui.PanelDailyReward), timeoutSeconds: 30);
        }
        else
        {
            // Without adverts the calendar waits for its button.
            game.Wait(3);
            Assert.False(Gui.IsPanelOnScreen(SettingsGui.PanelDailyReward));
            game.Tap("Hud/DailyReward");
        }

        game.Tap("Day1/Collect");
        game.Tap("Collect");
        game.Tap("Close");
        // Two days and a minute go by after the first collection, which makes index 2 today's:
        // index 0 stays collected, and index 1 went by untouched and has failed.
        game.Restart(2 * Day + 60);
        game.WaitForCity();
        game.Wait(3);
        // Whether the panel has come up by itself differs between the variants, so the button is
        // pressed only when the panel is missing.
        if (!Gui.IsPanelOnScreen(SettingsGui.PanelDailyReward))
        {
            game.Tap("Hud/DailyReward");
        }

        Assert.Equal([DailyRewardState.Collected, DailyRewardState.Failed, DailyRewardState.Available],
            Enumerable.Range(0, 3).Select(Calendar.GetDayState));
        Assert.False(game.Screen.CanPress("Day2/Collect"));
        Assert.True(game.Screen.Shows(new Term("DailyReward/FinalLocked").Text));
        game.Tap("Day3/Collect");
        game.Tap("Collect");

        if (!includesMobileFeatures)
        {
            Assert.False(game.Screen.Has("Day2/Watch"));
            game.Tap("Close");
            // One more day does not bring the missed reward back: with no advert to watch, index 1
            // stays failed.
            game.Restart(Day);
            game.WaitForCity();
            Assert.Equal(DailyRewardState.Failed, Calendar.GetDayState(1));
            return;
        }

        var (key, count) = Calendar.GetDayReward(1);
        var before = Holding(key);
        game.Tap("Day2/Watch");
        game.FinishAdvert();
        game.Tap("Collect");
        Assert.Equal((DailyRewardState.Collected, before + count), (Calendar.GetDayState(1), Holding(key)));
        // Redeeming the gap also lifts the bar on the seventh day, so the notice asserted earlier
        // must have gone.
        Assert.False(game.Screen.Shows(new Term("DailyReward/FinalLocked").Text));
    }

    private static void NewCalendar(GameDriver game) => game.SetSave(SettingsDailyReward.DailyRewardSaveKey, SaveText.None);

    /// <summary>How much of that reward the player has: currency, goods, cards, packs or experience.</summary>
    private static long Holding(string key) => RewardName.Of(key) switch
    {
        { Kind: RewardKind.Currency } reward => SettingsPlayer.Current.GetCurrencyValue(reward.IdAs<CurrenciesIds>()),
        { Kind: RewardKind.Item } reward => SettingsStorageAndWarehouse.Current.GetItemsCountInStock(new SettingsItems.ItemSaveData(reward.IdAs<ItemIds>(), 1, 0)),
        { Kind: RewardKind.Citizen } reward => SettingsCitizens.Current.GetCollectionCitizenItemsCount(reward.IdAs<CitizenId>()),
        { Kind: RewardKind.Pack } => SettingsInappAndPacks.Current.GetPlayerInventoryPacksCount(),
        { Kind: RewardKind.Exp } => SettingsPlayer.Current.GetPlayerExp(),
        _ => throw new InvalidOperationException(key),
    };
}
