namespace Leafport.Harness;

// Setting trainings up.
public sealed partial class GameDriver
{
    /// <summary>Hires a passer-by and starts their training in an owned building.</summary>
    public CitizenId PutToTraining(BuildingId building, int slot, int? secondsLeft = null)
    {
        var id = AddToStaff();
        SettingsTrainings.Current.StartTrainingProgress(id, building, slot);
        if (secondsLeft is { } seconds)
        {
            SettingsTrainings.Current.SaveTrainingState(id, building, slot, seconds);
        }

        SettingsCitizens.Current.MoveCitizenToBuildingActivity(id);
        return id;
    }
}
