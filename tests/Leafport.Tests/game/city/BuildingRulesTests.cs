/*
 * Checks the rules of buying, upgrading, staffing and inspecting buildings by calling the building
 * settings directly, without panels or taps. xUnit makes a new instance of the class for each test
 * case, so the game in the field is fresh every time and Dispose ends it. Some tests first
 * overwrite building data or saved texts, then call the rule and read back its result.
 */
using static Leafport.Game.City.BuildingId;

namespace Leafport.Tests.City;

public sealed class BuildingRulesTests : IDisposable
{
    private const int Hour = 3600;

    private readonly GameDriver _game = new();

    private static SettingsBuildings Buildings => SettingsBuildings.Current;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_timed_purchase_runs_on_while_the_game_is_closed()
    {
        Buildings.BeginStep(BuildingId061);
        Assert.False(Buildings.IsStepReady(BuildingId061) || Buildings.IsBuildingWasBuyed(BuildingId061));

        // The time away is the step's duration and no more, so the step must be ready at the
        // boundary itself.
        _game.Restart(Buildings.GetStepDuration(BuildingId061));
        Assert.True(Buildings.IsStepReady(BuildingId061));
        Buildings.FinishStep(BuildingId061);

        Assert.Equal("1", _game.GetSave("BuildingId061WasBuyed"));
        Assert.Equal("1", _game.GetSave("BuildingId061UpgradeLevel"));
        Assert.False(Buildings.IsStepRunning(BuildingId061));
    }

    [Fact]
    public void A_purchase_without_a_build_time_is_done_at_once()
    {
        Buildings.BeginStep(BuildingId004);

        Assert.True(Buildings.IsBuildingWasBuyed(BuildingId004));
        Assert.False(Buildings.IsStepRunning(BuildingId004));
    }

    /// <summary>
    /// The skip goes by the time left: 72 hours lose 24 and leave 48, 30 lose 12 and leave 18, and
    /// the rows for 11 and 10 mark the edge between losing 6 and losing 1.
    /// </summary>
    [Theory]
    [InlineData(72, 24)]
    [InlineData(30, 12)]
    [InlineData(11, 6)]
    [InlineData(10, 1)]
    public void An_advert_takes_more_off_a_longer_wait(int hoursLeft, int hoursSkipped)
    {
        Buildings[BuildingId002].UnlockDuration = [hoursLeft * Hour, 1, 1];
        Buildings.BeginStep(BuildingId002);

        Buildings.SkipHourOfBuildingUpgrading(BuildingId002);

        Assert.Equal(hoursLeft - hoursSkipped, Math.Round(Buildings.GetStepSecondsLeft(BuildingId002) / (double)Hour));
    }

    [Fact]
    public void A_step_with_an_unreadable_stamp_starts_again_and_ends()
    {
        _game.SetSave("BuildingBuyOrUpgrade_BuildingId002", "yesterday");
        // The text gives no start time, so the wait has to run in full from this check, and one
        // duration on the clock then ends it.
        Assert.False(Buildings.IsStepReady(BuildingId002));

        _game.Clock.Advance(Buildings.GetStepDuration(BuildingId002));

        Assert.True(Buildings.IsStepReady(BuildingId002));
    }

    [Theory]
    [InlineData(BuildingId002, 1, CurrenciesIds.Currency02, 200)]
    [InlineData(BuildingId002, 2, CurrenciesIds.Currency01, 30)]
    [InlineData(BuildingId001, 2, CurrenciesIds.Currency01, 5)]
    [InlineData(BuildingId014, 2, CurrenciesIds.Currency02, 30)]
    [InlineData(BuildingId014, 9, CurrenciesIds.Currency02, 30)]
    public void Only_third_levels_of_workplaces_cost_buds(BuildingId id, int step, CurrenciesIds currency, int amount)
    {
        // Step 1 takes the second cost, 200; step 9 lies past the end and takes the last, 30.
        // BuildingId001 is expected to ask for 5, the balance set below, and not for 30.
        Buildings[id].UnlockCost = [100, 200, 30];
        SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency01, 5);

        Assert.Equal((currency, amount), Buildings.GetStepPrice(id, step));
    }

    [Fact]
    public void Staff_houses_raise_the_limit_by_their_level()
    {
        var before = Buildings.GetTotalStaffLimit();
        Buildings[BuildingId014].ValueText = "2/4/6/8";
        Buildings.SetBuildingBuyed(BuildingId014);
        // Level 3 picks the third value, 6, and the next level the fourth, 8. Before the purchase
        // the house added nothing to the limit.
        Buildings.SetBuildingUpgradeLevel(BuildingId014, 3);

        Assert.Equal(before + 6, Buildings.GetTotalStaffLimit());
        Assert.Equal(8, Buildings.GetBuildingValueTextData(BuildingId014, isNextLevel: true));
    }

    [Fact]
    public void The_police_spare_the_last_working_grow_house_unless_forced()
    {
        Buildings.SetBuildingBuyed(BuildingId001);
        Inspect(BuildingId001);
        Assert.False(Buildings.IsHasLockedByPolice(BuildingId001));

        Buildings.SetBuildingBuyed(BuildingId061);
        Inspect(BuildingId001);
        // With BuildingId001 locked, BuildingId061 is the last one working, so the same twenty
        // calls leave it open.
        Inspect(BuildingId061);
        Assert.True(Buildings.IsHasLockedByPolice(BuildingId001));
        Assert.False(Buildings.IsHasLockedByPolice(BuildingId061));

        Buildings.AddSuspicious(BuildingId061, isForce: true);
        Assert.True(Buildings.IsHasLockedByPolice(BuildingId061));

        Buildings.ReduceSuspition(BuildingId061, 10);
        Assert.Equal(Buildings[BuildingId061].Suspicious, Buildings.GetTotalSuspicion(BuildingId061));

        static void Inspect(BuildingId id)
        {
            for (var visit = 0; visit < 20; visit++)
            {
                Buildings.AddSuspicious(id);
            }
        }
    }

    [Fact]
    public void Damaged_state_reads_as_a_fresh_building()
    {
        _game.SetSave("BuildingId002UpgradeLevel", "two");
        _game.SetSave("BuildingId002BuildingStaff", "Nobody");
        _game.SetSave("BuildingId002Suspicion", "-4");

        // The three texts are bad in different ways: a word for a number, an unknown name and a
        // number below zero. The reads fall back to 1, nobody and 0 instead of throwing.
        Assert.Equal(1, Buildings.GetBuildingUpgradeLevel(BuildingId002));
        Assert.Equal(CitizenId.CitizenIdNone, Buildings.GetStaffAt(BuildingId002, 2));
        Assert.Equal(0, Buildings.GetAddedSuspicion(BuildingId002));
    }
}
