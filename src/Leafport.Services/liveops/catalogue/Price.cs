namespace Leafport.Services.LiveOps;

/// <summary>So much of a currency, so many adverts, or nothing.</summary>
public sealed record Price
{
    public PriceKind Kind { get; init; }

    public string CurrencyId { get; init; } = "";

    public int Amount { get; init; }
}
