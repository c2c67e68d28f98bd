namespace Leafport.Harness;

// The heaviest save that a player can reach.
public sealed partial class GameDriver
{
    private const int LateLevel = 45;
    private const int LateFortune = 5_000_000;
    private const int LateStock = 500;

    /// <summary>Starts as a rich player who owns every building, most of them fully upgraded, all staffed and stocked.</summary>
    public void EnterLateCity() => EnterCity(LateLevel, _ =>
    {
        var player = SettingsPlayer.Current;
        foreach (var currency in Enum.GetValues<CurrenciesIds>().Skip(1))
        {
            player.SetCurrencyValue(currency, currency == CurrenciesIds.Currency02 ? LateFortune : LateFortune / 100);
        }

        SettingsWeedsAndSeeds.Current.AllWeeds.ForEach(strain => player.ChangeCurrentSeedCount(strain.Seed, LateStock));
        OwnTheTown();
        foreach (var item in Enum.GetValues<ItemIds>().Skip(1).Chunk(9).Select(items => items[0]))
        {
            GiveItem(item, count: 3);
        }

        foreach (var goods in Enum.GetNames<SeedType>()[1..6].Concat(Enum.GetNames<FactoryProductionType>()[1..9]))
        {
            SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount(goods, 15);
        }
    });

    private static void OwnTheTown()
    {
        const int IdleStaff = 4;
        var (buildings, citizens) = (SettingsBuildings.Current, SettingsCitizens.Current);
        var jobless = new Queue<CitizenId>(citizens.Citizens
            .Where(citizen => citizen is { CitizenType: CitizenTypes.CitizenTypeSimple, CitizenId: not CitizenId.CitizenIdNone })
            .Select(citizen => citizen.CitizenId));
        foreach (var (index, building) in buildings.GetCurrentLocationBuildings()
            .Where(building => building.UnlockLevel is [< SettingsBuildings.NeverUnlocks, ..]).Index())
        {
            buildings.SetBuildingBuyed(building.BuildingId);
            buildings.SetBuildingUpgradeLevel(building.BuildingId, Math.Max(1, building.MaxLevel - (index % 4 == 0 ? 1 : 0)));
            for (var place = 0; place < SettingsBuildings.StaffPlacesCount; place++)
            {
                if (building.BuildingType is BuildingType.Cultivation or BuildingType.Market or BuildingType.Factory)
                {
                    SetToWork(Hire(), building, place);
                }
            }
        }

        for (var i = 0; i < IdleStaff; i++)
        {
            Hire();
        }

        CitizenId Hire()
        {
            citizens.HireCitizen(jobless.Peek());
            return jobless.Dequeue();
        }
    }

    private static void SetToWork(CitizenId citizen, SettingsBuildings.BuildingsDataStruct building, int place)
    {
        var strains = SettingsWeedsAndSeeds.Current;
        SettingsCitizens.Current.AssignCitizenToBuilding(citizen, building.BuildingId, place);
        if (building.BuildingType == BuildingType.Cultivation)
        {
            SettingsCitizens.Current.AssignAutoplanting(citizen, strains.AllWeeds[place].Seed);
        }
        else if (building is { BuildingType: BuildingType.Market, MarketSellingProductionType: MarketSellingProductionTypes.Weeds })
        {
            var strain = strains.AllWeeds[place];
            strains.AddWeedCountIntoBuildingStorage(building.BuildingId, BuildingType.Market, strain.Seed.ToString(),
                strain.FlaconWeedCapacity, place);
        }
    }
}
