namespace Leafport.Services.LiveOps;

/// <summary>One store item, on sale for a while.</summary>
public abstract class GameOffer : TimedContent
{
    public string Description { get; init; } = "";

    public StoreItem StoreItem { get; init; } = new();

    /// <summary>Percent off the usual price.</summary>
    public int Discount { get; init; }
}
