/*
 * Sorts notifications for batching, pictures and routing; renaming a member also changes the term
 * key its title may use.
 */
namespace Leafport.Game.Ui;

/// <summary>What has finished.</summary>
public enum BottomScreenNotificationTypes
{
    None,
    BuildingBought,
    BuildingUpgraded,
    BreedingCompleted,
    ResearchCompleted,
    TerminalUpgraded,
    TrainingCompleted,
    TripReturned,
    SpecialReadyToHire,
    SeaportQuestCompleted,
    NpcQuestCompleted,
    ProductionCompleted,
    ItemsMergeCompleted,
}
