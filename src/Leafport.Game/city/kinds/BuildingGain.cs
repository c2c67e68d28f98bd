namespace Leafport.Game.City;

/// <summary>One thing the next step of a building adds, as the info panel shows it.</summary>
public sealed record BuildingGain(Sprite? Icon, Term Name, BuildingGainMeasure Measure)
{
    public static BuildingGain PerLevel(Sprite icon, Term name) => new(icon, name, BuildingGainMeasure.PerLevel);

    public static BuildingGain Capacity(Sprite icon, Term name) => new(icon, name, BuildingGainMeasure.Capacity);

    /// <summary>The strains and items that the next level puts on sale, each with its picture.</summary>
    public static BuildingGain NewWares { get; } = new(null, default, BuildingGainMeasure.NewWares);
}
