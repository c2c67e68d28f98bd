/*
 * Checks that values read through the settings services stay true to the saved text. The tests
 * read a value first, so that a parsed form can exist, then change the save through the service,
 * by a direct edit, by a restart or by a full reset, and read again. Two tests on the market of
 * `BuildingId004` also measure the bytes allocated on the current thread, which shows whether a
 * sale or a look at a place parses or copies more than it should. Those measurements rely on
 * earlier calls having done the first-time loading.
 */
using Leafport.Game.Daily;
using Leafport.Game.Factories;
using Leafport.Game.Market;

namespace Leafport.Tests.Core;

/// <summary>Readings that are parsed once and kept must follow every way the save can change under them.</summary>
public class ParsedSaveTests
{
    private const string WeedStock = SettingsStorageAndWarehouse.MainCityKeyPrefix + nameof(StorageType.StorageWeeds);

    private static SettingsStorageAndWarehouse Stores => SettingsStorageAndWarehouse.Current;

    private static SettingsFactories Factories => SettingsFactories.Current;

    [Fact]
    public void StockFollowsSalesEditsResetsAndTheBackendsCopy()
    {
        using var game = GameDriver.InCity(level: 4);
        Stores.ChangePlayerStorageItemsCount("SeedType02", 5);
        // This reading comes before the sale on purpose, so the sale has to correct a value
        // already read. The later check is relative because the prepared city may hold some of
        // this strain already.
        var stocked = Stores.GetPlayerStorageItemCount("SeedType02");

        Stores.ChangePlayerStorageItemsCount("SeedType02", -2);
        Assert.Equal(stocked - 2, Stores.GetPlayerStorageItemCount("SeedType02"));

        // Writes the text past the service. Entries are parted by "/", and a name from its count
        // by "_", so the two strains must read 9 and 1.
        game.SetSave(WeedStock, "SeedType02_9/SeedType03_1");
        Assert.Equal((9, 1), (Stores.GetPlayerStorageItemCount("SeedType02"), Stores.GetPlayerStorageItemCount("SeedType03")));

        // A restart must bring back the edited 9, not the amount left by the sale before it.
        game.Restart();
        game.WaitForCity();
        Assert.Equal(9, Stores.GetPlayerStorageItemCount("SeedType02"));

        SettingsPlayer.RemoveAllPlayerPrefs();
        Assert.Equal(0, Stores.GetPlayerStorageItemCount("SeedType02"));
    }

    [Fact]
    public void ScenarioCountersObjectiveSlotsAndTheBreedingFollowWritesEditsAndResets()
    {
        using var game = GameDriver.InCity(level: 4);
        var (scenarios, objectives, laboratory) = (SettingsScenarios.Current, SettingsObjectives.Current, SettingsLaboratory.Current);
        // After the scenario's name come three task fields parted by ":". Task 0 has counted 2,
        // task 1 is collected and task 2 stands at 0.
        game.SetSave(SettingsScenarios.ActiveScenariosSaveKey, "Scenario004_2:collected:0");
        // Three slots parted by "/", of which only the first holds an objective, with a progress
        // of 4.
        game.SetSave(SettingsObjectives.ActiveObjectivesSaveKey, "HarvestTargetWeed:4/none/none");
        Assert.Equal(("2", true), (scenarios.GetTaskCounter(ScenarioId.Scenario004, 0), scenarios.IsTaskCollected(ScenarioId.Scenario004, 1)));
        Assert.Equal((ObjectiveTypes.HarvestTargetWeed, 4), objectives.GetSlot(0));
        // Asking while nothing is being bred makes "none" the earlier answer, which the start
        // below must replace.
        Assert.Null(laboratory.GetBreedingInProgress());

        scenarios.AddScenarioTaskProgress(ScenarioId.Scenario004, 0, 3);
        objectives.AddProgress(0, ObjectiveTypes.HarvestTargetWeed, 2);
        laboratory.SaveBreedingProgress(new LabRewardsSetup(), isReset: false);
        laboratory.StartBreeding(SeedType.SeedType01, SeedType.SeedType02);
        // Additions go on top of the edited texts: 2 + 3 gives "5" and 4 + 2 gives 6.
        Assert.Equal(("5", 6), (scenarios.GetTaskCounter(ScenarioId.Scenario004, 0), objectives.GetSlot(0).Progress));
        // The pattern does not match null, so a missing breeding yields the default pair and fails
        // the comparison instead of throwing.
        Assert.Equal((SeedType.SeedType01, SeedType.SeedType02), laboratory.GetBreedingInProgress() is var (first, second, _) ? (first, second) : default);

        laboratory.SkipBreeding();
        // Skipping leaves the breeding in place with its time below zero. If it were gone, the
        // comparison with null would be false and the check would fail.
        Assert.True(laboratory.GetBreedingInProgress()?.SecondsLeft < 0);

        SettingsPlayer.RemoveAllPlayerPrefs();
        Assert.Equal(("0", 0), (scenarios.GetTaskCounter(ScenarioId.Scenario004, 0), objectives.GetSlot(0).Progress));
    }

    /// <summary>
    /// A sale writes its shelf, two objective slots, the day's happiness tasks and the scenarios' counters, and keeps each text
    /// with what it reads as: what it kept must be what the saved texts read as, parsed afresh and after a restart, and a slot
    /// it cannot read stays as written.
    /// </summary>
    [Fact]
    public void A_sales_writes_read_as_their_saved_texts_and_spare_the_parsing()
    {
        using var game = new GameDriver();
        game.EnterLateCity();
        var market = (MarketHouseController)game.Building(BuildingId.BuildingId004).House!;
        var shelf = SettingsWeedsAndSeeds.Current.GetShelf(BuildingId.BuildingId004, BuildingType.Market);
        // Eight units are sold in this test: one before measuring, five measured and two after the
        // objectives are edited. More than 8 in stock keeps the product on the shelf throughout.
        var product = shelf.Read().First(entry => entry.Count > 8).Product;
        market.BookSale(product, 1, CitizenId.CitizenIdNone);

        // Each sale on its own, and the middle one read: a drop the day's task may roll, or a first call's loading, lands on one
        // sale, while parsing after every write would weigh on all of them.
        var sales = new long[5];
        for (var sale = 0; sale < sales.Length; sale++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            market.BookSale(product, 1, CitizenId.CitizenIdNone);
            sales[sale] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Sorting puts the median at index 2 of the five, so one unusually costly sale cannot
        // decide the result.
        Array.Sort(sales);
        var allocated = sales[sales.Length / 2];

        game.SetSave(SettingsObjectives.ActiveObjectivesSaveKey, "SellAnyWeed:3/rubbish/ServingCustomer:1");
        // The controller is set up again after the direct edit, so the sales below count from the
        // edited slots.
        ObjectivesController.Current.InitObjectives();
        market.BookSale(product, 1, CitizenId.CitizenIdNone);
        market.BookSale(product, 1, CitizenId.CitizenIdNone);
        var scenarios = SettingsScenarios.Current;
        // These have to be two different scenarios. If only one were active, both additions would
        // land in it, its counters would begin 3/2, and the check for 0/2 would fail.
        var (first, last) = (scenarios.AllScenarios.First(setup => scenarios.IsActive(setup.Scenario)).Scenario,
            scenarios.AllScenarios.Last(setup => scenarios.IsActive(setup.Scenario)).Scenario);
        scenarios.AddScenarioTaskProgress(first, 1, 2);
        scenarios.AddScenarioTaskProgress(last, 0, 3);

        // Taken before the restart, from what the services hold now, to be compared with what they
        // read afterwards.
        var kept = Readings();
        Assert.Contains($"{first}:0/2/", kept.Scenarios);
        Assert.Contains($"{last}:3/", kept.Scenarios);
        // Two sales raise the first slot from 3 to 5 and the last from 1 to 3. The unreadable
        // middle slot keeps its text, and reads as the default slot below.
        Assert.Equal("SellAnyWeed:5/rubbish/ServingCustomer:3", SaveText.Load(SettingsObjectives.ActiveObjectivesSaveKey));
        Assert.Equal(((ObjectiveTypes.SellAnyWeed, 5), default((ObjectiveTypes, int)), (ObjectiveTypes.ServingCustomer, 3)), kept.Slots);
        // The copy has the same characters but is another string object, so a result remembered
        // for the shelf's own string object cannot answer for it.
        Assert.Equal(ShelfEntry.ParseAll(new string(shelf.Text)), kept.Shelf);
        // Builds the text again from the parsed entries, as place, product and count; a lost,
        // reordered or altered entry would show as a difference.
        Assert.Equal(string.Join('/', kept.Shelf.Select(entry => $"{entry.Place}:{entry.Product}:{entry.Count}")), shelf.Text);

        // Parsed again after each write, with the day's tasks written as JSON each time, a sale came to about 10 KB; now about 4.
        Assert.InRange(allocated, 0, 6_000);

        game.Restart();
        game.WaitForCity();
        Assert.Equivalent(kept, Readings(), strict: true);

        (List<ShelfEntry> Shelf, ((ObjectiveTypes, int), (ObjectiveTypes, int), (ObjectiveTypes, int)) Slots, string Day, string Scenarios)
            Readings()
        {
            // Looks up `Current` on each call, so the reading after the restart does not lean on
            // settings objects fetched before it.
            var objectives = SettingsObjectives.Current;
            var tasks = SettingsHappiness.Current.GetCurrentTasks().Select(task => $"{task.TaskId}:{task.CurrentActionsAmount}");
            // Lists the active scenarios alone, each with the counters of its tasks 0 to 2 joined
            // by "/", which is the form the two `Contains` checks search for.
            var counters = SettingsScenarios.Current.AllScenarios.Where(setup => SettingsScenarios.Current.IsActive(setup.Scenario))
                .Select(setup => $"{setup.Scenario}:{string.Join('/', Enumerable.Range(0, 3).Select(task => SettingsScenarios.Current.GetTaskCounter(setup.Scenario, task)))}");
            return (shelf.Read(), (objectives.GetSlot(0), objectives.GetSlot(1), objectives.GetSlot(2)),
                $"{SettingsHappiness.Current.IsToday()} {string.Join('/', tasks)}", string.Join(' ', counters));
        }
    }

    /// <summary>A drop onto a market's shelf asks what stands at a place several times: it reads the parsed shelf, not a copy.</summary>
    [Fact]
    public void A_markets_places_read_what_its_shelves_hold_without_garbage()
    {
        using var game = new GameDriver();
        game.EnterLateCity();
        var market = (MarketHouseController)game.Building(BuildingId.BuildingId004).House!;
        var held = SettingsWeedsAndSeeds.Current.GetShelf(BuildingId.BuildingId004, BuildingType.Market).Read();
        // With an empty shelf the loop below would compare nothing but empty places.
        Assert.NotEmpty(held);
        for (var place = 0; place < MarketStock.PlacesCount; place++)
        {
            // `Find` gives the type's default when no entry has this place. The test on `Product`
            // turns that into null, which is what `At` must answer for an empty place.
            Assert.Equal(held.Find(entry => entry.Place == place) is { Product: not null } entry ? entry : null, market.Stock.At(place));
        }

        // The loop above has already asked for each place once, so anything allocated by a first
        // call falls outside this measurement.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var ask = 0; ask < 300; ask++)
        {
            // The remainder keeps the place between 0 and `PlacesCount` - 1, going round the shelf
            // again and again.
            _ = market.Stock.At(ask % MarketStock.PlacesCount);
        }

        // Exactly zero is demanded: even one small object per call would add up over 300 asks.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void SlotUnlocksFollowStartsCompletionsAndResets()
    {
        using var game = GameDriver.InCity(level: 4);
        // Asked before anything is started, so the answer "not in progress" has to give way once
        // the unlock is added.
        Assert.False(Factories.IsSlotUnlockInProgress(FactoryTypes.Brewery, 0, 3, out _));

        Factories.AddNewSlotUnlockProgress(FactoryTypes.Brewery, 0, 3);
        Assert.True(Factories.IsSlotUnlockInProgress(FactoryTypes.Brewery, 0, 3, out var unlock));
        // `Now` is read again here, after the start was recorded, so up to a second may lie
        // between the two.
        Assert.InRange(SettingsTime.Current.Now - unlock.SlotUnlockStartDateTime, TimeSpan.Zero, TimeSpan.FromSeconds(1));

        Factories.CompleteSlotUnlock(FactoryTypes.Brewery, 0, 3);
        Assert.False(Factories.IsSlotUnlockInProgress(FactoryTypes.Brewery, 0, 3, out _));

        // Another line and slot than the completed one, so it is the reset, not the completion,
        // that must remove it.
        Factories.AddNewSlotUnlockProgress(FactoryTypes.Brewery, 1, 2);
        SettingsPlayer.RemoveAllPlayerPrefs();
        Assert.False(Factories.IsSlotUnlockInProgress(FactoryTypes.Brewery, 1, 2, out _));
    }
}
