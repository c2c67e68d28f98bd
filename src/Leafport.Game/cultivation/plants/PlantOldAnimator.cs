namespace Leafport.Game.Cultivation;

/// <summary>The shared plant, whose growth is one animation that runs from a sprout to the ripe plant and stays there.</summary>
public sealed class PlantOldAnimator(SettingsWeedsAndSeeds.WeedData strain) : PlantAnimator(strain)
{
    // A plant played from the start is already a sprout, not bare soil.
    private const float Sprout = 0.15f;

    private float _speedMultiplier = 1;

    /// <summary>How far the animation has played, from 0 to 1.</summary>
    public float NormalizedTime { get; private set; }

    public override float Growth => NormalizedTime;

    public float SpeedMultiplier => _speedMultiplier;

    public override void PlayGrowAnimationFromStart()
    {
        if (IsActiveInHierarchy)
        {
            NormalizedTime = Sprout;
        }
    }

    public override void PlayGrowAnimationFromSomeTime(int grossTimeLeft, int defaultGrowDuration)
    {
        if (IsActiveInHierarchy)
        {
            JumpTo(Played(grossTimeLeft, defaultGrowDuration));
        }
    }

    public override void SetSpeedMultiplier(float speedMultiplier)
    {
        if (IsActiveInHierarchy)
        {
            _speedMultiplier = speedMultiplier;
        }
    }

    // It has no grown state to switch to: it only hurries to its end.
    public override void SetIdleTrigger() => SetSpeedMultiplier(3);

    protected override void JumpTo(float played) => NormalizedTime = Math.Clamp(played, 0, 1);

    protected override void Advance(float seconds) =>
        NormalizedTime = Math.Min(1, NormalizedTime + seconds * _speedMultiplier / GrowthSeconds);
}
