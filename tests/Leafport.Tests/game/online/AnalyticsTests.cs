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
        AnalyticsController.Current.ChangeHarvestedSeedCount(SeedType.SeedType01);
        game.World.Dispose();

        var reports = File.ReadLines(Path.Combine(game.DataDirectory, FileAnalytics.FileName))
            .Select(line => JsonNode.Parse(line)!)
            .ToLookup(report => (string)report["name"]!, report => report["parameters"]);
        Assert.Equal("SeedType02", (string?)Assert.Single(reports["HarvestedSeed"])!["SeedType"]);
        Assert.Equal(price.Total,
            (int?)Assert.Single(reports["CurrencyAccrual"], each => (string?)each!["Source"] == "SellWeed")!["Amount"]);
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

        game.World.Dispose();
        using (var file = new SqliteConnection($"Data Source={Path.Combine(game.DataDirectory, "attribution.db")};Pooling=False"))
        {
            file.Open();
            using var garble = file.CreateCommand();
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
        AnalyticsController.Current.ChangeHarvestedSeedCount(SeedType.SeedType01);
        var card = JsonNode.Parse(File.ReadLines(Path.Combine(game.DataDirectory, FileAnalytics.FileName)).Last())!["card"]!;
        var id = (string)card["ad_tracker_id"]!;
        Assert.Equal(game.World.Require<IInstallAttribution>().DeviceId, id);
        return id;
    }
}
