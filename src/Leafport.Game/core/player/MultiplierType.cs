namespace Leafport.Game.Core;

/// <summary>The achievements that count toward the player's rating.</summary>
public enum MultiplierType
{
    PlayerLevel,
    BuildingOpenedSlot,
    FactoryTerminalLevel,
    FactoryTerminalOpenedSlot,
    StaffStat,
    MarketLevel,
    WarehouseLevel,
    StorageLevel,
    PurchasedSeedType,
    ResearchLevel,
    LuxuryCustomization,
}
