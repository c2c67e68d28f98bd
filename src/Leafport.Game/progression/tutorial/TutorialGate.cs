/*
 * Decides whether an interaction belongs to a given tutorial step, from one fixed table keyed by
 * interaction. It keeps no state, so the answer depends on the two arguments alone, and the caller
 * supplies the step.
 */
using static Leafport.Game.Progression.InteractKeys;
using static Leafport.Game.Progression.TutorialSteps;

namespace Leafport.Game.Progression;

/// <summary>Which interactions each tutorial step lets through.</summary>
internal static class TutorialGate
{
    /// <summary>
    /// The key picks the arm, then the step is tested against that arm's list, so one step can pass
    /// several keys: Tutor13 passes both InteractWateringButton and InteractHarvestButton, while
    /// Tutor12 passes only the first. A key without an arm gives false at every step, and a step in
    /// no list, such as TutorNone, gives false for every key, so a new key or step is refused until
    /// it is listed here.
    /// </summary>
    public static bool Teaches(this TutorialSteps step, InteractKeys key) => key switch
    {
        InteractOpenLinkPanelButton => step is Tutor14b,
        InteractExitHouseButton => step is Tutor16 or Tutor19a,
        InteractPot or InteractPlantButton => step is Tutor05 or Tutor10 or Tutor21a,
        InteractWateringButton => step is Tutor12 or Tutor13,
        InteractHarvestButton => step is Tutor13,
        InteractCloseMarketButton => step is Tutor09,
        InteractShowItemPropertyButton => step is Tutor07,
        InteractOpenSeedMarketButton => step is Tutor06,
        InteractOpenInfoAndUpgrButton => step is Tutor20b or Tutor20e or Tutor24a or TutorBSCT01,
        InteractCloseLinkPanelButton => step is Tutor15b,
        InteractMakeLinkButton => step is Tutor15a,
        InteractCultivation => step is Tutor02 or Tutor04 or Tutor20a or TutorLGFL05,
        InteractMarket => step is Tutor17,
        InteractStartDelivering => step is Tutor15c,
        InteractCitizen => step is Tutor19b or Tutor22a,
        InteractHireCitizenButton => step is Tutor19c,
        InteractAvailableToAssignStaffButton => step is Tutor20c or Tutor24b,
        InteractAutoplantingButton => step is Tutor21c,
        InteractChooseSeedToPlantButton => step is Tutor11 or Tutor21b,
        InteractEmptyWearButton => step is Tutor22b,
        InteractEmptyEquipButton => step is Tutor23a,
        InteractSendProductToMaketButton => step is Tutor14b or Tutor15c,
        InteractShelfOpenStorageButton => step is Tutor17a,
        InteractCloseStorageButton => step is Tutor17c,
        InteractOpenUpgradeHouseView => step is TutorBSCT02,
        InteractStartUpgradeHouseView => step is TutorBSCT03,
        _ => false,
    };
}
