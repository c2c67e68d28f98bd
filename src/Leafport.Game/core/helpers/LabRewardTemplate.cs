namespace Leafport.Game.Core;

/// <summary>An id with its weight in a random draw.</summary>
public sealed class LabRewardTemplate
{
    public int Id;
    public float Weight;
}
