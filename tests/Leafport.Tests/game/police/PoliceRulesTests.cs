namespace Leafport.Tests.Police;

public sealed class PoliceRulesTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.InCity(level: 9);

    private static SettingsPolice Police => SettingsPolice.Current;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false, 2, true)]
    [InlineData(false, 3, false)]
    [InlineData(true, 6, true)]
    public void A_shield_runs_out_while_the_game_is_closed(bool isWeek, int daysAway, bool isActive)
    {
        Police.ActivateShield(isWeek);
        _game.Restart(daysAway * TimeSpan.SecondsPerDay);
        _game.WaitForCity();
        Assert.Equal(isActive, Police.IsShieldActive());
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(50, 5)]
    [InlineData(5000, 40)]
    public void Confiscated_goods_cost_within_bounds_and_come_back_once(int count, int price)
    {
        _game.SetSave("ArrestedProduction", $$"""{"Data":[{"production":"SeedType02","count":{{count}}}]}""");
        Assert.Equal(price, Police.GetArrestedProductionPrice());

        Police.RedeemAllArrestedProduction();
        Police.RedeemAllArrestedProduction();
        Assert.Equal(count, SettingsStorageAndWarehouse.Current.GetPlayerStorageItemCount("SeedType02"));
    }
}
