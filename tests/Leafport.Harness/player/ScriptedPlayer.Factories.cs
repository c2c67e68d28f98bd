namespace Leafport.Harness;

// Every factory that the player owns, once the first hour is over: what the orders ask for, made from what the warehouse holds.
public sealed partial class ScriptedPlayer
{
    private static IEnumerable<Workplace> Workplaces => Buildings.GetCurrentLocationBuildings()
        .Where(building => building.BuildingType == BuildingType.Factory && Owns(building.BuildingId))
        .SelectMany(building => Enumerable.Range(0, building.MaxLevel).Select(id => new Workplace(building.BuildingId, id)))
        .Where(workplace => workplace.IsUsable && workplace.Id < workplace.Setup.FactoryTerminals.Count);

    private IEnumerable<Chore> FactoryChores()
    {
        if (!IsSeasoned)
        {
            foreach (var chore in BakeryChores())
            {
                yield return chore;
            }

            yield break;
        }

        foreach (var workplace in Workplaces)
        {
            var (id, line) = (workplace.BuildingId, workplace.Id);
            if (workplace.Queue.FindIndex(slot => slot.IsReady) is >= 0 and var ready && HasWarehouseRoom)
            {
                yield return new("Unload", id, () => OpenWorkplace(workplace) && _hands.Press($"Line{ready}"));
            }

            // A level of the workplace opens a product that an order asks for.
            if (workplace.NextLevelProducts.Any())
            {
                if (workplace.UpgradeSecondsLeft is <= 0)
                {
                    yield return Upgraded(workplace);
                }
                else if (workplace.UpgradeSecondsLeft is null && workplace.UpgradePlayerLevel <= Level && Money >= workplace.UpgradeCost + CashKeptBack
                    && workplace.NextLevelProducts.Any(next => Wanted($"{next.ProductionType}") > 0))
                {
                    yield return Upgrade(workplace);
                }
            }

            if (workplace.FreeSlot is null)
            {
                continue;
            }

            if (ToMake(workplace) is { } wanted)
            {
                yield return Run(workplace, wanted);
            }
        }
    }

    /// <summary>Whether the workplace makes the product at its level and the purse and the warehouse pay for a run.</summary>
    private static bool CanRun(Workplace workplace, SettingsFactories.FactoryProductionSetup product) => product.UnlockOnWorkplaceLevel <= workplace.Level + 1
        && Money >= product.CraftCost && product.Ingredients.TrueForAll(need => InWarehouse(need.Name) >= need.Count);

    /// <summary>
    /// The product that the workplace's line makes next, of those that it can run and that are wanted beyond what is stored and on
    /// the lines. In the busy town and the grown one the runs on the factory's other lines count too: each of three lines made the
    /// muffins that one order asked for, out of the Plum Pillow that the next order waited on, and from level 12 each of three
    /// lines queued runs of what its own line lacked, up to three times what the orders asked.
    /// </summary>
    private static SettingsFactories.FactoryProductionSetup? ToMake(Workplace workplace)
    {
        var making = workplace.Queue.Where(slot => !slot.IsEmpty).Select(slot => slot.Product).ToList();
        var lacking = workplace.Products.Where(product => CanRun(workplace, product))
            .Where(product => InWarehouse($"{product.ProductionType}")
                + (IsBusyTown || IsLateTown ? OnTheLines(product) : making.Count(made => made == product.ProductionType) * product.ProductionAmount)
                < Wanted($"{product.ProductionType}"));
        return (IsLargeOrders ? lacking.OrderBy(product => LackedBeside($"{product.ProductionType}"))
            : IsLateTown ? lacking.OrderBy(product => WorkBefore($"{product.ProductionType}")) : lacking).FirstOrDefault();
    }

    private Chore Run(Workplace workplace, SettingsFactories.FactoryProductionSetup product) => new("Make", product.ProductionType,
        () => OpenWorkplace(workplace) && _hands.Drag($"PanelFactoryProductionView/{product.ProductionType}", "Line0"));

    /// <summary>
    /// While an objective asks for any workplace's level, the cheapest raise that the level allows and the purse pays, as many at a
    /// time as the objective still lacks, each finished as soon as it is done, ahead of the runs and the town's steps: in a grown
    /// town the first factories always have a run to unload or make, and the workplaces left to raise are those of the last
    /// factory bought, which the runs before them never let come up.
    /// </summary>
    private IEnumerable<Chore> AskedUpgradeChores()
    {
        if (!IsAsked(ObjectiveTypes.UpgradeAnyTerminal) || SceneController.IsInEventCity)
        {
            yield break;
        }

        var workplaces = Workplaces.ToList();
        if (workplaces.FirstOrDefault(workplace => workplace.UpgradeSecondsLeft is <= 0) is { } done)
        {
            yield return Upgraded(done);
        }

        var (type, progress) = Enumerable.Range(0, SettingsObjectives.SlotCount).Select(Objectives.GetSlot)
            .First(slot => slot.Type == ObjectiveTypes.UpgradeAnyTerminal);
        var lacking = (Objectives.GetCurrentRow(type)?.RequiredAmount ?? 0) - progress;
        if (workplaces.Count(workplace => workplace.UpgradeSecondsLeft is not null) >= lacking)
        {
            yield break;
        }

        if (workplaces.Where(workplace => workplace.UpgradeSecondsLeft is null && workplace.NextLevelProducts.Any()
                && workplace.UpgradePlayerLevel <= Level && Money >= workplace.UpgradeCost + CashKeptBack)
            .MinBy(workplace => workplace.UpgradeCost) is { } cheapest)
        {
            yield return Upgrade(cheapest);
        }
    }

    /// <summary>A workplace's next level is shown under the first product that it opens.</summary>
    private Chore Upgrade(Workplace workplace)
    {
        var product = workplace.NextLevelProducts.First().ProductionType;
        return new("Upgrade", product, () => OpenWorkplace(workplace) && _hands.Press($"{product}/Unlock")
            && _hands.Press("PanelBuildingProductionLevelUpgrades/Upgrade"));
    }

    private Chore Upgraded(Workplace workplace)
    {
        var product = workplace.NextLevelProducts.First().ProductionType;
        return new("Complete", product, () => OpenWorkplace(workplace) && _hands.Press($"{product}/Complete"));
    }

    [ThreadStatic]
    private static (World? World, long Frame, Dictionary<string, int> Counts) _wanted;

    /// <summary>
    /// At levels 10 and 11 an order asks for ten units of a good at a time, and a giver's three orders often wait on one product
    /// while its factory makes the first on its list; so a factory makes first what goes into the order that lacks the fewest goods.
    /// </summary>
    private static bool IsLargeOrders => Level is >= LargeOrders and < LateTown;

    private const int LargeOrders = 10;

    /// <summary>
    /// At levels 10 and 11, the first workplace's level that opens a product an order asks for comes with the orders, ahead of the
    /// gardens and the town's steps, which wait for it until the purse pays (<see cref="IsRaiseSavedFor"/>); and so does its
    /// completion. Fox Amber Ale comes with the brewery's second level at level 10, and the brewery's three orders asked for it at
    /// once, while a grow house and a seed-market level took the purse first: the first raise came eight minutes to an hour after
    /// the level. The ale itself still waits on the Copper Fox that the grower's orders take as it comes in.
    /// </summary>
    private IEnumerable<Chore> RaiseChores()
    {
        foreach (var workplace in Level >= LargeOrders && IsSeasoned ? Workplaces : [])
        {
            if (IsLargeOrders && workplace.UpgradeSecondsLeft is <= 0 && workplace.NextLevelProducts.Any())
            {
                yield return Upgraded(workplace);
            }
            else if (IsLargeOrders && IsRaiseWanted(workplace) && Money >= workplace.UpgradeCost + CashKeptBack)
            {
                yield return Upgrade(workplace);
            }
            else if ((FirstRun(workplace) ?? IdleRun(workplace)) is { } product)
            {
                yield return Run(workplace, product);
            }
        }
    }

    /// <summary>
    /// From level 10 a workplace with none of its goods stored or on its lines, as in a factory just built, starts a run that an
    /// order asks for, with the orders: the gardens and the town always had a crop to store, a seed to buy or a place to staff,
    /// and the hemp mill stood idle for one to two hours after it was built, its giver's three orders waiting on its rope, while
    /// the factories before it had their runs from the shipments.
    /// A workplace with any of its goods in store waits its turn as before: the bakery's one-minute cookies would otherwise take
    /// every turn, as they did when every idle workplace came first, and the purse piled up with the town's steps waiting.
    /// </summary>
    private static SettingsFactories.FactoryProductionSetup? FirstRun(Workplace workplace) =>
        workplace.FreeSlot is not null && workplace.Products.All(product => InWarehouse($"{product.ProductionType}") == 0 && OnTheLines(product) == 0)
            ? workplace.Products.FirstOrDefault(product => CanRun(workplace, product) && Requested($"{product.ProductionType}") > 0)
            : null;

    /// <summary>
    /// From level 12 a line with nothing on it starts what the orders lack with the orders, ahead of the gardens and the day's
    /// chores: at four minutes into the stretches without experience of seed 22 to level 19, in both builds, more than a third
    /// of the lines stood idle while an order lacked one of their products and the warehouse held its strains, as the player
    /// stored jars, watched trailers and queued more muffins behind the bakery's running ones, the first workplaces of the town
    /// taking every turn of the factories. A jar waits on its shelf; an idle line makes nothing.
    /// </summary>
    private static SettingsFactories.FactoryProductionSetup? IdleRun(Workplace workplace) =>
        IsLateTown && workplace.FreeSlot is not null && !workplace.Queue.Exists(slot => !slot.IsEmpty) ? ToMake(workplace) : null;

    private static bool IsRaiseSavedFor => (IsLargeOrders && Workplaces.Any(IsRaiseWanted)) || NextMarketStep is not null
        || ShipmentRaise is { UpgradeSecondsLeft: null };

    /// <summary>
    /// A finished run that an order wants is unloaded first, at every level, ahead of the day's return and the fair: from level 12
    /// the trips, shipments, trailers, studies and crossings that a return brings kept the runs made overnight on their lines for
    /// a median of 19 minutes while their orders waited. At the first hour's last level, where the newcomer still finishes its
    /// buildings first, such a run is unloaded once the town has waited on its orders for a while: the baker's three orders
    /// stood for six minutes on cookies done on the line behind four buildings, a hire and a training.
    /// </summary>
    private IEnumerable<Chore> OrderedUnloadChores()
    {
        if (!(IsSeasoned || (Level >= NewcomerLevels && IsWaitingOnOrders)) || SceneController.IsInEventCity || !HasWarehouseRoom)
        {
            yield break;
        }

        foreach (var workplace in Workplaces)
        {
            if (workplace.Queue.FindIndex(slot => slot.IsReady && Wanted($"{slot.Product}") > 0) is >= 0 and var ready)
            {
                yield return new("Unload", workplace.BuildingId, () => OpenWorkplace(workplace) && _hands.Press($"Line{ready}"));
                yield break;
            }
        }
    }

    /// <summary>Whether the workplace's next level opens a product that is wanted and that no workplace of its factory makes yet or is being raised to make.</summary>
    private static bool IsRaiseWanted(Workplace workplace) => workplace.UpgradeSecondsLeft is null && workplace.UpgradePlayerLevel <= Level
        && workplace.NextLevelProducts.Any(next => Wanted($"{next.ProductionType}") > 0
            && !Workplaces.Any(other => other.Kind == workplace.Kind && (other.CanMake(next) || other.UpgradeSecondsLeft is not null)));

    [ThreadStatic]
    private static (World? World, long Frame, Dictionary<string, double> Seconds) _workBefore;

    /// <summary>
    /// From level 12, seconds of work left, at best, before an order not yet started that asks for <paramref name="goods"/>, or for
    /// a product that they go into, has all it asks: a line makes first for the order nearest to done. Lines that made the first
    /// lacking product on their list worked for a dozen orders at once, ten to twenty units each, so that they came in together
    /// and the bar stood still in between: at four minutes into the stretches of fifteen without experience from level 12 (seed
    /// 21, both builds) no order of the fifteen was running in 18 of 39, and at most four in the rest. Read once a frame.
    /// </summary>
    private static double WorkBefore(string goods)
    {
        if (_workBefore.World != World.Current || _workBefore.Frame != World.Current.FrameCount)
        {
            _workBefore = (World.Current, World.Current.FrameCount, []);
        }

        if (_workBefore.Seconds.TryGetValue(goods, out var seconds))
        {
            return seconds;
        }

        // Recipes never go round in a circle; the mark only guards the search against a content fault.
        _workBefore.Seconds[goods] = double.MaxValue;
        seconds = Requests.Where(slot => !slot.IsStarted && slot.Quest.Requirements.Any(need => need.Name == goods)).Select(WorkLeft)
            .Concat(OpenProducts.Where(product => product.Ingredients.Any(need => need.Name == goods) && Wanted($"{product.ProductionType}") > 0)
                .Select(product => WorkBefore($"{product.ProductionType}")))
            .DefaultIfEmpty(double.MaxValue).Min();
        _workBefore.Seconds[goods] = seconds;
        return seconds;
    }

    /// <summary>
    /// Seconds before an order not yet started has all it asks, roughly: the runs of each product that it lacks beyond what is on
    /// the lines, shared among the workplaces that make it, and a crop of each strain that it lacks (half of one while the tables
    /// and shelves bring enough), the longest of them, since lines and tables work side by side.
    /// </summary>
    private static double WorkLeft(NpcQuestSlot slot) => slot.Quest.Requirements.Where(need => !need.IsMoney).Select(need => need switch
    {
        { Product: { } product } => Math.Max(need.Count - InWarehouse(need.Name) - OnTheLines(product), 0) is > 0 and var missing
            ? Math.Ceiling((double)missing / product.ProductionAmount) * product.BaseCraftDuration
                / Math.Max(Workplaces.Count(workplace => workplace.Setup.AllProductions.Contains(product.ProductionType) && workplace.CanMake(product)), 1)
            : 0,
        { Strain: { } strain } => Math.Max(need.Count - InWarehouse(need.Name), 0) is > 0 and var missing
            ? missing <= Incoming(strain.Seed) ? strain.GrowDuration / 2.0
                : strain.GrowDuration * Math.Ceiling((double)(missing - Incoming(strain.Seed)) / Weeds.GetSeedGrowResult(strain.Seed)[^1])
            : 0,
        _ => 0,
    }).DefaultIfEmpty(0).Max();

    /// <summary>How few goods an order not yet started that asks for <paramref name="goods"/> lacks, at best.</summary>
    private static int LackedBeside(string goods) => Requests.Where(slot => !slot.IsStarted && slot.Quest.Requirements.Any(need => need.Name == goods))
        .Select(slot => slot.Quest.Requirements.Count(need => NpcQuestSlot.Shortfall(need) > 0)).DefaultIfEmpty(int.MaxValue).Min();

    private static bool IsAnyRunWaiting => Workplaces.Any(workplace => workplace.Queue.Exists(slot => slot.IsReady));

    /// <summary>The products that the owned workplaces can make now or at their next level.</summary>
    private static IEnumerable<SettingsFactories.FactoryProductionSetup> OpenProducts => Workplaces.SelectMany(workplace => workplace.Products
        .Where(product => product.UnlockOnWorkplaceLevel <= workplace.Level + 1)).DistinctBy(product => product.ProductionType);

    /// <summary>
    /// What is asked for, and what goes into the products that are asked for and not yet stored or on a line: a cake that an order
    /// wants needs its sponge made first. Read once a frame.
    /// </summary>
    private static int Wanted(string goods)
    {
        if (_wanted.World != World.Current || _wanted.Frame != World.Current.FrameCount)
        {
            _wanted = (World.Current, World.Current.FrameCount, []);
        }

        if (_wanted.Counts.TryGetValue(goods, out var count))
        {
            return count;
        }

        // Recipes never go round in a circle; the mark only guards the sum against a content fault.
        _wanted.Counts[goods] = 0;
        count = Asked(goods) + OpenProducts.Where(product => product.Ingredients.Any(need => need.Name == goods))
            .Sum(product => (Wanted($"{product.ProductionType}") - InWarehouse($"{product.ProductionType}") - OnTheLines(product)) is > 0 and var missing
                ? (missing + product.ProductionAmount - 1) / product.ProductionAmount * product.Ingredients.Where(need => need.Name == goods).Sum(need => need.Count)
                : 0);
        _wanted.Counts[goods] = count;
        return count;
    }

    private static int OnTheLines(SettingsFactories.FactoryProductionSetup product) =>
        Workplaces.Sum(workplace => workplace.Queue.Count(slot => !slot.IsEmpty && slot.Product == product.ProductionType)) * product.ProductionAmount;

    /// <summary>Units of a strain or product that the factories need for what is wanted of them, which stay off the shelves.</summary>
    private static int Reserved(string goods) => OpenProducts
        .Sum(product => (Wanted($"{product.ProductionType}") - InWarehouse($"{product.ProductionType}")) is > 0 and var missing
            ? (missing + product.ProductionAmount - 1) / product.ProductionAmount * product.Ingredients.Where(need => need.Name == goods).Sum(need => need.Count)
            : 0);

    private bool OpenWorkplace(Workplace workplace) => _hands.Enter(workplace.BuildingId) && _hands.Press($"Workplace{workplace.Id}");
}
