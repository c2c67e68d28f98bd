using Xunit.Abstractions;

namespace Leafport.Tests;

/// <summary>The scripted player before the objectives that ask for a look. The player's diary is in the test's output.</summary>
public sealed class PlayerLooksTests(ITestOutputHelper output)
{
    private static SettingsObjectives Objectives => SettingsObjectives.Current;

    [Fact]
    public void ASkinAndAMansionPieceAreBoughtForTheObjectivesThatAskForThemAndCollected()
    {
        using var game = GameDriver.InCity(level: 22, options: new GameStart { AreFeaturesDisabled = true }.Options, prepare: driver =>
        {
            SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency02, 500_000);
            SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency01, 400);
            SettingsPlayer.Current.SetCurrencyValue(SettingsLuxury.Current.LuxuryCurrency, 0);
            SettingsLuxury.Current.SaveBoughtMansionItem(CustomizationType.H1, CustomizationItemId.CustomizationItem001);
            SettingsLuxury.Current.SetItemOnPlate(PlateId.Plate001, CustomizationType.H1, CustomizationItemId.CustomizationItem001);
            driver.SetSave(SettingsObjectives.ActiveObjectivesSaveKey, "BuyBuildingSkin:0/BuyMansionCustomization:0/HarvestAnyWeed:0");
        });
        var levels = (Objectives.GetObjectiveLevel(ObjectiveTypes.BuyBuildingSkin), Objectives.GetObjectiveLevel(ObjectiveTypes.BuyMansionCustomization));
        var player = new ScriptedPlayer(game) { Listener = output.WriteLine };
        player.PlayUntil(() => (Objectives.GetObjectiveLevel(ObjectiveTypes.BuyBuildingSkin),
            Objectives.GetObjectiveLevel(ObjectiveTypes.BuyMansionCustomization)) is var (skin, piece) && skin != levels.Item1 && piece != levels.Item2,
            TimeSpan.FromMinutes(30));

        // With no luxury left, the piece is one that the town's cash pays for; the skin is the cheapest of those on sale.
        Assert.Single(player.Diary.Split('\n'), line => line.Contains(": Skin ", StringComparison.Ordinal));
        Assert.True(SettingsLuxury.Current.IsCustomizationItemBought(CustomizationType.S3, CustomizationItemId.CustomizationItem031));
        Assert.DoesNotContain("gave up on", player.Diary, StringComparison.Ordinal);
    }

    [Fact]
    public void WithNeitherLuxuryNorCashAMansionPieceForTheObjectiveIsPaidInBuds()
    {
        using var game = GameDriver.InCity(level: 22, options: new GameStart { AreFeaturesDisabled = true }.Options, prepare: driver =>
        {
            SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency02, 0);
            SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency01, 400);
            SettingsPlayer.Current.SetCurrencyValue(SettingsLuxury.Current.LuxuryCurrency, 0);
            // A rating of 200 offers the small piece that costs buds.
            SettingsLuxury.Current.SaveBoughtMansionItem(CustomizationType.H1, CustomizationItemId.CustomizationItem003);
            SettingsLuxury.Current.SetItemOnPlate(PlateId.Plate001, CustomizationType.H1, CustomizationItemId.CustomizationItem003);
            driver.SetSave(SettingsObjectives.ActiveObjectivesSaveKey, "BuyMansionCustomization:0/SellAnyWeed:0/HarvestAnyWeed:0");
        });
        var level = Objectives.GetObjectiveLevel(ObjectiveTypes.BuyMansionCustomization);
        var player = new ScriptedPlayer(game) { Listener = output.WriteLine };
        player.PlayUntil(() => Objectives.GetObjectiveLevel(ObjectiveTypes.BuyMansionCustomization) != level, TimeSpan.FromMinutes(30));

        Assert.True(SettingsLuxury.Current.IsCustomizationItemBought(CustomizationType.XS1, CustomizationItemId.CustomizationItem037));
        Assert.DoesNotContain("gave up on", player.Diary, StringComparison.Ordinal);
    }
}
