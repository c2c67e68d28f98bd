namespace Leafport.Game.Core;

/// <summary>What kind of thing a spend paid for.</summary>
public enum CurrencyPurchaseType
{
    None,
    SkipTimer,
    Buy,
}
