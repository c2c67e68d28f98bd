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
        using var game = ObjectivePlay.Town("HarvestTargetWeed:0/SellAnyWeed:0/ServingCustomer:0",
            _ => SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency02, 500_000));
        var row = Objectives.GetCurrentRow(ObjectiveTypes.HarvestTargetWeed)!;
        game.Own(BuildingId.BuildingId001, 3);
        foreach (var place in Enumerable.Range(0, SettingsBuildings.StaffPlacesCount))
        {
            game.PutToWork(BuildingId.BuildingId001, place);
        }

        // The strain that the warehouse holds most of is the last that the orders' own reckoning would sow.
        SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount($"{row.Strain}", 200);
        var player = ObjectivePlay.PlayUntilRenewed(game, output, TimeSpan.FromHours(1), ObjectiveTypes.HarvestTargetWeed);

        Assert.Contains(player.Diary.Split('\n'), line => line.EndsWith($"Autoplant {row.Strain}", StringComparison.Ordinal));
        Assert.DoesNotContain("gave up on", player.Diary, StringComparison.Ordinal);
    }
}
