/*
 * Checks the calendar's rules directly on SettingsDailyReward, without entering the city or
 * pressing buttons. A test writes two saves, the progress text ("ID:" with the week set, then
 * seven day states) and the moment the week began, then moves the clock or backdates that moment
 * and asks the calendar what holds now. Today's index is the number of whole 24-hour periods since
 * the start. Reading the progress can itself rewrite the week, so the order of the questions
 * matters.
 */
namespace Leafport.Tests.Daily;

public sealed class DailyRewardTests : IDisposable
{
    private const double Day = TimeSpan.SecondsPerDay;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each row of a theory gets a
    /// driver of its own, released by Dispose.
    /// </summary>
    private readonly GameDriver _game = new();

    private static SettingsDailyReward Calendar => SettingsDailyReward.Current;

    public void Dispose() => _game.Dispose();

    [Theory]
    // Days are whole 24-hour periods from the moment the week began, not calendar days.
    [InlineData(14 * 3600, "ID:0/available/available/available/available/available/available/available", 0)]
    [InlineData(Day + 3600, "ID:0/failed/available/available/available/available/available/available", 1)]
    [InlineData(3 * Day, "ID:0/failed/failed/failed/available/available/available/available", 3)]
    [InlineData(6 * Day + 3600, "ID:0/failed/failed/failed/failed/failed/failed/available", 6)]
    // The eighth day starts the next week set, counted from that moment.
    [InlineData(7 * Day + 3600, "ID:1/available/available/available/available/available/available/available", 0)]
    // A clock set back before the week began: nothing is due and nothing fails.
    [InlineData(-2 * Day, "ID:0/available/available/available/available/available/available/available", -2)]
    public void Passing_days_fail_what_was_left_and_a_week_later_the_next_set_begins(double seconds, string progress, int today)
    {
        _game.PrepareSave(level: 5);
        _game.SetSave(SettingsDailyReward.DailyRewardSaveKey, SettingsDailyReward.DailyRewardDefaultKeyValue);
        // The week is stamped as starting now, before the clock moves, so the seconds of a row are
        // exactly the week's age: 90,000 of them are one whole day and an hour, giving index 1
        // with index 0 failed.
        _game.SetSave(SettingsDailyReward.DailyRewardLaunchDateSaveKey, StaticVariables.CurrentDateTimeAsSaveValue());

        _game.Clock.Advance(seconds);

        // The progress has to be read first, as tuple elements are evaluated from left to right.
        // After seven days that reading turns the week over and the index is 0; asked for on its
        // own, the index would still be 7.
        Assert.Equal((progress, today), (Calendar.GetDailyRewardProgress(), Calendar.GetTodayIndex()));
        Assert.Equal(today is >= 0 and <= 6, Calendar.IsTodayRewardAvailableToCollect());
        Assert.Equal(today >= 0, Calendar.IsHasRewardsToCollect());
    }

    [Fact]
    public void Only_todays_reward_is_offered_and_the_seventh_only_after_a_week_without_a_miss()
    {
        _game.PrepareSave(level: 5);
        _game.SetSave(SettingsDailyReward.DailyRewardSaveKey, "ID:0/collected/collected/collected/collected/collected/collected/available");
        _game.SetSave(SettingsDailyReward.DailyRewardLaunchDateSaveKey, StaticVariables.CurrentDateTimeAsSaveValue());
        // The seventh card is open and the six before it are collected, yet today is index 0, so
        // it cannot be taken early.
        Assert.False(Calendar.CanCollectToday(6));

        _game.Clock.Advance(6 * Day);
        Assert.Equal((false, true), (Calendar.CanCollectToday(5), Calendar.CanCollectToday(6)));

        // Only index 1 differs from the save above, so the refusal comes from the miss and not
        // from the date.
        _game.SetSave(SettingsDailyReward.DailyRewardSaveKey, "ID:0/collected/failed/collected/collected/collected/collected/available");
        Assert.False(Calendar.CanCollectToday(6));
        Assert.False(Calendar.IsAllRewardsCollected());

        // The eighth day, asked about before anything has turned the week over, has nothing to collect.
        _game.Clock.Advance(Day + 3600);
        Assert.False(Calendar.CanCollectToday(Calendar.GetTodayIndex()));
    }

    [Theory]
    [InlineData(2, "failed/failed/available", true, true)]
    [InlineData(2, "failed/failed/collected", true, false)]
    [InlineData(6, "collected/collected/collected/collected/collected/collected/available", true, true)]
    [InlineData(6, "collected/failed/collected/collected/collected/collected/available", true, false)]
    [InlineData(7, "collected/collected/collected/collected/collected/collected/collected", true, true)]
    [InlineData(9, "collected/failed/collected/collected/collected/collected/failed", true, true)]
    public void A_missed_day_is_something_to_do_only_where_an_advert_redeems_it_and_a_new_week_always_is(int today, string days, bool withAdverts, bool withoutAdverts)
    {
        foreach (var (isWithAdverts, expected) in new[] { (true, withAdverts), (false, withoutAdverts) })
        {
            // The option is given when the driver is built, so each of the two expectations needs
            // a game of its own.
            using var game = new GameDriver(options: GameOptions.Isolated with { IncludesMobileFeatures = isWithAdverts ? null : false });
            game.PrepareSave(level: 20);
            // Short rows are filled up to seven states: "failed/failed/available" gains seven more
            // and is cut to seven, leaving four added days. A full row comes out unchanged.
            var week = string.Join('/', days.Split('/').Concat(Enumerable.Repeat("available", 7)).Take(7));
            game.SetSave(SettingsDailyReward.DailyRewardSaveKey, $"ID:0/{week}");
            // The extra hour puts the moment safely inside the day: for index 2 the week began 49
            // hours ago.
            game.SetSave(SettingsDailyReward.DailyRewardLaunchDateSaveKey,
                StaticVariables.DateTimeAsSaveValue(SettingsTime.Current.Now.AddDays(-today).AddHours(-1)));

            Assert.Equal((today, expected), (Calendar.GetTodayIndex(), Calendar.IsHasRewardsToCollect()));
        }
    }

    [Theory]
    [InlineData(1, "ID:9", "ID:10")]
    [InlineData(1, "ID:11", "ID:0")]
    [InlineData(20, "ID:2", "ID:0")]
    public void The_week_set_advances_and_wraps_round_the_sets_of_the_level(int level, string stored, string next)
    {
        _game.PrepareSave(level);
        // The first row of rewards is given 12 sets, so "ID:9" moves to 10 and "ID:11" wraps to 0.
        // Level 20 does not draw on these 12, or "ID:2" would lead to 3 and not to 0.
        Calendar.DailyRewards[0].Rewards = [.. Enumerable.Repeat(Calendar.DailyRewards[0].Rewards[0], 12)];
        _game.SetSave(SettingsDailyReward.DailyRewardSaveKey, stored + "/collected/collected/collected/collected/collected/collected/collected");
        _game.SetSave(SettingsDailyReward.DailyRewardLaunchDateSaveKey, StaticVariables.CurrentDateTimeAsSaveValue());
        // Eight days end the week and move on by a single set.
        _game.Clock.Advance(8 * Day);

        Assert.StartsWith(next + "/available", Calendar.GetDailyRewardProgress());
    }

    [Fact]
    public void An_index_past_the_sets_of_a_smaller_row_wraps_round_instead_of_failing()
    {
        _game.PrepareSave(level: 5);
        _game.SetSave(SettingsDailyReward.DailyRewardSaveKey, "ID:7/available/available/available/available/available/available/available");

        // The expected set is worked out from the row's own count, so the check holds however many
        // sets level 5 has; with three, index 7 would mean set 1.
        Assert.Equal(Calendar.GetRewards()[7 % Calendar.GetRewards().Count].Split('/'), Calendar.GetDailyRewardListOfRewards());
    }
}
