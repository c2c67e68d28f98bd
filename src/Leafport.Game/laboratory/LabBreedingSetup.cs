namespace Leafport.Game.Laboratory;

/// <summary>Two strains that may breed a new one.</summary>
public sealed class LabBreedingSetup
{
    public SeedType Ingredient01 { get; init; }

    public SeedType Ingredient02 { get; init; }

    /// <summary>In percent.</summary>
    public int UnlockNewWeedChance { get; init; }

    public SeedType NewWeedUnlock { get; init; }
}
