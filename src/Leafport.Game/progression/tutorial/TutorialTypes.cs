/*
 * Tells one TutorialsSetup from another; None is zero, so an unset TutorialType reads as None.
 */
namespace Leafport.Game.Progression;

/// <summary>The scripted tutorials.</summary>
public enum TutorialTypes
{
    None,
    LaunchGameTutorial,
    HireAndAssign,
    LaunchGameFromLuxury,
    SellingIntoMarket,
    BuySecondCultivationTable,
    WearCitizenAndEquipBuilding,
}
