using static Leafport.Game.Citizens.CitizenAnimationNames;

namespace Leafport.Game.Citizens;

// What a citizen does with their hands while idling, training or minding the warehouse.
public sealed partial class CitizenController
{
    private const int StrengthTrainingSeconds = 10;

    private StatsNames _trainingStatName = StatsNames.None;

    public void LaunchAnimationWithoutWorking()
    {
        CancelTimer(nameof(PlayTrainingAnimation));
        CancelTimer(nameof(PlayWarehouseAnimation));
        if (!IsTimerPending(nameof(PlayRandomIdleAdditionalAnimation)))
        {
            Every(Rng.Looks.Range(15, 30), Rng.Looks.Range(15, 30), PlayRandomIdleAdditionalAnimation);
        }
    }

    public void StopAnimationWithoutWorking() => CancelTimer(nameof(PlayRandomIdleAdditionalAnimation));

    public void PlayRandomIdleAdditionalAnimation()
    {
        // On top of another pastime it would put two things in one hand.
        if (Skin.CurrentAnimation is idle or walk)
        {
            Skin.PlayAdditionalAnimation(Rng.Looks.Pick(Settings.AllIdleAnimations));
        }
    }

    public void LaunchTrainingAnimation(StatsNames targetStatName)
    {
        _trainingStatName = targetStatName;
        CancelAllTimers();
        Every(Rng.Looks.Range(5, 10), targetStatName == StatsNames.Strength ? StrengthTrainingSeconds : Rng.Looks.Range(17, 27), PlayTrainingAnimation);
    }

    public void LaunchWarehouseAnimation()
    {
        CancelAllTimers();
        Skin.UpdateLookView(true);
        After(Rng.Looks.Range(0, 4), PlayWarehouseAnimation);
    }

    private void PlayTrainingAnimation() => Skin.PlayAdditionalAnimation(Settings.AllTrainingAnimations[(int)_trainingStatName]);

    private void PlayWarehouseAnimation() => Skin.SetupListOfAnimations([Rng.Looks.Pick([smoke, smoke2]), coffe, mag_trade, idle]);
}
