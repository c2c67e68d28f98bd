/*
 * Writes half-done objectives into the save, then sends unhired ordinary citizens on trips. The
 * late save calls it after the town is staffed, so travellers come from whoever is still free.
 */
namespace Leafport.Harness;

// The late save's goals and trips.
public sealed partial class GameDriver
{
    /// <summary>Objectives half way, and a traveller away on each of the first two trips.</summary>
    private static void SetGoalsUnderWay()
    {
        var objectives = SettingsObjectives.Current;
        ObjectiveTypes[] types = [ObjectiveTypes.HarvestAnyWeed, ObjectiveTypes.SellAnyWeed, ObjectiveTypes.ServingCustomer];
        // Entries take the form type:amount, joined by slashes. The halving is whole-number
        // division, so a required 5 is saved as 2.
        SettingsPlayer.SaveGameKeyString(SettingsObjectives.ActiveObjectivesSaveKey,
            string.Join('/', types.Select(type => $"{type}:{objectives.GetCurrentRow(type)!.RequiredAmount / 2}")));

        var (missions, citizens) = (SettingsMissions.Current, SettingsCitizens.Current);
        var travellers = citizens.Citizens.Where(citizen => citizen.CitizenType == CitizenTypes.CitizenTypeSimple
            && !citizens.IsCitizenHired(citizen.CitizenId)).Select(citizen => citizen.CitizenId);
        // Zip stops at the shorter side, so with fewer than two free citizens fewer trips start.
        foreach (var (mission, traveller) in missions.AllMissions.Take(2).Zip(travellers))
        {
            citizens.HireCitizen(traveller);
            missions.UnlockMission(mission.TypeOfMission);
            missions.AssignToMission(mission.TypeOfMission, traveller);
            missions.LaunchMission(mission.TypeOfMission);
        }
    }
}
