/*
 * Checks the police rules by calling the settings objects directly, without going through the
 * station's screen. The class holds one driver for a level 9 city, which xUnit makes anew for each
 * test case and disposes after it. Tests put suspicion or seized goods into the save through the
 * driver, call a rule, then read prices, storage and suspicion back from the current settings.
 */
using static Leafport.Game.City.BuildingId;

namespace Leafport.Tests.Police;

public sealed class PoliceRulesTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.InCity(level: 9);

    /// <summary>
    /// Looked up at each use, so a check after Restart reads the settings current by then, not an
    /// instance kept from before.
    /// </summary>
    private static SettingsPolice Police => SettingsPolice.Current;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false, 2, true)]
    [InlineData(false, 3, false)]
    [InlineData(true, 6, true)]
    public void A_shield_runs_out_while_the_game_is_closed(bool isWeek, int daysAway, bool isActive)
    {
        // False buys the three-day shield: it holds after two days away and is over at exactly
        // three.
        Police.ActivateShield(isWeek);
        _game.Restart(daysAway * TimeSpan.SecondsPerDay);
        _game.WaitForCity();
        Assert.Equal(isActive, Police.IsShieldActive());
    }

    [Fact]
    public void An_amnesty_frees_the_shown_buildings_as_their_bribes_would_and_leaves_the_others_to_the_police()
    {
        var (buildings, events) = (SettingsBuildings.Current, GameEventsController.Current);
        // With no inspections, no patrol can add suspicion to the numbers set below.
        Police.ChanceToMakeInspection = 0;
        foreach (var (building, added) in new[] { (BuildingId004, 2), (BuildingId005, SettingsBuildings.LockingSuspicion), (BuildingId006, 3) })
        {
            _game.Own(building);
            _game.SetSave($"{building}Suspicion", $"{added}");
        }

        List<string> told = [];
        events.m_RedeemArrestedBuildingEvent.AddListener(building => told.Add($"{building} unlocked"));
        events.m_RedeemSuspitionEvent.AddListener((building, removed) => told.Add($"{building} -{removed}"));

        // The station shows the first two; the third fell under suspicion after it opened.
        Police.DoCompleteAmnesty([], [BuildingId005, BuildingId004], [BuildingId005, BuildingId004]);

        // The events follow the order of the lists passed in. The one for BuildingId004 tells the
        // full bribe value, although only 2 had been added.
        Assert.Equal(["BuildingId005 unlocked", $"BuildingId004 -{Police.BuildingReduceSuspValue}"], told);
        Assert.Equal((0, 0, 3), (buildings.GetAddedSuspicion(BuildingId004), buildings.GetAddedSuspicion(BuildingId005),
            buildings.GetAddedSuspicion(BuildingId006)));
        Assert.False(buildings.IsHasLockedByPolice(BuildingId005));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(50, 5)]
    [InlineData(5000, 40)]
    public void Confiscated_goods_cost_within_bounds_and_come_back_once(int count, int price)
    {
        _game.SetSave("ArrestedProduction", $$"""{"Data":[{"production":"SeedType02","count":{{count}}}]}""");
        // The price stays between 2 and 40: a single item still costs 2, and 5000 cost no more
        // than 40.
        Assert.Equal(price, Police.GetArrestedProductionPrice());

        Police.RedeemAllArrestedProduction();
        // The second call must find nothing left, or the storage would hold twice the count.
        Police.RedeemAllArrestedProduction();
        Assert.Equal(count, SettingsStorageAndWarehouse.Current.GetPlayerStorageItemCount("SeedType02"));
    }
}
