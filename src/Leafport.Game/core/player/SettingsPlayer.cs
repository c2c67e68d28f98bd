namespace Leafport.Game.Core;

/// <summary>
/// The player's core state (currencies, seeds, experience, profile) and the save path. This file holds the balancing data.
/// </summary>
public sealed partial class SettingsPlayer : SettingsBase
{
    public int InitialMoney;
    public int InitialPremium;
    public int InitialFertilizer;
    public int InitialLabFlask;
    public int FacebookLoginReward;
    public int MinimalPremiumCost;
    public int changeNameCost;
    public float PremiumSkipTimeBudsPerMin_LabFlascCreation;

    /// <summary>Row n begins level n. The last row is a ceiling that is never reached.</summary>
    public List<PlayerLevelExpAndRewardData> PlayerLevelExpAndRewardTable = [];

    /// <summary>Staff places, indexed by player level.</summary>
    public List<int> StaffMaxCount = [];

    public List<BudsConversionData> BudsConversionDataTable = [];
    public List<SkipTimeData> SkipTimeCost_Default = [];
    public List<SkipTimeData> SkipTimeCost_BuildingUpgrade = [];
    public List<SkipTimeData> SkipTimeCost_CitizenUpgrade = [];
    public List<SkipTimeData> SkipTimeCost_NpcQuest = [];
    public List<RatingMultiplierData> RatingMultiplierDataTable = [];
    public List<PlayerAvatar> PlayerAvatars = [];
    public List<InviteFriendReward> RewardsForFriendsInvite = [];

    /// <summary>Words that no display name may hold, in any case.</summary>
    public List<string> BannedNameWords = [];

    /// <summary>The price in buds of skipping so many seconds.</summary>
    public int GetSkipTimeCost(int seconds, SkipTimeType skipType) => skipType switch
    {
        SkipTimeType.SkipNone => 0,
        SkipTimeType.SkipBuilding => GetCostToTimeSkip(seconds, SkipTimeCost_BuildingUpgrade),
        SkipTimeType.SkipCitizenUpgr => GetCostToTimeSkip(seconds, SkipTimeCost_CitizenUpgrade),
        SkipTimeType.SkipNpcQuest => seconds < FreeQuestSkipSeconds ? 0 : GetCostToTimeSkip(seconds, SkipTimeCost_NpcQuest),
        SkipTimeType.SkipLabFlaskCreation => (int)(Math.Max(seconds / 60f, 1) * PremiumSkipTimeBudsPerMin_LabFlascCreation),
        _ => GetCostToTimeSkip(seconds, SkipTimeCost_Default),
    };

    public int GetCostToTimeSkip(int seconds, IReadOnlyList<SkipTimeData> listTimeSkipCost) =>
        (listTimeSkipCost.FirstOrDefault(row => row.Seconds >= seconds) ?? listTimeSkipCost[^1]).BudCount;

    public int GetRatingMultiplier(MultiplierType multiplierType) =>
        RatingMultiplierDataTable.Find(row => row.MultiplierType == multiplierType)?.Value ?? 0;

    /// <summary>How much of another currency one bud buys, at the player's level or at its lowest.</summary>
    public int GetBudConversionValue(bool isReturnMinValue = false)
    {
        var level = isReturnMinValue ? int.MinValue : GetPlayerLevel();
        return (BudsConversionDataTable.Find(row => row.PlayerLevel >= level) ?? BudsConversionDataTable[^1]).BudsCoefficient;
    }

    public string GetLevelRelatedReward(IReadOnlyList<LvlRelatedRewardsData> lvlRelatedRewardsData)
    {
        var level = GetPlayerLevel();
        return (lvlRelatedRewardsData.FirstOrDefault(row => row.MinLevel <= level && level <= row.MaxLevel) ?? lvlRelatedRewardsData[^1])
            .Reward;
    }

    /// <summary>Beginners get a longer free skip.</summary>
    private int FreeQuestSkipSeconds => GetPlayerLevel() < 4 ? 60 : 30;
}
