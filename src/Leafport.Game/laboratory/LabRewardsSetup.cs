namespace Leafport.Game.Laboratory;

/// <summary>The saved breeding.</summary>
public sealed class LabRewardsSetup
{
    /// <summary>Both strains and the start stamp, joined by "_"; empty while nothing breeds.</summary>
    public string BreedingProgress = "";
    public LabBreedingState State;
    public List<LabRewardData> Data = [];
    public int CountOfFailedAttemptsToUnlockNewSeed;
}
