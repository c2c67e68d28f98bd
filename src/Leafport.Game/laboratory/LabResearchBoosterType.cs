namespace Leafport.Game.Laboratory;

/// <summary>What a research improves.</summary>
public enum LabResearchBoosterType
{
    None,
    GrowSpeed,
    SellPrice,
    ProduceSpeed,
    TrainingSpeed,
}
