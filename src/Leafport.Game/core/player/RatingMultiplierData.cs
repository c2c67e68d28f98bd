namespace Leafport.Game.Core;

/// <summary>How many rating points each achievement of a kind is worth.</summary>
public sealed class RatingMultiplierData
{
    public MultiplierType MultiplierType;
    public int Value;
    public Sprite? Icon;

    public string Title => MultiplierType.ToString();

    public Term LocalizedTitle => $"Rating/{MultiplierType}";
}
