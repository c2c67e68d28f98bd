using System.Text.Json.Nodes;
using Leafport.Services.Analytics;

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
}
