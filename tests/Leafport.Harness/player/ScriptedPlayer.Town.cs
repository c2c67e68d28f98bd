namespace Leafport.Harness;

// The rest of the town, once the first buildings stand: more grow houses and markets, staff for them, bigger stores.
public sealed partial class ScriptedPlayer
{
    /// <summary>Seeds of the dearest strain on sale kept back, beside <see cref="SeedMoney"/>.</summary>
    private const int SeedsKeptBack = 3;

    /// <summary>Buds kept for the store; only what is beyond them goes into buildings.</summary>
    private const int BudsKeptBack = 250;

    /// <summary>The kinds of building that the player knows how to use.</summary>
    private static readonly BuildingType[] Useful =
    [
        BuildingType.Cultivation, BuildingType.Market, BuildingType.StaffHouse, BuildingType.GlobalWarehouse, BuildingType.GlobalStorage,
        BuildingType.BlackMarket, BuildingType.SpecialDailySpins, BuildingType.Factory, BuildingType.Laboratory, BuildingType.Seaport,
        BuildingType.Missions,
    ];

    private static int Buds => Player.GetCurrencyValue(CurrenciesIds.Currency01);

    private static int CashKeptBack => SeedMoney + SeedsKeptBack * Weeds.GetSeedTypesList().Where(Weeds.IsSeedUnlocked)
        .Select(Weeds.GetSeedBuyCost).DefaultIfEmpty(0).Max();

    private static IEnumerable<SettingsBuildings.BuildingsDataStruct> TownBuildings => Buildings.GetCurrentLocationBuildings()
        .Where(building => !building.IsForRent && Useful.Contains(building.BuildingType)
            && building.MarketSellingProductionType == MarketSellingProductionTypes.Weeds);

    private static IEnumerable<BuildingId> OwnedWorkplaces => TownBuildings.Where(building => building.BuildingType is BuildingType.Cultivation
        or BuildingType.Market).Select(building => building.BuildingId).Where(id => Owns(id) && !Buildings.IsHasLockedByPolice(id));

    /// <summary>
    /// The town's markets of factory goods, which its own steps leave alone: one is bought for the day's task of serving in such a
    /// market (<see cref="ServingChores"/>), or for an objective, and once owned it is staffed and stocked with what the orders leave.
    /// </summary>
    private static IEnumerable<SettingsBuildings.BuildingsDataStruct> ProductsMarkets => SceneController.IsInEventCity ? []
        : Buildings.GetCurrentLocationBuildings().Where(building => building is { IsForRent: false, BuildingType: BuildingType.Market }
            && building.MarketSellingProductionType is not (MarketSellingProductionTypes.Weeds or MarketSellingProductionTypes.None));

    private static IEnumerable<BuildingId> OwnedProductsMarkets => ProductsMarkets.Select(building => building.BuildingId)
        .Where(id => Owns(id) && !Buildings.IsHasLockedByPolice(id));

    /// <summary>What is left to build once the fixed wishes are met: the cheapest step that the level allows and the purse pays.</summary>
    private IEnumerable<Chore> LaterBuildingChores()
    {
        // A building under the police's lock shows its lock, not its levels, until it is bought free.
        foreach (var id in TownBuildings.Select(building => building.BuildingId)
            .Where(id => !Wishes.Any(wish => wish.Id == id) && Buildings.IsStepReady(id) && !Buildings.IsHasLockedByPolice(id)))
        {
            yield return new("Finish", id, () => Finish(id));
        }

        var open = TownBuildings.Select(building => (building.BuildingId, Step: Buildings.GetStepIndex(building.BuildingId)))
            .Where(each => each.Step < Buildings[each.BuildingId].MaxLevel && Buildings[each.BuildingId].UnlockLevel[each.Step] <= Level
                && !Buildings.IsStepRunning(each.BuildingId) && !Buildings.IsHasLockedByPolice(each.BuildingId))
            .Select(each => (each.BuildingId, Level: each.Step + 1, Price: Buildings.GetStepPrice(each.BuildingId, each.Step))).ToList();

        // A factory or a seed-market level that an order waits for is saved up for, and so is a workplace's level that opens a product.
        var steps = open.Where(each => each.Price.Currency == CurrenciesIds.Currency01 ? Buds >= each.Price.Amount + BudsKeptBack
                : Money >= each.Price.Amount + CashKeptBack && !IsRaiseSavedFor)
            .Where(each => !open.Exists(wanted => IsAskedFor(wanted.BuildingId, wanted.Level)) || IsAskedFor(each.BuildingId, each.Level))
            .OrderBy(each => each.Price.Currency == CurrenciesIds.Currency01 ? 0 : each.Price.Amount);
        foreach (var (id, level, _) in steps)
        {
            // A store's levels are on a bar of its own; a staff house, once bought, opens on its next level.
            var upgrade = Buildings[id].BuildingType switch
            {
                _ when level == 1 => null,
                BuildingType.BlackMarket or BuildingType.GlobalWarehouse or BuildingType.GlobalStorage => "StorageUpgradeBar/Upgrade",
                BuildingType.StaffHouse => null,
                _ => $"{BuildingPanel}/Level{level}/Upgrade",
            };
            yield return new("Build", id, () => OpenMenu(id) && (upgrade is null || _hands.Press(upgrade)) && _hands.Press($"{BuildingPanel}/Pay"));
        }
    }

    /// <summary>
    /// From level 12, the seed market's next level as soon as the player's level opens it, saved up for ahead of the town's other
    /// steps (<see cref="IsRaiseSavedFor"/>) and finished as soon as it is done: the grower's orders ask for its new strain at
    /// once, and bought only then, at levels 17 to 29, the level's price and its wait kept them standing for one to six hours.
    /// </summary>
    private IEnumerable<Chore> MarketStepChores()
    {
        if (!IsLateTown || SceneController.IsInEventCity || Buildings.IsHasLockedByPolice(SeedStall))
        {
            yield break;
        }

        if (Buildings.IsStepReady(SeedStall))
        {
            yield return new("Finish", SeedStall, () => Finish(SeedStall));
        }
        else if (NextMarketStep is { } price && Money >= price + CashKeptBack)
        {
            yield return new("Build", SeedStall, () => OpenMenu(SeedStall) && _hands.Press("StorageUpgradeBar/Upgrade")
                && _hands.Press($"{BuildingPanel}/Pay"));
        }
    }

    /// <summary>The cash price of the seed market's next level, from level 12, while the player's level allows it and it opens a strain.</summary>
    private static int? NextMarketStep => Buildings.GetStepIndex(SeedStall) is var step && IsLateTown && Owns(SeedStall)
        && step < Buildings[SeedStall].MaxLevel && Buildings[SeedStall].UnlockLevel[step] <= Level && !Buildings.IsStepRunning(SeedStall)
        && !Buildings.IsStepReady(SeedStall) && !Buildings.IsHasLockedByPolice(SeedStall)
        && Weeds.MainLocationWeeds.Exists(weed => weed.WeedUnlocksOnMarketLevel == step + 1)
        && Buildings.GetStepPrice(SeedStall, step) is { Currency: not CurrenciesIds.Currency01 } price
            ? price.Amount : null;

    /// <summary>Whether an order waits for what the step opens: it is bought before anything cheaper.</summary>
    private static bool IsAskedFor(BuildingId id, int level) => Buildings[id].BuildingType switch
    {
        BuildingType.Factory => level == 1 && IsAskedOf(id),
        BuildingType.BlackMarket => Weeds.MainLocationWeeds.Exists(weed => weed.WeedUnlocksOnMarketLevel == level && Wanted($"{weed.Seed}") > 0),
        _ => false,
    };

    /// <summary>Whether an order waits for what the factory makes.</summary>
    private static bool IsAskedOf(BuildingId id) => SettingsFactories.Current.GetFactorySetup(Buildings[id].FactoryType) is { } factory
        && Buildings[id].BuildingType == BuildingType.Factory && factory.AllProductions.Any(product => Requested($"{product}") > 0);

    /// <summary>Every grow house and market gets somebody at each place that its level opens.</summary>
    private IEnumerable<Chore> LaterStaffChores()
    {
        var place = OwnedWorkplaces.Concat(OwnedProductsMarkets).SelectMany(id => Enumerable.Range(0, Math.Min(Buildings.GetBuildingUpgradeLevel(id), SettingsBuildings.StaffPlacesCount))
                .Where(slot => Buildings.GetStaffAt(id, slot) == default).Select(slot => (Id: id, Slot: slot)))
            .FirstOrDefault();
        if (place.Id == default)
        {
            yield break;
        }

        if (Citizens.HiredCitizens.FirstOrDefault(Citizens.IsIdle) is var idle and not CitizenId.CitizenIdNone)
        {
            yield return new("Assign", place.Id,
                () => OpenMenu(place.Id) && _hands.Press($"{BuildingPanel}/Staff{place.Slot}") && Choose(idle, "Assign"));
        }
        else if (Citizens.IsCanBeHiredAnotherCitizen() && Applicant() is { } applicant)
        {
            yield return new("Hire", applicant.CurrentCitizenId,
                () => _hands.Visit(applicant.Node, mayWalkOff: true) && _hands.PressIfOffered("CitizenViewPanel/Hire") && PutOnAnItem());
        }
    }

    private IEnumerable<Chore> TownChores() => IsSeasoned
        ? OwnedWorkplaces.Where(id => id != Shop && Buildings.GetBuildingType(id) == BuildingType.Market).Concat(OwnedProductsMarkets)
            .SelectMany(MarketChores)
        : [];
}
