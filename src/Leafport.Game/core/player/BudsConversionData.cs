namespace Leafport.Game.Core;

/// <summary>What one bud is worth in another currency, up to a player level.</summary>
public sealed class BudsConversionData
{
    public int PlayerLevel;
    public int BudsCoefficient;
}
