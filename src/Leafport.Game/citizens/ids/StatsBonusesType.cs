namespace Leafport.Game.Citizens;

/// <summary>What a stat, or the happiness of the town, can improve.</summary>
public enum StatsBonusesType
{
    None,
    SellBonus,
    GrowSeed,
    FactoryProductionSpeed,
    WateringCount,
    AddWeedOnHarvest,
    NegotitateDeal,
    Footfall,
    SellingDuration,
}
