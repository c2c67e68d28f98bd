namespace Leafport.Harness;

public sealed partial class GameDriver
{
    /// <summary>Puts a gardener with seeds in the first grow house, and a seller with stock in the first market.</summary>
    public void StaffForAnAbsence()
    {
        const BuildingId Market = BuildingId.BuildingId004;
        SettingsBuildings.Current.SetBuildingBuyed(Market);
        Employ(CitizenId.CitizenId001, BuildingId.BuildingId001);
        Employ(CitizenId.CitizenId002, Market);
        SettingsCitizens.Current.AssignAutoplanting(CitizenId.CitizenId001, SeedType.SeedType01);
        SettingsWeedsAndSeeds.Current.AddWeedCountIntoBuildingStorage(Market, BuildingType.Market, nameof(SeedType.SeedType01), 25);

        static void Employ(CitizenId citizen, BuildingId building)
        {
            SettingsCitizens.Current.HireCitizen(citizen);
            SettingsCitizens.Current.AssignCitizenToBuilding(citizen, building, 0);
        }
    }
}
