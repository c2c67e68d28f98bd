namespace Leafport.Game.Market;

/// <summary>The bar of a campaign that is being prepared, runs or cools down.</summary>
internal static class CampaignProgressBar
{
    /// <summary>Hides the bar in the phases that take no time.</summary>
    public static void Show(this ProgressBar bar, CampaignStatus status)
    {
        bar.IsActive = status.Phase is CampaignPhase.Preparing or CampaignPhase.Running or CampaignPhase.CoolingDown;
        (bar.Value, bar.Label.Text) = (status.Fill, Duration(status.SecondsLeft));
        bar.Accent = status.Phase switch
        {
            CampaignPhase.Preparing => Accent.Yellow,
            CampaignPhase.Running => Accent.Green,
            _ => Accent.Gray,
        };
    }

    public static Term Caption(this CampaignStatus status) => $"Campaign/{status.Phase}";
}
