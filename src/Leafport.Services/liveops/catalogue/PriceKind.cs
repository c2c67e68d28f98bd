namespace Leafport.Services.LiveOps;

/// <summary>How a store item is paid for.</summary>
public enum PriceKind
{
    Free,
    Currency,
    Adverts,
}
