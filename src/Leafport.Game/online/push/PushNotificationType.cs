namespace Leafport.Game.Online;

/// <summary>The kinds of push. At most one of each is sent a day.</summary>
public enum PushNotificationType
{
    None,
    NpcQuestCompleted,
    BuildingBuilt,
    BuildingUpgraded,
    CitizenTrainingCompleted,
    CitizenTripCompleted,
    SmartOffer,
    ProductionCompleted,
}
