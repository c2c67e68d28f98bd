/*
 * Checks how demand is shared among strains, renewed, saved and rolled again. Reading the demand
 * is what brings it up to date, so tests move the clock or overwrite the saved record and then
 * read.
 */
namespace Leafport.Tests.Cultivation;

public sealed class DemandTests : IDisposable
{
    private readonly GameDriver _game = new();

    private static SettingsWeedsAndSeeds Weeds => SettingsWeedsAndSeeds.Current;

    private static SeedType Favourite => Weeds.GetAllWeedsDemands().MaxBy(demand => demand.DemandValue).TargetSeedType;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_period_brings_the_announced_favourite_and_never_the_same_twice()
    {
        // A new player's demand is all for SeedType01, so the level is raised to give the
        // favourite others to alternate with.
        SettingsPlayer.Current.SetPlayerExp(SettingsPlayer.Current.PlayerLevelExpAndRewardTable[6].Exp);
        for (var period = 0; period < 20; period++)
        {
            var announced = Weeds.GetNextDemandSeedType();
            Assert.NotEqual(Favourite, announced);

            // One second past the duration, so the period has surely ended.
            _game.Clock.Advance(Weeds.DemandDuration + 1);

            Assert.Equal(announced, Favourite);
            Assert.Equal(100, Weeds.GetAllWeedsDemands().Sum(demand => demand.DemandValue));
        }
    }

    [Fact]
    public void Renewals_grow_dearer_up_to_the_last_price_until_the_period_ends()
    {
        for (var renewal = 0; renewal < 9; renewal++)
        {
            Weeds.CalculateDemand(isRenew: true);
        }

        // The record reads stamp, shares, then renewal index, joined by hyphens. The index stops
        // at the last price.
        Assert.EndsWith($"-SeedType01:100-{Weeds.DemandRenewCost.Length - 1}", _game.GetSave("WeedDemandNow"), StringComparison.Ordinal);

        _game.Clock.Advance(Weeds.DemandDuration + 1);
        // This read starts the new period, which sets the renewal index back to 0.
        Weeds.GetAllWeedsDemands();
        Assert.Equal(0, Weeds.GetActualRenewValueIndex());
    }

    [Fact]
    public void On_the_way_to_the_event_city_only_its_own_demand_is_rolled()
    {
        SceneController.Current.PreviousScene = SceneController.MainCityScene;

        Assert.Equal(Weeds.MiniLocationWeeds.Select(weed => weed.Seed), Weeds.GetAllWeedsDemands().Select(demand => demand.TargetSeedType));
        Assert.Equal("none", SaveText.Load("WeedDemandNow"));
    }

    [Fact]
    public void A_damaged_demand_is_rolled_again()
    {
        _game.SetSave("WeedDemandNow", "rubbish");

        Assert.Equal(100, Weeds.GetNowWeedDemand(SeedType.SeedType01));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_demand_read_follows_every_change_of_its_record(bool isStampReadable)
    {
        // Reading once before the record changes would expose a value kept from the old record.
        Assert.Equal(100, Weeds.GetNowWeedDemand(SeedType.SeedType01));
        var stamp = isStampReadable ? StaticVariables.CurrentDateTimeAsSaveValue() : "rubbish";

        _game.SetSave("WeedDemandNow", $"{stamp}-SeedType02:70/SeedType01:30-0");
        Assert.Equal((70, 30), (Weeds.GetNowWeedDemand(SeedType.SeedType02), Weeds.GetNowWeedDemand(SeedType.SeedType01)));

        // A period whose start cannot be read lasts from the moment it is asked about, as before.
        _game.Clock.Advance(Weeds.DemandDuration + 1);
        // With a readable stamp the period is over and a new roll leaves SeedType02 nothing;
        // otherwise its 70 stands.
        Assert.Equal(isStampReadable ? 0 : 70, Weeds.GetNowWeedDemand(SeedType.SeedType02));
    }
}
