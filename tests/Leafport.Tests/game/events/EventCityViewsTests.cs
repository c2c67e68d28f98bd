/*
 * Checks the figures behind the fair's views: the reward tile, the prize line, the small progress
 * bar, the ship's travel time, the visitors' looks and the portal's buttons. Most of these are
 * computed by static methods that take thresholds or state directly, so no view has to be built.
 * Tests that read the settings singletons first create a GameDriver and hold it until they end.
 * The portal test goes furthest, running the real button in a city against a calendar of its own.
 */
using Leafport.Services.LiveOps;

namespace Leafport.Tests.Events;

public sealed class EventCityViewsTests
{
    private const int Hour = 3600;

    /// <summary>
    /// The text counts from zero, while the fill counts from the row last reached. At 250 the text
    /// is 250/400, but the fill is (250 - 100) / (400 - 100) = 0.5, and at exactly 100 it has
    /// dropped back to 0 for the next row.
    /// </summary>
    [Theory]
    [InlineData(0, "0/100", 0f)]
    [InlineData(100, "100/400", 0f)]
    [InlineData(250, "250/400", 0.5f)]
    [InlineData(700, "MAX", 1f)]
    public void TheRewardTileCountsTowardsTheNextRowAndSaysMaxAtTheLast(int total, string text, float fill)
    {
        using var game = new GameDriver();
        Assert.Equal((fill, text), MiniLocationRewardBarButton.Progress([100, 400, 700], total));
    }

    // The prize line reaches a row's middle at its threshold, runs on in proportion between two rows, and stops at the last.
    // Before the first row it grows from the line's start; afterwards from row fromRow by a share of the way to the next.
    [Theory]
    [InlineData(0, -1, 0f)]
    [InlineData(50, -1, 0.5f)]
    [InlineData(100, -1, 1f)]
    [InlineData(250, 0, 0.5f)]
    [InlineData(400, 0, 1f)]
    [InlineData(550, 1, 0.5f)]
    [InlineData(5000, 2, 0f)]
    public void ThePrizeLineFillsRowByRowAsFarAsTheTotal(int total, int fromRow, float share)
    {
        static float Row(int index) => MiniLocationRewardsPanel.SignalX(index);
        // One step, Row(1) - Row(0), serves for every gap, so the rows must be evenly spaced. For
        // 550 the share is (550 - 400) / 300 = 0.5, half a step beyond row 1.
        var expected = fromRow < 0 ? Row(0) * share : Row(fromRow) + share * (Row(1) - Row(0));
        Assert.Equal(expected, MiniLocationRewardsPanel.FillX([100, 400, 700], total), 2);
    }

    // The window of five rows starts at the first row not taken, and never before the first row however short the track.
    [Theory]
    [InlineData(12, 6, 9, 4)]
    [InlineData(10, 6, 9, 3)]
    [InlineData(6, 0, 5, 0)]
    [InlineData(3, 0, 3, 0)]
    [InlineData(12, 12, 12, 7)]
    public void TheSmallBarShowsFiveRowsAroundTheFirstOneLeft(int rows, int taken, int end, int start)
    {
        using var game = new GameDriver();
        var state = new CollectedPref();
        state.PadTo(rows);
        for (var row = 0; row < taken; row++)
        {
            // Taking the free side is enough for a row to count as taken here, as premium is never
            // activated on this state.
            state.Take(row, isPremium: false);
        }

        Assert.Equal(end, MiniLocationMiniProgressBar.GetEndLength(state, rows));
        Assert.Equal(start, MiniLocationMiniProgressBar.GetWindowStart(state, rows, end));
    }

    [Fact]
    public void AShipTakesAsLongEachWayWhereverItStarts()
    {
        var ship = new ShipMovement(NpcIdTypes.MiniLocationNpcId001, new Vector2(0, 0), new Vector2(6, 8), shipSpeed: 2);
        // The way from (0, 0) to (6, 8) is 10 long, and at speed 2 that takes 5 seconds.
        Assert.Equal(5, ship.LegSeconds);
    }

    [Fact]
    public void WhenEveryLookOfTheFairIsTakenAVisitorWearsTheFirstFreePasserBysLook()
    {
        using var game = new GameDriver();
        var looks = SettingsEventsInGameplay.Current.GetCurrentEventSetup()!.NpcCitizens;
        // A look can be taken in two ways: by a visitor's record or by being hired. The records
        // cover all looks but the first, and hiring that one leaves none free.
        var records = new QuestNpcDataList { Data = [.. looks.Skip(1).Select(look => new QuestNpcData { CitizenIdAppearance = look })] };
        SettingsCitizens.Current.HireCitizen(looks[0]);

        var free = NpcCitizensLogistics.GetFreeIds(looks, records);

        var first = SettingsCitizens.Current.Citizens.First(data => data.CitizenType == CitizenTypes.CitizenTypeSimple);
        Assert.Equal([first.CitizenId], free);
        // With no records the hired look alone stays excluded, and the passer-by's look isn't
        // added while others are free.
        Assert.Equal(looks.Skip(1), NpcCitizensLogistics.GetFreeIds(looks, new QuestNpcDataList()));
    }

    [Fact]
    public void TheShippedCalendarBringsAFairWithinTwoDaysWhenEverAPlayerStarts()
    {
        using var game = new GameDriver();
        var catalogue = World.Current.Require<ILiveOps>().Catalogue;
        // Covers two weeks in steps of 5 hours. As 5 and 24 share no factor, the checks fall on
        // every hour of the day within the first five days.
        for (var hour = 0; hour < 24 * 14; hour += 5)
        {
            // The calendar is loaded again at each step so that the event is chosen for the time
            // the clock has reached.
            MiniLocationTitleData.Current.InitEventData(catalogue);
            var fair = SettingsEventsInGameplay.CurrentEvent!;
            var now = SettingsTime.Current.Now;
            // A running fair passes too, because its start lies in the past and the difference is
            // negative.
            Assert.True(fair.StopEventDate > now && fair.StartEventDate - now <= TimeSpan.FromDays(2), $"At {now}: {fair}");
            Assert.Equal(MiniLocationEventType.LocationCanada01, fair.MiniLocationEventType);
            game.Clock.Advance(5 * Hour);
        }
    }

    [Theory]
    [InlineData(-1, true, 300)]
    [InlineData(10, false, 0)]
    public void ThePortalJoinsTheFairOnlyFromItsStart(int startsInHours, bool isJoined, int launchMoney)
    {
        using var game = GameDriver.InCity(level: 9);
        var now = game.Clock.Now.ToUnixTimeSeconds();
        var point = new BattlePassPoint { Scores = 10, FreeReward = new() { CurrencyId = "Currency05", Amount = 5 } };
        MiniLocationTitleData.Current.InitEventData(new LiveOpsCatalogue
        {
            MiniLocationEvents = [new() { SetupId = "Fair", TimeRanges = [new() { Start = now + startsInHours * Hour, Finish = now + 48 * Hour }] }],
            MiniLocations = [new() { Id = "Fair", LaunchMoney = 300, ActivatePremiumCost = 100, CustomBattlePass = [point, point] }],
        });
        // Starting from an empty balance and no recorded start, the 300 checked below can only
        // come from the portal joining the fair.
        SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency08, 0);
        SettingsPlayer.SaveGameKeyString(SettingsEventsInGameplay.StartEventDateSaveKey, "none");

        var portal = GuiController.Current.PortalButton;
        portal.InitButton();
        portal.UpdateButton();

        Assert.Equal(launchMoney, SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency08));
        // Exactly one of the two buttons shows: the way in once the fair has started, or the
        // countdown when it is still 10 hours off.
        Assert.Equal((isJoined, !isJoined), (portal.SwitchLocationButton.IsActive, portal.ComingSoonButton.IsActive));
    }
}
