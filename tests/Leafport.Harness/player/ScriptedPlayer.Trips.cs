namespace Leafport.Harness;

// Trips from the bus station: each kind unlocked when the level and the purse allow, an idle hand sent with its fuel, the finds
// brought home.
public sealed partial class ScriptedPlayer
{
    private const string TripView = "PanelMissionRichView";

    private static SettingsMissions Missions => SettingsMissions.Current;

    private static BuildingId? BusStation => Buildings.FindOfType(BuildingType.Missions)?.BuildingId;

    /// <summary>Fuel for the trips that are open and not under way, on top of what the orders ask for; the factories make it alike.</summary>
    private static int FuelWanted(string goods) => BusStation is { } station && Owns(station)
        ? Missions.AllMissions.Where(trip => trip.TripStartCost > 0 && $"{trip.TripStartCostType}" == goods && IsOpen(trip)
            && MissionTrip.Load(trip.TypeOfMission) is null).Sum(trip => trip.TripStartCost)
        : 0;

    /// <summary>The factory that makes the first trip's fuel.</summary>
    private static BuildingId? FuelFactory => Missions.AllMissions.FirstOrDefault() is { } trip
        && SettingsFactories.Current.AllFactories.Find(factory => factory.AllProductions.Contains(trip.TripStartCostType)) is { } setup
        ? Buildings.FindFactory(setup.FactoryType)?.BuildingId
        : null;

    private static bool IsOpen(SettingsMissions.MissionData trip) => trip.UnlockLevel == 0 || Missions.IsMissionUnlocked(trip.TypeOfMission);

    private IEnumerable<Chore> TripChores()
    {
        if (!IsSeasoned || SceneController.IsInEventCity || BusStation is not { } station)
        {
            yield break;
        }

        // The station, and the factory that makes its fuel, are bought once the level and the purse allow, even while the town
        // saves up for a factory that an order waits for: the first trip costs nothing to open.
        foreach (var id in (BuildingId?[])[station, FuelFactory])
        {
            if (id is { } building && !Owns(building) && !Buildings.IsStepRunning(building) && !Buildings.IsStepReady(building)
                && Buildings[building].UnlockLevel[0] <= Level && Money >= Buildings.GetStepPrice(building, 0).Amount + CashKeptBack)
            {
                yield return new("Build", building, () => OpenMenu(building) && _hands.Press($"{BuildingPanel}/Pay"));
            }
        }

        if (!Owns(station) || Buildings.IsHasLockedByPolice(station))
        {
            yield break;
        }

        foreach (var trip in Missions.AllMissions.Where(trip => trip.UnlockLevel <= Level))
        {
            var type = trip.TypeOfMission;
            var under = MissionTrip.Load(type);
            if (!IsOpen(trip))
            {
                if (Money >= trip.UnlockCost + CashKeptBack)
                {
                    yield return new("Trip", $"{type} unlock", () => OpenTrips(station) && _hands.Press($"{type}/Unlock") && IsOpen(trip));
                }
            }
            else if (under is { StartedAt: { } start } && (under.IsOver || (SettingsTime.Current.Now - start).TotalSeconds > trip.MissionDuration + 1))
            {
                // The finds are handed out and the traveller stays on the trip's card until the card is closed: it is back
                // once the trip no longer runs.
                yield return new("Trip", $"{type} home", () => OpenTrips(station) && _hands.Press($"{type}/Open")
                    && _hands.Press($"{TripView}/Collect") && MissionTrip.Load(type) is not { StartedAt: not null });
            }
            else if (under is null && InWarehouse($"{trip.TripStartCostType}") >= trip.TripStartCost + Requested($"{trip.TripStartCostType}"))
            {
                // Somebody idle goes; with nobody, a passer-by is taken on for it, as the town's places are all filled.
                if (Citizens.HiredCitizens.FirstOrDefault(Citizens.IsIdle) is var idle and not CitizenId.CitizenIdNone)
                {
                    yield return new("Trip", $"{type} {idle}", () => OpenTrips(station) && _hands.Press($"{type}/Open")
                        && _hands.Press($"{idle}/Free") && _hands.Press($"{idle}/Assign") && _hands.Press($"{TripView}/Explore")
                        && MissionTrip.Load(type) is { StartedAt: not null });
                }
                else if (Citizens.IsCanBeHiredAnotherCitizen() && Applicant() is { } applicant)
                {
                    yield return new("Hire", applicant.CurrentCitizenId,
                        () => _hands.Visit(applicant.Node, mayWalkOff: true) && _hands.PressIfOffered("CitizenViewPanel/Hire"));
                }

                yield break;
            }
        }
    }

    /// <summary>A tap on the bus station opens its trips.</summary>
    private bool OpenTrips(BuildingId station) => _hands.Visit(game.Building(station).Outdoor) && Awaits(() => game.Screen.Has("PanelMissions"), FlightSeconds);
}
