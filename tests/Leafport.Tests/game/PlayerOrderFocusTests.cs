using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Leafport.Tests;

/// <summary>The scripted player in a grown town, making and growing for the order nearest to done. The diary is in the test's output.</summary>
public sealed class PlayerOrderFocusTests(ITestOutputHelper output)
{
    private const NpcIdTypes Baker = NpcIdTypes.NpcId002;

    [Fact]
    public void ALineMakesFirstWhatTheOrderNearestToDoneLacks()
    {
        // The baker's first order lacks a single run of muffins, the other two seven runs of cookies each, which come first on the
        // bakery's list; the warehouse holds the strains for all of it.
        var (cookie, muffin) = (FactoryProductionType.Production012, FactoryProductionType.Production013);
        using var game = GrownTown($"{muffin}:10_{SaveText.None}|{cookie}:20_{SaveText.None}|{cookie}:20_{SaveText.None}");
        SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount($"{muffin}", 8);
        game.StockIngredients(cookie, runs: 20);
        game.StockIngredients(muffin, runs: 5);

        var player = new ScriptedPlayer(game) { Listener = output.WriteLine };
        player.PlayUntil(() => new NpcQuestSlot(Baker, 0).IsStarted, TimeSpan.FromMinutes(30));

        // Made in the list's order, the cookies for forty came before the two muffins that one order waited on, and the bar stood
        // still until every order's goods were in. A run for the products market's shelves may come first.
        Assert.InRange(player.Diary.Split('\n').Count(line => line.EndsWith($": Make {cookie}", StringComparison.Ordinal)), 0, 1);
    }

    [Fact]
    public void AnIdleLineStartsWhatAnOrderLacksBeforeABusyLineQueuesMore()
    {
        // The bakery's line runs muffins with room behind it for more, which the baker's orders still lack; the brewery's line stands
        // idle while the brewer's orders lack lager, and the warehouse holds the strains for both, and some of the brewery's ale,
        // so that the brewery is no factory just built.
        var (muffin, lager) = (FactoryProductionType.Production013, FactoryProductionType.Production008);
        using var game = GrownTown(string.Join('|', Enumerable.Repeat($"{muffin}:20_{SaveText.None}", SettingsNpcQuests.QuestsPerGiver)), driver =>
            driver.SetSave(SettingsNpcQuests.NpcQuestListSaveKey + NpcIdTypes.NpcId003,
                string.Join('|', Enumerable.Repeat($"{lager}:10_{SaveText.None}", SettingsNpcQuests.QuestsPerGiver))));
        game.OwnFactory(BuildingId.BuildingId021);
        game.StockIngredients(muffin, runs: 20);
        game.StockIngredients(lager, runs: 10);
        SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount($"{FactoryProductionType.Production009}", 5);
        new Workplace(BuildingId.BuildingId020, 0).Enqueue(SettingsFactories.Current[muffin], 0);

        var player = new ScriptedPlayer(game) { Listener = output.WriteLine };
        string? FirstMake() => player.Diary.Split('\n').FirstOrDefault(line => line.Contains(": Make ", StringComparison.Ordinal));
        player.PlayUntil(() => FirstMake() is not null, TimeSpan.FromMinutes(20));

        // The factories' chores went through the workplaces in the town's order, so the bakery's queue filled up first while the
        // brewery made nothing.
        Assert.EndsWith($": Make {lager}", FirstMake(), StringComparison.Ordinal);
    }

    [Fact]
    public void SeedsForAStrainWantedByTheDozenCropsComeInOnePurchase()
    {
        // Six orders ask for 150 Sunny Sailor, fifteen crops, and none is stored or growing; the gardeners all sow from one stock.
        var sailor = SeedType.SeedType02;
        var orders = string.Join('|', Enumerable.Repeat($"{sailor}:25_{SaveText.None}", SettingsNpcQuests.QuestsPerGiver));
        using var game = GrownTown(orders, driver => driver.SetSave(SettingsNpcQuests.NpcQuestListSaveKey + NpcIdTypes.NpcId001, orders));

        int? bought = null;
        var previous = "";
        var player = new ScriptedPlayer(game)
        {
            Listener = line =>
            {
                output.WriteLine(line);
                if (line.EndsWith($": BuySeeds {sailor}", StringComparison.Ordinal))
                {
                    // The town's cheap steps come first and take the purse; the purchase is made with cash to spare.
                    SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency02, 6000);
                }
                else if (bought is null && previous.EndsWith($": BuySeeds {sailor}", StringComparison.Ordinal))
                {
                    bought = SettingsPlayer.Current.GetCurrentSeedCount(sailor) + Town.Current.Buildings.Select(building => building.House)
                        .OfType<CultivationHouseController>().Sum(house => house.GrowValues.Count(pot => pot.PlantedSeedType == sailor));
                }

                previous = line;
            },
        };
        player.PlayUntil(() => bought is not null, TimeSpan.FromMinutes(20));

        // Three at a time ran out after three crops, and the gardeners who had sown them stood idle at empty tables with the
        // orders still short.
        Assert.InRange(bought!.Value, 8, 10);
    }

    [Fact]
    public void AnEmptyTableIsSownWithWhatTheOrdersLackBeforeTheDaysChores()
    {
        // Six orders ask for 150 Harbour Green; every table stands empty, its gardener idle, and the day's return waits to be done.
        var green = SeedType.SeedType01;
        var orders = string.Join('|', Enumerable.Repeat($"{green}:25_{SaveText.None}", SettingsNpcQuests.QuestsPerGiver));
        using var game = GrownTown(orders, driver => driver.SetSave(SettingsNpcQuests.NpcQuestListSaveKey + NpcIdTypes.NpcId001, orders));

        var player = new ScriptedPlayer(game) { Listener = output.WriteLine };
        int First(string chores) => Array.FindIndex(player.Diary.Split('\n'), line => Regex.IsMatch(line, $": ({chores}) "));
        player.PlayUntil(() => First("BuySeeds|Autoplant") >= 0, TimeSpan.FromMinutes(20));

        // Left to the gardens' turn, the tables were first sown after the wheel, the legends, the litter, the banners, the rent,
        // the profile and two of the town's steps.
        Assert.InRange(First("BuySeeds|Autoplant"), 0, First("Wheel|Legend|Litter|Banner|Rent|Profile") is >= 0 and var day ? day : int.MaxValue);
    }

    [Fact]
    public void MoreTablesTurnToASlowStrainThanOneTableGrows()
    {
        // The grower's three orders ask for 75 Cherry Regatta, five crops of it, and one table of two grow houses' six grows it;
        // every other table grows Ropewalk Giant, which no order wants, from a stock of seeds that will not run out.
        var (cherry, ropewalk) = (SeedType.SeedType07, SeedType.SeedType06);
        var orders = string.Join('|', Enumerable.Repeat($"{cherry}:25_{SaveText.None}", SettingsNpcQuests.QuestsPerGiver));
        using var game = GrownTown(orders, driver => driver.SetSave(SettingsNpcQuests.NpcQuestListSaveKey + NpcIdTypes.NpcId001, orders));
        var weeds = SettingsWeedsAndSeeds.Current;
        weeds.ForceUnlockSeedType(ropewalk);
        weeds.ForceUnlockSeedType(cherry);
        SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount($"{ropewalk}", 40);
        SettingsPlayer.Current.ChangeCurrentSeedCount(ropewalk, 60);
        // The first objective names a strain to harvest, which turns gardeners of its own.
        SettingsObjectives.Current.ApplyNewActiveObjective(ObjectiveTypes.EarnMoney, 0);
        foreach (var id in GameDriver.OpeningBuildings(BuildingType.Cultivation).Take(2))
        {
            game.Own(id, 3);
            foreach (var place in Enumerable.Range(0, 3))
            {
                game.PutToWork(id, place);
            }
        }

        var houses = Town.Current.Buildings.Select(building => building.House).OfType<CultivationHouseController>().Where(house => house.Building.IsBuyed).ToList();
        foreach (var house in houses)
        {
            foreach (var gardener in house.Gardeners.Take(house.Building.BuildingUpgradeLevel))
            {
                var strain = house == houses[0] && gardener.Pot.Index == 0 ? cherry : ropewalk;
                weeds.SavePlantedSeed(house.Building.BuildingId, BuildingType.Cultivation, gardener.Pot.TableId, strain,
                    (int)(weeds.GetSeedDefaultGrowDuration(strain) * 0.9));
                gardener.AutoplantingSeed = strain;
            }

            house.UpdatePotValues();
        }

        var player = new ScriptedPlayer(game) { Listener = output.WriteLine };
        int Turned() => player.Diary.Split('\n').Count(line => line.EndsWith($": Redirect {ropewalk}", StringComparison.Ordinal));
        player.PlayUntil(() => player.TimePlayed >= TimeSpan.FromMinutes(10), TimeSpan.FromMinutes(11));

        // A gardener was turned only while no table grew the strain at all, so the one table's crop of 18 was all that came for
        // 75, and the orders waited on four more crops of 35 minutes one after another.
        Assert.True(Turned() >= 2, $"{Turned()} gardeners turned to {cherry}");
    }

    /// <summary>
    /// A grown town without the mobile features, with a bakery whose workplace makes cookies and muffins, the baker's orders as
    /// given, gardeners at every table so that the player is not watering by hand, and too little money for the town's steps,
    /// which would otherwise come first, but enough for the runs.
    /// </summary>
    private static GameDriver GrownTown(string bakersOrders, Action<GameDriver>? prepare = null)
    {
        var game = GameDriver.InCity(22, options: new GameStart { AreFeaturesDisabled = true }.Options, prepare: driver =>
        {
            SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency02, 200);
            driver.SetSave(SettingsNpcQuests.NpcQuestListSaveKey + Baker, bakersOrders);
            prepare?.Invoke(driver);
        });
        game.OwnFactory();
        SettingsFactories.Current.SetFactoryWorkplaceLevel(FactoryTypes.Bakery, 0, 1);
        foreach (var house in Town.Current.Buildings.Where(building => building is { IsBuyed: true, BuildingType: BuildingType.Cultivation }).ToList())
        {
            foreach (var place in Enumerable.Range(0, house.BuildingUpgradeLevel))
            {
                game.PutToWork(house.BuildingId, place);
            }
        }

        return game;
    }
}
