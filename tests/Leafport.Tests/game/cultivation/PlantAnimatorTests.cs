/*
 * Checks how the two plant animators turn growth time into a picture, and how a table drives them.
 * PlantOldAnimator keeps one running position, while PlantNewAnimator goes through named clips and
 * ends in "Sway". Most tests put a bare plant into the world and call it directly, and the last
 * one plants through the shed and watches the speed the table sets.
 */
namespace Leafport.Tests.Cultivation;

public sealed class PlantAnimatorTests : GrowHouseTest
{
    /// <summary>
    /// The lengths add up to 7.3 seconds, with stage borders at 2 and 5 seconds, and the expected
    /// times below rest on them.
    /// </summary>
    private static readonly GrowClip[] Clips = [new("Shoot", 2), new("Leaves", 3), new("Buds", 2.3f)];

    /// <summary>
    /// With 50 of 100 left, half of 7.3 is 3.65 seconds. Taking off the 2 of "Shoot" leaves 1.65 of
    /// the 3 seconds of "Leaves", or 0.55. With nothing left, or less than nothing, the plant sways
    /// and its growth is held at 1.
    /// </summary>
    [Theory]
    [InlineData(50, 100, "Leaves", 0.55f)]
    [InlineData(90, 100, "Shoot", 0.365f)]
    [InlineData(1, 100, "Buds", 0.9683f)]
    [InlineData(0, 100, "Sway", 0)]
    [InlineData(-5, 100, "Sway", 0)]
    public void A_bushy_plant_jumps_into_the_stage_that_the_clock_has_reached(int left, int duration, string clip, float time)
    {
        var plant = Shown(new PlantNewAnimator(Weeds[SeedType.SeedType03]) { GrowAnimations = Clips });

        plant.PlayGrowAnimationFromSomeTime(left, duration);

        Assert.Equal(clip, plant.CurrentClip.Name);
        Assert.Equal(time, plant.NormalizedTime, 3);
        Assert.Equal(Math.Clamp(1 - (float)left / duration, 0, 1), plant.Growth, 3);
    }

    [Fact]
    public void The_two_kinds_play_their_speed_start_and_finish_differently()
    {
        var (shared, bushy) = (Shown(new PlantOldAnimator(Weeds[Seed])), Shown(new PlantNewAnimator(Weeds[SeedType.SeedType03])));
        shared.PlayGrowAnimationFromStart();
        bushy.PlayGrowAnimationFromSomeTime(60, 100);
        // Playing from the start rewinds the bushy plant's current clip and does not return it to
        // the first one, whereas the shared plant begins at 0.15.
        bushy.PlayGrowAnimationFromStart();
        Assert.Equal((0.15f, "Leaves", 0), (shared.NormalizedTime, bushy.CurrentClip.Name, bushy.NormalizedTime));

        shared.SetSpeedMultiplier(0.5f);
        bushy.SetSpeedMultiplier(0.5f);
        // The bushy plant's speed is three times the multiplier it is given, so 0.5 becomes 1.5.
        Assert.Equal((0.5f, 1.5f), (shared.SpeedMultiplier, bushy.Speed));

        // At a speed of 1, a whole growth takes 7.3 s in either kind.
        shared.SetSpeedMultiplier(1);
        bushy.SetSpeedMultiplier(1);
        bushy.PlayGrowAnimationFromSomeTime(100, 100);
        Game.Wait(PlantAnimator.GrowthSeconds / 2);
        Assert.Equal(0.15f + 0.5f, shared.Growth, 1);
        Assert.Equal(0.5f, bushy.Growth, 1);

        // A skipped wait hurries the shared plant on, where the bushy one stands grown at once.
        shared.SetIdleTrigger();
        bushy.SetIdleTrigger();
        Assert.Equal((3, "Sway", 1f), (shared.SpeedMultiplier, bushy.CurrentClip.Name, bushy.Growth));
        Assert.True(shared.Growth < 1);
        // The shared plant stands near 0.65. One second at triple speed adds 3 / 7.3, about 0.41,
        // which would pass the end, so growth stops at exactly 1.
        Game.Wait(1);
        Assert.Equal(1, shared.Growth);
    }

    [Fact]
    public void A_plant_out_of_sight_plays_nothing_but_the_bushy_one_still_finds_its_stage()
    {
        var (shared, bushy) = (Shown(new PlantOldAnimator(Weeds[Seed])), Shown(new PlantNewAnimator(Weeds[SeedType.SeedType03])));
        shared.PlayGrowAnimationFromSomeTime(50, 100);
        bushy.PlayGrowAnimationFromSomeTime(50, 100);
        (shared.IsActive, bushy.IsActive) = (false, false);
        Game.Step();

        foreach (var plant in (PlantAnimator[])[shared, bushy])
        {
            plant.SetSpeedMultiplier(0);
            plant.PlayGrowAnimationFromStart();
            plant.SetIdleTrigger();
            // This call comes last, so the bushy plant's 0.8 is its doing: 20 of 100 left. The
            // shared plant ignores it and stays at 0.5.
            plant.PlayGrowAnimationFromSomeTime(20, 100);
        }

        Assert.Equal((0.5f, 1f), (shared.Growth, shared.SpeedMultiplier));
        Assert.Equal(0.8f, bushy.Growth, 4);
        Assert.Equal(3, bushy.Speed);
    }

    [Theory]
    [InlineData(SeedType.SeedType01)]
    [InlineData(SeedType.SeedType03)]
    public void A_table_plays_its_plants_over_the_buffed_growth_and_finishes_them_when_ripe(SeedType seed)
    {
        Player.ChangeCurrentSeedCount(seed, 10 - Player.GetCurrentSeedCount(seed));
        Game.Enter(Shed);
        Game.Plant(seed);
        var plant = Game.Shed.ViewOf(Pot.TableId)!.GetInChildren<PlantAnimator>()!;
        Assert.IsType(seed == SeedType.SeedType03 ? typeof(PlantNewAnimator) : typeof(PlantOldAnimator), plant);

        // Just planted, it sprouts for a second and holds until a fifth of its growth is behind it.
        Game.Wait(1.5);
        Assert.Equal(0, SpeedOf(plant));
        // The buff is a percentage off the growth: 100 seconds with a buff of 20 become 80, and
        // the animation is then stretched to 7.3 / 80 of its normal speed.
        var duration = Pot.GrowDuration * (1 - Pot.TotalGrowBuff / 100);
        Game.WaitUntil(() => SpeedOf(plant) > 0, duration * 0.3f);
        Assert.Equal(PlantAnimator.GrowthSeconds / duration, SpeedOf(plant), 4);
        Assert.True(plant.Growth < 0.5f);

        Game.WaitUntil(() => Pot.IsRipe, duration);
        // A third of the growth time is what a whole growth needs at triple speed, so the plant
        // must be finished and back at normal speed by now.
        Game.Wait(PlantAnimator.GrowthSeconds / 3);
        Assert.Equal(1, SpeedOf(plant));
        Assert.Equal(1, plant.Growth);
    }

    /// <summary>
    /// Brings both kinds to one scale by undoing the bushy plant's factor of three, so the table
    /// test can expect the same numbers of either.
    /// </summary>
    private static float SpeedOf(PlantAnimator plant) => plant switch
    {
        PlantOldAnimator shared => shared.SpeedMultiplier,
        PlantNewAnimator bushy => bushy.Speed / 3,
        _ => throw new ArgumentException(null, nameof(plant)),
    };

    /// <summary>
    /// Adds the plant to the world and steps once before it is used. Returning the concrete type
    /// lets callers read members that the two kinds do not share.
    /// </summary>
    private T Shown<T>(T plant)
        where T : PlantAnimator
    {
        World.Current.Root.Add(plant);
        Game.Step();
        return plant;
    }
}
