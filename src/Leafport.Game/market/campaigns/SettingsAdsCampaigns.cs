namespace Leafport.Game.Market;

/// <summary>
/// The marketing campaigns: what they cost and bring, and whether they run or cool down. They advance only when asked about.
/// </summary>
public sealed partial class SettingsAdsCampaigns : SettingsBase
{
    public const string AdsCampaignSaveKey = "AdsCampaign";
    public const string PremLaunchLastDateSaveKey = "PremLaunch";

    private const int PremiumStreakSeconds = 3600;

    public List<AdsCampaignData> AllAdsCampaigns { get; init; } = [];

    private static DateTime Now => SettingsTime.Current.Now;

    public AdsCampaignData GetCampaign(AdsCampaignType type)
    {
        // A loop, not a lambda: every shop's footfall asks for every campaign.
        foreach (var campaign in AllAdsCampaigns)
        {
            if (campaign.CampaignType == type)
            {
                return campaign;
            }
        }

        throw new InvalidOperationException($"There is no campaign {type}.");
    }

    /// <summary>The index into a campaign's lists; campaigns cannot be upgraded.</summary>
    public int GetAdsCampaignUpgradeLevel(AdsCampaignType type) => 0;

    /// <summary>"none", or the state's name, "_" and the stamp of its start.</summary>
    public string GetAdsCampaignState(AdsCampaignType type) => SaveText.Load(SaveKey.Of(AdsCampaignSaveKey, type));

    /// <summary>The saved state and the seconds left of it.</summary>
    public (AdsCampaignStateTypes State, double SecondsLeft) GetProgress(AdsCampaignType type)
    {
        var (record, campaign) = (GetAdsCampaignState(type), GetCampaign(type));
        var state = SaveText.EnumField<AdsCampaignStateTypes>(record, '_', 0);
        var length = state == AdsCampaignStateTypes.InProgress ? campaign.DurationValues[0] : campaign.CooldownValues[0];
        return (state, state == AdsCampaignStateTypes.none ? 0 : length - SecondsSince(SaveText.Field(record, '_', 1)));
    }

    public void SetAdsCampaignState(AdsCampaignType type, AdsCampaignStateTypes newState, bool IsAddDateTime =
        true, DateTime? customDateTime = null) =>
        SettingsPlayer.SaveGameKeyString(SaveKey.Of(AdsCampaignSaveKey, type),
            IsAddDateTime ? $"{newState}_{StaticVariables.DateTimeAsSaveValue(customDateTime ?? Now)}" : newState.ToString());

    public void UpdateCampaignState(AdsCampaignType type)
    {
        var (state, secondsLeft) = GetProgress(type);
        if (state == AdsCampaignStateTypes.none || secondsLeft > 0)
        {
            return;
        }

        if (state == AdsCampaignStateTypes.InProgress && GetCampaign(type).CooldownValues[0] > 0)
        {
            // The cool-down begins where the run ended, however late the campaign is looked at, in play or after an absence;
            // one that is over as well ends here too.
            SetAdsCampaignState(type, AdsCampaignStateTypes.InCooldown, customDateTime: Now.AddSeconds(secondsLeft));
            UpdateCampaignState(type);
        }
        else
        {
            SetAdsCampaignState(type, AdsCampaignStateTypes.none, IsAddDateTime: false);
        }
    }

    /// <summary>Starts the campaign whatever its state; the caller has charged for it.</summary>
    public void LaunchAdsCampaign(AdsCampaignType type)
    {
        var campaign = GetCampaign(type);
        if (campaign.DurationValues[0] != 0)
        {
            SetAdsCampaignState(type, AdsCampaignStateTypes.InProgress);
            return;
        }

        CreateAdsCustomers(campaign.BonusValues[0]);
        SetAdsCampaignState(type, AdsCampaignStateTypes.InCooldown);
        UpdateCampaignState(type);
        if (SlotOf(type) is { } slot)
        {
            RemovePreparing(slot);
        }
    }

    public void CreateAdsCustomers(int count)
    {
        foreach (var market in MarketHouseController.Active)
        {
            for (var customer = 0; customer < count; customer++)
            {
                market.TryCallCustomer(isFromCampaign: true);
            }
        }
    }

    public int GetAdsCampaignFootfallBonus()
    {
        foreach (var campaign in AllAdsCampaigns)
        {
            UpdateCampaignState(campaign.CampaignType);
        }

        var bonus = 0;
        foreach (var campaign in AllAdsCampaigns)
        {
            if (campaign.IsFootfallBonus && GetProgress(campaign.CampaignType).State == AdsCampaignStateTypes.InProgress)
            {
                bonus += campaign.BonusValues[0];
            }
        }

        return bonus;
    }

    public bool IsAdsCampaignUnlocked(AdsCampaignType type) => SlotOf(type) is { } slot
        ? SettingsBuildings.Current.IsBuildingWasBuyed(RadioStationBuildingId)
            && SettingsBuildings.Current.GetBuildingUpgradeLevel(RadioStationBuildingId) > slot
        : type != AdsCampaignType.AdsCampaignNone && SettingsPlayer.Current.GetPlayerLevel() >= GetCampaign(type).UnlockLevel;

    /// <summary>One more for every premium launch that followed the one before within the hour.</summary>
    public int GetLaunchPremiumCost(AdsCampaignType type) => GetCampaign(type).LaunchPremiumCosts[0] + PremiumStreak(type, isForLaunch: false);

    /// <summary>Only records the launch, for the next price.</summary>
    public void LaunchAdsCampaignByPremium(AdsCampaignType type) =>
        SettingsPlayer.SaveGameKeyString(PremiumKey(type), $"{StaticVariables.CurrentDateTimeAsSaveValue()}_{PremiumStreak(type, isForLaunch: true) + 1}");

    private static double SecondsSince(string stamp) => (Now - StaticVariables.ConvertStringToDateTime(stamp)).TotalSeconds;

    private static string PremiumKey(AdsCampaignType type) => $"{AdsCampaignSaveKey}{type}{PremLaunchLastDateSaveKey}";

    // The price still counts the streak at the hour's very end, when a launch already starts a new one.
    private static int PremiumStreak(AdsCampaignType type, bool isForLaunch) =>
        SaveText.Load(PremiumKey(type)) is var record && !SaveText.IsNone(record)
            && SecondsSince(SaveText.Field(record, '_', 0)) is var since
            && (isForLaunch ? since < PremiumStreakSeconds : since <= PremiumStreakSeconds)
            ? SaveText.Int(SaveText.Field(record, '_', 1))
            : 0;

    public sealed class AdsCampaignData
    {
        public AdsCampaignType CampaignType { get; init; }

        public bool IsFootfallBonus { get; init; }

        /// <summary>The player level, for the campaigns that need no radio station.</summary>
        public int UnlockLevel { get; init; }

        /// <summary>Seconds, before the staff's bonus.</summary>
        public int PreparingTime { get; init; }

        public int PreparingSkipPremiumCost { get; init; }

        /// <summary>Footfall added, or customers sent to each market.</summary>
        public List<int> BonusValues { get; init; } = [];

        /// <summary>Seconds; 0 makes the campaign instant.</summary>
        public List<int> DurationValues { get; init; } = [];

        public List<int> CooldownValues { get; init; } = [];

        public List<int> LaunchMoneyCosts { get; init; } = [];

        public List<int> LaunchPremiumCosts { get; init; } = [];

        public Sprite Icon => $"campaigns/{CampaignType}";

        public Term LocalizedTitle => $"Campaigns/{CampaignType}";

        public Term LocalizedDescription => $"Campaigns/{CampaignType}/Description";
    }
}
