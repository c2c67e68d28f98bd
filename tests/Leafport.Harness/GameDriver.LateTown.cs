namespace Leafport.Harness;

// The late save's buildings and staff.
public sealed partial class GameDriver
{
    private const int IdleStaff = 4;

    private static readonly BuildingType[] StaffedTypes = [BuildingType.Cultivation, BuildingType.Market, BuildingType.Factory];

    /// <summary>
    /// Owns every building and staffs the open places, the first of every building before any second. Of the ordinary citizens
    /// it hires only as many as the streets can spare, so that every district keeps its passers-by, and markets their customers.
    /// </summary>
    private static void OwnTheTown()
    {
        var (buildings, citizens) = (SettingsBuildings.Current, SettingsCitizens.Current);
        var staffed = new List<SettingsBuildings.BuildingsDataStruct>();
        foreach (var (index, building) in buildings.GetCurrentLocationBuildings()
            .Where(building => building.UnlockLevel is [< SettingsBuildings.NeverUnlocks, ..]).Index())
        {
            buildings.SetBuildingBuyed(building.BuildingId);
            buildings.SetBuildingUpgradeLevel(building.BuildingId, Math.Max(1, building.MaxLevel - (index % 4 == 0 ? 1 : 0)));
            if (StaffedTypes.Contains(building.BuildingType))
            {
                staffed.Add(building);
            }
        }

        var staff = new Queue<CitizenId>(SpareCitizens());
        var places = from place in Enumerable.Range(0, SettingsBuildings.StaffPlacesCount)
                     from building in staffed
                     where place < buildings.GetBuildingUpgradeLevel(building.BuildingId)
                     select (building, place);
        foreach (var (building, place) in places.Take(Math.Max(staff.Count - IdleStaff, 0)))
        {
            var citizen = staff.Dequeue();
            citizens.HireCitizen(citizen);
            SetToWork(citizen, building, place);
        }

        for (var i = 0; i < IdleStaff && staff.Count > 0; i++)
        {
            citizens.HireCitizen(staff.Dequeue());
        }
    }

    /// <summary>The specials that are not sold in offers, then the ordinary citizens whom the districts can do without.</summary>
    private static IEnumerable<CitizenId> SpareCitizens()
    {
        var citizens = SettingsCitizens.Current.Citizens;
        var passersBy = citizens.Where(citizen => citizen is
        {
            CitizenType: CitizenTypes.CitizenTypeSimple, IsDoNotWalkOnStreets: false, IsAvailableInOffer: false,
            CitizenId: not CitizenId.CitizenIdNone,
        }).Select(citizen => citizen.CitizenId).ToList();
        var spare = passersBy.Count - CityMap.Main.Population.Values.Sum();
        return citizens.Where(citizen => citizen is { IsSpecial: true, IsAvailableInOffer: false, IsDoNotWalkOnStreets: false })
            .Select(citizen => citizen.CitizenId).Concat(passersBy.Take(Math.Max(spare, 0)));
    }

    private static void SetToWork(CitizenId citizen, SettingsBuildings.BuildingsDataStruct building, int place)
    {
        SettingsCitizens.Current.AssignCitizenToBuilding(citizen, building.BuildingId, place);
        if (building.BuildingType == BuildingType.Cultivation)
        {
            var strains = SettingsWeedsAndSeeds.Current.AllWeeds;
            SettingsCitizens.Current.AssignAutoplanting(citizen, strains[place % strains.Count].Seed);
        }
    }
}
