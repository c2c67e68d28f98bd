namespace Leafport.Game.City;

public enum BuildingGainMeasure
{
    /// <summary>One more a level: tables, tills, workplaces.</summary>
    PerLevel,

    /// <summary>The value that the building's row gives each level.</summary>
    Capacity,

    NewWares,
}
