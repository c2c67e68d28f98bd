/*
 * Sets the pace of a gardener's walks from the table's strain and speed buff. Gardener waits out
 * Delay, then moves for Seconds, running if IsHurried.
 */
namespace Leafport.Game.Cultivation;

/// <summary>How long a gardener waits and then walks, in seconds. They must hurry to keep up with a buffed starter strain.</summary>
internal readonly record struct GardenerWalk(float Delay, float Seconds, bool IsHurried = false)
{
    public static GardenerWalk ToWork => new(5, 2);

    public static GardenerWalk ToWater(CultivationHouseGrowValues pot) => For(pot, delay: 2, firstStrainDelay: 0, secondStrainDelay: 0.5f);

    public static GardenerWalk BackAfterWatering(CultivationHouseGrowValues pot) =>
        For(pot, delay: 1, firstStrainDelay: 1, secondStrainDelay: 1);

    public static GardenerWalk Back(CultivationHouseGrowValues pot) => For(pot, delay: 2, firstStrainDelay: 0.2f, secondStrainDelay: 0.5f);

    /// <summary>
    /// Under a 50 percent buff a second of growth takes half a real one, so the usual 2 + 2 seconds
    /// to water cost 8 of growth; SeedType01 gets 0 + 0.5 instead, which costs 1.
    /// </summary>
    private static GardenerWalk For(CultivationHouseGrowValues pot, float delay, float firstStrainDelay, float secondStrainDelay) =>
        pot switch
        {
            { TotalGrowBuff: > 0, PlantedSeedType: SeedType.SeedType01 } => new(firstStrainDelay, 0.5f, IsHurried: true),
            { TotalGrowBuff: > 0, PlantedSeedType: SeedType.SeedType02 } => new(secondStrainDelay, 1, IsHurried: true),
            _ => new(delay, 2),
        };
}
