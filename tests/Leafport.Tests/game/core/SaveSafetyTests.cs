/*
 * Puts saving through kills, damaged files, full and read-only disks, garbled values and resets,
 * and checks what a restart brings back. The game keeps two copies, the device's SaveStore file
 * and the LocalBackend file, and many tests harm one to see the other fill in. The usual path is
 * to play, end the game, change a file, then call Restart and WaitForCity before reading values.
 * World.Dispose ends the game in order and comes before a test edits its files, while Kill cuts it
 * off. PlayDamageAndRestart holds the sequence shared by the two tests of unusable files.
 */
using Leafport.Services.Backend;
using Leafport.Services.Saves;
using Leafport.Services.Storage;
using Microsoft.Data.Sqlite;

namespace Leafport.Tests.Core;

public class SaveSafetyTests
{
    private const string Garbage = "%$#:/_-{[,|";

    /// <summary>
    /// Looked up at each use, so it follows whichever instance is current after a restart.
    /// </summary>
    private static SettingsPlayer Player => SettingsPlayer.Current;

    [Fact]
    public void FiftyKillsAtRandomMomentsLoseNoFinishedFrameAndSplitNoPurchase()
    {
        // More keys than one request carries, so that the backend often holds only a part of a purchase.
        string[] keys = [.. Enumerable.Range(0, CloudSaveFeed.BatchSize + 3).Select(index => $"Receipt{index}")];
        // A fixed seed repeats the same sequence of delays, purchases and kills in each run.
        var random = new Random(7);
        using var game = GameDriver.InCity(level: 2);
        var bought = 0;
        // One purchase writes the same number under all the keys, so a split purchase shows up as
        // keys that disagree.
        void Buy(int number) => Array.ForEach(keys, key => SaveText.SaveInt(key, number));

        for (var kill = 0; kill < 50; kill++)
        {
            // The backend answers 0, 1 or 2 frames late, which varies what is under way when the
            // kill comes.
            game.Backend.DelayFrames = random.Next(3);
            for (var frames = random.Next(130); frames > 0; frames--)
            {
                // A purchase is always followed by the Step below, so it belongs to a finished
                // frame and must survive the kill.
                if (game.IsInCity && random.Next(10) == 0)
                {
                    Buy(++bought);
                }

                game.Step();
            }

            // Written after the last Step, so its frame never finishes. The -1 must be gone after
            // the restart, and the key must hold the last purchase again.
            SaveText.SaveInt(keys[0], -1);
            game.Kill();
            game.Restart();
            // After kills 0, 3, 6 and so on the test does not wait for the city, so the next kill
            // may strike during startup. The values must be right even then.
            if (kill % 3 != 0)
            {
                game.WaitForCity();
            }

            Assert.All(keys, key => Assert.Equal(bought, SaveText.LoadInt(key)));
        }

        // Makes sure that the run really bought things; with no purchases the checks above would
        // compare zeros.
        Assert.True(bought > 100);
    }

    /// <summary>
    /// A length of 0 or more keeps that many leading bytes, so 0 leaves an empty file. A length of
    /// -1 overwrites the file with 9000 question marks.
    /// </summary>
    [Theory]
    [InlineData(SaveStore.FileName, 0)]
    [InlineData(SaveStore.FileName, 5000)]
    [InlineData(SaveStore.FileName, -1)]
    [InlineData(LocalBackend.FileName, 5000)]
    [InlineData(LocalBackend.FileName, -1)]
    [InlineData("liveops.db", 5000)]
    [InlineData("liveops.db", -1)]
    public void ADamagedFileIsSetAsideAndTheOtherCopyRestoresTheGame(string fileName, int truncatedLength)
    {
        // Shared by both lambdas: the first stores the damaged bytes and the second expects the
        // same bytes in the file set aside, so that file must be moved unchanged.
        var damaged = Array.Empty<byte>();
        PlayDamageAndRestart(fileName, "is damaged", file =>
        {
            // The range throws if the file is shorter than truncatedLength, so the game must have
            // written at least 5000 bytes by then.
            damaged = truncatedLength >= 0 ? File.ReadAllBytes(file)[..truncatedLength] : [.. Enumerable.Repeat((byte)'?', 9000)];
            File.WriteAllBytes(file, damaged);
        }, file => Assert.Equal(damaged, File.ReadAllBytes(file + ".damaged-1")));
    }

    /// <summary>
    /// A null schema puts a folder in the file's place; otherwise the file becomes a valid SQLite
    /// database with foreign tables. One case has a user_data table, but without the key and value
    /// columns.
    /// </summary>
    [Theory]
    [InlineData(SaveStore.FileName, "CREATE TABLE preferences (name TEXT, value TEXT); CREATE TABLE unsent (name TEXT, value TEXT);")]
    [InlineData(SaveStore.FileName, "CREATE TABLE orders (id INTEGER PRIMARY KEY, total REAL);")]
    [InlineData(LocalBackend.FileName, "CREATE TABLE accounts (id INTEGER PRIMARY KEY); CREATE TABLE user_data (id INTEGER);")]
    [InlineData(LocalBackend.FileName, "CREATE TABLE orders (id INTEGER PRIMARY KEY, total REAL);")]
    [InlineData(SaveStore.FileName, null)]
    [InlineData(LocalBackend.FileName, null)]
    public void AFileOfAnotherShapeOrAFolderIsSetAsideAndTheGameComesBackWhole(string fileName, string? foreignSchema)
    {
        PlayDamageAndRestart(fileName, foreignSchema is null ? "is a folder" : "is damaged", file =>
        {
            File.Delete(file);
            if (foreignSchema is null)
            {
                // The inner folder makes it non-empty, so a plain delete of an empty folder could
                // not clear it away.
                Directory.CreateDirectory(Path.Combine(file, "inside"));
                return;
            }

            // Without pooling, disposing the connection closes the file. A pooled one could keep
            // it open while the restarted game tries to set it aside.
            using var foreign = new SqliteConnection($"Data Source={file};Pooling=False");
            foreign.Open();
            using var command = foreign.CreateCommand();
            command.CommandText = foreignSchema;
            command.ExecuteNonQuery();
        }, file => Assert.True(File.Exists(file + ".damaged-1") || Directory.Exists(file + ".damaged-1")));
    }

    [Fact]
    public void TheFeedKeepsUpWithABusyTownAndDrainsAtQuitSoALostDeviceSaveCostsNothing()
    {
        // Sets both the load and the limit on the backlog, so the two scale together.
        const int KeysASecond = 20;
        using var game = GameDriver.InCity(level: 6);
        game.Restart();
        game.WaitForCity();
        var feed = PlayFabController.Current.Feed;
        var mostWaiting = 0;
        for (var second = 0; second < 30; second++)
        {
            for (var key = 0; key < KeysASecond; key++)
            {
                // Numbers run on across seconds, giving 600 distinct keys from Busy0 to Busy599:
                // second 2, key 5 is Busy45. Repeated keys could hide a growing backlog.
                game.SetSave($"Busy{(second * KeysASecond) + key}", "played");
            }

            game.Wait(1);
            mostWaiting = Math.Max(mostWaiting, feed.Unsent.Count);
        }

        // No frame runs between these writes and Dispose, so it is left to the quit to pass them
        // on.
        for (var key = 0; key < 50; key++)
        {
            game.SetSave($"Last{key}", "played");
        }

        game.World.Dispose();
        // With the device's file ruined, the values read below can come only from the backend.
        File.WriteAllBytes(Path.Combine(game.DataDirectory, SaveStore.FileName), [.. Enumerable.Repeat((byte)'?', 9000)]);
        game.Restart();
        game.WaitForCity();

        // Between two passes a town this busy changes some hundred values; falling behind would pile them up.
        Assert.InRange(mostWaiting, 0, KeysASecond * (PlayFabController.AutosaveSeconds + 2));
        // Checks 650 keys: the 600 written during play and the 50 written just before quitting.
        Assert.All(Enumerable.Range(0, 30 * KeysASecond).Select(key => $"Busy{key}").Concat(Enumerable.Range(0, 50).Select(key => $"Last{key}")),
            key => Assert.Equal("played", game.GetSave(key)));
    }

    [Fact]
    public void AFullDiskIsToldAtOnceAndAtQuitAndTheGameSavesAgainOnceThereIsRoom()
    {
        using var disk = new TinyDisk(megabytes: 24);
        using var game = new GameDriver(dataDirectory: disk.Path);
        game.EnterCity(level: 4);
        Assert.False(game.Screen.Has("SaveFailureNotice"));

        disk.Fill();
        // A value of 1,048,576 characters cannot fit on the filled disk, so the next commit has to
        // fail.
        game.SetSave("Diary", new string('x', 1 << 20));
        game.Wait(2);
        Assert.True(game.Screen.Has("SaveFailureNotice"));
        Assert.Contains(game.Screen.Texts, text => text.Contains("the disk is full", StringComparison.Ordinal));
        game.Press(Key.Escape);
        Assert.Contains(game.Screen.Texts, text => text.Contains("Quitting now loses", StringComparison.Ordinal));
        game.Press(Key.Escape);

        // The window's close button asks nothing of its own, and the connection cards that a full disk soon brings up take
        // Escape: the first close says what quitting loses instead.
        var committer = game.World.Require<SaveCommitter>();
        Assert.False(committer.MayClose());
        game.Step();
        Assert.Contains(game.Screen.Texts, text => text.Contains("Quitting now loses", StringComparison.Ordinal)
            && text.Contains("Close the window again", StringComparison.Ordinal));
        // The first request was refused with a warning; the second is granted, because the
        // committer remembers that the player was told.
        Assert.True(committer.MayClose());

        // The diary entry was written while the disk was full. Once there is room it must be
        // saved, and the notice must go, with no action from the player.
        disk.Free();
        game.Wait(2);
        Assert.False(game.Screen.Has("SaveFailureNotice"));
        // A kill instead of a quit shows that the entry had already reached the disk.
        game.Kill();
        game.Restart();
        game.WaitForCity();
        Assert.Equal(1 << 20, game.GetSave("Diary").Length);

        // The running game is closed first, so the refusal comes from the full disk and not from a
        // folder in use.
        game.World.Dispose();
        disk.Fill();
        var refusal = Assert.Throws<StorageException>(() => new GameDriver(dataDirectory: disk.Path));
        Assert.Contains("The disk is full", refusal.Message);
    }

    [Fact]
    public void AReadOnlyDataFolderIsToldAsSuchAndNotAsASecondGame()
    {
        using var disk = new TinyDisk(megabytes: 24);
        // The block ends the first game before the folder turns read-only. If it were still
        // running, "already running" would be the right answer.
        using (var game = new GameDriver(dataDirectory: disk.Path))
        {
            game.EnterCity(level: 2);
        }

        disk.MakeReadOnly();
        var refusal = Assert.Throws<StorageException>(() => new GameDriver(dataDirectory: disk.Path));

        Assert.Contains("cannot be written", refusal.Message);
        Assert.DoesNotContain("already running", refusal.Message);
    }

    /// <summary>
    /// The cases are trailing letters, 23 digits, which no 64-bit integer can hold, a negative
    /// balance, text that is not a number, and negative experience.
    /// </summary>
    [Theory]
    [InlineData("Currency02", "12abc")]
    [InlineData("Currency02", "12345678901234567890123")]
    [InlineData("Currency02", "-40")]
    [InlineData("PlayerExp", "NaN")]
    [InlineData("PlayerExp", "-1")]
    public void AFigureOfTheBackendsCopyThatCannotBeReadGivesWayToTheDevicesSoundOne(string key, string garbled)
    {
        using var game = GameDriver.InCity(level: 45, prepare: _ => Player.SetCurrencyValue(CurrenciesIds.Currency02, 5_001_618));
        // Taken before the backend's copy is garbled, as the value that must come back.
        var sound = game.GetSave(key);
        game.World.Dispose();
        using (var backend = new SqliteConnection($"Data Source={Path.Combine(game.DataDirectory, LocalBackend.FileName)};Pooling=False"))
        {
            backend.Open();
            using var command = backend.CreateCommand();
            command.CommandText = "UPDATE user_data SET value = $value WHERE key = $key";
            command.Parameters.AddWithValue("$value", garbled);
            command.Parameters.AddWithValue("$key", key);
            // One changed row proves that the backend held the key; with none, nothing would have
            // been garbled.
            Assert.Equal(1, command.ExecuteNonQuery());
        }

        game.Restart();
        game.WaitForCity();
        game.Tap("PanelSaveRecovered/Continue");
        Assert.Equal((sound, 45), (game.GetSave(key), Player.GetPlayerLevel()));
        Assert.True(game.Log.Contains($"'{garbled}' of '{key}' cannot be read"));

        // The device's figure went back to the backend, so a start without the device's file has it too.
        game.Restart();
        game.WaitForCity();
        game.World.Dispose();
        // The backup goes too, or the device could restore itself and the backend's copy would
        // stay untested.
        File.Delete(Path.Combine(game.DataDirectory, SaveStore.FileName));
        File.Delete(Path.Combine(game.DataDirectory, SaveStore.FileName + ".backup"));
        game.Restart();
        game.WaitForCity();
        Assert.Equal((sound, 5_001_618), (game.GetSave(key), Player.GetCurrencyValue(CurrenciesIds.Currency02)));
    }

    [Fact]
    public void ACountBelowZeroInTheSaveReadsAsNoneAndTheStorageScreensOpen()
    {
        using var game = GameDriver.InCity(level: 12);
        game.SetSave(SeedType.SeedType03.ToString(), "-4");
        game.SetSave(CurrenciesIds.Currency05.ToString(), "-40");
        // A negative and a sound count stand side by side: -3 must read as 0 while the 2 next to
        // it is kept.
        game.SetSave(SettingsStorageAndWarehouse.PlayerStorageSaveKey,
            """{"Data":[{"ItemIdStringValue":"ItemId006","CountInStorage":-3,"ItemStarsCount":0},{"ItemIdStringValue":"ItemId061","CountInStorage":2,"ItemStarsCount":0}]}""");
        // Goods are parted by a slash, and name and count by an underscore, so this reads as 0 of
        // SeedType01 and 4 of SeedType02.
        game.SetSave(SaveKey.Of(SettingsStorageAndWarehouse.MainCityKeyPrefix, StorageType.StorageWeeds), "SeedType01_-5/SeedType02_4");
        // The restart makes the game load these values from the save, as it would for a returning
        // player.
        game.Restart();
        game.WaitForCity();

        var gui = GuiController.Current;
        gui.Open(SettingsGui.StoragePanel);
        game.Step(3);
        gui.CloseAllOpenedPanels();
        gui.Open(SettingsGui.PanelItemsViewAndEquip).Init(ItemTypes.CitizenEquip, null, ItemIds.ItemIdNone);
        game.Step(3);

        Assert.Equal((0, 2), (game.StockOf(ItemIds.ItemId006), game.StockOf(ItemIds.ItemId061)));
        Assert.Equal([("SeedType01", 0), ("SeedType02", 4)], SettingsStorageAndWarehouse.Current.GetGoods(StorageType.StorageWeeds));

        // A bag of seeds or a balance below zero would show as such, and what is added to it would vanish into the debt.
        Assert.Equal((0, 0), (Player.GetCurrentSeedCount(SeedType.SeedType03), Player.GetCurrencyValue(CurrenciesIds.Currency05)));
        // The saved count is -4. Adding 3 must give 3, not -1, so the change has to start from the
        // corrected count.
        Player.ChangeCurrentSeedCount(SeedType.SeedType03, 3);
        Assert.Equal(3, Player.GetCurrentSeedCount(SeedType.SeedType03));
    }

    [Theory]
    [InlineData(SaveStore.FileName, true)]
    [InlineData(SaveStore.FileName, false)]
    [InlineData(LocalBackend.FileName, true)]
    public void EitherFileAloneIsEnough(string lostFile, bool includesMobileFeatures)
    {
        using var game = GameDriver.InCity(level: 4, options: GameOptions.Isolated with { IncludesMobileFeatures = includesMobileFeatures },
            prepare: _ => Player.SetCurrencyValue(CurrenciesIds.Currency02, 4321));
        // Quitting in order leaves both copies up to date, so either can be deleted.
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
        // Diary is left out because it is the witness: if it still reads "kept", the game was not
        // reset. ToList fixes the set of keys before the loop writes and restarts.
        foreach (var key in SettingsPlayer.UserPlayerPrefKeys.Where(key => key != "Diary").ToList())
        {
            var sound = game.GetSave(key);
            game.SetSave(key, Garbage);
            // The exception is caught so that the assertion can name the key that caused it.
            var failure = Record.Exception(() =>
            {
                game.Restart(seconds: 120);
                game.WaitForCity();
            });

            Assert.True(failure is null && game.GetSave("Diary") == "kept", $"{key}: {failure}");
            // Restores the sound value, so that only one key is garbled at a time.
            game.SetSave(key, sound);
        }
    }

    [Fact]
    public void AnUnreadableValueIsLoggedAndOutlivesBeingOverwritten()
    {
        using var game = new GameDriver();
        game.SetSave("Currency02", "12x4");

        // "12x4" reads as 0, so earning 5 stores 5 over it. The unreadable text must still be
        // found in the log and in UnreadableValues after the restart.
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
        // Writes straight to the stored preferences, past the game's own saving, so the checksum
        // no longer fits the value.
        game.World.Require<SaveStore>().Preferences.Set("Currency01_Protected", "99999");

        game.Restart();
        // Before the backend has answered, the edited value counts as missing. It must not show up
        // as 99999.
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
        // "Sent" is in the save before the city loads and "Unsent" is written just before the
        // reset, so early and late writes must both go.
        using var game = GameDriver.InCity(level: 6, prepare: game => game.SetSave("Sent", "old"));
        game.SetSave("Unsent", "old");
        GuiController.Current.Open(SettingsGui.PanelGameSettings);
        game.Tap("PanelGameSettings/Reset");
        game.Tap("ConfirmationPanel/Yes");
        if (isKilledHalfway)
        {
            // Waits until the reset is announced and lets two more frames pass, so the kill falls
            // in the middle of it.
            game.WaitUntil(() => game.Screen.Shows(StartupTexts.WaitResetInProgress.Text));
            game.Step(2);
            game.Kill();
            game.Restart();
        }

        // Both conditions are needed: the request must be cleared and the services started again,
        // or the checks would read a half-reset game.
        game.WaitUntil(() => !SettingsPlayer.IsResetRequested && ServiceRunner.Instance is { IsInitialized: true });
        // Asks the backend directly, since old values left there would not show in the device's
        // save.
        var cloud = PlayFabController.Backend.GetUserData();
        game.WaitUntil(() => cloud.IsDone);

        Assert.Equal((1, "none", "none"), (Player.GetPlayerLevel(), game.GetSave("Sent"), game.GetSave("Unsent")));
        Assert.Equal(Player.InitialMoney, Player.GetCurrencyValue(CurrenciesIds.Currency02));
        Assert.DoesNotContain("old", cloud.Value.Values);
    }

    // A German player reads "12.345", but what is saved is the same in every language: the same play saves the same, and a game
    // saved in German reads back whole in English.
    [Fact]
    public void AGameSavedInGermanReadsTheSameInEnglish()
    {
        // Returns the game still running, so the caller must dispose it. The language key is left
        // out of the comparison because it differs on purpose.
        static (GameDriver Game, Dictionary<string, string> Save) Play(string language)
        {
            var game = GameDriver.InCity(level: 8, options: GameOptions.Isolated with { SystemLanguage = language });
            Player.EarnCurrencyValue(CurrenciesIds.Currency02, 12_345, AccrualType.Earned, CurrencyAccuralType.LaunchGame);
            game.Wait(20);
            return (game, SettingsPlayer.UserPlayerPrefKeys.Where(key => key != SettingsPlayer.PlayerCurrentLanguageSageKey)
                .ToDictionary(key => key, key => SettingsPlayer.LoadGameKeyString(key)));
        }

        var (english, inEnglish) = Play("en");
        // Ended before the German game starts, because Player and LoadGameKeyString read whichever
        // game is current.
        english.Dispose();
        var (german, inGerman) = Play("de");
        using var game = german;
        var money = Player.GetCurrencyValue(CurrenciesIds.Currency02);
        // The invariant format groups with commas, so 1234567 gives "1,234,567" and, after the
        // replacement, the German "1.234.567".
        Assert.True(game.Screen.Shows(money.ToString("N0", CultureInfo.InvariantCulture).Replace(',', '.')), game.Screen.Describe());
        Assert.Equal(inEnglish, inGerman);

        // After the restart the saved amount is read back under English rules, where a saved
        // "12.345" would no longer mean the same number.
        Player.SetLanguage(TermTable.FallbackLanguage);
        game.Restart();
        game.WaitForCity();

        Assert.Equal(money, Player.GetCurrencyValue(CurrenciesIds.Currency02));
        Assert.True(game.Screen.Shows(money.ToString("N0", CultureInfo.InvariantCulture)), game.Screen.Describe());
        Assert.Empty(game.Log.ContentFaults);
    }

    /// <summary>
    /// Plays, leaves the newest diary entry on both copies, damages one file and starts twice: the player is told once, and
    /// nothing is lost, so the backup kept what it held.
    /// </summary>
    private static void PlayDamageAndRestart(string fileName, string logged, Action<string> damage, Action<string> checkSetAside)
    {
        using var game = GameDriver.InCity(level: 4);
        game.SetSave("Diary", "older");
        // Puts "older" and "newer" in separate sessions, so falling back to a stale copy would
        // show as "older".
        game.Restart();
        game.WaitForCity();
        game.SetSave("Diary", "newer");
        PlayFabController.Current.SaveEverything();
        // Saving runs over several frames. Damaging a file before it ends could leave the other
        // copy without "newer".
        game.WaitUntil(() => !PlayFabController.Current.IsSaving);
        game.World.Dispose();

        var file = Path.Combine(game.DataDirectory, fileName);
        damage(file);
        game.Restart();
        game.WaitForCity();
        // The tap needs the panel to be there, so it also checks that the player is told.
        game.Tap("PanelSaveRecovered/Continue");
        Assert.Equal(("newer", 4), (game.GetSave("Diary"), Player.GetPlayerLevel()));
        // The second start must find two sound copies: the values stay and the panel does not
        // return.
        game.Restart();
        game.WaitForCity();

        Assert.Equal(("newer", 4), (game.GetSave("Diary"), Player.GetPlayerLevel()));
        Assert.False(game.Screen.Has("PanelSaveRecovered"));
        Assert.True(game.Log.Contains($"{fileName} {logged}"));
        checkSetAside(file);
    }
}
