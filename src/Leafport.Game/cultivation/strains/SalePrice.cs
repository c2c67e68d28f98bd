namespace Leafport.Game.Cultivation;

/// <summary>What a customer pays: the goods' own price, and the bonus that seller, items, happiness and research add.</summary>
public readonly record struct SalePrice(int Base, int Bonus)
{
    public int Total => Base + Bonus;

    public static SalePrice WithBuff(int basePrice, float percent) => new(basePrice, (int)MathF.Round(percent / 100 * basePrice));
}
