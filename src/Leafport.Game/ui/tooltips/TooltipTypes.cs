namespace Leafport.Game.Ui;

/// <summary>How much a tooltip tells.</summary>
public enum TooltipTypes
{
    TooltipNone,

    /// <summary>The description.</summary>
    TooltipSimple,

    /// <summary>Price, demand and stock.</summary>
    TooltipWeed,

    /// <summary>Cost, time and recipe.</summary>
    TooltipProductionProgress,

    /// <summary>Price, stock and where it sells.</summary>
    TooltipProduction,

    /// <summary>As <see cref="TooltipWeed"/>, with the chosen flacon's buttons.</summary>
    TooltipGrowHouseWeed,

    /// <summary>The names alone.</summary>
    TooltipLabSeed,
}
