namespace Leafport.Game.Staff;

/// <summary>Sends the staff to their work and trainings when the city loads. It needs the citizens and the buildings to be ready.</summary>
public sealed class StaffInitializer : Service
{
    public static bool IsCitizenOnBusStationMission(CitizenId citizenId) => SettingsMissions.Current.IsCitizenInMission(citizenId);

    public override void Init()
    {
        foreach (var id in CitizensController.Current.HiredStaffIdsList.FindAll(id => !IsCitizenOnBusStationMission(id)))
        {
            SettingsCitizens.Current.MoveCitizenToBuildingActivity(id);
        }

        IsInitialized = true;
    }
}
