namespace Leafport.Game.Cultivation;

/// <summary>The strains. A member's name is the goods name of its weed and the save key of its seed stock.</summary>
public enum SeedType
{
    SeedTypeNone,
    SeedType01,
    SeedType02,
    SeedType03,
    SeedType04,
    SeedType05,
    SeedType06,
    SeedType07,
    SeedType08,
    SeedType09,
    SeedType10,
    SeedType11,
    SeedType12,
    SeedType13,
    SeedType14,
    SeedType15,
    SeedType16,
    SeedType17,
    SeedType18,
    SeedType19,
    SeedType20,
    SeedType21,
}
