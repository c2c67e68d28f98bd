/*
 * None comes first, so a field that is never set holds it.
 */
namespace Leafport.Game.City;

/// <summary>What a market sells.</summary>
public enum MarketSellingProductionTypes
{
    None,
    Weeds,
    BreweryFactoryProduction,
    HempFactoryProduction,
    SpecialFactoryProduction,
    BakeryFactoryProduction,
}
