using static Leafport.Game.Citizens.CitizenAnimationNames;

namespace Leafport.Game.Citizens;

// What a citizen does with their hands while idling; staff at work have pastimes of their own.
public sealed partial class CitizenController
{
    public void LaunchAnimationWithoutWorking()
    {
        CancelTimer(StaffRole.TrainingTimer);
        CancelTimer(StaffRole.WarehouseTimer);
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

    public void LaunchTrainingAnimation(StatsNames targetStatName) => Staff.LaunchTrainingAnimation(targetStatName);

    public void LaunchWarehouseAnimation() => Staff.LaunchWarehouseAnimation();
}
