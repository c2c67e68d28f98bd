namespace Leafport.Game.Store;

/// <summary>A bundle of the wheel's tickets, as its panel sells it.</summary>
public sealed class DailySpinTicketVariant
{
    public IapStoreProducts iapProductId;

    /// <summary>Tickets in the bundle.</summary>
    public int ticketsCount;

    /// <summary>What the bundle costs in buds: nothing in the game is sold for money.</summary>
    public int BudsPrice;
}
