using Xunit.Abstractions;

namespace Leafport.Tests;

/// <summary>The scripted player before the objectives that ask for a look. The player's diary is in the test's output.</summary>
public sealed class PlayerLooksTests(ITestOutputHelper output)
{
    private static SettingsObjectives Objectives => SettingsObjectives.Current;

    [Fact]
    public void ASkinAndAMansionPieceAreBoughtForTheObjectivesThatAskForThemAndCollected()
    {
        using var game = ObjectivePlay.Town("BuyBuildingSkin:0/BuyMansionCustomization:0/HarvestAnyWeed:0", _ =>
        {
            SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency02, 500_000);
            SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency01, 400);
            SettingsPlayer.Current.SetCurrencyValue(SettingsLuxury.Current.LuxuryCurrency, 0);
            SettingsLuxury.Current.SaveBoughtMansionItem(CustomizationType.H1, CustomizationItemId.CustomizationItem001);
            SettingsLuxury.Current.SetItemOnPlate(PlateId.Plate001, CustomizationType.H1, CustomizationItemId.CustomizationItem001);
        });
        var player = ObjectivePlay.PlayUntilRenewed(game, output, TimeSpan.FromMinutes(30),
            ObjectiveTypes.BuyBuildingSkin, ObjectiveTypes.BuyMansionCustomization);

        // With no luxury left, the piece is one that the town's cash pays for; the skin is the cheapest of those on sale.
        Assert.Single(player.Diary.Split('\n'), line => line.Contains(": Skin ", StringComparison.Ordinal));
        Assert.True(SettingsLuxury.Current.IsCustomizationItemBought(CustomizationType.S3, CustomizationItemId.CustomizationItem031));
        Assert.DoesNotContain("gave up on", player.Diary, StringComparison.Ordinal);
    }

    /// <summary>
    /// The build without the mobile features holds more buds than the store keeps back; the other spends them as they come, and
    /// pays the piece out of less than that.
    /// </summary>
    [Theory]
    [InlineData(true, 400)]
    [InlineData(false, 100)]
    public void WithNeitherLuxuryNorCashAMansionPieceForTheObjectiveIsPaidInBuds(bool areFeaturesDisabled, int buds)
    {
        using var game = ObjectivePlay.Town("BuyMansionCustomization:0/SellAnyWeed:0/HarvestAnyWeed:0", _ =>
        {
            SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency02, 0);
            SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency01, buds);
            SettingsPlayer.Current.SetCurrencyValue(SettingsLuxury.Current.LuxuryCurrency, 0);
            // A rating of 200 offers the small piece that costs buds.
            SettingsLuxury.Current.SaveBoughtMansionItem(CustomizationType.H1, CustomizationItemId.CustomizationItem003);
            SettingsLuxury.Current.SetItemOnPlate(PlateId.Plate001, CustomizationType.H1, CustomizationItemId.CustomizationItem003);
        }, areFeaturesDisabled);
        var player = ObjectivePlay.PlayUntilRenewed(game, output, TimeSpan.FromMinutes(30), ObjectiveTypes.BuyMansionCustomization);

        Assert.True(SettingsLuxury.Current.IsCustomizationItemBought(CustomizationType.XS1, CustomizationItemId.CustomizationItem037));
        Assert.DoesNotContain("gave up on Furnish", player.Diary, StringComparison.Ordinal);
    }

    [Fact]
    public void AGrownTownKeepsTheLuxuryForTheCheapestPieceOnSaleSoThatAnObjectiveForOneIsMetAtOnce()
    {
        using var game = ObjectivePlay.Town("SellAnyWeed:0/HarvestAnyWeed:0/ServingCustomer:0", _ =>
        {
            SettingsPlayer.Current.SetCurrencyValue(SettingsLuxury.Current.LuxuryCurrency, 100);
            SettingsLuxury.Current.SaveBoughtMansionItem(CustomizationType.H1, CustomizationItemId.CustomizationItem001);
            SettingsLuxury.Current.SetItemOnPlate(PlateId.Plate001, CustomizationType.H1, CustomizationItemId.CustomizationItem001);
        });
        var luxury = SettingsLuxury.Current;
        int Held() => (int)SettingsPlayer.Current.GetCurrencyValue(luxury.LuxuryCurrency);
        int Cheapest() => luxury.CustomizationSetup.SelectMany(data => data.CustomizationItems.Where(item =>
            item.BuyCurrency == luxury.LuxuryCurrency && luxury.IsOnOffer(data.SizeType, item)).Select(item => item.Cost)).Min();
        var player = new ScriptedPlayer(game) { Listener = output.WriteLine };
        player.PlayUntil(() => player.Deeds.ContainsKey("Furnish") && player.TimePlayed >= TimeSpan.FromMinutes(15), TimeSpan.FromMinutes(30));

        // A hundred would have bought the gate and the fence and left nothing; the better piece first, and the rest is kept.
        Assert.InRange(Held(), Cheapest(), 99);

        // Drawn now, the objective is met with what was kept, in the same few minutes.
        var (row, furnished) = (Objectives.GetObjectiveLevel(ObjectiveTypes.BuyMansionCustomization), player.Deeds["Furnish"]);
        Objectives.ApplyNewActiveObjective(ObjectiveTypes.BuyMansionCustomization, 0);
        player.PlayUntil(() => Objectives.GetObjectiveLevel(ObjectiveTypes.BuyMansionCustomization) != row, player.TimePlayed + TimeSpan.FromMinutes(10));
        Assert.Equal(furnished + 1, player.Deeds["Furnish"]);
    }

    [Fact]
    public void AShipmentOfAProductTwoLevelsAboveItsWorkplaceIsShippedOnceTheMansionRunsShortOfLuxury()
    {
        using var game = ObjectivePlay.Town("SellAnyWeed:0/HarvestAnyWeed:0/ServingCustomer:0", _ =>
        {
            SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency02, 5_000_000);
            SettingsPlayer.Current.SetCurrencyValue(SettingsLuxury.Current.LuxuryCurrency, 0);
            SettingsLuxury.Current.SaveBoughtMansionItem(CustomizationType.H1, CustomizationItemId.CustomizationItem001);
            SettingsLuxury.Current.SetItemOnPlate(PlateId.Plate001, CustomizationType.H1, CustomizationItemId.CustomizationItem001);
        });
        game.Own(SettingsBuildings.Current.FindOfType(BuildingType.Seaport)!.BuildingId);
        var factory = SettingsBuildings.Current.GetCurrentLocationBuildings().First(building => building.FactoryType == FactoryTypes.CannabisFactory);
        game.Own(factory.BuildingId);
        var workplace = new Workplace(factory.BuildingId, 0);
        var gummies = workplace.Products.First(product => product.UnlockOnWorkplaceLevel == workplace.Level + 3);
        var cargo = $"{gummies.ProductionType}:6,{QuestRequirement.Money}:600_{SaveText.None}";
        game.SetSave(SettingsNpcQuests.NpcQuestListSaveKey + NpcIdTypes.Seaport, string.Join('|', Enumerable.Repeat(cargo, SettingsNpcQuests.QuestsPerGiver)));
        // As in play, the factory's giver asks for the gummies too, and for nothing that the level between them opens.
        var giver = SettingsNpcQuests.Current.AllNpcData.First(each => each.AvailableAtFactoryTypeUnlocked == FactoryTypes.CannabisFactory).npcId;
        game.SetSave(SettingsNpcQuests.NpcQuestListSaveKey + giver,
            string.Join('|', Enumerable.Repeat($"{gummies.ProductionType}:10_{SaveText.None}", SettingsNpcQuests.QuestsPerGiver)));
        foreach (var need in gummies.Ingredients)
        {
            SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount(need.Name, 50);
        }

        var player = new ScriptedPlayer(game) { Listener = output.WriteLine };
        player.PlayUntil(() => new NpcQuestSlot(NpcIdTypes.Seaport, 0).IsStarted, TimeSpan.FromHours(4));

        // Without the mobile features the shipments' packs are all the luxury there is. The factory's own turn raised a workplace
        // only for its next level's product, and nothing asked for that one, so the seaport waited on the gummies for good.
        Assert.True(new NpcQuestSlot(NpcIdTypes.Seaport, 0).IsStarted);
    }
}
