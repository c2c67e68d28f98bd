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
        SettingsPlayer.Current.SetPlayerExp(SettingsPlayer.Current.PlayerLevelExpAndRewardTable[6].Exp);
        for (var period = 0; period < 20; period++)
        {
            var announced = Weeds.GetNextDemandSeedType();
            Assert.NotEqual(Favourite, announced);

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

        Assert.EndsWith($"-SeedType01:100-{Weeds.DemandRenewCost.Length - 1}", _game.GetSave("WeedDemandNow"), StringComparison.Ordinal);

        _game.Clock.Advance(Weeds.DemandDuration + 1);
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
}
