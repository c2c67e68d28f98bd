namespace Leafport.Game.Market;

// TODO(market): the real thing.
public sealed class SettingsAdsCampaigns
{
    public static SettingsAdsCampaigns Current => new();

    public int GetAdsCampaignFootfallBonus() => 0;
}
