/*
 * Checks that committed play outlasts restarts, damaged files and failed writes, from SaveStore
 * down to the Database class and the game's own Sha256. Most tests write through one store,
 * dispose it and open another in the same directory, as a restart would. Some alter the files in
 * between: SaveStore.FileName itself, its ".backup", the drafts ending in ".new", and the
 * ".damaged-1" under which a bad file is set aside.
 */
using System.Security.Cryptography;
using System.Text;
using Leafport.Services;
using Leafport.Services.Saves;
using Leafport.Services.Storage;
using Microsoft.Data.Sqlite;

namespace Leafport.Tests.Services;

public sealed class SaveStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the cases never share a
    /// directory.
    /// </summary>
    private readonly Host _host = new();

    public void Dispose() => Directory.Delete(_host.DataDirectory, recursive: true);

    [Fact]
    public void WhateverTextIsCommittedComesBackAfterARestart()
    {
        string[] values = ["", "none", "Ünïcödé 🌿 leaf", new string('x', 5000), "a/b:c\n\"quoted\""];
        using (var store = new SaveStore(_host))
        {
            for (var i = 0; i < values.Length; i++)
            {
                store.Protected.Set($"Key{i}", values[i]);
                store.Unsent.Set($"Key{i}", values[i]);
            }

            store.Commit();
            // Key1 is deleted after a commit that stored it, so its null on reopening shows that a
            // delete lasts as well.
            store.Protected.Delete("Key1");
            store.Unsent.Delete("Key1");
            store.Commit();
        }

        using var reopened = new SaveStore(_host);
        Assert.Null(reopened.Protected.Get("Key1"));
        Assert.Null(reopened.Unsent.Get("Key1"));
        Assert.All(new[] { 0, 2, 3, 4 }, i =>
        {
            Assert.Equal(values[i], reopened.Protected.Get($"Key{i}"));
            Assert.Equal(values[i], reopened.Unsent.Get($"Key{i}"));
        });
    }

    [Fact]
    public void ChecksumsKeepTheirFormatSoOlderSavesStillVerify()
    {
        using (var store = new SaveStore(_host))
        {
            // A protected value is kept in Preferences as two entries, the value and its checksum.
            // They are written by hand here: Coins with its proper checksum, Gems with "7" beside
            // the checksum of "8", so Gems must read as null.
            store.Preferences.Set("Coins_Protected", "120");
            store.Preferences.Set("Coins_ProtectedHash", OlderChecksum("Coins", "120"));
            store.Preferences.Set("Gems_Protected", "7");
            store.Preferences.Set("Gems_ProtectedHash", OlderChecksum("Gems", "8"));
            store.Protected.Set("Wood", "Ünï 🌿");
            // Wood covers the other direction: the checksum that Set writes must equal the one
            // worked out here.
            Assert.Equal(OlderChecksum("Wood", "Ünï 🌿"), store.Preferences.Get("Wood_ProtectedHash"));
            store.Commit();
        }

        using var reopened = new SaveStore(_host);
        Assert.Equal("120", reopened.Protected.Get("Coins"));
        Assert.Null(reopened.Protected.Get("Gems"));
        Assert.Equal("Ünï 🌿", reopened.Protected.Get("Wood"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(55)]
    [InlineData(56)]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(65)]
    [InlineData(119)]
    [InlineData(120)]
    [InlineData(128)]
    [InlineData(5003)]
    public void TheGamesOwnHashIsTheSystemsSha256AtEveryLengthRoundABlock(int length)
    {
        // The lengths where the padding takes one block or two, and where the data ends a block exactly.
        var data = Enumerable.Range(0, length).Select(i => (byte)(i * 167 + 13)).ToArray();
        // SHA-256 adds at least nine bytes, a marker and an eight-byte length, and fills up to a
        // multiple of 64. So 55 bytes fit one block (55 + 9 = 64) and 56 need two, while 119 fit
        // two and 120 need three.
        Assert.Equal(SHA256.HashData(data), Sha256.HashData(data));
        // The well-known digest of "abc" is a fixed answer that doesn't depend on the platform's
        // class.
        Assert.Equal("BA7816BF8F01CFEA414140DE5DAE2223B00361A396177A9CB410FF61F20015AD", Convert.ToHexString(Sha256.HashData("abc"u8)));
    }

    [Fact]
    public void AFailedTransactionLeavesNothingOfItselfAndTheNextOneWorks()
    {
        using (var database = new Database(_host, "test.db", "CREATE TABLE IF NOT EXISTS t (key TEXT PRIMARY KEY);"))
        {
            // The second insert repeats the primary key and fails, and the first, which had
            // worked, must be undone with it.
            Assert.Throws<StorageException>(() => database.InTransaction(() =>
            {
                database.ExecuteTexts("INSERT INTO t VALUES ($1)", "first");
                database.ExecuteTexts("INSERT INTO t VALUES ($1)", "first");
            }));
            // An exception that isn't the database's own comes out unchanged and also undoes the
            // insert before it.
            Assert.Throws<InvalidOperationException>(() => database.InTransaction(() =>
            {
                database.ExecuteTexts("INSERT INTO t VALUES ($1)", "second");
                throw new InvalidOperationException();
            }));
            // This would fail if either transaction above had been left open.
            database.InTransaction(() => database.ExecuteTexts("INSERT INTO t VALUES ($1)", "third"));
        }

        using var reopened = new Database(_host, "test.db", "CREATE TABLE IF NOT EXISTS t (key TEXT PRIMARY KEY);");
        Assert.Equal(["third"], reopened.Query("SELECT key FROM t", row => row.GetString(0)));
    }

    [Fact]
    public void TextArgumentsGoToTheirNumberedPlacesInWhateverOrderTheStatementNamesThem()
    {
        using var database = new Database(_host, "test.db", "CREATE TABLE IF NOT EXISTS t (key TEXT PRIMARY KEY, value TEXT);");
        database.ExecuteTexts("INSERT INTO t VALUES ($1, $2)", "name", "old");
        database.ExecuteTexts("UPDATE t SET value = $2 WHERE key = $1", "name", "new");
        // The first text goes to $1 wherever that stands, so the key is "name" and the value
        // "newer". That key exists, so the conflict branch runs and uses $1 a second time. Filling
        // places in the order they appear would make "newer" the key and leave two rows.
        database.ExecuteTexts("INSERT INTO t VALUES ($2, $1) ON CONFLICT DO UPDATE SET value = $1", "newer", "name");

        Assert.Equal([("name", "newer")], database.QueryPairs("SELECT key, value FROM t"));
    }

    /// <summary>
    /// The schemas are valid SQLite but not the store's own, two of them even with a table called
    /// preferences. The null case puts a directory that isn't empty where the file belongs.
    /// </summary>
    [Theory]
    [InlineData("CREATE TABLE preferences (name TEXT, value TEXT); CREATE TABLE unsent (name TEXT, value TEXT);")]
    [InlineData("CREATE TABLE preferences (key TEXT PRIMARY KEY, value TEXT NOT NULL); CREATE TABLE extra (x);")]
    [InlineData("CREATE TABLE orders (id INTEGER PRIMARY KEY, total REAL); INSERT INTO orders VALUES (1, 2.5);")]
    [InlineData(null)]
    public void AFileOfAnotherShapeIsSetAsideAndNeverBecomesTheBackup(string? foreignSchema)
    {
        using (var store = new SaveStore(_host))
        {
            store.Protected.Set("Coins", "120");
            store.Commit();
        }

        // Opened once more, so that the backup holds the coins.
        new SaveStore(_host).Dispose();
        var file = Path.Combine(_host.DataDirectory, SaveStore.FileName);
        File.Delete(file);
        if (foreignSchema is null)
        {
            Directory.CreateDirectory(Path.Combine(file, "inside"));
        }
        else
        {
            // Without pooling the file is released on dispose, so the store can move it on every
            // platform.
            using var foreign = new SqliteConnection($"Data Source={file};Pooling=False");
            foreign.Open();
            using var command = foreign.CreateCommand();
            command.CommandText = foreignSchema;
            command.ExecuteNonQuery();
        }

        // The first start sets the foreign file aside and takes the coins from the backup. The
        // second must find a sound file and report no damage; had the foreign file been copied
        // over the backup, the coins would be gone.
        for (var start = 0; start < 2; start++)
        {
            using var reopened = new SaveStore(_host);
            reopened.Protected.Set("Gems", "7");
            reopened.Commit();
            Assert.Equal((start == 0, "120"), (reopened.WasDamaged, reopened.Protected.Get("Coins")));
        }

        Assert.True(foreignSchema is null ? Directory.Exists(file + ".damaged-1") : File.Exists(file + ".damaged-1"));
        // Nothing is set aside a second time, and the backup itself is never taken for damaged.
        Assert.False(File.Exists(file + ".damaged-2") || File.Exists(file + ".backup.damaged-1"));
    }

    // What a kill at each step of the start's check leaves behind, and a backup that the disk refuses: each start after it
    // must hold the committed play, from the live file when it is sound and from the backup when it is not.
    [Theory]
    [InlineData("damaged file set aside, backup not yet in its place", true)]
    [InlineData("backup half copied into the live file's place", true)]
    [InlineData("live file empty beside an empty backup draft", true)]
    [InlineData("backup draft empty beside a sound live file", false)]
    [InlineData("backup cannot be written", false)]
    public void NoStepOfTheStartsCheckLosesCommittedPlay(string leftBehind, bool restored)
    {
        using (var store = new SaveStore(_host))
        {
            store.Protected.Set("Coins", "120");
            store.Commit();
        }

        // This extra start brings the coins into the backup, which the restoring cases depend on.
        new SaveStore(_host).Dispose();
        var file = Path.Combine(_host.DataDirectory, SaveStore.FileName);
        switch (leftBehind)
        {
            case "damaged file set aside, backup not yet in its place":
                File.Move(file, file + ".damaged-1");
                break;
            case "backup half copied into the live file's place":
                File.Move(file, file + ".damaged-1");
                // The first 4096 bytes stand for a copy that was cut off. With no live file
                // present, the start must go back to the whole backup and not use this draft.
                File.WriteAllBytes(file + ".new", File.ReadAllBytes(file + ".backup")[..4096]);
                break;
            case "live file empty beside an empty backup draft":
                // An empty live file has to count as damage, not as a new game, or the coins would
                // be lost.
                File.WriteAllBytes(file, []);
                File.WriteAllBytes(file + ".backup.new", []);
                break;
            case "backup draft empty beside a sound live file":
                File.WriteAllBytes(file + ".backup.new", []);
                break;
            default:
                // A directory with something in it under the draft's name keeps the backup from
                // being written. The start must carry on with the sound live file and report no
                // damage.
                Directory.CreateDirectory(Path.Combine(file + ".backup.new", "inside"));
                break;
        }

        using var reopened = new SaveStore(_host);
        Assert.Equal((restored, "120"), (reopened.WasDamaged, reopened.Protected.Get("Coins")));
        // The store must still take and commit changes after any of these starts; an exception
        // here fails the case.
        reopened.Protected.Set("Gems", "7");
        reopened.Commit();
    }

    /// <summary>
    /// The first 8 bytes of the SHA-256 of key, line break and value, as 16 capital hex digits. It
    /// is worked out apart from the store, so a change to the store's format shows up as a failed
    /// test. The key is part of the text, so the same value under another key has another checksum.
    /// </summary>
    private static string OlderChecksum(string key, string value) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes($"{key}\n{value}")), 0, 8);

    private sealed class Host : IServiceHost
    {
        public string DataDirectory { get; } = Directory.CreateTempSubdirectory("leafport-store-").FullName;

        public TimeProvider Clock => TimeProvider.System;

        public void Post(Action reply) => reply();

        public void LogWarning(string message)
        {
        }
    }
}
