namespace Leafport.Game.Staff;

/// <summary>One place of a training building as the save has it now.</summary>
/// <param name="Phase">Where it stands.</param>
/// <param name="Citizen">The trainee, if there is one.</param>
/// <param name="TimerValue">Seconds left.</param>
/// <param name="Duration">Seconds of the whole training.</param>
/// <param name="StatValue">The trainee's stat without items.</param>
public readonly record struct TrainingStatus(
    TrainingPhase Phase, CitizenId Citizen = CitizenId.CitizenIdNone, int TimerValue = 0, int Duration = 0, int StatValue = 0)
{
    public bool HasTrainee => Citizen != CitizenId.CitizenIdNone;

    /// <summary>In buds.</summary>
    public int SkipCost => SettingsPlayer.Current.GetSkipTimeCost(TimerValue, SkipTimeType.SkipCitizenUpgr);

    public static TrainingStatus Of(BuildingId building, int slotId)
    {
        var trainings = SettingsTrainings.Current;
        var (trainee, secondsLeft) = trainings.GetSlot(building, slotId);
        if (trainee == CitizenId.CitizenIdNone)
        {
            return new(slotId < SettingsBuildings.Current.GetBuildingUpgradeLevel(building) ? TrainingPhase.Free : TrainingPhase.Locked);
        }

        var value = (int)trainings.GetCitizenUpgradedStats(trainee)[(int)SettingsTrainings.StatTrainedIn(building)];
        var phase = value >= trainings.TrainingTime.Count ? TrainingPhase.Max
            : secondsLeft > 0 ? TrainingPhase.Running
            : TrainingPhase.Done;
        return new(phase, trainee, secondsLeft, trainings.GetTrainingLength(trainee, building), value);
    }
}
