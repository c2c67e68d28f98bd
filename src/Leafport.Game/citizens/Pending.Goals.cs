/*
 * Names the bonus kinds; StatBonusIcons builds text terms from these names.
 */
namespace Leafport.Game.Citizens;

// TODO(citizens): the real file.
public enum StatsBonusesType
{
    None, SellBonus, GrowSeed, FactoryProductionSpeed, WateringCount, AddWeedOnHarvest, NegotitateDeal, Footfall, SellingDuration,
}
