/*
 * Checks that a player's live-ops profile keeps its stored JSON form when LocalLiveOps reads it
 * and writes it back. SignedIn starts the service in the test's own directory, while Write and
 * Read go round it, straight to the profile column of liveops.db. Each service is disposed before
 * the row is touched from outside, and the next sign-in with the same name and password reads what
 * was put there.
 */
using Leafport.Services;
using Leafport.Services.LiveOps;
using Microsoft.Data.Sqlite;

namespace Leafport.Tests.Services;

public sealed class LiveOpsProfileTests : IDisposable
{
    private const string Player = "ann";

    // A profile as the live-ops service has always stored it: every field, and the offer runs' records within.
    private const string Stored = """{"Level":12,"CustomId":"ann","CompletedTutorialSteps":["first"],"Inventory":{"gems":3},"Runs":{"7":{"Number":2,"End":4102444800,"IsOver":false,"WasPurchased":true,"PurchasedItems":[4,5]}},"SlotsAvailableAt":{"9":4102444800}}""";

    private readonly Host _host = new();

    public void Dispose()
    {
        // Pooled connections keep the database file open, and on Windows an open file can't be
        // deleted.
        SqliteConnection.ClearAllPools();
        Directory.Delete(_host.DataDirectory, recursive: true);
    }

    [Fact]
    public void ANewProfileStartsEmpty_AndOneStoredBeforeReadsWholeAndIsStoredAgainInTheSameForm()
    {
        // A new account's profile is stored as "{}", from which every list and table must still start empty.
        using (var first = SignedIn())
        {
            Assert.Equal((0, Player), (first.Level, first.CustomId));
            Assert.Empty(first.CompletedTutorialSteps);
            // The list read from an empty profile must also accept a step. Write then replaces the
            // whole profile, so "zero" isn't expected later.
            first.CompleteTutorialStep("zero");
            Assert.Equal(0, first.CountInInventory(new GameItem { CurrencyId = "gems" }));
        }

        Write(Stored);
        using (var liveOps = SignedIn())
        {
            Assert.Equal((12, "ann"), (liveOps.Level, liveOps.CustomId));
            Assert.Equal(["first"], liveOps.CompletedTutorialSteps);
            Assert.Equal(3, liveOps.CountInInventory(new GameItem { CurrencyId = "gems" }));
            liveOps.CompleteTutorialStep("second");
            liveOps.Update();
        }

        // The whole text is compared, so a changed field name, field order or number format fails
        // here, even in the runs that the test never touches.
        Assert.Equal(Stored.Replace("[\"first\"]", "[\"first\",\"second\"]", StringComparison.Ordinal), Read());
    }

    /// <summary>
    /// Host.Post runs a reply at once, so the answer must have arrived by the time SignIn returns.
    /// The caller disposes the service.
    /// </summary>
    private LocalLiveOps SignedIn()
    {
        var liveOps = new LocalLiveOps(_host, new LiveOpsCatalogue());
        var isSignedIn = false;
        liveOps.SignIn(Player, "leaf-password", answer => isSignedIn = answer);
        Assert.True(isSignedIn);
        return liveOps;
    }

    private void Write(string profile)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE accounts SET profile = $profile";
        command.Parameters.AddWithValue("$profile", profile);
        // The statement has no WHERE, so one changed row also proves that the database holds
        // exactly one account.
        Assert.Equal(1, command.ExecuteNonQuery());
    }

    private string Read()
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT profile FROM accounts";
        return (string)command.ExecuteScalar()!;
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection($"Data Source={Path.Combine(_host.DataDirectory, "liveops.db")};Pooling=False");
        connection.Open();
        return connection;
    }

    private sealed class Host : IServiceHost
    {
        public string DataDirectory { get; } = Directory.CreateTempSubdirectory("leafport-liveops-").FullName;

        public TimeProvider Clock => TimeProvider.System;

        public void Post(Action reply) => reply();

        public void LogWarning(string message)
        {
        }
    }
}
