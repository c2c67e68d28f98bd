/*
 * Drives the fair's life cycle through the settings singletons: choosing the calendar event,
 * starting it, the portal's states, paying out what waits, and clearing the buildings. Tests that
 * need a calendar lay it out with Schedule, in hours from the game clock's present, then move that
 * clock past the end to see the closing behaviour. Progress is planted by writing raw strings into
 * the save, and results are read back from the save, the balances and the player's storage. The
 * last tests cover what a building hands back when its rent ends, and the replacement of an
 * unusable competition save.
 */
using Leafport.Services.LiveOps;
using static Leafport.Game.Core.CurrenciesIds;

namespace Leafport.Tests.Events;

public sealed class EventCityTests : IDisposable
{
    private const string TrackKey = "MiniLocationEventCollectedRewards";
    /// <summary>
    /// Seconds, because both the Unix times in Schedule and the clock's Advance are counted in
    /// them.
    /// </summary>
    private const int Hour = 3600;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every InlineData row gets
    /// its own driver, and Dispose releases it afterwards. No save or clock change carries over
    /// from one row to the next.
    /// </summary>
    private readonly GameDriver _game = new();

    private static SettingsEventsInGameplay Events => SettingsEventsInGameplay.Current;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// With a period of 10, a start at -21 recurs at -11 and -1, and the run from -1 to 1 is under
    /// way. A start at -22 gives a run from -2 to 0, which counts as over at its very end, so the
    /// next one at 8 is chosen. A first start at 35 isn't projected backwards. Without a period, an
    /// event 12 hours off beats one that has ended, but one 72 hours off loses to it, and of two
    /// ended events the later is taken.
    /// </summary>
    [Theory]
    [InlineData(new[] { -21, -19, 10 }, -1)]
    [InlineData(new[] { -22, -20, 10 }, 8)]
    [InlineData(new[] { 35, 37, 10 }, 35)]
    [InlineData(new[] { 72, 80, 0, -9, -1, 0 }, -9)]
    [InlineData(new[] { 12, 80, 0, -9, -1, 0 }, 12)]
    [InlineData(new[] { -30, -20, 0, -9, -1, 0 }, -9)]
    public void The_calendar_yields_the_running_the_coming_or_the_last_event(int[] hours, int startsInHours)
    {
        Schedule(hours);

        Assert.Equal(SettingsTime.Current.Now.AddHours(startsInHours), Events.GetEventData()!.StartEventDate);
    }

    [Fact]
    public void An_event_starts_once_and_its_end_pays_what_waits_and_wipes_the_city()
    {
        _game.PrepareSave();
        Schedule(0, 48, 0);
        // The first start credits the launch money of 300. The second is refused, so the balance
        // checked below is 300 and not 600, and StopEvent changes nothing while the fair still
        // runs.
        Assert.True(Events.TryToStartEvent());
        Assert.False(Events.TryToStartEvent());
        Events.StopEvent(out _);
        Assert.Equal((300, 100), (Balance(Currency08), Events.GetEventData()!.ActivatePremiumCostDiscount));

        // Only a premium reward waits, and the flags are those of a longer track.
        _game.SetSave(TrackKey, """{"IsReadyToCollect":[false,false,true],"IsPremiumActive":true,"IsReadyToCollectPremium":[true]}""");
        // These three writes give the city something to lose: a bought building, a raised upgrade
        // level and a product lying in a market.
        _game.SetSave("BuildingId071WasBuyed", "1");
        _game.SetSave("BuildingId070UpgradeLevel", "12");
        _game.SetSave("BuildingId072MarketProduction", "0:Production012:3");
        // One hour past the end at 48. The second StopEvent must find nothing left to do, or the
        // premium reward would be paid twice.
        _game.Clock.Advance(49 * Hour);
        Events.StopEvent(out _);
        Events.StopEvent(out _);

        // Premium row 0 pays its 7 of Currency03 once. The free flag that is ready sits at index
        // 2, beyond the two rows Schedule sets up, so it pays no Currency04 and must not throw
        // either. The launch money is taken back to 0.
        Assert.Equal((0, 0, 7), (Balance(Currency08), Balance(Currency04), Balance(Currency03)));
        Assert.False(SettingsBuildings.Current.IsBuildingWasBuyed(BuildingId.BuildingId071));
        Assert.Equal(1, SettingsBuildings.Current.GetBuildingUpgradeLevel(BuildingId.BuildingId070));
        Assert.Equal("none", _game.GetSave("BuildingId072MarketProduction"));
        Assert.Equal(MiniLocationEventStateType.Completed, Events.LoadEventState().MiniLocationEventStateType);
        // A start date in the save doesn't count as a leftover: the check still reports everything
        // cleared with one present.
        _game.SetSave("MiniLocationStartEventDate", "01.01.2027 00:00:00");
        Assert.True(Events.IsAllPrefsAreCleared());
    }

    // Hours to the start, early access bought: the coming-soon countdown (none: -1) and whether the portal leads in.
    [Theory]
    [InlineData(48, false, -1, false)]
    [InlineData(23, false, 23, false)]
    [InlineData(23, true, -1, true)]
    [InlineData(0, false, -1, true)]
    [InlineData(-47, false, -1, true)]
    [InlineData(-49, false, -1, false)]
    public void The_portal_counts_down_the_last_day_and_leads_in_from_the_start_or_early(int startsInHours, bool isEarlyAccess,
        int comingSoonHours, bool isPortalDue)
    {
        // The fair lasts 48 hours from its start, so -47 is its last hour and -49 is an hour after
        // its end.
        _game.PrepareSave();
        Schedule(startsInHours, startsInHours + 48, 0);
        var fair = Events.GetEventData();

        Assert.Equal(comingSoonHours < 0 ? null : TimeSpan.FromHours(comingSoonHours),
            SettingsEventsInGameplay.TimeToComingStart(fair, isEarlyAccess));
        Assert.Equal(isPortalDue, Events.IsPortalDue(fair, isEarlyAccess));
        // IsEventOpen looks at the start alone. At -49 it is still true although the portal no
        // longer leads in, so it can't stand in for IsPortalDue.
        Assert.Equal(startsInHours <= 0 || isEarlyAccess, SettingsEventsInGameplay.IsEventOpen(fair, isEarlyAccess));
    }

    // The track after the fair's end: the collecting tile shows while a reward is both left and ready on a track in play, and
    // a fair with nothing left is stopped, its launch money wiped.
    [Theory]
    [InlineData("""{"IsReadyToCollect":[true,false],"IsCollected":[false,false]}""", true)]
    [InlineData("""{"IsReadyToCollect":[false,false],"IsCollected":[true,false],"IsPremiumActive":true,"IsReadyToCollectPremium":[true,false],"IsCollectedPremium":[false,false]}""", true)]
    [InlineData("""{"IsReadyToCollect":[false,false],"IsCollected":[true,false],"IsReadyToCollectPremium":[true,false],"IsCollectedPremium":[false,false]}""", false)]
    [InlineData("""{"IsReadyToCollect":[false,false],"IsCollected":[true,true]}""", false)]
    public void After_the_fair_the_portal_collects_only_what_is_left_and_ready(string track, bool isCollectDue)
    {
        _game.PrepareSave();
        Schedule(0, 48, 0);
        Assert.True(Events.TryToStartEvent());
        var fair = Events.GetEventData();
        _game.SetSave(TrackKey, track);
        // While the fair runs, neither result may be true, even with a reward ready. The out value
        // is assigned by the call before the right side of the || reads it.
        Assert.False(Events.IsCollectDue(fair, out var isStopped) || isStopped);

        _game.Clock.Advance(49 * Hour);

        // Tuple elements are evaluated left to right, so isStopped is read after the call has set
        // it. The second and third tracks differ only in IsPremiumActive: without it, a ready
        // premium reward doesn't keep the fair open.
        Assert.Equal((isCollectDue, !isCollectDue), (Events.IsCollectDue(fair, out isStopped), isStopped));
        Assert.Equal(isCollectDue ? 300 : 0, Balance(Currency08));
    }

    [Fact]
    public void The_automatic_collection_grants_whole_counts_of_items_and_products()
    {
        // A reward is written as an id, a colon and a count, the free one first and the premium
        // one second.
        RewardData[] rows = [new(1, "ItemId001:3", "Production012:4")];

        SettingsEventsInGameplay.TryToCollectReward(rows, 0, isPremium: false);
        SettingsEventsInGameplay.TryToCollectReward(rows, 0, isPremium: true);

        // The fulness reads 3 after both grants, so the four products don't add to it and are
        // checked by their own count.
        Assert.Equal(3, SettingsStorageAndWarehouse.Current.GetPlayerStorageFulness());
        Assert.Equal(4, SettingsStorageAndWarehouse.Current.GetPlayerStorageItemCount("Production012"));
    }

    [Fact]
    public void The_end_of_a_rent_returns_a_markets_flacons_and_cases()
    {
        // Entries are separated by a slash and end in their count. The same kind lies in two
        // entries of each save, so the expected totals are sums: 7 + 2 = 9 flacons and 3 + 1 = 4
        // cases.
        _game.SetSave("BuildingId068MarketWeeds", "0:SeedType02:7/3:SeedType02:2");
        _game.SetSave("BuildingId068MarketProduction", "1:Production012:3/4:Production012:1");

        Events.ResetBuilding(SettingsBuildings.Current[BuildingId.BuildingId068], isForceReset: false, isReturnProductionToStorage: true);

        var stores = SettingsStorageAndWarehouse.Current;
        Assert.Equal((9, 4), (stores.GetPlayerStorageItemCount("SeedType02"), stores.GetPlayerStorageItemCount("Production012")));
        Assert.Equal(("none", "none"), (_game.GetSave("BuildingId068MarketWeeds"), _game.GetSave("BuildingId068MarketProduction")));
    }

    [Fact]
    public void The_end_of_a_rent_harvests_a_grow_houses_tables_as_they_stand()
    {
        var strains = SettingsWeedsAndSeeds.Current;
        _game.SetSave("BuildingId067CultivationWeeds", "2:SeedType02:4");
        var (house, table) = (BuildingId.BuildingId067, CultivationTableId.CultivationTableId02);
        strains.SavePlantedSeed(house, BuildingType.Cultivation, table, SeedType.SeedType03, 60);
        // Read before the reset, which empties the table. The clock doesn't move in between, so
        // the harvest must equal this figure.
        var grown = strains.GetTableGrowResult(house, BuildingType.Cultivation, table);

        Events.ResetBuilding(SettingsBuildings.Current[house], isForceReset: false, isReturnProductionToStorage: true);

        var stores = SettingsStorageAndWarehouse.Current;
        // Without this check the test would also pass if the table had yielded nothing.
        Assert.True(grown > 0);
        Assert.Equal((4, grown), (stores.GetPlayerStorageItemCount("SeedType02"), stores.GetPlayerStorageItemCount("SeedType03")));
        Assert.Equal(SeedType.SeedTypeNone, strains.GetPlantedSeed(house, table));
        Assert.Equal("none", _game.GetSave("BuildingId067CultivationWeeds"));
    }

    /// <summary>
    /// The three saves fail differently: the placeholder for no value, text that isn't valid JSON,
    /// and valid JSON whose content is still rejected.
    /// </summary>
    [Theory]
    [InlineData("none")]
    [InlineData("{broken")]
    [InlineData("""{"Competitions":[{"CompetitionTypeStringValue":"Gardener"}]}""")]
    public void An_unusable_competition_save_is_replaced_by_a_fresh_one(string saved)
    {
        _game.SetSave("CompetitionProgress", saved);

        SettingsCompetition.Current.LoadCompetitionDataList(out var wasFresh);
        // The second load must not report a fresh list, which shows that the first one kept its
        // replacement instead of only returning it.
        var reloaded = SettingsCompetition.Current.LoadCompetitionDataList(out var isFreshAgain);

        Assert.Equal((true, false), (wasFresh, isFreshAgain));
        Assert.Equal(CompetitionState.Ready, reloaded.GetCompetitionProgress(CompetitionType.SellerProduction)!.CompetitionState);
    }

    private static int Balance(CurrenciesIds currency) => SettingsPlayer.Current.GetCurrencyValue(currency);

    /// <summary>Each event is three numbers of hours: its start and its end from now, and its period.</summary>
    private void Schedule(params int[] hours)
    {
        var now = _game.Clock.Now.ToUnixTimeSeconds();
        // The count of numbers must be a multiple of three, since a shorter last chunk would fail
        // on h[1] or h[2]. A period of 0 means the event happens once.
        var ranges = hours.Chunk(3)
            .Select(h => new TimeRange { Start = now + h[0] * Hour, Finish = now + h[1] * Hour, Repeat = h[2] * Hour });
        var point = new BattlePassPoint
        {
            Scores = 10,
            FreeReward = new() { CurrencyId = "Currency04", Amount = 5 },
            PremiumReward = new() { CurrencyId = "Currency03", Amount = 7 },
        };
        // The event finds its setup by matching SetupId to Id. The same point is used for both
        // rows, so the track has two rows with equal scores and rewards.
        MiniLocationTitleData.Current.InitEventData(new LiveOpsCatalogue
        {
            MiniLocationEvents = [new() { SetupId = "Fair", TimeRanges = [.. ranges] }],
            MiniLocations = [new() { Id = "Fair", LaunchMoney = 300, ActivatePremiumCost = 100, CustomBattlePass = [point, point] }],
        });
    }
}
