namespace Leafport.Game.Market;

/// <summary>What a campaign is doing. Member names are saved.</summary>
public enum AdsCampaignStateTypes
{
    none,
    InProgress,
    InCooldown,
}
