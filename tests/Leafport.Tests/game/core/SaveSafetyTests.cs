using Leafport.Services.Backend;
using Leafport.Services.Saves;
using Leafport.Services.Storage;

namespace Leafport.Tests.Core;

public class SaveSafetyTests
{
    private const string Garbage = "%$#:/_-{[,|";

    private static SettingsPlayer Player => SettingsPlayer.Current;

    [Fact]
    public void FiftyKillsAtRandomMomentsLoseNoFinishedFrameAndSplitNoPurchase()
    {
        // More keys than one request carries, so that the backend often holds only a part of a purchase.
        string[] keys = [.. Enumerable.Range(0, CloudSaveFeed.BatchSize + 3).Select(index => $"Receipt{index}")];
        var random = new Random(7);
        using var game = GameDriver.InCity(level: 2);
        var bought = 0;
        void Buy(int number) => Array.ForEach(keys, key => SaveText.SaveInt(key, number));

        for (var kill = 0; kill < 50; kill++)
        {
            game.Backend.DelayFrames = random.Next(3);
            for (var frames = random.Next(130); frames > 0; frames--)
            {
                if (game.IsInCity && random.Next(10) == 0)
                {
                    Buy(++bought);
                }

                game.Step();
            }

            SaveText.SaveInt(keys[0], -1);
            game.Kill();
            game.Restart();
            if (kill % 3 != 0)
            {
                game.WaitForCity();
            }

            Assert.All(keys, key => Assert.Equal(bought, SaveText.LoadInt(key)));
        }

        Assert.True(bought > 100);
    }

    [Theory]
    [InlineData(SaveStore.FileName, 0)]
    [InlineData(SaveStore.FileName, 5000)]
    [InlineData(SaveStore.FileName, -1)]
    [InlineData(LocalBackend.FileName, 5000)]
    [InlineData(LocalBackend.FileName, -1)]
    public void ADamagedFileIsSetAsideAndTheOtherCopyRestoresTheGame(string fileName, int truncatedLength)
    {
        using var game = GameDriver.InCity(level: 4);
        game.SetSave("Diary", "older");
        game.Restart();
        game.WaitForCity();
        game.SetSave("Diary", "newer");
        PlayFabController.Current.SaveEverything();
        game.WaitUntil(() => !PlayFabController.Current.IsSaving);
        game.World.Dispose();

        var file = Path.Combine(game.DataDirectory, fileName);
        byte[] damaged = truncatedLength >= 0 ? File.ReadAllBytes(file)[..truncatedLength] : [.. Enumerable.Repeat((byte)'?', 9000)];
        File.WriteAllBytes(file, damaged);
        game.Restart();
        game.WaitForCity();
        game.Tap("PanelSaveRecovered/Continue");

        Assert.Equal(("newer", 4), (game.GetSave("Diary"), Player.GetPlayerLevel()));
        Assert.Equal(damaged, File.ReadAllBytes(file + ".damaged-1"));
        Assert.True(game.Log.Contains($"{fileName} is damaged"));
    }

    [Theory]
    [InlineData(SaveStore.FileName, true)]
    [InlineData(SaveStore.FileName, false)]
    [InlineData(LocalBackend.FileName, true)]
    public void EitherFileAloneIsEnough(string lostFile, bool includesMobileFeatures)
    {
        using var game = GameDriver.InCity(level: 4, options: GameOptions.Isolated with { IncludesMobileFeatures = includesMobileFeatures },
            prepare: _ => Player.SetCurrencyValue(CurrenciesIds.Currency02, 4321));
        game.World.Dispose();
        File.Delete(Path.Combine(game.DataDirectory, lostFile));

        game.Restart();
        game.WaitForCity();

        Assert.Equal((4, "4321"), (Player.GetPlayerLevel(), game.GetSave("Currency02")));
    }

    [Fact]
    public void GarbageUnderAnyOneKeyNeitherStopsNorResetsTheGame()
    {
        using var game = GameDriver.InCity(level: 12, prepare: game => game.StaffForAnAbsence());
        game.SetSave("Diary", "kept");
        foreach (var key in SettingsPlayer.UserPlayerPrefKeys.Where(key => key != "Diary").ToList())
        {
            var sound = game.GetSave(key);
            game.SetSave(key, Garbage);
            var failure = Record.Exception(() =>
            {
                game.Restart(seconds: 120);
                game.WaitForCity();
            });

            Assert.True(failure is null && game.GetSave("Diary") == "kept", $"{key}: {failure}");
            game.SetSave(key, sound);
        }
    }

    [Fact]
    public void AnUnreadableValueIsLoggedAndOutlivesBeingOverwritten()
    {
        using var game = new GameDriver();
        game.SetSave("Currency02", "12x4");

        Player.EarnCurrencyValue(CurrenciesIds.Currency02, 5, AccrualType.Earned, CurrencyAccuralType.None);
        game.Restart();

        Assert.Equal("5", game.GetSave("Currency02"));
        Assert.True(game.Log.Contains("'12x4' in [Currency02]"));
        Assert.Contains(("Currency02", "12x4"), game.World.Require<SaveStore>().UnreadableValues);
    }

    [Fact]
    public void AnEditedValueFailsItsChecksumAndComesBackFromTheBackend()
    {
        using var game = GameDriver.InCity(prepare: game => game.SetSave("Currency01", "3"));
        game.World.Require<SaveStore>().Preferences.Set("Currency01_Protected", "99999");

        game.Restart();
        Assert.Equal("none", game.GetSave("Currency01"));
        game.WaitForCity();

        Assert.Equal("3", game.GetSave("Currency01"));
    }

    [Fact]
    public void ASecondGameOnTheSameFolderIsRefused()
    {
        using var game = new GameDriver();

        var refusal = Assert.Throws<StorageException>(() => new GameDriver(dataDirectory: game.DataDirectory));

        Assert.Contains("already running", refusal.Message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AResetLeavesNothingOfTheOldGameEvenWhenInterrupted(bool isKilledHalfway)
    {
        using var game = GameDriver.InCity(level: 6, prepare: game => game.SetSave("Sent", "old"));
        game.SetSave("Unsent", "old");
        GuiController.Current.Open(SettingsGui.PanelGameSettings);
        game.Tap("PanelGameSettings/Reset");
        game.Tap("ConfirmationPanel/Yes");
        if (isKilledHalfway)
        {
            game.WaitUntil(() => game.Screen.Shows(StartupTexts.WaitResetInProgress.Text));
            game.Step(2);
            game.Kill();
            game.Restart();
        }

        game.WaitUntil(() => !SettingsPlayer.IsResetRequested && ServiceRunner.Instance is { IsInitialized: true });
        var cloud = PlayFabController.Backend.GetUserData();
        game.WaitUntil(() => cloud.IsDone);

        Assert.Equal((1, "none", "none"), (Player.GetPlayerLevel(), game.GetSave("Sent"), game.GetSave("Unsent")));
        Assert.Equal(Player.InitialMoney, Player.GetCurrencyValue(CurrenciesIds.Currency02));
        Assert.DoesNotContain("old", cloud.Value.Values);
    }
}
