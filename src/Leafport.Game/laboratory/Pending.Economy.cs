/*
 * Answers questions about research levels and bonuses with 0, whatever the arguments, and starts
 * with an empty list of researches.
 */
namespace Leafport.Game.Laboratory;

// TODO(laboratory): the real thing.
public enum LabResearchBoosterType { None, GrowSpeed, SellPrice, ProduceSpeed, TrainingSpeed }

// TODO(laboratory): the real thing.
public sealed class SettingsLaboratory
{
    /// <summary>
    /// Builds a new instance on each read, so a change to AllLabResearches lasts only while the
    /// caller keeps that reference.
    /// </summary>
    public static SettingsLaboratory Current => new();

    public List<LabResearchSetup> AllLabResearches = [];

    public float GetResearchTotalBonusValue(LabResearchSetup research) => 0;

    public int GetResearchTypeIdUpgradeLevel(LabResearchTypeId id) => 0;

    public float GetTotalSellBuffValue(CitizenId seller, BuildingId market, string product) => 0;

    public sealed record LabResearchSetup(LabResearchTypeId ResearchTypeId, LabResearchBoosterType ResearchBoosterType,
        WeedStrainType WeedStrainType, FactoryTypes FactoryType, float[] BoosterValue);
}
