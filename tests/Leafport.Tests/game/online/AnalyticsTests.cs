/*
 * Plays or calls the events that analytics reports, then reads back the file in the game's data
 * folder, where each line is a JSON object of its own. The first two tests dispose the world
 * before reading, so that the file is complete. The third compares the id on a report's card with
 * the one held by the install attribution, across restarts and after its database is spoiled.
 */
using System.Text.Json.Nodes;
using Leafport.Services.Analytics;
using Leafport.Services.Attribution;
using Microsoft.Data.Sqlite;

namespace Leafport.Tests.Online;

public sealed class AnalyticsTests
{
    [Fact]
    public void AHarvestAndASaleReachTheFileUntilConsentIsWithdrawn()
    {
        using var game = GameDriver.InCity(level: 2);
        game.Sow(SeedType.SeedType02, grown: 1);
        game.Enter(BuildingId.BuildingId001);
        game.WaitUntil(() => game.Screen.CanPress("Table0/Harvest"));
        game.Tap("Table0/Harvest");
        game.Leave();
        var price = game.OpenStockedMarket().BookSale("SeedType01", 3, CitizenId.CitizenIdNone);
        game.World.Require<IAnalytics>().SetConsent(false);
        // This harvest comes after consent is withdrawn. If it were written, the Assert.Single on
        // HarvestedSeed below would find two reports and fail.
        AnalyticsController.Current.ChangeHarvestedSeedCount(SeedType.SeedType01);
        game.World.Dispose();

        // A lookup gives an empty sequence for a name that was not reported, so a missing report
        // fails in Assert.Single and not with a missing key.
        var reports = File.ReadLines(Path.Combine(game.DataDirectory, FileAnalytics.FileName))
            .Select(line => JsonNode.Parse(line)!)
            .ToLookup(report => (string)report["name"]!, report => report["parameters"]);
        Assert.Equal("SeedType02", (string?)Assert.Single(reports["HarvestedSeed"])!["SeedType"]);
        Assert.Equal(price.Total,
            (int?)Assert.Single(reports["CurrencyAccrual"], each => (string?)each!["Source"] == "SellWeed")!["Amount"]);
    }

    /// <summary>Every sale reports its earning: the report's parameters are filled in again, and each line keeps its own values.</summary>
    [Fact]
    public void EarningsReportTheirOwnAmountsWithoutNewParametersEachTime()
    {
        using var game = GameDriver.InCity(level: 2);
        var analytics = AnalyticsController.Current;
        // Five samples are taken and the middle one is judged after sorting, so one-off costs such
        // as compiling the method on its first call do not decide the result.
        var allocated = new long[5];
        for (var report = 0; report < allocated.Length; report++)
        {
            // The counter covers the current thread alone, which keeps allocations made by other
            // threads out of the sample.
            var before = GC.GetAllocatedBytesForCurrentThread();
            analytics.TrackCurrencyAccrual(CurrenciesIds.Currency02, 100 + report, AccrualType.Earned, CurrencyAccuralType.SellWeed);
            allocated[report] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The sixth report differs in all four values, so anything left over from the earlier ones
        // would show in its line.
        analytics.TrackCurrencyAccrual(CurrenciesIds.Currency01, 7, AccrualType.Bought, CurrencyAccuralType.Happiness);
        game.World.Dispose();

        // The boxes of its values are left, where new parameters made some 600 bytes.
        Assert.InRange(allocated.Order().ElementAt(2), 0, 200);
        // The six reports made here are the last of their kind; TakeLast drops any accruals the
        // game reported earlier.
        var reports = File.ReadLines(Path.Combine(game.DataDirectory, FileAnalytics.FileName)).Select(line => JsonNode.Parse(line)!)
            .Where(report => (string?)report["name"] == "CurrencyAccrual").TakeLast(6)
            .Select(report => report["parameters"]!.ToJsonString());
        // The amounts run from 100 to 104. Whole JSON strings are compared, so the order of the
        // parameters counts too.
        Assert.Equal([.. Enumerable.Range(100, 5).Select(amount => $$"""{"Currency":"Currency02","Amount":{{amount}},"Source":"SellWeed","Kind":"Earned"}"""),
            """{"Currency":"Currency01","Amount":7,"Source":"Happiness","Kind":"Bought"}"""], reports);
    }

    [Fact]
    public void TheInstallsIdGoesOnTheCardAndLastsUntilTheFolderLosesIt()
    {
        using var game = GameDriver.InCity(level: 2);
        var first = TrackerIdOf(game);
        Assert.Matches("^[0-9a-f]{32}$", first);

        game.Restart();
        game.WaitForCity();
        Assert.Equal(first, TrackerIdOf(game));

        // The world is closed before its database is edited, and pooling is off so that closing
        // this connection really releases the file for the restart.
        game.World.Dispose();
        using (var file = new SqliteConnection($"Data Source={Path.Combine(game.DataDirectory, "attribution.db")};Pooling=False"))
        {
            file.Open();
            using var garble = file.CreateCommand();
            // The new value does not have the form of 32 hexadecimal digits, and the next start is
            // expected to replace it with a fresh id.
            garble.CommandText = "UPDATE install SET id = '<b>not an id</b>'";
            garble.ExecuteNonQuery();
        }

        game.Restart();
        game.WaitForCity();
        var replaced = TrackerIdOf(game);
        Assert.Matches("^[0-9a-f]{32}$", replaced);
        Assert.NotEqual(first, replaced);
    }

    /// <summary>The id on the card of the last report, which must be the attribution's own.</summary>
    private static string TrackerIdOf(GameDriver game)
    {
        // A harvest is reported just to put a new line at the end of the file, which Last then
        // picks up.
        AnalyticsController.Current.ChangeHarvestedSeedCount(SeedType.SeedType01);
        var card = JsonNode.Parse(File.ReadLines(Path.Combine(game.DataDirectory, FileAnalytics.FileName)).Last())!["card"]!;
        var id = (string)card["ad_tracker_id"]!;
        Assert.Equal(game.World.Require<IInstallAttribution>().DeviceId, id);
        return id;
    }
}
