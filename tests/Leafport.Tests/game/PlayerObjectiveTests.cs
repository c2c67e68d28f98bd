using Xunit.Abstractions;

namespace Leafport.Tests;

/// <summary>The scripted player on the objectives that a grown town's own play does not move. The player's diary is in the test's output.</summary>
public sealed class PlayerObjectiveTests(ITestOutputHelper output)
{
    private static SettingsObjectives Objectives => SettingsObjectives.Current;

    [Fact]
    public void AnObjectiveForABuildingsItemPutsItIntoAnotherHouseOnceTheFirstSlotIsTaken()
    {
        using var game = ObjectivePlay.Town("EquitBuildingItem:0/SellAnyWeed:0/HarvestAnyWeed:0");
        // A building's item stays for good, so the first grow house's first slot, where the town's own play puts them, is full.
        game.Own(BuildingId.BuildingId001, 3);
        BuildingSlots.Current.SetItemToBuilding(BuildingId.BuildingId001, SettingsBuildings.SlotOfPlace(0), new(ItemIds.ItemId061, 1, 0));
        game.GiveItem(ItemIds.ItemId061);

        var player = ObjectivePlay.PlayUntilRenewed(game, output, TimeSpan.FromMinutes(20), ObjectiveTypes.EquitBuildingItem);

        // Into the next open slot of a grow house: the first house's second slot, which its level opens.
        Assert.Equal(0, game.StockOf(ItemIds.ItemId061));
        Assert.NotNull(BuildingSlots.Current.GetItemFromBuilding(BuildingId.BuildingId001, SettingsBuildings.SlotOfPlace(1)));
        Assert.DoesNotContain("gave up on", player.Diary, StringComparison.Ordinal);
    }

    [Fact]
    public void AnObjectiveForAStrainsHarvestTurnsTheGardenersToItThoughTheWarehouseIsFullOfIt()
    {
        using var game = ObjectivePlay.Town("HarvestTargetWeed:0/EarnMoney:0/ServingCustomer:0",
            _ => SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency02, 500_000));
        var row = Objectives.GetCurrentRow(ObjectiveTypes.HarvestTargetWeed)!;
        game.Own(BuildingId.BuildingId001, 3);
        foreach (var place in Enumerable.Range(0, SettingsBuildings.StaffPlacesCount))
        {
            game.PutToWork(BuildingId.BuildingId001, place);
        }

        // The strain that the warehouse holds most of is the last that the orders' own reckoning would sow.
        SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount($"{row.Strain}", 200);
        var player = ObjectivePlay.PlayUntilRenewed(game, output, TimeSpan.FromMinutes(90), ObjectiveTypes.HarvestTargetWeed);

        Assert.Contains(player.Diary.Split('\n'), line => line.EndsWith($"Autoplant {row.Strain}", StringComparison.Ordinal));
        Assert.DoesNotContain("gave up on", player.Diary, StringComparison.Ordinal);
    }

    [Fact]
    public void AnObjectiveForAWorkplacesLevelRaisesTheCheapestWorkplaceAndOnlyAsManyAsItAsksFor()
    {
        using var game = ObjectivePlay.Town("UpgradeAnyTerminal:0/SellAnyWeed:0/HarvestAnyWeed:0",
            _ => SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency02, 500_000));
        // The bakery comes first in the town and its next level is the dearer.
        game.Own(BuildingId.BuildingId020);
        game.Own(BuildingId.BuildingId021);
        SettingsFactories.Current.SetFactoryWorkplaceLevel(FactoryTypes.Bakery, 0, 1);
        var (bakery, brewery) = (new Workplace(BuildingId.BuildingId020, 0), new Workplace(BuildingId.BuildingId021, 0));
        Assert.True(bakery.UpgradeCost > brewery.UpgradeCost);
        var raised = $"Upgrade {brewery.NextLevelProducts.First().ProductionType}";

        var player = ObjectivePlay.PlayUntilRenewed(game, output, TimeSpan.FromHours(1), ObjectiveTypes.UpgradeAnyTerminal);

        var upgrades = player.Diary.Split('\n').Where(line => line.Contains(": Upgrade ", StringComparison.Ordinal)).ToList();
        Assert.EndsWith(raised, Assert.Single(upgrades), StringComparison.Ordinal);
        Assert.Equal((1, 1), (brewery.Level, bakery.Level));
    }

    [Theory]
    [InlineData(22, true)]
    [InlineData(9, false)]
    public void AWaitingShipmentKeepsTheLastOfItsGoodsFromAnOrderWhileAGrownTownsMansionWantsLuxury(int level, bool isShipmentFirst)
    {
        using var game = GameDriver.InCity(level, options: new GameStart { AreFeaturesDisabled = true }.Options, prepare: driver =>
        {
            SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency02, 500_000);
            driver.SetSave(SettingsObjectives.ActiveObjectivesSaveKey, "SellAnyWeed:0/HarvestAnyWeed:0/ServingCustomer:0");
        });
        game.Own(SettingsBuildings.Current.FindOfType(BuildingType.Seaport)!.BuildingId);
        game.Own(BuildingId.BuildingId020);
        var goods = $"{new Workplace(BuildingId.BuildingId020, 0).Products.First().ProductionType}";
        // Every shipment and an order ask for the same four units, which is all the warehouse holds, and nothing for another run.
        var cargo = $"{goods}:4,{QuestRequirement.Money}:100_{SaveText.None}";
        game.SetSave(SettingsNpcQuests.NpcQuestListSaveKey + NpcIdTypes.Seaport, string.Join('|', Enumerable.Repeat(cargo, SettingsNpcQuests.QuestsPerGiver)));
        var giver = NpcQuestsController.CityGivers.First(each => SettingsNpcQuests.Current.IsNpcAvailable(each.npcId)).npcId;
        var orders = SettingsNpcQuests.Current.GetQuests(giver).Select(quest => $"{quest}").ToArray();
        orders[0] = $"{goods}:4_{SaveText.None}";
        game.SetSave(SettingsNpcQuests.NpcQuestListSaveKey + giver, string.Join('|', orders));
        SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount(goods, 4 - SettingsStorageAndWarehouse.Current.GetPlayerStorageItemCount(goods));
        Assert.True(SettingsLuxury.Current.IsAnyItemLeftForSale());

        var player = new ScriptedPlayer(game) { Listener = output.WriteLine };
        player.PlayUntil(() => new NpcQuestSlot(NpcIdTypes.Seaport, 0).IsStarted || new NpcQuestSlot(giver, 0).IsStarted, TimeSpan.FromMinutes(20));

        // In a grown town the order used to take the four units as soon as they were there, and the shipment waited on them for
        // good; a young town's bar moves on its orders, and the shipment of twelve held them back for minutes on end.
        Assert.Equal(isShipmentFirst, new NpcQuestSlot(NpcIdTypes.Seaport, 0).IsStarted);
        Assert.Equal(!isShipmentFirst, new NpcQuestSlot(giver, 0).IsStarted);
    }

    [Fact]
    public void AtLevelTenTheBrewerysSecondLevelThatAnOrderWaitsOnComesBeforeTheTownsCheaperSteps()
    {
        using var game = GameDriver.InCity(10, options: new GameStart { AreFeaturesDisabled = true }.Options);
        // The buildings that the player wishes for first stand, so that what is left are the town's own steps.
        (BuildingId Id, int Level)[] wishes =
        [
            (BuildingId.BuildingId004, 2), (BuildingId.BuildingId060, 3), (BuildingId.BuildingId045, 3), (BuildingId.BuildingId020, 2),
            (BuildingId.BuildingId010, 1), (BuildingId.BuildingId013, 1), (BuildingId.BuildingId014, 1), (BuildingId.BuildingId021, 1),
        ];
        foreach (var (id, level) in wishes)
        {
            game.Own(id, level);
        }

        // Gardeners at every table, so that the player is not watering by hand.
        foreach (var house in new[] { BuildingId.BuildingId001, BuildingId.BuildingId061 })
        {
            game.Own(house, 3);
            foreach (var place in Enumerable.Range(0, SettingsBuildings.StaffPlacesCount))
            {
                game.PutToWork(house, place);
            }
        }

        var brewery = new Workplace(BuildingId.BuildingId021, 0);
        var ale = $"{brewery.NextLevelProducts.Single().ProductionType}";
        game.SetSave(SettingsNpcQuests.NpcQuestListSaveKey + NpcIdTypes.NpcId003,
            string.Join('|', Enumerable.Repeat($"{ale}:10_{SaveText.None}", SettingsNpcQuests.QuestsPerGiver)));
        SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency02, 500_000);

        var player = new ScriptedPlayer(game) { Listener = output.WriteLine };
        player.PlayUntil(() => brewery.UpgradeSecondsLeft is not null, TimeSpan.FromMinutes(20));

        // With the town's steps ahead of it, a full purse went on a dozen of them first, and in play the first raise came up to
        // an hour after the level while the brewery's three orders asked for the ale.
        Assert.NotNull(brewery.UpgradeSecondsLeft);
        Assert.DoesNotContain(player.Diary.Split('\n'), line => line.Contains(": Build ", StringComparison.Ordinal));
    }

    [Fact]
    public void ALevelThatAnObjectivesExperienceReachesComesOverItsRewardAndThePlayerTakesBoth()
    {
        const ObjectiveTypes selling = ObjectiveTypes.SellAnyWeed;
        using var game = ObjectivePlay.Town("SellAnyWeed:500/HarvestAnyWeed:0/ServingCustomer:0", driver =>
        {
            // The row that pays experience, met, and the next level less than that away but more than the scenarios' tasks pay.
            var row = Objectives.GetObjectiveData(selling)!.CloudData.Index().First(each => each.Item.Contains(":XP:", StringComparison.Ordinal)).Index;
            driver.SetSave(SaveKey.Of(SettingsObjectives.ObjectiveLevelSaveKey, selling), $"{row}");
            var player = SettingsPlayer.Current;
            player.SetPlayerExp(player.PlayerLevelExpAndRewardTable[23].Exp - 100);
        });
        Assert.Equal("XP", Objectives.GetCurrentRow(selling)!.RewardKey);

        // The level comes over the reward's card in the moment before its button is pressed; the player takes the level, then
        // finds the card gone, rather than pressing a button that is no longer there.
        var player = ObjectivePlay.PlayUntilRenewed(game, output, TimeSpan.FromMinutes(10), selling);
        player.PlayUntil(() => !GameController.Current.IsLevelUpPanelOnScreen, TimeSpan.FromMinutes(15));

        Assert.Equal(23, SettingsPlayer.Current.GetPlayerLevel());
    }
}
