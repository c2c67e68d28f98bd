namespace Leafport.Game.Factories;

/// <summary>The kinds of factory. Member names are part of save keys.</summary>
public enum FactoryTypes
{
    none,
    Brewery,
    HempFactory,
    Bakery,
    CannabisFactory,
    PharmaLab,
    GasStation,
    Bank,
}
