namespace Leafport.Game.Cultivation;

/// <summary>
/// A strain's own bushy plant, whose growth plays in stages (the shoot, the leaves, the buds) and ends in the grown plant's
/// sway. Its stages are drawn three times as long as the shared plant's growth, and it plays them three times as fast.
/// </summary>
public sealed class PlantNewAnimator(SettingsWeedsAndSeeds.WeedData strain) : PlantAnimator(strain)
{
    private const float StageSpeed = 3;

    private float _speed = StageSpeed;

    // The stage that plays; past the last one, the grown plant's sway.
    private int _stage;

    /// <summary>The stages of the growth, in order; a test may give others.</summary>
    public IReadOnlyList<GrowClip> GrowAnimations { get; init; } =
        [new("Shoot", 6), new("Leaves", 9), new("Buds", GrowthSeconds * StageSpeed - 15)];

    /// <summary>The grown plant's sway, which loops once the growth has played.</summary>
    public GrowClip IdleAnimation { get; init; } = new("Sway", 3);

    /// <summary>The stage that plays, or the <see cref="IdleAnimation"/>.</summary>
    public GrowClip CurrentClip => IsGrown ? IdleAnimation : GrowAnimations[_stage];

    /// <summary>How far the stage that plays has gone, from 0 to 1.</summary>
    public float NormalizedTime { get; private set; }

    /// <summary>What the plant's animation speed is set to.</summary>
    public float Speed => _speed;

    public override float Growth
    {
        get
        {
            if (IsGrown)
            {
                return 1;
            }

            var (played, total) = (NormalizedTime * CurrentClip.Length, 0f);
            for (var i = 0; i < GrowAnimations.Count; i++)
            {
                (played, total) = (played + (i < _stage ? GrowAnimations[i].Length : 0), total + GrowAnimations[i].Length);
            }

            return played / total;
        }
    }

    private bool IsGrown => _stage >= GrowAnimations.Count;

    private float TotalLength => GrowAnimations.Sum(clip => clip.Length);

    public override void PlayGrowAnimationFromStart()
    {
        if (IsActiveInHierarchy)
        {
            NormalizedTime = 0;
        }
    }

    /// <summary>Finds the stage that the table's clock has reached, whether the plant is shown yet or not.</summary>
    public override void PlayGrowAnimationFromSomeTime(int grossTimeLeft, int defaultGrowDuration) =>
        JumpTo(Played(grossTimeLeft, defaultGrowDuration));

    public override void SetSpeedMultiplier(float speedMultiplier)
    {
        if (IsActiveInHierarchy)
        {
            _speed = StageSpeed * speedMultiplier;
        }
    }

    public override void SetIdleTrigger()
    {
        if (IsActiveInHierarchy)
        {
            (_stage, NormalizedTime) = (GrowAnimations.Count, 0);
        }
    }

    /// <summary>Finds the stage that the share reaches, whether the plant is shown yet or not.</summary>
    protected override void JumpTo(float played)
    {
        (_stage, NormalizedTime) = (GrowAnimations.Count, 0);
        if (played >= 1)
        {
            return;
        }

        var target = played * TotalLength;
        foreach (var (index, clip) in GrowAnimations.Index())
        {
            if (clip.Length >= target)
            {
                (_stage, NormalizedTime) = (index, target / clip.Length);
                return;
            }

            target -= clip.Length;
        }
    }

    protected override void Advance(float seconds)
    {
        var left = seconds * _speed;
        while (!IsGrown && left > 0)
        {
            var (clip, rest) = (CurrentClip, (1 - NormalizedTime) * CurrentClip.Length);
            if (left < rest)
            {
                NormalizedTime += left / clip.Length;
                return;
            }

            (left, _stage, NormalizedTime) = (left - rest, _stage + 1, 0);
        }

        if (IsGrown && left > 0)
        {
            NormalizedTime = (NormalizedTime + left / IdleAnimation.Length) % 1;
        }
    }
}
