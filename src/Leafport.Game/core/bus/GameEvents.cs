namespace Leafport.Game.Core;

// What each event of the bus carries.

/// <summary>A pot was harvested: the strain and the units.</summary>
public sealed class HarvestingSeedEvent : GameEvent<SeedType, int>;

/// <summary>A jar was put on a shelf; always 1.</summary>
public sealed class WeedFlaconDeliveredEvent : GameEvent<int>;

/// <summary>Units of a strain or of a product were sold; the other is its none member.</summary>
public sealed class SellSeedEvent : GameEvent<SeedType, FactoryProductionType, int>;

/// <summary>A customer was served: what the market sells, and whether the deal was made.</summary>
public sealed class ServeCustomerInMarketEvent : GameEvent<MarketSellingProductionTypes, bool>;

/// <summary>A building's upgrade finished; the number is the level it had before.</summary>
public sealed class BuildingUpgradeToLevelEvent : GameEvent<BuildingId, int>;

public sealed class PlantSeedEvent : GameEvent<BuildingId, SeedType, CultivationTableId>;

public sealed class HireCitizenEvent : GameEvent<CitizenId>;

public sealed class AssignEmployeeEvent : GameEvent<CitizenId, BuildingId>;

public sealed class CompleteNpcQuestEvent : GameEvent<NpcIdTypes>;

/// <summary>Growing was skipped for so much fertilizer; 0 when an advert paid.</summary>
public sealed class SkipGrowingEvent : GameEvent<int>;

public sealed class BuyBuildingEvent : GameEvent<BuildingId>;

public sealed class LaunchFactoryProductionEvent : GameEvent<FactoryProductionType>;

/// <summary>Always 1.</summary>
public sealed class GlobalWarehouseUpgradeEvent : GameEvent<int>;

public sealed class EquipItemEvent : GameEvent<ItemTypes>;

public sealed class RedeemArrestedBuildingEvent : GameEvent<BuildingId>;

/// <summary>A building's suspicion was bought down by so much.</summary>
public sealed class RedeemSuspitionEvent : GameEvent<BuildingId, int>;

/// <summary>Carries the name of the panel's template.</summary>
public sealed class OpenPanelEvent : GameEvent<string>;

public sealed class LaunchAdsCampaignEvent : GameEvent<AdsCampaignType>;

public sealed class TraineeCitizenEvent : GameEvent<CitizenId, StatsNames>;

/// <summary>Raised before the new balance is stored.</summary>
public sealed class EarnedCurrencyEvent : GameEvent<CurrenciesIds, int>;

/// <summary>Raised before the new balance is stored.</summary>
public sealed class SpentCurrencyEvent : GameEvent<CurrenciesIds, int>;

/// <summary>Always 1.</summary>
public sealed class WatchRewardVideoAdsEvent : GameEvent<int>;

/// <summary>Always 1.</summary>
public sealed class PlayDailySpinsEvent : GameEvent<int>;

/// <summary>Always 1.</summary>
public sealed class CollectDailyRewardEvent : GameEvent<int>;

public sealed class LabBreedNewStrainEvent : GameEvent<SeedType>;

public sealed class LabLaunchResearchEvent : GameEvent<LabResearchTypeId>;

public sealed class LabResearchCompletedEvent : GameEvent<LabResearchTypeId>;

public sealed class StartCitizenMissionEvent : GameEvent<MissionType>;

public sealed class UnlockCitizenMissionTypeEvent : GameEvent<MissionType>;

/// <summary>The factory, the workplace and the cost.</summary>
public sealed class LaunchFactoryWorkplaceUpgradeEvent : GameEvent<FactoryTypes, int, int>;

/// <summary>The workplace and its new product.</summary>
public sealed class UnlockProductionOnTerminal : GameEvent<int, FactoryProductionType>;

/// <summary>The factory and the workplace.</summary>
public sealed class FactoryTerminalUpgradedEvent : GameEvent<FactoryTypes, int>;

/// <summary>The factory and the slot.</summary>
public sealed class FactoryProductionLineSlotUnlockedEvent : GameEvent<FactoryTypes, int>;

public sealed class PlayerNameChangedEvent : GameEvent;

public sealed class PlayerAvatarChangedEvent : GameEvent;

/// <summary>Carries the price.</summary>
public sealed class PlayerStorageItemSoldEvent : GameEvent<int>;

public sealed class ApplyBuildingSkinEvent : GameEvent<BuildingId, BuildingSkinIds>;

/// <summary>The number is always 1.</summary>
public sealed class HappinessMiniGameCleanUpEvent : GameEvent<int, HappinessTaskType>;

public sealed class MoveToLuxuryViewEvent : GameEvent;

public sealed class BuyLuxuryCustomizationEvent : GameEvent;
