/*
 * Checks the factory's rules by calling SettingsFactories directly, without taps or panels. A new
 * GameDriver for each test supplies the save, which tests fill beforehand, read back as text or
 * carry through a restart. Some calls name the factory by its BuildingId and others by its
 * FactoryTypes value; Building and Bakery are the same factory under these two keys.
 */
using static Leafport.Game.Factories.FactoryProductionType;
using static Leafport.Game.Factories.FactoryTypes;

namespace Leafport.Tests.Factories;

public sealed class FactoryRulesTests : IDisposable
{
    private const BuildingId Building = BuildingId.BuildingId020;

    private readonly GameDriver _game = new();

    private static SettingsFactories Factories => SettingsFactories.Current;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each row is a line of five slots, with A and B for two products, a dot for empty and a
    /// number for the seconds left. Finishing "A-10_B-20_._._." sends A to slot 2, the last open
    /// one, and moves B up to slot 0. A later finish puts B at the end and pushes A back to slot 1.
    /// If slot 0 is not running, finishing changes nothing. Unreadable text becomes an empty slot,
    /// and missing slots are filled up to five.
    /// </summary>
    [Theory]
    [InlineData("finish", "A-10_B-20_._._.", "B-20_._A-ready_._.")]
    [InlineData("finish", "B-20_._A-ready_._.", "._A-ready_B-ready_._.")]
    [InlineData("finish", "._A-ready_._._.", "._A-ready_._._.")]
    [InlineData("finish", "A-1_B-2_B-3_B-4_.", "B-2_B-3_B-4_A-ready_.")]
    [InlineData("stop 1", "B-5_A-9_A-ready_._.", "B-5_._A-ready_._.")]
    [InlineData("stop 0", "A-ready_B-ready_._._.", "._B-ready_._._.")]
    [InlineData("skip", "A-9_B-5_._._.", "A-0_B-5_._._.")]
    [InlineData("take", "A-9_B-5_A-ready_._.", "B-5_._A-ready_._.")]
    [InlineData("skip", "A-9_rubbish", "A-0_._._._.")]
    public void Runs_move_forward_and_finished_ones_wait_at_the_far_end(string action, string before, string after)
    {
        // The first three slots are open and the last two still carry conditions, which makes slot
        // 2 the far end for finished runs.
        _game.SetSave("BuildingId020BakeryLineSlotsSetup0", "unlocked/unlocked/unlocked/Level_9/Currency01_5");
        _game.SetSave("BuildingId020ProductionLineProgress0", Expand(before));

        switch (action)
        {
            case "finish":
                Factories.SetLineProductionSlotAsReady(Building, 0);
                break;
            // A skip leaves the run in slot 0 with zero seconds, to be finished later. With
            // isForceRemove the run is gone at once and the next moves up.
            case "skip" or "take":
                Factories.SkipProductionInFactoryLineId(Building, 0, isForceRemove: action == "take");
                break;
            default:
                // The slot is the last character of the action, "stop 1" giving 1, so only a
                // single digit works.
                Factories.StopProductionInFactoryLineId(Building, 0, action[^1] - '0');
                break;
        }

        Assert.Equal(Expand(after), Factories.GetProductionLineProgress(Building, 0));

        // The order of replacements holds because no inserted name contains a letter or dot that
        // is replaced after it.
        static string Expand(string queue) => queue.Replace("A", "Production012").Replace("B", "Production013").Replace(".", "empty");
    }

    [Fact]
    public void An_upgrade_starts_once_and_only_its_own_completion_ends_it()
    {
        Assert.True(Factories.StartFactoryWorkplaceUpgrading(Bakery, 1));
        Assert.False(Factories.StartFactoryWorkplaceUpgrading(Bakery, 1));

        // Completing the same workplace number in another factory must leave the bakery's upgrade
        // running.
        Factories.CompleteUpgrading(Brewery, 1);
        // Only the start of the record, factory and workplace, is checked.
        Assert.StartsWith("Bakery_1_", Factories.GetFactoryWorkplaceUpgrading(Bakery, 1), StringComparison.Ordinal);

        Factories.CompleteUpgrading(Bakery, 1);
        Assert.Equal("none", Factories.GetFactoryWorkplaceUpgrading(Bakery, 1));
    }

    [Fact]
    public void Customers_want_only_what_some_workplace_can_make()
    {
        var cafe = SettingsBuildings.Current[BuildingId.BuildingId013];
        Factories.SetFactoryWorkplaceLevel(Bakery, 2, 1);

        // The query runs when it is enumerated on the next line, before the unlock levels are
        // changed further down. Forty draws give both products ample chance to turn up.
        var wanted = Enumerable.Range(0, 40).Select(_ => SettingsWeedsAndSeeds.Current.GetProductTypeToCustomerNeeds(cafe));
        Assert.Equal(["Production012", "Production013"], wanted.Distinct().Order());
        Assert.Equal("workplace_2:1", _game.GetSave("FactoryWorkplacesLevels_Bakery"));

        // With no product within reach of a workplace, the customer's wish falls back to "none".
        Factories.AllProductions.ForEach(product => product.UnlockOnWorkplaceLevel = SettingsFactories.NeverUnlocks);
        Assert.Equal("none", SettingsWeedsAndSeeds.Current.GetProductTypeToCustomerNeeds(cafe));
    }

    [Fact]
    public void Products_become_available_with_the_players_level()
    {
        var player = SettingsPlayer.Current;
        Assert.Empty(Factories.GetAllAvailableProductions());

        // The experience is that of the level at which the building unlocks, the lowest at which
        // its first product may appear.
        player.SetPlayerExp(player.PlayerLevelExpAndRewardTable[SettingsBuildings.Current[Building].UnlockLevel[0]].Exp);
        Assert.Equal([Production012], Factories.GetAllAvailableProductions());

        player.SetPlayerExp(player.PlayerLevelExpAndRewardTable[^2].Exp);
        // Even at the next-to-last row of the level table Production028 is held back;
        // includeBankLabGas brings the list up to the full count.
        Assert.DoesNotContain(Production028, Factories.GetAllAvailableProductions());
        Assert.Equal(Factories.AllProductions.Count, Factories.GetAllAvailableProductions(includeBankLabGas: true).Count);
    }

    [Fact]
    public void A_slot_being_opened_is_remembered_until_it_is_complete()
    {
        Factories.AddNewSlotUnlockProgress(Bakery, 1, 3);
        // The restart shows that the opening is read back from the save and not just held in
        // memory.
        _game.Restart();
        Assert.True(Factories.IsSlotUnlockInProgress(Bakery, 1, 3, out _));
        Assert.False(Factories.IsSlotUnlockInProgress(Bakery, 0, 3, out _));

        Factories.CompleteSlotUnlock(Bakery, 1, 3);
        // Ending the progress and recording the slot as open are separate calls; the assertions
        // below check one result each.
        Factories.SetFactoryProductionLineSlotsSetup(Building, Bakery, slotId: 3, lineId: 1);

        Assert.Equal("""{"Data":[]}""", _game.GetSave("FactoryTerminalSlotUnlock"));
        Assert.True(Factories.IsQueueSlotUnlocked(Building, Bakery, lineId: 1, slotId: 3));
    }

    [Fact]
    public void Stock_is_counted_and_taken_across_owned_buildings()
    {
        SettingsBuildings.Current.SetBuildingBuyed(BuildingId.BuildingId013);
        SettingsBuildings.Current.SetBuildingBuyed(Building);
        Factories.AddProductionToBuildingStorage(BuildingId.BuildingId013, BuildingType.Market, "Production012", 7);
        Factories.AddProductionToBuildingStorage(Building, BuildingType.Factory, "Production012", 15);
        // The total is 7 in the market plus 15 in the factory, 22; the warehouse figure counts the
        // factory's 15 alone.
        Assert.Equal((22, 15), (Factories.GetProductionTotalStock(Production012), Factories.GetProductionTotalInWarehouse(Production012)));

        // Taking 19 is more than either building holds: the market's 7 go, then 12 of the
        // factory's 15, which leaves the 3 seen in its save.
        Factories.RemoveProductionInStock(Production012, 19);

        Assert.Equal(3, Factories.GetProductionTotalStock(Production012));
        Assert.Equal("1:Production012:3", _game.GetSave("BuildingId020FactoryProduction"));
    }
}
