namespace Leafport.Game.Store;

/// <summary>A kind of pack and what it may hold.</summary>
public sealed class PremiumPackData
{
    public IapPackIds PackId;

    /// <summary>Lines of "name:weight_count/..."; each gives one reward.</summary>
    public List<string> PackRewards = [];

    public Term PackTitle => $"Packs/{PackId}/Title";

    public Term PackDescription => $"Packs/{PackId}/Description";

    public Sprite PackIcon => $"packs/{PackId}";
}
