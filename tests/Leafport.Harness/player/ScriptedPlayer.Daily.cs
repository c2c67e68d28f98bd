namespace Leafport.Harness;

// What a returning player looks at first: the day's gift, the wheel, the objectives and the town's mood.
public sealed partial class ScriptedPlayer
{
    /// <summary>A turn of the wheel, from the press until its prize shows.</summary>
    private const double WheelSeconds = 15;

    /// <summary>A legend's dialogue, from the tap on its teller until the whole text is typed and its button shows.</summary>
    private const double LegendSeconds = 6;

    private static SettingsDailyReward Calendar => SettingsDailyReward.Current;

    private static SettingsDailySpins Wheel => SettingsDailySpins.Current;

    private static SettingsObjectives Objectives => SettingsObjectives.Current;

    private static SettingsHappiness Happiness => SettingsHappiness.Current;

    private static readonly TimeSpan StaleObjective = TimeSpan.FromHours(1);

    /// <summary>Each slot's objective as last seen, and since when it has stood so.</summary>
    private readonly (ObjectiveTypes Type, int Progress, TimeSpan Since)?[] _objectivesSeen = new (ObjectiveTypes, int, TimeSpan)?[SettingsObjectives.SlotCount];

    private static CitizenController? LegendTeller => CitizensController.Current.Districts
        .SelectMany(district => district.DistrictCitizensList)
        .FirstOrDefault(citizen => citizen is { IsWantToTellCityLegend: true, IsIndoors: false });

    private IEnumerable<Chore> DailyChores()
    {
        if (!IsSeasoned || SceneController.IsInEventCity)
        {
            yield break;
        }

        var gui = GuiController.Current;
        // A week that has run out reads as a day past it until the calendar opens its next week.
        if (Calendar.GetTodayIndex() is >= 0 and <= SettingsDailyReward.FinalDay and var today && Calendar.CanCollectToday(today)
            && gui.OpenDailyRewardButtonView.IsActive)
        {
            yield return new("DailyReward", today + 1,
                () => _hands.GoOutside() && OpenDaily("DailyReward") && _hands.Press($"Day{today + 1}/Collect"));
        }

        if (Wheel.IsAvailable() && Wheel.SecondsToFreeTurn < 0 && gui.OpenDailySpinsButtonView.IsActive)
        {
            yield return new("Wheel", Wheel.GetGeneralSpinCount(), () => _hands.GoOutside() && OpenDaily("DailySpins")
                && _hands.Press("Free") && TakePrize());
        }

        if (gui.Objectives is { IsActive: true, ReadyMark.IsActive: true } && Enumerable.Range(0, SettingsObjectives.SlotCount)
            .FirstOrDefault(IsObjectiveMet, -1) is >= 0 and var slot)
        {
            // The slot in the diary tells how long each objective stood there.
            yield return new("Objective", $"{Objectives.GetSlot(slot).Type} in {slot}",
                () => _hands.GoOutside() && _hands.Press("Hud/Objectives") && _hands.Press($"Objective{slot}/Collect"));
        }
        else if (IsLateTown && !StaticVariables.IsFeaturesDisabled() && SpareBuds >= Objectives.RenewCost
            && gui.Objectives is { IsActive: true } && Enumerable.Range(0, SettingsObjectives.SlotCount).FirstOrDefault(IsObjectiveStale, -1)
                is >= 0 and var stale)
        {
            yield return new("Renew", $"{Objectives.GetSlot(stale).Type} in {stale}", () => _hands.GoOutside() && _hands.Press("Hud/Objectives")
                && _hands.Press($"Objective{stale}/Renew") && _hands.Press("ConfirmationPanel/Yes"));
        }

        foreach (var chore in IsLateTown ? QueueSlotChores() : [])
        {
            yield return chore;
        }

        if (Happiness.IsHappinessUnlocked() && Happiness.GetCurrentHappinessValue() >= SettingsHappiness.FullValue
            && !Happiness.IsFinalRewardCollected())
        {
            yield return new("Happiness", "Pack", () => _hands.GoOutside() && _hands.Press("Hud/Happiness") && _hands.Press("CollectPack"));
        }
        else if (Happiness.IsHappinessUnlocked() && LegendTeller is { } teller)
        {
            // The legend is typed out before its button shows, which the hands acknowledge: tidied away before then, the
            // dialogue was closed by its cross and the legend did not count for the day.
            yield return new("Legend", teller.CurrentCitizenId, () => HearLegend(teller));
        }
        else if (Happiness.IsHappinessUnlocked())
        {
            foreach (var chore in HappinessChores())
            {
                yield return chore;
            }
        }
    }

    /// <summary>
    /// The day's happiness tasks that are done by hand: the litter of a place picked up, a banner hung, a passer-by put in a party
    /// outfit. Serving customers and handing in orders count by themselves; the pack comes once all four are done. A passer-by may
    /// walk over the litter or the pole as the player reaches for it; the tap is then tried again.
    /// </summary>
    private IEnumerable<Chore> HappinessChores()
    {
        var left = DailyHappinessTaskController.Instance?.GetTaskProgress().Where(task => !task.IsComplete)
            .Select(task => task.ObjectiveTypes).ToHashSet() ?? [];
        var root = World.Current.Root;
        // A piece that lies behind a house is reached by its marker, which stands over the roofs.
        foreach (var (place, junk) in root.GetAllInChildren<HappinessMiniGameCleanUp>().Where(place => left.Contains(place.TaskType))
            .SelectMany(place => place.Junk.Select(junk => (place.TaskType, junk))))
        {
            var marker = junk.GetAllInChildren<SquashButton>().FirstOrDefault(button => button.Name == "Litter") ?? (Node)junk;
            yield return new("Litter", $"{place}/{junk.Name}",
                () => _hands.Visit(marker, mayWalkOff: true) && _hands.PressIfOffered($"{place}/{junk.Name}/PickUp"));
        }

        if (left.Contains(HappinessTaskType.EquipCityBanners)
            && root.GetAllInChildren<CityBanner>().FirstOrDefault(banner => banner.IsArmed) is { } banner)
        {
            yield return new("Banner", banner.Name, () => _hands.Visit(banner, mayWalkOff: true));
        }

        if (left.Contains(HappinessTaskType.EquipWearToCitizens) && PasserByToCheer() is { } passerBy)
        {
            yield return new("Cheer", passerBy.CurrentCitizenId,
                () => _hands.Visit(passerBy.Node, mayWalkOff: true) && _hands.PressIfOffered("MakeHappy"));
        }

        foreach (var chore in ServingChores(left))
        {
            yield return chore;
        }
    }

    /// <summary>The markets of factory goods whose sales count for the day's task of serving in one; a bakery's count for neither task.</summary>
    private static bool IsCountedForServing(SettingsBuildings.BuildingsDataStruct market) => market.MarketSellingProductionType
        is MarketSellingProductionTypes.BreweryFactoryProduction or MarketSellingProductionTypes.HempFactoryProduction
        or MarketSellingProductionTypes.SpecialFactoryProduction;

    /// <summary>
    /// A serving task counts the customers served in its kind of market, by the player or the staff, so while it is left that
    /// market's shelves are filled and its customers served ahead of the town's later chores, where in a grown town they never came
    /// up. The town's own steps buy only the strains' markets: for the task of factory goods, while the player owns none that
    /// counts, the cheapest is bought and finished (one that the police taped off is still owned, and waits for its lock to be
    /// bought free at the station: its menu shows the lock and no price), and while the orders leave nothing of what it sells,
    /// its factory makes a run for the shelf out of what they leave, unloaded as soon as it is done.
    /// </summary>
    private IEnumerable<Chore> ServingChores(HashSet<HappinessTaskType> left)
    {
        List<BuildingId> markets = left.Contains(HappinessTaskType.ServeCustomersInWeedMarket)
            ? [.. OwnedWorkplaces.Where(id => Buildings.GetBuildingType(id) == BuildingType.Market)]
            : [];
        if (left.Contains(HappinessTaskType.ServeCustomersInProductionMarket))
        {
            var counted = ProductsMarkets.Where(IsCountedForServing).ToList();
            var owned = counted.Select(market => market.BuildingId).Where(OwnedProductsMarkets.Contains).ToList();
            if (counted.FirstOrDefault(market => Buildings.IsStepReady(market.BuildingId)) is { BuildingId: var ready and not BuildingId.BuildingIdNone })
            {
                yield return new("Finish", ready, () => Finish(ready));
            }
            else if (!counted.Any(market => Owns(market.BuildingId) || Buildings.IsStepRunning(market.BuildingId)) && !IsRaiseSavedFor
                && counted.Where(market => market.UnlockLevel[0] <= Level).Select(market => (market.BuildingId, Price: Buildings.GetStepPrice(market.BuildingId, 0)))
                    .Where(each => each.Price.Currency == CurrenciesIds.Currency02 && Money >= each.Price.Amount + CashKeptBack)
                    .OrderBy(each => each.Price.Amount).Select(each => each.BuildingId).FirstOrDefault() is var cheapest and not BuildingId.BuildingIdNone)
            {
                yield return new("Build", cheapest, () => OpenMenu(cheapest) && _hands.Press($"{BuildingPanel}/Pay"));
            }

            markets.AddRange(owned);
            foreach (var chore in owned.SelectMany(ShelfRunChores))
            {
                yield return chore;
            }
        }

        foreach (var chore in markets.SelectMany(MarketChores))
        {
            yield return chore;
        }
    }

    /// <summary>
    /// A finished run of what a market of factory goods sells is unloaded; and while the warehouse and its shelves hold nothing of
    /// it beyond what is wanted, and no line makes it, the quickest such product whose goods the orders leave is made.
    /// </summary>
    private IEnumerable<Chore> ShelfRunChores(BuildingId market)
    {
        if (game.Building(market) is not { House: MarketHouseController shop } || !HasWarehouseRoom)
        {
            yield break;
        }

        bool IsSold(string goods) => shop.Stock.Sells(new Goods(goods));
        foreach (var workplace in Workplaces)
        {
            if (workplace.Queue.FindIndex(slot => slot.IsReady && IsSold($"{slot.Product}")) is >= 0 and var done)
            {
                yield return new("Unload", workplace.BuildingId, () => OpenWorkplace(workplace) && _hands.Press($"Line{done}"));
                yield break;
            }
        }

        var sold = OpenProducts.Where(product => IsSold($"{product.ProductionType}")).ToList();
        if (shop.Stock.IsEmpty && !sold.Any(product => InWarehouse($"{product.ProductionType}") > Wanted($"{product.ProductionType}") || OnTheLines(product) > 0)
            && Workplaces.Where(workplace => workplace.FreeSlot is not null)
                .SelectMany(workplace => workplace.Products.Where(product => sold.Contains(product) && CanRun(workplace, product)
                    && product.Ingredients.TrueForAll(need => InWarehouse(need.Name) - Wanted(need.Name) >= need.Count))
                    .Select(product => (Workplace: workplace, Product: product)))
                .OrderBy(each => each.Product.BaseCraftDuration).FirstOrDefault() is ({ } line, { } quickest))
        {
            yield return Run(line, quickest);
        }
    }

    private bool HearLegend(CitizenController teller)
    {
        if (!_hands.Visit(teller.Node, mayWalkOff: true) || !Awaits(() => game.Screen.CanPress("GotIt"), LegendSeconds))
        {
            return false;
        }

        // The button is an acknowledgement, which the hands may press on their own as they look.
        _hands.PressIfOffered("GotIt");
        return true;
    }

    /// <summary>A passer-by in sight in everyday clothes whom nobody has cheered up yet today.</summary>
    private CitizenController? PasserByToCheer() => PasserByInSight(CitizensController.Current.Districts
        .SelectMany(district => district.DistrictCitizensList)
        .Where(citizen => citizen is { IsCustomer: false, IsIndoors: false, CurrentCitizenType: CitizenTypes.CitizenTypeSimple }
            && !Citizens.IsCitizenHired(citizen.CurrentCitizenId)
            && DailyHappinessTaskController.Instance?.HappyCitizens.Contains(citizen.CurrentCitizenId) == false
            && Citizens.GetCitizenItem(citizen.CurrentCitizenId, ItemTypes.CitizenWear) is var wear
            && (SaveText.IsNone(wear) || SaveText.Field(wear, ':', 0) == nameof(ItemIds.ItemIdNone))));

    /// <summary>The daily buttons fold into one on the HUD while there are two of them.</summary>
    private bool OpenDaily(string button) => (!game.Screen.CanPress("DailyGroup/DailyGroup") || _hands.Press("DailyGroup/DailyGroup"))
        && _hands.Press($"DailyGroup/{button}");

    /// <summary>
    /// An objective that has not moved in an hour of play asks for something this player does not do (train a stat in a house it
    /// does not own, buy a skin): it is renewed for two buds, as a player would, where the build offers the renewal.
    /// </summary>
    private bool IsObjectiveStale(int slot)
    {
        var (type, progress) = Objectives.GetSlot(slot);
        if (_objectivesSeen[slot] is not var (seenType, seenProgress, since) || seenType != type || seenProgress != progress)
        {
            _objectivesSeen[slot] = (type, progress, TimePlayed);
            return false;
        }

        // A piece saved up for is bought as soon as the buds are there, which may be a level's reward in the hour's last minute.
        return TimePlayed - since >= StaleObjective && (type != ObjectiveTypes.BuyMansionCustomization || BudsForPiece == 0);
    }

    /// <summary>
    /// A factory's queue slot that an objective asks for is bought when the purse allows, and one paid for is opened once its wait
    /// is over: the town's queues are long enough for the orders, so nothing else brings the player to them.
    /// </summary>
    private IEnumerable<Chore> QueueSlotChores()
    {
        var isAsked = Enumerable.Range(0, SettingsObjectives.SlotCount).Any(slot =>
            Objectives.GetSlot(slot).Type == ObjectiveTypes.BuyTerminalQueueSlot && !IsObjectiveMet(slot));
        foreach (var workplace in Workplaces)
        {
            if (workplace.NextLockedSlot is var slot && slot >= SettingsFactories.QueueLength)
            {
                continue;
            }

            var terms = workplace.TermsOf(slot);
            var isReady = workplace.UnlockSecondsLeft(slot) is <= 0;
            var isOffered = terms.Level > 0 ? terms.Level <= Level
                : workplace.UnlockSecondsLeft(slot) is null && (terms.Currency == CurrenciesIds.Currency01
                    ? Buds >= terms.Price + BudsKeptBack
                    : Money >= terms.Price + CashKeptBack);
            if (isReady || (isAsked && isOffered))
            {
                yield return new("QueueSlot", $"{workplace.BuildingId}/{workplace.Id}/{slot}",
                    () => OpenWorkplace(workplace) && _hands.Press($"Line{slot}/{(isReady ? "Complete" : "Unlock")}"));
                yield break;
            }
        }
    }

    private static bool IsObjectiveMet(int slot) =>
        Objectives.GetSlot(slot) is var (type, progress) && progress >= Objectives.GetCurrentRow(type)?.RequiredAmount;

    /// <summary>Waits for the wheel to stop, and takes what it shows; a card over it is taken by the hands.</summary>
    private bool TakePrize()
    {
        string[] buttons = ["Collect", "CollectPrize", "PanelRewardView/Collect"];
        game.WaitUntil(() => buttons.Any(game.Screen.CanPress), WheelSeconds);
        _hands.PressIfOffered(buttons.First(game.Screen.CanPress));
        return true;
    }
}
