namespace Leafport.Harness;

// Seeds, tables and jars.
public sealed partial class ScriptedPlayer
{
    private const int SeedsPerPurchase = 3;

    /// <summary>Seeds at most that one purchase brings in a grown town (<see cref="SeedsToBuy"/>).</summary>
    private const int MostSeedsPerPurchase = 10;

    /// <summary>Units of a strain kept beyond what is asked for, before a gardener is given more seeds of it.</summary>
    private const int Reserve = 10;

    /// <summary>
    /// From this level a scenario may have turned every gardener to one strain, so a gardener gets more seeds of its own only while
    /// it is still wanted; before it, with little cash, a gardener that kept its strain grew more than one sent to another. Either
    /// way, past the first hour, a gardener whose seeds ran out on a strain that is not short is shown the one that is.
    /// </summary>
    private const int MiddleGame = 8;

    /// <summary>
    /// Until the laboratory's level the orders come faster than a fresh strain grows, so each strain that the givers may ask for is
    /// kept in stock, a table's crop of it: an order for the one the warehouse lacks waited on a whole harvest, after the one in the
    /// way. At levels 10 and 11 the givers ask for ten units at a time, and with the gardeners left on the strains they had, every
    /// order of the grower waited on Blue Lagoon Mist while 80 Plum Pillow stood in the warehouse.
    /// </summary>
    private const int StockedUntil = LateTown;

    private static SettingsWeedsAndSeeds Weeds => SettingsWeedsAndSeeds.Current;

    private static IEnumerable<CultivationHouseController> GrowHouses => Town.Current.Buildings
        .Where(building => building is { IsBuyed: true, IsLockedByPolice: false }).Select(building => building.House)
        .OfType<CultivationHouseController>()
        .OrderByDescending(house => house.Building.BuildingId == Hands.Inside);

    private static bool HasWarehouseRoom => SettingsStorageAndWarehouse.Current.IsCanAddItemToStorage(StorageType.StorageWarehouse, 10);

    private static int SeedsOf(SeedType seed) => Player.GetCurrentSeedCount(seed);

    private static bool CanGet(SeedType seed) => SeedsOf(seed) > 0 || (Weeds.IsSeedUnlocked(seed) && Money >= Weeds.GetSeedBuyCost(seed));

    private static bool IsShort(string goods) => InWarehouse(goods) < Requested(goods) + Reserve;

    /// <summary>Whether the crop of a table fits on its house's shelves: a big house's crop fills more jars than a small one's.</summary>
    private static bool HasShelfRoomFor(BuildingId id, CultivationTableId table) => Weeds.IsCanAddWeedFlaconToBuilding(id,
        BuildingType.Cultivation, Weeds.GetTableGrowResult(id, BuildingType.Cultivation, table), $"{Weeds.GetPlantedSeed(id, table)}");

    private static bool IsGrowing(CultivationHouseController house) => house.GrowValues.Any(pot => pot.IsPlanted);

    private static List<ShelfEntry> JarsIn(BuildingId id) => Weeds.GetShelf(id, BuildingType.Cultivation).Read();

    /// <summary>
    /// The strain that a task asks to have grown, as its go button leads a player to plant it; then, in a grown town, one that an
    /// objective names; otherwise the one that is shortest, counting what is asked for, stored and growing.
    /// </summary>
    private static SeedType StrainToPlant() =>
        StrainAskedToGrow() is { } asked && CanGet(asked) && !IsStarvedFor(asked) && !IsTaskSown(asked) ? asked
        : ObjectiveStrainToSow() is var (named, _) ? named : ShortestStrain();

    /// <summary>Tables at most that an objective's strain takes at a time, so that the orders' strains keep the rest.</summary>
    private const int ObjectiveTables = 3;

    /// <summary>
    /// In a grown town, the strain that an objective asks to have harvested or sold, and the units of it, up to a few tables' crops,
    /// that neither the warehouse nor the tables and shelves will bring. The rows name the early strains, which a grown town's
    /// gardeners no longer grow: a sale of 80 of them stood for hours on what the shop had left.
    /// </summary>
    private static (SeedType Strain, int Short)? ObjectiveStrainToSow()
    {
        if (!IsLateTown)
        {
            return null;
        }

        foreach (var (type, isSale) in (ReadOnlySpan<(ObjectiveTypes, bool)>)[(ObjectiveTypes.HarvestTargetWeed, false), (ObjectiveTypes.SellTargetWeed, true)])
        {
            var slot = Enumerable.Range(0, SettingsObjectives.SlotCount).FirstOrDefault(slot => Objectives.GetSlot(slot).Type == type, -1);
            if (slot >= 0 && Objectives.GetCurrentRow(type) is { Strain: not SeedType.SeedTypeNone and var strain } row && CanGet(strain)
                && Weeds.GetSeedTypesList().Contains(strain))
            {
                var coming = isSale ? InWarehouse($"{strain}") - Requested($"{strain}") - Reserved($"{strain}") + Incoming(strain) : Growing(strain);
                var missing = Math.Min(row.RequiredAmount - Objectives.GetSlot(slot).Progress, ObjectiveTables * Weeds.GetSeedGrowResult(strain)[^1]);
                if (missing - Math.Max(coming, 0) is > 0 and var left)
                {
                    return (strain, left);
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Whether the tables already growing a task's strain bring in all that its tasks still ask for. In the busy town a task to grow
    /// thirty of a fifteen-minute strain took all six tables, and the orders for every other strain waited on their harvests.
    /// </summary>
    private static bool IsTaskSown(SeedType asked) => IsBusyTown && Growing(asked) >= LeftToGrow(asked);

    /// <summary>Units that the open tasks still ask to have grown of a strain.</summary>
    private static int LeftToGrow(SeedType seed) => ActiveScenarios.Sum(scenario => scenario.Tasks.Index()
        .Where(task => Scenarios.GetTask(task.Item) is { IsGrow: true } setup && setup.RequireSeedType == seed)
        .Sum(task => Scenarios.GetTaskProgress(scenario, task.Index) is var (value, required) ? Math.Max(required - value, 0) : 0));

    /// <summary>Units of a strain growing on the tables, at a full crop each.</summary>
    private static int Growing(SeedType seed) =>
        GrowHouses.Sum(house => house.GrowValues.Count(pot => pot.PlantedSeedType == seed)) * Weeds.GetSeedGrowResult(seed)[^1];

    /// <summary>
    /// Whether a task's strain already grows on a table while an order waits on one that nothing grows: in the busy town a task to
    /// grow a fresh strain took every gardener, and the orders stood still for want of a one-minute crop.
    /// </summary>
    private static bool IsStarvedFor(SeedType asked) => IsBusyTown
        && GrowHouses.Any(house => house.GrowValues.Any(pot => pot.PlantedSeedType == asked))
        && ShortestStrain() is var shortest && shortest != asked && InWarehouse($"{shortest}") + Incoming(shortest) < Requested($"{shortest}") + Reserved($"{shortest}");

    private static SeedType? StrainAskedToGrow() => ActiveScenarios
        .SelectMany(scenario => scenario.Tasks.Index().Where(task => !Scenarios.IsTaskDone(scenario, task.Index))
            .Select(task => Scenarios.GetTask(task.Item)))
        .FirstOrDefault(task => task is { IsGrow: true, RequireSeedType: not SeedType.SeedTypeNone } && Weeds.IsSeedUnlocked(task.RequireSeedType)
            && Weeds.GetSeedTypesList().Contains(task.RequireSeedType))
        ?.RequireSeedType;

    private static SeedType ShortestStrain() => Weeds.GetSeedTypesList()
        .Where(seed => Weeds.IsSeedUnlocked(seed) && CanGet(seed))
        .OrderBy(seed => InWarehouse($"{seed}") - Requested($"{seed}") - (Level > NewcomerLevels ? Reserved($"{seed}") + Stocked(seed) : 0) + Incoming(seed))
        .FirstOrDefault(Weeds.GetSeedTypesList().FirstOrDefault(SeedType.SeedType01));

    /// <summary>Units of a strain kept in stock for the orders to come: a table's crop of each that the givers may ask for.</summary>
    private static int Stocked(SeedType seed)
    {
        if (!IsBusyTown || !Weeds.IsSeedUnlocked(seed))
        {
            return 0;
        }

        var unlocked = Weeds.GetSeedTypesList().Where(Weeds.IsSeedUnlocked).ToList();
        // With many strains open the givers no longer ask for the two cheapest.
        return unlocked.IndexOf(seed) < (unlocked.Count >= 5 ? 2 : 0) ? 0 : Weeds.GetSeedGrowResult(seed)[^1];
    }

    /// <summary>Units of a strain on the grow houses' shelves and growing on their tables.</summary>
    private static int Incoming(SeedType seed) => GrowHouses.Sum(house =>
        JarsIn(house.Building.BuildingId).Where(jar => jar.Product == $"{seed}").Sum(jar => jar.Count)) + Growing(seed);

    private IEnumerable<Chore> GardenChores()
    {
        var redirected = IsBusyTown ? SoonestToRedirect()
            : ObjectiveStrainToSow() is var (named, missing) ? SoonestToRedirect(named, missing)
            : IsLateTown ? SoonestToRedirect() : null;
        foreach (var house in GrowHouses)
        {
            var id = house.Building.BuildingId;
            var jars = JarsIn(id);
            foreach (var gardener in house.Gardeners.Take(house.Building.BuildingUpgradeLevel))
            {
                var (pot, table) = (gardener.Pot, $"Table{gardener.Pot.Index}");
                if (gardener.HasStaff)
                {
                    if (IsSeasoned && pot.IsPlanted && !pot.IsRipe && gardener.AutoplantingSeed is not SeedType.SeedTypeNone and var kept
                        && (IsBusyTown || redirected is not null ? gardener == redirected : IsForgotten(StrainToPlant(), kept)))
                    {
                        // Orders wait on a strain that no table grows, while what this gardener grows is covered by what is
                        // stored and growing: it is stopped, and after this harvest is shown the strain that is wanted. A ripe
                        // table's harvest sign stands over its pots, so that one waits for its gardener to harvest it.
                        yield return new("Redirect", kept, () => _hands.Enter(id) && _hands.Press($"{table}/Pots") && _hands.Press("StopAutoplant"));
                        continue;
                    }

                    // More seeds of the gardener's strain only while it is still the one wanted: a strain that the shop sells on
                    // as fast as it comes in stays short for ever, and the gardens would grow nothing else.
                    if (gardener.AutoplantingSeed is not SeedType.SeedTypeNone and var seed && SeedsOf(seed) == 0 && CanGet(seed)
                        && ((IsShort($"{seed}") && (Level < MiddleGame || seed == StrainToPlant()
                            || InWarehouse($"{seed}") + (IsBusyTown ? Incoming(seed) : 0) < Requested($"{seed}")))
                            || ObjectiveStrainToSow()?.Strain == seed))
                    {
                        yield return new("BuySeeds", seed, () => _hands.Enter(id) && BuySeeds(seed));
                    }
                    else if (IsSeasoned && !pot.IsPlanted && CanGet(StrainToPlant()) && (gardener.AutoplantingSeed == SeedType.SeedTypeNone
                        || (Level > NewcomerLevels && SeedsOf(gardener.AutoplantingSeed) == 0 && StrainToPlant() != gardener.AutoplantingSeed)))
                    {
                        // A gardener with nothing to sow is shown once what to plant, and goes on with it; one whose strain is no
                        // longer short is shown another when its seeds run out, or the table stands empty while orders wait.
                        var strain = StrainToPlant();
                        yield return SeedsOf(strain) == 0
                            ? new("BuySeeds", strain, () => _hands.Enter(id) && BuySeeds(strain))
                            : new("Autoplant", strain, () => _hands.Enter(id) && Plant(table, strain) && _hands.PressIfOffered("Autoplant"));
                    }
                }
                else if (pot.CurrentPotStates == PotStates.NeedWatering)
                {
                    yield return new("Water", id, () => _hands.Enter(id) && _hands.PressIfOffered($"{table}/Water"));
                }
                else if (pot is { IsPlanted: true, IsRipe: false } && IsAskedFor(task => task.IsUseSkipGrow))
                {
                    yield return new("Fertilize", id,
                        () => _hands.Enter(id) && _hands.Press($"{table}/Pots") && _hands.PressIfOffered("FertilizerSkip"));
                }
                else if (pot.IsRipe && HasShelfRoomFor(id, pot.TableId))
                {
                    yield return new("Harvest", id, () => _hands.Enter(id) && _hands.Press($"{table}/Harvest"));
                }
                else if (!pot.IsPlanted && (CanGet(StrainToPlant()) || !GrowHouses.Any(IsGrowing)))
                {
                    var seed = StrainToPlant();
                    yield return SeedsOf(seed) == 0 && Money >= Weeds.GetSeedBuyCost(seed)
                        ? new("BuySeeds", seed, () => _hands.Enter(id) && BuySeeds(seed))
                        : new("Plant", seed, () => _hands.Enter(id) && Plant(table, seed));
                }
            }

            // Everything goes to the warehouse, as a newcomer would send it; later, a factory's finished run goes in first, since a
            // jar can wait on its shelf but a line with finished runs on it makes nothing more.
            if (jars is [var jar, ..] && HasWarehouseRoom && !(IsSeasoned && IsAnyRunWaiting))
            {
                yield return new("Store", jar.Product, () => _hands.Enter(id) && _hands.Press($"Flacon{jar.Place}/Send"));
            }
        }
    }

    /// <summary>
    /// Whether an order waits on <paramref name="wanted"/> while no table grows it and no gardener is already waiting to take it
    /// up, and what is stored and growing of <paramref name="kept"/>, which a gardener grows, covers what is asked of it.
    /// </summary>
    private static bool IsForgotten(SeedType wanted, SeedType kept) => wanted != kept && CanGet(wanted)
        && InWarehouse($"{kept}") + Incoming(kept) >= Requested($"{kept}") + Reserved($"{kept}") + Stocked(kept)
        && InWarehouse($"{wanted}") < Requested($"{wanted}") + Reserved($"{wanted}") + Stocked(wanted)
        && !GrowHouses.Any(house => house.GrowValues.Any(pot => pot.PlantedSeedType == wanted)
            || house.Gardeners.Any(gardener => gardener.HasStaff && gardener.AutoplantingSeed is SeedType.SeedTypeNone || gardener.AutoplantingSeed == wanted));

    /// <summary>
    /// From the busy town on, the gardener to turn to the strain that is wanted: the orders and the runs ask for more of it than the
    /// warehouse holds and the tables grow, counting a crop for each gardener already turned to it, so more than one table may be
    /// given to it; and of those that grow what is covered, the one whose harvest comes first, since it takes up the new strain
    /// only after that harvest. From the laboratory's level a gardener was turned only while no table grew the strain at all, and
    /// a quarter of the long stretches on Cherry Regatta, which five recipes take, waited on one or two tables' crops of it when the
    /// orders and runs wanted four or five, while the other tables grew strains the warehouse held enough of.
    /// </summary>
    private static Gardener? SoonestToRedirect() => StrainToPlant() is var wanted && CanGet(wanted)
        ? SoonestToRedirect(wanted, Requested($"{wanted}") + Reserved($"{wanted}") + Stocked(wanted) - InWarehouse($"{wanted}") - Incoming(wanted))
        : null;

    /// <summary>The gardener to turn to <paramref name="wanted"/> while the tables turned to it already do not make up for the units missing.</summary>
    private static Gardener? SoonestToRedirect(SeedType wanted, int missing)
    {
        var gardeners = GrowHouses.SelectMany(house => house.Gardeners.Take(house.Building.BuildingUpgradeLevel)).Where(gardener => gardener.HasStaff).ToList();
        var turned = gardeners.Count(gardener => gardener.Pot.PlantedSeedType != wanted
            && (gardener.AutoplantingSeed == SeedType.SeedTypeNone || gardener.AutoplantingSeed == wanted));
        return missing > turned * Weeds.GetSeedGrowResult(wanted)[^1] ? gardeners.Where(gardener => gardener.Pot.IsPlanted && gardener.AutoplantingSeed is not SeedType.SeedTypeNone and var kept
                && kept != wanted && InWarehouse($"{kept}") + Incoming(kept) >= Requested($"{kept}") + Reserved($"{kept}") + Stocked(kept))
            .MinBy(gardener => gardener.Pot.GrowTimeLeft) : null;
    }

    private bool Plant(string table, SeedType seed) =>
        _hands.Press($"{table}/Plant") && _hands.Press($"SeedsOverviewAndPlant/{seed}") && _hands.Press("TapToPlant");

    private bool BuySeeds(SeedType seed) => _hands.Press("BuildingIndoorPanel/Seeds")
        && Enumerable.Range(0, SeedsToBuy(seed)).All(_ => _hands.Press($"SeedsMarket/{seed}/Buy"));

    /// <summary>Units of a strain that the orders, the runs and an objective want beyond what is stored, on the shelves and growing.</summary>
    private static int Missing(SeedType seed)
    {
        var missing = Requested($"{seed}") + Reserved($"{seed}") - InWarehouse($"{seed}") - Incoming(seed);
        return ObjectiveStrainToSow() is var (named, left) && named == seed ? Math.Max(missing, left) : missing;
    }

    /// <summary>
    /// From the laboratory's level, a gardener at an empty table with nothing to sow is given the strain that is short, and its
    /// seeds, right after the orders and the idle lines. Left to the gardens' turn at the end of the list, behind the runs, the
    /// shipments and the day's chores, a fifth of the tables stood empty four minutes into the long stretches without
    /// experience, and a strain that the seed market had just opened, which five orders waited on, was first sown half an hour
    /// after the market's level was done.
    /// </summary>
    private IEnumerable<Chore> IdleTableChores()
    {
        var strain = IsLateTown && !SceneController.IsInEventCity ? StrainToPlant() : SeedType.SeedTypeNone;
        if (strain is SeedType.SeedTypeNone || !CanGet(strain) || Missing(strain) <= 0)
        {
            yield break;
        }

        foreach (var house in GrowHouses)
        {
            var id = house.Building.BuildingId;
            if (house.Gardeners.Take(house.Building.BuildingUpgradeLevel)
                .FirstOrDefault(gardener => gardener is { HasStaff: true, AutoplantingSeed: SeedType.SeedTypeNone } && !gardener.Pot.IsPlanted) is { } idle)
            {
                var table = $"Table{idle.Pot.Index}";
                yield return SeedsOf(strain) == 0
                    ? new("BuySeeds", strain, () => _hands.Enter(id) && BuySeeds(strain))
                    : new("Autoplant", strain, () => _hands.Enter(id) && Plant(table, strain) && _hands.PressIfOffered("Autoplant"));
                yield break;
            }
        }
    }

    /// <summary>
    /// Seeds bought at a time: a few, and from the laboratory's level a crop for each table's worth of the units still missing, up
    /// to ten, from the cash beyond what is kept back. There the orders and the runs want fifty to a hundred and seventy units of a
    /// strain, every gardener turned to it sows from the same stock, and three seeds ran out after three crops: the gardeners
    /// dropped the strain, and a quarter of the tables stood empty four minutes into the long stretches without experience.
    /// </summary>
    private static int SeedsToBuy(SeedType seed)
    {
        var (price, crop) = (Weeds.GetSeedBuyCost(seed), Weeds.GetSeedGrowResult(seed)[^1]);
        var few = Math.Min(SeedsPerPurchase, Money / price);
        if (!IsLateTown || SceneController.IsInEventCity)
        {
            return few;
        }

        var missing = Missing(seed);
        var crops = Math.Clamp((missing + crop - 1) / crop, SeedsPerPurchase, MostSeedsPerPurchase);
        return Math.Max(few, Math.Min(crops, (Money - CashKeptBack) / price));
    }
}
