namespace Leafport.Game.Market;

/// <summary>Where a campaign stands, as the player sees it.</summary>
public enum CampaignPhase
{
    Locked,
    NeedsStaff,
    Preparing,
    Ready,
    Running,
    CoolingDown,
}
