namespace Leafport.Harness;

// The mansion, furnished plate by plate: the best item that the level, the rating and the purse allow, and an owned better one put
// out. Its luxury comes in the packs that the seaport's shipments pay.
public sealed partial class ScriptedPlayer
{
    private const string MansionExit = "MansionView/Exit";

    /// <summary>From the press on the HUD until the camera has zoomed in, and for the staff's dance after a new house.</summary>
    private const double MansionSeconds = 1;

    private const double DanceSeconds = 30;

    private static SettingsLuxury Luxury => SettingsLuxury.Current;

    private static bool IsInMansion => LuxuryMansionController.instance?.IsCustomizationMode == true;

    private static BuildingId? Seaport => Buildings.FindOfType(BuildingType.Seaport)?.BuildingId;

    private static bool IsShipping => Seaport is { } seaport && Owns(seaport) && !Buildings.IsHasLockedByPolice(seaport)
        && SettingsNpcQuests.Current.IsNpcAvailable(NpcIdTypes.Seaport);

    /// <summary>The first shipment not yet under way, whose goods the factories make as an order's.</summary>
    private static NpcQuestSlot? NextShipment => IsShipping ? NpcQuestSlot.Of(NpcIdTypes.Seaport).FirstOrDefault(slot => !slot.IsStarted) : null;

    /// <summary>Goods that the next shipment takes, on top of what the orders ask for.</summary>
    private static int ShipmentWanted(string goods) => NextShipment is { } slot
        ? slot.Quest.Requirements.Where(need => !need.IsMoney && need.Name == goods).Sum(need => need.Count)
        : 0;

    /// <summary>
    /// Luxury comes only in the shipments' packs, and a grown town's mansion wants it while a piece is left on sale or an objective
    /// asks for one. The orders then wait for the goods that the next shipment lacks: they took every unit as it came off the line,
    /// and the shipment, and with it the mansion, stood still for a whole day's levels. A young town's pieces cost a few dozen and
    /// its bar moves on the orders alone, which would stand for minutes behind a shipment of twelve.
    /// </summary>
    private static bool IsLuxuryWanted => IsShipping && IsLateTown
        && (IsAsked(ObjectiveTypes.BuyMansionCustomization) || Luxury.IsAnyItemLeftForSale());

    /// <summary>Units of <paramref name="goods"/> that no order takes while the next shipment waits on them.</summary>
    private static int KeptForShipment(string goods) => IsLuxuryWanted ? ShipmentWanted(goods) : 0;

    private IEnumerable<Chore> MansionChores()
    {
        if (!IsSeasoned || SceneController.IsInEventCity || Level < Luxury.LuxuryUnlockLevel)
        {
            yield break;
        }

        foreach (var spot in MansionPlan.Current.Plates.Where(spot => Luxury.IsAnyBoughtRequireItem(spot.Size)))
        {
            var items = Luxury.GetCustomizationData(spot.Size)?.CustomizationItems ?? [];
            var shown = Luxury.GetCustomizationItemOnPlate(spot.Id)?.RatingBonus ?? -1;
            var better = items.Where(item => item.RatingBonus > shown && (Luxury.IsCustomizationItemBought(spot.Size, item.Id)
                    || (Luxury.IsOnOffer(spot.Size, item) && CanFurnishWith(item, LuxuryKeptBack(item)))))
                .MaxBy(item => item.RatingBonus);
            if (better is not null)
            {
                yield return new("Furnish", $"{spot.Id} {better.Id}", () => Furnish(spot.Id, spot.Size, better));
                yield break;
            }
        }
    }

    /// <summary>
    /// A shipment back is collected; the next goes out once its goods and its cash are there, and the orders' are not touched
    /// unless luxury is wanted; while it is, a factory with room on its line makes what the shipment still lacks. It comes before the
    /// town's buildings, which would otherwise take every coin first, and before the factories' runs for the orders, which always
    /// fill every line of a grown town.
    /// </summary>
    private IEnumerable<Chore> ShipmentChores()
    {
        if (!IsSeasoned || SceneController.IsInEventCity || !IsShipping || Seaport is not { } seaport)
        {
            yield break;
        }

        if (NpcQuestSlot.Of(NpcIdTypes.Seaport).FirstOrDefault(slot => slot.IsReady) is { } back)
        {
            yield return new("Ship", back.Index, () => OpenSeaport(seaport) && _hands.Press($"Quest{back.Index}/Collect"));
        }
        else if (NextShipment is { CanStart: true } next && next.Quest.Requirements.All(need => need.IsMoney
            ? Money >= need.Count + CashKeptBack : InWarehouse(need.Name) >= need.Count + (IsLuxuryWanted ? 0 : Requested(need.Name))))
        {
            yield return new("Ship", next.Index, () => OpenSeaport(seaport) && _hands.Press($"Quest{next.Index}/Start"));
        }
        else if (ShipmentRaise is { UpgradeSecondsLeft: <= 0 } raised)
        {
            yield return Upgraded(raised);
        }
        else if (ShipmentRaise is { UpgradeSecondsLeft: null } raise && Money >= raise.UpgradeCost + CashKeptBack)
        {
            yield return Upgrade(raise);
        }
        else if (IsLuxuryWanted && Workplaces.Where(workplace => workplace.FreeSlot is not null)
            .SelectMany(workplace => workplace.Products.Where(product => CanRun(workplace, product)
                && InWarehouse($"{product.ProductionType}") + OnTheLines(product) < ShipmentWanted($"{product.ProductionType}"))
                .Select(product => (workplace, product))).FirstOrDefault() is ({ } workplace, { } product))
        {
            yield return Run(workplace, product);
        }
    }

    /// <summary>
    /// While the mansion wants luxury that the purse lacks, the workplace that the next shipment waits on: its goods include a product
    /// that no workplace of its factory makes yet, at a workplace's level that the player's level allows, and this one is the nearest
    /// to it or is being raised. The shipments ask for any product that the level allows, and the factory's own turn raises a
    /// workplace only for the product of its very next level; without the mobile features, where nothing else pays luxury, a
    /// shipment of Gummy Fish from a cannabis factory left at its first level held the seaport, and so the mansion, from level 21
    /// to 30. Finished as soon as it is done, and saved up for ahead of the town's steps (<see cref="IsRaiseSavedFor"/>).
    /// </summary>
    private static Workplace? ShipmentRaise => IsLuxuryShort && NextShipment is { } slot
        ? (from need in slot.Quest.Requirements
           let product = need.Product
           where product is not null && !Workplaces.Any(workplace => Makes(workplace, product) && workplace.CanMake(product))
           from workplace in Workplaces
           where Makes(workplace, product) && workplace.Terminal.UnlockLevel.ElementAtOrDefault(product.UnlockOnWorkplaceLevel - 1) is > 0 and var needed
               && needed <= Level
           orderby workplace.UpgradeSecondsLeft is null, workplace.Level descending
           select workplace).FirstOrDefault()
        : null;

    private static bool Makes(Workplace workplace, SettingsFactories.FactoryProductionSetup product) =>
        workplace.Setup.AllProductions.Contains(product.ProductionType);

    /// <summary>Luxury is wanted and too little of it is held for the cheapest piece still to buy with it on the plates open.</summary>
    private static bool IsLuxuryShort => IsLuxuryWanted
        && (from spot in MansionPlan.Current.Plates.Where(spot => Luxury.IsAnyBoughtRequireItem(spot.Size))
            from item in Luxury.GetCustomizationData(spot.Size)?.CustomizationItems ?? []
            where item is { IsDefaultItem: false } && item.BuyCurrency == Luxury.LuxuryCurrency
                && !Luxury.IsCustomizationItemBought(spot.Size, item.Id)
            select (int?)item.Cost).Min() is { } cheapest
        && Player.GetCurrencyValue(Luxury.LuxuryCurrency) < cheapest;

    private bool OpenSeaport(BuildingId seaport) => _hands.Visit(game.Building(seaport).Outdoor) && Awaits(() => game.Screen.Has("PanelSeaport"), FlightSeconds);

    /// <summary>Only luxury is spent on the mansion, as it comes: cash and buds build the town, which saves up for its factories.</summary>
    private static bool CanFurnishWith(CustomizationItem item, int keptBack = 0) =>
        item.BuyCurrency == Luxury.LuxuryCurrency && Player.GetCurrencyValue(item.BuyCurrency) >= item.Cost + keptBack;

    /// <summary>
    /// In a grown town, while no objective asks for a piece, the price of the cheapest other piece on sale for luxury is kept back.
    /// Luxury comes in lumps, the packs of the shipments collected at a return, a few hundred a day against pieces of 300 to 2,600,
    /// and the mansion spent each lump on a better piece as it came; an objective for a piece drawn after it then found too little
    /// for any piece on sale, and stood until the next lumps, a day or two, or was renewed after its hour.
    /// </summary>
    private static int LuxuryKeptBack(CustomizationItem buying) => !IsLateTown || IsAsked(ObjectiveTypes.BuyMansionCustomization) ? 0
        : (from spot in MansionPlan.Current.Plates.Where(spot => Luxury.IsAnyBoughtRequireItem(spot.Size))
           from item in Luxury.GetCustomizationData(spot.Size)?.CustomizationItems ?? []
           where item != buying && item.BuyCurrency == Luxury.LuxuryCurrency && Luxury.IsOnOffer(spot.Size, item)
           select (int?)item.Cost).Min() ?? 0;

    /// <summary>Into the mansion by the HUD, the plate, the item tried on and bought (an owned one goes up at once), and out again.</summary>
    private bool Furnish(PlateId plate, CustomizationType size, CustomizationItem item)
    {
        var isOwned = Luxury.IsCustomizationItemBought(size, item.Id);
        var isDone = _hands.GoOutside() && (IsInMansion || _hands.Press("Hud/Mansion"));
        game.Wait(MansionSeconds);
        isDone = isDone && _hands.Press($"{plate}") && _hands.Press($"{item.Id}") && (isOwned || _hands.Press("ItemList/Buy"));
        if (isDone && size == CustomizationType.H1 && !isOwned)
        {
            _ = Awaits(() => game.Screen.CanPress(MansionExit), DanceSeconds);
        }

        return LeaveMansion() && isDone && Luxury.GetCustomizationItemOnPlate(plate) == item;
    }

    /// <summary>The exit closes the item list first, and then the view.</summary>
    private bool LeaveMansion()
    {
        for (var presses = 0; presses < 3 && IsInMansion; presses++)
        {
            _hands.Press(MansionExit);
            game.Wait(MansionSeconds);
        }

        return !IsInMansion;
    }
}
