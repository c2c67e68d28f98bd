using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>Reads a live-ops reward as the game's reward names and counts.</summary>
public static class SmartObjectRewardsController
{
    /// <summary>Entries whose item the catalogue does not know are left out.</summary>
    public static List<(string Name, int Count)> GetRewards(IEnumerable<RewardEntry> reward)
    {
        var catalogue = World.Current.Require<ILiveOps>().Catalogue;
        return [.. reward.Where(entry => catalogue.FindItem(entry.CurrencyId) is not null).Select(entry => (entry.CurrencyId, entry.Amount))];
    }
}
