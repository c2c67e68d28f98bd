using Leafport.Services.Adverts;

namespace Leafport.Game.Store;

/// <summary>Videos that the player watches for a favour. The feature that asks pays the reward and stores its cool-down.</summary>
public interface IRewarded : IAd
{
    event Action<string, AdReward, AdInfo>? AdShowCompleted;

    bool IsAbleShowAdDemandRenew();

    bool IsAbleShowAdSkipBuildingHour(BuildingId buildingId);

    bool IsAbleShowAdSkipMergeItemsHour(int processId);

    bool IsAbleShowAdSkipFactoryLineProduction(BuildingId buildingId, int lineId);

    bool IsAbleShowAdNpcQuestRenew();

    bool IsAbleShowAdObjectiveRenew();

    /// <param name="growTimeLeft">The table's seconds until harvest.</param>
    /// <param name="videoSkipDate">When a video last hurried that table.</param>
    bool IsAbleShowAdSeedGrow(double growTimeLeft, DateTime videoSkipDate);

    bool IsAbleShowAdNotEnoughProduct(int resourcesCost);

    bool IsAbleShowAdCampaignAdType(AdsCampaignType campaignType);

    bool IsAbleShowAdToReduceSuspicion();

    bool IsAbleShowAdToSkipBreeding();
}
