namespace Leafport.Game.City;

/// <summary>The roofs of the kit. A round body takes Flat, Cone or Dome; a box takes all but the last two.</summary>
public enum RoofShape
{
    /// <summary>A plain lid.</summary>
    None,

    /// <summary>A terrace inside a cornice.</summary>
    Flat,

    /// <summary>Two slopes with the gable to the front.</summary>
    Gable,

    /// <summary>Two slopes with the eaves to the front.</summary>
    Ridge,
    Gambrel,
    Barrel,
    Saw,
    Hip,
    Mansard,
    Cone,
    Dome,
}
