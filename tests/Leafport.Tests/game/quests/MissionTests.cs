/*
 * Checks the missions that citizens are sent on: what a trip finds, what recalling and collecting
 * do to it, and how its log and saved record are read. xUnit builds a new instance for each test,
 * so each starts with its own GameDriver, disposed afterwards. Most tests go through Travel, which
 * fixes the drop settings, assigns and launches, moves the game clock and then asks for the
 * progress. Finds appear when progress is updated after the clock has moved, so a test that
 * advances the clock and skips the update relies on the call it makes next to catch up.
 */
using Leafport.Services.Saves;

namespace Leafport.Tests.Quests;

public sealed class MissionTests : IDisposable
{
    private const MissionType Trip = MissionType.MissionType01;
    private const CitizenId Traveller = CitizenId.CitizenId005;

    private readonly GameDriver _game = new();

    private static SettingsMissions Missions => SettingsMissions.Current;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_trip_gathers_capped_money_until_recalled_and_pays_it_once()
    {
        // The 25 steps find 100 each, 2500 in all, so the cap of 300 is what decides the payout.
        Missions.GetMission(Trip)!.Currency02Max = 300;
        Travel("Currency02:1_100", steps: 25);
        Missions.ReachNowRecall(Trip);
        _game.Clock.Advance(1000);

        // The recall stamp equals the start stamp, although 250 seconds had passed when the recall
        // was made.
        Assert.Equal("CitizenId005_Explore-08.03.2027 10:00:00_Recall-08.03.2027 10:00:00", Missions.GetMissionData(Trip, true));
        // All 25 steps are counted, but the log holds just ten finds.
        Assert.Matches(@"^25:0/(d-Currency02-100-\d+:?){10}$", Missions.GetMissionLogProgress(Trip));
        // The second collection also reports success, yet the balance of 300 below shows that it
        // adds nothing.
        Assert.True(Missions.CollectLoot(Trip) && Missions.CollectLoot(Trip));
        Assert.Equal(300, SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency02));
        Assert.True(Missions.IsCitizenOnlyAssignOnMission(Trip) && Missions.IsCitizenInMission(Traveller));
    }

    [Fact]
    public void Strength_limits_the_items_and_a_full_storage_refuses_them()
    {
        Travel("Common:1_1", steps: 30);
        var finds = Missions.GetFindedRewardsData(Trip);

        // The first stat is cut to a whole number and raised to at least 1, so a citizen with a
        // stat of 0 still brings one kind of item.
        Assert.Equal(Math.Max((int)SettingsCitizens.Current.GetCitizenTotalStats(Traveller, false, false)[0], 1), finds.Split('/').Length);
        // The last entry is not a find: those start with "d-", and TryReadFind rejects "f-".
        Assert.StartsWith("f-", MissionLog.Load(Trip).Entries[^1]);

        SettingsBuildings.Current[BuildingId.BuildingId059].ValueText = "0";
        Assert.False(Missions.CollectLoot(Trip));
        // A refused collection must leave the finds as they were, or the player would lose them.
        Assert.Equal(finds, Missions.GetFindedRewardsData(Trip));
    }

    [Fact]
    public void A_long_absence_replays_a_bounded_number_of_steps()
    {
        Travel("Currency05:1_1", steps: 100_000);

        // One find per step would give 100,000; the replay stops at 17,280.
        Assert.Equal("Currency05:17280", Missions.GetFindedRewardsData(Trip));
    }

    [Fact]
    public void Ending_a_trip_first_keeps_what_was_found_since_the_last_look()
    {
        Travel("Currency02:1_100", steps: 3);
        // These 40 seconds are four more steps that no update has looked at, so ReachNowRecall has
        // to count them itself: 3 + 4 = 7 finds of 100. The 1000 seconds after the recall add
        // none.
        _game.Clock.Advance(40);

        Missions.ReachNowRecall(Trip);
        _game.Clock.Advance(1000);

        Assert.Equal("Currency02:700", Missions.GetFindedRewardsData(Trip));
        Assert.StartsWith("7:0/", Missions.GetMissionLogProgress(Trip), StringComparison.Ordinal);
    }

    [Fact]
    public void A_trip_left_out_past_its_length_finds_on_until_it_is_recalled()
    {
        // Twelve steps of 10 reach 120, well past 50, and all twelve still find something.
        Missions.GetMission(Trip)!.MissionDuration = 50;
        Travel("Currency05:1_1", steps: 12);

        Assert.Equal("Currency05:12", Missions.GetFindedRewardsData(Trip));
    }

    /// <summary>
    /// A trip left out for the night finds on until its caps, so a night's buds are what the caps allow. With every trip
    /// sent and every find a bud, the six together must stay a small part of a late day's 60 to 130, yet still pay for the
    /// return; they brought 51 when the caps were 3 to 18.
    /// </summary>
    [Fact]
    public void A_night_of_every_trip_brings_a_handful_of_buds_at_most()
    {
        var purse = SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency01);
        foreach (var trip in Missions.AllMissions)
        {
            // Single throws unless the trip lists exactly one bud entry, so a trip without buds
            // fails here.
            var buds = trip.DropValue.Split('/').Single(entry => entry.StartsWith("Currency01:", StringComparison.Ordinal));
            (trip.DropChance, trip.DropValue) = (100, buds);
            Missions.AssignToMission(trip.TypeOfMission, Traveller);
            Missions.LaunchMission(trip.TypeOfMission);
        }

        _game.Clock.Advance(12 * 3600);
        foreach (var trip in Missions.AllMissions)
        {
            Missions.UpdateMissionProgress(trip.TypeOfMission);
            Assert.True(Missions.CollectLoot(trip.TypeOfMission));
        }

        // The purse read before the trips is subtracted, so buds already owned do not count.
        Assert.InRange(SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency01) - purse, 10, 25);
    }

    [Fact]
    public void Separators_in_a_name_do_not_break_the_log()
    {
        // The characters -, : and / divide the log, so each becomes a space in the name; left in,
        // they would shift the fields when the entry is read back.
        var entry = MissionLog.FindEntry("A-B:C/D", 12, "3");

        Assert.Equal("d-A B C D-12-3", entry);
        Assert.True(MissionLog.TryReadFind(entry, out var name, out var count, out var phrase));
        Assert.Equal(("A B C D", 12, "3"), (name, count, phrase));
        Assert.False(MissionLog.TryReadFind("f-3", out _, out _, out _));
    }

    [Theory]
    [InlineData("CitizenId005", false, false)]
    [InlineData("CitizenId005_Explore-08.03.2027 10:00:00_Recall-none", true, false)]
    [InlineData("CitizenId005_Explore-08.03.2027 10:00:00", false, true)]
    [InlineData("CitizenId005_Explore-08.03.2027 10:00:00_Recall-none_Recall-none", false, true)]
    public void A_trip_record_cut_short_is_set_aside_rather_than_read_as_a_trip_not_begun(string saved, bool isUnderWay, bool isSetAside)
    {
        var key = $"{Trip}{SettingsMissions.MissionDataSaveKey}";
        _game.SetSave(key, saved);

        var trip = MissionTrip.Load(Trip);
        _game.Step();

        // A record set aside loads as null, which makes both halves of the tuple empty. A citizen
        // without stamps is a valid trip not yet begun, while one stamp alone or a third one is
        // damage.
        Assert.Equal((isSetAside ? null : Traveller, isUnderWay), (trip?.Citizen, trip?.StartedAt is not null));
        Assert.Equal(isSetAside, _game.World.Require<SaveStore>().UnreadableValues.Contains((key, saved)));
    }

    /// <summary>
    /// Both frequencies are 10 and the chance is 100, so each 10 seconds is one step with a certain
    /// find: steps: 25 advances 250 seconds. The loot text ends in the amount per find, as in 1_100
    /// for 100.
    /// </summary>
    private void Travel(string loot, int steps)
    {
        var trip = Missions.GetMission(Trip)!;
        (trip.MonologueFrequency, trip.DropFrequency, trip.DropChance, trip.DropValue) = (10, 10, 100, loot);
        Missions.AssignToMission(Trip, Traveller);
        Missions.LaunchMission(Trip);
        _game.Clock.Advance(steps * 10);
        Missions.UpdateMissionProgress(Trip);
    }
}
