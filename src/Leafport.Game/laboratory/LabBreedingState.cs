namespace Leafport.Game.Laboratory;

/// <summary>The steps of a breeding. The numbers are saved.</summary>
public enum LabBreedingState
{
    Breeding,
    ReadyToComplete,
    ChooseReward,
    CloseOrAnotherTry,
    None,
}
