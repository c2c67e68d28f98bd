namespace Leafport.Harness;

// Requests and the corner shop.
public sealed partial class ScriptedPlayer
{
    private const BuildingId Shop = BuildingId.BuildingId004;

    private static IEnumerable<NpcQuestSlot> Requests => NpcQuestsController.CityGivers.Select(giver => giver.npcId)
        .Where(SettingsNpcQuests.Current.IsNpcAvailable).SelectMany(NpcQuestSlot.Of);

    /// <summary>What the requests not yet started ask for, read once a frame: the factories' and gardens' chores ask about every good.</summary>
    [ThreadStatic]
    private static (World? World, long Frame, Dictionary<string, int> Counts) _requested;

    private static int Requested(string goods)
    {
        if (_requested.World != World.Current || _requested.Frame != World.Current.FrameCount)
        {
            _requested = (World.Current, World.Current.FrameCount, Requests.Where(slot => !slot.IsStarted).SelectMany(slot => slot.Quest.Requirements)
                .GroupBy(need => need.Name).ToDictionary(group => group.Key, group => group.Sum(need => need.Count)));
        }

        return _requested.Counts.GetValueOrDefault(goods);
    }

    /// <summary>An order done is handed in; one whose goods are there starts, unless it would take what a waiting shipment keeps.</summary>
    private static bool IsDue(NpcQuestSlot slot) => slot.IsReady
        || (slot.CanStart && slot.Quest.Requirements.All(need => need.IsMoney || InWarehouse(need.Name) - need.Count >= KeptForShipment(need.Name)));

    private IEnumerable<Chore> RequestChores() => Requests.Where(IsDue).Select(slot =>
        new Chore("Deliver", slot.Giver, () => _hands.Visit(NpcQuestsController.Current.Find(slot.Giver)!.Node) && Deliver(slot.Giver)));

    /// <summary>
    /// At the first hour's last level, an order that lacks only a run finished on a line is as good as ready to hand in: the run is
    /// unloaded with the orders, ahead of the buildings, and the order starts on the next turn. Left to the newcomer's factory
    /// chores at the end of the list, the baker's cookies stood done on the line while four buildings were finished, and the bar
    /// stood still for five minutes. From level 6 every finished run that an order wants is unloaded this early anyway.
    /// </summary>
    private IEnumerable<Chore> ReadyRunChores()
    {
        if (IsSeasoned || Level < NewcomerLevels || SceneController.IsInEventCity || !HasWarehouseRoom)
        {
            yield break;
        }

        var finished = Workplaces.SelectMany(workplace => workplace.Queue.Index().Where(slot => slot.Item.IsReady)
            .Select(slot => (Workplace: workplace, Line: slot.Index, Goods: $"{slot.Item.Product}", SettingsFactories.Current[slot.Item.Product].ProductionAmount))).ToList();
        bool IsMet(QuestRequirement need, int onTheLines) => need.IsMoney ? NpcQuestSlot.Shortfall(need) == 0
            : InWarehouse(need.Name) + onTheLines - need.Count >= KeptForShipment(need.Name);
        foreach (var slot in finished.Count == 0 ? [] : Requests.Where(slot => !slot.IsStarted))
        {
            var lacking = slot.Quest.Requirements.Where(need => !IsMet(need, 0)).Select(need => need.Name).ToList();
            if (slot.Quest.Requirements.All(need => IsMet(need, finished.Where(run => run.Goods == need.Name).Sum(run => run.ProductionAmount)))
                && finished.FirstOrDefault(run => lacking.Contains(run.Goods)) is { Workplace: { } workplace, Line: var line })
            {
                yield return new("Unload", workplace.BuildingId, () => OpenWorkplace(workplace) && _hands.Press($"Line{line}"));
                yield break;
            }
        }
    }

    /// <summary>An order's wait past which a player with buds to spare pays to cut it, once no other order can be handed in or started.</summary>
    private static readonly TimeSpan LongWait = TimeSpan.FromMinutes(20);

    /// <summary>
    /// From level 12 the dearer factory goods keep an order waiting for an hour or more with the bar standing still; buds beyond
    /// those kept for the store and a shield buy the shortest such wait off, twenty for an hour.
    /// </summary>
    private IEnumerable<Chore> SkipChores()
    {
        if (!IsLateTown || Requests.Any(IsDue))
        {
            yield break;
        }

        var kept = BudsKeptBack + (StaticVariables.IsFeaturesDisabled() ? 0 : PackPrice) + BudsForPiece;
        if (Requests.Where(slot => slot.IsStarted && !slot.IsReady && slot.SecondsLeft > LongWait.TotalSeconds).MinBy(slot => slot.SecondsLeft) is { } waiting
            && Buds >= waiting.SkipPrice + kept)
        {
            yield return new("Skip", waiting.Giver, () => _hands.Visit(NpcQuestsController.Current.Find(waiting.Giver)!.Node)
                && _hands.Press($"Quest{waiting.Index}/Skip") && new NpcQuestSlot(waiting.Giver, waiting.Index).Quest.StartedAt != waiting.Quest.StartedAt);
        }
    }

    private bool Deliver(NpcIdTypes giver)
    {
        while (NpcQuestSlot.Of(giver).FirstOrDefault(IsDue) is { } slot)
        {
            var (isReady, exp) = (slot.IsReady, Player.GetPlayerExp());
            if (!_hands.Press($"Quest{slot.Index}/{(isReady ? "Collect" : "Start")}"))
            {
                return false;
            }

            if (isReady)
            {
                NoteCollected(slot, Player.GetPlayerExp() - exp);
            }
        }

        return true;
    }

    /// <summary>
    /// What an order asked for, how long it ran and how long it had stood ready, so that the diary shows which orders were done
    /// while the game was closed and what kept them waiting.
    /// </summary>
    private void NoteCollected(NpcQuestSlot slot, long exp)
    {
        var ready = -TimeSpan.FromSeconds(Math.Round(slot.SecondsLeft));
        var asked = string.Join(',', slot.Quest.Requirements.Select(need => $"{need.Name}:{need.Count}"));
        Write($"collected {slot.Giver} {asked} for {exp} exp, ran {TimeSpan.FromSeconds(slot.Duration):h\\:mm\\:ss}, ready {ready:h\\:mm\\:ss} before");
    }

    private IEnumerable<Chore> ShopChores() => MarketChores(Shop);

    /// <summary>
    /// While an objective asks for sales, the markets' shelves are filled ahead of the factories' runs and the town's steps: in a
    /// grown town a run always waits to be unloaded or made, so the shelving at the end of the list never came up, and the
    /// markets stood empty for hours.
    /// </summary>
    private IEnumerable<Chore> AskedSellingChores() => IsLateTown && (IsAsked(ObjectiveTypes.SellAnyWeed) || IsAsked(ObjectiveTypes.SellTargetWeed))
        ? OwnedWorkplaces.Where(id => Buildings.GetBuildingType(id) == BuildingType.Market).SelectMany(MarketChores).Where(chore => chore.Name == "Shelve")
        : [];

    /// <summary>Each market's shelves as they stood when a customer was sent away for want of what they asked for.</summary>
    private readonly Dictionary<BuildingId, string> _refusedAt = [];

    /// <summary>What a market's places hold, place by place.</summary>
    private static string ShelvesOf(MarketHouseController shop) =>
        string.Join(',', Enumerable.Range(0, MarketStock.PlacesCount).Select(place => shop.Stock.At(place)));

    /// <summary>
    /// A customer asks for any strain the town wants, so a grown town's market with a strain or two on its shelves sends most of
    /// them away: once one was sent off, the player serves there again only when the shelves have changed, and leaves the rest to
    /// the staff, rather than standing at the till refusing one customer after another.
    /// </summary>
    private IEnumerable<Chore> MarketChores(BuildingId market)
    {
        if (!Owns(market) || game.Building(market) is not { IsLockedByPolice: false, House: MarketHouseController shop })
        {
            yield break;
        }

        var freePlaces = Enumerable.Range(0, MarketStock.PlacesCount).Where(place => shop.Stock.At(place) is null).ToList();
        var spare = ShelfGoods(shop).OrderByDescending(IsAskedToSell)
            .FirstOrDefault(goods => InWarehouse(goods) > KeptOffTheShelf(goods) && shop.Stock.CountOf(new Goods(goods)) < 5);
        if (spare is not null && freePlaces is [var free, ..])
        {
            yield return new("Shelve", spare, () => _hands.Enter(market)
                && (game.Screen.Has("PanelItemsStorage") || _hands.Press("BuildingIndoorPanel/Shelf"))
                && _hands.Drag($"Warehouse/{spare}", $"Place{free}"));
        }

        // The market offers to serve only while no till has a seller: with a seller at one till and a customer at another, the
        // player walked in for a button that was not there until it gave up.
        if (!shop.Stock.IsEmpty && _refusedAt.GetValueOrDefault(market) != ShelvesOf(shop)
            && shop.AllCashiers.Any(line => line is { First: not null, IsDealingInProgress: false })
            && shop.GetFirstInQueueCitizenIdIfNoneCashierInMarket() != CitizenId.CitizenIdNone)
        {
            yield return new("Sell", market, () => _hands.Enter(market) && _hands.PressIfOffered("Serve") && Serve(shop));
        }
    }

    /// <summary>What a market takes from the warehouse: the strains, or the products of the owned factories that it sells.</summary>
    private static IEnumerable<string> ShelfGoods(MarketHouseController shop) =>
        shop.Building.MarketSellingProductionType == MarketSellingProductionTypes.Weeds
            ? Weeds.GetSeedTypesList().Select(seed => $"{seed}")
            : OpenProducts.Select(product => $"{product.ProductionType}").Where(goods => shop.Stock.Sells(new Goods(goods)));

    /// <summary>
    /// Units that stay in the warehouse when a market is stocked. A strain that a task asks to sell goes on the shelf even when it
    /// is promised to an order, and so does anything when the warehouse is full: the factories' finished runs wait for its room,
    /// and only they use up what is kept for them. While an objective asks for sales of any kind, what the factories and the
    /// stock would keep of a strain goes on the shelf too. A product is kept for what the orders, shipments and runs want of it.
    /// </summary>
    private int KeptOffTheShelf(string goods)
    {
        if (IsAskedToSell(goods) || !HasWarehouseRoom)
        {
            return 0;
        }

        if (!SaveText.TryEnum(goods, out SeedType strain))
        {
            return Wanted(goods);
        }

        var isKeeping = IsSeasoned && !(IsLateTown && IsAsked(ObjectiveTypes.SellAnyWeed));
        return Requested(goods) + (isKeeping ? Reserved(goods) + Stocked(strain) : 0);
    }

    /// <summary>Units thrown away at a time from a warehouse too full to take a harvest or a finished run.</summary>
    private const int DiscardedAtOnce = 20;

    /// <summary>
    /// With no room left and no shelf to take it, the strain that most exceeds what the orders and factories want is thrown away, as a
    /// player clears a full warehouse; otherwise nothing more can be harvested or unloaded, and the orders wait for ever.
    /// </summary>
    private IEnumerable<Chore> DiscardChores()
    {
        if (!HasWarehouseRoom && IsSeasoned && Surplus().Any())
        {
            yield return new("Discard", "surplus", () => _hands.GoOutside() && _hands.Press("Hud/Warehouse") && _hands.Choose("TabWeed")
                && _hands.Press("trash") && Discard());
        }
    }

    /// <summary>The strains held beyond what is wanted, the most first.</summary>
    private static IEnumerable<(string Goods, int Count)> Surplus() => Weeds.GetSeedTypesList().Select(seed => $"{seed}")
        .Select(goods => (Goods: goods, Count: InWarehouse(goods) - Requested(goods) - Reserved(goods)))
        .Where(each => each.Count > 0).OrderByDescending(each => each.Count);

    // The weed page shows twelve strains at a time; the one thrown away is the largest surplus among them.
    private bool Discard() => Surplus().FirstOrDefault(each => game.Screen.CanPress($"Warehouse/{each.Goods}/Remove")) is ({ } goods, var count)
        && Enumerable.Range(0, Math.Min(count, DiscardedAtOnce)).All(_ => _hands.Press($"Warehouse/{goods}/Remove"));

    /// <summary>A strain that a task or, in a grown town, an objective asks to sell: it goes on the shelf even when promised.</summary>
    private static bool IsAskedToSell(string goods) => IsAskedFor(task => task.IsSell && $"{task.RequireSeedType}" == goods)
        || (IsLateTown && IsAsked(ObjectiveTypes.SellTargetWeed) && $"{Objectives.GetCurrentRow(ObjectiveTypes.SellTargetWeed)?.Strain}" == goods);

    /// <summary>Sells what the customer asks for, or sends them away when the shelves lack it, which is the deed done as well.</summary>
    private bool Serve(MarketHouseController shop)
    {
        if (GuiController.Current.GetPanelOnScreen(SettingsGui.CustomerDialogue) is not { } dialogue)
        {
            return false;
        }

        if (!dialogue.SellButton.IsGreyscale)
        {
            return _hands.PressIfOffered("CustomerDialogue/Sell");
        }

        _refusedAt[shop.Building.BuildingId] = ShelvesOf(shop);
        return _hands.PressIfOffered("CustomerDialogue/Nope");
    }
}
