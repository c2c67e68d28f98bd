using static Leafport.Game.City.BuildingId;

namespace Leafport.Harness;

// Buying and upgrading.
public sealed partial class ScriptedPlayer
{
    /// <summary>Cash kept back for seeds.</summary>
    private const int SeedMoney = 60;

    private const BuildingId SeedStall = BuildingId060;
    private const BuildingId Warehouse = BuildingId045;
    private const string BuildingPanel = "BuildingInfoAndUpgrades";

    /// <summary>From the last press on a building bought until the camera is inside it.</summary>
    private const double FlyInSeconds = 6;

    /// <summary>The buildings wanted, each at a level, in the order of saving up for them.</summary>
    private static readonly (BuildingId Id, int Level)[] Wishes =
    [
        (Shop, 1), (BuildingId001, 2), (SeedStall, 2), (BuildingId061, 1), (Warehouse, 2), (Bakery, 1), (Library, 1),
        (SeedStall, 3), (Shop, 2), (BuildingId061, 2), (BuildingId013, 1), (BuildingId014, 1), (Warehouse, 3), (Bakery, 2),
    ];

    private IEnumerable<Chore> BuildingChores()
    {
        // From the laboratory's level on, a pupil with nothing left to learn, an empty place and a house, place or workplace's level
        // that an objective asks for come before the wishes and the rest of the town: with a full purse every step that the level allows is
        // affordable, and one started after another would keep the training houses waiting for as long as the town has steps left.
        foreach (var chore in IsLateTown ? TrainingChores().Concat(TrainingHouseChores()).Concat(AskedBuildingChores()).Concat(AskedUpgradeChores()) : [])
        {
            yield return chore;
        }

        foreach (var id in Wishes.Select(wish => wish.Id).Where(id => Buildings.IsStepReady(id) && !Buildings.IsHasLockedByPolice(id)))
        {
            yield return new("Finish", id, () => Finish(id));
        }

        var (next, level) = Wishes.FirstOrDefault(wish => Buildings.GetStepIndex(wish.Id) == wish.Level - 1
            && !Buildings.IsStepRunning(wish.Id) && Buildings[wish.Id].UnlockLevel[wish.Level - 1] <= Level);
        if (level > 0 && Money >= Buildings.GetStepPrice(next, level - 1).Amount + SeedMoney)
        {
            var upgrade = next is SeedStall or Warehouse ? "StorageUpgradeBar/Upgrade" : $"{BuildingPanel}/Level{level}/Upgrade";
            yield return level == 1 && TaskToBuy(next) is var (scenario, task)
                ? new("Go", next, () => _hands.Press($"{scenario}") && _hands.Press($"{task}/Go") && _hands.Press($"{BuildingPanel}/Pay"))
                : new("Build", next, () => OpenMenu(next)
                    && (level == 1 || _hands.Press(upgrade)) && _hands.Press($"{BuildingPanel}/Pay"));
        }
        else if (level == 0 && IsSeasoned)
        {
            foreach (var chore in LaterBuildingChores())
            {
                yield return chore;
            }
        }
    }

    /// <summary>
    /// While an objective asks for any building, the cheapest that the level offers and the purse pays, of whatever kind: the
    /// town's own steps buy only what the player uses, and would leave the objective to the next level that opens one. A building
    /// bought so is finished here too, since no other chore looks after it.
    /// </summary>
    private IEnumerable<Chore> AskedBuildingChores()
    {
        // The fair's plots count for no objective.
        if (SceneController.IsInEventCity)
        {
            yield break;
        }

        var unused = Buildings.GetCurrentLocationBuildings().Where(building => !building.IsForRent
            && !TownBuildings.Contains(building) && !TrainingHouses.Any(each => each.House == building.BuildingId)
            && !Wishes.Any(wish => wish.Id == building.BuildingId)).Select(building => building.BuildingId).ToList();
        foreach (var id in unused.Where(id => Buildings.IsStepReady(id) && !Buildings.IsHasLockedByPolice(id)))
        {
            yield return new("Finish", id, () => Finish(id));
        }

        if (!IsAsked(ObjectiveTypes.BuyAnyBuilding))
        {
            yield break;
        }

        var cheapest = Buildings.GetCurrentLocationBuildings()
            .Where(building => !building.IsForRent && !Owns(building.BuildingId) && building.UnlockLevel[0] <= Level
                && !Buildings.IsStepRunning(building.BuildingId) && CanPay(Buildings.GetStepPrice(building.BuildingId, 0)))
            .Select(building => (building.BuildingId, Price: Buildings.GetStepPrice(building.BuildingId, 0)))
            .OrderBy(each => each.Price.Currency == CurrenciesIds.Currency01 ? 0 : each.Price.Amount)
            .Select(each => each.BuildingId).FirstOrDefault();
        if (cheapest != BuildingId.BuildingIdNone)
        {
            yield return new("Build", cheapest, () => OpenMenu(cheapest) && _hands.Press($"{BuildingPanel}/Pay"));
        }
    }

    /// <summary>
    /// A building just bought is flown into a moment after its last press, and whatever the player began meanwhile is cut short:
    /// a training house's first pupil, as often as not. From the grown town on, the player watches a training house arrive; the
    /// other buildings and the early levels are played as they always were.
    /// </summary>
    private bool Finish(BuildingId id)
    {
        var isTrainingHouseBought = Buildings.GetStepIndex(id) == 0 && Buildings.GetBuildingType(id) == BuildingType.Training;
        var isDone = OpenMenu(id) && _hands.Press(FinishButton(id));
        if (isDone && isTrainingHouseBought && IsLateTown)
        {
            _ = Awaits(() => Hands.Inside == id && !CameraMoveAndScaleController.Current.IsZoomInInProgress, FlyInSeconds);
        }

        return isDone;
    }

    private bool OpenMenu(BuildingId id) => id switch
    {
        Warehouse => _hands.GoOutside() && _hands.Press(GuiController.Current.OpenGlobalStorageButtonView.Name),
        _ when id == Hands.Inside => _hands.Press("BuildingIndoorPanel/Info"),
        _ => _hands.Visit(game.Building(id).Outdoor),
    };
}
