namespace Leafport.Game.Cultivation;

/// <summary>The families of strains. <see cref="All"/> is only ever the target of a research.</summary>
public enum WeedStrainType
{
    None,
    Sativa,
    Indica,
    Hybrid,
    All,
}
