namespace Leafport.Game.Daily;

/// <summary>What a happiness task counts. Saved by value: keep the order.</summary>
public enum HappinessTaskType
{
    MiniGameCleanUpCityPark,
    ServeCustomersInWeedMarket,
    ServeCustomersInProductionMarket,
    CompleteNpcQuest,
    TalkAboutUrbanMyth,
    EquipWearToCitizens,
    EquipCityBanners,
    MiniGameCleanUpBeach,
    MiniGameCleanUpRoads,
}
