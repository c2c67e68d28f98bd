namespace Leafport.Services.LiveOps;

/// <summary>A place on a store page.</summary>
public sealed class StoreSlot
{
    public StoreItem Item { get; init; } = new();

    /// <summary>How long it rests after a purchase.</summary>
    public int Cooldown { get; init; }
}
