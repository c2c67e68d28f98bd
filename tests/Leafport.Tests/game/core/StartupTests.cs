/*
 * Checks what startup makes of different saves: none, an abandoned tutorial, an older version,
 * damaged progress, or a change made just before closing. Saves are prepared before the launch,
 * because startup decides whether to migrate, rebuild or start over. The tests then wait for the
 * services or the city and read the outcome. One test leaves startup aside and jumps many levels
 * at once.
 */
namespace Leafport.Tests.Core;

public class StartupTests
{
    private static int Money => SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency02);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFirstLaunchEndsInTheCityWithOneSetOfStartingGifts(bool includesMobileFeatures)
    {
        using var game = new GameDriver(options: GameOptions.Isolated with { IncludesMobileFeatures = includesMobileFeatures });
        game.Launch();
        // Launch returns before startup is done, and Instance may still be null, which the pattern
        // counts as not ready.
        game.WaitUntil(() => ServiceRunner.Instance is { IsInitialized: true });

        Assert.Equal(SceneController.MainCityScene, SceneController.Current.CurrentScene);
        Assert.Equal(SettingsPlayer.Current.InitialMoney, Money);
        Assert.Equal(10, SettingsPlayer.Current.GetCurrentSeedCount(SeedType.SeedType01));
        Assert.Equal("1", game.GetSave("SessionsCount"));
    }

    /// <summary>
    /// Only level 1 without Tutor17 loses its diary. Reaching Tutor17, or being at level 9, is
    /// enough to keep the game.
    /// </summary>
    [Theory]
    [InlineData("Tutor01:1/Tutor02:1", 1, "none")]
    [InlineData("Tutor01:1/Tutor17:1", 1, "kept")]
    [InlineData("Tutor01:1/Tutor02:1", 9, "kept")]
    public void OnlyABeginnerWhoLeftTheLaunchTutorialStartsOver(string progress, int level, string diary)
    {
        using var game = new GameDriver();
        game.PrepareSave(level);
        game.SetSave("TutorialBaseProgress", progress);
        game.SetSave("Diary", "kept");

        game.Launch();
        game.WaitUntil(() => ServiceRunner.Instance is { IsInitialized: true });

        Assert.Equal(diary, game.GetSave("Diary"));
    }

    /// <summary>
    /// Version 1 moves the stock and drops the building, version 3 only drops the building. A save
    /// without a version gets 4 and no migration, and the newer 7 is left alone.
    /// </summary>
    [Theory]
    [InlineData("1", 12, false)]
    [InlineData("3", 0, false)]
    [InlineData("none", 0, true)]
    [InlineData("7", 0, true)]
    public void AnOldSaveRunsTheMigrationStepsThatItLacks(string version, int movedStock, bool keepsBuilding)
    {
        using var game = GameDriver.InCity(prepare: game =>
        {
            game.SetSave("DatabaseVersion", version);
            game.SetSave("BuildingId001CultivationSeedType01", "12");
            game.SetSave("BuildingId005WasBuyed", "1");
        });

        Assert.Equal(movedStock,
            SettingsWeedsAndSeeds.Current.GetShelf(BuildingId.BuildingId001, BuildingType.Cultivation).CountOf("SeedType01"));
        Assert.Equal(keepsBuilding, SettingsBuildings.Current.IsBuildingWasBuyed(BuildingId.BuildingId005));
        Assert.Equal(version == "7" ? "7" : "4", game.GetSave("DatabaseVersion"));
    }

    [Fact]
    public void JumpingLevelsSkipsNoFreeBuilding()
    {
        using var game = GameDriver.InCity();

        // Grants the experience of table entry 20 in one go, so the levels between are crossed
        // without stopping at them.
        SettingsPlayer.Current.AddPlayerExp(SettingsPlayer.Current.PlayerLevelExpAndRewardTable[20].Exp);

        // The filter takes buildings whose first unlock cost is 0 and whose first unlock level is
        // at most 20.
        Assert.All(SettingsBuildings.Current.GetCurrentLocationBuildings()
            .Where(record => record is { UnlockCost: [0, ..], UnlockLevel: [<= 20, ..] }),
            record => Assert.True(game.Building(record.BuildingId).IsBuyed));
    }

    [Fact]
    public void DamagedTutorialProgressIsRebuiltInsteadOfResettingTheGame()
    {
        // The progress breaks off inside its second entry. At level 2 it must be rebuilt with
        // Tutor17 done, or the player would count as a beginner.
        using var game = GameDriver.InCity(level: 2, prepare: game => game.SetSave("TutorialBaseProgress", "Tutor01:1/Tut"));

        Assert.Equal(2, SettingsPlayer.Current.GetPlayerLevel());
        Assert.Contains("Tutor17:1", game.GetSave("TutorialBaseProgress"));
    }

    [Fact]
    public void SpendingAndClosingAtOnceKeepsTheSameState()
    {
        using var game = GameDriver.InCity(level: 7);
        SettingsPlayer.Current.SpendCurrencyValue(CurrenciesIds.Currency02, 1, 7, CurrencyAccuralType.BuySeed, CurrencyPurchaseType.Buy);
        var money = Money;

        game.Restart();
        game.WaitForCity();

        Assert.Equal((money, 7), (Money, SettingsPlayer.Current.GetPlayerLevel()));
        // One session for the first start and one for the restart.
        Assert.Equal("2", game.GetSave("SessionsCount"));
    }
}
