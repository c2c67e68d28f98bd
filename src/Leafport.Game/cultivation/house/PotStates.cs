namespace Leafport.Game.Cultivation;

/// <summary>What a cultivation table is waiting for.</summary>
public enum PotStates
{
    None,
    DoNotCreated,
    EmptyPot,
    PlantedSeed,
    NeedWatering,
    NeedHarvesting,

    /// <summary>Empty, with its gardener about to plant.</summary>
    NeedPlanting,
}
