using Xunit.Abstractions;

namespace Leafport.Tests;

/// <summary>The game from an empty data folder, by pointer alone. The player's diary is in the test's output.</summary>
public sealed class FirstHourTests(ITestOutputHelper output)
{
    private const int GoalLevel = 5;

    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    private static SettingsPlayer Player => SettingsPlayer.Current;

    [Fact]
    public void ANewcomerTriesEverythingAndReachesLevelFiveInHalfAnHourToAnHour()
    {
        using var game = GameDriver.NewGame();
        var player = new ScriptedPlayer(game);
        for (var level = 2; level <= GoalLevel; level++)
        {
            player.PlayUntil(() => ScriptedPlayer.Level >= level, Hour);
            RestartAndLoseNothing(game);
        }

        // The library opens with level 5, so the first training ends after it.
        string[] afterwards = ["Graduate", "OpenPack", "Equip", "Go"];
        player.PlayUntil(() => afterwards.All(player.Deeds.ContainsKey), Hour);
        AssertPace(player);
        Assert.All(["Harvest", "Sell", "Deliver", "Hire", "Assign", "Bake", "Unload", "Scenario", "Train"],
            deed => Assert.Contains(deed, player.Deeds));
        Assert.DoesNotContain(game.Log.Lines, line => line.Message.StartsWith("Unreadable", StringComparison.Ordinal));
    }

    [Fact]
    public void TheMainLoopPlaysWithoutTheMobileFeatures()
    {
        using var game = GameDriver.NewGame(seed: 2, options: GameOptions.Isolated with { IncludesMobileFeatures = false });
        var player = new ScriptedPlayer(game);
        player.PlayUntil(() => ScriptedPlayer.Level >= 3, Hour);
        RestartAndLoseNothing(game);
        player.PlayUntil(() => ScriptedPlayer.Level >= GoalLevel, Hour);
        AssertPace(player);
    }

    [Fact]
    public void InOneSittingTheBarNeverStandsStillForFiveMinutes()
    {
        // Played through without a restart, the grower's three orders stood done for forty seconds behind a round of watering and
        // sowing at the end of a stretch of 5:04 on the way to level 5.
        using var game = GameDriver.NewGame();
        var player = new ScriptedPlayer(game);
        player.PlayUntil(() => ScriptedPlayer.Level >= GoalLevel, Hour);
        output.WriteLine(player.Pace);
        Assert.InRange(player.LongestWithoutExperience, TimeSpan.Zero, TimeSpan.FromMinutes(5));
    }

    [Fact]
    public void APlayerWhoHasSpentEverythingGrowsBack()
    {
        using var game = GameDriver.InCity(level: 2, prepare: _ =>
        {
            Player.SetCurrencyValue(CurrenciesIds.Currency01, 0);
            Player.SetCurrencyValue(CurrenciesIds.Currency02, 0);
            Player.ChangeCurrentSeedCount(SeedType.SeedType01, -Player.GetCurrentSeedCount(SeedType.SeedType01));
        });
        new ScriptedPlayer(game).PlayUntil(() => SettingsBuildings.Current.IsBuildingWasBuyed(BuildingId.BuildingId004), Hour / 4);
    }

    private void AssertPace(ScriptedPlayer player)
    {
        output.WriteLine(player.Diary);
        output.WriteLine(player.Pace);
        Assert.InRange(player.LevelTimes[GoalLevel], Hour / 2, Hour);
        Assert.InRange(player.LongestLull, TimeSpan.Zero, TimeSpan.FromMinutes(2));

        // Busy is not enough: the experience bar must not stand still for long either. The aim is three minutes at most; an
        // order that waits on a slow harvest can take a little longer.
        Assert.InRange(player.LongestWithoutExperience, TimeSpan.Zero, TimeSpan.FromMinutes(4));

        // It sends every harvest to the warehouse, so the shop and the orders must keep up.
        Assert.InRange(player.TimeFull, TimeSpan.Zero, TimeSpan.FromMinutes(2));
    }

    private static void RestartAndLoseNothing(GameDriver game)
    {
        var (exp, cash) = (Player.GetPlayerExp(), Player.GetCurrencyValue(CurrenciesIds.Currency02));
        game.Restart(seconds: 45);
        game.WaitForCity();
        Assert.Equal(exp, Player.GetPlayerExp());
        Assert.InRange(Player.GetCurrencyValue(CurrenciesIds.Currency02), cash, int.MaxValue);
    }
}
