using static Leafport.Game.Citizens.CitizenAnimationNames;

namespace Leafport.Game.Citizens;

/// <summary>
/// What hired staff do with their hands at a training place or in the warehouse. Its timers are the citizen's, so that any
/// other pastime cancels them.
/// </summary>
public sealed class StaffRole : CitizenRole
{
    internal const string TrainingTimer = nameof(PlayTrainingAnimation);
    internal const string WarehouseTimer = nameof(PlayWarehouseAnimation);

    private const int StrengthTrainingSeconds = 10;

    private StatsNames _trainingStatName = StatsNames.None;

    public void LaunchTrainingAnimation(StatsNames targetStatName)
    {
        _trainingStatName = targetStatName;
        Citizen.CancelAllTimers();
        Citizen.Every(Rng.Looks.Range(5, 10), targetStatName == StatsNames.Strength ? StrengthTrainingSeconds : Rng.Looks.Range(17, 27),
            PlayTrainingAnimation);
    }

    public void LaunchWarehouseAnimation()
    {
        Citizen.CancelAllTimers();
        Citizen.CurrentCitizenSkinController.UpdateLookView(true);
        Citizen.After(Rng.Looks.Range(0, 4), PlayWarehouseAnimation);
    }

    private void PlayTrainingAnimation() =>
        Citizen.CurrentCitizenSkinController.PlayAdditionalAnimation(SettingsCitizens.Current.AllTrainingAnimations[(int)_trainingStatName]);

    private void PlayWarehouseAnimation() =>
        Citizen.CurrentCitizenSkinController.SetupListOfAnimations([Rng.Looks.Pick([smoke, smoke2]), coffe, mag_trade, idle]);
}
