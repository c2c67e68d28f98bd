namespace Leafport.Game.Market;

/// <summary>The marketing campaigns; the last three belong to the radio station's three staff places.</summary>
public enum AdsCampaignType
{
    AdsCampaignNone,
    NewsPapers,
    Flyers,
    RadioAds,
    Television,
    SocialMedia,
}
