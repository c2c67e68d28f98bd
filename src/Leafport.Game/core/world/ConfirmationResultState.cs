/*
 * Labels the question pending in GameController; the action itself is kept beside it as a
 * delegate.
 */
namespace Leafport.Game.Core;

/// <summary>The action that waits for the player's yes.</summary>
public enum ConfirmationResultState
{
    /// <summary>
    /// Value 0, so also the state before any question; ResultOfConfirmation restores it before
    /// running the yes.
    /// </summary>
    None,
    FlaconDelete,
    UpgradeBuilding,
    GrowedWeedRemove,
    CitizenItemRemove,
    BuildingItemRemove,
    FiredCitizen,
    DeleteAllSaves,
    SkipTutorial,
    BreakCitizenActivity,
    UpgradeItemSlot,
    UpgradeWarehouse,
    UpgradeTrainings,
    BuyBuilding,
    UpgradeStorage,
    UpgradeStorageWarehouse,
    RenewNpcTask,
    RenewObjectiveTask,
}
