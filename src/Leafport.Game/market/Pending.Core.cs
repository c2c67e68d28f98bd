namespace Leafport.Game.Market;

// TODO(market): the real members.
public enum AdsCampaignType;
