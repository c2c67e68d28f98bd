namespace Leafport.Game.Online;

/// <summary>The places that offer an advert, as analytics names them.</summary>
public enum AnalyticsEventParameterType
{
    None,
    CinemaPanel,
    DailyRewardPanel,
    SkipFactoryProduction,
    SkipFactoryTimer,
    SkipBuildingUpgradeHour,
    UpdateDemand,
    WeedPlantingBooster,
    SkipBreedingTimer,
    StartAdvertisementCompany,
    ReduceSuspicion,
    RenewNpcQuest,
    BuyMissingResources,
    AddNpcTaskProductionFromAds,
    NpcQuest,
    Happiness,
}
