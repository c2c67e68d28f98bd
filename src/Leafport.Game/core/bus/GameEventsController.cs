/*
 * Holds one event object for each kind of announcement, created with the controller and never
 * swapped, so a subscription lasts until it is removed or the controller goes. Raising an event
 * runs its listeners inside the call, before the raiser's next step, and an exception from one
 * skips those after it and reaches the raiser. Listeners added or removed during a raise count
 * only from the next one, since the delegate list is immutable.
 */
namespace Leafport.Game.Core;

/// <summary>
/// The city's event bus: gameplay announces what happened, and tasks, objectives and markets listen. It changes no state.
/// </summary>
public sealed class GameEventsController : Component, ISingleton
{
    public readonly HarvestingSeedEvent m_HarvestingSeedEvent = new();
    public readonly WeedFlaconDeliveredEvent m_WeedFlaconDeliverdEvent = new();
    public readonly SellSeedEvent m_SellSeedEvent = new();
    /// <summary>
    /// Raised for failed deals too, so a listener that counts sales must check the flag.
    /// </summary>
    public readonly ServeCustomerInMarketEvent m_ServeCustomerInMarketEvent = new();
    /// <summary>
    /// An upgrade from level 3 to 4 carries 3, so a listener that compares with a target level must
    /// allow for the difference.
    /// </summary>
    public readonly BuildingUpgradeToLevelEvent m_BuildingUpgradeToLevelEvent = new();
    public readonly PlantSeedEvent m_PlantSeedEvent = new();
    public readonly HireCitizenEvent m_HireCitizenEvent = new();
    public readonly AssignEmployeeEvent m_AssignEmployeeEvent = new();
    public readonly CompleteNpcQuestEvent m_CompleteNpcQuestEvent = new();
    /// <summary>
    /// Count the calls, not the sum, to count skips: one paid by an advert adds 0.
    /// </summary>
    public readonly SkipGrowingEvent m_SkipGrowingEvent = new();
    public readonly BuyBuildingEvent m_BuyBuildingEvent = new();
    public readonly LaunchFactoryProductionEvent m_LaunchFactoryProductionEvent = new();
    public readonly GlobalWarehouseUpgradeEvent m_GlobalWarehouseUpgradeEvent = new();
    public readonly EquipItemEvent m_EquipItemEvent = new();
    public readonly RedeemArrestedBuildingEvent m_RedeemArrestedBuildingEvent = new();
    public readonly RedeemSuspitionEvent m_RedeemSuspitionEvent = new();
    public readonly OpenPanelEvent m_OpenPanelEvent = new();
    public readonly LaunchAdsCampaignEvent m_LaunchAdsCampaignEvent = new();
    public readonly TraineeCitizenEvent m_TraineeCitizenEvent = new();
    /// <summary>
    /// A listener that reads the stored balance still sees the old one: with 100 held and 20 earned
    /// it finds 100, and must add the amount itself.
    /// </summary>
    public readonly EarnedCurrencyEvent m_EarnedCurrencyEvent = new();
    public readonly SpentCurrencyEvent m_SpendCurrencyEvent = new();
    public readonly WatchRewardVideoAdsEvent m_WatchRewardVideoAdsEvent = new();
    public readonly PlayDailySpinsEvent m_PlayDailySpinsEvent = new();
    public readonly CollectDailyRewardEvent m_CollectDailyRewardEvent = new();
    public readonly LabBreedNewStrainEvent m_LabBreedNewStrainEvent = new();
    public readonly LabLaunchResearchEvent m_LabLaunchResearchEvent = new();
    public readonly LabResearchCompletedEvent m_LabResearchCompletedEvent = new();
    public readonly StartCitizenMissionEvent m_StartCitizenMissionEvent = new();
    public readonly UnlockCitizenMissionTypeEvent m_UnlockCitizenMissionTypeEvent = new();
    /// <summary>
    /// Workplace and cost are both plain integers, so the compiler won't catch them swapped.
    /// </summary>
    public readonly LaunchFactoryWorkplaceUpgradeEvent m_LaunchFactoryWorkplaceUpgradeEvent = new();
    public readonly UnlockProductionOnTerminal m_UnlockProductionOnTerminal = new();
    public readonly FactoryTerminalUpgradedEvent m_FactoryTerminalUpgradedEvent = new();
    public readonly FactoryProductionLineSlotUnlockedEvent m_FactoryProductionLineSlotUnlockedEvent = new();
    /// <summary>
    /// Carries no value, so listeners must read the new name themselves.
    /// </summary>
    public readonly PlayerNameChangedEvent m_PlayerNameChangedEvent = new();
    public readonly PlayerAvatarChangedEvent m_PlayerAvatarChangedEvent = new();
    public readonly PlayerStorageItemSoldEvent m_PlayerStorageItemSoldEvent = new();
    public readonly ApplyBuildingSkinEvent m_ApplyBuildingSkinEvent = new();
    public readonly HappinessMiniGameCleanUpEvent m_HappinessMiniGameCleanUpEvent = new();
    public readonly MoveToLuxuryViewEvent m_MoveToLuxuryViewEvent = new();
    public readonly BuyLuxuryCustomizationEvent m_BuyLuxuryCustomizationEvent = new();
}
