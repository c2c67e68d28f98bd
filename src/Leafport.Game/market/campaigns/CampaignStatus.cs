/*
 * Turns a campaign's saved records into one phase for the views, with the seconds left and the
 * fill of a bar. Advance lets the campaign's own state catch up with the clock before reading it;
 * an idle radio campaign then goes through Prepare, which starts, reads or drops the slot's
 * preparing record. Asking for a status can therefore write to the save.
 */
namespace Leafport.Game.Market;

/// <summary>A campaign's phase, with the seconds left of it and how full its bar is.</summary>
public readonly record struct CampaignStatus(CampaignPhase Phase, double SecondsLeft = 0, float Fill = 0)
{
    /// <summary>Moves the campaign on by the clock first: a staffed radio slot starts preparing as soon as its campaign is idle.</summary>
    public static CampaignStatus Advance(AdsCampaignType type)
    {
        var campaigns = SettingsAdsCampaigns.Current;
        if (!campaigns.IsAdsCampaignUnlocked(type))
        {
            return new(CampaignPhase.Locked);
        }

        campaigns.UpdateCampaignState(type);
        var (state, left) = campaigns.GetProgress(type);
        var slot = SettingsAdsCampaigns.SlotOf(type);
        if (state == AdsCampaignStateTypes.none)
        {
            return slot is null ? new(CampaignPhase.Ready) : Prepare(campaigns, slot.Value);
        }

        // A campaign that runs or cools down has used its preparation up; with the record gone,
        // the slot must prepare afresh once the campaign is idle.
        if (slot is { } used && campaigns.IsPreparingStarted(used))
        {
            campaigns.RemovePreparing(used, isUpdateView: false);
        }

        var campaign = campaigns.GetCampaign(type);
        return state == AdsCampaignStateTypes.InProgress
            ? new(CampaignPhase.Running, left, (float)left / campaign.DurationValues[0])
            : new(CampaignPhase.CoolingDown, left, (float)left / campaign.CooldownValues[0]);
    }

    public static CitizenId StaffOf(int slot) =>
        SettingsBuildings.Current.GetStaffAt(SettingsAdsCampaigns.Current.RadioStationBuildingId, slot);

    private static CampaignStatus Prepare(SettingsAdsCampaigns campaigns, int slot)
    {
        var isStaffed = StaffOf(slot) != CitizenId.CitizenIdNone;
        if (isStaffed && !campaigns.IsPreparingStarted(slot))
        {
            campaigns.StartPreparing(slot, isUpdateView: false);
        }

        if (!campaigns.IsPreparingStarted(slot))
        {
            return new(CampaignPhase.NeedsStaff);
        }

        var left = campaigns.GetPreparingSecondsLeft(slot);
        // Tested before the staff, so that a finished preparation stays ready after its staff has
        // left.
        if (left < 1)
        {
            return new(CampaignPhase.Ready);
        }

        if (isStaffed)
        {
            // Grows as time passes, while the other two bars shrink: 30 of 120 seconds left give
            // 0.75 here and 0.25 there.
            return new(CampaignPhase.Preparing, left, 1 - left / campaigns.GetPreparingTime(slot));
        }

        campaigns.RemovePreparing(slot, isUpdateView: false);
        return new(CampaignPhase.NeedsStaff);
    }
}
