using Xunit.Abstractions;

namespace Leafport.Tests;

/// <summary>The game over days of sessions, from an empty data folder, by pointer alone. The player's diary is in the test's output.</summary>
public sealed class WholeGameTests(ITestOutputHelper output)
{
    private const int GoalLevel = 7;

    [Fact]
    public void AReturningPlayerTakesTheDaysGiftsSetsItsGardenersPlantingAndReachesLevelSeven()
    {
        using var game = GameDriver.NewGame();
        var player = new ScriptedPlayer(game);
        player.PlayDays(() => ScriptedPlayer.Level >= GoalLevel, TimeSpan.FromHours(3));
        output.WriteLine(player.Diary);

        // The first session ends within the level, so the player has been away and come back.
        Assert.True(player.TimeAway > TimeSpan.FromHours(6), $"Away for {player.TimeAway}.");
        // The offer of level 5 is a bargain at the store's prices, and the buds are there.
        Assert.All(["DailyReward", "Wheel", "Objective", "Autoplant", "Make", "Offer"], deed => Assert.Contains(deed, player.Deeds));
        Assert.Equal(Enumerable.Range(2, GoalLevel - 1), player.Levels.Select(record => record.Level));
        Assert.All(player.Levels, record => Assert.InRange(record.LongestLull, TimeSpan.Zero, TimeSpan.FromMinutes(3)));
        Assert.DoesNotContain(game.Log.Lines, line => line.Message.StartsWith("Unreadable", StringComparison.Ordinal));
    }

    [Fact]
    public void InALateTownThePlayerBreedsSendsATripRentsAndFurnishesByPointer()
    {
        using var game = GameDriver.InCity(level: 16, prepare: _ =>
        {
            foreach (var building in (BuildingId[])[BuildingId.BuildingId043, BuildingId.BuildingId041])
            {
                SettingsBuildings.Current.SetBuildingBuyed(building);
            }

            var stores = SettingsStorageAndWarehouse.Current;
            stores.ChangePlayerStorageItemsCount(SettingsLaboratory.LabSeedOf(SeedType.SeedType04), 1);
            stores.ChangePlayerStorageItemsCount(SettingsLaboratory.LabSeedOf(SeedType.SeedType06), 1);
            stores.ChangePlayerStorageItemsCount("Production026", 2);
            SettingsPlayer.Current.SetCurrencyValue(SettingsLuxury.Current.LuxuryCurrency, 100);
        });
        game.AddToStaff();
        var player = new ScriptedPlayer(game) { Listener = output.WriteLine };
        player.PlayUntil(() => player.Deeds.ContainsKey("Breed") && player.Deeds.GetValueOrDefault("Trip") >= 2
            && player.Deeds.ContainsKey("Rent") && player.Deeds.ContainsKey("Furnish"), TimeSpan.FromHours(1));
    }
}
